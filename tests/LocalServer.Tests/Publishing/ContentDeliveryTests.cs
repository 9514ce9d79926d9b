/*
 * Starts real servers and fetches their content over HTTP, as a client would. The configuration
 * tests compare the answers with a separate packing of the same folder and try a folder that
 * cannot be packed. The asset test checks the catalogue, its hash and one image against each
 * other. Names outside what is published must answer 404.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Backgammon.Content.LiveContent;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.LocalServer.Tests.Publishing;

public sealed class ContentDeliveryTests
{
    private static readonly HttpClient Http = new() { Timeout = ServerFixture.Patience };

    [Fact]
    public async Task The_manifest_and_each_published_file_are_served_and_other_names_are_not()
    {
        await using var server = await ServerFixture.StartAsync(o => o.ContentPath = ContentPackerTests.Fixtures);
        var configurations = new Uri(server.Server.Address, "v5/configurations/");
        var manifest = await Http.GetAsync(new Uri(configurations, "liveOps"));
        Assert.Equal(HttpStatusCode.OK, manifest.StatusCode);

        // Packing the same folder again with the server's own key tells which names and bytes to
        // expect. This relies on equal input packing to equal output, since the hash is part of
        // the name.
        var published = ContentPacker.Pack(ContentPackerTests.Fixtures, server.Options.ContentKey);
        var boards = published.Files.Keys.Single(k => k.StartsWith(LiveContentFiles.BoardsConfiguration + "_", StringComparison.Ordinal));
        Assert.Equal(published.Files[boards], await Http.GetByteArrayAsync(new Uri(configurations, boards)));

        // In turn: a name without its hash, a published name in the wrong case, two climbs out of
        // the folder, and the manifest with an extension. The slashes are written as %2F so that
        // the client does not resolve the ".." before sending.
        foreach (var name in new[] { "boardsConfiguration", boards.ToUpperInvariant(), "..%2F..%2Fprofiles.db", "..%2Fcontent%2FboardsConfiguration.json", "liveOps.json" })
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(configurations + name)).StatusCode);
    }

    [Fact]
    public async Task A_content_folder_that_cannot_be_packed_refuses_the_start_and_embedded_serves_no_content_saying_why()
    {
        var missing = Path.Combine(Path.GetTempPath(), "no-such-content-" + Guid.NewGuid().ToString("N"));

        var refused = await Assert.ThrowsAsync<ContentPackException>(() => ServerFixture.StartAsync(o => o.ContentPath = missing));
        // With embedded set, the same bad folder no longer stops the start: its message is kept in
        // ContentProblem, the manifest answers 404 and the assets are still served.
        await using var server = await ServerFixture.StartAsync(o => o.ContentPath = missing, embedded: true);

        Assert.Contains(missing, refused.Message, StringComparison.Ordinal);
        Assert.Equal(refused.Message, server.Server.ContentProblem);
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(new Uri(server.Server.Address, "v5/configurations/liveOps"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(new Uri(server.Server.Address, "v5/assets/catalog.hash"))).StatusCode);
    }

    [Fact]
    public async Task The_asset_catalogue_lists_the_art_with_the_hash_of_its_bytes_and_each_asset_is_served_by_its_id()
    {
        await using var server = await ServerFixture.StartAsync();
        var assets = new Uri(server.Server.Address, "v5/assets/");

        var catalogue = await Http.GetByteArrayAsync(new Uri(assets, "catalog.json"));
        var hash = await Http.GetStringAsync(new Uri(assets, "catalog.hash"));
        var file = JsonSerializer.Deserialize<RemoteCatalogueFile>(catalogue, RemoteCatalogueFile.JsonOptions)!;

        // The hash covers the exact bytes sent, which is why the catalogue is fetched as bytes and
        // parsed afterwards.
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(catalogue)), hash);
        var flag = file.Assets.Single(a => a.Key == "flags/ir");
        Assert.Equal(RemoteCatalogueFile.SpriteType, flag.Type);
        Assert.Equal(RemoteCatalogueFile.AudioClipType, file.Assets.Single(a => a.Key == "Gold/music").Type);
        var response = await Http.GetAsync(new Uri(assets, flag.Id));
        Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
        var served = await response.Content.ReadAsByteArrayAsync();
        // These four bytes open every PNG file, so the body is checked as well as the declared
        // media type.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], served[..4]);
        Assert.Equal(RemoteCatalogueFile.HashOf(served), flag.Hash);
        Assert.All(file.Assets, static a => Assert.True(RemoteCatalogueFile.IsValidHash(a.Hash), a.Key));

        // An id made only of zeros, a real id in upper case, an asset's key in place of its id,
        // and a climb to the catalogue: only the exact id may find an asset.
        foreach (var id in new[] { new string('0', 64), flag.Id.ToUpperInvariant(), "flags%2Fir", "..%2Fcatalog.json" })
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(assets + id)).StatusCode);
    }
}

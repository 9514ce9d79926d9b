/*
 * Packs content folders with ContentPacker and checks the result: the names, hashes and bytes of
 * the served files, the manifest that lists them, and the message when a folder is refused. Each
 * test works on its own copy of the fixture folder, so it can add, delete or spoil files before
 * packing. The manifest is served encrypted, so tests that read it decrypt it with the key they
 * packed with.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Backgammon.Content;
using Backgammon.Content.LiveContent;
using Backgammon.Protocol;

namespace Backgammon.LocalServer.Tests.Publishing;

public sealed class ContentPackerTests : IDisposable
{
    /// <summary>
    /// ContentDeliveryTests serves this same folder, so tests must change only their copies and
    /// leave it as it is.
    /// </summary>
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content");
    private const string Key = "Test#Key!16chars";
    private readonly TempFolder _folder = new("backgammon-content-");

    public ContentPackerTests()
    {
        // Only files directly in the folder are copied; subfolders are not entered.
        foreach (var file in Directory.EnumerateFiles(Fixtures)) File.Copy(file, Path.Combine(_folder.Path, Path.GetFileName(file)));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_file_is_served_under_the_md5_of_its_served_bytes_and_the_manifest_lists_those_hashes()
    {
        var packed = ContentPacker.Pack(_folder.Path, Key);

        var manifest = JsonSerializer.Deserialize<LiveOpsManifest>(
            Crypto.DecryptStringAES(Key, Encoding.ASCII.GetString(packed.Files[LiveContentFiles.Manifest])), ProtocolJson.Options)!;
        // Flattens the manifest into pairs of name and hash. A fixed file has one hash; an offer
        // has one per version, and its name is the prefix followed by the version, as in
        // generalOfferStoreConfiguration_v3. An offer kind with no versions may be null and adds
        // nothing.
        var listed = LiveContentFiles.Fixed.Select(f => (f.Name, Hash: f.Hash(manifest.Singular!)!))
            .Concat(LiveContentFiles.Offers.SelectMany(o => (o.Hashes(manifest.Multiple!) ?? []).Select(v => (Name: o.Prefix + v.Key, Hash: v.Value))))
            .ToList();
        // The one file left out is the manifest, which does not list itself. Equal counts show
        // that no published file goes unlisted, and the lookup below shows that each listed one is
        // published.
        Assert.Equal(packed.Files.Count - 1, listed.Count);
        foreach (var (name, hash) in listed)
        {
            var served = packed.Files[name + "_" + hash];
            Assert.Equal(hash, Convert.ToHexStringLower(MD5.HashData(served)));
            var source = File.ReadAllBytes(Path.Combine(_folder.Path, name + (LiveContentFiles.IsPlainText(name) ? ".csv" : ".json")));
            // Plain text files are served as they are, the others encrypted. The hash above is
            // therefore taken over the encrypted bytes, while the source is compared after
            // decryption.
            var plain = LiveContentFiles.IsPlainText(name) ? served : Encoding.UTF8.GetBytes(Crypto.DecryptStringAES(Key, Encoding.ASCII.GetString(served)));
            Assert.Equal(source, plain);
        }
    }

    [Fact]
    public void Offer_versions_are_listed_in_number_order()
    {
        // The copies add versions 10 and 2 to the fixture's 3 and 4. Sorted as text, "10" would
        // come before "2", so the expected order holds only if versions are compared as numbers.
        File.Copy(Path.Combine(_folder.Path, "generalOfferStoreConfiguration_v3.json"), Path.Combine(_folder.Path, "generalOfferStoreConfiguration_v10.json"));
        File.Copy(Path.Combine(_folder.Path, "generalOfferStoreConfiguration_v3.json"), Path.Combine(_folder.Path, "generalOfferStoreConfiguration_v2.json"));

        var packed = ContentPacker.Pack(_folder.Path, Key);

        var manifest = JsonSerializer.Deserialize<LiveOpsManifest>(
            Crypto.DecryptStringAES(Key, Encoding.ASCII.GetString(packed.Files[LiveContentFiles.Manifest])), ProtocolJson.Options)!;
        Assert.Equal(["2", "3", "4", "10"], manifest.Multiple!.GeneralOfferStoreConfigurationHash!.Keys);
    }

    [Fact]
    public void A_folder_without_localization_tables_publishes_the_built_in_ones()
    {
        File.Delete(Path.Combine(_folder.Path, "localization.csv"));
        File.Delete(Path.Combine(_folder.Path, "localizationDescriptor.csv"));

        var packed = ContentPacker.Pack(_folder.Path, Key);

        // The built-in table is a resource inside the content assembly, and it must be served byte
        // for byte.
        using var builtIn = typeof(LiveContentFiles).Assembly.GetManifestResourceStream("Lang/localization")!;
        using var expected = new MemoryStream();
        builtIn.CopyTo(expected);
        var served = packed.Files.Single(f => f.Key.StartsWith("localization_", StringComparison.Ordinal)).Value;
        Assert.Equal(expected.ToArray(), served);
        Assert.Single(packed.Files, f => f.Key.StartsWith("localizationDescriptor_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_content_packs()
    {
        var packed = ContentPacker.Pack(Path.Combine(AppContext.BaseDirectory, "content"), Key);

        Assert.Contains(packed.Files.Keys, k => k.StartsWith(LiveContentFiles.BoardsConfiguration + "_", StringComparison.Ordinal));
        Assert.Contains(packed.Files.Keys, k => k.StartsWith(LiveContentFiles.StarterOfferPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fault_of_a_folder_is_named_in_one_line()
    {
        // Three different faults: a missing file, a value the setting cannot take, and an offer
        // pack holding a bare number. All must be reported together rather than stopping at the
        // first.
        File.Delete(Path.Combine(_folder.Path, "chatConfiguration.json"));
        File.WriteAllText(Path.Combine(_folder.Path, "overallConfiguration.json"), """{"MaxFriendCount": 300}""");
        File.WriteAllText(Path.Combine(_folder.Path, "starterOfferStoreConfiguration_v2.json"), """{"NormalOfferPack": [1]}""");

        var refused = Assert.Throws<ContentPackException>(() => ContentPacker.Pack(_folder.Path, Key));

        // Faults are joined with "; ", so a fault whose own text held that separator would upset
        // the count. The checks by index also fix the order of the faults.
        var faults = refused.Message.Split("; ");
        Assert.Equal(3, faults.Length);
        Assert.StartsWith("chatConfiguration.json: the file is missing", faults[0], StringComparison.Ordinal);
        Assert.StartsWith("overallConfiguration.json: OverallConfiguration: ", faults[1], StringComparison.Ordinal);
        Assert.Contains("$.MaxFriendCount", faults[1], StringComparison.Ordinal);
        Assert.StartsWith("starterOfferStoreConfiguration_v2.json: StarterOfferStoreConfiguration: ", faults[2], StringComparison.Ordinal);
    }
}

using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Backgammon.Content.Art;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The remote-asset catalogue of the art the server draws. Each asset is served under an opaque id derived
/// from the art's build and its key, so a new build of the art gives new ids and clients re-download it.
/// </summary>
public sealed class RemoteArtPublisher
{
    private readonly RemoteArtCatalogue _art;
    private readonly Dictionary<string, RemoteArtEntry> _byId = new(StringComparer.Ordinal);

    public RemoteArtPublisher(RemoteArtCatalogue art, string revision)
    {
        ArgumentNullException.ThrowIfNull(art);
        _art = art;
        var entries = new List<RemoteCatalogueEntry>();
        foreach (var entry in art.Entries.OrderBy(static e => e.Key, StringComparer.Ordinal))
        {
            var id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(revision + "\n" + entry.Key)));
            _byId[id] = entry;
            var type = entry.Kind == RemoteAssetKind.AudioClip ? RemoteCatalogueFile.AudioClipType : RemoteCatalogueFile.SpriteType;
            entries.Add(new RemoteCatalogueEntry(entry.Key, type, id));
        }
        Catalogue = JsonSerializer.SerializeToUtf8Bytes(new RemoteCatalogueFile(revision, entries), RemoteCatalogueFile.JsonOptions);
        CatalogueHash = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(Catalogue)));
    }

    /// <summary>The shipped art, its revision being the build of the code that draws it.</summary>
    public static RemoteArtPublisher Default { get; } =
        new(RemoteArtCatalogue.Default, typeof(RemoteArtCatalogue).Assembly.ManifestModule.ModuleVersionId.ToString("N"));

    public byte[] Catalogue { get; }

    public byte[] CatalogueHash { get; }

    /// <summary>Generates the catalogue's pictures ahead of their first request; see <see cref="RemoteArtCatalogue.WarmPicturesAsync"/>.</summary>
    public Task WarmAsync(int parallelism, Action<string, Exception> onFailure, CancellationToken cancellationToken) =>
        _art.WarmPicturesAsync(parallelism, onFailure, cancellationToken);

    /// <summary>The asset's bytes and media type, or null for an id the catalogue does not list.</summary>
    public (byte[] Bytes, string MediaType)? Find(string id)
    {
        if (!RemoteCatalogueFile.IsValidId(id) || !_byId.TryGetValue(id, out var entry)) return null;
        var bytes = _art.GetBytes(entry.Key);
        return bytes is null ? null : (bytes, entry.MediaType);
    }
}

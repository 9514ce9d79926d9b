using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Backgammon.Content.Art;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.LocalServer.Publishing;

/// <summary>The asset catalogue as served, and its MD5 as "catalog.hash" serves it.</summary>
public sealed record PublishedCatalogue(byte[] Catalogue, byte[] Hash);

/// <summary>
/// The remote-asset catalogue of the art the server draws. Each asset is served under an opaque id derived
/// from the art's build and its key, so a new build of the art gives new ids and clients re-download it; each
/// entry also carries the SHA-256 of the asset's bytes, which clients check their cached copies against.
/// </summary>
public sealed class RemoteArtPublisher
{
    private readonly RemoteArtCatalogue _art;
    private readonly string _revision;
    private readonly Action<string, Exception> _onFailure;
    private readonly Dictionary<string, RemoteArtEntry> _byId = new(StringComparer.Ordinal);
    private readonly List<(RemoteArtEntry Entry, string Id)> _ordered = new();
    private readonly Lazy<Task<PublishedCatalogue>> _catalogue;

    /// <param name="onFailure">Hears of an asset that could not be generated; it is left out of the catalogue.</param>
    public RemoteArtPublisher(RemoteArtCatalogue art, string revision, Action<string, Exception> onFailure)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(onFailure);
        _art = art;
        _revision = revision;
        _onFailure = onFailure;
        foreach (var entry in art.Entries.OrderBy(static e => e.Key, StringComparer.Ordinal))
        {
            var id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(revision + "\n" + entry.Key)));
            _byId[id] = entry;
            _ordered.Add((entry, id));
        }
        _catalogue = new Lazy<Task<PublishedCatalogue>>(() => Task.Run(Publish));
    }

    /// <summary>The build of the code that draws the shipped art.</summary>
    public static string ShippedRevision { get; } = typeof(RemoteArtCatalogue).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>
    /// The catalogue, made once every asset has been generated (their hashes need the bytes): the first request
    /// waits for that, helped by the warm-up that starts with the server; later requests get it at once.
    /// </summary>
    public Task<PublishedCatalogue> GetCatalogueAsync(CancellationToken cancellationToken) =>
        _catalogue.Value.WaitAsync(cancellationToken);

    /// <summary>Generates the catalogue's pictures ahead of their first request; see <see cref="RemoteArtCatalogue.WarmPicturesAsync"/>.</summary>
    public Task WarmAsync(int parallelism, CancellationToken cancellationToken) =>
        _art.WarmPicturesAsync(parallelism, _onFailure, cancellationToken);

    /// <summary>The asset's bytes and media type, or null for an id the catalogue does not list.</summary>
    public (byte[] Bytes, string MediaType)? Find(string id)
    {
        if (!RemoteCatalogueFile.IsValidId(id) || !_byId.TryGetValue(id, out var entry)) return null;
        var bytes = _art.GetBytes(entry.Key);
        return bytes is null ? null : (bytes, entry.MediaType);
    }

    private PublishedCatalogue Publish()
    {
        var entries = new List<RemoteCatalogueEntry>(_ordered.Count);
        foreach (var (entry, id) in _ordered)
        {
            byte[]? bytes;
            try
            {
                bytes = _art.GetBytes(entry.Key);
            }
            catch (Exception e)
            {
                _onFailure(entry.Key, e);
                continue;
            }
            if (bytes is null) continue;
            var type = entry.Kind == RemoteAssetKind.AudioClip ? RemoteCatalogueFile.AudioClipType : RemoteCatalogueFile.SpriteType;
            entries.Add(new RemoteCatalogueEntry(entry.Key, type, id, RemoteCatalogueFile.HashOf(bytes)));
        }
        var catalogue = JsonSerializer.SerializeToUtf8Bytes(new RemoteCatalogueFile(_revision, entries), RemoteCatalogueFile.JsonOptions);
        return new PublishedCatalogue(catalogue, Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(catalogue))));
    }
}

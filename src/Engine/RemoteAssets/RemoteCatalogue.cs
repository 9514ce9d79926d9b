using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.RemoteAssets;

/// <summary>One entry of the content server's asset catalogue as it travels; <see cref="Hash"/> is the SHA-256 of the asset's bytes.</summary>
public sealed record RemoteCatalogueEntry(string Key, string Type, string Id, string Hash);

/// <summary>The content server's asset catalogue: a revision and the assets it serves.</summary>
public sealed record RemoteCatalogueFile(string Revision, IReadOnlyList<RemoteCatalogueEntry> Assets)
{
    public const string SpriteType = "Sprite";
    public const string AudioClipType = "AudioClip";

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>Whether an id is one the cache may use as a file name: 64 lower-case hex digits.</summary>
    public static bool IsValidId(string? id) => IsSha256Text(id);

    /// <summary>Whether a hash is a SHA-256 as the catalogue writes it: 64 lower-case hex digits.</summary>
    public static bool IsValidHash(string? hash) => IsSha256Text(hash);

    /// <summary>The catalogue's hash of an asset's bytes.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static bool IsSha256Text(string? text) =>
        text is { Length: 64 } && text.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}

/// <summary>The catalogue as a locator: keys to locations by asset type. Images answer both sprites and textures.</summary>
public sealed class RemoteCatalogue : IResourceLocator
{
    private readonly Dictionary<string, List<ResourceLocation>> _locations = new(StringComparer.Ordinal);

    private RemoteCatalogue(string locatorId, string revision)
    {
        LocatorId = locatorId;
        Revision = revision;
    }

    public static RemoteCatalogue Empty { get; } = new("remote", "");

    public string LocatorId { get; }

    public string Revision { get; }

    public IEnumerable<string> Keys => _locations.Keys;

    public IEnumerable<ResourceLocation> AllLocations => _locations.Values.SelectMany(static l => l);

    /// <summary>Reads a catalogue; entries with an unknown type or an unusable id are logged and skipped.</summary>
    public static RemoteCatalogue Parse(string locatorId, string json)
    {
        var file = JsonSerializer.Deserialize<RemoteCatalogueFile>(json, RemoteCatalogueFile.JsonOptions)
            ?? throw new JsonException("The asset catalogue is empty.");
        var catalogue = new RemoteCatalogue(locatorId, file.Revision ?? "");
        foreach (var entry in file.Assets ?? [])
        {
            var type = entry?.Type switch
            {
                RemoteCatalogueFile.SpriteType => typeof(Sprite),
                RemoteCatalogueFile.AudioClipType => typeof(AudioClip),
                _ => null,
            };
            if (entry is null || string.IsNullOrEmpty(entry.Key) || type is null || !RemoteCatalogueFile.IsValidId(entry.Id)
                || !RemoteCatalogueFile.IsValidHash(entry.Hash))
            {
                Log.Warning($"Asset catalogue entry skipped: {entry}");
                continue;
            }
            if (!catalogue._locations.TryGetValue(entry.Key, out var list)) catalogue._locations[entry.Key] = list = new List<ResourceLocation>(1);
            list.Add(new ResourceLocation(entry.Key, type, entry.Id, entry.Hash));
        }
        return catalogue;
    }

    public bool Locate(string key, Type type, out IReadOnlyList<ResourceLocation> locations)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(type);
        if (_locations.TryGetValue(key, out var all))
        {
            var matching = all.Where(l => Matches(l.ResourceType, type)).ToList();
            if (matching.Count > 0)
            {
                locations = matching;
                return true;
            }
        }
        locations = [];
        return false;
    }

    private static bool Matches(Type stored, Type asked) =>
        asked == typeof(object) || asked.IsAssignableFrom(stored) || (stored == typeof(Sprite) && asked == typeof(Texture));
}

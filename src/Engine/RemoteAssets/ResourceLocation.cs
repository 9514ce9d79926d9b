namespace Backgammon.Engine.RemoteAssets;

/// <summary>
/// Where one asset lives: its key, its type, the opaque id the content server and the cache know it by, and the
/// hash (lower-case hex SHA-256) its bytes must have.
/// </summary>
public sealed record ResourceLocation(string PrimaryKey, Type ResourceType, string InternalId, string Hash);

/// <summary>Answers which locations a catalogue holds for a key and an asset type.</summary>
public interface IResourceLocator
{
    string LocatorId { get; }

    IEnumerable<string> Keys { get; }

    bool Locate(string key, Type type, out IReadOnlyList<ResourceLocation> locations);
}

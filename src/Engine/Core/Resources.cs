using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine;

/// <summary>
/// Built-in assets by path ("Avatars/SP_Avatar_3"): sprites, sounds and object templates registered at
/// start-up. Paths are compared ordinally; one path can hold one asset of each kind.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<object>> Assets = new(StringComparer.Ordinal);

    public static void Register(string path, Sprite sprite) => Add(path, sprite);

    public static void Register(string path, AudioClip clip) => Add(path, clip);

    public static void Register(string path, Template template) => Add(path, template);

    /// <summary>The asset of type T at the path, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        var key = Normalize(path);
        lock (Gate)
        {
            if (!Assets.TryGetValue(key, out var list)) return null;
            foreach (var asset in list)
                if (asset is T t) return t;
        }
        return null;
    }

    /// <summary>Every asset of type T at the folder's path or below it, ordered by path.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class
    {
        ArgumentNullException.ThrowIfNull(folder);
        var prefix = Normalize(folder);
        var found = new List<(string Path, T Asset)>();
        lock (Gate)
        {
            foreach (var (path, list) in Assets)
            {
                if (!IsUnder(path, prefix)) continue;
                foreach (var asset in list)
                    if (asset is T t) found.Add((path, t));
            }
        }
        found.Sort(static (a, b) => string.CompareOrdinal(a.Path, b.Path));
        return found.ConvertAll(static f => f.Asset);
    }

    /// <summary>Forgets every registration; tests call it between cases.</summary>
    public static void Clear()
    {
        lock (Gate) Assets.Clear();
    }

    private static void Add(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(asset);
        var key = Normalize(path);
        if (key.Length == 0) throw new ArgumentException("A resource needs a non-empty path.", nameof(path));
        lock (Gate)
        {
            if (!Assets.TryGetValue(key, out var list)) Assets[key] = list = new List<object>(1);
            list.RemoveAll(existing => existing.GetType() == asset.GetType());
            list.Add(asset);
        }
    }

    private static bool IsUnder(string path, string folder) =>
        folder.Length == 0
        || (path.StartsWith(folder, StringComparison.Ordinal)
            && (path.Length == folder.Length || path[folder.Length] == '/'));

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}

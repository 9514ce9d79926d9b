namespace Backgammon.Engine.Storage;

/// <summary>Writes the files of the game's own caches, which nothing but the game keeps in their folders.</summary>
public static class CacheFile
{
    /// <summary>
    /// Writes <paramref name="path"/> atomically. A folder standing where the file belongs can only be a
    /// leftover of the cache itself, so it is removed first (a link to a folder loses only the link).
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var obstacle = new DirectoryInfo(path);
        if (obstacle.Exists)
        {
            Log.Warning($"A folder stood where the cache file {path} belongs; it is removed.");
            if (obstacle.LinkTarget is not null) obstacle.Delete();
            else obstacle.Delete(recursive: true);
        }
        AtomicFile.WriteAllBytes(path, contents);
    }
}

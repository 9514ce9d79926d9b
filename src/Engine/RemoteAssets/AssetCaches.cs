namespace Backgammon.Engine.RemoteAssets;

/// <summary>A folder that downloaded assets are kept in; valid when it exists and can be written.</summary>
public sealed record AssetCacheFolder(string Path, bool Valid);

/// <summary>The list of download cache folders: reads look in every one, writes go to the chosen one.</summary>
public sealed class AssetCaches
{
    private readonly List<AssetCacheFolder> _folders = new();

    public IReadOnlyList<AssetCacheFolder> All => _folders;

    /// <summary>Where new downloads are written; null until a valid folder is chosen.</summary>
    public AssetCacheFolder? CurrentForWriting { get; set; }

    public AssetCacheFolder Add(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var folder = new AssetCacheFolder(full, IsWritable(full));
        _folders.Add(folder);
        return folder;
    }

    /// <summary>The cached file of an id in the first folder that has it, or null.</summary>
    public string? Find(string id)
    {
        foreach (var folder in _folders)
        {
            var path = System.IO.Path.Combine(folder.Path, id);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static bool IsWritable(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return (File.GetAttributes(path) & FileAttributes.ReadOnly) == 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}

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

    /// <summary>The cached files of an id, in folder order; callers check each against the catalogue before use.</summary>
    public IEnumerable<string> Copies(string id)
    {
        foreach (var folder in _folders)
        {
            var path = System.IO.Path.Combine(folder.Path, id);
            if (File.Exists(path)) yield return path;
        }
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

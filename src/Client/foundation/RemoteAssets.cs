using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Foundation;

/// <summary>The process's remote-asset system and the two questions screens ask of it.</summary>
public static class RemoteAssets
{
    /// <summary>Where the content server keeps the asset catalogue and files, under a content address.</summary>
    public const string AssetsPath = "v5/assets/";

    private static readonly HttpClient SharedHttp = new() { Timeout = Timeout.InfiniteTimeSpan };
    private static RemoteAssetSystem? _current;
    private static IAssetLoader? _loader;

    /// <summary>The asset system; by default it follows the content address the loading scene chose (the first before that).</summary>
    public static RemoteAssetSystem Current
    {
        get => _current ??= new RemoteAssetSystem(SharedHttp, ContentAssetsAddress);
        set => _current = value;
    }

    /// <summary>What screens load their remote art through; the asset system unless a test stands in for it.</summary>
    public static IAssetLoader Loader
    {
        get => _loader ?? Current;
        internal set => _loader = value;
    }

    /// <summary>Whether some catalogue holds an asset of type T under exactly this key.</summary>
    public static bool IsKeyExist<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        foreach (var locator in Loader.ResourceLocators)
        {
            if (!locator.Locate(key, typeof(T), out var locations)) continue;
            foreach (var location in locations)
                if (string.Equals(location.PrimaryKey, key, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Whether a failed operation failed because the disk is full; any other failure to write the cache is not.</summary>
    public static bool IsInsufficientDiskFail(AssetHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        return handle.Status == AssetStatus.Failed && StorageFailure.IsDiskFull(handle.OperationException);
    }

    /// <summary>
    /// Gives a held load back by the one rule for every holder: a succeeded load at once, one still running when
    /// it completes (then only if it succeeded), a failed one not at all.
    /// </summary>
    public static void Release(AssetHandle? handle)
    {
        if (handle is null || !handle.IsValid) return;
        if (handle.IsDone)
        {
            if (handle.Status == AssetStatus.Succeeded) handle.Release();
            return;
        }
        handle.Completed += static done =>
        {
            if (done.IsValid && done.Status == AssetStatus.Succeeded) done.Release();
        };
    }

    private static Uri ContentAssetsAddress()
    {
        var host = ManagementInfo.BgStatic.Length > 0 ? ManagementInfo.BgStatic : ManagementInfo.ContentDeliveryNetwork[0];
        return new Uri(new Uri(host.TrimEnd('/') + "/"), AssetsPath);
    }

    /// <summary>Forgets the current system and any stand-in loader, as in a fresh process.</summary>
    internal static void Reset()
    {
        _current = null;
        _loader = null;
    }
}

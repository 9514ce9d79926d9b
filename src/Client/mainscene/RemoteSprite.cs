using Backgammon.Client.Foundation;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.MainScene;

/// <summary>
/// One remote picture a screen shows. Its completion reaches the screen only while it is still the held load, and
/// it is given back by the one rule for remote handles (<see cref="RemoteAssets.Release"/>): a loaded picture at once,
/// one still loading when its load completes, never shown; a failed one not at all.
/// </summary>
public sealed class RemoteSprite
{
    private AssetHandle<Sprite>? _handle;

    /// <summary>The held load; none before the first load and after a release.</summary>
    public AssetHandle<Sprite>? Handle => _handle;

    public bool IsLoaded => _handle is { IsValid: true, Status: AssetStatus.Succeeded };

    public bool IsLoading => _handle is { IsValid: true, Status: AssetStatus.InProgress };

    /// <summary>Gives back what was held, then loads the key; a picture that arrives before a release is handed to the callback.</summary>
    public void Load(string key, Action<Sprite> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(onLoaded);
        Release();
        var handle = RemoteAssets.Loader.LoadAssetAsync<Sprite>(key);
        _handle = handle;
        handle.Completed += done =>
        {
            if (ReferenceEquals(_handle, done) && handle is { IsValid: true, Status: AssetStatus.Succeeded, Result: { } sprite }) onLoaded(sprite);
        };
    }

    public void Release()
    {
        var handle = _handle;
        _handle = null;
        RemoteAssets.Release(handle);
    }
}

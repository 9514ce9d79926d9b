namespace Backgammon.Engine.RemoteAssets;

/// <summary>
/// The producer side of an <see cref="AssetHandle{T}"/> that is still in progress, for stand-in asset systems and
/// tests that decide when and how a load completes.
/// </summary>
public sealed class AssetHandleSource<T>
{
    /// <param name="onRelease">Runs once when the handle is released.</param>
    public AssetHandleSource(Action<AssetHandle>? onRelease = null) => Handle = new AssetHandle<T>(onRelease);

    public AssetHandle<T> Handle { get; }

    public void SetResult(T result) => Handle.Succeed(result);

    public void SetFailure(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        Handle.Fail(failure);
    }
}

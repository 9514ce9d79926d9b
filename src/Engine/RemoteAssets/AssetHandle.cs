namespace Backgammon.Engine.RemoteAssets;

public enum AssetStatus
{
    InProgress = 0,
    Succeeded = 1,
    Failed = 2,
}

/// <summary>
/// One asynchronous remote-asset operation. Completes once; <see cref="Completed"/> is raised on the thread that
/// completed it (the main loop when it was started there), and a handler added after completion runs at once.
/// </summary>
public class AssetHandle
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<AssetHandle>? _completed;
    private Action<AssetHandle>? _onRelease;

    internal AssetHandle(Action<AssetHandle>? onRelease = null) => _onRelease = onRelease;

    /// <summary>An operation that has already failed; stand-in asset systems and tests hand these out.</summary>
    public static AssetHandle FromFailure(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var handle = new AssetHandle();
        handle.Fail(failure);
        return handle;
    }

    /// <summary>False once released; a released handle's result and status are no longer meaningful.</summary>
    public bool IsValid { get; private set; } = true;

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.InProgress;

    /// <summary>The failure of a failed operation; its inner exceptions form the failure chain.</summary>
    public Exception? OperationException { get; private set; }

    /// <summary>Fraction done, 0 to 1.</summary>
    public float PercentComplete { get; private set; }

    /// <summary>Completes with the operation, successful or not; it never faults.</summary>
    public Task Task => _done.Task;

    public event Action<AssetHandle> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Gives the operation's result back; a second release does nothing.</summary>
    public void Release()
    {
        if (!IsValid) return;
        IsValid = false;
        var release = _onRelease;
        _onRelease = null;
        release?.Invoke(this);
    }

    internal void ReportProgress(float fraction) => PercentComplete = Math.Clamp(fraction, 0f, 1f);

    internal void Succeed() => Complete(AssetStatus.Succeeded, null);

    internal void Fail(Exception failure) => Complete(AssetStatus.Failed, failure);

    private void Complete(AssetStatus status, Exception? failure)
    {
        if (IsDone) return;
        Status = status;
        OperationException = failure;
        if (status == AssetStatus.Succeeded) PercentComplete = 1f;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
        _done.TrySetResult();
    }
}

/// <summary>An operation that yields a value once it has succeeded.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    internal AssetHandle(Action<AssetHandle>? onRelease = null) : base(onRelease) { }

    public T? Result { get; private set; }

    /// <summary>An operation that has already succeeded with the result.</summary>
    public static AssetHandle<T> FromResult(T result)
    {
        var handle = new AssetHandle<T>();
        handle.Succeed(result);
        return handle;
    }

    internal void Succeed(T result)
    {
        Result = result;
        Succeed();
    }
}

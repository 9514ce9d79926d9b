using Backgammon.Client.Foundation;
using Microsoft.AspNetCore.SignalR.Client;

namespace Backgammon.Client.Network;

/// <summary>
/// Answers the hub client's reconnect questions for the two retry modes. The reconnect window is measured on
/// the given clock from the first question after a loss, not by the hub client's own stopwatch, so it can be stepped.
/// </summary>
public sealed class RetryPolicy(TimeProvider clock) : IRetryPolicy
{
    private static readonly TimeSpan RetryWindow = TimeSpan.FromSeconds(NetworkConfigurations.ReconnectWindow);
    private readonly TimeSpan _defaultBackoffTime = TimeSpan.FromSeconds(NetworkConfigurations.ConnectionRetryInterval);
    private volatile RetryMode _retryMode = RetryMode.Normal;
    private long _lostAt;

    public void SetRetryMode(RetryMode mode) => _retryMode = mode;

    public RetryMode GetRetryMode() => _retryMode;

    public TimeSpan? NextRetryDelay(RetryContext retryContext)
    {
        ArgumentNullException.ThrowIfNull(retryContext);
        if (retryContext.PreviousRetryCount == 0) Interlocked.Exchange(ref _lostAt, clock.GetTimestamp());
        if (retryContext.RetryReason is null) return null;
        if (_retryMode != RetryMode.Normal) return null;
        if (clock.GetElapsedTime(Interlocked.Read(ref _lostAt)) > RetryWindow) return null;
        return _defaultBackoffTime;
    }
}

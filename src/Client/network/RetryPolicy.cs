using Microsoft.AspNetCore.SignalR.Client;

namespace Backgammon.Client.Network;

/// <summary>Answers the hub client's reconnect questions for the two retry modes.</summary>
public sealed class RetryPolicy : IRetryPolicy
{
    private static readonly TimeSpan RetryWindow = TimeSpan.FromSeconds(NetworkConfigurations.ReconnectWindow);
    private readonly TimeSpan _defaultBackoffTime = TimeSpan.FromSeconds(NetworkConfigurations.ConnectionRetryInterval);
    private volatile RetryMode _retryMode = RetryMode.Normal;

    public void SetRetryMode(RetryMode mode) => _retryMode = mode;

    public RetryMode GetRetryMode() => _retryMode;

    public TimeSpan? NextRetryDelay(RetryContext retryContext)
    {
        ArgumentNullException.ThrowIfNull(retryContext);
        if (retryContext.RetryReason is null) return null;
        if (_retryMode != RetryMode.Normal) return null;
        if (retryContext.ElapsedTime > RetryWindow) return null;
        return _defaultBackoffTime;
    }
}

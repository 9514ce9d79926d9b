using Backgammon.Client.Network;

namespace Backgammon.Client.Foundation;

/// <summary>What the supervisor reads and drives of the hub connection.</summary>
public interface IHubConnection
{
    HubConnectionState State { get; }

    RetryMode GetRetryMode();

    void SetRetryMode(RetryMode mode);

    /// <summary>Starts connecting without waiting.</summary>
    void Connect();

    /// <summary>Starts closing without waiting.</summary>
    void Close();
}

/// <summary>The process's <see cref="ClientManager"/>; Closed and inert once it is gone at quitting.</summary>
public sealed class ClientManagerConnection : IHubConnection
{
    public HubConnectionState State => Singleton<ClientManager>.Instance?.State ?? HubConnectionState.Closed;

    public RetryMode GetRetryMode() => Singleton<ClientManager>.Instance?.GetRetryMode() ?? RetryMode.Normal;

    public void SetRetryMode(RetryMode mode) => Singleton<ClientManager>.Instance?.SetRetryMode(mode);

    public void Connect() => Singleton<ClientManager>.Instance?.Connect();

    public void Close() => Singleton<ClientManager>.Instance?.Close();
}

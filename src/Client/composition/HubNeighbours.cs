/*
 * Adapters that let code written against IHubConnection and IConnectionEvents reach the process's
 * ClientManager and the static NetEvents. Neither class keeps state: calls and subscriptions are
 * passed straight on. GameComposition.ComposeServices installs both in AppServices.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Composition;

/// <summary>The process's <see cref="ClientManager"/>; Closed and inert once it is gone at quitting.</summary>
public sealed class ClientManagerConnection : IHubConnection
{
    /// <summary>
    /// The manager is looked up anew on each call, so this adapter never holds on to one that has
    /// gone.
    /// </summary>
    public HubConnectionState State => Singleton<ClientManager>.Required?.State ?? HubConnectionState.Closed;

    public RetryMode GetRetryMode() => Singleton<ClientManager>.Required?.GetRetryMode() ?? RetryMode.Normal;

    public void SetRetryMode(RetryMode mode) => Singleton<ClientManager>.Required?.SetRetryMode(mode);

    /// <summary>
    /// Without a manager this does nothing and reports nothing; State then reads Closed.
    /// </summary>
    public void Connect() => Singleton<ClientManager>.Required?.Connect();

    public void Close() => Singleton<ClientManager>.Required?.Close();
}

/// <summary>The supervisor's server events are the hub's own main-loop events.</summary>
public sealed class NetConnectionEvents : IConnectionEvents
{
    /// <summary>
    /// Handlers live in the static NetEvents field, not in this object, so they outlast it until
    /// removed or until GameComposition.Reset clears the fields.
    /// </summary>
    public event Action<HubConnectionState>? ConnectionStateChanged
    {
        add => NetEvents.OnConnectionStateChanged += value;
        remove => NetEvents.OnConnectionStateChanged -= value;
    }

    public event Action<PlayerProfile>? ProfileRead
    {
        add => NetEvents.OnReadConnectedPlayerProfileRequestDone += value;
        remove => NetEvents.OnReadConnectedPlayerProfileRequestDone -= value;
    }

    public event Action? ProfileMoved
    {
        add => NetEvents.OnProfileMovedNotify += value;
        remove => NetEvents.OnProfileMovedNotify -= value;
    }
}

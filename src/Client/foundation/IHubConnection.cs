using Runtime.Network.Messages.Response.Profile;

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

/// <summary>
/// The server's events the supervisor listens to, on the main loop. In the game they are the hub's own
/// events, so a subscription here is one on those, in the same order.
/// </summary>
public interface IConnectionEvents
{
    event Action<HubConnectionState>? ConnectionStateChanged;

    /// <summary>The reply to the profile read of every connect.</summary>
    event Action<PlayerProfile>? ProfileRead;

    /// <summary>The profile was taken over by another device.</summary>
    event Action? ProfileMoved;
}

/// <summary>No connection is composed: every use is reported, and the connection reads as closed.</summary>
internal sealed class AbsentConnection : IHubConnection
{
    private const string Name = "the hub connection";

    public HubConnectionState State
    {
        get
        {
            MissingServices.Report(Name);
            return HubConnectionState.Closed;
        }
    }

    public RetryMode GetRetryMode()
    {
        MissingServices.Report(Name);
        return RetryMode.Normal;
    }

    public void SetRetryMode(RetryMode mode) => MissingServices.Report(Name);

    public void Connect() => MissingServices.Report(Name);

    public void Close() => MissingServices.Report(Name);
}

/// <summary>No server events are composed: subscribing is reported, and nothing is ever raised.</summary>
internal sealed class AbsentConnectionEvents : IConnectionEvents
{
    private const string Name = "the server's events";

    public event Action<HubConnectionState>? ConnectionStateChanged
    {
        add => MissingServices.Report(Name);
        remove { }
    }

    public event Action<PlayerProfile>? ProfileRead
    {
        add => MissingServices.Report(Name);
        remove { }
    }

    public event Action? ProfileMoved
    {
        add => MissingServices.Report(Name);
        remove { }
    }
}

using Backgammon.Client.Foundation;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.Network;

/// <summary>
/// Owner of the one hub connection: connects, closes, sends requests while connected, runs the two retry
/// modes, logs in after every connect and reports each state change on the main loop.
/// </summary>
public sealed class ClientManager : Singleton<ClientManager>
{
    private readonly TimeProvider _clock;
    private readonly RetryPolicy _defaultRetryPolicy;
    private HubSession? _session;
    private ClientIdentity _identity = new();

    public ClientManager()
    {
        _clock = NetworkConfigurations.Clock;
        _defaultRetryPolicy = new RetryPolicy(_clock);
        Server = HubRequests.Through(SendRequest);
    }

    /// <summary>The hub's calls, typed by the contract; each goes out through <see cref="SendRequest"/>.</summary>
    public IGameServer Server { get; }

    /// <summary>The hub client's live state of the current connection; Closed when none was ever made.</summary>
    public HubConnectionState State => Volatile.Read(ref _session)?.State ?? HubConnectionState.Closed;

    /// <summary>Closes the current connection without waiting, then opens a new one in Normal mode.</summary>
    public void Connect()
    {
        Close();
        _defaultRetryPolicy.SetRetryMode(RetryMode.Normal);
        var session = new HubSession(this, _defaultRetryPolicy, _clock, new Uri(NetworkConfigurations.GetHubUriString()), ProtocolJson.Options);
        Volatile.Write(ref _session, session);
        Report(session, HubConnectionState.Authenticating);
        _ = session.OpenAsync();
    }

    /// <summary>Closes the current connection at the caller's request; nothing is reported for it.</summary>
    public void Close()
    {
        var session = Volatile.Read(ref _session);
        if (session is not null) _ = session.CloseAsync();
    }

    /// <summary>Sends one call if the connection is Connected, else drops it; never reports an outcome.</summary>
    public void SendRequest(Request request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Volatile.Read(ref _session)?.Send(request);
    }

    public void SetRetryMode(RetryMode mode) => _defaultRetryPolicy.SetRetryMode(mode);

    public RetryMode GetRetryMode() => _defaultRetryPolicy.GetRetryMode();

    /// <summary>Reports a state of a session only while it is the current, open one.</summary>
    internal void Report(HubSession session, HubConnectionState state)
    {
        if (session.IsClosed || !ReferenceEquals(Volatile.Read(ref _session), session)) return;
        OnConnectionStateChanged(state);
    }

    internal void SendLogin(HubSession session)
    {
        try
        {
            HubRequests.Through(session.Send).ReadConnectedPlayerProfileRequest(new ConnectedPlayerData
            {
                TimeZone = _identity.TimeZone,
                DeviceId = _identity.DeviceId,
                Market = _identity.Market,
                Version = _identity.Version,
                Lang = _identity.Language(),
            });
        }
        catch (Exception)
        {
            // A login that cannot be built is lost like any unsent request; the next connect tries again.
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        // Worker threads only ever find the dispatcher: it must exist before the first connection.
        _ = Singleton<MainThreadDispatcher>.Instance;
        _identity = NetworkConfigurations.Identity;
    }

    /// <summary>A quit closes the connection before anything it talks to (the embedded server) goes away.</summary>
    protected override void OnQuit()
    {
        base.OnQuit();
        if (IsRegisteredInstance) Close();
    }

    protected override void OnDestroy()
    {
        if (IsRegisteredInstance) Close();
    }

    private static void OnConnectionStateChanged(HubConnectionState state)
    {
        if (NetEvents.OnConnectionStateChanged is null) return;
        Singleton<MainThreadDispatcher>.Instance?.Enqueue(() =>
            Subscribers.RaiseEach(nameof(NetEvents.OnConnectionStateChanged), NetEvents.OnConnectionStateChanged, handler => handler(state)));
    }
}

using System.Collections;
using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using HubConnectionState = Backgammon.Client.Foundation.HubConnectionState;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;
using SignalRState = Microsoft.AspNetCore.SignalR.Client.HubConnectionState;

namespace Backgammon.Client.Network;

/// <summary>
/// One hub connection with the token sources that belong to it. Once closed it reports nothing, so a
/// late callback of a replaced connection cannot touch the connection that replaced it.
/// </summary>
internal sealed class HubSession
{
    private readonly ClientManager _owner;
    private readonly RetryPolicy _retryPolicy;
    private readonly TimeProvider _clock;
    private readonly HubConnection _connection;
    private readonly HubClientLogging _logging;
    private readonly CancellationTokenSource _openAbort = new();
    private CancellationTokenSource? _sendTokenSource;
    private CancellationTokenSource? _retryTokenSource;
    private int _fakeWaitStarted;
    private int _closed;

    /// <param name="clock">Runs the connect time-outs; the hub client's keep-alive and server time-out run on its own timers.</param>
    public HubSession(ClientManager owner, RetryPolicy retryPolicy, TimeProvider clock, Uri endpoint, JsonSerializerOptions serializerOptions)
    {
        _owner = owner;
        _retryPolicy = retryPolicy;
        _clock = clock;
        _logging = new HubClientLogging(() => IsClosed);
        _connection = new HubConnectionBuilder()
            .WithUrl(endpoint, HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Transports = HttpTransportType.WebSockets;
                options.WebSocketFactory = new HubWebSocketFactory(clock).ConnectAsync;
            })
            .AddJsonProtocol(options => options.PayloadSerializerOptions = serializerOptions)
            .WithAutomaticReconnect(retryPolicy)
            .WithServerTimeout(TimeSpan.FromSeconds(NetworkConfigurations.PingTimeoutInterval))
            .WithKeepAliveInterval(TimeSpan.FromSeconds(NetworkConfigurations.PingInterval))
            .ConfigureLogging(logging =>
            {
                logging.ClearProviders();
                logging.SetMinimumLevel(LogLevel.Warning);
                logging.AddProvider(_logging);
            })
            .Build();
        _connection.HandshakeTimeout = TimeSpan.FromSeconds(NetworkConfigurations.ConnectTimeOut);
        HubConnectionExtensions.AddGameEventsListeners(_connection);
        _connection.Closed += OnHubClosed;
        _connection.Reconnecting += OnHubReconnecting;
        _connection.Reconnected += OnHubReconnected;
    }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>The hub client's live state; a closed session is Closed even while its socket winds down.</summary>
    public HubConnectionState State => IsClosed
        ? HubConnectionState.Closed
        : _connection.State switch
        {
            SignalRState.Connected => HubConnectionState.Connected,
            SignalRState.Connecting => HubConnectionState.Authenticating,
            SignalRState.Reconnecting => HubConnectionState.Reconnecting,
            _ => HubConnectionState.Closed,
        };

    /// <summary>Opens the connection within the connect time-out; a failure reports Closed and closes this session only.</summary>
    public async Task OpenAsync()
    {
        try
        {
            using var deadline = new ConnectDeadline(_clock, _openAbort.Token);
            await _connection.StartAsync(deadline.Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            if (!IsClosed) Log.Warning($"Hub connect failed: {e.Message}");
            _owner.Report(this, HubConnectionState.Closed);
            _ = CloseAsync();
            return;
        }
        OnEstablished();
    }

    /// <summary>Hands one call to the hub client when connected; the server's completion is ignored.</summary>
    public void Send(Request request)
    {
        try
        {
            if (State != HubConnectionState.Connected) return;
            var token = Volatile.Read(ref _sendTokenSource)?.Token;
            if (token is null) return;
            var arguments = request.Argument is null ? Array.Empty<object?>() : new[] { request.Argument };
            _ = IgnoreCompletion(_connection.InvokeCoreAsync(request.Method, typeof(object), arguments, token.Value));
        }
        catch (Exception)
        {
            // A request that cannot be sent is lost; the next connect's login lets screens ask again.
        }
    }

    /// <summary>Closes at the caller's request: nothing of this session is reported from now on.</summary>
    public async Task CloseAsync()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        _connection.Closed -= OnHubClosed;
        _connection.Reconnecting -= OnHubReconnecting;
        _connection.Reconnected -= OnHubReconnected;
        ClearTokenSource(ref _sendTokenSource);
        ClearTokenSource(ref _retryTokenSource);
        try
        {
            _openAbort.Cancel();
            await _connection.DisposeAsync().ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Closing a connection that already failed has nothing left to report.
        }
        finally
        {
            _openAbort.Dispose();
        }
    }

    private void OnEstablished()
    {
        if (IsClosed) return;
        ReplaceTokenSource(ref _sendTokenSource);
        // The send token exists before Connected is reported, so a handler of Connected can send at once.
        _owner.Report(this, HubConnectionState.Connected);
        _owner.SendLogin(this);
    }

    private Task OnHubReconnected(string? connectionId)
    {
        _logging.Flush();
        OnEstablished();
        return Task.CompletedTask;
    }

    private Task OnHubReconnecting(Exception? reason)
    {
        ClearTokenSource(ref _sendTokenSource);
        _owner.Report(this, HubConnectionState.Reconnecting);
        return Task.CompletedTask;
    }

    private Task OnHubClosed(Exception? reason)
    {
        _logging.Flush();
        ClearTokenSource(ref _sendTokenSource);
        if (_retryPolicy.GetRetryMode() == RetryMode.Normal) _owner.Report(this, HubConnectionState.Closed);
        else StartFakeWait();
        return Task.CompletedTask;
    }

    private void StartFakeWait()
    {
        if (Interlocked.Exchange(ref _fakeWaitStarted, 1) != 0) return;
        _owner.Report(this, HubConnectionState.Reconnecting);
        var retry = ReplaceTokenSource(ref _retryTokenSource);
        Singleton<MainThreadDispatcher>.Instance?.Enqueue(FakeWait(retry.Token));
    }

    private IEnumerator FakeWait(CancellationToken cancelled)
    {
        yield return new WaitForSeconds(NetworkConfigurations.FakeReconnectSeconds);
        if (cancelled.IsCancellationRequested) yield break;
        ClearTokenSource(ref _retryTokenSource);
        _owner.Report(this, HubConnectionState.Closed);
    }

    private static async Task IgnoreCompletion(Task invocation)
    {
        try
        {
            await invocation.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Outcomes arrive as server methods; a completion, error or not, carries nothing the game uses.
        }
    }

    private static CancellationTokenSource ReplaceTokenSource(ref CancellationTokenSource? field)
    {
        var fresh = new CancellationTokenSource();
        var previous = Interlocked.Exchange(ref field, fresh);
        CancelQuietly(previous);
        return fresh;
    }

    private static void ClearTokenSource(ref CancellationTokenSource? field) => CancelQuietly(Interlocked.Exchange(ref field, null));

    private static void CancelQuietly(CancellationTokenSource? source)
    {
        if (source is null) return;
        try
        {
            source.Cancel();
            source.Dispose();
        }
        catch (Exception)
        {
            // A source already disposed by a racing close is already cancelled.
        }
    }
}

using System.Reflection;
using System.Threading.Channels;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR.Client;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>
/// A logged-in player over a real SignalR connection that writes down every server-to-client call, typed as
/// the game reads it. The server's pushes to one connection keep their order, so an answered request is a
/// barrier: whatever came before its answer was sent before it. Its connections go with the server fixture.
/// </summary>
internal sealed class MatchPeer
{
    private readonly ServerFixture _server;
    private readonly string _device;
    private Channel<Push> _pushes = Channel.CreateUnbounded<Push>();
    private HubConnection _connection;

    private MatchPeer(ServerFixture server, string device, HubConnection connection)
    {
        _server = server;
        _device = device;
        _connection = connection;
    }

    public long Id { get; private set; }

    public PlayerProfile Profile { get; private set; } = null!;

    public static async Task<MatchPeer> LoginAsync(ServerFixture server, string device)
    {
        var peer = new MatchPeer(server, device, Listen(server, out var pushes));
        peer._pushes = pushes;
        await peer.StartAsync();
        return peer;
    }

    /// <summary>Calls a hub method and waits until the server has handled it.</summary>
    public Task CallAsync(string method, params object?[] arguments) =>
        _connection.InvokeCoreAsync(method, arguments).WaitAsync(ServerFixture.Patience);

    /// <summary>The next push of that method, skipping none: any other push before it fails the test.</summary>
    public async Task<T> NextAsync<T>(string method)
    {
        Push push = await NextAsync();
        Assert.True(push.Method == method, $"expected {method}, received {push.Method}");
        return (T)push.Payload!;
    }

    public async Task<Push> NextAsync()
    {
        using var timeout = new CancellationTokenSource(ServerFixture.Patience);
        return await _pushes.Reader.ReadAsync(timeout.Token);
    }

    /// <summary>Every push that came before the answer to a request that changes nothing.</summary>
    public async Task<List<Push>> DrainAsync()
    {
        await CallAsync(nameof(IGameServer.PendingMatchRequest));
        var pushes = new List<Push>();
        while (true)
        {
            Push push = await NextAsync();
            if (push.Method is nameof(IGameClient.OnPendingMatchRequestDone) or nameof(IGameClient.OnPendingMatchRequestFailed)) return pushes;
            pushes.Add(push);
        }
    }

    /// <summary>A new connection and login of the same device, the old connection left open.</summary>
    public async Task<HubConnection> ReconnectAsync()
    {
        HubConnection old = _connection;
        _connection = Listen(_server, out _pushes);
        await StartAsync();
        return old;
    }

    /// <summary>The connection drops; nothing reaches this player until it reconnects.</summary>
    public Task DropAsync() => _connection.StopAsync().WaitAsync(ServerFixture.Patience);

    private async Task StartAsync()
    {
        await _connection.StartAsync().WaitAsync(ServerFixture.Patience);
        await CallAsync(nameof(IGameServer.ReadConnectedPlayerProfileRequest), ServerFixture.Login(_device));
        Profile = await NextAsync<PlayerProfile>(nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone));
        Id = Profile.HId;
    }

    private static HubConnection Listen(ServerFixture server, out Channel<Push> pushes)
    {
        var connection = server.Adopt(ServerFixture.BuildConnection(server.Server));
        var sink = Channel.CreateUnbounded<Push>();
        foreach (MethodInfo method in typeof(IGameClient).GetMethods())
        {
            string name = method.Name;
            Type[] parameters = method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
            connection.On(name, parameters, arguments =>
            {
                sink.Writer.TryWrite(new Push(name, arguments.Length > 0 ? arguments[0] : null));
                return Task.CompletedTask;
            });
        }

        pushes = sink;
        return connection;
    }
}

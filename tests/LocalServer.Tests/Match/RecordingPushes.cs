/*
 * Records the calls a game engine would push to clients, so that tests can assert on them by
 * player. ToPlayer and ToConnection find the target and hand the call to Record, which runs it
 * against a RecordingClient proxy whose Sink appends a Push to that player's list. Take empties
 * the list, so two takes in a row never show the same push twice. A player has to go through
 * Connect before anything is recorded for them.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Backgammon.LocalServer.Match;
using Backgammon.Protocol.Hub;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>One server-to-client call as a client would receive it.</summary>
public sealed record Push(string Method, object? Payload);

/// <summary>The engine's pushes, kept per player in order; a player marked offline receives nothing.</summary>
internal sealed class RecordingPushes : IPlayerPushes
{
    private readonly ConcurrentDictionary<long, List<Push>> _byPlayer = new();
    /// <summary>
    /// Keeps replaced connections too; ToConnection tells them apart by checking _connections.
    /// </summary>
    private readonly ConcurrentDictionary<string, long> _players = new();
    private readonly ConcurrentDictionary<long, string> _connections = new();

    /// <summary>Binds the player to a (new) connection, as a login does.</summary>
    public string Connect(long playerId, string? connection = null)
    {
        // The random suffix gives a reconnecting player a different id from before.
        connection ??= "connection-" + playerId + "-" + Guid.NewGuid().ToString("N")[..6];
        _connections[playerId] = connection;
        _players[connection] = playerId;
        return connection;
    }

    public void Disconnect(long playerId) => _connections.TryRemove(playerId, out _);

    public string ConnectionOf(long playerId) => _connections[playerId];

    public string? ToPlayer(long playerId, Func<IGameClient, Task> call)
    {
        // An offline player yields null and the call is not even run.
        if (!_connections.TryGetValue(playerId, out var connection)) return null;
        Record(playerId, call);
        return connection;
    }

    public void ToConnection(string connectionId, Func<IGameClient, Task> call)
    {
        // A push to a replaced or disconnected connection is dropped, because the id must still be
        // the player's current one.
        if (_players.TryGetValue(connectionId, out var playerId) && _connections.GetValueOrDefault(playerId) == connectionId)
            Record(playerId, call);
    }

    public bool IsOnline(long playerId) => _connections.ContainsKey(playerId);

    /// <summary>Everything the player received since the last take, in order.</summary>
    public List<Push> Take(long playerId)
    {
        var list = _byPlayer.GetOrAdd(playerId, _ => []);
        lock (list)
        {
            var taken = list.ToList();
            list.Clear();
            return taken;
        }
    }

    private void Record(long playerId, Func<IGameClient, Task> call)
    {
        // Create returns a generated type that derives from RecordingClient and implements
        // IGameClient, hence the cast through object to reach Sink.
        var client = DispatchProxy.Create<IGameClient, RecordingClient>();
        var list = _byPlayer.GetOrAdd(playerId, _ => []);
        ((RecordingClient)(object)client).Sink = push =>
        {
            lock (list) list.Add(push);
        };
        call(client);
    }
}

/// <summary>An <see cref="IGameClient"/> that writes down each call.</summary>
public class RecordingClient : DispatchProxy
{
    internal Action<Push> Sink { get; set; } = _ => { };

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // Keeps the first argument alone as the payload, or null for a call without arguments.
        Sink(new Push(targetMethod!.Name, args is { Length: > 0 } ? args[0] : null));
        return Task.CompletedTask;
    }
}

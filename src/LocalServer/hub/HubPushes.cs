using System.Threading.Channels;
using Backgammon.LocalServer.Match;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// The engine's pushes over the typed hub: one ordered outbox per connection, drained by its own pump, so a
/// connection receives its calls in the order they were made and a slow one holds up nobody else. A connection
/// gets an outbox only while it is bound to a player; its outbox closes with it.
/// </summary>
internal sealed class HubPushes(IHubContext<GameHub, IGameClient> hub, PlayerSessions sessions, ILogger<HubPushes> logger)
    : IPlayerPushes, IDisposable
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Channel<Func<IGameClient, Task>>> _outboxes = new(StringComparer.Ordinal);

    public string? ToPlayer(long playerId, Func<IGameClient, Task> call)
    {
        string? connection = sessions.ConnectionOf(playerId);
        if (connection is not null) ToConnection(connection, call);
        return connection;
    }

    public void ToConnection(string connectionId, Func<IGameClient, Task> call)
    {
        lock (_lock)
        {
            if (!_outboxes.TryGetValue(connectionId, out var outbox))
            {
                // Released connections are closed or replaced: nothing more goes to them.
                if (sessions.ProfileOf(connectionId) is null) return;
                outbox = Channel.CreateUnbounded<Func<IGameClient, Task>>(new UnboundedChannelOptions { SingleReader = true });
                _outboxes[connectionId] = outbox;
                _ = PumpAsync(connectionId, outbox.Reader);
            }

            outbox.Writer.TryWrite(call);
        }
    }

    public bool IsOnline(long playerId) => sessions.ConnectionOf(playerId) is not null;

    /// <summary>The connection closed: its outbox delivers what it holds and ends. Call after its session is released.</summary>
    public void Closed(string connectionId)
    {
        lock (_lock)
        {
            if (_outboxes.Remove(connectionId, out var outbox)) outbox.Writer.TryComplete();
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var outbox in _outboxes.Values) outbox.Writer.TryComplete();
            _outboxes.Clear();
        }
    }

    private async Task PumpAsync(string connectionId, ChannelReader<Func<IGameClient, Task>> reader)
    {
        await Task.Yield();
        IGameClient client = hub.Clients.Client(connectionId);
        await foreach (var call in reader.ReadAllAsync())
        {
            try
            {
                await call(client);
            }
            catch (Exception e)
            {
                logger.LogWarning(e, "A push to {Connection} failed", connectionId);
            }
        }
    }
}

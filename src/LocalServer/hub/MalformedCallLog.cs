using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// Warnings about what a peer sent wrong, at most a few a minute per connection, so a hostile peer cannot flood
/// the log. Lines held back are counted: the next line and the connection's close say how many.
/// </summary>
internal sealed class MalformedCallLog(TimeProvider time, ILogger<MalformedCallLog> logger)
{
    private const int LinesPerMinute = 3;
    private static readonly object StateKey = new();

    public void Warn(HubCallerContext connection, string what)
    {
        ArgumentNullException.ThrowIfNull(connection);
        var state = StateOf(connection, create: true)!;
        int heldBack;
        lock (state)
        {
            if (!state.Lines.TryTake())
            {
                state.HeldBack++;
                return;
            }
            heldBack = state.HeldBack;
            state.HeldBack = 0;
        }
        if (heldBack == 0) logger.LogWarning("{What} on {Connection}", what, connection.ConnectionId);
        else logger.LogWarning("{What} on {Connection} ({HeldBack} more not logged)", what, connection.ConnectionId, heldBack);
    }

    /// <summary>Reports the lines held back when the connection closes.</summary>
    public void Close(HubCallerContext connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        if (StateOf(connection, create: false) is not { } state) return;
        int heldBack;
        lock (state)
        {
            heldBack = state.HeldBack;
            state.HeldBack = 0;
        }
        if (heldBack > 0) logger.LogWarning("{Connection} closed with {HeldBack} more malformed calls not logged", connection.ConnectionId, heldBack);
    }

    private State? StateOf(HubCallerContext connection, bool create)
    {
        // Items belongs to the connection, so the state goes with it; its calls can overlap its close.
        lock (connection.Items)
        {
            if (connection.Items.TryGetValue(StateKey, out var found) && found is State state) return state;
            if (!create) return null;
            var fresh = new State(new TokenBucket(LinesPerMinute, TimeSpan.FromMinutes(1), time));
            connection.Items[StateKey] = fresh;
            return fresh;
        }
    }

    private sealed class State(TokenBucket lines)
    {
        public TokenBucket Lines { get; } = lines;

        public int HeldBack { get; set; }
    }
}

using Backgammon.Protocol.Hub;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// Server-to-client calls of the match engine. Calls to one connection go out in the order they were queued;
/// nothing waits for them.
/// </summary>
internal interface IPlayerPushes
{
    /// <summary>Queues a call to the player's current connection.</summary>
    /// <returns>That connection, or null when the player is offline and the call is dropped.</returns>
    string? ToPlayer(long playerId, Func<IGameClient, Task> call);

    /// <summary>Queues a call to one connection: the answer to a call that came on it.</summary>
    void ToConnection(string connectionId, Func<IGameClient, Task> call);

    /// <summary>Whether the player has a bound connection.</summary>
    bool IsOnline(long playerId);
}

namespace Backgammon.LocalServer.Match;

/// <summary>Who sent a hub call: the logged-in player and the connection the call came on.</summary>
internal readonly record struct Caller(long PlayerId, string ConnectionId);

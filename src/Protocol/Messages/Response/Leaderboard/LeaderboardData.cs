/*
 * Carries only the entries, null until set; no field here names the leaderboard.
 */
using Runtime.Network.Messages.DataModels.Leaderboard;

namespace Runtime.Network.Messages.Response.Leaderboard;

/// <summary>One leaderboard.</summary>
public sealed class LeaderboardData
{
    public List<LeaderboardItem>? LeaderboardItems { get; set; }
}

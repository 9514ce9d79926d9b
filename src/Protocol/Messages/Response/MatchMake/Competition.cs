using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.MatchMake;

namespace Runtime.Network.Messages.Response.MatchMake;

/// <summary>A match found for the player.</summary>
public sealed class Competition
{
    public int MaxCoinReward { get; set; }

    public int MaxCoinLost { get; set; }

    public Opponent? Opponent { get; set; }

    /// <summary>Initial layout of the checkers.</summary>
    public List<FilledPoint>? InitPoints { get; set; }
}

using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.MatchMake;

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>What the client needs to rebuild a match that is already running.</summary>
public sealed class BasicData
{
    public string? BoardName { get; set; }

    public int MaxCoinLost { get; set; }

    public int MaxCoinReward { get; set; }

    public short CurrentPlayerWin { get; set; }

    public short OpponentPlayerWin { get; set; }

    public Opponent? Opponent { get; set; }

    /// <summary>Initial layout of the checkers.</summary>
    public List<FilledPoint>? InitPoints { get; set; }
}

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>The stakes of a rematch.</summary>
public sealed class Rematch
{
    public int MaxCoinReward { get; set; }

    public int MaxCoinLost { get; set; }
}

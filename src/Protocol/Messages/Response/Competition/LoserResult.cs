using Runtime.Network.Messages.DataModels.Competition;

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>End of a match for the loser.</summary>
public sealed class LoserResult
{
    /// <summary>Coins lost.</summary>
    public int Coin { get; set; }

    public short Experience { get; set; }

    public short BonusExperience { get; set; }

    public FinishReason Reason { get; set; }

    /// <summary>Amount by which the opponent's win count grows.</summary>
    public byte Coefficient { get; set; }

    public bool RematchRequested { get; set; }

    public bool RematchIgnored { get; set; }
}

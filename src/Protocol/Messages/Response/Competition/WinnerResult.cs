using Runtime.Network.Messages.DataModels.Competition;

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>End of a match for the winner.</summary>
public sealed class WinnerResult
{
    /// <summary>Coins won.</summary>
    public int Coin { get; set; }

    /// <summary>Extra coins on the win, in percent.</summary>
    public int ExtraCoinPercent { get; set; }

    public short Experience { get; set; }

    public short BonusExperience { get; set; }

    public FinishReason Reason { get; set; }

    /// <summary>Amount by which the receiver's win count grows.</summary>
    public byte Coefficient { get; set; }

    public bool RematchRequested { get; set; }

    public bool RematchIgnored { get; set; }
}

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>The clocks of both players.</summary>
public sealed class TimeSyncData
{
    /// <summary>The running turn is the receiver's.</summary>
    public bool Owner { get; set; }

    /// <summary>Seconds left of the running turn.</summary>
    public float RemainTime { get; set; }

    public float CurrentPlayerRemainGlobalTime { get; set; }

    public float OpponentPlayerRemainGlobalTime { get; set; }
}

namespace Runtime.Network.Messages.Request.FreeBonus;

/// <summary>An hourly bonus collected.</summary>
public sealed class HourlyBonusData
{
    /// <summary>Hourly bonuses configuration version.</summary>
    public int Version { get; set; }

    /// <summary>The bonus was doubled by a rewarded video.</summary>
    public bool AdWatched { get; set; }
}

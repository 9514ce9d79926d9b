namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>State of the hourly bonus.</summary>
public sealed class HourlyBonus
{
    /// <summary>Time of the last collection.</summary>
    public DateTime Last { get; set; }

    /// <summary>Index of the next bonus in the hourly bonus steps.</summary>
    public byte Step { get; set; }
}

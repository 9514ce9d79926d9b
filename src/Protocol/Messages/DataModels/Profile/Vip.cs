namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>VIP state of the player.</summary>
public sealed class Vip
{
    /// <summary>End of the VIP days, or null.</summary>
    public DateTime? ExpireIn { get; set; }
}

namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>The running starter offer.</summary>
public sealed class StarterOfferPack
{
    /// <summary>Edition of the starter offer configuration.</summary>
    public int Version { get; set; }

    /// <summary>End of the offer.</summary>
    public DateTime ExpireIn { get; set; }
}

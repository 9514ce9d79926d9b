namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>A running general or occasion offer.</summary>
public sealed class OfferPack
{
    /// <summary>Edition of the offer configuration.</summary>
    public int Version { get; set; }

    /// <summary>The offered pack.</summary>
    public string? Id { get; set; }

    /// <summary>End of the offer.</summary>
    public DateTime ExpireIn { get; set; }
}

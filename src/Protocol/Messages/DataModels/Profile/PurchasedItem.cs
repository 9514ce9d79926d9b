namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>One owned skin.</summary>
public sealed class PurchasedItem
{
    /// <summary>The skin's item id.</summary>
    public int Id { get; set; }

    /// <summary>Uses left of a limited skin.</summary>
    public byte UsesLeft { get; set; }

    /// <summary>Owned without limit.</summary>
    public bool Permanent { get; set; }

    /// <summary>The skin in use.</summary>
    public bool InUse { get; set; }
}

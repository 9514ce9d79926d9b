using Runtime.Network.Messages.DataModels.VirtualItems;

namespace Runtime.Network.Messages.Request.Store;

/// <summary>A skin bought.</summary>
public sealed class PurchasedItemData
{
    /// <summary>Virtual items configuration version.</summary>
    public int Version { get; set; }

    public int Id { get; set; }

    public Category Category { get; set; }
}

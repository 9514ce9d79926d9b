namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>The dice and cup skins the player owns.</summary>
public sealed class VirtualItems
{
    /// <summary>Dice skins owned.</summary>
    public List<PurchasedItem>? Dices { get; set; }

    /// <summary>Cup skins owned.</summary>
    public List<PurchasedItem>? Cups { get; set; }
}

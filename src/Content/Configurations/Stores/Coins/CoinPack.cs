namespace Backgammon.Content.Configurations.Stores.Coins;

/// <summary>Coins bought with gems.</summary>
public sealed class CoinPack
{
    /// <summary>Sent back when the pack is bought.</summary>
    public string? Id { get; set; }

    /// <summary>Localization key of the pack's title.</summary>
    public string? TitleKey { get; set; }

    /// <summary>Coins granted.</summary>
    public int Amount { get; set; }

    /// <summary>Price in gems.</summary>
    public int NeededGem { get; set; }

    /// <summary>1-based index of the tile's icon.</summary>
    public byte IconNumber { get; set; }
}

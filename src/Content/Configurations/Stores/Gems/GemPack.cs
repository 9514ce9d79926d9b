namespace Backgammon.Content.Configurations.Stores.Gems;

/// <summary>Gems bought in the market.</summary>
public sealed class GemPack
{
    /// <summary>The market's product id.</summary>
    public string? Id { get; set; }

    /// <summary>Localization key of the pack's title.</summary>
    public string? TitleKey { get; set; }

    /// <summary>Gems granted.</summary>
    public int Amount { get; set; }

    /// <summary>1-based index of the tile's icon.</summary>
    public byte IconNumber { get; set; }
}

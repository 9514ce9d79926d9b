namespace Backgammon.Content.Configurations.Stores.Special;

/// <summary>A coin offer of a general or occasion offer file.</summary>
public sealed class Pack
{
    /// <summary>The pack the profile's offer reference names; also the market's product id.</summary>
    public string? Id { get; set; }

    /// <summary>Localization key of the offer's title.</summary>
    public string? TitleKey { get; set; }

    /// <summary>0-based index of the coin icon.</summary>
    public byte CoinIconNumber { get; set; }

    /// <summary>Coins granted.</summary>
    public int CoinAmount { get; set; }

    /// <summary>Name of the remote art bundle and of its colour theme.</summary>
    public string? DetailBundleName { get; set; }
}

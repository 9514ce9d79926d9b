namespace Backgammon.Content.Configurations.Stores.Starter;

/// <summary>One pack of the starter offer.</summary>
public sealed class Pack
{
    /// <summary>The market's product id.</summary>
    public string? Id { get; set; }

    /// <summary>Coins granted at once.</summary>
    public int InitialCoin { get; set; }

    public DailyCoin? DailyCoin { get; set; }

    public ExtraWinCoin? ExtraWinCoin { get; set; }
}

namespace Backgammon.Content.Configurations.Stores.Coins;

/// <summary>The coin store file.</summary>
public sealed class CoinStoreConfiguration
{
    /// <summary>Edition of the file, sent with a bought coin pack.</summary>
    public int Version { get; set; }

    public List<CoinPack>? CoinPacks { get; set; }
}

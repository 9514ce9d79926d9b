namespace Runtime.Network.Messages.Request.Store;

/// <summary>A coin pack bought with gems.</summary>
public sealed class CoinPack
{
    /// <summary>Coin store configuration version.</summary>
    public int Version { get; set; }

    public string? PackId { get; set; }
}

namespace Runtime.Network.Messages.Request.MiniGame;

/// <summary>A bet of the High/Low mini-game.</summary>
public sealed class HighLowChoice
{
    /// <summary>Mini-game configuration version.</summary>
    public int Version { get; set; }

    /// <summary>The stake.</summary>
    public int CoinAmount { get; set; }

    /// <summary>The player bets on higher.</summary>
    public bool IsHighMode { get; set; }
}

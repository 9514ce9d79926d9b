namespace Runtime.Network.Messages.Response.MiniGame;

/// <summary>A roll of the High/Low mini-game.</summary>
public sealed class HighLowDices
{
    /// <summary>The two dice values.</summary>
    public byte[]? Dices { get; set; }
}

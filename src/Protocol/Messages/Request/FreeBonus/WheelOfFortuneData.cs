namespace Runtime.Network.Messages.Request.FreeBonus;

/// <summary>Asks for a wheel-of-fortune spin.</summary>
public sealed class WheelOfFortuneData
{
    /// <summary>Wheels of fortune configuration version.</summary>
    public int Version { get; set; }
}

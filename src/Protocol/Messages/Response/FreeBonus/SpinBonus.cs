namespace Runtime.Network.Messages.Response.FreeBonus;

/// <summary>Outcome of a wheel-of-fortune spin.</summary>
public sealed class SpinBonus
{
    /// <summary>Consecutive days of spinning.</summary>
    public int DayInRow { get; set; }

    /// <summary>Index of the winning segment in the wheel's segment list.</summary>
    public byte BonusIndex { get; set; }
}

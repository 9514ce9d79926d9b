namespace Backgammon.Rules;

/// <summary>A roll of two dice as the move detector takes it.</summary>
public static class Roll
{
    /// <summary>The dice of a roll, all free: the two faces in order, or four equal entries for a double.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A face is not 1 to 6.</exception>
    public static MoveDetector.Dice[] ToDetectorDice(byte first, byte second)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(first, (byte)1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(first, (byte)6);
        ArgumentOutOfRangeException.ThrowIfLessThan(second, (byte)1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(second, (byte)6);
        return first == second
            ? [new(first), new(first), new(first), new(first)]
            : [new(first), new(second)];
    }
}

namespace Backgammon.Rules;

/// <summary>One of the two players of a position; each side counts the board in its own numbering.</summary>
public enum Side
{
    First = 0,
    Second = 1,
}

/// <summary>Helpers on <see cref="Side"/>.</summary>
public static class SideExtensions
{
    /// <summary>The opponent of <paramref name="side"/>.</summary>
    public static Side Other(this Side side) => side == Side.First ? Side.Second : Side.First;
}

namespace Backgammon.Engine.UI;

/// <summary>The direction a run of text reads in, from its first letter that has one.</summary>
internal static class StrongDirection
{
    public const char RightToLeftMark = '\u200F';
    public const char LeftToRightMark = '\u200E';

    /// <summary>True for right-to-left, false for left-to-right, null when no character decides.</summary>
    public static bool? Of(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is RightToLeftMark or >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE') return true;
            if (c == LeftToRightMark || char.IsLetter(c)) return false;
        }

        return null;
    }
}

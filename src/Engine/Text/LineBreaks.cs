using System.Globalization;

namespace Backgammon.Engine.Text;

/// <summary>Where lines may break: after runs of spaces, after a hyphen inside a word, between clusters.</summary>
internal static class LineBreaks
{
    public static bool IsBreakingSpace(char c) =>
        c is ' ' or '\t' || (c > '\u007F' && char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F'));

    /// <summary>The start of the next segment after <paramref name="position"/>, or the text's length.</summary>
    public static int NextOpportunity(ReadOnlySpan<char> chars, int position)
    {
        var i = position;
        while (i < chars.Length && IsBreakingSpace(chars[i]))
            i++;
        while (i < chars.Length)
        {
            var c = chars[i];
            if (IsBreakingSpace(c))
                break;
            i++;
            if (IsHyphen(c) && i - 1 > position && char.IsLetterOrDigit(chars[i - 2])
                && i < chars.Length && !IsBreakingSpace(chars[i]))
                return i;
        }

        while (i < chars.Length && IsBreakingSpace(chars[i]))
            i++;
        return i;
    }

    public static int TrimTrailingSpaces(ReadOnlySpan<char> chars, int start, int end)
    {
        while (end > start && IsBreakingSpace(chars[end - 1]))
            end--;
        return end;
    }

    /// <summary>The end of the cluster starting at <paramref name="index"/>: a character with its marks.</summary>
    public static int NextCluster(ReadOnlySpan<char> chars, int index)
    {
        var i = index + (char.IsHighSurrogate(chars[index]) && index + 1 < chars.Length && char.IsLowSurrogate(chars[index + 1]) ? 2 : 1);
        while (i < chars.Length && IsMark(chars[i]))
            i++;
        return i;
    }

    /// <summary>The last cluster boundary at or before <paramref name="index"/> and after <paramref name="start"/>.</summary>
    public static int PreviousCluster(ReadOnlySpan<char> chars, int start, int index)
    {
        while (index > start && index < chars.Length && (IsMark(chars[index]) || char.IsLowSurrogate(chars[index])))
            index--;
        return index;
    }

    public static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;

    private static bool IsHyphen(char c) => c is '-' or '\u2010' or '\u2012' or '\u2013';
}

namespace Backgammon.Engine.Text;

/// <summary>Reorders one line of resolved levels into visual order.</summary>
internal static class BidiReorder
{
    /// <summary>
    /// Writes into <paramref name="order"/> the indices of [<paramref name="start"/>, <paramref name="end"/>) in
    /// visual order and into <paramref name="lineLevels"/> their levels after trailing whitespace and tabs are
    /// reset to the paragraph level.
    /// </summary>
    public static void Reorder(
        ReadOnlySpan<BidiClass> original, ReadOnlySpan<byte> levels, byte baseLevel, int start, int end,
        Span<byte> lineLevels, Span<int> order, ReadOnlySpan<char> chars)
    {
        var length = end - start;
        levels[start..end].CopyTo(lineLevels);
        ResetWhitespace(original[start..end], baseLevel, lineLevels[..length]);

        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (var k = 0; k < length; k++)
        {
            order[k] = start + k;
            highest = Math.Max(highest, lineLevels[k]);
            if ((lineLevels[k] & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, lineLevels[k]);
        }

        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var k = 0; k < length;)
            {
                if (lineLevels[k] < level)
                {
                    k++;
                    continue;
                }

                var runEnd = k;
                while (runEnd < length && lineLevels[runEnd] >= level)
                    runEnd++;
                order[k..runEnd].Reverse();
                lineLevels[k..runEnd].Reverse();
                k = runEnd;
            }
        }

        KeepSurrogatePairs(order[..length], chars);
    }

    private static void ResetWhitespace(ReadOnlySpan<BidiClass> original, byte baseLevel, Span<byte> lineLevels)
    {
        var trailing = true;
        for (var k = original.Length - 1; k >= 0; k--)
        {
            var type = original[k];
            if (type is BidiClass.S or BidiClass.B)
            {
                lineLevels[k] = baseLevel;
                trailing = true;
            }
            else if (type is BidiClass.WS or BidiClass.BN)
            {
                if (trailing)
                    lineLevels[k] = baseLevel;
            }
            else
            {
                trailing = false;
            }
        }
    }

    /// <summary>Reversal puts a low surrogate before its high one; put each pair back in storage order.</summary>
    private static void KeepSurrogatePairs(Span<int> order, ReadOnlySpan<char> chars)
    {
        for (var k = 0; k + 1 < order.Length; k++)
        {
            if (order[k] == order[k + 1] + 1 && char.IsLowSurrogate(chars[order[k]]) && char.IsHighSurrogate(chars[order[k + 1]]))
            {
                (order[k], order[k + 1]) = (order[k + 1], order[k]);
                k++;
            }
        }
    }
}

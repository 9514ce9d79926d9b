/*
 * Turns the characters of one paragraph into embedding levels, which BidiReorder can then use to
 * order each line. Resolve classifies the characters, picks the paragraph level, and copies the
 * types that matter into a compact run that the weak, bracket and neutral passes rewrite in place,
 * in that order. Each pass relies on the types the previous one leaves behind. The index span
 * links a position in the run to its character, while the original types stay unchanged after
 * classification because later steps still need them.
 */
namespace Backgammon.Engine.Text;

/// <summary>
/// Resolves embedding levels of one paragraph with the implicit rules of the Unicode bidirectional algorithm:
/// weak types (numbers with their separators and terminators), paired brackets, neutrals between strong types.
/// Explicit embeddings and isolates are not honoured; their controls are ignored.
/// </summary>
internal static class BidiResolver
{
    /// <summary>
    /// Also sizes the stack buffer in ResolveBrackets. Pairing ends at the 64th bracket open at the
    /// same time.
    /// </summary>
    private const int MaxBracketDepth = 63;

    /// <summary>Fills <paramref name="original"/> and <paramref name="levels"/>; returns the paragraph level.</summary>
    /// <param name="types">Scratch of the same length.</param>
    /// <param name="index">Scratch of the same length.</param>
    public static byte Resolve(
        ReadOnlySpan<char> chars, ParagraphDirection direction, Span<BidiClass> original, Span<BidiClass> types,
        Span<byte> levels, Span<int> index)
    {
        // The original span must be exactly as long as chars, since FirstStrongLevel and
        // AssignLevels walk its full length and would read stale types beyond the text.
        Classify(chars, original);
        var baseLevel = direction switch
        {
            ParagraphDirection.LeftToRight => (byte)0,
            ParagraphDirection.RightToLeft => (byte)1,
            _ => FirstStrongLevel(original),
        };

        // Boundary-neutral characters take no part in resolution.
        var count = 0;
        for (var i = 0; i < chars.Length; i++)
        {
            if (original[i] != BidiClass.BN)
            {
                // With types L BN R the run becomes L R and index becomes 0, 2, so L and R count
                // as neighbours.
                index[count] = i;
                types[count++] = original[i];
            }
        }

        var run = types[..count];
        // Without embeddings the paragraph is a single run, so the same direction stands in for
        // the missing neighbour at both ends.
        var edge = baseLevel == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(run, edge);
        ResolveBrackets(chars, original, index[..count], run, edge);
        ResolveNeutrals(run, edge);
        AssignLevels(original, index[..count], run, baseLevel, levels);
        return baseLevel;
    }

    private static void Classify(ReadOnlySpan<char> chars, Span<BidiClass> original)
    {
        for (var i = 0; i < chars.Length; i++)
        {
            // Both halves of a pair get the type of the whole code point, so they resolve alike;
            // an unpaired surrogate is classified by its own value.
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                original[i] = original[i + 1] = BidiClasses.Get(char.ConvertToUtf32(chars[i], chars[i + 1]));
                i++;
            }
            else
            {
                original[i] = BidiClasses.Get(chars[i]);
            }
        }
    }

    /// <summary>
    /// Digits do not decide the direction: "12" followed by a Hebrew letter gives 1. Text with no
    /// strong character, or none at all, gives 0.
    /// </summary>
    private static byte FirstStrongLevel(ReadOnlySpan<BidiClass> original)
    {
        foreach (var type in original)
        {
            if (type == BidiClass.L)
                return 0;
            if (type is BidiClass.R or BidiClass.AL)
                return 1;
        }

        return 0;
    }

    private static void ResolveWeak(Span<BidiClass> t, BidiClass edge)
    {
        // Going left to right lets a chain of marks inherit from one base, since t[k - 1] is
        // already resolved.
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] == BidiClass.NSM)
                t[k] = k == 0 ? edge : t[k - 1];
        }

        // Must run while AL is still distinct from R: AL EN becomes AL AN, but R EN stays as it
        // is.
        var lastStrong = edge;
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] is BidiClass.L or BidiClass.R or BidiClass.AL)
                lastStrong = t[k];
            else if (t[k] == BidiClass.EN && lastStrong == BidiClass.AL)
                t[k] = BidiClass.AN;
        }

        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] == BidiClass.AL)
                t[k] = BidiClass.R;
        }

        // Joins a number across a single separator: EN CS EN becomes three EN, as in "1,5". In
        // "1,,5" neither comma has digits on both sides, so both stay separators.
        for (var k = 1; k + 1 < t.Length; k++)
        {
            if (t[k] is BidiClass.ES or BidiClass.CS && t[k - 1] == BidiClass.EN && t[k + 1] == BidiClass.EN)
                t[k] = BidiClass.EN;
            else if (t[k] == BidiClass.CS && t[k - 1] == BidiClass.AN && t[k + 1] == BidiClass.AN)
                t[k] = BidiClass.AN;
        }

        // A whole run of terminators joins a European number on either side, so both "$$5" and
        // "5%" become all EN.
        for (var k = 0; k < t.Length;)
        {
            if (t[k] != BidiClass.ET)
            {
                k++;
                continue;
            }

            var end = k;
            while (end < t.Length && t[end] == BidiClass.ET)
                end++;
            if ((k > 0 && t[k - 1] == BidiClass.EN) || (end < t.Length && t[end] == BidiClass.EN))
                t[k..end].Fill(BidiClass.EN);
            k = end;
        }

        // Separators and terminators that joined no number become neutral. European digits after
        // L, or at the start of a left-to-right paragraph, become L and so stay at level 0.
        lastStrong = edge;
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                t[k] = BidiClass.ON;
            else if (t[k] is BidiClass.L or BidiClass.R)
                lastStrong = t[k];
            else if (t[k] == BidiClass.EN && lastStrong == BidiClass.L)
                t[k] = BidiClass.L;
        }
    }

    private static void ResolveBrackets(
        ReadOnlySpan<char> chars, ReadOnlySpan<BidiClass> original, ReadOnlySpan<int> index, Span<BidiClass> t, BidiClass edge)
    {
        Span<(char Closing, int Position)> stack = stackalloc (char, int)[MaxBracketDepth];
        var depth = 0;
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] != BidiClass.ON)
                continue;
            // A mark after a bracket has also become ON by now, so the character itself decides
            // whether this is a bracket.
            var c = chars[index[k]];
            var closing = BidiBrackets.ClosingFor(c);
            if (closing != '\0')
            {
                // Past the nesting limit the rule stops pairing, as the algorithm prescribes.
                if (depth == MaxBracketDepth)
                    return;
                stack[depth++] = (closing, k);
                continue;
            }

            if (!BidiBrackets.IsClosing(c))
                continue;
            for (var s = depth - 1; s >= 0; s--)
            {
                if (stack[s].Closing != c)
                    continue;
                ResolvePair(original, index, t, stack[s].Position, k, edge);
                // Drops the matched opener and any unmatched ones above it. In "([)]" the ")"
                // pairs with "(" and discards "[", so the "]" finds no partner.
                depth = s;
                break;
            }
        }
    }

    /// <summary>
    /// Gives a bracket pair the embedding direction when its content has that direction, the opposite one when
    /// only the opposite occurs inside and also before it; NSMs after either bracket follow.
    /// </summary>
    private static void ResolvePair(
        ReadOnlySpan<BidiClass> original, ReadOnlySpan<int> index, Span<BidiClass> t, int open, int close, BidiClass edge)
    {
        // In a left-to-right paragraph, a pair holding only Hebrew becomes R after Hebrew text but
        // L after Latin text or at the start. Any L inside makes it L at once.
        var opposite = edge == BidiClass.L ? BidiClass.R : BidiClass.L;
        var foundOpposite = false;
        var direction = BidiClass.ON;
        for (var k = open + 1; k < close; k++)
        {
            var strong = StrongDirection(t[k]);
            if (strong == edge)
            {
                direction = edge;
                break;
            }

            foundOpposite |= strong == opposite;
        }

        if (direction == BidiClass.ON)
        {
            // With no strong content the brackets stay neutral and ResolveNeutrals settles them
            // from their surroundings.
            if (!foundOpposite)
                return;
            var before = edge;
            for (var k = open - 1; k >= 0; k--)
            {
                var strong = StrongDirection(t[k]);
                if (strong != BidiClass.ON)
                {
                    before = strong;
                    break;
                }
            }

            direction = before == opposite ? opposite : edge;
        }

        SetBracket(original, index, t, open, direction);
        SetBracket(original, index, t, close, direction);
    }

    private static void SetBracket(ReadOnlySpan<BidiClass> original, ReadOnlySpan<int> index, Span<BidiClass> t, int k, BidiClass direction)
    {
        t[k] = direction;
        // The original types are needed here because ResolveWeak has already overwritten NSM in
        // the run.
        for (var next = k + 1; next < t.Length && original[index[next]] == BidiClass.NSM; next++)
            t[next] = direction;
    }

    /// <summary>
    /// Numbers count as R when they border or fill neutral text, though AssignLevels still gives
    /// them their own level.
    /// </summary>
    private static BidiClass StrongDirection(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    /// <summary>
    /// Neutrals between equal directions take that direction, otherwise the paragraph's: R WS EN
    /// turns the space into R, while R WS L turns it into the edge direction. Afterwards only L, R,
    /// EN and AN remain.
    /// </summary>
    private static void ResolveNeutrals(Span<BidiClass> t, BidiClass edge)
    {
        for (var k = 0; k < t.Length;)
        {
            if (StrongDirection(t[k]) != BidiClass.ON)
            {
                k++;
                continue;
            }

            var end = k;
            while (end < t.Length && StrongDirection(t[end]) == BidiClass.ON)
                end++;
            var before = k == 0 ? edge : StrongDirection(t[k - 1]);
            var after = end == t.Length ? edge : StrongDirection(t[end]);
            t[k..end].Fill(before == after ? before : edge);
            k = end;
        }
    }

    /// <summary>
    /// Odd levels read right to left. At base 0, L, R and numbers get 0, 1 and 2; at base 1, R
    /// stays at 1 and the others get 2.
    /// </summary>
    private static void AssignLevels(
        ReadOnlySpan<BidiClass> original, ReadOnlySpan<int> index, ReadOnlySpan<BidiClass> t, byte baseLevel, Span<byte> levels)
    {
        var length = original.Length;
        // Covers boundary-neutral characters at the very start, which have no earlier character to
        // copy from.
        levels[..length].Fill(baseLevel);
        for (var k = 0; k < t.Length; k++)
        {
            var level = baseLevel;
            if ((baseLevel & 1) == 0)
                level += t[k] switch { BidiClass.R => 1, BidiClass.AN or BidiClass.EN => 2, _ => 0 };
            else if (t[k] is BidiClass.L or BidiClass.EN or BidiClass.AN)
                level++;
            levels[index[k]] = level;
        }

        // A boundary-neutral character sits at the level of the character before it.
        for (var i = 1; i < length; i++)
        {
            if (original[i] == BidiClass.BN)
                levels[i] = levels[i - 1];
        }
    }
}

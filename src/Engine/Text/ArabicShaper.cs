namespace Backgammon.Engine.Text;

/// <summary>
/// Replaces Arabic-script letters by the contextual presentation forms the bundled font carries, so a renderer
/// that draws one glyph per code point shows joined Persian and Arabic. Works on logical order; marks stay after
/// their base letter and do not interrupt joining; ZWNJ breaks a join and tatweel or ZWJ force one.
/// </summary>
internal static class ArabicShaper
{
    private const string Allah = "\u0627\u0644\u0644\u0647";
    private const char AllahLigature = '\uFDF2';

    /// <summary>Whether <paramref name="text"/> has anything this shaper would change.</summary>
    public static bool NeedsShaping(ReadOnlySpan<char> text) => text.IndexOfAnyInRange('\u0610', '\u06FF') >= 0;

    /// <summary>
    /// Shapes <paramref name="input"/> into <paramref name="output"/>, recording for each output character the
    /// input index it starts at. Returns the output length, never more than the input's.
    /// </summary>
    public static int Shape(ReadOnlySpan<char> input, Span<char> output, Span<int> source, GlyphCoverage coverage)
    {
        var written = 0;
        var previousJoinsForward = false;
        var i = 0;
        while (i < input.Length)
        {
            var c = input[i];
            var type = ArabicForms.GetJoiningType(c);
            if (type is not (JoiningType.Dual or JoiningType.Right))
            {
                output[written] = c;
                source[written++] = i;
                if (type != JoiningType.Transparent)
                    previousJoinsForward = type == JoiningType.JoinCausing;
                i++;
                continue;
            }

            var start = i;
            if (!previousJoinsForward && IsAllah(input, i, coverage))
            {
                output[written] = AllahLigature;
                source[written++] = i;
                i += Allah.Length;
                continue;
            }

            var composed = i + 1 < input.Length ? ArabicForms.Compose(c, input[i + 1]) : '\0';
            if (composed != '\0' && coverage.Has(composed))
            {
                c = composed;
                i++;
                type = ArabicForms.GetJoiningType(c);
            }

            i++;
            var marksEnd = SkipTransparent(input, i);
            if (ArabicForms.IsLam(c) && TryLamAlef(input, marksEnd, previousJoinsForward, coverage, out var ligature, out var alefEnd))
            {
                output[written] = ligature;
                source[written++] = start;
                written = CopyMarks(input, i, marksEnd, output, source, written);
                i = alefEnd;
                previousJoinsForward = false;
                continue;
            }

            var joinsForward = type == JoiningType.Dual && JoinsBackward(input, marksEnd, coverage);
            var form = PickForm(c, previousJoinsForward, ref joinsForward, coverage);
            output[written] = form;
            source[written++] = start;
            previousJoinsForward = joinsForward;
        }

        return written;
    }

    private static char PickForm(char letter, bool joinsBackward, ref bool joinsForward, GlyphCoverage coverage)
    {
        if (joinsBackward && joinsForward && Available(ArabicForms.Medial(letter), coverage) is var medial and not '\0')
            return medial;
        if (joinsBackward && Available(ArabicForms.Final(letter), coverage) is var final and not '\0')
        {
            joinsForward = false;
            return final;
        }

        if (joinsForward && Available(ArabicForms.Initial(letter), coverage) is var initial and not '\0')
            return initial;
        joinsForward = false;
        return letter;
    }

    private static char Available(char form, GlyphCoverage coverage) => form != '\0' && coverage.Has(form) ? form : '\0';

    /// <summary>Whether the next joining character, after any marks, connects to a letter before it.</summary>
    private static bool JoinsBackward(ReadOnlySpan<char> input, int index, GlyphCoverage coverage)
    {
        if (index >= input.Length)
            return false;
        var next = input[index];
        return ArabicForms.GetJoiningType(next) switch
        {
            JoiningType.JoinCausing => true,
            JoiningType.Dual or JoiningType.Right => Available(ArabicForms.Final(next), coverage) != '\0'
                || Available(ArabicForms.Medial(next), coverage) != '\0',
            _ => false,
        };
    }

    /// <summary>The word Allah written on its own, which fonts draw with their dedicated ligature.</summary>
    private static bool IsAllah(ReadOnlySpan<char> input, int index, GlyphCoverage coverage) =>
        input[index..].StartsWith(Allah, StringComparison.Ordinal)
        && !JoinsBackward(input, SkipTransparent(input, index + Allah.Length), coverage)
        && coverage.Has(AllahLigature);

    private static bool TryLamAlef(
        ReadOnlySpan<char> input, int alefIndex, bool final, GlyphCoverage coverage, out char ligature, out int end)
    {
        ligature = '\0';
        end = alefIndex;
        if (alefIndex >= input.Length)
            return false;
        var alef = input[alefIndex];
        end = alefIndex + 1;
        if (alef == '\u0627' && end < input.Length && ArabicForms.Compose(alef, input[end]) is var composed and not '\0')
        {
            alef = composed;
            end++;
        }

        ligature = ArabicForms.LamAlef(alef, final);
        return ligature != '\0' && coverage.Has(ligature);
    }

    private static int SkipTransparent(ReadOnlySpan<char> input, int index)
    {
        while (index < input.Length && ArabicForms.GetJoiningType(input[index]) == JoiningType.Transparent)
            index++;
        return index;
    }

    private static int CopyMarks(ReadOnlySpan<char> input, int start, int end, Span<char> output, Span<int> source, int written)
    {
        for (var i = start; i < end; i++)
        {
            output[written] = input[i];
            source[written++] = i;
        }

        return written;
    }
}

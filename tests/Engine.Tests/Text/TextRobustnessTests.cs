/*
 * Feeds random strings to layout, caret mapping and reordering, and checks properties that hold
 * whatever the text is, since no exact output can be written down for it. The seed fixes the text,
 * the box width and the style, so a failing case can be run again by its seed.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.Tests.Text;

/// <summary>Random mixes of the characters that steer shaping and reordering must never break layout.</summary>
public class TextRobustnessTests
{
    /// <summary>
    /// Characters are drawn one char at a time, so the surrogates at the end often land in the text
    /// as lone halves.
    /// </summary>
    private const string Pool =
        "لاأإآبپتچژگکیيكهةمنسشوردذز" + "\u064E\u0650\u0651\u0652\u0654\u0670\u0653" + "\u200C\u200D\u200F\u200E\u0640\uFEFF" +
        "abcXYZ" + "0123456789۱۲۳٤" + "()[]{}<>«»" + ".,:%+-/#!؟،" + "  \t\n\r" + "\uD83D\uDE00\uD83D";

    public static IEnumerable<object[]> Seeds() => Enumerable.Range(1, 40).Select(seed => new object[] { seed });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_text_lays_out_and_maps_carets(int seed)
    {
        var random = new Random(seed);
        var text = new string(Enumerable.Range(0, random.Next(1, 120)).Select(_ => Pool[random.Next(Pool.Length)]).ToArray());
        var measurer = new BundledFontMeasurer();
        // The seed cycles through three alignments, and even seeds also turn on best fit down to
        // size 8.
        var style = new TextStyle(FontFace.Regular, 20, (HorizontalAlignment)(seed % 3), BestFitMinSize: seed % 2 == 0 ? 8 : 0);

        var laidOut = TextLayout.Layout(text, style, new Vector2(random.Next(1, 300), 200), measurer);
        var map = TextLayout.MapCaret(text, style, measurer);
        var visual = RtlText.ToVisual(text, DigitStyle.Persian);

        // Holds because the text has at least one character; empty text would give no lines.
        Assert.NotEmpty(laidOut.Lines);
        Assert.All(laidOut.Lines, line => Assert.False(HasLoneSurrogate(line.Visual), line.Visual));
        // One caret before each character and one after the last.
        Assert.Equal(text.Length + 1, map.Count);
        Assert.All(Enumerable.Range(0, map.Count), i => Assert.InRange(map.GetX(i), 0, map.Width + 0.001f));
        Assert.InRange(map.GetIndex(map.Width / 2), 0, text.Length);
        Assert.DoesNotContain('\u200C', visual);
    }

    private static bool HasLoneSurrogate(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            // A complete pair is stepped over as a whole, so its low half is not taken for a lone
            // one.
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                i++;
            else if (char.IsSurrogate(s[i]))
                return true;
        }

        return false;
    }
}

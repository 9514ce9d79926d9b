using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;
using Font = HarfBuzzSharp.Font;

namespace Backgammon.Engine.Tests.Text;

/// <summary>
/// The bundled font shaped by HarfBuzz, as glyph ids in visual order, to hold the presentation-form shaper to.
/// Runs of digits are shaped left to right and the rest right to left, the runs laid out right to left, which is
/// how a right-to-left paragraph of these test words is itemized.
/// </summary>
internal sealed class HarfBuzzReference : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly Font _font;

    public HarfBuzzReference(FontFace face)
    {
        _blob = Blob.FromStream(new MemoryStream(BundledFonts.Get(face)));
        _face = new Face(_blob, 0);
        _font = new Font(_face);
    }

    public List<string> Shape(string logical)
    {
        var runs = SplitRuns(logical);
        runs.Reverse();
        var glyphs = new List<string>();
        foreach (var (text, digits) in runs)
            glyphs.AddRange(ShapeRun(text, digits ? Direction.LeftToRight : Direction.RightToLeft));
        return glyphs;
    }

    /// <summary>The font's nominal glyph of every code point of an already shaped visual string.</summary>
    public List<string> Nominal(string visual)
    {
        var glyphs = new List<string>();
        foreach (var rune in visual.EnumerateRunes())
            glyphs.Add(_font.TryGetNominalGlyph((uint)rune.Value, out var glyph) ? Name(glyph) : $"missing U+{rune.Value:X4}");
        return glyphs;
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }

    private IEnumerable<string> ShapeRun(string text, Direction direction)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = direction;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("fa");
        _font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        for (var i = 0; i < infos.Length; i++)
        {
            // Default-ignorable characters (ZWNJ, ZWJ) come back as an empty zero-width glyph; ours are not drawn.
            if (IsDefaultIgnorable(text[(int)infos[i].Cluster]) && positions[i].XAdvance == 0)
                continue;
            foreach (var glyph in SplitMarkLigature(Nominal(infos[i].Codepoint)))
                yield return glyph;
        }
    }

    /// <summary>
    /// The font stacks shadda with a vowel as one mark ligature ("uni0651064E"); no code point stands for it,
    /// so it compares as its marks, which a one-glyph-per-code-point renderer draws on the same spot.
    /// </summary>
    private IEnumerable<string> SplitMarkLigature(string name)
    {
        if (!name.StartsWith("uni", StringComparison.Ordinal) || name.Length <= 7 || (name.Length - 3) % 4 != 0)
            return [name];
        var marks = Enumerable.Range(0, (name.Length - 3) / 4)
            .Select(k => (char)Convert.ToInt32(name.Substring(3 + 4 * k, 4), 16))
            .ToList();
        if (!marks.All(c => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark))
            return [name];
        return marks.Select(c => _font.TryGetNominalGlyph(c, out var glyph) ? Name(glyph) : name);
    }

    /// <summary>
    /// Contextual alternates the font substitutes ("uniFE98.long") have no code point of their own, so
    /// presentation forms cannot express them; they compare as the form they are an alternate of.
    /// </summary>
    private string Nominal(uint glyph)
    {
        var name = Name(glyph);
        var dot = name.IndexOf('.');
        if (dot > 0 && _font.TryGetGlyphFromName(name[..dot], out var nominal))
            return Name(nominal);
        return name;
    }

    private string Name(uint glyph) => _font.TryGetGlyphName(glyph, out var name) ? name : $"gid{glyph}";

    private static bool IsDefaultIgnorable(char c) => c is '\u200C' or '\u200D';

    private static List<(string Text, bool Digits)> SplitRuns(string text)
    {
        var runs = new List<(string, bool)>();
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || IsDigit(text[i]) != IsDigit(text[start]))
            {
                runs.Add((text[start..i], IsDigit(text[start])));
                start = i;
            }
        }

        return runs;
    }

    private static bool IsDigit(char c) => c is (>= '0' and <= '9') or (>= '\u06F0' and <= '\u06F9') or (>= '\u0660' and <= '\u0669');
}

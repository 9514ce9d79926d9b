using System.Collections;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>Which Arabic letters and presentation forms a bundled font has glyphs for. Immutable, thread-safe.</summary>
internal sealed class GlyphCoverage
{
    private static readonly (char First, char Last)[] Ranges = [('\u0600', '\u06FF'), ('\uFB50', '\uFDFF'), ('\uFE70', '\uFEFF')];
    private static readonly Lazy<GlyphCoverage>[] ByFace =
        Enum.GetValues<FontFace>().Select(face => new Lazy<GlyphCoverage>(() => Load(face))).ToArray();

    private readonly BitArray[] _present;

    private GlyphCoverage(Func<char, bool> has)
    {
        _present = new BitArray[Ranges.Length];
        for (var r = 0; r < Ranges.Length; r++)
        {
            var (first, last) = Ranges[r];
            _present[r] = new BitArray(last - first + 1);
            for (var c = first; c <= last; c++)
                _present[r][c - first] = has(c);
        }
    }

    public static GlyphCoverage For(FontFace face) =>
        (uint)face < (uint)ByFace.Length ? ByFace[(int)face].Value : ByFace[0].Value;

    /// <summary>Whether the font draws <paramref name="c"/>; characters outside the Arabic ranges count as present.</summary>
    public bool Has(char c)
    {
        for (var r = 0; r < Ranges.Length; r++)
        {
            if (c >= Ranges[r].First && c <= Ranges[r].Last)
                return _present[r][c - Ranges[r].First];
        }

        return true;
    }

    /// <summary>Coverage decided by <paramref name="has"/>, for fonts other than the bundled ones.</summary>
    public static GlyphCoverage From(Func<char, bool> has) => new(has);

    private static GlyphCoverage Load(FontFace face)
    {
        using var file = new FontFile(BundledFonts.Get(face));
        return new GlyphCoverage(c => file.HasGlyph(c));
    }
}

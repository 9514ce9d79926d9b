using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>Lays plain text out in a box: wrapping, alignment, best fit, and caret mapping for one line.</summary>
public static class TextLayout
{
    /// <summary>Breaks, shapes and reorders <paramref name="logical"/> into display lines. Never parses markup.</summary>
    public static LaidOutText Layout(string logical, TextStyle style, Vector2 boxSize, ITextMeasurer m)
    {
        ArgumentNullException.ThrowIfNull(style);
        ArgumentNullException.ThrowIfNull(m);
        if (string.IsNullOrEmpty(logical) || !(style.Size > 0))
            return LaidOutText.Empty;
        var size = style.BestFitMinSize > 0 ? BestFit.FindSize(logical, style, boxSize, m) : style.Size;
        return LineBuilder.Build(logical, style, size, boxSize, m);
    }

    /// <summary>Caret positions for <paramref name="logical"/> shown as a single line (no wrapping).</summary>
    public static CaretMap MapCaret(string logical, TextStyle style, ITextMeasurer m)
    {
        ArgumentNullException.ThrowIfNull(style);
        ArgumentNullException.ThrowIfNull(m);
        return CaretMapper.Map(logical ?? string.Empty, style, m);
    }
}

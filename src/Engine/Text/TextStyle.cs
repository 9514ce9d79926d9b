using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>Which digit shapes ASCII digits are shown with.</summary>
public enum DigitStyle
{
    Western,
    Persian,
    ArabicIndic,
}

/// <summary>Absolute horizontal alignment: Left is the left edge whatever the text direction.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a label lays out its text.</summary>
/// <param name="LineSpacing">Multiplier of the font's line height between baselines.</param>
/// <param name="BestFitMinSize">0 turns best fit off; otherwise the size shrinks from <paramref name="Size"/>
/// down to this until the text fits the box.</param>
/// <param name="Direction">Base direction of each paragraph; by default that of its first strong letter.</param>
public sealed record TextStyle(
    FontFace Face,
    float Size,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    bool Wrap = true,
    float LineSpacing = 1f,
    DigitStyle Digits = DigitStyle.Western,
    float BestFitMinSize = 0,
    ParagraphDirection Direction = ParagraphDirection.Auto);

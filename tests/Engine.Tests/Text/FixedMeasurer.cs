using System.Globalization;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Tests.Text;

/// <summary>
/// Every character is <see cref="Advance"/> pixels per pixel of size and marks take no room, so widths are easy
/// to predict.
/// </summary>
internal sealed class FixedMeasurer(float advance = 0.5f, float lineHeight = 1.25f) : ITextMeasurer
{
    public float Advance { get; } = advance;

    public FontMetrics GetMetrics(FontFace face, float sizePixels) =>
        new(sizePixels, sizePixels * (lineHeight - 1), sizePixels * lineHeight);

    public float MeasureWidth(FontFace face, float sizePixels, ReadOnlySpan<char> visualText)
    {
        var count = 0;
        foreach (var c in visualText)
        {
            if (char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
                count++;
        }

        return count * Advance * sizePixels;
    }
}

using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>Finds the largest font size between the style's minimum and its size at which the text fits.</summary>
internal static class BestFit
{
    public static float FindSize(string logical, TextStyle style, Vector2 boxSize, ITextMeasurer m)
    {
        var max = style.Size;
        var min = Math.Min(style.BestFitMinSize, max);
        if (Fits(logical, style, max, boxSize, m))
            return max;

        // Whole pixel sizes keep glyph caches small and match how sizes are usually chosen.
        var low = (int)MathF.Ceiling(min);
        var high = (int)MathF.Ceiling(max) - 1;
        var best = min;
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            if (Fits(logical, style, middle, boxSize, m))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return best;
    }

    private static bool Fits(string logical, TextStyle style, float size, Vector2 boxSize, ITextMeasurer m)
    {
        if (!(size > 0))
            return false;
        var laidOut = LineBuilder.Build(logical, style, size, boxSize, m, out var brokeInsideWord);
        return !brokeInsideWord
            && laidOut.PreferredSize.Y <= boxSize.Y + LineBuilder.FitTolerance
            && laidOut.PreferredSize.X <= boxSize.X + LineBuilder.FitTolerance;
    }
}

/*
 * Answers metrics and width queries from the given FontLibrary, checking the size first and then
 * holding one lock around the font access; metrics are cached, while widths are measured anew on
 * each call.
 */
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>Measures with the very font systems the renderer draws with.</summary>
public sealed class FontStashTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private readonly object _gate = new();
    /// <summary>
    /// Keyed by the exact size, so 12 and 12.5 get separate entries; entries are never removed.
    /// </summary>
    private readonly Dictionary<(FontFace, float), FontMetrics> _metrics = new();

    public FontMetrics GetMetrics(FontFace face, float sizePixels)
    {
        CheckSize(sizePixels);
        lock (_gate)
        {
            if (!_metrics.TryGetValue((face, sizePixels), out var metrics))
            {
                metrics = fonts.Metrics(face, sizePixels);
                _metrics[(face, sizePixels)] = metrics;
            }
            return metrics;
        }
    }

    public float MeasureWidth(FontFace face, float sizePixels, ReadOnlySpan<char> visualText)
    {
        CheckSize(sizePixels);
        if (visualText.IsEmpty) return 0;
        lock (_gate)
            return fonts.Get(face, sizePixels).MeasureString(visualText.ToString()).X;
    }

    private static void CheckSize(float sizePixels)
    {
        // The negated test also rejects NaN, since NaN > 0 is false; a plain sizePixels <= 0 would
        // let it through.
        if (!(sizePixels > 0) || float.IsInfinity(sizePixels))
            throw new ArgumentOutOfRangeException(nameof(sizePixels), sizePixels, "Font size must be a positive number.");
    }
}

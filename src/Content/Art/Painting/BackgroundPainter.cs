/*
 * Paints the backdrop in three layers: a radial light centred above the middle, a grain texture,
 * then a faint lattice of gold diamonds on top.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The full-screen backdrop: deep felt with a soft spotlight and a vignette.</summary>
public static class BackgroundPainter
{
    public static void Felt(SKCanvas canvas, SKRect r)
    {
        using (var fill = Brush.Radial(new SKPoint(r.MidX, r.Top + r.Height * 0.38f), Math.Max(r.Width, r.Height) * 0.75f, Palette.FeltLight, Palette.FeltDeep.Darker(0.25f)))
            canvas.DrawRect(r, fill);
        Brush.Grain(canvas, r, 0.8f);
        using var pattern = Brush.Stroke(Palette.Gold.WithAlpha(0x12), 2);
        // Everything in the lattice scales with the height: at 1080 the step is 180, so
        // neighbouring diamonds meet at their corners.
        var step = r.Height / 6;
        for (var x = r.Left - step; x < r.Right + step; x += step)
        {
            // One path collects a whole column, which is then stroked in a single call.
            using var diamond = new SKPath();
            for (var y = r.Top; y < r.Bottom + step; y += step)
                diamond.AddPoly([new(x, y - step / 2), new(x + step / 2, y), new(x, y + step / 2), new(x - step / 2, y)], true);
            canvas.DrawPath(diamond, pattern);
        }
    }
}

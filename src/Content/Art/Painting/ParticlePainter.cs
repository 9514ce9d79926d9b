/*
 * Paints three small sprites scaled to the rectangle each is given; Spark lays a white star over
 * the same halo that Glow paints alone.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Particle sprites for fly-ins and celebrations; white or gold so the emitter can tint them.</summary>
public static class ParticlePainter
{
    public static void Glow(SKCanvas canvas, SKRect r) => Brush.Halo(canvas, r, 0x90, 0x20);

    public static void Spark(SKCanvas canvas, SKRect r)
    {
        // Insetting by 18% per side leaves 64% of each dimension, so the halo gets a smaller box
        // than the star, whose radius is half the shorter side.
        Glow(canvas, SKRect.Inflate(r, -r.Width * 0.18f, -r.Height * 0.18f));
        var c = new SKPoint(r.MidX, r.MidY);
        var outer = Math.Min(r.Width, r.Height) / 2;
        using var star = Brush.Star(c, outer, outer * 0.12f, 4);
        using var paint = Brush.Solid(SKColors.White);
        canvas.DrawPath(star, paint);
    }

    public static void Confetti(SKCanvas canvas, SKRect r)
    {
        using var paint = Brush.Solid(SKColors.White);
        canvas.DrawRoundRect(SKRect.Inflate(r, -r.Width * 0.1f, -r.Height * 0.3f), r.Height * 0.08f, r.Height * 0.08f, paint);
    }
}

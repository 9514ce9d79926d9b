using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Particle sprites for fly-ins and celebrations; white or gold so the emitter can tint them.</summary>
public static class ParticlePainter
{
    public static void Glow(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) / 2;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(c, radius,
                [SKColors.White, SKColors.White.WithAlpha(0x90), SKColors.White.WithAlpha(0x20), SKColors.White.WithAlpha(0)], [0, 0.25f, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, radius, paint);
    }

    public static void Spark(SKCanvas canvas, SKRect r)
    {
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

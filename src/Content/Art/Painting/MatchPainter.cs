using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The marks the match draws over a board: lit points, landing rings, the hit mark and the dice rings, and its button icons.</summary>
public static class MatchPainter
{
    /// <summary>A soft golden glow along a point's triangle, base at the bottom of the picture.</summary>
    public static void PointHint(SKCanvas canvas, SKRect r)
    {
        using var triangle = new SKPath();
        triangle.MoveTo(r.Left + r.Width * 0.06f, r.Bottom);
        triangle.LineTo(r.Right - r.Width * 0.06f, r.Bottom);
        triangle.LineTo(r.MidX, r.Top + r.Height * 0.02f);
        triangle.Close();
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Bottom), new SKPoint(r.MidX, r.Top),
                [Palette.GoldLight.WithAlpha(0xB0), Palette.Gold.WithAlpha(0x10)], null, SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.04f),
        })
            canvas.DrawPath(triangle, glow);
        using var edge = Brush.Stroke(Palette.GoldLight.WithAlpha(0xE0), Math.Max(r.Width * 0.035f, 1.5f));
        canvas.DrawPath(triangle, edge);
    }

    /// <summary>A glowing ring: a place the chosen checker may land on.</summary>
    public static void Destination(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) * 0.4f;
        GlowRing(canvas, c, radius, 0x70, 0.28f, 0.1f);
        using var inner = Brush.Solid(Palette.GoldLight.WithAlpha(0x50));
        canvas.DrawCircle(c, radius * 0.55f, inner);
    }

    /// <summary>Two crossed swords on a red disc: landing here hits a lone opposing checker.</summary>
    public static void Swords(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) * 0.44f;
        using (var disc = Brush.Circle(c.X, c.Y, radius))
        {
            Brush.DropShadow(canvas, disc, radius * 0.12f, radius * 0.08f);
            using var fill = Brush.Radial(new SKPoint(c.X, c.Y - radius * 0.3f), radius * 1.3f, Palette.Red, Palette.RedDark);
            canvas.DrawPath(disc, fill);
            using var rim = Brush.Stroke(Palette.GoldLight, radius * 0.08f);
            canvas.DrawPath(disc, rim);
        }
        foreach (var angle in new[] { 45f, -45f })
        {
            canvas.Save();
            canvas.RotateDegrees(angle, c.X, c.Y);
            var blade = radius * 0.62f;
            using var steel = Brush.Stroke(SKColors.White, radius * 0.13f);
            canvas.DrawLine(c.X, c.Y - blade, c.X, c.Y + blade * 0.45f, steel);
            using var guard = Brush.Stroke(Palette.GoldLight, radius * 0.12f);
            canvas.DrawLine(c.X - radius * 0.22f, c.Y + blade * 0.45f, c.X + radius * 0.22f, c.Y + blade * 0.45f, guard);
            canvas.DrawLine(c.X, c.Y + blade * 0.45f, c.X, c.Y + blade * 0.75f, guard);
            canvas.Restore();
        }
    }

    /// <summary>A thin bright ring drawn under a die that may still be played.</summary>
    public static void DiceRing(SKCanvas canvas, SKRect r)
    {
        GlowRing(canvas, new SKPoint(r.MidX, r.MidY), Math.Min(r.Width, r.Height) * 0.42f, 0x90, 0.16f, 0.06f);
    }

    /// <summary>A curved arrow turning back: undo the last move.</summary>
    public static void Undo(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY + r.Height * 0.04f);
        var radius = Math.Min(r.Width, r.Height) * 0.3f;
        var arc = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using var shadow = Brush.Stroke(Palette.Shadow, radius * 0.34f);
        using var stroke = Brush.Stroke(SKColors.White, radius * 0.26f);
        using var path = new SKPath();
        path.AddArc(arc, 200, 250);
        canvas.Save();
        canvas.Translate(0, 2);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        canvas.DrawPath(path, stroke);
        var start = new SKPoint(c.X + radius * MathF.Cos(200 * MathF.PI / 180), c.Y + radius * MathF.Sin(200 * MathF.PI / 180));
        using var head = new SKPath();
        var s = radius * 0.55f;
        head.AddPoly([new(start.X - s, start.Y - s * 0.2f), new(start.X + s * 0.55f, start.Y - s * 0.35f), new(start.X - s * 0.1f, start.Y + s * 0.9f)], true);
        using var fill = Brush.Solid(SKColors.White);
        canvas.DrawPath(head, fill);
    }

    /// <summary>A bold tick: confirm the turn's moves.</summary>
    public static void Confirm(SKCanvas canvas, SKRect r) => ControlPainter.Tick(canvas, r, SKColors.White, 0.12f);

    /// <summary>A bright gold ring in a blurred halo; the widths are fractions of the radius.</summary>
    private static void GlowRing(SKCanvas canvas, SKPoint c, float radius, byte haloAlpha, float halo, float ring)
    {
        using (var glow = Brush.Stroke(Palette.GoldLight.WithAlpha(haloAlpha), radius * halo))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * halo * 0.45f);
            canvas.DrawCircle(c, radius, glow);
        }
        using var line = Brush.Stroke(Palette.GoldLight, radius * ring);
        canvas.DrawCircle(c, radius, line);
    }
}

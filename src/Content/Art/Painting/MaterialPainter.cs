/*
 * Textures a path in one of three materials. Fill clips the canvas to the path and hands its
 * bounding box to Wood, Marble or Felt, which paint the whole box and leave the trimming to the
 * clip. Wood lays a base and then calls WoodGrain, which can also be called alone over other
 * paint. Wood and marble draw their variation from a Random made from the seed on each call, so no
 * state carries over from one fill to the next.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>
/// Picks the painter in MaterialPainter.Fill; a new value needs a case there, or Fill throws.
/// </summary>
public enum Material
{
    Wood,
    Marble,
    Felt,
}

/// <summary>Fills an area with wood grain, marble veins or felt nap, seeded so every render is the same.</summary>
public static class MaterialPainter
{
    /// <summary>
    /// The seed has no effect on felt, and the vertical flag turns only the grain of wood.
    /// </summary>
    public static void Fill(SKCanvas canvas, SKPath area, Material material, SKColor color, int seed, bool vertical = false)
    {
        canvas.Save();
        canvas.ClipPath(area, antialias: true);
        var r = area.Bounds;
        switch (material)
        {
            case Material.Wood: Wood(canvas, r, color, seed, vertical); break;
            case Material.Marble: Marble(canvas, r, color, seed); break;
            case Material.Felt: Felt(canvas, r, color); break;
            default: throw new ArgumentOutOfRangeException(nameof(material), material, null);
        }
        canvas.Restore();
    }

    private static void Wood(SKCanvas canvas, SKRect r, SKColor color, int seed, bool vertical)
    {
        using (var basePaint = Brush.Vertical(r, color.Lighter(0.08f), color.Darker(0.08f))) canvas.DrawRect(r, basePaint);
        WoodGrain(canvas, r, color, seed, vertical);
    }

    /// <summary>Only the grain lines and knots of wood, over whatever is already painted.</summary>
    public static void WoodGrain(SKCanvas canvas, SKRect r, SKColor color, int seed, bool vertical)
    {
        // Lines and knots share one sequence, so adding, removing or reordering a draw changes
        // everything drawn after it. The line count depends on the size, so one seed gives
        // different grain on different sizes.
        var random = new Random(seed);
        var length = vertical ? r.Height : r.Width;
        var across = vertical ? r.Width : r.Height;
        // A piece 330 across gets 103 + 4 = 107 lines; the 4 keeps some grain on very thin pieces.
        var lines = (int)(across / 3.2f) + 4;
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (var i = 0; i < lines; i++)
        {
            var offset = random.NextSingle() * across;
            var dark = random.Next(3) != 0;
            grain.Color = (dark ? color.Darker(0.35f) : color.Lighter(0.25f)).WithAlpha((byte)random.Next(18, 60));
            grain.StrokeWidth = 0.6f + random.NextSingle() * 2.2f;
            var amplitude = 1.5f + random.NextSingle() * across * 0.02f;
            var wave = 0.004f + random.NextSingle() * 0.01f;
            var phase = random.NextSingle() * 10;
            using var path = new SKPath();
            // Starts 10 units before the near edge, so the line's beginning falls outside the
            // area. This method does not clip; a caller that needs clean edges must do so first,
            // as Fill does.
            for (var s = -10f; s <= length + 10; s += 12)
            {
                var o = offset + amplitude * MathF.Sin(s * wave + phase) + 2 * MathF.Sin(s * wave * 3.1f + phase * 2);
                var p = vertical ? new SKPoint(r.Left + o, r.Top + s) : new SKPoint(r.Left + s, r.Top + o);
                // True for the first step alone, at -10; the next is already at 2.
                if (s < -9) path.MoveTo(p); else path.LineTo(p);
            }
            canvas.DrawPath(path, grain);
        }
        using var knot = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = color.Darker(0.4f).WithAlpha(40) };
        for (var k = 0; k < Math.Max(1, (int)(length / 600)); k++)
        {
            var x = r.Left + random.NextSingle() * r.Width;
            var y = r.Top + random.NextSingle() * r.Height;
            // Rings are stretched along the grain: the fourth reaches 4 * 9 * 1.6 = 57.6 units
            // along it and 18 across, whatever the size of the piece.
            for (var ring = 1; ring <= 4; ring++)
                canvas.DrawOval(new SKRect(x - ring * 9 * (vertical ? 0.5f : 1.6f), y - ring * 9 * (vertical ? 1.6f : 0.5f), x + ring * 9 * (vertical ? 0.5f : 1.6f), y + ring * 9 * (vertical ? 1.6f : 0.5f)), knot);
        }
    }

    private static void Marble(SKCanvas canvas, SKRect r, SKColor color, int seed)
    {
        using (var basePaint = Brush.Radial(new SKPoint(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.3f), Math.Max(r.Width, r.Height), color.Lighter(0.12f), color.Darker(0.1f)))
            canvas.DrawRect(r, basePaint);
        var random = new Random(seed);
        var light = color.Lighter(0.55f);
        var dark = color.Darker(0.4f);
        var veins = (int)((r.Width + r.Height) / 60) + 6;
        using var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < veins; i++)
        {
            var x = r.Left + random.NextSingle() * r.Width;
            var y = r.Top + random.NextSingle() * r.Height;
            var angle = random.NextSingle() * MathF.PI * 2;
            using var path = new SKPath();
            path.MoveTo(x, y);
            var steps = 20 + random.Next(30);
            for (var s = 0; s < steps; s++)
            {
                // Each step turns by at most 0.45 radians, about 26 degrees, so the vein wanders
                // without sharp corners. With 20 to 49 steps of 14 units it is 280 to 686 long and
                // may leave the box, where the clip cuts it.
                angle += (random.NextSingle() - 0.5f) * 0.9f;
                x += MathF.Cos(angle) * 14;
                y += MathF.Sin(angle) * 14;
                path.LineTo(x, y);
            }
            var bright = random.Next(2) == 0;
            vein.Color = (bright ? light : dark).WithAlpha((byte)random.Next(40, 110));
            vein.StrokeWidth = 0.7f + random.NextSingle() * 2.5f;
            vein.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.4f + random.NextSingle() * 1.5f);
            canvas.DrawPath(path, vein);
        }
        using var cloud = new SKPaint { IsAntialias = true };
        for (var i = 0; i < veins / 2; i++)
        {
            var c = new SKPoint(r.Left + random.NextSingle() * r.Width, r.Top + random.NextSingle() * r.Height);
            var radius = 20 + random.NextSingle() * Math.Max(r.Width, r.Height) * 0.12f;
            // The cloud fades to zero alpha exactly at the circle's radius, so no rim shows over
            // the veins.
            cloud.Shader = SKShader.CreateRadialGradient(c, radius, [light.WithAlpha(30), light.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, radius, cloud);
        }
    }

    private static void Felt(SKCanvas canvas, SKRect r, SKColor color)
    {
        // The darkest tone is reached at 0.7 of the longer side, which on a square is almost at
        // the corners (0.707).
        using (var basePaint = Brush.Radial(new SKPoint(r.MidX, r.MidY), Math.Max(r.Width, r.Height) * 0.7f, color.Lighter(0.1f), color.Darker(0.18f)))
            canvas.DrawRect(r, basePaint);
        Brush.Grain(canvas, r);
    }
}

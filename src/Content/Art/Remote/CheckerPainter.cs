/*
 * Draws a checker in two views, shaded from a base colour and a trim colour. Front and Side both
 * ask IsLight how strongly to darken the base, then paint shadow, body and details in that order,
 * since later layers cover earlier ones.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>A checker seen from above (on the points) and edge-on (stacked in the home tray).</summary>
public static class CheckerPainter
{
    public static void Front(SKCanvas canvas, SKPoint c, float radius, SKColor color, SKColor trim)
    {
        using var disc = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, disc, radius * 0.1f, radius * 0.08f, SKColors.Black.WithAlpha(0x80));
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        // A dark colour is darkened further than a light one so the rim still stands out; the
        // grooves reuse this shade.
        var dark = color.Darker(IsLight(color) ? 0.25f : 0.45f);
        using (var rim = Brush.Vertical(box, color.Lighter(0.2f), dark)) canvas.DrawPath(disc, rim);
        var face = radius * 0.84f;
        using (var top = Brush.Radial(new SKPoint(c.X - face * 0.3f, c.Y - face * 0.35f), face * 1.7f, color.Lighter(IsLight(color) ? 0.5f : 0.22f), color.Darker(0.06f)))
            canvas.DrawCircle(c, face, top);
        using var groove = Brush.Stroke(dark.WithAlpha(0x90), Math.Max(radius * 0.045f, 1));
        // The grooves land at about 0.66 and 0.42 of the radius, which leaves the inlay at about
        // 0.54 between them.
        canvas.DrawCircle(c, face * 0.78f, groove);
        canvas.DrawCircle(c, face * 0.5f, groove);
        using (var inlay = Brush.Stroke(trim.WithAlpha(0xB0), Math.Max(radius * 0.05f, 1))) canvas.DrawCircle(c, face * 0.64f, inlay);
        using var light = Brush.Stroke(SKColors.White.WithAlpha(0x60), Math.Max(radius * 0.05f, 1));
        // Skia angles run clockwise from the right, so 200 to 280 degrees lights the upper left,
        // matching the face gradient's centre.
        canvas.DrawArc(new SKRect(c.X - face, c.Y - face, c.X + face, c.Y + face), 200, 80, false, light);
    }

    /// <summary>The edge-on slab: a rounded bar with the rim's shading and a trim line.</summary>
    public static void Side(SKCanvas canvas, SKRect r, SKColor color, SKColor trim)
    {
        // The inset leaves room for the shadow: a 104 by 26 picture gives a 100 by 21 slab.
        var slab = new SKRect(r.Left + 2, r.Top + 2, r.Right - 2, r.Bottom - 3);
        using var path = Brush.RoundRect(slab, slab.Height * 0.35f);
        Brush.DropShadow(canvas, path, 1.5f, 1.5f, SKColors.Black.WithAlpha(0x80));
        var dark = color.Darker(IsLight(color) ? 0.3f : 0.5f);
        using (var fill = Brush.Vertical(slab, color.Lighter(0.3f), dark)) canvas.DrawPath(path, fill);
        using (var line = Brush.Stroke(trim.WithAlpha(0xA0), Math.Max(slab.Height * 0.08f, 1)))
            canvas.DrawLine(slab.Left + slab.Height * 0.5f, slab.MidY, slab.Right - slab.Height * 0.5f, slab.MidY, line);
        using var edge = Brush.Stroke(dark.Darker(0.2f), 1);
        canvas.DrawPath(path, edge);
    }

    /// <summary>
    /// Weighted brightness from 0 to 255, alpha ignored: pure green gives about 150 and counts as
    /// light, pure red about 77 and does not.
    /// </summary>
    private static bool IsLight(SKColor c) => c.Red * 0.3f + c.Green * 0.59f + c.Blue * 0.11f > 140;
}

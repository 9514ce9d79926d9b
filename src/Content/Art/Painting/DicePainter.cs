/*
 * Draws dice and a dice cup onto a canvas in the colours of a DiceSkin. Face paints a single die;
 * FaceStrip calls it once per value and Pair calls it twice under rotated canvases, while Cup
 * stands alone. Layers go on back to front, so the order of the draw calls decides what stays
 * visible. Sizes are fractions of the target rectangle, and nothing is kept between calls apart
 * from the fixed pip table.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Dice faces and the dice cup, for the built-in pair and every shop skin.</summary>
public static class DicePainter
{
    /// <summary>
    /// Indexed by value minus one. Coordinates are fractions of the die's upper face with y growing
    /// downwards, so the two and three run from top left to bottom right.
    /// </summary>
    private static readonly (float X, float Y)[][] Pips =
    [
        [(0.5f, 0.5f)],
        [(0.27f, 0.27f), (0.73f, 0.73f)],
        [(0.27f, 0.27f), (0.5f, 0.5f), (0.73f, 0.73f)],
        [(0.27f, 0.27f), (0.73f, 0.27f), (0.27f, 0.73f), (0.73f, 0.73f)],
        [(0.27f, 0.27f), (0.73f, 0.27f), (0.5f, 0.5f), (0.27f, 0.73f), (0.73f, 0.73f)],
        [(0.27f, 0.25f), (0.73f, 0.25f), (0.27f, 0.5f), (0.73f, 0.5f), (0.27f, 0.75f), (0.73f, 0.75f)],
    ];

    /// <summary>One face, value 1 to 6, filling the square r with a soft shadow inside its edge.</summary>
    public static void Face(SKCanvas canvas, SKRect r, int value, DiceSkin skin)
    {
        // Checked before anything is drawn, because the value indexes Pips late in the method: a 0
        // or 7 would otherwise leave a half-painted die behind.
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 6);
        var pad = r.Width * 0.06f;
        // The margins above and below differ but still add up to two pads, so the body stays
        // square and sits higher, with more room below for the shadow. A 100-pixel square gives a
        // pad of 6 and a body from 6 to 94 across and 4.2 to 92.2 down.
        var body = new SKRect(r.Left + pad, r.Top + pad * 0.7f, r.Right - pad, r.Bottom - pad * 1.3f);
        var radius = body.Width * 0.2f;
        using var path = Brush.RoundRect(body, radius);
        Brush.DropShadow(canvas, path, body.Width * 0.04f, body.Width * 0.045f);
        using (var side = Brush.Solid(skin.BodyShade)) canvas.DrawPath(path, side);
        // Leaves the lowest 6% of the side colour visible as the die's thickness. Pips are placed
        // on this shorter face, not on the body.
        var top = new SKRect(body.Left, body.Top, body.Right, body.Bottom - body.Height * 0.06f);
        using var topPath = Brush.RoundRect(top, radius);
        using (var fill = Brush.Radial(new SKPoint(top.Left + top.Width * 0.3f, top.Top + top.Height * 0.25f), top.Width * 1.1f, skin.Body.Lighter(0.3f), skin.Body))
            canvas.DrawPath(topPath, fill);
        using var pip = Brush.Solid(skin.Pip);
        using var pipShine = Brush.Solid(skin.Pip.Lighter(0.35f));
        // A lone pip is larger: on a face 88 pixels wide its radius is about 10.6, against 7.5 for
        // the other values.
        var pipRadius = top.Width * (value == 1 ? 0.12f : 0.085f);
        foreach (var (fx, fy) in Pips[value - 1])
        {
            var p = new SKPoint(top.Left + top.Width * fx, top.Top + top.Height * fy);
            canvas.DrawCircle(p, pipRadius, pip);
            canvas.DrawCircle(p.X + pipRadius * 0.2f, p.Y + pipRadius * 0.25f, pipRadius * 0.45f, pipShine);
        }
        // Follows the full body, so one outline holds face and side together. The one-pixel floor
        // takes over once the body is narrower than about 67 pixels.
        using var rim = Brush.Stroke(skin.BodyShade.Darker(0.2f), Math.Max(body.Width * 0.015f, 1));
        canvas.DrawPath(path, rim);
    }

    /// <summary>The six faces side by side in one strip, value 1 at the left.</summary>
    public static void FaceStrip(SKCanvas canvas, SKRect r, DiceSkin skin)
    {
        // Cells are square and sized from the width alone, so a strip 600 wide needs a height of
        // at least 100.
        var size = r.Width / 6;
        for (var v = 1; v <= 6; v++)
            Face(canvas, new SKRect(r.Left + (v - 1) * size, r.Top, r.Left + v * size, r.Top + size), v, skin);
    }

    /// <summary>Shop icon: a pair of dice at play angles.</summary>
    public static void Pair(SKCanvas canvas, SKRect r, DiceSkin skin, int first = 6, int second = 5)
    {
        var size = r.Width * 0.52f;
        canvas.Save();
        canvas.RotateDegrees(-12, r.Left + r.Width * 0.34f, r.Top + r.Height * 0.42f);
        Face(canvas, SKRect.Create(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.14f, size, size), first, skin);
        canvas.Restore();
        // Each die gets its own save and restore, so the second turn starts from the caller's
        // transform instead of adding to the first.
        canvas.Save();
        canvas.RotateDegrees(10, r.Left + r.Width * 0.66f, r.Top + r.Height * 0.62f);
        Face(canvas, SKRect.Create(r.Left + r.Width * 0.4f, r.Top + r.Height * 0.36f, size, size), second, skin);
        canvas.Restore();
    }

    /// <summary>A leather dice cup seen from the side, mouth up.</summary>
    public static void Cup(SKCanvas canvas, SKRect r, DiceSkin skin)
    {
        var w = r.Width;
        var h = r.Height;
        var topY = r.Top + h * 0.14f;
        var bottomY = r.Bottom - h * 0.08f;
        var topHalf = w * 0.4f;
        var bottomHalf = w * 0.32f;
        var ellipseH = h * 0.1f;
        using var body = new SKPath();
        body.MoveTo(r.MidX - topHalf, topY);
        body.LineTo(r.MidX - bottomHalf, bottomY);
        // Continues from the lower left corner, the oval's 180-degree point; the negative sweep
        // passes through the bottom, so the base bulges down rather than cutting into the cup.
        body.ArcTo(new SKRect(r.MidX - bottomHalf, bottomY - ellipseH / 2, r.MidX + bottomHalf, bottomY + ellipseH / 2), 180, -180, false);
        body.LineTo(r.MidX + topHalf, topY);
        body.Close();
        Brush.DropShadow(canvas, body, w * 0.03f, w * 0.03f);
        using (var leather = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [skin.CupLeather.Darker(0.35f), skin.CupLeather.Lighter(0.15f), skin.CupLeather, skin.CupLeather.Darker(0.45f)], [0, 0.35f, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(body, leather);
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.015f, Color = skin.CupTrim.WithAlpha(0xC0), PathEffect = SKPathEffect.CreateDash([w * 0.035f, w * 0.025f], 0) })
        {
            foreach (var f in new[] { 0.3f, 0.72f })
            {
                var y = topY + (bottomY - topY) * f;
                // Narrows with the cup's sloping side so the stitches end on its edge: at 0.3 of
                // the way down the half width is 0.376 of w.
                var half = topHalf + (bottomHalf - topHalf) * f;
                canvas.DrawArc(new SKRect(r.MidX - half, y - ellipseH / 2, r.MidX + half, y + ellipseH / 2), 0, 180, false, stitch);
            }
        }
        using (var band = Brush.Stroke(skin.CupTrim, h * 0.045f))
            canvas.DrawArc(new SKRect(r.MidX - bottomHalf, bottomY - ellipseH / 2, r.MidX + bottomHalf, bottomY + ellipseH / 2), 0, 180, false, band);
        // Centred on the body's straight top edge and painted after it, so the oval hides that
        // edge.
        var mouth = new SKRect(r.MidX - topHalf, topY - ellipseH / 2, r.MidX + topHalf, topY + ellipseH / 2);
        using (var inside = Brush.Solid(skin.CupLeather.Darker(0.6f))) canvas.DrawOval(mouth, inside);
        using (var lip = Brush.Stroke(skin.CupTrim, h * 0.04f)) canvas.DrawOval(mouth, lip);
        using var gleam = Brush.Solid(SKColors.White.WithAlpha(0x30));
        canvas.DrawRoundRect(new SKRect(r.MidX - topHalf * 0.55f, topY + h * 0.1f, r.MidX - topHalf * 0.38f, bottomY - h * 0.08f), w * 0.03f, w * 0.03f, gleam);
    }
}

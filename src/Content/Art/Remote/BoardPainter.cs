/*
 * Paints an empty themed board into any rectangle, taking its layout from BoardGeometry as
 * fractions and mapping them to pixels. Paint works from the back forwards: the frame fills the
 * whole board, then come the bar and hinges, the fields, the 24 points and the trays. BoardScene
 * calls it first and places checkers with the same geometry, so layout changes belong in
 * BoardGeometry rather than here.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>An empty board in a theme: frame, two sunken fields with their points, the bar and the trays.</summary>
public static class BoardPainter
{
    public static void Paint(SKCanvas canvas, SKRect r, BoardTheme theme)
    {
        // Horizontal fractions scale by width and vertical ones by height, so a fraction of 0.5 is
        // a different pixel length on each axis unless the board is square.
        SKRect Map(SKRect f) => new(r.Left + f.Left * r.Width, r.Top + f.Top * r.Height, r.Left + f.Right * r.Width, r.Top + f.Bottom * r.Height);
        var corner = r.Width * 0.018f;
        using (var outline = Brush.RoundRect(r, corner))
        {
            // The last number comes from the name's length, so a theme passes the same value on
            // every paint: Gold gives 4 * 31 = 124. A name of another length changes it.
            MaterialPainter.Fill(canvas, outline, theme.FrameMaterial, theme.Frame, theme.Name.Length * 31);
            Brush.Gloss(canvas, outline, r, 0.12f);
        }
        var bar = Map(BoardGeometry.BarArea);
        using (var barPath = Brush.RoundRect(new SKRect(bar.Left, r.Top + r.Height * 0.012f, bar.Right, r.Bottom - r.Height * 0.012f), bar.Width * 0.2f))
        {
            Brush.DropShadow(canvas, barPath, bar.Width * 0.08f, 0, SKColors.Black.WithAlpha(0x70));
            MaterialPainter.Fill(canvas, barPath, theme.FrameMaterial, theme.Frame.Darker(0.05f), 97, vertical: true);
            using var ridge = Brush.Stroke(theme.Frame.Lighter(0.3f).WithAlpha(0x70), bar.Width * 0.05f);
            canvas.DrawLine(bar.MidX, r.Top + r.Height * 0.03f, bar.MidX, r.Bottom - r.Height * 0.03f, ridge);
        }
        foreach (var fy in new[] { 0.22f, 0.78f }) Hinge(canvas, new SKPoint(bar.MidX, r.Top + r.Height * fy), bar.Width, theme.Trim);
        // The fields touch the bar on both sides, so painting them later covers whatever the bar's
        // shadow throws sideways.
        Field(canvas, Map(BoardGeometry.LeftField), theme, 1);
        Field(canvas, Map(BoardGeometry.RightField), theme, 2);
        // Points facing each other across the board add up to 25, so one is even and the other
        // odd. Colours therefore alternate along each row and also between top and bottom.
        for (var n = 1; n <= 24; n++) PointTriangle(canvas, Map(BoardGeometry.Point(n)), BoardGeometry.IsBottom(n), n % 2 == 0 ? theme.PointA : theme.PointB);
        Tray(canvas, Map(BoardGeometry.TrayArea(top: true)), theme);
        Tray(canvas, Map(BoardGeometry.TrayArea(top: false)), theme);
    }

    private static void Field(SKCanvas canvas, SKRect f, BoardTheme theme, int seed)
    {
        using var path = new SKPath();
        path.AddRect(f);
        MaterialPainter.Fill(canvas, path, theme.FieldMaterial, theme.Field, seed * 13 + theme.Name.Length);
        InnerShadow(canvas, f, f.Width * 0.012f);
        using var trim = Brush.Stroke(theme.Trim, Math.Max(f.Width * 0.005f, 1.5f));
        // The trim sits one pixel outside the field and follows the inner shadow, so the shadow
        // does not darken it.
        canvas.DrawRect(SKRect.Inflate(f, 1, 1), trim);
    }

    private static void Tray(SKCanvas canvas, SKRect t, BoardTheme theme)
    {
        using var path = Brush.RoundRect(t, t.Width * 0.12f);
        MaterialPainter.Fill(canvas, path, theme.FieldMaterial, theme.Field.Darker(0.3f), 7);
        canvas.Save();
        // InnerShadow clips only to a rectangle, so without this rounded clip it would darken the
        // frame at the tray's corners. The clip is lifted before the trim, whose outer half it
        // would cut away.
        canvas.ClipPath(path, antialias: true);
        InnerShadow(canvas, t, t.Width * 0.08f);
        canvas.Restore();
        using var trim = Brush.Stroke(theme.Trim, Math.Max(t.Width * 0.03f, 1.5f));
        canvas.DrawPath(path, trim);
    }

    private static void PointTriangle(SKCanvas canvas, SKRect p, bool bottom, SKColor color)
    {
        // Each base loses 4% at both ends, which leaves a gap of 8% of a point's width between
        // neighbours.
        var inset = p.Width * 0.04f;
        var baseY = bottom ? p.Bottom : p.Top;
        var tipY = bottom ? p.Top : p.Bottom;
        using var path = new SKPath();
        path.MoveTo(p.Left + inset, baseY);
        path.LineTo(p.Right - inset, baseY);
        path.LineTo(p.MidX, tipY);
        path.Close();
        using (var shadow = Brush.Solid(SKColors.Black.WithAlpha(0x30)))
        {
            canvas.Save();
            canvas.Translate(p.Width * 0.03f, p.Width * 0.04f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(p.MidX, baseY), new SKPoint(p.MidX, tipY), [color.Darker(0.08f), color.Lighter(0.12f)], null, SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(path, fill);
        using var spine = Brush.Stroke(color.Lighter(0.3f).WithAlpha(0x60), Math.Max(p.Width * 0.03f, 1));
        // The spine stops 8% of the height short of the tip, where the triangle is too narrow for
        // it. The sign flips because y grows downwards.
        canvas.DrawLine(p.MidX, baseY, p.MidX, tipY + (bottom ? p.Height * 0.08f : -p.Height * 0.08f), spine);
        using var edge = Brush.Stroke(color.Darker(0.35f).WithAlpha(0xA0), Math.Max(p.Width * 0.015f, 1));
        canvas.DrawPath(path, edge);
    }

    private static void Hinge(SKCanvas canvas, SKPoint c, float barWidth, SKColor trim)
    {
        var w = barWidth * 0.62f;
        var h = barWidth * 1.1f;
        var rect = new SKRect(c.X - w / 2, c.Y - h / 2, c.X + w / 2, c.Y + h / 2);
        using var path = Brush.RoundRect(rect, w * 0.2f);
        Brush.DropShadow(canvas, path, 2, 2);
        using (var metal = Brush.Vertical(rect, trim.Lighter(0.35f), trim.Darker(0.3f))) canvas.DrawPath(path, metal);
        using var screw = Brush.Solid(trim.Darker(0.45f));
        canvas.DrawCircle(c.X, rect.Top + h * 0.2f, w * 0.1f, screw);
        canvas.DrawCircle(c.X, rect.Bottom - h * 0.2f, w * 0.1f, screw);
    }

    private static void InnerShadow(SKCanvas canvas, SKRect area, float size)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 2,
            Color = SKColors.Black.WithAlpha(0x70),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size),
        };
        canvas.Save();
        canvas.ClipRect(area);
        // The blurred stroke reaches one size either side of its rectangle, and the clip hides the
        // outer part. Because the rectangle is shifted outwards by unequal amounts, about 0.9
        // sizes show at the top, 0.6 at the sides and 0.4 at the bottom, as if light came from
        // above.
        canvas.DrawRect(new SKRect(area.Left - size * 0.4f, area.Top - size * 0.1f, area.Right + size * 0.4f, area.Bottom + size * 0.6f), paint);
        canvas.Restore();
    }
}

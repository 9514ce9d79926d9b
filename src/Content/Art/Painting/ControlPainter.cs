using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The small moving parts of controls: knobs, check marks and the loading spinner.</summary>
public static class ControlPainter
{
    /// <summary>A round knob with a soft shadow: the toggle's handle and the slider's handle.</summary>
    public static void Knob(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor rim)
    {
        var radius = Math.Min(r.Width, r.Height) / 2 - 5;
        var c = new SKPoint(r.MidX, r.MidY - 1.5f);
        using var path = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, path, 3, 2.5f);
        var face = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var fill = Brush.Vertical(face, top, bottom)) canvas.DrawPath(path, fill);
        Brush.Gloss(canvas, path, face, 0.5f);
        using var stroke = Brush.Stroke(rim, 2);
        canvas.DrawCircle(c, radius - 1, stroke);
    }

    public static void Checkbox(SKCanvas canvas, SKRect r) =>
        FramePainter.Paint(canvas, r, FrameStyles.InputField with { Radius = Radii.Small, RimWidth = 4, Rim = Palette.Wood });

    public static void Checkmark(SKCanvas canvas, SKRect r) => Tick(canvas, r, Palette.GreenDark, 0.14f);

    /// <summary>A tick with a soft shadow under it, its stroke a fraction of the square's width.</summary>
    public static void Tick(SKCanvas canvas, SKRect r, SKColor color, float width)
    {
        using var path = new SKPath();
        path.MoveTo(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.52f);
        path.LineTo(r.Left + r.Width * 0.42f, r.Top + r.Height * 0.74f);
        path.LineTo(r.Left + r.Width * 0.82f, r.Top + r.Height * 0.26f);
        using var shadow = Brush.Stroke(Palette.Shadow, r.Width * (width + 0.02f));
        canvas.Save();
        canvas.Translate(0, 2);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        using var stroke = Brush.Stroke(color, r.Width * width);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Twelve dots fading round the circle; the widget spins it in steps of 30 degrees.</summary>
    public static void Spinner(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var ring = Math.Min(r.Width, r.Height) / 2 * 0.72f;
        var dot = Math.Min(r.Width, r.Height) * 0.085f;
        for (var i = 0; i < 12; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 6;
            var alpha = (byte)(255 * (1 - i / 13f));
            using var paint = Brush.Solid(Palette.Gold.WithAlpha(alpha));
            canvas.DrawCircle(c.X + ring * MathF.Cos(a), c.Y + ring * MathF.Sin(a), dot * (1 - i * 0.035f), paint);
        }
    }

    public static void CloseIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.Red.Lighter(0.15f), Palette.RedDark, SKColors.White, 0.12f, 0.4f);
        PanelPainter.Cross(canvas, c, radius * 0.38f, radius * 0.2f);
    }

    /// <summary>A gold chevron pointing left: the back button.</summary>
    public static void BackIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.WoodLight, Palette.WoodDark, Palette.Gold, 0.1f, 0.35f);
        using var chevron = new SKPath();
        chevron.MoveTo(c.X + radius * 0.12f, c.Y - radius * 0.4f);
        chevron.LineTo(c.X - radius * 0.28f, c.Y);
        chevron.LineTo(c.X + radius * 0.12f, c.Y + radius * 0.4f);
        using var stroke = Brush.Stroke(Palette.Cream, radius * 0.2f);
        canvas.DrawPath(chevron, stroke);
    }
}

using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The tutorial's pointing hand and its mentor figure.</summary>
public static class TutorialPainter
{
    private static readonly SKColor Glove = new(0xFF, 0xFB, 0xF4);

    /// <summary>A cartoon glove pointing up; the fingertip sits at the top centre-left of the sprite.</summary>
    public static void Hand(SKCanvas canvas, SKRect r)
    {
        canvas.Save();
        var scale = Math.Min(r.Width / 100f, r.Height / 124f);
        canvas.Translate(r.MidX - 50 * scale, r.Top + 2 * scale);
        canvas.Scale(scale);
        canvas.RotateDegrees(-12, 46, 60);
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRect(36, 4, 54, 64), 9, 9);
        shape.AddRoundRect(new SKRect(30, 46, 82, 100), 18, 18);
        shape.AddRoundRect(new SKRect(52, 40, 68, 68), 8, 8);
        shape.AddRoundRect(new SKRect(64, 45, 79, 72), 7.5f, 7.5f);
        shape.AddRoundRect(new SKRect(74, 52, 88, 78), 7, 7);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(12, 58, 44, 76), 9, 9);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-32, 40, 68));
        using var merged = Union(shape, thumb);
        Brush.DropShadow(canvas, merged, 3, 4);
        using (var fill = Brush.Vertical(new SKRect(0, 0, 100, 100), Glove, Palette.CreamShade)) canvas.DrawPath(merged, fill);
        using (var outline = Brush.Stroke(Palette.Ink, 3.6f)) canvas.DrawPath(merged, outline);
        using (var crease = Brush.Stroke(Palette.InkSoft, 2.4f))
        {
            canvas.DrawLine(54, 48, 54, 62, crease);
            canvas.DrawLine(66, 52, 66, 66, crease);
            canvas.DrawLine(77, 58, 77, 70, crease);
        }
        var cuffRect = new SKRect(30, 96, 84, 118);
        using (var cuff = Brush.Vertical(cuffRect, Palette.Sky.Lighter(0.1f), Palette.Sky.Darker(0.25f)))
            canvas.DrawRoundRect(cuffRect, 6, 6, cuff);
        using (var cuffLine = Brush.Stroke(Palette.Ink, 3.6f)) canvas.DrawRoundRect(cuffRect, 6, 6, cuffLine);
        canvas.Restore();
    }

    /// <summary>The mentor from the waist up, with a die in hand.</summary>
    public static void Mentor(SKCanvas canvas, SKRect r)
    {
        var look = AvatarLook.Mentor;
        var R = r.Width * 0.27f;
        var head = new SKPoint(r.MidX, r.Top + R * 1.35f);
        AvatarPainter.Character(canvas, head, R, look);
        var torso = new SKRect(head.X - R * 1.7f, head.Y + R * 2.2f, head.X + R * 1.7f, r.Bottom + R);
        using (var shirt = Brush.Vertical(torso, look.Shirt, look.Shirt.Darker(0.2f))) canvas.DrawRect(torso, shirt);
        using var vest = Brush.Vertical(new SKRect(0, head.Y + R, 0, r.Bottom), Palette.Felt, Palette.FeltDeep);
        foreach (var side in new[] { -1, 1 })
        {
            using var panel = new SKPath();
            panel.MoveTo(head.X + side * R * 0.45f, head.Y + R * 1.15f);
            panel.LineTo(head.X + side * R * 1.6f, head.Y + R * 1.5f);
            panel.LineTo(head.X + side * R * 1.7f, r.Bottom + R);
            panel.LineTo(head.X + side * R * 0.2f, r.Bottom + R);
            panel.Close();
            canvas.DrawPath(panel, vest);
            using var trim = Brush.Stroke(Palette.Gold, R * 0.06f);
            canvas.DrawPath(panel, trim);
        }
        using (var button = Brush.Solid(Palette.Gold))
            for (var i = 0; i < 3; i++)
                canvas.DrawCircle(head.X - R * 0.28f, head.Y + R * (1.9f + i * 0.45f), R * 0.07f, button);
        var dieSize = R * 0.75f;
        var die = new SKRect(head.X + R * 0.9f, head.Y + R * 1.7f, head.X + R * 0.9f + dieSize, head.Y + R * 1.7f + dieSize);
        canvas.Save();
        canvas.RotateDegrees(-14, die.MidX, die.MidY);
        DicePainter.Face(canvas, die, 5, DiceSkin.Ivory);
        canvas.Restore();
        using var finger = Brush.Solid(look.Skin);
        using var crease = Brush.Stroke(look.Skin.Darker(0.25f), R * 0.035f);
        canvas.DrawOval(new SKRect(die.Left - R * 0.3f, die.MidY - R * 0.05f, die.Left + R * 0.25f, die.Bottom + R * 0.35f), finger);
        for (var i = 0; i < 3; i++)
        {
            var f = new SKRect(die.Left - R * 0.05f + i * R * 0.2f, die.Bottom - R * 0.12f, die.Left + R * 0.2f + i * R * 0.2f, die.Bottom + R * 0.2f);
            canvas.DrawOval(f, finger);
            canvas.DrawOval(f, crease);
        }
    }

    private static SKPath Union(SKPath a, SKPath b)
    {
        using var simple = a.Simplify() ?? new SKPath(a);
        return simple.Op(b, SKPathOp.Union) ?? new SKPath(a);
    }
}

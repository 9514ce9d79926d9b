/*
 * Paints the tutorial's sprites, each public method filling the rectangle it is given on the
 * caller's canvas and keeping no state between calls. Hand works in fixed design units that it
 * scales to fit, while Mentor and MentorGlasses measure everything from a head radius taken from
 * the sprite's width. The focus frame and ring use fixed pixel sizes instead, so their line widths
 * do not follow the sprite. Shapes are layered back to front, so the order of the draw calls
 * decides what covers what.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The tutorial's pointing hand, its mentor figure and the marks of its overlay.</summary>
public static class TutorialPainter
{
    private static readonly SKColor Glove = new(0xFF, 0xFB, 0xF4);

    /// <summary>A cartoon glove pointing up; the fingertip sits at the top centre-left of the sprite.</summary>
    public static void Hand(SKCanvas canvas, SKRect r)
    {
        canvas.Save();
        // The hand is laid out in a box 100 units wide and 124 high, and the smaller ratio keeps
        // its proportions. A 200 by 186 sprite gives min(2, 1.5) = 1.5, so the drawing is 150 wide
        // and centred.
        var scale = Math.Min(r.Width / 100f, r.Height / 124f);
        canvas.Translate(r.MidX - 50 * scale, r.Top + 2 * scale);
        canvas.Scale(scale);
        // Canvas transforms apply to points in reverse order of the calls: the tilt about (46, 60)
        // comes first, in design units, then the scale, then the move into the sprite. Reordering
        // them would shift the pivot.
        canvas.RotateDegrees(-12, 46, 60);
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRect(36, 4, 54, 64), 9, 9);
        shape.AddRoundRect(new SKRect(30, 46, 82, 100), 18, 18);
        shape.AddRoundRect(new SKRect(52, 40, 68, 68), 8, 8);
        shape.AddRoundRect(new SKRect(64, 45, 79, 72), 7.5f, 7.5f);
        shape.AddRoundRect(new SKRect(74, 52, 88, 78), 7, 7);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(12, 58, 44, 76), 9, 9);
        // Only the thumb is turned here, about its own middle region, so this must happen before
        // it is merged with the fingers and palm.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-32, 40, 68));
        // Merging gives one silhouette for the shadow, fill and outline. Stroking the overlapping
        // pieces separately would draw ink lines across the palm.
        using var merged = Union(shape, thumb);
        Brush.DropShadow(canvas, merged, 3, 4);
        using (var fill = Brush.Vertical(new SKRect(0, 0, 100, 100), Glove, Palette.CreamShade)) canvas.DrawPath(merged, fill);
        using (var outline = Brush.Stroke(Palette.Ink, 3.6f)) canvas.DrawPath(merged, outline);
        // The merge removes the borders between neighbouring fingers, so these short strokes draw
        // the separations back in.
        using (var crease = Brush.Stroke(Palette.InkSoft, 2.4f))
        {
            canvas.DrawLine(54, 48, 54, 62, crease);
            canvas.DrawLine(66, 52, 66, 66, crease);
            canvas.DrawLine(77, 58, 77, 70, crease);
        }
        // The cuff starts at 96 while the palm ends at 100, so painting it last hides the glove's
        // lower outline.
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
        // MentorGlasses repeats this radius and head position. Change them in both methods or the
        // glasses will slip off the eyes: a 200 wide sprite gives R = 54 and a head centre 72.9
        // below the top.
        var R = r.Width * 0.27f;
        var head = new SKPoint(r.MidX, r.Top + R * 1.35f);
        AvatarPainter.Character(canvas, head, R, look);
        // Torso and vest run one R past the bottom of the sprite, which keeps their lower edges
        // and trim out of the picture.
        var torso = new SKRect(head.X - R * 1.7f, head.Y + R * 2.2f, head.X + R * 1.7f, r.Bottom + R);
        using (var shirt = Brush.Vertical(torso, look.Shirt, look.Shirt.Darker(0.2f))) canvas.DrawRect(torso, shirt);
        using var vest = Brush.Vertical(new SKRect(0, head.Y + R, 0, r.Bottom), Palette.Felt, Palette.FeltDeep);
        // The side factor mirrors each panel about the head's centre line; the inner edges stay
        // apart, leaving a strip of shirt visible between them.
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
        // The tilt ends here, so the fingers below are upright ovals placed from the die's
        // unrotated rectangle. They come after the die in order to overlap it and look like a
        // grip.
        canvas.Restore();
        using var finger = Brush.Solid(look.Skin);
        using var crease = Brush.Stroke(look.Skin.Darker(0.25f), R * 0.035f);
        canvas.DrawOval(new SKRect(die.Left - R * 0.3f, die.MidY - R * 0.05f, die.Left + R * 0.25f, die.Bottom + R * 0.35f), finger);
        for (var i = 0; i < 3; i++)
        {
            // Each finger is 0.25 R wide but only 0.2 R from the last, so neighbours overlap
            // slightly and the crease outline tells them apart.
            var f = new SKRect(die.Left - R * 0.05f + i * R * 0.2f, die.Bottom - R * 0.12f, die.Left + R * 0.2f + i * R * 0.2f, die.Bottom + R * 0.2f);
            canvas.DrawOval(f, finger);
            canvas.DrawOval(f, crease);
        }
    }

    /// <summary>The mentor's round glasses, drawn over the mentor sprite of the same size.</summary>
    public static void MentorGlasses(SKCanvas canvas, SKRect r)
    {
        var R = r.Width * 0.27f;
        var head = new SKPoint(r.MidX, r.Top + R * 1.35f);
        var eyeY = head.Y + R * 0.06f;
        var lens = R * 0.21f;
        using var glass = Brush.Solid(Palette.Sky.Lighter(0.6f).WithAlpha(0x60));
        using var rim = Brush.Stroke(Palette.Ink, R * 0.055f);
        using var shine = Brush.Stroke(SKColors.White.WithAlpha(0xB0), R * 0.03f);
        foreach (var side in new[] { -1, 1 })
        {
            var x = head.X + side * R * 0.33f;
            canvas.DrawCircle(x, eyeY, lens, glass);
            canvas.DrawCircle(x, eyeY, lens, rim);
            using var glint = new SKPath();
            // Angles run clockwise from the right, so 200 to 250 degrees is the upper left of the
            // lens. It is not mirrored by side, which makes both lenses catch light from the same
            // direction.
            glint.AddArc(new SKRect(x - lens * 0.7f, eyeY - lens * 0.7f, x + lens * 0.7f, eyeY + lens * 0.7f), 200, 50);
            canvas.DrawPath(glint, shine);
            canvas.DrawLine(x + side * lens, eyeY - lens * 0.2f, head.X + side * R * 0.8f, eyeY - lens * 0.45f, rim);
        }
        using var bridge = new SKPath();
        // The bridge spans the inner rims: 0.33 R less the 0.21 R lens radius leaves its ends 0.12
        // R either side of the centre.
        bridge.MoveTo(head.X - R * 0.33f + lens, eyeY - lens * 0.15f);
        bridge.QuadTo(head.X, eyeY - lens * 0.6f, head.X + R * 0.33f - lens, eyeY - lens * 0.15f);
        canvas.DrawPath(bridge, rim);
    }

    /// <summary>The shade behind the mentor: deep felt, lighter in the middle so the screen still shows through.</summary>
    public static void Shade(SKCanvas canvas, SKRect r)
    {
        // Alpha rises from 120 in the centre to 200 at the radius. On a square sprite the corners
        // lie about 0.707 widths away, just inside the 0.72 radius.
        using var shade = Brush.Radial(new SKPoint(r.MidX, r.MidY), r.Width * 0.72f, Palette.FeltDeep.WithAlpha(0x78), Palette.FeltDeep.WithAlpha(0xC8));
        canvas.DrawRect(r, shade);
    }

    /// <summary>A glowing gold frame that spotlights a control; its corners are the nine-slice border.</summary>
    public static void FocusFrame(SKCanvas canvas, SKRect r)
    {
        // The 18 pixel inset leaves room for the glow: half of its 14 pixel stroke reaches 7
        // outwards, and the blur has the other 11 to fade in.
        var frame = SKRect.Inflate(r, -18, -18);
        using var glow = Brush.Stroke(Palette.GoldLight.WithAlpha(0x90), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        canvas.DrawRoundRect(frame, Radii.Panel, Radii.Panel, glow);
        using var line = Brush.Stroke(Palette.Gold, 7);
        canvas.DrawRoundRect(frame, Radii.Panel, Radii.Panel, line);
        using var inner = Brush.Stroke(Palette.GoldLight, 2.5f);
        // The corner radius shrinks by the same 4 pixels as the rectangle, which keeps the inner
        // line parallel to the outer one round the corners.
        canvas.DrawRoundRect(SKRect.Inflate(frame, -4, -4), Radii.Panel - 4, Radii.Panel - 4, inner);
    }

    /// <summary>A glowing gold ring that spotlights a round target.</summary>
    public static void FocusRing(SKCanvas canvas, SKRect r)
    {
        // Only the width sets the radius, so the sprite should be square and wider than 40 pixels.
        // The margin holds half the glow stroke, 8, plus 12 for its blur.
        var radius = r.Width / 2 - 20;
        using var glow = Brush.Stroke(Palette.GoldLight.WithAlpha(0x90), 16);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        canvas.DrawCircle(r.MidX, r.MidY, radius, glow);
        using var line = Brush.Stroke(Palette.Gold, 8);
        canvas.DrawCircle(r.MidX, r.MidY, radius, line);
        using var inner = Brush.Stroke(Palette.GoldLight, 3);
        canvas.DrawCircle(r.MidX, r.MidY, radius - 5, inner);
    }

    /// <summary>
    /// The way the player's checkers travel, as a horseshoe: along the top from right to left, down, and along
    /// the bottom from left to right, ending in the arrow head at the bottom right.
    /// </summary>
    public static void PathArrow(SKCanvas canvas, SKRect r)
    {
        var stroke = r.Height * 0.09f;
        // Half the distance between the two rails, so the turn is a true semicircle. At height 200
        // the stroke is 18, the rails lie 156.8 apart and turn is 78.4.
        var turn = (r.Height - stroke * 2.4f) / 2;
        var top = r.Top + stroke * 1.2f;
        var bottom = r.Bottom - stroke * 1.2f;
        var left = r.Left + stroke * 1.2f + turn;
        var right = r.Right - stroke * 3.4f;
        using var path = new SKPath();
        path.MoveTo(r.Right - stroke * 1.2f, top);
        path.LineTo(left, top);
        // Starts at the top of the circle and sweeps anticlockwise through the left to the bottom.
        // Passing false continues the same contour, so the strokes and dashes run unbroken through
        // the bend.
        path.ArcTo(new SKRect(left - turn, top, left + turn, bottom), 270, -180, false);
        path.LineTo(right, bottom);
        using (var outline = Brush.Stroke(Palette.Ink.WithAlpha(0xC0), stroke + 6)) canvas.DrawPath(path, outline);
        using (var body = Brush.Stroke(Palette.GoldLight, stroke)) canvas.DrawPath(path, body);
        using (var dash = Brush.Stroke(Palette.Gold, stroke * 0.35f))
        {
            dash.PathEffect = SKPathEffect.CreateDash([stroke * 0.9f, stroke * 0.9f], 0);
            canvas.DrawPath(path, dash);
        }
        using var head = new SKPath();
        // The head's back edge sits 0.2 strokes before the shaft's end, and it is drawn last, so
        // it covers the join.
        head.MoveTo(r.Right - 4, bottom);
        head.LineTo(right - stroke * 0.2f, bottom - stroke * 1.15f);
        head.LineTo(right - stroke * 0.2f, bottom + stroke * 1.15f);
        head.Close();
        using (var outline = Brush.Stroke(Palette.Ink.WithAlpha(0xC0), 6)) canvas.DrawPath(head, outline);
        using (var fill = Brush.Solid(Palette.GoldLight)) canvas.DrawPath(head, fill);
    }

    /// <summary>The token that carries a point's number: a gold disc with a dark rim, lit from the top.</summary>
    public static void PointNumber(SKCanvas canvas, SKRect r)
    {
        var radius = Math.Min(r.Width, r.Height) / 2 - 6;
        using var disc = Brush.Circle(r.MidX, r.MidY, radius);
        Brush.DropShadow(canvas, disc, 3, 2);
        using (var fill = Brush.Vertical(r, Palette.GoldLight, Palette.Gold)) canvas.DrawPath(disc, fill);
        using (var rim = Brush.Stroke(Palette.WoodDark, 4)) canvas.DrawPath(disc, rim);
        Brush.Gloss(canvas, disc, r, 0.3f);
    }

    /// <summary>The small pointer under a tip box, in the box's own felt and gold; it points down.</summary>
    public static void TipTail(SKCanvas canvas, SKRect r)
    {
        using var tail = new SKPath();
        tail.MoveTo(r.Left + 3, r.Top);
        tail.LineTo(r.MidX, r.Bottom - 3);
        tail.LineTo(r.Right - 3, r.Top);
        using (var fill = Brush.Solid(Palette.FeltDeep.WithAlpha(0xF0))) canvas.DrawPath(tail, fill);
        // A separate open path, because the stroke must leave out the top side where the tail
        // meets the box. The fill above closes its own path implicitly.
        using var edge = new SKPath();
        edge.MoveTo(r.Left + 3, r.Top + 1);
        edge.LineTo(r.MidX, r.Bottom - 3);
        edge.LineTo(r.Right - 3, r.Top + 1);
        using var line = Brush.Stroke(Palette.Gold, 3);
        canvas.DrawPath(edge, line);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. If simplifying fails, a copy of the first
    /// shape is used; if the union fails, the result is the first shape without the second, never
    /// null.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b)
    {
        using var simple = a.Simplify() ?? new SKPath(a);
        return simple.Op(b, SKPathOp.Union) ?? new SKPath(a);
    }
}

/*
 * Draws a fixed set of menu shapes in code and hands them out as sprites. The constructor does all
 * the work: it gives SkiaAtlas a name, a size and a painter for each small shape, keeps the
 * resulting dictionary, and makes the background and the board as single pictures. The painters
 * are static and hold no state; they work from the rectangle they receive, and share the helpers
 * for rounded fills, checkers, triangles and insets. The properties then read finished sprites, so
 * using one paints nothing.
 */
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.Desktop.Demo;

/// <summary>The menu's art, painted with SkiaSharp at start-up: white shapes that images tint, plus a few pictures.</summary>
internal sealed class DemoArt
{
    /// <summary>
    /// Sprites keyed by the names passed to Add in the constructor; it is filled once and not
    /// changed here afterwards.
    /// </summary>
    private readonly IReadOnlyDictionary<string, Sprite> _atlas;

    public DemoArt()
    {
        // The borders keep the rounded corners out of the part that stretches. For the panel, a 1
        // pixel inset plus a radius of 26 ends at 27, inside its border of 30. The button needs 34
        // because its body stops 6 pixels above the bottom edge and its radius is 28. Raise a
        // border together with its radius, or the corners will distort when the sprite is resized.
        _atlas = new SkiaAtlas()
            .Add("panel", 96, 96, (c, r) => RoundedFill(c, r, 26, SKColors.White, new SKColor(236, 236, 236)), new SpriteBorder(30, 30, 30, 30))
            .Add("button", 96, 96, DrawButton, new SpriteBorder(34, 34, 34, 34))
            .Add("row", 64, 48, (c, r) => RoundedFill(c, r, 14, SKColors.White, SKColors.White), new SpriteBorder(16, 16, 16, 16))
            .Add("pill", 64, 32, (c, r) => RoundedFill(c, r, 16, SKColors.White, SKColors.White), new SpriteBorder(16, 15, 16, 15))
            .Add("knob", 56, 56, DrawKnob)
            .Add("glow", 64, 64, DrawGlow)
            .Add("coin", 64, 64, DrawCoin)
            .Add("die", 72, 72, DrawDie)
            .Add("avatar", 96, 96, DrawAvatar)
            .Add("check", 40, 40, DrawCheck)
            .Build("DemoAtlas", 512);
        // The gradient varies only with height, so 8 pixels of width are enough: all columns are
        // alike and stretching sideways loses nothing.
        Background = SkiaAtlas.Single("background", 8, 256, DrawBackground);
        // The size fixes the board's proportions; DrawBoard derives the fields, points and
        // checkers from it, but its border and bar are fixed pixel widths.
        Board = SkiaAtlas.Single("board", 880, 560, DrawBoard);
    }

    /// <summary>
    /// The key must match a name given to Add exactly. A mismatch shows up only when the property
    /// is read, as a missing key.
    /// </summary>
    public Sprite Panel => _atlas["panel"];
    public Sprite Button => _atlas["button"];
    public Sprite Row => _atlas["row"];
    public Sprite Pill => _atlas["pill"];
    public Sprite Knob => _atlas["knob"];
    public Sprite Glow => _atlas["glow"];
    public Sprite Coin => _atlas["coin"];
    public Sprite Die => _atlas["die"];
    public Sprite Avatar => _atlas["avatar"];
    public Sprite Check => _atlas["check"];
    public Sprite Background { get; }
    public Sprite Board { get; }

    /// <summary>
    /// Fills a rounded rectangle with a vertical gradient. Equal top and bottom colours give a flat
    /// fill, as the row and the pill use.
    /// </summary>
    private static void RoundedFill(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Both gradient points have x = 0 because only the vertical distance matters, so the
        // shading is right wherever the rectangle lies across the canvas.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        // The 1 pixel inset leaves room for the smoothed edge. It also makes the 64 by 32 pill 30
        // pixels high, so Skia reduces its radius of 16 to 15 and the ends become half circles.
        canvas.DrawRoundRect(Inset(rect, 1), radius, radius, paint);
    }

    private static void DrawButton(SKCanvas canvas, SKRect rect)
    {
        // SKRect is a value type, so trimming this copy leaves the caller's rectangle alone. In a
        // 96 pixel cell the body runs from 1 to 91 and the shadow from 5 to 95, which shows a dark
        // lip under the button.
        var body = Inset(rect, 1);
        body.Bottom -= 4;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        var shadowRect = Inset(rect, 1);
        shadowRect.Top += 4;
        canvas.DrawRoundRect(shadowRect, 28, 28, shadow);
        // RoundedFill insets once more, so the visible body runs from 2 to 90. It must follow the
        // shadow, which it mostly covers.
        RoundedFill(canvas, body, 28, SKColors.White, new SKColor(200, 200, 200));
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        canvas.DrawRoundRect(Inset(body, 3), 25, 25, shine);
    }

    private static void DrawKnob(SKCanvas canvas, SKRect rect)
    {
        // The blurred shadow is drawn first, 2 pixels lower and 1 pixel larger than the disc, so
        // that its rim shows mainly below the knob.
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        canvas.DrawCircle(rect.MidX, rect.MidY + 2, rect.Width / 2 - 5, shadow);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [SKColors.White, new SKColor(220, 220, 225)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2 - 6, fill);
    }

    private static void DrawGlow(SKCanvas canvas, SKRect rect)
    {
        // The colour stays white and only the alpha falls, so a tint colours the whole glow
        // evenly. In a 64 pixel cell the alpha is 140 at about 11 pixels from the centre and 0 at
        // 32, so the circle has no visible rim.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.MidY), rect.Width / 2,
            [SKColors.White, new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2, paint);
    }

    private static void DrawCoin(SKCanvas canvas, SKRect rect)
    {
        // Three concentric layers, painted from the outside in: with a 64 pixel cell the rim has
        // radius 30, the face 24 and the stroked ring 16. The diagonal gradients make the light
        // seem to come from the upper left.
        using var rim = new SKPaint { IsAntialias = true };
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [new SKColor(255, 226, 120), new SKColor(196, 128, 20)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2 - 2, rim);
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [new SKColor(255, 204, 64), new SKColor(230, 160, 30)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2 - 8, face);
        using var mark = new SKPaint { IsAntialias = true, Color = new SKColor(255, 240, 180), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2 - 16, mark);
    }

    private static void DrawDie(SKCanvas canvas, SKRect rect)
    {
        // The inset of 4 and the further 1 in RoundedFill put the body of a 72 pixel die between 5
        // and 67.
        RoundedFill(canvas, Inset(rect, 4), 14, SKColors.White, new SKColor(225, 225, 230));
        using var pip = new SKPaint { IsAntialias = true, Color = new SKColor(40, 44, 52) };
        // Quarters of the width give three pip columns and rows, at 18, 36 and 54 for a 72 pixel
        // die. The pairs below pick the four corners and the centre, which is a five.
        var step = rect.Width / 4;
        foreach (var (col, row) in new[] { (1, 1), (3, 1), (2, 2), (1, 3), (3, 3) })
            canvas.DrawCircle(rect.Left + col * step, rect.Top + row * step, 6, pip);
    }

    private static void DrawAvatar(SKCanvas canvas, SKRect rect)
    {
        using var ring = new SKPaint { IsAntialias = true };
        ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(255, 214, 102), new SKColor(214, 140, 40)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2 - 1, ring);
        using var back = new SKPaint { IsAntialias = true, Color = new SKColor(52, 94, 140) };
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width / 2 - 6, back);
        using var figure = new SKPaint { IsAntialias = true, Color = new SKColor(235, 240, 250) };
        // Save and Restore bracket the clip; without them later drawing on this canvas would stay
        // confined to the avatar's circle.
        canvas.Save();
        using var clip = new SKPath();
        // The clip has the same radius as the blue disc, so the figure cannot spill over the
        // golden ring.
        clip.AddCircle(rect.MidX, rect.MidY, rect.Width / 2 - 6);
        canvas.ClipPath(clip, antialias: true);
        canvas.DrawCircle(rect.MidX, rect.MidY - 10, 18, figure);
        // The shoulders are an oval that reaches 70 below the centre while the disc ends at 42, so
        // the clip cuts them off along the curve.
        canvas.DrawOval(new SKRect(rect.MidX - 32, rect.MidY + 14, rect.MidX + 32, rect.MidY + 70), figure);
        canvas.Restore();
    }

    private static void DrawCheck(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 6,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        using var path = new SKPath();
        // In a 40 pixel cell the stroke goes from (9, 21) down to (17, 29) and up to (32, 11). The
        // round caps add 3 pixels at the ends, which the margins leave room for.
        path.MoveTo(rect.Left + 9, rect.MidY + 1);
        path.LineTo(rect.Left + 17, rect.Bottom - 11);
        path.LineTo(rect.Right - 8, rect.Top + 11);
        canvas.DrawPath(path, paint);
    }

    private static void DrawBackground(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(22, 58, 52), new SKColor(14, 34, 38), new SKColor(10, 16, 24)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, paint);
    }

    private static void DrawBoard(SKCanvas canvas, SKRect rect)
    {
        using var frame = new SKPaint { IsAntialias = true };
        frame.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [new SKColor(122, 74, 40), new SKColor(84, 46, 22)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 28, 28, frame);

        const float border = 30, bar = 44;
        // For the 880 pixel board this is (880 - 60 - 44) / 2 = 388, so the fields start at 30 and
        // 462 with the bar between them.
        var halfWidth = (rect.Width - 2 * border - bar) / 2;
        using var felt = new SKPaint { IsAntialias = true, Color = new SKColor(30, 92, 66) };
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(232, 214, 176) };
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(166, 52, 44) };
        for (var half = 0; half < 2; half++)
        {
            var left = rect.Left + border + half * (halfWidth + bar);
            var field = new SKRect(left, rect.Top + border, left + halfWidth, rect.Bottom - border);
            canvas.DrawRect(field, felt);
            var point = halfWidth / 6;
            // Facing triangles each take 42% of the field's height, which leaves a 16% strip of
            // felt between their tips.
            var depth = field.Height * 0.42f;
            for (var i = 0; i < 6; i++)
            {
                var x = field.Left + i * point;
                // Triangle returns a path that its caller owns, so both are disposed on each pass.
                using var top = Triangle(x, field.Top, point, depth);
                using var bottom = Triangle(x, field.Bottom, point, -depth);
                // The colours are swapped between top and bottom, so a light point always faces a
                // dark one.
                canvas.DrawPath(top, (i % 2 == 0) ? light : dark);
                canvas.DrawPath(bottom, (i % 2 == 0) ? dark : light);
            }
        }

        var pointWidth = halfWidth / 6;
        var checker = pointWidth * 0.46f;
        // Draws one column of checkers from the board's edge inwards. The first centre lies one
        // radius from the field's edge and the next ones two radii further each, so neighbours
        // just meet; index counts points from the left of its half, starting at 0.
        void Stack(int half, int index, bool fromTop, int count, bool white)
        {
            var x = rect.Left + border + half * (halfWidth + bar) + (index + 0.5f) * pointWidth;
            for (var n = 0; n < count; n++)
            {
                var y = fromTop ? rect.Top + border + checker * (1 + 2 * n) : rect.Bottom - border - checker * (1 + 2 * n);
                DrawChecker(canvas, x, y, checker, white);
            }
        }
        // Each top stack has a bottom stack of the other colour at the same place and with the
        // same count, so both sides get 5 + 3 + 5 + 2 = 15 checkers.
        Stack(0, 0, true, 5, true);
        Stack(0, 4, true, 3, false);
        Stack(1, 0, true, 5, false);
        Stack(1, 5, true, 2, true);
        Stack(0, 0, false, 5, false);
        Stack(0, 4, false, 3, true);
        Stack(1, 0, false, 5, true);
        Stack(1, 5, false, 2, false);
    }

    private static void DrawChecker(SKCanvas canvas, float x, float y, float radius, bool white)
    {
        using var body = new SKPaint { IsAntialias = true };
        // The gradient's centre is shifted up and left as a highlight. The far edge of the disc is
        // then about 1.42 radii away, so a gradient radius of 1.4 brings the darkest tone to the
        // lower right edge.
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(x - radius * 0.3f, y - radius * 0.3f), radius * 1.4f,
            white ? [new SKColor(255, 252, 244), new SKColor(206, 198, 184)] : [new SKColor(70, 70, 78), new SKColor(18, 18, 22)], SKShaderTileMode.Clamp);
        // One pixel less than the spacing radius leaves a thin gap between stacked checkers.
        canvas.DrawCircle(x, y, radius - 1, body);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = white ? new SKColor(170, 160, 144) : new SKColor(100, 100, 110) };
        canvas.DrawCircle(x, y, radius * 0.66f, edge);
    }

    /// <summary>
    /// Builds a point from its base line; a positive depth points down from the top edge and a
    /// negative one points up from the bottom edge. The base is pulled in 2 pixels at each end,
    /// which leaves 4 pixels of felt between neighbours.
    /// </summary>
    private static SKPath Triangle(float x, float baseY, float width, float depth)
    {
        var path = new SKPath();
        path.MoveTo(x + 2, baseY);
        path.LineTo(x + width - 2, baseY);
        path.LineTo(x + width / 2, baseY + depth);
        path.Close();
        return path;
    }

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}

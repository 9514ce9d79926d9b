/*
 * Describes a position and paints it over a themed board. Paint draws the empty board first, then
 * the stacks on the points, the checkers on the bar, those borne off and finally the dice, so
 * later pieces lie on top. Positions come from BoardGeometry's fractions, while the checker radius
 * depends on the width alone, which keeps checkers round. The counts are drawn as given, with no
 * check that a side adds up to fifteen.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>A position to show on a board picture: checkers per point, on the bar and borne off, and the dice.</summary>
public sealed record BoardScene(
    IReadOnlyDictionary<int, (int Count, bool One)> Points,
    int BarOne = 0,
    int BarTwo = 0,
    int OffOne = 0,
    int OffTwo = 0,
    (int First, int Second)? Dice = null)
{
    /// <summary>The opening position: checker one moves from 24 down to its home at 1-6.</summary>
    public static BoardScene Opening { get; } = new(new Dictionary<int, (int, bool)>
    {
        // Both sides hold fifteen checkers and mirror each other through 25 - n: 24 and 1, 13 and
        // 12, 8 and 17, 6 and 19.
        [24] = (2, true), [13] = (5, true), [8] = (3, true), [6] = (5, true),
        [1] = (2, false), [12] = (5, false), [17] = (3, false), [19] = (5, false),
    }, Dice: (6, 5));

    /// <summary>A lively middle game with a hit checker on the bar and a few borne off.</summary>
    public static BoardScene Racing { get; } = new(new Dictionary<int, (int, bool)>
    {
        // Checker one has 14 on the points and one borne off; checker two has 14 on the points and
        // one on the bar.
        [1] = (2, true), [2] = (3, true), [3] = (2, true), [4] = (3, true), [5] = (2, true), [6] = (1, true), [9] = (1, true),
        [12] = (2, false), [16] = (1, false), [19] = (3, false), [20] = (2, false), [21] = (3, false), [22] = (2, false), [23] = (1, false),
    }, BarOne: 0, BarTwo: 1, OffOne: 1, OffTwo: 0, Dice: (4, 4));

    public void Paint(SKCanvas canvas, SKRect r, BoardTheme theme)
    {
        BoardPainter.Paint(canvas, r, theme);
        var radius = BoardGeometry.CheckerDiameter * r.Width / 2;
        foreach (var (number, (count, one)) in Points)
        {
            // Throws for a number outside 1 to 24, so a bad key stops the painting with the board
            // partly drawn.
            var p = BoardGeometry.Point(number);
            var x = r.Left + (p.Left + p.Right) / 2 * r.Width;
            var bottom = BoardGeometry.IsBottom(number);
            var edge = r.Top + (bottom ? p.Bottom : p.Top) * r.Height;
            // Checkers touch until the stack would outgrow 1.1 point heights, then overlap. On a
            // 1600 by 1040 board the diameter is 89.4 and the limit 480.5, so five still touch
            // while six close up to 80.1.
            var step = Math.Min(radius * 2, BoardGeometry.PointHeight * r.Height * 1.1f / Math.Max(count, 1));
            for (var i = 0; i < count; i++)
            {
                var y = bottom ? edge - radius - i * step : edge + radius + i * step;
                Checker(canvas, new SKPoint(x, y), radius, theme, one);
            }
        }
        var bar = BoardGeometry.BarArea;
        var barX = r.Left + (bar.Left + bar.Right) / 2 * r.Width;
        // The two sides stack away from the middle, one downwards and two upwards, so they never
        // run into each other.
        for (var i = 0; i < BarOne; i++) Checker(canvas, new SKPoint(barX, r.Top + r.Height * 0.62f + i * radius * 2), radius, theme, one: true);
        for (var i = 0; i < BarTwo; i++) Checker(canvas, new SKPoint(barX, r.Top + r.Height * 0.38f - i * radius * 2), radius, theme, one: false);
        Borne(canvas, r, theme, top: false, OffOne, one: true);
        Borne(canvas, r, theme, top: true, OffTwo, one: false);
        // The pattern matches only when Dice has a value; a null leaves the board without dice.
        if (Dice is var (first, second))
        {
            var field = BoardGeometry.RightField;
            var size = radius * 1.5f;
            var cx = r.Left + (field.Left + field.Right) / 2 * r.Width;
            var cy = r.Top + r.Height * 0.5f;
            canvas.Save();
            canvas.RotateDegrees(-10, cx - size * 0.7f, cy);
            DicePainter.Face(canvas, SKRect.Create(cx - size * 1.3f, cy - size / 2, size, size), first, DiceSkin.Ivory);
            canvas.Restore();
            canvas.Save();
            canvas.RotateDegrees(14, cx + size * 0.7f, cy);
            DicePainter.Face(canvas, SKRect.Create(cx + size * 0.2f, cy - size / 2, size, size), second, DiceSkin.Ivory);
            canvas.Restore();
        }
    }

    private static void Checker(SKCanvas canvas, SKPoint c, float radius, BoardTheme theme, bool one) =>
        CheckerPainter.Front(canvas, c, radius, one ? theme.CheckerOne : theme.CheckerTwo, theme.Trim);

    private static void Borne(SKCanvas canvas, SKRect r, BoardTheme theme, bool top, int count, bool one)
    {
        var tray = BoardGeometry.TrayArea(top);
        var t = new SKRect(r.Left + tray.Left * r.Width, r.Top + tray.Top * r.Height, r.Left + tray.Right * r.Width, r.Top + tray.Bottom * r.Height);
        // Sixteen slots hold a full side of fifteen: with the 0.3 slot margin they take 15.3. Top
        // trays fill downwards and bottom trays upwards.
        var h = t.Height / 16;
        for (var i = 0; i < count; i++)
        {
            var y = top ? t.Top + h * 0.3f + i * h : t.Bottom - h * 1.3f - i * h;
            CheckerPainter.Side(canvas, new SKRect(t.Left + t.Width * 0.1f, y, t.Right - t.Width * 0.1f, y + h), one ? theme.CheckerOne : theme.CheckerTwo, theme.Trim);
        }
    }
}

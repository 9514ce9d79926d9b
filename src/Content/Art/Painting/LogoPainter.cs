/*
 * Lays the emblem out in proportions of the rectangle passed in, so it scales with the picture.
 * Paint works back to front, because later layers cover earlier ones: medal, beads, wood ring,
 * felt, points, dice, ribbon, gloss. Centre, Outer and RibbonArea hold the layout that Paint and
 * TitleBand share, so the title label meets the painted ribbon as long as both are given the same
 * rectangle. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>
/// The splash emblem: a gold medallion framing a felt board with a pair of dice in front, and a ribbon across
/// its foot for the game's title. The title is a label laid over the picture (<see cref="TitleBand"/>), not
/// painted: labels shape right-to-left text, the painter does not.
/// </summary>
public static class LogoPainter
{
    public static void Paint(SKCanvas canvas, SKRect r)
    {
        var c = Centre(r);
        var outer = Outer(r);
        using var medal = Brush.Circle(c.X, c.Y, outer);
        Brush.DropShadow(canvas, medal, outer * 0.05f, outer * 0.04f);
        var box = new SKRect(c.X - outer, c.Y - outer, c.X + outer, c.Y + outer);
        using (var gold = Brush.Vertical(box, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(medal, gold);
        using (var bead = Brush.Solid(Palette.GoldLight))
            for (var i = 0; i < 40; i++)
            {
                // Beads sit 360 / 40 = 9 degrees apart. Centred at 0.93 with a radius of 0.025,
                // they reach from 0.905 to 0.955 of the medal, clear of the wood at 0.86.
                var a = i * MathF.PI * 2 / 40;
                canvas.DrawCircle(c.X + outer * 0.93f * MathF.Cos(a), c.Y + outer * 0.93f * MathF.Sin(a), outer * 0.025f, bead);
            }
        var wood = outer * 0.86f;
        using (var ring = Brush.Vertical(box, Palette.WoodLight, Palette.WoodDark)) canvas.DrawCircle(c, wood, ring);
        var felt = outer * 0.74f;
        using var feltPath = Brush.Circle(c.X, c.Y, felt);
        using (var fill = Brush.Radial(new SKPoint(c.X, c.Y - felt * 0.2f), felt * 1.2f, Palette.FeltLight, Palette.FeltDeep)) canvas.DrawPath(feltPath, fill);
        canvas.Save();
        // The triangles' bases lie along the felt's bounding square, so without this clip the
        // outer ones would spill onto the wood. The Restore after the loop lifts it before the
        // dice are drawn.
        canvas.ClipPath(feltPath, antialias: true);
        var pointW = felt * 2 / 7f;
        for (var i = 0; i < 7; i++)
        {
            var x = c.X - felt + i * pointW;
            var color = i % 2 == 0 ? Palette.Red : Palette.Cream;
            using var point = Brush.Solid(color);
            using var up = new SKPath();
            up.AddPoly([new(x, c.Y - felt), new(x + pointW, c.Y - felt), new(x + pointW / 2, c.Y - felt * 0.18f)], true);
            canvas.DrawPath(up, point);
            using var other = Brush.Solid(i % 2 == 0 ? Palette.Cream : Palette.Red);
            using var down = new SKPath();
            down.AddPoly([new(x, c.Y + felt), new(x + pointW, c.Y + felt), new(x + pointW / 2, c.Y + felt * 0.18f)], true);
            canvas.DrawPath(down, other);
        }
        canvas.Restore();
        using (var inner = Brush.Stroke(Palette.Gold, outer * 0.03f)) canvas.DrawCircle(c, felt, inner);
        var die = outer * 0.58f;
        canvas.Save();
        // The pivot lies close to the die's own middle, so it tilts nearly in place. Save and
        // Restore keep this turn from adding to the next die's.
        canvas.RotateDegrees(-16, c.X - die * 0.45f, c.Y + die * 0.05f);
        DicePainter.Face(canvas, SKRect.Create(c.X - die * 1.02f, c.Y - die * 0.48f, die, die), 6, DiceSkin.Ivory);
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(12, c.X + die * 0.5f, c.Y + die * 0.1f);
        DicePainter.Face(canvas, SKRect.Create(c.X + die * 0.02f, c.Y - die * 0.38f, die, die), 5, DiceSkin.Ivory);
        canvas.Restore();
        Ribbon(canvas, RibbonArea(r));
        Brush.Gloss(canvas, medal, box, 0.18f);
    }

    /// <summary>Where the title goes in a picture painted into <paramref name="r"/>: the ribbon's band, inside its gold edge.</summary>
    public static SKRect TitleBand(SKRect r)
    {
        var ribbon = RibbonArea(r);
        // The gold edge is centred 0.1 of the ribbon's height inside the band and is 0.06 wide, so
        // it ends at 0.13; an inset of 0.14 just clears it. Change them together.
        var inset = ribbon.Height * 0.14f;
        return SKRect.Inflate(Band(ribbon), -inset * 1.6f, -inset);
    }

    private static SKPoint Centre(SKRect r) => new(r.MidX, r.MidY - r.Height * 0.03f);

    private static float Outer(SKRect r) => Math.Min(r.Width, r.Height) * 0.44f;

    /// <summary>
    /// Its width follows the picture but its height follows the medal. In a 100 by 100 picture the
    /// centre is (50, 47) and the medal's radius 44, so the ribbon runs from 8 to 92 across and
    /// from 74.28 to 91 down, level with the medal's foot.
    /// </summary>
    private static SKRect RibbonArea(SKRect r)
    {
        var c = Centre(r);
        var outer = Outer(r);
        return new SKRect(r.Left + r.Width * 0.08f, c.Y + outer * 0.62f, r.Right - r.Width * 0.08f, c.Y + outer * 1.0f);
    }

    private static float Tail(SKRect ribbon) => ribbon.Height * 0.6f;

    private static SKRect Band(SKRect ribbon) => new(ribbon.Left + Tail(ribbon), ribbon.Top, ribbon.Right - Tail(ribbon), ribbon.Bottom);

    /// <summary>The banner across the medallion's foot, left plain for the title label.</summary>
    private static void Ribbon(SKCanvas canvas, SKRect r)
    {
        var tail = Tail(r);
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? r.Left : r.Right;
            using var end = new SKPath();
            end.MoveTo(x, r.Top + r.Height * 0.25f);
            // The end reaches 1.3 tails inward while the band starts after one, so the band, drawn
            // later, covers the join. The last corner points outward, 0.45 of a tail past the
            // area.
            end.LineTo(x - side * tail * 1.3f, r.Top + r.Height * 0.25f);
            end.LineTo(x - side * tail * 1.3f, r.Bottom + r.Height * 0.2f);
            end.LineTo(x, r.Bottom + r.Height * 0.2f);
            end.LineTo(x + side * tail * 0.45f, r.MidY + r.Height * 0.22f);
            end.Close();
            using var dark = Brush.Solid(Palette.RedDark);
            canvas.DrawPath(end, dark);
        }
        var band = Band(r);
        using var path = Brush.RoundRect(band, r.Height * 0.12f);
        Brush.DropShadow(canvas, path, 4, 3);
        using (var fill = Brush.Vertical(band, Palette.Red.Lighter(0.1f), Palette.RedDark)) canvas.DrawPath(path, fill);
        Brush.Gloss(canvas, path, band, 0.3f);
        using var edge = Brush.Stroke(Palette.GoldLight, r.Height * 0.06f);
        canvas.DrawRoundRect(new SKRect(band.Left + r.Height * 0.1f, band.Top + r.Height * 0.1f, band.Right - r.Height * 0.1f, band.Bottom - r.Height * 0.1f), r.Height * 0.08f, r.Height * 0.08f, edge);
    }
}

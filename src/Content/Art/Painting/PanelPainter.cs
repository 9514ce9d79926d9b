/*
 * Holds two kinds of marks. The icon buttons, the lost connection mark and the win and lose
 * results start with Disc, which paints a raised face and returns the centre and radius that the
 * mark is then measured from; MenuPainter builds its icons on the same method. The clock rings,
 * the empty result and the lock skip the disc and measure from the rectangle itself. Nothing is
 * kept between calls, and shapes are drawn from back to front.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The match panels' and popups' own marks: the clock ring, chat and settings icons, game results and locks.</summary>
public static class PanelPainter
{
    /// <summary>A white ring the turn clock fills round the avatar; the image's tint colours it.</summary>
    public static void ClockRing(SKCanvas canvas, SKRect r)
    {
        // A stroke spreads half its width to each side of its circle, so the radius gives up that
        // half plus a margin of 2. At a width of 100 the stroke is 9 wide on a radius of 43.5 and
        // covers 39 to 48. Height is not considered, so the rectangle should be at least as high
        // as it is wide.
        var width = r.Width * 0.09f;
        using var stroke = Brush.Stroke(SKColors.White, width);
        canvas.DrawCircle(r.MidX, r.MidY, r.Width / 2 - width / 2 - 2, stroke);
    }

    /// <summary>The dark track under the clock ring.</summary>
    public static void ClockTrack(SKCanvas canvas, SKRect r)
    {
        // Slightly wider than the ring and with a smaller margin, so it frames it: at a width of
        // 100 it covers 38 to 49 against the ring's 39 to 48. Keep the two sets of numbers in
        // step.
        var width = r.Width * 0.11f;
        using var stroke = Brush.Stroke(Palette.FeltDeep.WithAlpha(0xD0), width);
        canvas.DrawCircle(r.MidX, r.MidY, r.Width / 2 - width / 2 - 1, stroke);
    }

    /// <summary>A red disc with a broken link: the opponent's connection is lost.</summary>
    public static void ConnectionLost(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.Red.Lighter(0.1f), Palette.RedDark);
        using var link = Brush.Stroke(SKColors.White, radius * 0.16f);
        // Angles run clockwise from the right, so 100 to 280 draws the left half of its oval and
        // 280 to 460 below draws the right half. Their open sides face each other, the left one
        // set lower, and the slash passes through the gap.
        canvas.DrawArc(new SKRect(c.X - radius * 0.62f, c.Y - radius * 0.22f, c.X - radius * 0.06f, c.Y + radius * 0.34f), 100, 180, false, link);
        canvas.DrawArc(new SKRect(c.X + radius * 0.06f, c.Y - radius * 0.34f, c.X + radius * 0.62f, c.Y + radius * 0.22f), 280, 180, false, link);
        using var slash = Brush.Stroke(Palette.GoldLight, radius * 0.14f);
        canvas.DrawLine(c.X - radius * 0.5f, c.Y + radius * 0.5f, c.X + radius * 0.5f, c.Y - radius * 0.5f, slash);
    }

    /// <summary>A speech balloon with three dots: the chat button.</summary>
    public static void ChatIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.FeltLight, Palette.FeltDeep);
        var body = new SKRect(c.X - radius * 0.55f, c.Y - radius * 0.42f, c.X + radius * 0.55f, c.Y + radius * 0.3f);
        using var balloon = Brush.RoundRect(body, radius * 0.2f);
        // The tail is a second contour in the balloon's own path, so one fill paints both. It is
        // left open because filling closes a contour by itself.
        balloon.MoveTo(c.X - radius * 0.28f, body.Bottom - 1);
        balloon.LineTo(c.X - radius * 0.42f, c.Y + radius * 0.58f);
        balloon.LineTo(c.X - radius * 0.02f, body.Bottom - 1);
        using (var fill = Brush.Solid(Palette.Cream)) canvas.DrawPath(balloon, fill);
        using var dots = Brush.Solid(Palette.Felt);
        // Centred on the balloon's body rather than the disc, whose centre is slightly lower.
        for (var i = -1; i <= 1; i++) canvas.DrawCircle(c.X + i * radius * 0.27f, body.MidY, radius * 0.08f, dots);
    }

    /// <summary>A gear: the in-match settings button.</summary>
    public static void SettingsIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.WoodLight, Palette.WoodDark);
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 2; i++)
        {
            // Sixteen corners, 22.5 degrees apart, alternate between 0.6 and 0.45 of the radius:
            // corner 0 is a tip pointing right, corner 1 a dip, corner 2 the next tip at 45
            // degrees. The number of corners must stay even, or two tips would meet where the
            // outline closes.
            var a = i * MathF.PI / teeth;
            var length = radius * (i % 2 == 0 ? 0.6f : 0.45f);
            var p = new SKPoint(c.X + length * MathF.Cos(a), c.Y + length * MathF.Sin(a));
            if (i == 0) gear.MoveTo(p);
            else gear.LineTo(p);
        }
        gear.Close();
        using (var fill = Brush.Solid(Palette.Cream)) canvas.DrawPath(gear, fill);
        // The hole is painted on, not cut out, in a colour close to the disc's.
        using var hole = Brush.Solid(Palette.Wood);
        canvas.DrawCircle(c, radius * 0.2f, hole);
    }

    /// <summary>A white flag on a pole: give up the match.</summary>
    public static void ResignIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.Neutral, Palette.NeutralDark);
        using var pole = Brush.Stroke(Palette.Cream, radius * 0.1f);
        canvas.DrawLine(c.X - radius * 0.35f, c.Y - radius * 0.55f, c.X - radius * 0.35f, c.Y + radius * 0.6f, pole);
        using var flag = new SKPath();
        flag.MoveTo(c.X - radius * 0.3f, c.Y - radius * 0.52f);
        flag.QuadTo(c.X + radius * 0.1f, c.Y - radius * 0.7f, c.X + radius * 0.55f, c.Y - radius * 0.45f);
        flag.LineTo(c.X + radius * 0.55f, c.Y + radius * 0.05f);
        // The lower edge bends upward like the upper one, which makes the cloth seem to wave. It
        // ends at -0.3, where the pole's right side is: -0.35 plus half its width of 0.1.
        flag.QuadTo(c.X + radius * 0.1f, c.Y - radius * 0.15f, c.X - radius * 0.3f, c.Y + radius * 0.02f);
        flag.Close();
        using var fill = Brush.Solid(SKColors.White);
        canvas.DrawPath(flag, fill);
    }

    /// <summary>A green disc with a check: a game won.</summary>
    public static void ResultWin(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.Green, Palette.GreenDark);
        using var check = new SKPath();
        check.MoveTo(c.X - radius * 0.42f, c.Y + radius * 0.02f);
        check.LineTo(c.X - radius * 0.1f, c.Y + radius * 0.34f);
        check.LineTo(c.X + radius * 0.45f, c.Y - radius * 0.32f);
        using var stroke = Brush.Stroke(SKColors.White, radius * 0.2f);
        canvas.DrawPath(check, stroke);
    }

    /// <summary>A red disc with a cross: a game lost.</summary>
    public static void ResultLose(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.Red, Palette.RedDark);
        Cross(canvas, c, radius * 0.34f, radius * 0.2f);
    }

    /// <summary>A faint empty ring: a game not played yet.</summary>
    public static void ResultNone(SKCanvas canvas, SKRect r)
    {
        // Same radius as Disc uses, so this mark and the win and lose discs have equal size in
        // equal rectangles.
        var radius = Math.Min(r.Width, r.Height) / 2 - 6;
        using var fill = Brush.Solid(Palette.FeltDeep.WithAlpha(0x70));
        canvas.DrawCircle(r.MidX, r.MidY, radius, fill);
        using var rim = Brush.Stroke(Palette.CreamShade.WithAlpha(0x90), radius * 0.12f);
        canvas.DrawCircle(r.MidX, r.MidY, radius - radius * 0.06f, rim);
    }

    /// <summary>A gold padlock: a part that needs VIP or a higher level.</summary>
    public static void Lock(SKCanvas canvas, SKRect r)
    {
        var body = new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.45f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.1f);
        using var shackle = Brush.Stroke(Palette.GoldDark, r.Width * 0.1f);
        // Sweeping 180 degrees from the left side over the top draws the upper half of the oval
        // alone, and the body is painted after it.
        canvas.DrawArc(new SKRect(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.14f, r.Right - r.Width * 0.3f, r.Top + r.Height * 0.72f), 180, 180, false, shackle);
        using var path = Brush.RoundRect(body, r.Width * 0.08f);
        Brush.DropShadow(canvas, path, 2, 2);
        using (var fill = Brush.Vertical(body, Palette.GoldLight, Palette.Gold)) canvas.DrawPath(path, fill);
        using var hole = Brush.Solid(Palette.WoodDark);
        // The round part must reach below the body's middle, where the slot begins. In a 100 by
        // 100 picture the body is 60 by 45, so the circle sits 3.6 above the middle with a radius
        // of 5.4 and overlaps the slot by 1.8.
        canvas.DrawCircle(body.MidX, body.MidY - body.Height * 0.08f, body.Width * 0.09f, hole);
        canvas.DrawRect(body.MidX - body.Width * 0.035f, body.MidY, body.Width * 0.07f, body.Height * 0.25f, hole);
    }

    /// <summary>A player's head with a plus: ask for friendship.</summary>
    public static void AddFriendIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.Sky, Palette.GemDeep);
        using var person = Brush.Solid(SKColors.White);
        canvas.DrawCircle(c.X - radius * 0.15f, c.Y - radius * 0.22f, radius * 0.22f, person);
        canvas.DrawOval(new SKRect(c.X - radius * 0.52f, c.Y + radius * 0.05f, c.X + radius * 0.22f, c.Y + radius * 0.6f), person);
        using var plus = Brush.Stroke(Palette.GoldLight, radius * 0.13f);
        // The figure is shifted left to make room: its shoulders end at 0.22 of the radius and the
        // plus begins at 0.28.
        canvas.DrawLine(c.X + radius * 0.48f, c.Y - radius * 0.2f, c.X + radius * 0.48f, c.Y + radius * 0.2f, plus);
        canvas.DrawLine(c.X + radius * 0.28f, c.Y, c.X + radius * 0.68f, c.Y, plus);
    }

    /// <summary>An exclamation mark: report a player.</summary>
    public static void ReportIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = Disc(canvas, r, Palette.Yellow, Palette.YellowDark);
        using var mark = Brush.Stroke(Palette.Ink, radius * 0.2f);
        canvas.DrawLine(c.X, c.Y - radius * 0.5f, c.X, c.Y + radius * 0.12f, mark);
        using var dot = Brush.Solid(Palette.Ink);
        canvas.DrawCircle(c.X, c.Y + radius * 0.42f, radius * 0.12f, dot);
    }

    /// <summary>A raised round face with a white rim, the shape every icon button stands on.</summary>
    internal static (SKPoint Centre, float Radius) Disc(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom) =>
        Disc(canvas, r, top, bottom, SKColors.White, 0.09f, 0.35f);

    /// <summary>A raised round face with its rim <paramref name="rimWidth"/> of the radius wide.</summary>
    internal static (SKPoint Centre, float Radius) Disc(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor rimColor, float rimWidth,
        float gloss)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        // The 6 units are a fixed margin around the face, so small pictures lose proportionally
        // more: 100 by 80 gives 40 - 6 = 34. The shorter side has to exceed 12 for any disc to
        // remain.
        var radius = Math.Min(r.Width, r.Height) / 2 - 6;
        using var disc = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, disc, 3, 3);
        var face = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var fill = Brush.Vertical(face, top, bottom)) canvas.DrawPath(disc, fill);
        Brush.Gloss(canvas, disc, face, gloss);
        // Drawn after the gloss, so the rim stays on top of it. Pulling the circle in by half the
        // stroke puts the rim's outer edge flush with the face.
        using (var rim = Brush.Stroke(rimColor, radius * rimWidth)) canvas.DrawCircle(c, radius - radius * rimWidth / 2, rim);
        // This is the full radius, rim included. With the default rim of 0.09, a mark has to stay
        // within 0.91 of it to leave the rim uncovered.
        return (c, radius);
    }

    /// <summary>A white cross over <paramref name="centre"/>, its arms <paramref name="arm"/> long each way.</summary>
    internal static void Cross(SKCanvas canvas, SKPoint centre, float arm, float width)
    {
        // The arm is measured along each axis, so a tip lies about 1.41 times as far from the
        // centre: an arm of 10 reaches 14.1.
        using var cross = Brush.Stroke(SKColors.White, width);
        canvas.DrawLine(centre.X - arm, centre.Y - arm, centre.X + arm, centre.Y + arm, cross);
        canvas.DrawLine(centre.X - arm, centre.Y + arm, centre.X + arm, centre.Y - arm, cross);
    }
}

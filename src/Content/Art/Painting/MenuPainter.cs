/*
 * Draws each icon in two stages: PanelPainter.Disc paints the raised face and returns its centre
 * and radius, then the mark is laid over it. Sizes and offsets in the marks are fractions of that
 * radius, so an icon keeps its proportions when the rectangle changes. The disc has to come first
 * because it would cover the mark, and within a mark later shapes hide parts of earlier ones. The
 * methods don't depend on one another and keep nothing between calls.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The main menu's button icons and the marks of its small panels, each on the raised disc the match's icons stand on.</summary>
public static class MenuPainter
{
    /// <summary>A striped shop awning over a counter: the store.</summary>
    public static void StoreIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.GoldLight, Palette.GoldDark);
        var left = c.X - radius * 0.56f;
        var width = radius * 1.12f;
        var top = c.Y - radius * 0.5f;
        // The counter is narrower than the awning by 0.06 of the radius on each side, and its top
        // edge at -0.05 ends up behind the awning's scallops, which hang down to the centre line.
        using var counter = Brush.RoundRect(new SKRect(left + radius * 0.06f, c.Y - radius * 0.05f, left + width - radius * 0.06f, c.Y + radius * 0.55f), radius * 0.06f);
        using (var cream = Brush.Solid(Palette.Cream)) canvas.DrawPath(counter, cream);
        // From 0.12 down by 0.43 gives 0.55, so the door stands on the counter's bottom edge.
        using (var door = Brush.Solid(Palette.Wood))
            canvas.DrawRect(c.X - radius * 0.14f, c.Y + radius * 0.12f, radius * 0.28f, radius * 0.43f, door);
        const int stripes = 4;
        var stripe = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            using var flap = new SKPath();
            var x = left + i * stripe;
            flap.MoveTo(x, top);
            flap.LineTo(x + stripe, top);
            flap.LineTo(x + stripe, c.Y - radius * 0.12f);
            // Zero degrees is the oval's right side and the sweep runs through the bottom to the
            // left, so the flap gets a rounded hem. The oval's middle is at -0.12, where the
            // straight side ended, and passing false carries on the same outline instead of
            // starting a new one.
            flap.ArcTo(new SKRect(x, c.Y - radius * 0.24f, x + stripe, c.Y), 0, 180, false);
            flap.Close();
            using var fill = Brush.Solid(i % 2 == 0 ? Palette.Red : SKColors.White);
            canvas.DrawPath(flap, fill);
        }
    }

    /// <summary>A wrapped gift with a gold bow: the rewards.</summary>
    public static void RewardsIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.Violet.Lighter(0.15f), Palette.Violet.Darker(0.25f));
        var box = new SKRect(c.X - radius * 0.48f, c.Y - radius * 0.1f, c.X + radius * 0.48f, c.Y + radius * 0.55f);
        // The lid reaches down to -0.06 while the box starts at -0.1, so the two overlap and no
        // gap shows between them.
        var lid = new SKRect(c.X - radius * 0.56f, c.Y - radius * 0.3f, c.X + radius * 0.56f, c.Y - radius * 0.06f);
        using (var red = Brush.Vertical(box, Palette.Red.Lighter(0.1f), Palette.RedDark))
        {
            canvas.DrawRect(box, red);
            canvas.DrawRect(lid, red);
        }
        using var ribbon = Brush.Solid(Palette.GoldLight);
        // One strip crosses both lid and box. The two loops of the bow rest on the lid's top edge
        // at -0.3, with a gap of 0.04 between them.
        canvas.DrawRect(c.X - radius * 0.09f, lid.Top, radius * 0.18f, box.Bottom - lid.Top, ribbon);
        canvas.DrawOval(new SKRect(c.X - radius * 0.42f, c.Y - radius * 0.58f, c.X - radius * 0.02f, c.Y - radius * 0.3f), ribbon);
        canvas.DrawOval(new SKRect(c.X + radius * 0.02f, c.Y - radius * 0.58f, c.X + radius * 0.42f, c.Y - radius * 0.3f), ribbon);
    }

    /// <summary>Two players side by side: the friends.</summary>
    public static void FriendsIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.Sky, Palette.GemDeep);
        // The rear figure goes first so that the larger, whiter one overlaps its shoulder and
        // looks nearer.
        using (var back = Brush.Solid(Palette.CreamShade))
        {
            canvas.DrawCircle(c.X + radius * 0.22f, c.Y - radius * 0.25f, radius * 0.2f, back);
            canvas.DrawOval(new SKRect(c.X - radius * 0.08f, c.Y, c.X + radius * 0.56f, c.Y + radius * 0.56f), back);
        }
        using var front = Brush.Solid(SKColors.White);
        canvas.DrawCircle(c.X - radius * 0.18f, c.Y - radius * 0.18f, radius * 0.24f, front);
        canvas.DrawOval(new SKRect(c.X - radius * 0.58f, c.Y + radius * 0.1f, c.X + radius * 0.22f, c.Y + radius * 0.66f), front);
    }

    /// <summary>A player's card with a head and two lines: the profile.</summary>
    public static void ProfileIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.FeltLight, Palette.FeltDeep);
        var card = new SKRect(c.X - radius * 0.58f, c.Y - radius * 0.4f, c.X + radius * 0.58f, c.Y + radius * 0.42f);
        using (var paper = Brush.RoundRect(card, radius * 0.1f))
        using (var fill = Brush.Solid(Palette.Cream))
            canvas.DrawPath(paper, fill);
        using var ink = Brush.Solid(Palette.Felt);
        // The head's centre at 0.27 of the card's width is the middle of the shoulders below,
        // which span 0.1 to 0.44; move them together.
        canvas.DrawCircle(card.Left + card.Width * 0.27f, c.Y - radius * 0.08f, radius * 0.15f, ink);
        canvas.DrawOval(new SKRect(card.Left + card.Width * 0.1f, c.Y + radius * 0.08f, card.Left + card.Width * 0.44f, c.Y + radius * 0.34f), ink);
        using var line = Brush.Stroke(Palette.InkSoft, radius * 0.08f);
        // Both lines start at 0.02, just right of the shoulders, which end near -0.07 of the
        // radius. The second stops earlier, like the short last line of a text.
        canvas.DrawLine(c.X + radius * 0.02f, c.Y - radius * 0.1f, card.Right - card.Width * 0.1f, c.Y - radius * 0.1f, line);
        canvas.DrawLine(c.X + radius * 0.02f, c.Y + radius * 0.14f, card.Right - card.Width * 0.22f, c.Y + radius * 0.14f, line);
    }

    /// <summary>Three dots: more.</summary>
    public static void MoreIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.WoodLight, Palette.WoodDark);
        using var dots = Brush.Solid(Palette.Cream);
        // Dots are 0.34 apart and 0.24 across, which leaves 0.1 of the radius between neighbours.
        for (var i = -1; i <= 1; i++) canvas.DrawCircle(c.X + i * radius * 0.34f, c.Y, radius * 0.12f, dots);
    }

    /// <summary>A gold star: rate the game.</summary>
    public static void RateIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.Red.Lighter(0.1f), Palette.RedDark);
        using var star = Brush.Star(c, radius * 0.58f, radius * 0.26f);
        // The gradient spans the whole disc, not the star, so the star shows just the middle part
        // of the blend.
        using var fill = Brush.Vertical(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), Palette.GoldLight, Palette.Gold);
        canvas.DrawPath(star, fill);
    }

    /// <summary>Two linked rings: the game's channels on the social networks.</summary>
    public static void SocialIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.GemBlue, Palette.GemDeep);
        using var ring = Brush.Stroke(SKColors.White, radius * 0.13f);
        // The centres are 0.4 of the radius apart, less than the two rings' radii together (0.6),
        // so the rings cross. Spreading them past that would unlink them.
        canvas.DrawCircle(c.X - radius * 0.2f, c.Y, radius * 0.3f, ring);
        canvas.DrawCircle(c.X + radius * 0.2f, c.Y, radius * 0.3f, ring);
    }

    /// <summary>A paper plane on sky blue: the game's Telegram channel.</summary>
    public static void TelegramIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.Sky.Lighter(0.1f), Palette.Sky.Darker(0.2f));
        using var plane = new SKPath();
        plane.MoveTo(c.X - radius * 0.55f, c.Y - radius * 0.02f);
        plane.LineTo(c.X + radius * 0.5f, c.Y - radius * 0.45f);
        plane.LineTo(c.X + radius * 0.3f, c.Y + radius * 0.5f);
        plane.LineTo(c.X - radius * 0.02f, c.Y + radius * 0.2f);
        plane.Close();
        using (var fill = Brush.Solid(SKColors.White)) canvas.DrawPath(plane, fill);
        using var fold = Brush.Stroke(Palette.Sky.Darker(0.1f), radius * 0.07f);
        // Joins the plane's last corner to its nose, so these ends repeat two points of the
        // outline above and must move with them.
        canvas.DrawLine(c.X - radius * 0.02f, c.Y + radius * 0.2f, c.X + radius * 0.5f, c.Y - radius * 0.45f, fold);
    }

    /// <summary>A camera outline on a warm gradient: the game's Instagram page.</summary>
    public static void InstagramIcon(SKCanvas canvas, SKRect r)
    {
        var (c, radius) = PanelPainter.Disc(canvas, r, Palette.Violet.Lighter(0.2f), Palette.Red.Darker(0.1f));
        var body = new SKRect(c.X - radius * 0.48f, c.Y - radius * 0.48f, c.X + radius * 0.48f, c.Y + radius * 0.48f);
        using var line = Brush.Stroke(SKColors.White, radius * 0.1f);
        using (var frame = Brush.RoundRect(body, radius * 0.2f)) canvas.DrawPath(frame, line);
        canvas.DrawCircle(c, radius * 0.2f, line);
        using var dot = Brush.Solid(SKColors.White);
        // Placed 0.17 in from the top right corner, at 0.31 on both axes, the dot fits between the
        // frame's inner edge at 0.43 and the lens.
        canvas.DrawCircle(body.Right - radius * 0.17f, body.Top + radius * 0.17f, radius * 0.06f, dot);
    }
}

/*
 * Draws the game's currency marks as layered vector shapes. Coin, Gem, Star and Vip each build an
 * outline, lay an optional or fixed shadow under it, fill it with gradients and add highlights
 * last. CoinPile and GemPile repeat Coin and Gem at positions from the shared CoinPileLayout, so
 * both piles grow in the same pattern. Sizes derive from the given radius or rectangle, and no
 * state is kept between calls.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Coins, gems, stars and the VIP crown: the economy's marks, always drawn the same way.</summary>
public static class CurrencyPainter
{
    /// <summary>
    /// Works from the outside in: rim, face at 80% of the radius, groove, star, then gloss over it
    /// all. The shadow falls outside radius, so callers must leave room for it or pass false.
    /// </summary>
    public static void Coin(SKCanvas canvas, SKPoint c, float radius, bool shadow = true)
    {
        using var disc = Brush.Circle(c.X, c.Y, radius);
        if (shadow) Brush.DropShadow(canvas, disc, radius * 0.08f, radius * 0.07f);
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var rim = Brush.Vertical(box, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(disc, rim);
        var inner = radius * 0.8f;
        using (var face = Brush.Radial(new SKPoint(c.X - inner * 0.35f, c.Y - inner * 0.4f), inner * 1.6f, Palette.GoldLight, Palette.Gold.Darker(0.08f)))
            canvas.DrawCircle(c, inner, face);
        // The groove scales with the coin but never gets thinner than 1, so it stays visible on
        // small ones.
        using (var groove = Brush.Stroke(Palette.GoldDark.WithAlpha(0xC0), Math.Max(radius * 0.05f, 1)))
            canvas.DrawCircle(c, inner * 0.86f, groove);
        using var star = Brush.Star(c, inner * 0.55f, inner * 0.24f);
        // A darker star shifted down by 4% of the radius goes first; the bright star then covers
        // all but a sliver, which makes it look raised.
        using (var emboss = Brush.Solid(Palette.GoldDark.WithAlpha(0xB0)))
        {
            canvas.Save();
            canvas.Translate(0, radius * 0.04f);
            canvas.DrawPath(star, emboss);
            canvas.Restore();
        }
        using (var top = Brush.Solid(Palette.GoldLight)) canvas.DrawPath(star, top);
        Brush.Gloss(canvas, disc, box, 0.35f);
    }

    /// <summary>
    /// Cuts the stone into six flat facets over a gradient body. The widest line, the girdle, lies
    /// at 40% of the height, between a flat top at 14% and a tip at 94%.
    /// </summary>
    public static void Gem(SKCanvas canvas, SKRect r, SKColor light, SKColor deep, bool shadow = true)
    {
        var w = r.Width;
        var h = r.Height;
        var top = r.Top + h * 0.14f;
        var girdle = r.Top + h * 0.4f;
        var tip = new SKPoint(r.MidX, r.Bottom - h * 0.06f);
        // Takes x as a fraction of the width but y as a finished canvas coordinate, unlike the
        // helper of the same name in Vip.
        SKPoint P(float fx, float y) => new(r.Left + w * fx, y);
        using var outline = new SKPath();
        outline.MoveTo(P(0.28f, top));
        outline.LineTo(P(0.72f, top));
        outline.LineTo(P(0.94f, girdle));
        outline.LineTo(tip);
        outline.LineTo(P(0.06f, girdle));
        outline.Close();
        if (shadow) Brush.DropShadow(canvas, outline, w * 0.04f, w * 0.04f);
        using (var body = Brush.Vertical(r, light, deep)) canvas.DrawPath(outline, body);
        // Fills one closed polygon. Neighbouring facets reuse the same corner points, so they tile
        // the outline; move a corner in one call and the others must follow, or the body shows
        // through.
        void Facet(SKColor color, params SKPoint[] points)
        {
            using var path = new SKPath();
            path.AddPoly(points, true);
            using var paint = Brush.Solid(color);
            canvas.DrawPath(path, paint);
        }
        // Three facets above the girdle, then three below that meet at the tip. Those on the left
        // are lighter than those on the right, so the light seems to come from the left.
        Facet(light.Lighter(0.55f), P(0.28f, top), P(0.72f, top), P(0.62f, girdle), P(0.38f, girdle));
        Facet(light.Lighter(0.25f), P(0.06f, girdle), P(0.28f, top), P(0.38f, girdle));
        Facet(light.Darker(0.05f), P(0.94f, girdle), P(0.72f, top), P(0.62f, girdle));
        Facet(deep.Lighter(0.25f), P(0.38f, girdle), P(0.62f, girdle), tip);
        Facet(deep.Darker(0.15f), P(0.62f, girdle), P(0.94f, girdle), tip);
        Facet(light, P(0.06f, girdle), P(0.38f, girdle), tip);
        // Stroked after the facets, which would otherwise cover its inner half.
        using var edge = Brush.Stroke(deep.Darker(0.35f), Math.Max(w * 0.025f, 1));
        canvas.DrawPath(outline, edge);
        using var glint = Brush.Solid(SKColors.White.WithAlpha(0xE0));
        using var sparkle = Brush.Star(P(0.36f, top + h * 0.08f), w * 0.09f, w * 0.025f, 4);
        canvas.DrawPath(sparkle, glint);
    }

    /// <summary>
    /// Draws an earned star in shiny gold, or an empty one as a flat translucent shape without
    /// shadow or gloss.
    /// </summary>
    public static void Star(SKCanvas canvas, SKRect r, bool filled)
    {
        // A star with its point up reaches a full radius upwards but only about 0.81 downwards, so
        // the centre is lowered to balance it. In a 100 square the radius is 46, and the star
        // spans about 7 to 90.
        var c = new SKPoint(r.MidX, r.MidY + r.Height * 0.03f);
        var outer = Math.Min(r.Width, r.Height) * 0.46f;
        using var star = Brush.Star(c, outer, outer * 0.48f);
        if (filled)
        {
            Brush.DropShadow(canvas, star, outer * 0.06f, outer * 0.06f);
            using (var fill = Brush.Vertical(r, Palette.GoldLight, Palette.Gold.Darker(0.1f))) canvas.DrawPath(star, fill);
            Brush.Gloss(canvas, star, r, 0.45f);
            using var rim = Brush.Stroke(Palette.GoldDark, outer * 0.07f);
            canvas.DrawPath(star, rim);
        }
        else
        {
            using var fill = Brush.Solid(Palette.WoodDark.WithAlpha(0x70));
            canvas.DrawPath(star, fill);
            using var rim = Brush.Stroke(Palette.WoodDark.WithAlpha(0xA0), outer * 0.06f);
            canvas.DrawPath(star, rim);
        }
    }

    /// <summary>The VIP mark: a gold crown with three jewels.</summary>
    public static void Vip(SKCanvas canvas, SKRect r)
    {
        // Positions below are fractions of the rectangle on both axes, so a non-square one
        // stretches the crown while the round jewels stay round.
        var w = r.Width;
        var h = r.Height;
        SKPoint P(float fx, float fy) => new(r.Left + w * fx, r.Top + h * fy);
        using var crown = new SKPath();
        crown.MoveTo(P(0.12f, 0.78f));
        crown.LineTo(P(0.06f, 0.3f));
        crown.LineTo(P(0.32f, 0.52f));
        crown.LineTo(P(0.5f, 0.16f));
        crown.LineTo(P(0.68f, 0.52f));
        crown.LineTo(P(0.94f, 0.3f));
        crown.LineTo(P(0.88f, 0.78f));
        crown.Close();
        Brush.DropShadow(canvas, crown, w * 0.03f, w * 0.03f);
        using (var fill = Brush.Vertical(r, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(crown, fill);
        // The band straddles the crown's base at 0.78 of the height and covers its straight lower
        // edge.
        using var band = Brush.RoundRect(new SKRect(r.Left + w * 0.1f, r.Top + h * 0.7f, r.Left + w * 0.9f, r.Top + h * 0.86f), h * 0.05f);
        using (var bandFill = Brush.Vertical(band.Bounds, Palette.Gold, Palette.GoldDark.Darker(0.1f))) canvas.DrawPath(band, bandFill);
        Brush.Gloss(canvas, crown, r, 0.4f);
        using (var rim = Brush.Stroke(Palette.GoldDark.Darker(0.2f), w * 0.025f)) canvas.DrawPath(crown, rim);
        // Each jewel sits 0.03 of the height above one of the crown's three points. Its gradient
        // starts up and to the left of its centre, which gives it a highlight.
        foreach (var (fx, fy, color) in new[] { (0.06f, 0.27f, Palette.Red), (0.5f, 0.13f, Palette.GemBlue), (0.94f, 0.27f, Palette.Red) })
        {
            using var jewel = Brush.Radial(P(fx - 0.015f, fy - 0.02f), w * 0.06f, color.Lighter(0.5f), color.Darker(0.2f));
            canvas.DrawCircle(P(fx, fy), w * 0.055f, jewel);
        }
        using var dot = Brush.Solid(Palette.Violet);
        canvas.DrawCircle(P(0.5f, 0.78f), w * 0.045f, dot);
    }

    /// <summary>Store pack art: a pile that grows with the pack's tier (1 = a few coins).</summary>
    public static void CoinPile(SKCanvas canvas, SKRect r, int tier)
    {
        var coins = CoinPileLayout(tier);
        // Used as a radius, so each coin is about 31% of the width across: at width 200 the radius
        // is 31.25. The layout's order makes later coins overlap earlier ones.
        var unit = r.Width / 6.4f;
        foreach (var (fx, fy) in coins)
            Coin(canvas, new SKPoint(r.Left + r.Width * fx, r.Top + r.Height * fy), unit);
    }

    public static void GemPile(SKCanvas canvas, SKRect r, int tier)
    {
        var gems = CoinPileLayout(tier);
        // Here the unit is the full side of a gem's square, not a radius: about 56 at width 200.
        var unit = r.Width / 3.6f;
        foreach (var (fx, fy) in gems)
        {
            var c = new SKPoint(r.Left + r.Width * fx, r.Top + r.Height * fy);
            Gem(canvas, new SKRect(c.X - unit / 2, c.Y - unit / 2, c.X + unit / 2, c.Y + unit / 2), Palette.GemBlue, Palette.GemDeep);
        }
    }

    /// <summary>Back-to-front centres of a pile; higher tiers add rows towards the top.</summary>
    private static (float X, float Y)[] CoinPileLayout(int tier)
    {
        // Fractions of the target rectangle. The order matters twice: it is the painting order,
        // and small piles take their entries from the end.
        var all = new (float X, float Y)[]
        {
            (0.5f, 0.3f), (0.36f, 0.42f), (0.64f, 0.42f), (0.22f, 0.55f), (0.5f, 0.52f), (0.78f, 0.55f),
            (0.32f, 0.66f), (0.68f, 0.66f), (0.18f, 0.76f), (0.5f, 0.72f), (0.82f, 0.76f), (0.5f, 0.8f),
        };
        // Two pieces per tier, with out-of-range tiers clamped: 0 gives 2, 3 gives 6, and 9 gives
        // 12. The upper limit of 6 matches the twelve positions; raising it without adding
        // positions would make the slice throw.
        var count = Math.Clamp(tier, 1, 6) * 2;
        // Taking the tail keeps the front pieces in each pile. Tier 1 yields (0.82, 0.76) and
        // (0.5, 0.8), and higher tiers add pieces behind them.
        return all[^count..];
    }
}

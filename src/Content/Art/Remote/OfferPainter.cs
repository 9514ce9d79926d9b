/*
 * Paints offer banners and bundle previews from an OfferTheme. Background layers a radial fill,
 * rays, sparkles, a vignette and a gold frame; Preview clips that same background to a rounded
 * card, then adds gem and coin piles and a rim.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>An offer bundle's colours: the glow of its banner and the accent of its ribbon.</summary>
public sealed record OfferTheme(string BundleName, SKColor Deep, SKColor Glow, int CoinTier, int GemTier);

/// <summary>Offer art: a sunburst banner behind the offer's texts, and a preview of what the bundle holds.</summary>
public static class OfferPainter
{
    public static void Background(SKCanvas canvas, SKRect r, OfferTheme offer)
    {
        using (var fill = Brush.Radial(new SKPoint(r.MidX, r.MidY), Math.Max(r.Width, r.Height) * 0.7f, offer.Glow, offer.Deep)) canvas.DrawRect(r, fill);
        var c = new SKPoint(r.MidX, r.MidY);
        // Rays as long as the longer side pass the corners: at 1280 by 640 they reach 1280 and a
        // corner is about 716 away. They also spill outside the rectangle, so a caller filling
        // part of a canvas must clip, as Preview does.
        var reach = Math.Max(r.Width, r.Height);
        using var ray = Brush.Solid(SKColors.White.WithAlpha(0x16));
        // Stepping by two draws 12 wedges of 15 degrees with equal gaps between them.
        for (var i = 0; i < 24; i += 2)
        {
            using var path = new SKPath();
            var a0 = i * MathF.PI / 12;
            var a1 = (i + 1) * MathF.PI / 12;
            path.MoveTo(c);
            path.LineTo(c.X + reach * MathF.Cos(a0), c.Y + reach * MathF.Sin(a0));
            path.LineTo(c.X + reach * MathF.Cos(a1), c.Y + reach * MathF.Sin(a1));
            path.Close();
            canvas.DrawPath(path, ray);
        }
        // The fixed seed repeats the same sparkles on each run; names of equal length share a
        // sequence.
        var random = new Random(offer.BundleName.Length * 7);
        using var sparkle = Brush.Solid(Palette.GoldLight.WithAlpha(0xC0));
        for (var i = 0; i < 40; i++)
        {
            var p = new SKPoint(r.Left + random.NextSingle() * r.Width, r.Top + random.NextSingle() * r.Height);
            using var star = Brush.Star(p, 3 + random.NextSingle() * 7, 1.2f, 4);
            canvas.DrawPath(star, sparkle);
        }
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(c, reach * 0.75f, [SKColors.Transparent, SKColors.Transparent, SKColors.Black.WithAlpha(0x70)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(r, vignette);
        using var frame = Brush.Stroke(Palette.Gold, Math.Max(r.Height * 0.012f, 2));
        canvas.DrawRect(SKRect.Inflate(r, -r.Height * 0.02f, -r.Height * 0.02f), frame);
    }

    public static void Preview(SKCanvas canvas, SKRect r, OfferTheme offer)
    {
        using var card = Brush.RoundRect(SKRect.Inflate(r, -6, -6), Radii.Panel);
        canvas.Save();
        canvas.ClipPath(card, antialias: true);
        Background(canvas, r, offer);
        canvas.Restore();
        // The piles together span 1.9 times this size, so half the width keeps them inside. At 640
        // by 360 it is 320, and the coins overlap the gems by 32.
        var pile = Math.Min(r.Width * 0.5f, r.Height * 0.9f);
        CurrencyPainter.GemPile(canvas, SKRect.Create(r.MidX - pile * 0.95f, r.MidY - pile * 0.55f, pile, pile), offer.GemTier);
        CurrencyPainter.CoinPile(canvas, SKRect.Create(r.MidX - pile * 0.05f, r.MidY - pile * 0.45f, pile, pile), offer.CoinTier);
        // Drawn after Restore so the clip does not cut the rim's outer half.
        using var rim = Brush.Stroke(Palette.Gold, 5);
        canvas.DrawPath(card, rim);
    }
}

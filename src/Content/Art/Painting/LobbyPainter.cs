using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The lobby's own pieces: the board carousel's padlock and focus glow, the pedestal, and the matchmaking marks.</summary>
public static class LobbyPainter
{
    /// <summary>A gold padlock; open, its shackle is lifted out of the body on the right.</summary>
    public static void Padlock(SKCanvas canvas, SKRect r, bool open)
    {
        var w = r.Width;
        var h = r.Height;
        SKPoint P(float fx, float fy) => new(r.Left + w * fx, r.Top + h * fy);
        var body = new SKRect(r.Left + w * 0.18f, r.Top + h * 0.44f, r.Right - w * 0.18f, r.Bottom - h * 0.08f);

        canvas.Save();
        if (open) canvas.Translate(0, -h * 0.1f);
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(P(0.32f, 0.5f));
            shackle.LineTo(P(0.32f, 0.3f));
            shackle.ArcTo(new SKRect(r.Left + w * 0.32f, r.Top + h * 0.1f, r.Left + w * 0.68f, r.Top + h * 0.46f), 180, 180, false);
            shackle.LineTo(P(0.68f, open ? 0.36f : 0.5f));
            using var shade = Brush.Stroke(Palette.InkSoft.Darker(0.2f), w * 0.13f);
            shade.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(shackle, shade);
            using var metal = Brush.Stroke(Palette.CreamShade.Darker(0.1f), w * 0.08f);
            metal.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(shackle, metal);
        }
        canvas.Restore();

        using var bodyPath = Brush.RoundRect(body, w * 0.1f);
        Brush.DropShadow(canvas, bodyPath, w * 0.04f, w * 0.04f);
        using (var fill = Brush.Vertical(body, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(bodyPath, fill);
        Brush.Gloss(canvas, bodyPath, body, 0.4f);
        using (var rim = Brush.Stroke(Palette.GoldDark.Darker(0.3f), w * 0.03f)) canvas.DrawPath(bodyPath, rim);
        using var keyhole = new SKPath();
        keyhole.AddCircle(body.MidX, body.Top + body.Height * 0.4f, w * 0.065f);
        keyhole.AddPoly([new(body.MidX - w * 0.04f, body.Top + body.Height * 0.45f), new(body.MidX + w * 0.04f, body.Top + body.Height * 0.45f),
            new(body.MidX + w * 0.025f, body.Top + body.Height * 0.78f), new(body.MidX - w * 0.025f, body.Top + body.Height * 0.78f)], true);
        using var hole = Brush.Solid(Palette.Ink);
        canvas.DrawPath(keyhole, hole);
    }

    /// <summary>
    /// The stand under the centred board: a wooden plinth seen slightly from above, with a felt top inside a gold
    /// rim, a gold band of five light sockets across its front and room under the band for a label.
    /// </summary>
    public static void Pedestal(SKCanvas canvas, SKRect r)
    {
        float Y(float fraction) => r.Top + r.Height * fraction;
        var top = new SKRect(r.Left + r.Width * 0.04f, Y(0.04f), r.Right - r.Width * 0.04f, Y(0.36f));
        var front = new SKRect(r.Left + r.Width * PedestalFrontInset, top.MidY, r.Right - r.Width * PedestalFrontInset, Y(0.94f));

        using var frontPath = new SKPath();
        frontPath.MoveTo(front.Left, front.Top);
        frontPath.LineTo(front.Right, front.Top);
        frontPath.LineTo(front.Right - front.Width * 0.03f, front.Bottom - front.Height * 0.15f);
        frontPath.QuadTo(front.MidX, front.Bottom + front.Height * 0.15f, front.Left + front.Width * 0.03f, front.Bottom - front.Height * 0.15f);
        frontPath.Close();
        Brush.DropShadow(canvas, frontPath, 10, 8);
        using (var wood = Brush.Vertical(front, Palette.Wood, Palette.WoodDark)) canvas.DrawPath(frontPath, wood);
        using (var grain = Brush.Stroke(Palette.WoodDark.WithAlpha(0x50), 2))
            for (var i = 0; i < 4; i++)
            {
                var y = Y(0.5f + i * 0.1f);
                canvas.DrawLine(front.Left + front.Width * 0.06f, y, front.Right - front.Width * 0.06f, y + (i % 2 == 0 ? 3 : -3), grain);
            }
        var band = new SKRect(front.Left, Y(PedestalBandY - 0.04f), front.Right, Y(PedestalBandY + 0.04f));
        using (var gold = Brush.Vertical(band, Palette.GoldLight, Palette.GoldDark)) canvas.DrawRect(band, gold);

        foreach (var fx in LightSockets)
        {
            var c = new SKPoint(front.Left + front.Width * fx, band.MidY);
            using var socket = Brush.Radial(c, band.Height * 0.9f, Palette.WoodDark.Darker(0.4f), Palette.WoodDark);
            canvas.DrawCircle(c, band.Height * 0.75f, socket);
            using var bulb = Brush.Radial(new SKPoint(c.X - 2, c.Y - 2), band.Height * 0.6f, SKColors.White, Palette.CreamShade);
            canvas.DrawCircle(c, band.Height * 0.45f, bulb);
        }

        using var topPath = new SKPath();
        topPath.AddOval(top);
        using (var rim = Brush.Vertical(top, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(topPath, rim);
        var felt = SKRect.Inflate(top, -top.Width * 0.035f, -top.Height * 0.14f);
        using var feltPath = new SKPath();
        feltPath.AddOval(felt);
        using (var feltFill = Brush.Radial(new SKPoint(felt.MidX, felt.MidY - felt.Height * 0.2f), felt.Width * 0.6f, Palette.FeltLight, Palette.FeltDeep))
            canvas.DrawPath(feltPath, feltFill);
        canvas.Save();
        canvas.ClipPath(feltPath, antialias: true);
        Brush.Grain(canvas, felt, 0.6f);
        canvas.Restore();
        Brush.Gloss(canvas, topPath, top, 0.2f);
    }

    /// <summary>Where the pedestal's light sockets sit along its front face, as fractions of the face's width.</summary>
    public static readonly float[] LightSockets = [0.12f, 0.31f, 0.5f, 0.69f, 0.88f];

    /// <summary>The front face's inset from each side of the pedestal sprite, as a fraction of its width.</summary>
    public const float PedestalFrontInset = 0.08f;

    /// <summary>The middle of the gold band of light sockets, as a fraction of the sprite's height from its top.</summary>
    public const float PedestalBandY = 0.4f;

    /// <summary>The middle of the felt top, where a board stands, as a fraction of the sprite's height from its top.</summary>
    public const float PedestalTopY = 0.2f;

    /// <summary>The middle of the front face's room for a label under the band, as a fraction of the height from the top.</summary>
    public const float PedestalLabelY = 0.66f;

    /// <summary>A stopwatch: the turn time.</summary>
    public static void Stopwatch(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY + r.Height * 0.06f);
        var radius = Math.Min(r.Width, r.Height) * 0.38f;
        using (var crown = Brush.Solid(Palette.GoldDark))
        {
            canvas.DrawRoundRect(SKRect.Create(c.X - radius * 0.22f, c.Y - radius * 1.32f, radius * 0.44f, radius * 0.3f), 3, 3, crown);
            canvas.DrawRect(SKRect.Create(c.X - radius * 0.09f, c.Y - radius * 1.1f, radius * 0.18f, radius * 0.2f), crown);
        }
        using var disc = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, disc, radius * 0.08f, radius * 0.07f);
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var rim = Brush.Vertical(box, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(disc, rim);
        using (var face = Brush.Solid(Palette.Cream)) canvas.DrawCircle(c, radius * 0.8f, face);
        using (var ticks = Brush.Stroke(Palette.InkSoft, Math.Max(radius * 0.06f, 1)))
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6;
                var outer = radius * 0.7f;
                var inner = i % 3 == 0 ? radius * 0.52f : radius * 0.6f;
                canvas.DrawLine(c.X + inner * MathF.Sin(a), c.Y - inner * MathF.Cos(a), c.X + outer * MathF.Sin(a), c.Y - outer * MathF.Cos(a), ticks);
            }
        using (var hand = Brush.Stroke(Palette.RedDark, Math.Max(radius * 0.09f, 1.5f)))
            canvas.DrawLine(c.X, c.Y, c.X + radius * 0.42f, c.Y - radius * 0.36f, hand);
        using var hub = Brush.Solid(Palette.Ink);
        canvas.DrawCircle(c, radius * 0.09f, hub);
    }

    /// <summary>The medallion between the two player cards: two checkers, light and dark, crossed over a gold disc.</summary>
    public static void Versus(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) * 0.44f;
        using var disc = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, disc, radius * 0.06f, radius * 0.06f);
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var rim = Brush.Vertical(box, Palette.GoldLight, Palette.GoldDark)) canvas.DrawPath(disc, rim);
        using (var felt = Brush.Radial(new SKPoint(c.X, c.Y - radius * 0.3f), radius, Palette.FeltLight, Palette.FeltDeep))
            canvas.DrawCircle(c, radius * 0.84f, felt);
        Checker(canvas, new SKPoint(c.X - radius * 0.24f, c.Y - radius * 0.14f), radius * 0.42f, Palette.Cream, Palette.CreamShade.Darker(0.2f));
        Checker(canvas, new SKPoint(c.X + radius * 0.24f, c.Y + radius * 0.14f), radius * 0.42f, Palette.WoodDark.Lighter(0.1f), Palette.Ink);
        using var spark = Brush.Star(new SKPoint(c.X, c.Y - radius * 0.02f), radius * 0.28f, radius * 0.07f, 4);
        using var sparkFill = Brush.Solid(Palette.GoldLight);
        canvas.DrawPath(spark, sparkFill);
        Brush.Gloss(canvas, disc, box, 0.25f);
    }

    /// <summary>The opponent's card before a match is found: a quiet grey figure on the avatar disc.</summary>
    public static void UnknownPlayer(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) * 0.46f;
        using var disc = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, disc, radius * 0.05f, radius * 0.05f);
        using (var ring = Brush.Solid(SKColors.White)) canvas.DrawPath(disc, ring);
        using var inner = Brush.Circle(c.X, c.Y, radius * 0.9f);
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var ground = Brush.Vertical(box, Palette.Neutral.Lighter(0.25f), Palette.NeutralDark)) canvas.DrawPath(inner, ground);
        canvas.Save();
        canvas.ClipPath(inner, antialias: true);
        using var figure = Brush.Solid(Palette.NeutralDark.Darker(0.25f).WithAlpha(0xD0));
        canvas.DrawCircle(c.X, c.Y - radius * 0.22f, radius * 0.3f, figure);
        canvas.DrawOval(new SKRect(c.X - radius * 0.58f, c.Y + radius * 0.18f, c.X + radius * 0.58f, c.Y + radius * 1.2f), figure);
        canvas.Restore();
    }

    /// <summary>A lit bulb's light: a bright white core fading out to nothing at the edge, tinted by the image that shows it.</summary>
    public static void Light(SKCanvas canvas, SKRect r) => Brush.Halo(canvas, r, 0xD0, 0x50);

    /// <summary>A soft white glow around a rounded rectangle, tinted by the image that shows it; sliced.</summary>
    public static void FocusGlow(SKCanvas canvas, SKRect r)
    {
        var inset = GlowWidth;
        var face = SKRect.Inflate(r, -inset, -inset);
        using var path = Brush.RoundRect(face, Radii.Panel);
        using var glow = Brush.Stroke(SKColors.White, inset * 0.7f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, inset * 0.35f);
        canvas.DrawPath(path, glow);
        using var line = Brush.Stroke(SKColors.White, 3);
        canvas.DrawPath(path, line);
    }

    /// <summary>The width of the glow outside its rounded rectangle, in sprite pixels.</summary>
    public const float GlowWidth = 28;

    private static void Checker(SKCanvas canvas, SKPoint c, float radius, SKColor face, SKColor edge)
    {
        using var body = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, body, radius * 0.1f, radius * 0.1f);
        using (var fill = Brush.Radial(new SKPoint(c.X - radius * 0.3f, c.Y - radius * 0.35f), radius * 1.5f, face.Lighter(0.2f), face))
            canvas.DrawPath(body, fill);
        using var ring = Brush.Stroke(edge, radius * 0.1f);
        canvas.DrawCircle(c, radius * 0.95f, ring);
        canvas.DrawCircle(c, radius * 0.6f, ring);
    }
}

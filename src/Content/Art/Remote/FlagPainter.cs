/*
 * Draws simplified flags chosen by country code. Paint finds the face for a code and passes it to
 * Frame, which sets up the shadow and rounded clip, calls the face with the inset body rectangle,
 * then adds shading and an edge. Faces fill that rectangle with plain shapes, several of them
 * through Bands, and may spill slightly over its sides because Frame clips them. Sizes are
 * fractions of the rectangle, and shapes drawn later cover earlier ones.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Simplified national flags in a rounded frame, by lower-case ISO country code.</summary>
public static class FlagPainter
{
    /// <summary>
    /// These shades are shared by several flags, so changing one alters them all. Flags that need a
    /// particular tone create it in their own method.
    /// </summary>
    private static readonly SKColor FlagRed = new(0xD2, 0x1F, 0x2F);
    private static readonly SKColor FlagBlue = new(0x1F, 0x3A, 0x8A);
    private static readonly SKColor FlagGreen = new(0x1E, 0x9A, 0x4E);
    private static readonly SKColor FlagWhite = new(0xFA, 0xFA, 0xF7);
    private static readonly SKColor FlagBlack = new(0x1A, 0x1A, 0x1A);
    private static readonly SKColor FlagGold = new(0xFF, 0xCC, 0x00);

    /// <summary>
    /// Codes are matched by exact case, so "DE" is not found. RemoteArtCatalogue registers one
    /// picture under "flags/" for each key, so a new entry here also adds an asset there.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas, SKRect>> Faces = new(StringComparer.Ordinal)
    {
        ["ir"] = Iran,
        ["us"] = UnitedStates,
        ["gb"] = UnitedKingdom,
        ["de"] = (c, r) => Bands(c, r, horizontal: true, FlagBlack, FlagRed, FlagGold),
        ["fr"] = (c, r) => Bands(c, r, horizontal: false, FlagBlue, FlagWhite, FlagRed),
        ["it"] = (c, r) => Bands(c, r, horizontal: false, FlagGreen, FlagWhite, FlagRed),
        ["nl"] = (c, r) => Bands(c, r, horizontal: true, FlagRed, FlagWhite, FlagBlue),
        ["tr"] = Turkey,
        ["ae"] = Emirates,
        ["ca"] = Canada,
        ["se"] = Sweden,
        ["jp"] = Japan,
    };

    /// <summary>Lower-case codes of every flag this painter knows.</summary>
    public static IReadOnlyCollection<string> Codes => Faces.Keys;

    public static void Paint(SKCanvas canvas, SKRect r, string code)
    {
        // An unknown code throws before anything is drawn.
        if (!Faces.TryGetValue(code, out var face))
            throw new ArgumentException($"No flag is drawn for country code '{code}'.", nameof(code));
        Frame(canvas, r, face);
    }

    /// <summary>Shadow, rounded clip, cloth shading and edge around any flag face.</summary>
    public static void Frame(SKCanvas canvas, SKRect r, Action<SKCanvas, SKRect> face)
    {
        // The margin is deepest at the bottom, where the shadow needs room. A 96 by 64 picture
        // leaves a body of 90 by 57.
        var body = new SKRect(r.Left + 3, r.Top + 2, r.Right - 3, r.Bottom - 5);
        using var path = Brush.RoundRect(body, body.Height * 0.12f);
        Brush.DropShadow(canvas, path, 2.5f, 2.5f);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        // The face receives the body, not the full rectangle. A face that saves the canvas or
        // changes its transform must restore it, because the shading and the Restore below rely on
        // the state set here.
        face(canvas, body);
        // Faint light and dark stops alternate along the diagonal to suggest folds. Colours and
        // positions pair up by index, so both lists must keep the same length.
        using (var cloth = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(body.Left, body.Top), new SKPoint(body.Right, body.Bottom),
                [SKColors.White.WithAlpha(0x40), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0x18), SKColors.White.WithAlpha(0x10), SKColors.Black.WithAlpha(0x20)],
                [0, 0.35f, 0.55f, 0.75f, 1], SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(body, cloth);
        // The clip is lifted before the edge is drawn; otherwise the outer half of the stroke
        // would be cut off.
        canvas.Restore();
        using var edge = Brush.Stroke(SKColors.Black.WithAlpha(0x40), 1.5f);
        canvas.DrawPath(path, edge);
    }

    /// <summary>
    /// Splits the rectangle into equal bands, with colours listed top to bottom or left to right.
    /// </summary>
    private static void Bands(SKCanvas c, SKRect r, bool horizontal, params SKColor[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            using var paint = Brush.Solid(colors[i]);
            // Each band runs half a unit into the next, which then paints over it, so antialiasing
            // leaves no seam. With three bands in a height of 57, they cover 0 to 19.5, 19 to 38.5
            // and 38 to 57.5; Frame's clip removes the last excess.
            var band = horizontal
                ? new SKRect(r.Left, r.Top + r.Height * i / colors.Length, r.Right, r.Top + r.Height * (i + 1) / colors.Length + 0.5f)
                : new SKRect(r.Left + r.Width * i / colors.Length, r.Top, r.Left + r.Width * (i + 1) / colors.Length + 0.5f, r.Bottom);
            c.DrawRect(band, paint);
        }
    }

    private static void Iran(SKCanvas c, SKRect r)
    {
        Bands(c, r, horizontal: true, FlagGreen, FlagWhite, FlagRed);
        var s = r.Height * 0.13f;
        using var emblem = Brush.Stroke(FlagRed, s * 0.3f);
        var m = new SKPoint(r.MidX, r.MidY);
        // The arc runs from 120 degrees round to 60, leaving a 60 degree opening at the bottom.
        c.DrawArc(new SKRect(m.X - s, m.Y - s, m.X + s, m.Y + s), 120, 300, false, emblem);
        c.DrawLine(m.X, m.Y - s * 1.1f, m.X, m.Y + s, emblem);
        using var trim = Brush.Stroke(FlagWhite.WithAlpha(0xB0), r.Height * 0.02f);
        using var trimGreen = Brush.Stroke(FlagWhite.WithAlpha(0x90), r.Height * 0.02f);
        // Dashes and gaps are both 3 percent of the width. One row lies just inside the green band
        // and the other just inside the red, each 3 percent of the height from the white.
        for (var x = r.Left + r.Width * 0.03f; x < r.Right; x += r.Width * 0.06f)
        {
            c.DrawLine(x, r.Top + r.Height / 3 - r.Height * 0.03f, x + r.Width * 0.03f, r.Top + r.Height / 3 - r.Height * 0.03f, trimGreen);
            c.DrawLine(x, r.Top + r.Height * 2 / 3 + r.Height * 0.03f, x + r.Width * 0.03f, r.Top + r.Height * 2 / 3 + r.Height * 0.03f, trim);
        }
    }

    private static void UnitedStates(SKCanvas c, SKRect r)
    {
        for (var i = 0; i < 13; i++)
        {
            // Even rows are red, so the thirteen stripes start and end with red.
            using var stripe = Brush.Solid(i % 2 == 0 ? FlagRed : FlagWhite);
            c.DrawRect(new SKRect(r.Left, r.Top + r.Height * i / 13, r.Right, r.Top + r.Height * (i + 1) / 13 + 0.5f), stripe);
        }
        // Seven thirteenths of the height makes the canton end on a stripe boundary.
        var canton = new SKRect(r.Left, r.Top, r.Left + r.Width * 0.42f, r.Top + r.Height * 7 / 13);
        using (var blue = Brush.Solid(FlagBlue)) c.DrawRect(canton, blue);
        using var star = Brush.Solid(FlagWhite);
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 6; col++)
            {
                // Odd rows shift right by half a column. Even rows span 0.5 to 5.5 and odd rows 1
                // to 6 out of 6.5, so the staggered grid keeps equal margins left and right.
                var x = canton.Left + canton.Width * (col + 0.5f + (row % 2) * 0.5f) / 6.5f;
                var y = canton.Top + canton.Height * (row + 0.6f) / 5.3f;
                using var p = Brush.Star(new SKPoint(x, y), canton.Height * 0.065f, canton.Height * 0.027f);
                c.DrawPath(p, star);
            }
    }

    private static void UnitedKingdom(SKCanvas c, SKRect r)
    {
        using (var blue = Brush.Solid(new SKColor(0x01, 0x21, 0x69))) c.DrawRect(r, blue);
        // One unit is a thirtieth of the height: the diagonals are 6 units of white under 2 of
        // red, and the upright cross is 10 of white under 6 of red. The cross is painted after the
        // diagonals so that it covers their meeting point.
        var t = r.Height / 30;
        using (var white = Brush.Stroke(FlagWhite, t * 6))
        {
            c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, white);
            c.DrawLine(r.Left, r.Bottom, r.Right, r.Top, white);
        }
        using (var red = Brush.Stroke(new SKColor(0xC8, 0x10, 0x2E), t * 2))
        {
            c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, red);
            c.DrawLine(r.Left, r.Bottom, r.Right, r.Top, red);
        }
        using (var white = Brush.Solid(FlagWhite))
        {
            c.DrawRect(new SKRect(r.MidX - t * 5, r.Top, r.MidX + t * 5, r.Bottom), white);
            c.DrawRect(new SKRect(r.Left, r.MidY - t * 5, r.Right, r.MidY + t * 5), white);
        }
        using var cross = Brush.Solid(new SKColor(0xC8, 0x10, 0x2E));
        c.DrawRect(new SKRect(r.MidX - t * 3, r.Top, r.MidX + t * 3, r.Bottom), cross);
        c.DrawRect(new SKRect(r.Left, r.MidY - t * 3, r.Right, r.MidY + t * 3), cross);
    }

    private static void Turkey(SKCanvas c, SKRect r)
    {
        using (var red = Brush.Solid(new SKColor(0xE3, 0x0A, 0x17))) c.DrawRect(r, red);
        var h = r.Height;
        var m = new SKPoint(r.Left + r.Width * 0.38f, r.MidY);
        using var white = Brush.Solid(FlagWhite);
        using var outer = Brush.Circle(m.X, m.Y, h * 0.25f);
        // The cutting circle is smaller but shifted right, reaching 0.2625 of the height against
        // the outer circle's 0.25. It breaks through that side and leaves a crescent open to the
        // right, 0.1125 thick at the left.
        using var inner = Brush.Circle(m.X + h * 0.0625f, m.Y, h * 0.2f);
        using var crescent = outer.Op(inner, SKPathOp.Difference);
        // Op returns null when the path operation fails; the crescent is then left out and the
        // star is still drawn.
        if (crescent is not null) c.DrawPath(crescent, white);
        using var star = Brush.Star(new SKPoint(m.X + h * 0.33f, m.Y), h * 0.125f, h * 0.05f);
        c.Save();
        // The pivot is the star's own centre, so the star turns in place without moving.
        c.RotateDegrees(-18, m.X + h * 0.33f, m.Y);
        c.DrawPath(star, white);
        c.Restore();
    }

    private static void Emirates(SKCanvas c, SKRect r)
    {
        Bands(c, new SKRect(r.Left + r.Width * 0.25f, r.Top, r.Right, r.Bottom), horizontal: true, new SKColor(0x00, 0x73, 0x2F), FlagWhite, FlagBlack);
        using var red = Brush.Solid(FlagRed);
        // Painted after the bands and half a unit over them, which hides the seam where they meet.
        c.DrawRect(new SKRect(r.Left, r.Top, r.Left + r.Width * 0.25f + 0.5f, r.Bottom), red);
    }

    private static void Canada(SKCanvas c, SKRect r)
    {
        using (var white = Brush.Solid(FlagWhite)) c.DrawRect(r, white);
        using var red = Brush.Solid(FlagRed);
        c.DrawRect(new SKRect(r.Left, r.Top, r.Left + r.Width * 0.25f, r.Bottom), red);
        c.DrawRect(new SKRect(r.Right - r.Width * 0.25f, r.Top, r.Right, r.Bottom), red);
        // The leaf's points are in units of this size around the flag's centre, with negative y
        // upwards. At a height of 57 the unit is 22.8, so the tip is 22.8 above the centre and the
        // stem ends about 16 below.
        var s = r.Height * 0.4f;
        var m = new SKPoint(r.MidX, r.MidY);
        (float X, float Y)[] leaf =
        [
            (0, -1), (0.12f, -0.72f), (0.3f, -0.8f), (0.24f, -0.3f), (0.52f, -0.6f), (0.56f, -0.46f), (0.86f, -0.52f), (0.76f, -0.2f),
            (0.9f, -0.12f), (0.5f, 0.2f), (0.56f, 0.38f), (0.06f, 0.3f), (0.06f, 0.7f), (-0.06f, 0.7f), (-0.06f, 0.3f), (-0.56f, 0.38f),
            (-0.5f, 0.2f), (-0.9f, -0.12f), (-0.76f, -0.2f), (-0.86f, -0.52f), (-0.56f, -0.46f), (-0.52f, -0.6f), (-0.24f, -0.3f), (-0.3f, -0.8f), (-0.12f, -0.72f),
        ];
        using var path = new SKPath();
        // After the tip, the points go down the right side and come back up the left as its mirror
        // image, so a changed point needs its counterpart changed too. The last argument closes
        // the outline.
        path.AddPoly(leaf.Select(p => new SKPoint(m.X + p.X * s, m.Y + p.Y * s)).ToArray(), true);
        c.DrawPath(path, red);
    }

    private static void Sweden(SKCanvas c, SKRect r)
    {
        using (var blue = Brush.Solid(new SKColor(0x00, 0x6A, 0xA7))) c.DrawRect(r, blue);
        using var yellow = Brush.Solid(new SKColor(0xFE, 0xCC, 0x02));
        // Both arms take their thickness from the height, so they stay equal whatever the width.
        // In a 90 by 57 body they are 11.4 thick and the upright starts 27.9 from the left.
        var t = r.Height * 0.2f;
        c.DrawRect(new SKRect(r.Left + r.Width * 0.31f, r.Top, r.Left + r.Width * 0.31f + t, r.Bottom), yellow);
        c.DrawRect(new SKRect(r.Left, r.MidY - t / 2, r.Right, r.MidY + t / 2), yellow);
    }

    private static void Japan(SKCanvas c, SKRect r)
    {
        using (var white = Brush.Solid(FlagWhite)) c.DrawRect(r, white);
        using var red = Brush.Solid(new SKColor(0xBC, 0x00, 0x2D));
        // The radius depends on height alone, so the disc spans 60 percent of it.
        c.DrawCircle(r.MidX, r.MidY, r.Height * 0.3f, red);
    }
}

/*
 * Draws round emoji faces chosen by name. Paint looks the name up in a table, draws the shared
 * golden head, then hands the head's centre and radius to the table entry, which combines small
 * feature methods for eyes, brows and mouth. Those methods measure in fractions of the radius from
 * the centre, with y growing downwards, so a face keeps its proportions at any size. Within an
 * entry the call order is the paint order.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The in-match emoji: round golden faces, one expression each, by emoji name.</summary>
public static class EmojiPainter
{
    private static readonly SKColor FaceTop = new(0xFF, 0xE0, 0x6A);
    private static readonly SKColor FaceBottom = new(0xF5, 0xA6, 0x23);
    private static readonly SKColor Feature = new(0x5A, 0x32, 0x12);
    private static readonly SKColor Mouth = new(0x8A, 0x2A, 0x1A);

    /// <summary>
    /// Keys are matched by exact case, so "smile" is not found. A new entry also becomes a new
    /// picture in RemoteArtCatalogue, which registers one asset for each key under "emoji/".
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas, SKPoint, float>> Faces = new(StringComparer.Ordinal)
    {
        ["Smile"] = (c, p, r) => { Eyes(c, p, r); Smile(c, p, r, 0.3f); },
        ["Laugh"] = (c, p, r) => { HappyEyes(c, p, r); OpenMouth(c, p, r, grin: true); },
        ["Love"] = (c, p, r) => { Hearts(c, p, r); Smile(c, p, r, 0.28f); },
        ["Cool"] = (c, p, r) => { Shades(c, p, r); Smirk(c, p, r); },
        ["Wow"] = (c, p, r) => { Eyes(c, p, r, 1.3f); Brows(c, p, r, raised: true); RoundMouth(c, p, r); },
        ["Sad"] = (c, p, r) => { Eyes(c, p, r); Brows(c, p, r, raised: true, sad: true); Smile(c, p, r, -0.18f); Tear(c, p, r); },
        ["Angry"] = (c, p, r) => { Red(c, p, r); Eyes(c, p, r); Brows(c, p, r, raised: false); Smile(c, p, r, -0.2f); },
        ["Think"] = (c, p, r) => { Eyes(c, p, r); Brows(c, p, r, raised: true); Smirk(c, p, r); },
        ["Wink"] = (c, p, r) => { Wink(c, p, r); Smile(c, p, r, 0.3f); },
        ["Sleepy"] = (c, p, r) => { ClosedEyes(c, p, r); RoundMouth(c, p, r, 0.5f); },
    };

    public static IReadOnlyCollection<string> Names => Faces.Keys;

    public static void Paint(SKCanvas canvas, SKRect r, string name)
    {
        // The lookup comes before any drawing, so an unknown name throws and leaves the canvas
        // untouched.
        if (!Faces.TryGetValue(name, out var features)) throw new ArgumentException($"No emoji is drawn for '{name}'.", nameof(name));
        // The head sits slightly above the middle to make room for its shadow. In a 256 square the
        // centre is at y 122.88 and the radius is 112.64, leaving about 10 units above and 20
        // below.
        var c = new SKPoint(r.MidX, r.MidY - r.Height * 0.02f);
        var radius = Math.Min(r.Width, r.Height) * 0.44f;
        using var face = Brush.Circle(c.X, c.Y, radius);
        Brush.DropShadow(canvas, face, radius * 0.05f, radius * 0.05f);
        var box = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        using (var fill = Brush.Vertical(box, FaceTop, FaceBottom)) canvas.DrawPath(face, fill);
        Brush.Gloss(canvas, face, box, 0.3f);
        using (var rim = Brush.Stroke(FaceBottom.Darker(0.2f), radius * 0.04f)) canvas.DrawPath(face, rim);
        // Features go on last so that the gloss and the rim do not cover them.
        features(canvas, c, radius);
    }

    private static void Eyes(SKCanvas c, SKPoint p, float r, float scale = 1)
    {
        using var ink = Brush.Solid(Feature);
        using var glint = Brush.Solid(SKColors.White);
        // The sign mirrors the offset: -1 gives the left eye and 1 the right, both 0.34 of the
        // radius from the middle. The other paired features use the same spacing, so they line up
        // with these eyes.
        foreach (var s in new[] { -1, 1 })
        {
            var e = new SKPoint(p.X + s * r * 0.34f, p.Y - r * 0.12f);
            c.DrawOval(new SKRect(e.X - r * 0.09f * scale, e.Y - r * 0.14f * scale, e.X + r * 0.09f * scale, e.Y + r * 0.14f * scale), ink);
            // Scale enlarges the glint but not its offset, so it stays near the pupil's centre
            // when the eyes widen.
            c.DrawCircle(e.X + r * 0.03f, e.Y - r * 0.05f, r * 0.035f * scale, glint);
        }
    }

    private static void HappyEyes(SKCanvas c, SKPoint p, float r)
    {
        using var ink = Brush.Stroke(Feature, r * 0.08f);
        // Sweeping 140 degrees from 200 passes over the top of the oval, which gives an upward
        // arch.
        foreach (var s in new[] { -1, 1 })
            c.DrawArc(new SKRect(p.X + s * r * 0.34f - r * 0.14f, p.Y - r * 0.26f, p.X + s * r * 0.34f + r * 0.14f, p.Y - r * 0.02f), 200, 140, false, ink);
    }

    private static void ClosedEyes(SKCanvas c, SKPoint p, float r)
    {
        using var ink = Brush.Stroke(Feature, r * 0.07f);
        // Starting at 20 degrees instead takes the sweep through the bottom of the oval, so the
        // lid hangs down.
        foreach (var s in new[] { -1, 1 })
            c.DrawArc(new SKRect(p.X + s * r * 0.34f - r * 0.14f, p.Y - r * 0.24f, p.X + s * r * 0.34f + r * 0.14f, p.Y - r * 0.04f), 20, 140, false, ink);
    }

    private static void Wink(SKCanvas c, SKPoint p, float r)
    {
        using var ink = Brush.Solid(Feature);
        // This matches the left oval of Eyes at scale 1, without the glint; the right eye becomes
        // an arch as in HappyEyes.
        c.DrawOval(new SKRect(p.X - r * 0.43f, p.Y - r * 0.26f, p.X - r * 0.25f, p.Y + r * 0.02f), ink);
        using var lid = Brush.Stroke(Feature, r * 0.08f);
        c.DrawArc(new SKRect(p.X + r * 0.2f, p.Y - r * 0.22f, p.X + r * 0.48f, p.Y - r * 0.02f), 200, 140, false, lid);
    }

    /// <summary>
    /// The sad flag has an effect only when raised is true; lowered brows use the angry tilt
    /// whatever it says.
    /// </summary>
    private static void Brows(SKCanvas c, SKPoint p, float r, bool raised, bool sad = false)
    {
        using var ink = Brush.Stroke(Feature, r * 0.06f);
        foreach (var s in new[] { -1, 1 })
        {
            var x = p.X + s * r * 0.34f;
            var y = p.Y - r * (raised ? 0.42f : 0.32f);
            // A positive tilt lifts the inner end and drops the outer one, and a negative tilt
            // does the reverse. Sad brows (0.08) therefore slope down outwards, while angry ones
            // (-0.1) form a V.
            var tilt = (raised ? (sad ? 0.08f : -0.03f) : -0.1f) * r;
            c.DrawLine(x - s * r * 0.14f, y - tilt, x + s * r * 0.12f, y + tilt, ink);
        }
    }

    /// <summary>
    /// A positive curve smiles and a negative one frowns; zero gives a flat line at the lower
    /// position.
    /// </summary>
    private static void Smile(SKCanvas c, SKPoint p, float r, float curve)
    {
        using var path = new SKPath();
        var y = p.Y + r * (curve > 0 ? 0.3f : 0.45f);
        path.MoveTo(p.X - r * 0.32f, y);
        // A quadratic curve reaches half way to its control point. A curve of 0.3 puts the control
        // 0.42 of the radius below the corners, so the mouth dips by 0.21; -0.2 makes it rise by
        // 0.14.
        path.QuadTo(p.X, y + r * curve * 1.4f, p.X + r * 0.32f, y);
        using var ink = Brush.Stroke(Mouth, r * 0.08f);
        c.DrawPath(path, ink);
    }

    private static void Smirk(SKCanvas c, SKPoint p, float r)
    {
        using var path = new SKPath();
        path.MoveTo(p.X - r * 0.25f, p.Y + r * 0.42f);
        // The right corner ends higher than the left (0.3 against 0.42 below the centre), which
        // makes the smile lopsided.
        path.QuadTo(p.X + r * 0.1f, p.Y + r * 0.48f, p.X + r * 0.32f, p.Y + r * 0.3f);
        using var ink = Brush.Stroke(Mouth, r * 0.08f);
        c.DrawPath(path, ink);
    }

    private static void OpenMouth(SKCanvas c, SKPoint p, float r, bool grin)
    {
        using var path = new SKPath();
        path.MoveTo(p.X - r * 0.45f, p.Y + r * 0.18f);
        path.QuadTo(p.X, p.Y + r * 0.22f, p.X + r * 0.45f, p.Y + r * 0.18f);
        // The outline runs along the upper lip to the right and returns along the jaw. With grin
        // set, the jaw's lowest point is about 0.57 of the radius below the centre.
        path.QuadTo(p.X, p.Y + r * (grin ? 0.95f : 0.7f), p.X - r * 0.45f, p.Y + r * 0.18f);
        path.Close();
        using (var fill = Brush.Solid(Mouth)) c.DrawPath(path, fill);
        c.Save();
        // Teeth and tongue are plain shapes larger than the opening, and the clip trims them to
        // the mouth. The matching Restore keeps the clip from affecting later drawing.
        c.ClipPath(path, antialias: true);
        using (var teeth = Brush.Solid(SKColors.White)) c.DrawRect(new SKRect(p.X - r * 0.5f, p.Y + r * 0.1f, p.X + r * 0.5f, p.Y + r * 0.32f), teeth);
        using (var tongue = Brush.Solid(new SKColor(0xF0, 0x70, 0x70))) c.DrawCircle(p.X, p.Y + r * 0.62f, r * 0.2f, tongue);
        c.Restore();
    }

    private static void RoundMouth(SKCanvas c, SKPoint p, float r, float size = 1)
    {
        using var fill = Brush.Solid(Mouth);
        // The top edge stays fixed and size stretches the oval downwards: the bottom is at 0.58 of
        // the radius for size 1 and at 0.42 for size 0.5.
        c.DrawOval(new SKRect(p.X - r * 0.14f * size, p.Y + r * 0.26f, p.X + r * 0.14f * size, p.Y + r * (0.26f + 0.32f * size)), fill);
    }

    private static void Hearts(SKCanvas c, SKPoint p, float r)
    {
        using var fill = Brush.Solid(new SKColor(0xE8, 0x2E, 0x4A));
        foreach (var s in new[] { -1, 1 })
        {
            var h = new SKPoint(p.X + s * r * 0.34f, p.Y - r * 0.12f);
            var size = r * 0.17f;
            using var heart = new SKPath();
            heart.MoveTo(h.X, h.Y + size);
            // The first curve climbs from the bottom tip round the left lobe to the notch; the
            // second mirrors its control points to come back down the right. Change both together
            // to keep the heart symmetrical.
            heart.CubicTo(h.X - size * 1.8f, h.Y - size * 0.2f, h.X - size * 0.7f, h.Y - size * 1.5f, h.X, h.Y - size * 0.5f);
            heart.CubicTo(h.X + size * 0.7f, h.Y - size * 1.5f, h.X + size * 1.8f, h.Y - size * 0.2f, h.X, h.Y + size);
            c.DrawPath(heart, fill);
        }
    }

    private static void Shades(SKCanvas c, SKPoint p, float r)
    {
        using var glass = Brush.Solid(new SKColor(0x1E, 0x1E, 0x2A));
        foreach (var s in new[] { -1, 1 })
            c.DrawRoundRect(new SKRect(p.X + s * r * 0.34f - r * 0.26f, p.Y - r * 0.28f, p.X + s * r * 0.34f + r * 0.26f, p.Y + r * 0.02f), r * 0.1f, r * 0.1f, glass);
        using var bridge = Brush.Stroke(new SKColor(0x1E, 0x1E, 0x2A), r * 0.06f);
        // The lenses end 0.08 of the radius from the middle, so a bridge reaching 0.1 each way
        // overlaps both and leaves no gap.
        c.DrawLine(p.X - r * 0.1f, p.Y - r * 0.2f, p.X + r * 0.1f, p.Y - r * 0.2f, bridge);
        using var shine = Brush.Stroke(SKColors.White.WithAlpha(0x90), r * 0.04f);
        c.DrawLine(p.X - r * 0.5f, p.Y - r * 0.2f, p.X - r * 0.4f, p.Y - r * 0.1f, shine);
        c.DrawLine(p.X + r * 0.18f, p.Y - r * 0.2f, p.X + r * 0.28f, p.Y - r * 0.1f, shine);
    }

    private static void Tear(SKCanvas c, SKPoint p, float r)
    {
        using var fill = Brush.Solid(new SKColor(0x5C, 0xB8, 0xF0));
        using var drop = new SKPath();
        // The drop's pointed top starts just below the right eye, whose lower edge is at 0.02 of
        // the radius.
        var t = new SKPoint(p.X + r * 0.36f, p.Y + r * 0.05f);
        drop.MoveTo(t.X, t.Y);
        drop.CubicTo(t.X + r * 0.12f, t.Y + r * 0.15f, t.X + r * 0.1f, t.Y + r * 0.26f, t.X, t.Y + r * 0.26f);
        drop.CubicTo(t.X - r * 0.1f, t.Y + r * 0.26f, t.X - r * 0.12f, t.Y + r * 0.15f, t.X, t.Y);
        c.DrawPath(drop, fill);
    }

    /// <summary>
    /// Tints the head red from the top down. It has to run before the features, or the tint would
    /// cover them.
    /// </summary>
    private static void Red(SKCanvas c, SKPoint p, float r)
    {
        using var flush = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(p.X, p.Y - r), new SKPoint(p.X, p.Y + r * 0.2f), [new SKColor(0xE8, 0x40, 0x20, 0xA0), new SKColor(0xE8, 0x40, 0x20, 0)], null, SKShaderTileMode.Clamp),
        };
        // A radius of 0.98 meets the inner edge of the rim, whose stroke is 0.04 wide and centred
        // on the head's outline.
        c.DrawCircle(p, r * 0.98f, flush);
    }
}

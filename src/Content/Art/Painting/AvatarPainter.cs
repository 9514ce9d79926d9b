/*
 * Draws a character from an AvatarLook with vector shapes alone. Avatar paints the disc, clips to
 * it, calls Character for the figure and finishes with a ring; Character can also be called
 * directly for an unclipped figure. Each part is placed relative to the head centre c and sized in
 * multiples of the head radius R, so the figure scales as a whole. Layers are painted from back to
 * front, so the order of calls decides what covers what. Nothing is kept between calls, and canvas
 * clips are undone with Restore before a method returns.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Flat-illustration characters: a face on a coloured disc for avatars, a half figure for the mentor.</summary>
public static class AvatarPainter
{
    /// <summary>
    /// Fits the disc into the shorter side of r, less a 2 unit margin. For a 100 by 100 rectangle
    /// the radius is 48 and the head radius 48 * 0.46, about 22.
    /// </summary>
    public static void Avatar(SKCanvas canvas, SKRect r, AvatarLook look)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) / 2 - 2;
        using var disc = Brush.Circle(c.X, c.Y, radius);
        // The gradient centre sits up and to the left, so the disc looks lit from there; the 1.5
        // radius keeps the far edge from reaching the full dark colour too early.
        using (var fill = Brush.Radial(new SKPoint(c.X - radius * 0.3f, c.Y - radius * 0.4f), radius * 1.5f, look.Disc.Lighter(0.25f), look.Disc.Darker(0.12f)))
            canvas.DrawPath(disc, fill);
        // The shirt reaches 3.4 head radii below the head centre, well past the disc, so the
        // figure is clipped to it. The clip is lifted before the ring is drawn.
        canvas.Save();
        canvas.ClipPath(disc, antialias: true);
        var head = radius * 0.46f;
        Character(canvas, new SKPoint(c.X, c.Y - radius * 0.04f), head, look);
        canvas.Restore();
        // The ring is centred 2.5% inside the edge and is 5% wide, so its outer side meets the
        // disc's edge: at radius 48 it is 2.4 wide, centred on 46.8. Below radius 40 the minimum
        // width of 2 takes over and it spills slightly into the margin.
        using var ring = Brush.Stroke(SKColors.White.WithAlpha(0xD0), Math.Max(radius * 0.05f, 2));
        canvas.DrawCircle(c, radius - radius * 0.025f, ring);
    }

    /// <summary>Shoulders, head, hair and face with the head's centre at c and head radius R.</summary>
    public static void Character(SKCanvas canvas, SKPoint c, float R, AvatarLook look)
    {
        // Back hair comes before the body so that long hair and scarves fall behind the shoulders.
        HairBack(canvas, c, R, look);
        Body(canvas, c, R, look);
        // The head is an oval, narrower than it is tall: 0.86 R to each side but a full R up and
        // down.
        var headRect = new SKRect(c.X - R * 0.86f, c.Y - R, c.X + R * 0.86f, c.Y + R);
        using (var ear = Brush.Solid(look.Skin.Darker(0.06f)))
        {
            // Ears are painted before the head, which hides their inner part and leaves a rim of
            // about 0.15 R showing.
            canvas.DrawCircle(c.X - R * 0.84f, c.Y + R * 0.08f, R * 0.17f, ear);
            canvas.DrawCircle(c.X + R * 0.84f, c.Y + R * 0.08f, R * 0.17f, ear);
        }
        using var headPath = new SKPath();
        headPath.AddOval(headRect);
        using (var skin = Brush.Vertical(headRect, look.Skin.Lighter(0.08f), look.Skin.Darker(0.04f))) canvas.DrawPath(headPath, skin);
        // The beard goes under the face, since it covers the mouth area and would otherwise hide
        // the mouth. The head outline is lent to it as a clip and stays owned here.
        if (look.Extras.HasFlag(FaceExtras.Beard)) Beard(canvas, c, R, look, headPath);
        Face(canvas, c, R, look);
        // Front hair is last so that fringes, scarves and hats lie over the forehead and ears.
        HairFront(canvas, c, R, look, headRect);
    }

    /// <summary>
    /// Paints neck, shirt and neckline, in that order. The head is drawn later and hides the top of
    /// the neck, which starts at 0.6 R, inside the head oval.
    /// </summary>
    private static void Body(SKCanvas canvas, SKPoint c, float R, AvatarLook look)
    {
        using (var neck = Brush.Solid(look.Skin.Darker(0.12f)))
            canvas.DrawRect(new SKRect(c.X - R * 0.3f, c.Y + R * 0.6f, c.X + R * 0.3f, c.Y + R * 1.35f), neck);
        // The corner radius of 0.9 R turns the top of this box into sloping shoulders, leaving 0.8
        // R of flat edge on each side of the centre.
        var shirt = new SKRect(c.X - R * 1.7f, c.Y + R * 1.12f, c.X + R * 1.7f, c.Y + R * 3.4f);
        using var body = Brush.RoundRect(shirt, R * 0.9f);
        using (var fill = Brush.Vertical(shirt, look.Shirt.Lighter(0.1f), look.Shirt.Darker(0.15f))) canvas.DrawPath(body, fill);
        // The neckline is skin painted over the shirt, in the same shade as the neck so the two
        // merge. A quadratic curve reaches halfway to its control point, so it dips to (1.12 +
        // 1.7) / 2 = 1.41 R.
        using var collar = new SKPath();
        collar.MoveTo(c.X - R * 0.42f, c.Y + R * 1.12f);
        collar.QuadTo(c.X, c.Y + R * 1.7f, c.X + R * 0.42f, c.Y + R * 1.12f);
        collar.Close();
        using var collarFill = Brush.Solid(look.Skin.Darker(0.12f));
        canvas.DrawPath(collar, collarFill);
    }

    /// <summary>
    /// Paints the features over the bare head, or over the beard if there is one. Overlaps set the
    /// order: the mouth precedes the moustache, and the glasses come last so their lenses tint the
    /// eyes.
    /// </summary>
    private static void Face(SKCanvas canvas, SKPoint c, float R, AvatarLook look)
    {
        var eyeY = c.Y + R * 0.06f;
        var ink = Palette.Ink;
        using var eye = Brush.Solid(ink);
        using var glint = Brush.Solid(SKColors.White);
        using var line = Brush.Stroke(ink, R * 0.07f);
        // Takes the values -1 and 1: the left and then the right side of the canvas.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = c.X + side * R * 0.33f;
            if (side == 1 && look.Extras.HasFlag(FaceExtras.Wink))
            {
                using var wink = new SKPath();
                // The control point lies above the ends, because y grows downwards, so the closed
                // eye curves up.
                wink.MoveTo(x - R * 0.11f, eyeY);
                wink.QuadTo(x, eyeY - R * 0.1f, x + R * 0.11f, eyeY);
                canvas.DrawPath(wink, line);
            }
            else
            {
                canvas.DrawOval(new SKRect(x - R * 0.085f, eyeY - R * 0.11f, x + R * 0.085f, eyeY + R * 0.11f), eye);
                // The glint is shifted right in both eyes rather than mirrored, so both seem to
                // reflect the same light.
                canvas.DrawCircle(x + R * 0.03f, eyeY - R * 0.04f, R * 0.032f, glint);
            }
            using var brow = new SKPath();
            brow.MoveTo(x - R * 0.14f, eyeY - R * 0.24f);
            brow.QuadTo(x, eyeY - R * 0.32f, x + R * 0.14f, eyeY - R * 0.24f);
            // Brows follow the hair colour but darker, so they stand out from the skin. Bald looks
            // get the stronger shade; the ones defined in AvatarLook have pale grey hair.
            using var browPaint = Brush.Stroke(look.Style == HairStyle.Bald ? look.Hair.Darker(0.35f) : look.Hair.Darker(0.2f), R * 0.065f);
            canvas.DrawPath(brow, browPaint);
        }
        // Alpha 0x50 is about 31%, so the cheek colour mixes with any skin tone.
        using (var blush = Brush.Solid(new SKColor(0xF0, 0x6A, 0x6A, 0x50)))
        {
            canvas.DrawCircle(c.X - R * 0.52f, c.Y + R * 0.34f, R * 0.13f, blush);
            canvas.DrawCircle(c.X + R * 0.52f, c.Y + R * 0.34f, R * 0.13f, blush);
        }
        if (look.Extras.HasFlag(FaceExtras.Freckles))
        {
            using var freckle = Brush.Solid(look.Skin.Darker(0.3f));
            // Offsets are in head radii, three to a cheek and mirrored, scattered around the blush
            // centres at 0.52, 0.34.
            foreach (var (fx, fy) in new[] { (-0.5f, 0.24f), (-0.42f, 0.32f), (-0.56f, 0.36f), (0.5f, 0.24f), (0.42f, 0.32f), (0.56f, 0.36f) })
                canvas.DrawCircle(c.X + R * fx, c.Y + R * fy, R * 0.025f, freckle);
        }
        using (var nose = Brush.Stroke(look.Skin.Darker(0.22f), R * 0.05f))
        {
            using var path = new SKPath();
            path.MoveTo(c.X - R * 0.05f, c.Y + R * 0.28f);
            path.QuadTo(c.X, c.Y + R * 0.33f, c.X + R * 0.05f, c.Y + R * 0.28f);
            canvas.DrawPath(path, nose);
        }
        Mouth(canvas, c, R, look);
        // The moustache's lower edge at 0.47 R overlaps the top of either mouth shape, so it
        // appears to rest on the lip.
        if (look.Extras.HasFlag(FaceExtras.Moustache))
        {
            using var moustache = Brush.Solid(look.Hair.Darker(0.1f));
            canvas.DrawOval(new SKRect(c.X - R * 0.3f, c.Y + R * 0.36f, c.X - R * 0.01f, c.Y + R * 0.47f), moustache);
            canvas.DrawOval(new SKRect(c.X + R * 0.01f, c.Y + R * 0.36f, c.X + R * 0.3f, c.Y + R * 0.47f), moustache);
        }
        if (look.Extras.HasFlag(FaceExtras.Glasses))
        {
            using var frame = Brush.Stroke(Palette.Ink.Lighter(0.15f), R * 0.055f);
            using var lens = Brush.Solid(SKColors.White.WithAlpha(0x38));
            // Lenses share the eye centres at 0.33 R and have a radius of 0.21 R, so their inner
            // edges fall at 0.12 R, just where the bridge line below begins and ends. Move the
            // eyes and all three numbers must follow.
            foreach (var side in new[] { -1, 1 })
            {
                var gc = new SKPoint(c.X + side * R * 0.33f, eyeY);
                canvas.DrawCircle(gc, R * 0.21f, lens);
                canvas.DrawCircle(gc, R * 0.21f, frame);
            }
            canvas.DrawLine(c.X - R * 0.12f, eyeY - R * 0.02f, c.X + R * 0.12f, eyeY - R * 0.02f, frame);
        }
    }

    /// <summary>
    /// Draws one of two mouths around a line half a head radius below the centre: a filled open
    /// grin or a stroked smile.
    /// </summary>
    private static void Mouth(SKCanvas canvas, SKPoint c, float R, AvatarLook look)
    {
        var y = c.Y + R * 0.5f;
        if (look.Extras.HasFlag(FaceExtras.Grin))
        {
            using var mouth = new SKPath();
            mouth.MoveTo(c.X - R * 0.24f, y - R * 0.03f);
            // The first curve is the nearly flat upper lip, the second returns along the lower
            // lip, whose lowest point is (0.3 - 0.03) / 2 = 0.135 R below y.
            mouth.QuadTo(c.X, y - R * 0.06f, c.X + R * 0.24f, y - R * 0.03f);
            mouth.QuadTo(c.X, y + R * 0.3f, c.X - R * 0.24f, y - R * 0.03f);
            mouth.Close();
            using var fill = Brush.Solid(new SKColor(0x7A, 0x22, 0x22));
            canvas.DrawPath(mouth, fill);
            // Teeth and tongue are simple shapes larger than the opening, so the mouth itself
            // trims them. The teeth end at 0.04 R and the tongue starts at 0.08 R, leaving a dark
            // gap between.
            canvas.Save();
            canvas.ClipPath(mouth, antialias: true);
            using var teeth = Brush.Solid(SKColors.White);
            canvas.DrawRect(new SKRect(c.X - R * 0.3f, y - R * 0.1f, c.X + R * 0.3f, y + R * 0.04f), teeth);
            using var tongue = Brush.Solid(new SKColor(0xE8, 0x6A, 0x6A));
            canvas.DrawCircle(c.X, y + R * 0.2f, R * 0.12f, tongue);
            canvas.Restore();
        }
        else
        {
            using var smile = new SKPath();
            smile.MoveTo(c.X - R * 0.2f, y - R * 0.02f);
            smile.QuadTo(c.X, y + R * 0.16f, c.X + R * 0.2f, y - R * 0.02f);
            using var stroke = Brush.Stroke(new SKColor(0x8A, 0x2E, 0x2A), R * 0.07f);
            canvas.DrawPath(smile, stroke);
        }
    }

    /// <summary>
    /// Builds the beard from two parts: a mask over the lower face, cut to the head outline, and a
    /// chin oval that hangs below it. The caller keeps ownership of head.
    /// </summary>
    private static void Beard(SKCanvas canvas, SKPoint c, float R, AvatarLook look, SKPath head)
    {
        canvas.Save();
        canvas.ClipPath(head, antialias: true);
        using var beard = new SKPath();
        beard.MoveTo(c.X - R * 0.9f, c.Y + R * 0.05f);
        beard.LineTo(c.X - R * 0.62f, c.Y + R * 0.1f);
        // The upper edge runs from the sideburns down the cheeks and rises to 0.38 R in the
        // middle, above the mouth line at 0.5 R, so hair surrounds the lips.
        beard.QuadTo(c.X - R * 0.5f, c.Y + R * 0.4f, c.X - R * 0.28f, c.Y + R * 0.42f);
        beard.QuadTo(c.X, c.Y + R * 0.34f, c.X + R * 0.28f, c.Y + R * 0.42f);
        beard.QuadTo(c.X + R * 0.5f, c.Y + R * 0.4f, c.X + R * 0.62f, c.Y + R * 0.1f);
        beard.LineTo(c.X + R * 0.9f, c.Y + R * 0.05f);
        // These lower corners lie outside the head and rely on the clip to round them off.
        beard.LineTo(c.X + R * 0.9f, c.Y + R * 1.2f);
        beard.LineTo(c.X - R * 0.9f, c.Y + R * 1.2f);
        beard.Close();
        using var fill = Brush.Solid(look.Hair);
        canvas.DrawPath(beard, fill);
        canvas.Restore();
        // Painted after Restore, because the head clip would cut it at R while the oval extends to
        // 1.22 R.
        using var chin = Brush.Solid(look.Hair);
        canvas.DrawOval(new SKRect(c.X - R * 0.5f, c.Y + R * 0.6f, c.X + R * 0.5f, c.Y + R * 1.22f), chin);
    }

    /// <summary>
    /// Paints what lies behind the head and body, a little darker than the front hair to suggest
    /// depth. Styles without a case here have no back part and come from HairFront alone.
    /// </summary>
    private static void HairBack(SKCanvas canvas, SKPoint c, float R, AvatarLook look)
    {
        using var hair = Brush.Solid(look.Hair.Darker(0.08f));
        switch (look.Style)
        {
            case HairStyle.Long:
                using (var path = Brush.RoundRect(new SKRect(c.X - R * 1.08f, c.Y - R * 0.9f, c.X + R * 1.08f, c.Y + R * 1.6f), R * 0.9f))
                    canvas.DrawPath(path, hair);
                break;
            case HairStyle.Bun:
                // Spans 0.63 R to 1.47 R above the centre; the head and crown later cover its
                // lower part, leaving a knot on top.
                canvas.DrawCircle(c.X, c.Y - R * 1.05f, R * 0.42f, hair);
                break;
            case HairStyle.Ponytail:
                // Hangs on the right side only, with its inner part hidden by the head.
                canvas.DrawOval(new SKRect(c.X + R * 0.55f, c.Y - R * 0.5f, c.X + R * 1.3f, c.Y + R * 1.1f), hair);
                break;
            case HairStyle.Headscarf:
                // HairFront repeats this fallback; the two must agree, or the scarf's front and
                // back differ in colour.
                var scarf = look.Accent ?? Palette.Sky;
                // The rectangle has no width because Brush.Vertical reads just its middle x, top
                // and bottom.
                using (var cloth = Brush.Vertical(new SKRect(c.X, c.Y - R * 1.25f, c.X, c.Y + R * 1.9f), scarf.Lighter(0.1f), scarf.Darker(0.15f)))
                using (var path = new SKPath())
                {
                    // The hood and the drape over the shoulders share one path, so the gradient
                    // runs through both without a seam.
                    path.AddOval(new SKRect(c.X - R * 1.18f, c.Y - R * 1.25f, c.X + R * 1.18f, c.Y + R * 1.1f));
                    path.AddRoundRect(new SKRect(c.X - R * 1.3f, c.Y + R * 0.2f, c.X + R * 1.3f, c.Y + R * 1.9f), R * 0.7f, R * 0.7f);
                    canvas.DrawPath(path, cloth);
                }
                break;
        }
    }

    /// <summary>
    /// Paints the hair or headwear lying over the finished face. Hats draw a band of hair first and
    /// then cover its top, and the headscarf uses no hair paint at all.
    /// </summary>
    private static void HairFront(SKCanvas canvas, SKPoint c, float R, AvatarLook look, SKRect headRect)
    {
        using var hair = Brush.Vertical(new SKRect(c.X, c.Y - R * 1.1f, c.X, c.Y), look.Hair.Lighter(0.12f), look.Hair);
        switch (look.Style)
        {
            case HairStyle.Bald:
                canvas.DrawOval(new SKRect(c.X - R * 0.95f, c.Y - R * 0.35f, c.X - R * 0.62f, c.Y + R * 0.12f), hair);
                canvas.DrawOval(new SKRect(c.X + R * 0.62f, c.Y - R * 0.35f, c.X + R * 0.95f, c.Y + R * 0.12f), hair);
                using (var shine = Brush.Solid(SKColors.White.WithAlpha(0x50)))
                    canvas.DrawOval(new SKRect(c.X - R * 0.35f, c.Y - R * 0.85f, c.X + R * 0.05f, c.Y - R * 0.62f), shine);
                break;
            case HairStyle.Short or HairStyle.Long or HairStyle.Bun or HairStyle.Ponytail:
                // Short hair ends at the temples; the other three styles bring its ends 0.12 R
                // lower.
                using (var crown = SweptCrown(c, R, look.Style == HairStyle.Short ? 0.0f : 0.12f)) canvas.DrawPath(crown, hair);
                if (look.Style is HairStyle.Long)
                {
                    // Strands in front of the head join the back hair at the sides and cover the
                    // ears.
                    canvas.DrawRoundRect(new SKRect(c.X - R * 1.02f, c.Y - R * 0.5f, c.X - R * 0.7f, c.Y + R * 1.0f), R * 0.16f, R * 0.16f, hair);
                    canvas.DrawRoundRect(new SKRect(c.X + R * 0.7f, c.Y - R * 0.5f, c.X + R * 1.02f, c.Y + R * 1.0f), R * 0.16f, R * 0.16f, hair);
                }
                break;
            case HairStyle.Spiky:
                using (var spikes = new SKPath())
                {
                    spikes.MoveTo(c.X - R * 0.92f, c.Y - R * 0.25f);
                    var n = 7;
                    // Runs through 0 to 7, giving eight spikes. The sine arch makes them tallest
                    // in the middle: the end tips stand 0.55 R above the centre, while at i = 3
                    // the sine is about 0.97 and the tip reaches 1.04 R.
                    for (var i = 0; i <= n; i++)
                    {
                        var t = i / (float)n;
                        var x = c.X - R * 0.92f + t * R * 1.84f;
                        var arch = MathF.Sin(t * MathF.PI);
                        spikes.LineTo(x - R * 0.1f, c.Y - R * (0.55f + 0.5f * arch));
                        spikes.LineTo(x + R * 0.06f, c.Y - R * (0.35f + 0.3f * arch));
                    }
                    spikes.LineTo(c.X + R * 0.92f, c.Y - R * 0.25f);
                    spikes.Close();
                    canvas.DrawPath(spikes, hair);
                }
                break;
            case HairStyle.Curly:
                // Nine curls cover a half circle from left (angle pi) over the top to right (2 pi)
                // in steps of pi / 8. Since y grows downwards, i = 4 lands at the top, 1.0 R above
                // the centre. The larger circle after the loop fills the hollow they leave.
                for (var i = 0; i < 9; i++)
                {
                    var a = MathF.PI + i * MathF.PI / 8;
                    canvas.DrawCircle(c.X + R * 0.82f * MathF.Cos(a), c.Y - R * 0.12f + R * 0.88f * MathF.Sin(a), R * 0.3f, hair);
                }
                canvas.DrawCircle(c.X, c.Y - R * 0.62f, R * 0.42f, hair);
                break;
            case HairStyle.Headscarf:
                var scarf = look.Accent ?? Palette.Sky;
                using (var band = Brush.Solid(scarf))
                using (var path = new SKPath())
                {
                    path.AddOval(new SKRect(c.X - R * 1.02f, c.Y - R * 1.12f, c.X + R * 1.02f, c.Y + R * 0.2f));
                    using var face = new SKPath();
                    face.AddOval(new SKRect(c.X - R * 0.8f, c.Y - R * 0.6f, c.X + R * 0.8f, c.Y + R * 1.4f));
                    // Subtracting the face oval leaves a band framing the face, whose opening
                    // starts 0.6 R above the centre. Op returns null when the operation fails, and
                    // the band is then left out.
                    using var cloth = path.Op(face, SKPathOp.Difference);
                    if (cloth is not null) canvas.DrawPath(cloth, band);
                }
                // The crease follows the opening slightly outside it; 140 degrees from 200 is
                // symmetric about 270, the top.
                using (var fold = Brush.Stroke(scarf.Darker(0.2f), R * 0.05f))
                    canvas.DrawArc(new SKRect(c.X - R * 0.88f, c.Y - R * 0.7f, c.X + R * 0.88f, c.Y + R * 1.3f), 200, 140, false, fold);
                break;
            case HairStyle.Cap:
                var capColor = look.Accent ?? Palette.Red;
                // Hair shows between the hat's flat lower edge, 0.51 R above the centre, and this
                // line at 0.2 R.
                Cap(canvas, c, R, hair, -0.2f);
                using (var crown = Brush.Vertical(headRect, capColor.Lighter(0.15f), capColor.Darker(0.1f)))
                {
                    canvas.DrawArc(new SKRect(c.X - R * 0.95f, c.Y - R * 1.12f, c.X + R * 0.95f, c.Y + R * 0.1f), 180, 180, true, crown);
                    // The peak extends to the right only, so the cap looks turned that way.
                    canvas.DrawRoundRect(new SKRect(c.X - R * 0.1f, c.Y - R * 0.56f, c.X + R * 1.35f, c.Y - R * 0.38f), R * 0.09f, R * 0.09f, crown);
                }
                using (var button = Brush.Solid(capColor.Darker(0.2f))) canvas.DrawCircle(c.X, c.Y - R * 1.1f, R * 0.09f, button);
                break;
            case HairStyle.Beanie:
                var knit = look.Accent ?? Palette.Yellow;
                Cap(canvas, c, R, hair, -0.2f);
                using (var hat = Brush.Solid(knit))
                {
                    canvas.DrawArc(new SKRect(c.X - R * 0.94f, c.Y - R * 1.16f, c.X + R * 0.94f, c.Y + R * 0.1f), 180, 180, true, hat);
                    canvas.DrawCircle(c.X, c.Y - R * 1.18f, R * 0.2f, hat);
                }
                // The cuff hides the flat edge of the half disc, which lies 0.53 R above the
                // centre.
                using (var cuff = Brush.Solid(knit.Darker(0.15f)))
                    canvas.DrawRoundRect(new SKRect(c.X - R * 1.0f, c.Y - R * 0.62f, c.X + R * 1.0f, c.Y - R * 0.34f), R * 0.12f, R * 0.12f, cuff);
                using (var rib = Brush.Stroke(knit.Darker(0.3f), R * 0.035f))
                    for (var i = -4; i <= 4; i++)
                        canvas.DrawLine(c.X + i * R * 0.2f, c.Y - R * 0.58f, c.X + i * R * 0.2f, c.Y - R * 0.38f, rib);
                break;
        }
    }

    /// <summary>Hair over the crown with a side-swept fringe; drop lowers the temples for longer styles.</summary>
    private static SKPath SweptCrown(SKPoint c, float R, float drop)
    {
        // Converts offsets in head radii to canvas points.
        SKPoint P(float x, float y) => new(c.X + x * R, c.Y + y * R);
        var path = new SKPath();
        // The outer edge goes from the left temple over the top to the right one, then the fringe
        // returns to the left. Only the temple points include drop, so the crown keeps its height.
        // The caller must dispose the returned path.
        path.MoveTo(P(-0.93f, 0.02f + drop));
        path.CubicTo(P(-1.02f, -0.85f), P(-0.55f, -1.16f), P(0.02f, -1.14f));
        path.CubicTo(P(0.6f, -1.16f), P(1.04f, -0.85f), P(0.93f, 0.02f + drop));
        path.LineTo(P(0.8f, 0.0f + drop));
        path.QuadTo(P(0.8f, -0.42f), P(0.38f, -0.55f));
        path.QuadTo(P(-0.12f, -0.7f), P(-0.5f, -0.42f));
        path.QuadTo(P(-0.78f, -0.22f), P(-0.8f, 0.02f + drop));
        path.Close();
        return path;
    }

    /// <summary>Hair over the top of the head down to the given height (in head radii from the centre).</summary>
    private static void Cap(SKCanvas canvas, SKPoint c, float R, SKPaint hair, float line)
    {
        canvas.Save();
        // Only the lower side of this clip cuts the oval; the others lie well outside it. A
        // negative line ends the hair above the head's centre.
        canvas.ClipRect(new SKRect(c.X - R * 2, c.Y - R * 2, c.X + R * 2, c.Y + R * line));
        canvas.DrawOval(new SKRect(c.X - R * 0.95f, c.Y - R * 1.1f, c.X + R * 0.95f, c.Y + R * 0.9f), hair);
        canvas.Restore();
    }
}

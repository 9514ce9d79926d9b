/*
 * Draws two pictograms from simple shapes scaled to the target rectangle. Movie paints its own
 * card, film holes and arrow in back-to-front order, while UnknownFlag hands a callback to
 * FlagPainter.Frame and paints only the flag's face.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Pictograms that sit on buttons and in message boxes.</summary>
public static class IconPainter
{
    /// <summary>A film frame with a play arrow: "watch a video".</summary>
    public static void Movie(SKCanvas canvas, SKRect r)
    {
        var body = new SKRect(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.08f, r.Bottom - r.Height * 0.2f);
        using var path = Brush.RoundRect(body, body.Height * 0.18f);
        Brush.DropShadow(canvas, path, 2, 2);
        using (var fill = Brush.Solid(SKColors.White)) canvas.DrawPath(path, fill);
        using (var holes = Brush.Solid(Palette.InkSoft))
            for (var i = 0; i < 5; i++)
            {
                // Centres run 0.14, 0.32, 0.5, 0.68 and 0.86 of the width, symmetric about the
                // middle; changing the count means changing start and step together.
                var x = body.Left + body.Width * (0.14f + i * 0.18f);
                canvas.DrawRoundRect(SKRect.Create(x - body.Width * 0.04f, body.Top + body.Height * 0.07f, body.Width * 0.08f, body.Height * 0.1f), 1.5f, 1.5f, holes);
                canvas.DrawRoundRect(SKRect.Create(x - body.Width * 0.04f, body.Bottom - body.Height * 0.17f, body.Width * 0.08f, body.Height * 0.1f), 1.5f, 1.5f, holes);
            }
        using var play = new SKPath();
        var c = new SKPoint(body.MidX + body.Width * 0.03f, body.MidY);
        var s = body.Height * 0.24f;
        // The arrow reaches 0.24 of the body height above and below the middle, from 0.26 to 0.74,
        // which clears the holes ending at 0.17 and starting at 0.83.
        play.AddPoly([new(c.X - s * 0.8f, c.Y - s), new(c.X + s, c.Y), new(c.X - s * 0.8f, c.Y + s)], true);
        using var playFill = Brush.Solid(Palette.RedDark);
        canvas.DrawPath(play, playFill);
    }

    /// <summary>A plain white flag on a pole: shown until a player's country flag arrives.</summary>
    public static void UnknownFlag(SKCanvas canvas, SKRect r)
    {
        // Draw with the canvas and face passed to the callback, not with r, so the mark stays
        // centred on the face.
        FlagPainter.Frame(canvas, r, (c, face) =>
        {
            using var fill = Brush.Vertical(face, Palette.Neutral.Lighter(0.3f), Palette.Neutral);
            c.DrawRect(face, fill);
            using var mark = Brush.Stroke(SKColors.White.WithAlpha(0xC0), face.Height * 0.1f);
            // Sets the mark's scale: a ring of radius 0.252 of the face height, crossed by a bar
            // reaching 0.468 to each side.
            var s = face.Height * 0.18f;
            c.DrawCircle(face.MidX, face.MidY, s * 1.4f, mark);
            c.DrawLine(face.MidX - s * 2.6f, face.MidY, face.MidX + s * 2.6f, face.MidY, mark);
        });
    }
}

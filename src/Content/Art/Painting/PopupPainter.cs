using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The popup frame: a wooden rim holding a cream page, trimmed with a thin gold line.</summary>
public static class PopupPainter
{
    public const float RimInset = 14;

    public static void Paint(SKCanvas canvas, SKRect bounds)
    {
        var face = FramePainter.Paint(canvas, bounds, FrameStyles.PopupRim);
        var page = new SKRect(face.Left + RimInset, face.Top + RimInset, face.Right - RimInset, face.Bottom - RimInset);
        Grain(canvas, face, page);
        FramePainter.Paint(canvas, page, FrameStyles.PopupInner);
    }

    /// <summary>
    /// Grain runs along each side of the rim, so nine-slice stretching only lengthens the lines: across
    /// the top and bottom rails, down the two stiles.
    /// </summary>
    private static void Grain(SKCanvas canvas, SKRect face, SKRect page)
    {
        using var rim = Brush.RoundRect(face, FrameStyles.PopupRim.Radius);
        canvas.Save();
        canvas.ClipPath(rim, antialias: true);
        (SKRect Part, int Seed, bool Vertical)[] parts =
        [
            (new SKRect(face.Left, face.Top, face.Right, page.Top), 3, false),
            (new SKRect(face.Left, page.Bottom, face.Right, face.Bottom), 5, false),
            (new SKRect(face.Left, page.Top, page.Left, page.Bottom), 7, true),
            (new SKRect(page.Right, page.Top, face.Right, page.Bottom), 9, true),
        ];
        foreach (var (part, seed, vertical) in parts)
        {
            canvas.Save();
            canvas.ClipRect(part);
            MaterialPainter.WoodGrain(canvas, face, Palette.Wood, seed, vertical);
            canvas.Restore();
        }
        canvas.Restore();
    }

    public static Engine.Rendering.SpriteBorder BorderFor(int width, int height)
    {
        var b = FramePainter.BorderFor(FrameStyles.PopupRim, width, height);
        var extra = RimInset + 4;
        return new Engine.Rendering.SpriteBorder(b.Left + extra, b.Bottom + extra, b.Right + extra, b.Top + extra);
    }
}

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
        canvas.Save();
        canvas.ClipRect(new SKRect(face.Left, face.Top, face.Right, page.Top));
        MaterialPainter.WoodGrain(canvas, face, Palette.Wood, 3, vertical: false);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(face.Left, page.Bottom, face.Right, face.Bottom));
        MaterialPainter.WoodGrain(canvas, face, Palette.Wood, 5, vertical: false);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(face.Left, page.Top, page.Left, page.Bottom));
        MaterialPainter.WoodGrain(canvas, face, Palette.Wood, 7, vertical: true);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(page.Right, page.Top, face.Right, page.Bottom));
        MaterialPainter.WoodGrain(canvas, face, Palette.Wood, 9, vertical: true);
        canvas.Restore();
        canvas.Restore();
    }

    public static Engine.Rendering.SpriteBorder BorderFor(int width, int height)
    {
        var b = FramePainter.BorderFor(FrameStyles.PopupRim, width, height);
        var extra = RimInset + 4;
        return new Engine.Rendering.SpriteBorder(b.Left + extra, b.Bottom + extra, b.Right + extra, b.Top + extra);
    }
}

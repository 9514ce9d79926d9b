/*
 * Paints the popup as two nested frames and reports the nine-slice border that matches them. Paint
 * and BorderFor both build on the PopupRim style and RimInset, so they must change together.
 */
using SkiaSharp;

namespace Backgammon.Client.Art;

/// <summary>The popup frame: a wooden rim holding a cream page, trimmed with a thin gold line.</summary>
public static class PopupPainter
{
    public const float RimInset = 14;

    public static void Paint(SKCanvas canvas, SKRect bounds)
    {
        var face = FramePainter.Paint(canvas, bounds, FrameStyles.PopupRim);
        // Measured from the face the rim painter returns, not from the outer bounds; the page ends
        // up 28 narrower and lower than that face.
        var page = new SKRect(face.Left + RimInset, face.Top + RimInset, face.Right - RimInset, face.Bottom - RimInset);
        FramePainter.Paint(canvas, page, FrameStyles.PopupInner);
    }

    public static Engine.Rendering.SpriteBorder BorderFor(int width, int height)
    {
        var b = FramePainter.BorderFor(FrameStyles.PopupRim, width, height);
        // 14 + 4 = 18 more on each side than the rim's own border.
        var extra = RimInset + 4;
        return new Engine.Rendering.SpriteBorder(b.Left + extra, b.Bottom + extra, b.Right + extra, b.Top + extra);
    }
}

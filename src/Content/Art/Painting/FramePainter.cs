using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>How one rounded frame looks: face gradient, rim, lip under the face and gloss.</summary>
public sealed record FrameStyle(SKColor Top, SKColor Bottom, SKColor Rim, float RimWidth, float Radius, float Lip = 0, SKColor? LipColor = null, float Gloss = 0, bool Shadow = true);

/// <summary>
/// The one rounded-frame painter behind panels, popups, buttons, badges and slider parts, so they all
/// share the same radius family, shadow and light direction.
/// </summary>
public static class FramePainter
{
    /// <summary>Paints the frame inside bounds; the shadow margin stays outside the face.</summary>
    public static SKRect Paint(SKCanvas canvas, SKRect bounds, FrameStyle style)
    {
        var margin = style.Shadow ? Radii.ShadowMargin : 0;
        var face = new SKRect(bounds.Left + margin, bounds.Top + margin * 0.6f, bounds.Right - margin, bounds.Bottom - margin * 1.4f - style.Lip);
        var radius = Math.Min(style.Radius, Math.Min(face.Width, face.Height + style.Lip) / 2);
        var whole = new SKRect(face.Left, face.Top, face.Right, face.Bottom + style.Lip);
        using var wholePath = Brush.RoundRect(whole, radius);
        if (style.Shadow) Brush.DropShadow(canvas, wholePath);
        if (style.Lip > 0)
        {
            using var lip = Brush.Solid(style.LipColor ?? style.Bottom.Darker(0.3f));
            canvas.DrawPath(wholePath, lip);
        }
        using var facePath = Brush.RoundRect(face, radius);
        using (var fill = Brush.Vertical(face, style.Top, style.Bottom)) canvas.DrawPath(facePath, fill);
        if (style.Gloss > 0) Brush.Gloss(canvas, facePath, face, style.Gloss);
        if (style.RimWidth > 0)
        {
            var inset = style.RimWidth / 2;
            using var rimPath = Brush.RoundRect(new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset), Math.Max(radius - inset, 0));
            using var rim = Brush.Stroke(style.Rim, style.RimWidth);
            canvas.DrawPath(rimPath, rim);
        }
        return face;
    }

    /// <summary>Nine-slice border that keeps corners, rim, lip and shadow unstretched, clamped to the sprite.</summary>
    public static Engine.Rendering.SpriteBorder BorderFor(FrameStyle style, int width, int height)
    {
        var margin = style.Shadow ? Radii.ShadowMargin : 0;
        // The blurred shadow still rounds off a little past the corner's curve.
        var blur = style.Shadow ? 2 * Radii.ShadowBlur : 0;
        var faceW = width - 2 * margin;
        var faceH = height - 2 * margin - style.Lip;
        var radius = Math.Min(style.Radius, Math.Min(faceW, faceH + style.Lip) / 2);
        // Keep a two-pixel middle in each direction so a stretch always has a column and a row to repeat.
        var side = Math.Min(MathF.Ceiling(margin + radius + blur + 1), MathF.Floor((width - 2) / 2f));
        var top = Math.Min(MathF.Ceiling(margin * 0.6f + radius + blur + 1), MathF.Floor((height - 2) / 2f));
        var bottom = Math.Min(MathF.Ceiling(margin * 1.4f + style.Lip + radius + blur + 1), height - 2 - top);
        return new Engine.Rendering.SpriteBorder(side, bottom, side, top);
    }
}

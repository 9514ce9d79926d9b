using Microsoft.Xna.Framework;

namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>Turns an engine clip rectangle (Y up) into the device's scissor rectangle (Y down).</summary>
public static class Scissor
{
    /// <summary>
    /// The whole pixels the clip covers, limited to the target; false when nothing is left, so the
    /// draw can be skipped (a zero-sized scissor would mean "no clip" to some drivers).
    /// </summary>
    public static bool TryFromClip(Rect clip, int targetWidth, int targetHeight, out Rectangle scissor)
    {
        var left = Math.Max(0, (int)MathF.Round(clip.X));
        var right = Math.Min(targetWidth, (int)MathF.Round(clip.XMax));
        var top = Math.Max(0, (int)MathF.Round(targetHeight - clip.YMax));
        var bottom = Math.Min(targetHeight, (int)MathF.Round(targetHeight - clip.Y));
        if (right <= left || bottom <= top || float.IsNaN(clip.Width) || float.IsNaN(clip.Height))
        {
            scissor = Rectangle.Empty;
            return false;
        }
        scissor = new Rectangle(left, top, right - left, bottom - top);
        return true;
    }
}

using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// Makes the image on its object cover the whole of its parent (the screen, for a canvas child) at the
/// sprite's own aspect, centred: the sprite is cropped on one axis rather than stretched.
/// </summary>
public sealed class FullScreenSprite : Component
{
    protected override void Start()
    {
        var sprite = GetComponent<Image>()?.Sprite;
        var parent = Transform.Parent;
        if (sprite is null || parent is null) return;
        var size = CoverSize(sprite.Size, parent.Rect.Size);
        var t = Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Half;
        t.AnchoredPosition = Vector2.Zero;
        t.SizeDelta = size;
    }

    /// <summary>The sprite scaled by max(view width / sprite width, view height / sprite height).</summary>
    public static Vector2 CoverSize(Vector2 sprite, Vector2 view)
    {
        if (sprite.X <= 0 || sprite.Y <= 0) return view;
        var scale = Math.Max(view.X / sprite.X, view.Y / sprite.Y);
        return sprite * scale;
    }
}

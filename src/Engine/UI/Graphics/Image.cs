/*
 * Draws a sprite or a plain coloured rectangle and reports a preferred size to the layout. OnDraw
 * picks the path by image type: one quad sent straight to the context, or nine-slice and partial
 * fills handed to ImageGeometry. Setting a different sprite or type marks the layout dirty because
 * the preferred size depends on both. The fill and aspect settings only affect drawing and are
 * read at the next draw.
 */
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>Draws a sprite (or a plain tinted rectangle without one): stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic, ILayoutElement, ISpriteTarget
{
    private Sprite? _sprite;
    private ImageType _type;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            SetLayoutDirty();
        }
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Shown fraction, 0..1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // NaN is caught first because Math.Clamp would let it through; 1.7 becomes 1 and -0.2
        // becomes 0.
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts; see <see cref="FillOrigins"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>For sliced images: whether the centre cell is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's aspect inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    public float MinWidth => 0;

    /// <summary>
    /// A sliced image asks only for room for its borders, since its centre can shrink to nothing: a
    /// sprite 100 wide with borders of 12 and 12 prefers 24.
    /// </summary>
    public float PreferredWidth => _sprite is null ? 0 : _type == ImageType.Sliced ? _sprite.Border.Left + _sprite.Border.Right : _sprite.Size.X;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => _sprite is null ? 0 : _type == ImageType.Sliced ? _sprite.Border.Bottom + _sprite.Border.Top : _sprite.Size.Y;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        // With both anchors at one point, SizeDelta is the size itself and not an addition to the
        // span between the anchors.
        Transform.AnchorMax = Transform.AnchorMin;
        Transform.SizeDelta = _sprite.Size;
    }

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void OnDraw(in DrawContext context, Color color)
    {
        var texture = _sprite?.Texture ?? Texture.White;
        var uv = _sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var rect = Transform.Rect;
        switch (_type)
        {
            // Without a sprite or borders there is nothing to slice, so the image falls to the
            // default case and is stretched over the full rectangle.
            case ImageType.Sliced when _sprite is not null && !_sprite.Border.IsEmpty:
                ImageGeometry.DrawSliced(context, Transform, rect, _sprite, FillCenter, color);
                break;
            case ImageType.Filled:
                ImageGeometry.DrawFilled(context, Transform, AspectRect(rect), texture, uv, FillMethod, _fillAmount, FillOrigin, FillClockwise, color);
                break;
            default:
                context.DrawLocalRect(Transform, _type == ImageType.Simple ? AspectRect(rect) : rect, texture, uv, color);
                break;
        }
    }

    private Rect AspectRect(Rect rect)
    {
        // Also keeps the ratios below from dividing by zero.
        if (!PreserveAspect || _sprite is null || _sprite.Size.X <= 0 || _sprite.Size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var spriteRatio = _sprite.Size.X / _sprite.Size.Y;
        var rectRatio = rect.Width / rect.Height;
        var pivot = Transform.Pivot;
        if (spriteRatio > rectRatio)
        {
            // The sprite is relatively wider, so the width is kept: 200x100 in a 100x100 rectangle
            // gives height 50, and pivot 0.5 leaves 25 below it.
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }
}

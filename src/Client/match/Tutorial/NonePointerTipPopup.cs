/*
 * Turns a named spot into the box's anchored position; typing, showing and skipping come from the
 * base class. The offsets are read when SetPosition is called, so changing one later doesn't move
 * a box already placed.
 */
using Backgammon.Engine;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>A tip box without a pointer, placed at one of six spots of the screen.</summary>
public sealed class NonePointerTipPopup : BaseTipPopup
{
    public enum TipPopupPosition
    {
        LeftTop = 0,
        LeftMiddle = 1,
        LeftBottom = 2,
        RightTop = 3,
        RightMiddle = 4,
        RightBottom = 5,
    }

    public RectTransform? RectTransform { get; set; }

    public Vector2 LeftTop { get; set; } = new(-440, 270);

    public Vector2 LeftMiddle { get; set; } = new(-440, 0);

    public Vector2 LeftBottom { get; set; } = new(-440, -270);

    public Vector2 RightTop { get; set; } = new(440, 270);

    public Vector2 RightMiddle { get; set; } = new(440, 0);

    public Vector2 RightBottom { get; set; } = new(440, -270);

    public void SetPosition(TipPopupPosition position)
    {
        // Without a transform the box simply stays where it is.
        if (RectTransform is null) return;
        // The last arm also takes values outside the enum, so an undefined position lands at the
        // bottom right.
        RectTransform.AnchoredPosition = position switch
        {
            TipPopupPosition.LeftTop => LeftTop,
            TipPopupPosition.LeftMiddle => LeftMiddle,
            TipPopupPosition.LeftBottom => LeftBottom,
            TipPopupPosition.RightTop => RightTop,
            TipPopupPosition.RightMiddle => RightMiddle,
            _ => RightBottom,
        };
    }
}

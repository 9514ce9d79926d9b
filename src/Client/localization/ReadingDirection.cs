using Backgammon.Engine;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Localization;

/// <summary>Where a layout's reading starts and ends in the current language: from the right in Persian, from the left in English.</summary>
public static class ReadingDirection
{
    public static bool IsRightToLeft => LanguagesData.CurrentLanguge?.IsRtl ?? false;

    /// <summary>The middle of the edge reading starts at.</summary>
    public static Vector2 Start => IsRightToLeft ? new Vector2(1, 0.5f) : new Vector2(0, 0.5f);

    /// <summary>The middle of the edge reading ends at.</summary>
    public static Vector2 End => IsRightToLeft ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);

    /// <summary>Text set flush with the edge reading starts at.</summary>
    public static HorizontalAlignment Alignment => IsRightToLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left;

    /// <summary>A horizontal offset towards the reading's end.</summary>
    public static float Forward(float distance) => IsRightToLeft ? -distance : distance;

    /// <summary>Leaves room at the edge reading starts at, inside an object that fills its parent.</summary>
    public static void Indent(GameObject filling, float room)
    {
        ArgumentNullException.ThrowIfNull(filling);
        if (IsRightToLeft) filling.Transform.OffsetMax = new Vector2(-room, filling.Transform.OffsetMax.Y);
        else filling.Transform.OffsetMin = new Vector2(room, filling.Transform.OffsetMin.Y);
    }
}

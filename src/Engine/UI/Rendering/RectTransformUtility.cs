namespace Backgammon.Engine.UI;

/// <summary>Conversions between screen pixels (Y up) and rectangles; canvases draw in screen space, so no camera is involved.</summary>
public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.ContainsWorldPoint(screenPoint);

    /// <summary>The point in <paramref name="rect"/>'s local space (pivot at the origin); false when it cannot be inverted.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (rect.LocalToWorld.TryInvert(out var inverse))
        {
            localPoint = inverse.Apply(screenPoint);
            return true;
        }
        localPoint = Vector2.Zero;
        return false;
    }
}

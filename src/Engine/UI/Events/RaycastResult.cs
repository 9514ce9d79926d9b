namespace Backgammon.Engine.UI;

/// <summary>The topmost raycast target under a screen point, if any.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Vector2 ScreenPosition)
{
    public GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic is not null;
}

namespace Backgammon.Engine.Input;

internal enum PointerInputKind
{
    Moved,
    Pressed,
    Released,
    Cancelled,
    Scrolled,
}

/// <summary>One pointer event as the host reported it, in screen pixels with Y up.</summary>
internal readonly record struct PointerInputEvent(PointerInputKind Kind, int PointerId, Vector2 Position, PointerButton Button, Vector2 ScrollDelta);

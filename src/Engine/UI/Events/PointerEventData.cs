using Backgammon.Engine.Input;

namespace Backgammon.Engine.UI;

/// <summary>
/// The state of one pointer (a mouse button or a touch) as the event system tracks it; the same instance is
/// passed to every handler of that pointer's press, drag and release. Positions are screen pixels, Y up.
/// </summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    private readonly List<GameObject> _hovered = new();

    /// <summary>-1 for the mouse, 0 and up for touches.</summary>
    public int PointerId { get; internal set; }

    public PointerButton Button { get; internal set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Presses in a quick series on the same object (2 for a double click).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public double ClickTime { get; set; }

    /// <summary>Whether the drag threshold applies before dragging starts; sliders turn it off on press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsDragging { get; set; }

    /// <summary>A release over the clicked object would still count as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The object the pointer is over (the deepest one that received enter).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its pointer-down handler), if any.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that was actually hit by the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that would receive a click for this press.</summary>
    public GameObject? PointerClick { get; set; }

    /// <summary>The object that gets drag events for this press.</summary>
    public GameObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Every object the pointer is inside, from the deepest up.</summary>
    public IReadOnlyList<GameObject> Hovered => _hovered;

    public bool IsPointerMoving => Delta.X != 0 || Delta.Y != 0;

    internal List<GameObject> HoveredList => _hovered;

    internal bool IsPressed { get; set; }

    internal double PressTime { get; set; }

    internal bool MovedPastThreshold { get; set; }

    internal bool LongPressSent { get; set; }

    internal GameObject? LastPress { get; set; }

    public override string ToString() =>
        $"Pointer {PointerId} {Button} at {Position} (press {PointerPress?.Name ?? "-"}, drag {PointerDrag?.Name ?? "-"}, dragging {IsDragging})";
}

/*
 * Sets up the headless UI world that the UI tests share, and the probe component that records the
 * events they assert on. Tests build rectangles with Box and Panel, queue input with Press, Move
 * and Release, and call Step to have it processed; Click does all of that in one call. Coordinates
 * have their origin at the lower left, so the numbers used for layout are the same ones used for
 * pointers as long as the parent starts at zero.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

/// <summary>A headless world with one screen-sized canvas, an event system and helpers to feed pointers.</summary>
public sealed class UiFixture : IDisposable
{
    /// <summary>
    /// The order matters: World reads from Test, so Test has to be set first, and the screen size
    /// is set before the canvas that fills it. The closing step lets the canvas and event system
    /// start before a test adds anything.
    /// </summary>
    public UiFixture(int width = 1920, int height = 1080)
    {
        Test = new TestWorld();
        World.Application.ScreenSize = new Vector2(width, height);
        Canvas = NewCanvas("Canvas");
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        Step();
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public Canvas Canvas { get; }

    public EventSystem EventSystem { get; }

    /// <summary>
    /// One renderer serves the whole fixture, so repeated Render calls return the same instance.
    /// </summary>
    public RecordingRenderer Renderer { get; } = new();

    public static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object whose rectangle is fixed in its parent by its lower-left corner and size.</summary>
    public static GameObject Box(string name, GameObject parent, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, parent);
        var t = obj.Transform;
        // With both anchors and the pivot at zero, the position is the lower-left corner measured
        // from the parent's own, and SizeDelta is the plain size. For example x=200 and width=100
        // cover 200 to 300, whatever the parent's size.
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(width, height);
        return obj;
    }

    /// <summary>A box with an image that takes raycasts.</summary>
    public static Image Panel(string name, GameObject parent, float x, float y, float width, float height) =>
        Box(name, parent, x, y, width, height).AddComponent<Image>();

    /// <summary>
    /// Runs one frame of 0.1 seconds by default. Tests of timing, such as long press and double
    /// click, pass their own duration.
    /// </summary>
    public void Step(double seconds = 0.1, int frames = 1) => Test.Step(seconds, frames);

    public RecordingRenderer Render()
    {
        var size = World.Application.ScreenSize;
        UiRenderer.Render(World, Renderer, (int)size.X, (int)size.Y);
        return Renderer;
    }

    /// <summary>
    /// Only hands the press to the input system; handlers see it when a frame is stepped. The
    /// pointer id defaults to the mouse, and tests pass other ids to act as touches.
    /// </summary>
    public void Press(float x, float y, int pointer = InputSystem.MousePointerId, PointerButton button = PointerButton.Left) =>
        InputSystem.PointerPressed(pointer, new Vector2(x, y), button);

    public void Move(float x, float y, int pointer = InputSystem.MousePointerId) => InputSystem.PointerMoved(pointer, new Vector2(x, y));

    public void Release(float x, float y, int pointer = InputSystem.MousePointerId, PointerButton button = PointerButton.Left) =>
        InputSystem.PointerReleased(pointer, new Vector2(x, y), button);

    /// <summary>Moves there, presses and releases within one frame.</summary>
    public void Click(float x, float y, int pointer = InputSystem.MousePointerId)
    {
        // A mouse is moved to the point before it presses there, while another pointer id first
        // appears with its press.
        if (pointer == InputSystem.MousePointerId) Move(x, y);
        Press(x, y, pointer);
        Release(x, y, pointer);
        Step();
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>Writes every UI event it receives to a shared log as "name:Event".</summary>
public sealed class EventProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, ILongPressHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Starts as a private list; tests that compare order across objects replace it with a shared
    /// one.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>
    /// Holds the event object itself and not a copy, so fields read after a step show what later
    /// handling left in them.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    public void OnPointerEnter(PointerEventData e) => Add("Enter", e);
    public void OnPointerExit(PointerEventData e) => Add("Exit", e);
    public void OnPointerDown(PointerEventData e) => Add("Down", e);
    public void OnPointerUp(PointerEventData e) => Add("Up", e);
    public void OnPointerClick(PointerEventData e) => Add("Click", e);
    public void OnLongPress(PointerEventData e) => Add("LongPress", e);
    public void OnInitializePotentialDrag(PointerEventData e) => Add("InitDrag", e);
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag", e);
    public void OnDrag(PointerEventData e) => Add("Drag", e);
    public void OnEndDrag(PointerEventData e) => Add("EndDrag", e);
    public void OnDrop(PointerEventData e) => Add("Drop", e);
    public void OnScroll(PointerEventData e) => Add("Scroll", e);
    /// <summary>
    /// Selection events carry no pointer data, so they skip Add and leave Last as it was.
    /// </summary>
    public void OnSelect(BaseEventData e) => Log.Add($"{Name}:Select");
    public void OnDeselect(BaseEventData e) => Log.Add($"{Name}:Deselect");

    private void Add(string what, PointerEventData e)
    {
        Last = e;
        Log.Add($"{Name}:{what}");
    }
}

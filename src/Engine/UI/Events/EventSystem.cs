using Backgammon.Engine.Input;

namespace Backgammon.Engine.UI;

/// <summary>
/// Routes pointer input to the UI and keeps the selected object. Each frame, in the Input phase, it replays the
/// pointer events the host reported (in order) against the topmost raycast target and sends the handler
/// interfaces up the hierarchy. Disabling it blocks every touch on the screen: held presses are let go without a
/// click, hovered objects get exit, and input reported meanwhile is ignored. The selection is kept.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly PointerRouter _router;
    private BaseEventData? _baseEventData;
    private GameObject? _selected;
    private bool _selecting;
    private IDisposable? _hook;
    private float _longPressSeconds = 0.5f;
    private int _pixelDragThreshold = 10;

    public EventSystem() => _router = new PointerRouter(this);

    /// <summary>The event system that routes input: the one enabled last, while it exists.</summary>
    public static EventSystem? Current
    {
        get
        {
            var ui = UiWorld.CurrentIfCreated;
            if (ui is null) return null;
            var current = ui.CurrentEventSystem;
            if (current is not null && !current.IsDestroyed) return current;
            ui.CurrentEventSystem = null;
            for (var i = ui.EventSystems.Count - 1; i >= 0; i--)
                if (!ui.EventSystems[i].IsDestroyed) return ui.CurrentEventSystem = ui.EventSystems[i];
            return null;
        }
        set
        {
            if (value is not null) UiWorld.Current.CurrentEventSystem = value;
            else if (UiWorld.CurrentIfCreated is { } ui) ui.CurrentEventSystem = null;
        }
    }

    /// <summary>Screen pixels a pointer must move from its press before a drag begins.</summary>
    public int PixelDragThreshold
    {
        get => _pixelDragThreshold;
        set => _pixelDragThreshold = Math.Max(0, value);
    }

    /// <summary>Seconds a still press takes to become a long press.</summary>
    public float LongPressSeconds
    {
        get => _longPressSeconds;
        set => _longPressSeconds = float.IsFinite(value) ? Math.Max(0f, value) : 0.5f;
    }

    public GameObject? CurrentSelectedGameObject
    {
        get
        {
            if (_selected is { IsDestroyed: true }) _selected = null;
            return _selected;
        }
    }

    /// <summary>True while a select or deselect handler runs; selecting again then is refused.</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>Deselects the current object and selects <paramref name="selected"/> (null: nothing).</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData = null)
    {
        if (_selecting)
        {
            Log.Warning($"Selecting '{selected?.Path ?? "nothing"}' while a selection change is running was ignored.");
            return;
        }
        var previous = CurrentSelectedGameObject;
        if (selected == previous) return;
        _selecting = true;
        try
        {
            var data = eventData ?? BaseEventData;
            ExecuteEvents.Execute(previous, data, ExecuteEvents.Deselect);
            _selected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Whether the pointer (the mouse by default) is over a raycast target.</summary>
    public bool IsPointerOverGameObject(int pointerId = InputSystem.MousePointerId) => _router.IsOverGameObject(pointerId);

    /// <summary>The topmost raycast target at a screen point.</summary>
    public RaycastResult Raycast(Vector2 screenPosition) => Raycaster.Raycast(UiWorld.Current, screenPosition);

    internal BaseEventData BaseEventData
    {
        get
        {
            _baseEventData ??= new BaseEventData(this);
            _baseEventData.Reset();
            return _baseEventData;
        }
    }

    protected internal override void Awake()
    {
        var ui = UiWorld.Current;
        if (!ui.EventSystems.Contains(this)) ui.EventSystems.Add(this);
    }

    protected internal override void OnEnable()
    {
        Current = this;
        _hook ??= World.Current.Hook(FramePhase.Input, Process);
    }

    protected internal override void OnDisable()
    {
        _hook?.Dispose();
        _hook = null;
        _router.ReleaseAll();
    }

    protected internal override void OnDestroy()
    {
        var ui = UiWorld.Current;
        ui.EventSystems.Remove(this);
        if (ui.CurrentEventSystem == this) ui.CurrentEventSystem = null;
    }

    private void Process()
    {
        if (!IsActiveAndEnabled || Current != this) return;
        InputSystem.EnsureFrame();
        var events = InputSystem.FramePointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            _router.Handle(events[i]);
            if (!IsActiveAndEnabled) return;
        }
        _router.UpdateFrame();
        if (!IsActiveAndEnabled) return;
        var selected = CurrentSelectedGameObject;
        if (selected is not null) ExecuteEvents.Execute(selected, BaseEventData, ExecuteEvents.UpdateSelected);
    }
}

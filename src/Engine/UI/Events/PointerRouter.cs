/*
 * Turns the host's pointer events into UI handler calls. The event system passes each event to
 * Handle in order, calls UpdateFrame once after the batch, and calls ReleaseAll when it is
 * disabled. State lives in one entry per pointer id and button: Press stores the targets, Drag and
 * ReleasePress act on them, and ReleasePress is the common end for release, cancel and forced
 * release. Mouse entries stay until ReleaseAll, and the left-button one also carries the mouse's
 * hover, while a touch's entry goes when it is released. Handlers run synchronously and may
 * disable the event system, which empties the list mid-call, so loops and steps after a dispatch
 * check their state again.
 */
using Backgammon.Engine.Input;

namespace Backgammon.Engine.UI;

/// <summary>
/// The pointer state machine of an event system: hover (enter / exit along the hierarchy), press, click, long
/// press, drag with a pixel threshold, drop and scroll, for the mouse buttons and every touch separately.
/// </summary>
internal sealed class PointerRouter(EventSystem eventSystem)
{
    /// <summary>
    /// Measured from press to press, not from the release. Mouse presses on one object at 1.00,
    /// 1.25 and 1.50 s count 1, 2, 3, because each is compared with the one before; a next press at
    /// 1.90 starts again at 1.
    /// </summary>
    private const double DoubleClickSeconds = 0.3;

    // Few pointers at a time: a list keeps iteration safe and allocation-free.
    private readonly List<PointerEventData> _pointers = new();

    /// <summary>
    /// Touches are filed under the left button whatever the event reports, so every later lookup by
    /// id and Left finds them.
    /// </summary>
    public void Handle(in PointerInputEvent e)
    {
        switch (e.Kind)
        {
            case PointerInputKind.Moved:
                Move(e.PointerId, e.Position);
                break;
            case PointerInputKind.Pressed:
                Press(e.PointerId, e.Position, e.PointerId == InputSystem.MousePointerId ? e.Button : PointerButton.Left);
                break;
            case PointerInputKind.Released:
                Release(e.PointerId, e.Position, e.PointerId == InputSystem.MousePointerId ? e.Button : PointerButton.Left);
                break;
            case PointerInputKind.Cancelled:
                Cancel(e.PointerId);
                break;
            case PointerInputKind.Scrolled:
                Scroll(e.Position, e.ScrollDelta);
                break;
        }
    }

    /// <summary>Per-frame work: hover under a still mouse (the UI may have moved) and long presses.</summary>
    public void UpdateFrame()
    {
        // Null until a mouse move, scroll or left press has created the entry. Touches are not
        // raycast again here; their hover changes only with their own events.
        var mouse = Find(InputSystem.MousePointerId, PointerButton.Left);
        if (mouse is not null)
        {
            var hit = Raycast(mouse.Position);
            mouse.PointerCurrentRaycast = hit;
            if (hit.GameObject != mouse.PointerEnter) HandlePointerExitAndEnter(mouse, hit.GameObject);
        }

        var now = Time.UnscaledTime;
        for (var i = 0; i < _pointers.Count; i++)
        {
            var data = _pointers[i];
            // MovedPastThreshold stays set until the next press, so wandering off and coming back
            // does not make the press still again.
            if (!data.IsPressed || data.Button != PointerButton.Left || data.LongPressSent || data.IsDragging || data.MovedPastThreshold) continue;
            if (now - data.PressTime < eventSystem.LongPressSeconds) continue;
            // Set before the handler lookup, so a press with no long-press handler is examined
            // once and not again each frame.
            data.LongPressSent = true;
            var handler = ExecuteEvents.GetEventHandler<ILongPressHandler>(data.RawPointerPress);
            if (handler is null) continue;
            // Cleared only when a handler exists: holding a plain button for a long time still
            // clicks it on release.
            data.EligibleForClick = false;
            ExecuteEvents.Execute(handler, Prepared(data), ExecuteEvents.LongPress);
        }
    }

    public bool IsOverGameObject(int pointerId)
    {
        var data = Find(pointerId, PointerButton.Left);
        return data?.PointerEnter is not null;
    }

    /// <summary>Lets go of every pointer without clicks or drops, and ends hover.</summary>
    public void ReleaseAll()
    {
        // Backwards: releasing a touch removes its entry.
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            // Handlers called for the previous entry may have shortened the list by more than one.
            if (i >= _pointers.Count) continue;
            var data = _pointers[i];
            if (data.IsPressed) ReleasePress(data, null, completed: false);
            HandlePointerExitAndEnter(data, null);
        }
        // Drops the mouse entries too, and with them the click series and last position.
        _pointers.Clear();
    }

    private void Move(int pointerId, Vector2 position)
    {
        if (pointerId == InputSystem.MousePointerId)
        {
            // Created first so that hover has an entry even before any button was pressed. All
            // button entries then get the new position before any drag handler runs.
            var left = GetOrCreate(pointerId, PointerButton.Left);
            for (var i = 0; i < _pointers.Count; i++)
                if (_pointers[i].PointerId == pointerId) SetPosition(_pointers[i], position);
            var hit = Raycast(position);
            left.PointerCurrentRaycast = hit;
            HandlePointerExitAndEnter(left, hit.GameObject);
            for (var i = 0; i < _pointers.Count; i++)
                if (_pointers[i].PointerId == pointerId) Drag(_pointers[i]);
            return;
        }

        var touch = Find(pointerId, PointerButton.Left);
        // A touch has an entry only from its press on, so moves of an unknown touch are dropped.
        if (touch is null || !touch.IsPressed) return;
        SetPosition(touch, position);
        var touchHit = Raycast(position);
        touch.PointerCurrentRaycast = touchHit;
        HandlePointerExitAndEnter(touch, touchHit.GameObject);
        Drag(touch);
    }

    private void Press(int pointerId, Vector2 position, PointerButton button)
    {
        var data = GetOrCreate(pointerId, button);
        if (data.IsPressed)
        {
            // A release went missing; a touch's entry goes with it.
            ReleasePress(data, null, completed: false);
            // For a touch this makes a fresh entry, as the old one was just removed; for the mouse
            // it returns the same one.
            data = GetOrCreate(pointerId, button);
        }
        SetPosition(data, position);
        // SetPosition measured from wherever the entry last was. A new touch starts at zero, so a
        // press at (300, 200) would otherwise report a jump of that size.
        data.Delta = Vector2.Zero;
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        var current = hit.GameObject;
        if (button == PointerButton.Left) HandlePointerExitAndEnter(data, current);

        // The press state is reset before PointerDown goes out, because handlers may change it: a
        // UseDragThreshold turned off there must not be overwritten.
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.IsDragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = position;
        data.PointerPressRaycast = hit;
        data.MovedPastThreshold = false;
        data.LongPressSent = false;
        data.PressTime = Time.UnscaledTime;

        // Runs before PointerDown, so an object that selects itself in its down handler stays
        // selected.
        DeselectIfSelectionChanged(current, data);

        var pressed = ExecuteEvents.ExecuteHierarchy(current, Prepared(data), ExecuteEvents.PointerDown);
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        // With no down handler, the click handler counts as the pressed object, so it still gets
        // PointerUp and a click series.
        pressed ??= click;
        var now = Time.UnscaledTime;
        data.ClickCount = pressed is not null && pressed == data.LastPress && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.LastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = current;
        data.PointerClick = click;
        // Only IDragHandler makes an object draggable; one with just a begin or end handler is not
        // found.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag is not null) ExecuteEvents.Execute(data.PointerDrag, Prepared(data), ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(int pointerId, Vector2 position, PointerButton button)
    {
        var data = Find(pointerId, button);
        if (data is null || !data.IsPressed) return; // pressed while the UI did not listen
        SetPosition(data, position);
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        ReleasePress(data, hit.GameObject, completed: true);
    }

    private void Cancel(int pointerId)
    {
        // Covers every button of the pointer, and runs backwards because releasing a touch removes
        // its entry.
        for (var i = _pointers.Count - 1; i >= 0 && i < _pointers.Count; i--)
        {
            var data = _pointers[i];
            if (data.PointerId == pointerId && data.IsPressed) ReleasePress(data, null, completed: false);
        }
    }

    private void Scroll(Vector2 position, Vector2 delta)
    {
        var data = GetOrCreate(InputSystem.MousePointerId, PointerButton.Left);
        SetPosition(data, position);
        var hit = Raycast(position);
        // Set only for this dispatch and zeroed after it, so later events of the entry carry no
        // old scroll.
        data.ScrollDelta = delta;
        ExecuteEvents.ExecuteHierarchy(hit.GameObject, Prepared(data), ExecuteEvents.Scroll);
        data.ScrollDelta = Vector2.Zero;
    }

    /// <summary>Up, then click and drop when the release completes the gesture, then end drag.</summary>
    private void ReleasePress(PointerEventData data, GameObject? current, bool completed)
    {
        // PointerPress is null once a drag took the press over, so the object does not get a
        // second up.
        ExecuteEvents.Execute(data.PointerPress, Prepared(data), ExecuteEvents.PointerUp);
        if (completed)
        {
            // Handlers are compared, not the objects hit: pressing a button's label and releasing
            // on its icon clicks if both resolve to the button.
            var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
            if (click is not null && click == data.PointerClick && data.EligibleForClick)
                ExecuteEvents.Execute(click, Prepared(data), ExecuteEvents.PointerClick);
            // Sent while PointerDrag is still set, so the drop handler can read what was dragged.
            if (data.PointerDrag is not null && data.IsDragging)
                ExecuteEvents.ExecuteHierarchy(current, Prepared(data), ExecuteEvents.Drop);
        }
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerClick = null;
        if (data.PointerDrag is not null && data.IsDragging) ExecuteEvents.Execute(data.PointerDrag, Prepared(data), ExecuteEvents.EndDrag);
        data.PointerDrag = null;
        data.IsDragging = false;
        data.IsPressed = false;

        if (data.PointerId != InputSystem.MousePointerId)
        {
            // A lifted finger hovers nothing.
            HandlePointerExitAndEnter(data, null);
            _pointers.Remove(data);
        }
        else if (data.Button == PointerButton.Left && current != data.PointerEnter && completed)
        {
            HandlePointerExitAndEnter(data, current);
        }
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPressed) return;
        var threshold = eventSystem.PixelDragThreshold;
        var moved = data.Position - data.PressPosition;
        // Compares squares, which needs no root; the float cast keeps a large threshold from
        // overflowing int. With threshold 10, a move of (6, 8) gives 100 and passes, (6, 7) gives
        // 85 and does not.
        var past = moved.X * moved.X + moved.Y * moved.Y >= (float)threshold * threshold;
        // Recorded even with nothing to drag, since it also rules out a long press.
        if (past) data.MovedPastThreshold = true;
        if (data.PointerDrag is null) return;
        if (!data.IsDragging && (past || !data.UseDragThreshold))
        {
            ExecuteEvents.Execute(data.PointerDrag, Prepared(data), ExecuteEvents.BeginDrag);
            data.IsDragging = true;
        }
        // The begin handler may have ended the press, for example by disabling the event system,
        // which clears PointerDrag.
        if (!data.IsDragging || data.PointerDrag is null) return;
        if (data.PointerPress != data.PointerDrag)
        {
            // The drag takes the press over: the pressed object lets go and will not be clicked.
            ExecuteEvents.Execute(data.PointerPress, Prepared(data), ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, Prepared(data), ExecuteEvents.Drag);
    }

    private void DeselectIfSelectionChanged(GameObject? current, BaseEventData data)
    {
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(current);
        if (selectable != eventSystem.CurrentSelectedGameObject) eventSystem.SetSelectedGameObject(null, data);
    }

    /// <summary>
    /// Exit to every hovered object that is not at or above <paramref name="newEnter"/> (deepest first), then enter
    /// to each object from <paramref name="newEnter"/> up that was not hovered yet. Works from the hovered set
    /// rather than the old target alone, so destroyed or reparented objects cannot leave stale hover behind.
    /// </summary>
    private static void HandlePointerExitAndEnter(PointerEventData data, GameObject? newEnter)
    {
        if (newEnter is { IsDestroyed: true }) newEnter = null;
        var hovered = data.HoveredList;
        if (newEnter == data.PointerEnter && (newEnter is null || hovered.Contains(newEnter))) return;

        // With A holding B and D, and B holding C, moving from C to D exits C and B, keeps A, and
        // enters D.
        for (var t = data.PointerEnter; t is not null; t = t.Parent)
            if (!IsAtOrAbove(t, newEnter) && hovered.Remove(t)) ExecuteEvents.Execute(t, Prepared(data), ExecuteEvents.PointerExit);
        // Catches hovered objects the old target's parent chain no longer reaches, such as after
        // reparenting.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (i >= hovered.Count) continue;
            var t = hovered[i];
            if (IsAtOrAbove(t, newEnter)) continue;
            // Removed before the call, so a handler that leads back here cannot cause a second
            // exit.
            hovered.RemoveAt(i);
            ExecuteEvents.Execute(t, Prepared(data), ExecuteEvents.PointerExit);
        }

        data.PointerEnter = newEnter;
        for (var t = newEnter; t is not null; t = t.Parent)
        {
            if (hovered.Contains(t)) continue;
            hovered.Add(t);
            ExecuteEvents.Execute(t, Prepared(data), ExecuteEvents.PointerEnter);
        }
    }

    private static bool IsAtOrAbove(GameObject candidate, GameObject? target)
    {
        // A null target matches nothing, which is how passing null ends all hover.
        for (var t = target; t is not null; t = t.Parent)
            if (t == candidate) return true;
        return false;
    }

    private static void SetPosition(PointerEventData data, Vector2 position)
    {
        // Must come before Position is overwritten; repeating a position gives a zero delta.
        data.Delta = position - data.Position;
        data.Position = position;
    }

    private static PointerEventData Prepared(PointerEventData data)
    {
        // One instance serves all events of a pointer, so it is reset before each dispatch.
        data.Reset();
        return data;
    }

    private RaycastResult Raycast(Vector2 position) => Raycaster.Raycast(UiWorld.Current, position);

    private PointerEventData? Find(int pointerId, PointerButton button)
    {
        for (var i = 0; i < _pointers.Count; i++)
            if (_pointers[i].PointerId == pointerId && _pointers[i].Button == button) return _pointers[i];
        return null;
    }

    private PointerEventData GetOrCreate(int pointerId, PointerButton button)
    {
        var data = Find(pointerId, button);
        if (data is not null) return data;
        data = new PointerEventData(eventSystem) { PointerId = pointerId, Button = button };
        _pointers.Add(data);
        return data;
    }
}

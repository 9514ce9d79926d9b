/*
 * Feeds synthetic mouse and touch input into a headless UI world and checks which objects receive
 * which pointer events, and in what order. A test builds panels at known coordinates, puts an
 * EventProbe or Clickable on them, queues input through the fixture and then steps frames so the
 * event system delivers it. Handlers append "name:Event" to one list, so the assertions can
 * compare order across objects. Input queued before a single step is handled in sequence within
 * that frame, which several tests rely on.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class PointerGestureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world and the log start
    /// fresh and Dispose tears the world down afterwards.
    /// </summary>
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();

    public void Dispose() => _ui.Dispose();

    private GameObject Root => _ui.Canvas.GameObject;

    /// <summary>
    /// Points the probe at the shared log, because a probe left alone writes to a list of its own
    /// and its events could not be ordered against those of other objects. A probe handles press,
    /// click, drag, drop and scroll alike, so such events stop at its object instead of bubbling
    /// further up.
    /// </summary>
    private EventProbe Probe(GameObject obj)
    {
        var probe = obj.AddComponent<EventProbe>();
        probe.Log = _log;
        return probe;
    }

    /// <summary>Only handles press and click, so a drag handler above it can take the press over.</summary>
    private sealed class Clickable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; set; } = new();
        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}:Down");
        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}:Up");
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}:Click");
    }

    /// <summary>
    /// Builds a button inside a draggable list: Item takes only press and click, while List has a
    /// probe that also takes drags. A press at (50, 50) therefore lands on Item, but a drag from
    /// there has to find its handler one level up.
    /// </summary>
    private Clickable ButtonInList()
    {
        var list = UiFixture.Panel("List", Root, 0, 0, 400, 400);
        Probe(list.GameObject);
        var item = UiFixture.Panel("Item", list.GameObject, 0, 0, 100, 100);
        var clickable = item.GameObject.AddComponent<Clickable>();
        clickable.Log = _log;
        _ui.Step();
        return clickable;
    }

    /// <summary>
    /// The limit is inclusive at 10 units: moving 9 still ends in a click on Item, while moving
    /// exactly 10 starts a drag on List and suppresses the click. Item must get its Up once in both
    /// cases, either when the drag takes the press over or at the release, but not at both.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    [InlineData(40f, false)]
    public void Moving_past_the_drag_threshold_hands_the_press_to_the_drag_handler_and_cancels_the_click(float distance, bool clicked)
    {
        ButtonInList();
        _ui.Move(50, 50);
        _ui.Press(50, 50);
        _ui.Step();
        _ui.Move(50, 50 + distance);
        _ui.Step();
        _ui.Release(50, 50 + distance);
        _ui.Step();
        Assert.Equal(clicked, _log.Contains("Item:Click"));
        Assert.Equal(!clicked, _log.Contains("List:BeginDrag"));
        Assert.Equal(1, _log.Count(l => l == "Item:Up"));
    }

    /// <summary>
    /// NoThreshold clears the flag while the press is being handled, before the motion is looked
    /// at. A move of 1 unit, far below the usual 10, is then enough to begin the drag.
    /// </summary>
    [Fact]
    public void A_handler_that_turns_the_threshold_off_on_press_drags_from_the_first_motion()
    {
        var knob = UiFixture.Panel("Knob", Root, 0, 0, 100, 100);
        knob.GameObject.AddComponent<NoThreshold>();
        Probe(knob.GameObject);
        _ui.Step();
        _ui.Press(50, 50, pointer: 0);
        _ui.Move(51, 50, pointer: 0);
        _ui.Step();
        Assert.Contains("Knob:BeginDrag", _log);
    }

    private sealed class NoThreshold : Component, IInitializePotentialDragHandler
    {
        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
    }

    /// <summary>
    /// Both moves are queued in one frame yet handled one by one: the move to x=80 begins the drag
    /// and gives the first Drag, and the move to x=350 gives Exit, Enter and the second Drag. Hover
    /// is updated before Drag, and Drop reaches the target before EndDrag reaches the source. The
    /// final To:Exit appears because this pointer stops hovering once released.
    /// </summary>
    [Fact]
    public void Drag_sequence_runs_in_order_and_drops_on_the_object_under_the_release()
    {
        var from = UiFixture.Panel("From", Root, 0, 0, 100, 100);
        var to = UiFixture.Panel("To", Root, 300, 0, 100, 100);
        var fromProbe = Probe(from.GameObject);
        Probe(to.GameObject);
        _ui.Step();
        _ui.Press(50, 50, pointer: 0);
        _ui.Step();
        _ui.Move(80, 50, pointer: 0);
        _ui.Move(350, 50, pointer: 0);
        _ui.Step();
        _ui.Release(350, 50, pointer: 0);
        _ui.Step();
        // The filter on "elect" removes both Select and Deselect entries, since a press can also
        // change the selection and that is not under test here.
        Assert.Equal(
            ["From:Enter", "From:Down", "From:InitDrag", "From:BeginDrag", "From:Drag", "From:Exit", "To:Enter", "From:Drag",
             "From:Up", "To:Drop", "From:EndDrag", "To:Exit"],
            _log.Where(l => !l.Contains("elect", StringComparison.Ordinal)));
        // PressPosition keeps the point where the press began even though the release was at
        // x=350.
        Assert.Equal(new Vector2(50, 50), fromProbe.Last!.PressPosition);
        Assert.False(fromProbe.Last.IsDragging);
    }

    /// <summary>
    /// The hold is 0.4 seconds at most by the first check and at least 0.5 after the next step, so
    /// the event falls between them. The further 0.5 seconds show that it does not repeat. The move
    /// to (55, 52) covers about 5.4 units, so the press still counts as still.
    /// </summary>
    [Fact]
    public void Long_press_fires_once_after_half_a_second_and_then_no_click_follows()
    {
        var point = UiFixture.Panel("Point", Root, 0, 0, 100, 100);
        Probe(point.GameObject);
        _ui.Step();
        _ui.Move(50, 50);
        _ui.Press(50, 50);
        _ui.Step(0.1);
        _ui.Move(55, 52); // still within the drag threshold
        _ui.Step(0.3);
        Assert.DoesNotContain("Point:LongPress", _log);
        _ui.Step(0.2);
        _ui.Step(0.5);
        Assert.Equal(1, _log.Count(l => l == "Point:LongPress"));
        _ui.Release(55, 52);
        _ui.Step();
        Assert.DoesNotContain("Point:Click", _log);
        Assert.Contains("Point:Up", _log);
    }

    /// <summary>
    /// The pointer goes 20 units away and back within one frame, so its final position equals the
    /// press position. Only a check made on each move, and remembered, can rule the long press out.
    /// </summary>
    [Fact]
    public void No_long_press_once_the_pointer_moved_past_the_threshold()
    {
        var point = UiFixture.Panel("Point", Root, 0, 0, 100, 100);
        Probe(point.GameObject);
        _ui.Step();
        _ui.Press(50, 50, pointer: 0);
        _ui.Step();
        _ui.Move(70, 50, pointer: 0);
        _ui.Move(50, 50, pointer: 0); // coming back does not make it a still press again
        _ui.Step(1.0);
        Assert.DoesNotContain("Point:LongPress", _log);
    }

    /// <summary>
    /// Events run from the innermost object outwards. Going from A to B leaves Panel without any
    /// event, because the pointer is still inside it; leaving everything exits B first and then
    /// Panel.
    /// </summary>
    [Fact]
    public void Enter_and_exit_go_to_each_object_between_the_old_and_new_target_and_their_common_parent()
    {
        var panel = UiFixture.Panel("Panel", Root, 0, 0, 400, 400);
        var a = UiFixture.Panel("A", panel.GameObject, 0, 0, 100, 100);
        var b = UiFixture.Panel("B", panel.GameObject, 200, 0, 100, 100);
        Probe(panel.GameObject);
        Probe(a.GameObject);
        Probe(b.GameObject);
        _ui.Step();
        _ui.Move(50, 50);
        _ui.Step();
        Assert.Equal(["A:Enter", "Panel:Enter"], _log);
        _log.Clear();
        _ui.Move(250, 50);
        _ui.Step();
        Assert.Equal(["A:Exit", "B:Enter"], _log);
        _log.Clear();
        _ui.Move(1000, 1000);
        _ui.Step();
        Assert.Equal(["B:Exit", "Panel:Exit"], _log);
    }

    /// <summary>
    /// A has no probe, so the log shows only Panel and B. Once A is gone the pointer rests on Panel
    /// directly, and Panel must still count as entered; otherwise a second Panel:Enter would appear
    /// before B:Enter.
    /// </summary>
    [Fact]
    public void Destroying_the_hovered_object_does_not_enter_its_parent_twice()
    {
        var panel = UiFixture.Panel("Panel", Root, 0, 0, 400, 400);
        var a = UiFixture.Panel("A", panel.GameObject, 0, 0, 100, 100);
        var b = UiFixture.Panel("B", panel.GameObject, 200, 0, 100, 100);
        Probe(panel.GameObject);
        Probe(b.GameObject);
        _ui.Move(50, 50);
        _ui.Step();
        GameObject.Destroy(a.GameObject);
        _ui.Step();
        _ui.Move(250, 50);
        _ui.Step();
        Assert.Equal(["Panel:Enter", "B:Enter"], _log);
    }

    /// <summary>
    /// A first covers x from 0 to 100, so the pointer at 150 misses it. Shifting A by 100 puts it
    /// under the pointer, and the Enter must come from a new hit test in the next frame, as no move
    /// is sent.
    /// </summary>
    [Fact]
    public void Hover_follows_ui_that_moves_under_a_still_mouse()
    {
        var a = UiFixture.Panel("A", Root, 0, 0, 100, 100);
        Probe(a.GameObject);
        _ui.Step();
        _ui.Move(150, 50);
        _ui.Step();
        a.Transform.AnchoredPosition = new Vector2(100, 0);
        _ui.Step();
        Assert.Equal(["A:Enter"], _log);
    }

    /// <summary>
    /// The touches are released in the opposite order to their presses, so a press state shared
    /// between pointers would pair a release with the wrong panel.
    /// </summary>
    [Fact]
    public void Two_touches_press_and_click_independently()
    {
        var left = UiFixture.Panel("Left", Root, 0, 0, 100, 100);
        var right = UiFixture.Panel("Right", Root, 500, 0, 100, 100);
        left.GameObject.AddComponent<Clickable>().Log = _log;
        right.GameObject.AddComponent<Clickable>().Log = _log;
        _ui.Step();
        _ui.Press(50, 50, pointer: 0);
        _ui.Press(550, 50, pointer: 1);
        _ui.Step();
        _ui.Release(550, 50, pointer: 1);
        _ui.Step();
        _ui.Release(50, 50, pointer: 0);
        _ui.Step();
        Assert.Equal(["Left:Down", "Right:Down", "Right:Up", "Right:Click", "Left:Up", "Left:Click"], _log);
    }

    /// <summary>
    /// Press, move and cancel are handled in one frame. The move of 30 units has started a drag, so
    /// EndDrag is still owed, and Exit comes last because a cancelled touch no longer hovers over
    /// anything.
    /// </summary>
    [Fact]
    public void A_cancelled_touch_lets_go_without_click_or_drop()
    {
        var point = UiFixture.Panel("Point", Root, 0, 0, 100, 100);
        Probe(point.GameObject);
        _ui.Step();
        _ui.Press(50, 50, pointer: 2);
        _ui.Move(80, 50, pointer: 2);
        InputSystem.PointerCancelled(2);
        _ui.Step();
        Assert.Contains("Point:EndDrag", _log);
        Assert.DoesNotContain("Point:Click", _log);
        Assert.DoesNotContain("Point:Drop", _log);
        Assert.Equal("Point:Exit", _log[^1]);
    }

    /// <summary>
    /// The first press ends with an Up but no Click, since it was never released; only the second
    /// press earns the Click. After the release the touch is forgotten, so pointer 3 is over
    /// nothing.
    /// </summary>
    [Fact]
    public void A_second_press_without_a_release_lets_go_of_the_first_and_tracks_the_new_one()
    {
        var item = UiFixture.Panel("Item", Root, 0, 0, 100, 100);
        item.GameObject.AddComponent<Clickable>().Log = _log;
        _ui.Step();
        _ui.Press(50, 50, pointer: 3);
        _ui.Step();
        _ui.Press(60, 60, pointer: 3);
        _ui.Release(60, 60, pointer: 3);
        _ui.Step();
        Assert.Equal(["Item:Down", "Item:Up", "Item:Down", "Item:Up", "Item:Click"], _log);
        Assert.False(_ui.EventSystem.IsPointerOverGameObject(3));
    }

    /// <summary>
    /// The second scroll, at (500, 500), has nothing beneath it and must leave no entry. Last
    /// refers to the event object itself and is read after the frame, so it shows the delta as left
    /// after delivery, not the -3 that was sent.
    /// </summary>
    [Fact]
    public void Scroll_goes_to_the_handler_under_the_position_with_its_delta()
    {
        var list = UiFixture.Panel("List", Root, 0, 0, 100, 100);
        var probe = Probe(list.GameObject);
        Vector2? delta = null;
        _ui.Step();
        InputSystem.Scrolled(new Vector2(50, 50), new Vector2(0, -3));
        InputSystem.Scrolled(new Vector2(500, 500), new Vector2(0, -3));
        _ui.Step();
        Assert.Equal(["List:Scroll"], _log);
        delta = probe.Last!.ScrollDelta; // reset once delivered
        Assert.Equal(Vector2.Zero, delta);
    }

    /// <summary>
    /// Each Click steps 0.1 seconds, so the first two are close enough to count as 2. A pause of a
    /// full second makes the count start again at 1.
    /// </summary>
    [Fact]
    public void Double_click_counts_presses_on_the_same_object()
    {
        var item = UiFixture.Panel("Item", Root, 0, 0, 100, 100);
        var clickable = item.GameObject.AddComponent<EventProbe>();
        _ui.Step();
        _ui.Click(50, 50);
        _ui.Click(50, 50);
        Assert.Equal(2, clickable.Last!.ClickCount);
        _ui.Step(1.0);
        _ui.Click(50, 50);
        Assert.Equal(1, clickable.Last!.ClickCount);
    }
}

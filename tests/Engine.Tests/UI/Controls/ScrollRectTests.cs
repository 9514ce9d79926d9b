/*
 * Checks a scroll view's dragging, end behaviour, inertia, wheel input, normalized positions,
 * layout, events and clipping. The constructor builds one vertical view that most tests drive with
 * simulated pointer input through the UI fixture; tests needing another shape or axis add a second
 * view to the same canvas. Effects are mostly read from the content's anchored position after
 * stepping frames, since input and motion are processed there. Offsets grow as the content moves
 * up, while the normalized vertical position falls from one at the top to zero at the bottom.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;
using static Backgammon.Engine.Tests.UI.Controls.ControlFixtures;

namespace Backgammon.Engine.Tests.UI.Controls;

public sealed class ScrollRectTests : IDisposable
{
    // A 200x200 view at (300, 200)..(500, 400) over content 200 wide and 600 tall: 400 units hidden below.
    private static readonly Vector2 Center = new(400, 300);
    private readonly UiFixture _ui = new(800, 600);
    private readonly ScrollRect _scroll;

    public ScrollRectTests()
    {
        // With no drag threshold the full pointer travel counts, so tests can expect exact
        // offsets.
        _ui.EventSystem.PixelDragThreshold = 0;
        _scroll = ScrollView(_ui.Canvas.GameObject, "Scroll", 300, 200, new Vector2(200, 200), new Vector2(200, 600));
        _scroll.Horizontal = false;
        _ui.Step(Frame);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Zero shows the top of the content and 400 shows its bottom; values outside that range are
    /// past an end.
    /// </summary>
    private float ContentY => _scroll.Content!.AnchoredPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer()
    {
        // The 30 units sideways are ignored because horizontal scrolling is off. The 100 upward
        // leave 300 of the 400 hidden units, so the normalized position is 1 - 100 / 400 = 0.75.
        Drag(_ui, Center, Center + new Vector2(30, 100), release: false);
        Assert.Equal(100f, ContentY, 3);
        Assert.Equal(0f, _scroll.Content!.AnchoredPosition.X);
        Assert.Equal(0.75f, _scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Pulling down by 150 at the top leaves the content at 0, and pulling up by 700 stops at the
    /// 400 hidden units.
    /// </summary>
    [Theory]
    [InlineData(-150f, 0f)]
    [InlineData(700f, 400f)]
    public void Clamped_content_stops_at_its_ends(float pull, float expectedY)
    {
        _scroll.MovementType = MovementType.Clamped;
        Drag(_ui, Center, Center + new Vector2(0, pull), release: false);
        Assert.Equal(expectedY, ContentY, 3);
        _ui.Release(Center.X, Center.Y + pull);
        // The extra frames show that speed left over from the drag does not carry the content past
        // its end after the release.
        _ui.Step(Frame, 30);
        Assert.Equal(expectedY, ContentY, 3);
    }

    [Fact]
    public void Elastic_content_follows_less_past_the_end_and_springs_back_without_overshooting()
    {
        // The spring has to work with inertia off, and without coasting the return comes from the
        // spring alone.
        _scroll.Inertia = false;
        Drag(_ui, Center, Center + new Vector2(0, -100), release: false);

        // Rubber band over a 200-unit view: 100 past the top shows as (1 - 1 / (100 * 0.55 / 200 + 1)) * 200.
        Assert.Equal(-43.137f, ContentY, 2);

        _ui.Release(Center.X, Center.Y - 100);
        var previous = ContentY;
        // Comparing with the preceding frame catches a bounce that a check of the final position
        // would miss. The small tolerances allow for float rounding.
        for (var i = 0; i < 60; i++)
        {
            _ui.Step(Frame);
            Assert.True(ContentY >= previous - 0.0001f, "springs back monotonically");
            Assert.True(ContentY <= 0.0001f, "never overshoots the end");
            previous = ContentY;
        }

        Assert.Equal(0f, ContentY, 3);
        // An exact zero shows that the spring comes to rest and does not keep creeping toward the
        // end by tiny amounts.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void Inertia_decays_by_the_deceleration_rate_per_real_second_even_when_time_is_paused()
    {
        // Without limits, neither a clamp nor a spring at 400 can disturb the measured decay.
        _scroll.MovementType = MovementType.Unrestricted;
        Time.TimeScale = 0f;
        _scroll.Velocity = new Vector2(0, 1000);

        // Ten steps of 0.1 make one second, so the speed is multiplied by the deceleration rate
        // once: 1000 * 0.135 = 135. A zero time scale must not stop this, so the motion has to
        // follow unscaled time.
        _ui.Step(0.1, 10);

        Assert.Equal(1000f * 0.135f, _scroll.Velocity.Y, 0);
        // The distance is only bounded loosely because it depends on how the decay is summed over
        // the steps. At the starting speed throughout it would be 1000.
        Assert.True(ContentY > 300f && ContentY < 1000f, $"coasted {ContentY}");
    }

    [Fact]
    public void A_fling_keeps_moving_after_release_and_stops_at_the_clamp()
    {
        _scroll.MovementType = MovementType.Clamped;
        // Several steps spread the travel over frames, giving the view movement from which to
        // derive a release speed.
        Drag(_ui, Center, Center + new Vector2(0, 60), steps: 3);
        var released = ContentY;
        Assert.True(_scroll.Velocity.Y > 100f, $"velocity {_scroll.Velocity.Y}");

        _ui.Step(Frame, 5);
        Assert.True(ContentY > released, "coasts on");

        // Long enough for the fling to end, either by decay or at the clamp, so the speed must be
        // exactly zero and the offset no more than 400.
        _ui.Step(Frame, 600);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.InRange(ContentY, released, 400f);
    }

    [Fact]
    public void Without_inertia_the_content_stops_on_release()
    {
        _scroll.Inertia = false;
        Drag(_ui, Center, Center + new Vector2(0, 60), steps: 3);
        var released = ContentY;
        _ui.Step(Frame, 10);
        // Equality is exact: not even a small drift is accepted after the release.
        Assert.Equal(released, ContentY);
    }

    [Fact]
    public void Stop_movement_ends_coasting()
    {
        // The speed is cleared before any frame runs, so the content must not move at all.
        _scroll.Velocity = new Vector2(0, 500);
        _scroll.StopMovement();
        _ui.Step(Frame, 5);
        Assert.Equal(0f, ContentY);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Vertical_normalized_position_round_trips_with_one_at_the_top(float value)
    {
        _scroll.VerticalNormalizedPosition = value;
        Assert.Equal(value, _scroll.VerticalNormalizedPosition, 4);
        // The offset runs opposite to the normalized value: 0.25 means 0.75 * 400 = 300 units
        // scrolled down.
        Assert.Equal((1 - value) * 400f, ContentY, 3);
    }

    [Fact]
    public void Horizontal_normalized_position_round_trips_with_zero_at_the_left()
    {
        // Content of 500 in a view of 100 hides 400 units, so 0.75 moves it left by 300. The
        // horizontal value grows to the right, and (0, 1) is the top left corner, where the offset
        // is zero.
        var wide = ScrollView(_ui.Canvas.GameObject, "Wide", 0, 0, new Vector2(100, 100), new Vector2(500, 100));
        wide.HorizontalNormalizedPosition = 0.75f;
        Assert.Equal(0.75f, wide.HorizontalNormalizedPosition, 4);
        Assert.Equal(-300f, wide.Content!.AnchoredPosition.X, 3);
        wide.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(Vector2.Zero, wide.Content.AnchoredPosition);
    }

    [Fact]
    public void Setting_the_position_lays_out_rows_added_in_the_same_frame()
    {
        var content = _scroll.Content!;
        content.GameObject.AddComponent<VerticalLayoutGroup>();
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // This frame settles the still empty content, so the rows added next make its known size
        // out of date.
        _ui.Step(Frame);
        for (var i = 0; i < 10; i++)
            new GameObject($"Row {i}", content.GameObject).AddComponent<LayoutElement>().PreferredHeight = 100;

        // No frame runs between adding the rows and this call, so the setter itself must bring the
        // layout up to date. Ten rows of 100 give 1000 units, and the bottom lies at 1000 - 200 =
        // 800; the old size would give a wrong offset.
        _scroll.VerticalNormalizedPosition = 0;

        Assert.Equal(1000f, content.Rect.Height, 2);
        Assert.Equal(800f, ContentY, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(-3f)]
    public void Content_shorter_than_the_view_stays_put_and_reports_a_finite_position(float value)
    {
        // Content of 50 in a view of 200 leaves nothing to scroll, so the hidden length is not a
        // usable divisor. Any requested value, even -3, must leave the offset at zero and the
        // reported position finite.
        var shortView = ScrollView(_ui.Canvas.GameObject, "Short", 0, 0, new Vector2(200, 200), new Vector2(200, 50));
        shortView.VerticalNormalizedPosition = value;
        _ui.Step(Frame, 10);
        Assert.Equal(Vector2.Zero, shortView.Content!.AnchoredPosition);
        var reported = shortView.NormalizedPosition;
        Assert.True(float.IsFinite(reported.X) && float.IsFinite(reported.Y));
        Assert.InRange(reported.Y, 0f, 1f);
    }

    [Theory]
    [InlineData(MovementType.Clamped)]
    [InlineData(MovementType.Elastic)]
    public void Dragging_short_content_never_leaves_it_out_of_place(MovementType movement)
    {
        var shortView = ScrollView(_ui.Canvas.GameObject, "Short", 0, 0, new Vector2(200, 200), new Vector2(200, 50));
        shortView.MovementType = movement;
        Drag(_ui, new Vector2(100, 100), new Vector2(100, 180));
        // Elastic content may be displaced during the drag, so it gets 60 frames to spring back
        // before the check.
        _ui.Step(Frame, 60);
        Assert.Equal(0f, shortView.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_and_clamps_when_clamped()
    {
        _scroll.ScrollSensitivity = 30f;
        _scroll.MovementType = MovementType.Clamped;

        // A delta of -2 at sensitivity 30 scrolls down by 60. The following delta of 5 would move
        // back 150, to -90, and is clamped to the top.
        InputSystem.Scrolled(Center, new Vector2(0, -2));
        _ui.Step(Frame);
        Assert.Equal(60f, ContentY, 3);

        InputSystem.Scrolled(Center, new Vector2(0, 5));
        _ui.Step(Frame);
        Assert.Equal(0f, ContentY, 3);
    }

    [Fact]
    public void A_vertical_wheel_scrolls_a_horizontal_only_view_sideways()
    {
        var wide = ScrollView(_ui.Canvas.GameObject, "Wide", 0, 0, new Vector2(100, 100), new Vector2(500, 100));
        // With the vertical axis off, the wheel's vertical delta of -3 is applied to the
        // horizontal axis, giving -30 at sensitivity 10.
        wide.Vertical = false;
        wide.ScrollSensitivity = 10f;
        InputSystem.Scrolled(new Vector2(50, 50), new Vector2(0, -3));
        _ui.Step(Frame);
        Assert.Equal(new Vector2(-30, 0), wide.Content!.AnchoredPosition);
    }

    [Fact]
    public void Value_changes_are_raised_once_per_frame_of_movement_with_the_normalized_position()
    {
        var seen = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(seen.Add);
        // Idle frames must stay silent, so the list is still empty before the content moves.
        _ui.Step(Frame, 3);
        Assert.Empty(seen);

        // The content is moved directly, bypassing the scroll view, which has to notice the new
        // offset while stepping. One move over three frames gives one event, with 1 - 200 / 400 =
        // 0.5.
        _scroll.Content!.AnchoredPosition = new Vector2(0, 200);
        _ui.Step(Frame, 3);
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 4);
    }

    [Fact]
    public void Drag_hooks_reach_subclasses_and_listeners_in_order()
    {
        var custom = ScrollView<LoggingScrollRect>(_ui.Canvas.GameObject, "Custom", 600, 0, new Vector2(100, 100), new Vector2(100, 400));
        custom.Inertia = false;
        // Listeners and overrides write to the same log, so its order shows how they interleave.
        custom.DragBegan.AddListener(_ => custom.Log.Add("began"));
        custom.Dragged.AddListener(_ => custom.Log.Add("dragged"));
        custom.DragEnded.AddListener(_ => custom.Log.Add("ended"));
        _ui.Step(Frame);

        Drag(_ui, new Vector2(650, 50), new Vector2(650, 80), steps: 1);

        // The overrides log before calling the base method, and the base method raises the event.
        // An override therefore comes directly before its listener in each pair.
        Assert.Equal(["override begin", "began", "override drag", "dragged", "override drag", "dragged", "override end", "ended"], custom.Log);
        Assert.Equal(30f, custom.Content!.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Records when the virtual drag hooks run. The base calls are required: they move the content
    /// and raise the events that the test listens for.
    /// </summary>
    private sealed class LoggingScrollRect : ScrollRect
    {
        public List<string> Log { get; } = new();

        public override void OnBeginDrag(PointerEventData eventData)
        {
            Log.Add("override begin");
            base.OnBeginDrag(eventData);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            Log.Add("override drag");
            base.OnDrag(eventData);
        }

        public override void OnEndDrag(PointerEventData eventData)
        {
            Log.Add("override end");
            base.OnEndDrag(eventData);
        }
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        // The row fills the top 100 units of the content, which shows on screen at 300..400, so
        // the drag starting at 340 presses the button. The drag ends at 420, outside the view, and
        // must still count in full.
        var row = UiFixture.Panel("Row", _scroll.Content!.GameObject, 0, 500, 200, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        _scroll.Inertia = false;
        _ui.Step(Frame);

        Drag(_ui, Center + new Vector2(0, 40), Center + new Vector2(0, 120));

        // Once the press turns into a drag it must no longer count as a click when the button is
        // released.
        Assert.Equal(0, clicks);
        Assert.Equal(80f, ContentY, 3);

        // The row now shows at 380..400 (the rest is above the view); a plain tap still clicks it.
        _ui.Click(Center.X, 390);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Only_the_primary_button_drags()
    {
        // The steps are spelled out here to use the right button. The same 80 units with the
        // primary button would have moved the content.
        _ui.Move(Center.X, Center.Y);
        _ui.Press(Center.X, Center.Y, button: PointerButton.Right);
        _ui.Step(Frame);
        _ui.Move(Center.X, Center.Y + 80);
        _ui.Step(Frame);
        _ui.Release(Center.X, Center.Y + 80, button: PointerButton.Right);
        _ui.Step(Frame);
        Assert.Equal(0f, ContentY);
    }

    [Fact]
    public void The_viewport_clips_the_content()
    {
        var item = new GameObject("Item", _scroll.Content!.GameObject);
        // The item fills the 600-unit content and so reaches beyond the 200-unit view, which makes
        // clipping necessary. The quad must carry the viewport's world rectangle as its clip.
        item.Transform.StretchToParent();
        item.AddComponent<Image>();
        _ui.Step(Frame);

        var renderer = _ui.Render();
        var viewport = _scroll.Viewport!.WorldRect;
        Assert.Contains(renderer.Quads, q => q.Clip == viewport);
        Assert.NotNull(_scroll.Viewport.GameObject.GetComponent<RectMask>());
    }
}

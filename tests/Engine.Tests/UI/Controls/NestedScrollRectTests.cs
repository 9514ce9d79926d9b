/*
 * Checks how two nested scroll views with crossed axes share pointer input. The constructor puts a
 * vertical list inside the content of a horizontal carousel, so a pointer at the common centre is
 * over both. The tests then drag or turn the wheel there and read both content offsets to see
 * which view took the movement. Inertia is off in both, so the offsets reflect the input alone and
 * not coasting.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;
using static Backgammon.Engine.Tests.UI.Controls.ControlFixtures;

namespace Backgammon.Engine.Tests.UI.Controls;

public sealed class NestedScrollRectTests : IDisposable
{
    // A horizontal carousel whose first page is a vertical list; both views are 200x200 at (300, 200).
    private static readonly Vector2 Center = new(400, 300);
    private readonly UiFixture _ui = new(800, 600);
    private readonly ScrollRect _outer;
    private readonly ScrollRect _inner;

    public NestedScrollRectTests()
    {
        // A nonzero threshold means the pointer has to travel before a drag begins. The drag tests
        // therefore accept more than 90 of the 120 units instead of an exact distance.
        _ui.EventSystem.PixelDragThreshold = 5;
        _outer = ScrollView(_ui.Canvas.GameObject, "Carousel", 300, 200, new Vector2(200, 200), new Vector2(800, 200));
        _outer.Vertical = false;
        _outer.Inertia = false;
        _inner = ScrollView(_outer.Content!.GameObject, "List", 0, 0, new Vector2(200, 200), new Vector2(200, 600));
        _inner.Horizontal = false;
        _inner.Inertia = false;
        _ui.Step(Frame);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_sideways_drag_on_the_inner_list_moves_the_outer_carousel()
    {
        // The move is mostly sideways, 120 against 10, so it belongs to the carousel even though
        // the list is under the pointer. The button stays down so that IsDragging can be observed
        // before the release.
        Drag(_ui, Center, Center + new Vector2(-120, 10), steps: 6, release: false);
        Assert.True(_outer.IsDragging);
        Assert.True(_outer.Content!.AnchoredPosition.X < -90f, $"outer at {_outer.Content.AnchoredPosition.X}");
        Assert.Equal(0f, _inner.Content!.AnchoredPosition.Y);

        _ui.Release(Center.X - 120, Center.Y + 10);
        _ui.Step(Frame);
        // Both views are checked after the release, because the drag started over one and moved
        // the other; neither may stay stuck in its dragging state.
        Assert.False(_outer.IsDragging);
        Assert.False(_inner.IsDragging);
    }

    [Fact]
    public void A_drag_along_the_inner_axis_stays_with_the_inner_list()
    {
        Drag(_ui, Center, Center + new Vector2(10, 120), steps: 6);
        Assert.True(_inner.Content!.AnchoredPosition.Y > 90f, $"inner at {_inner.Content.AnchoredPosition.Y}");
        Assert.Equal(0f, _outer.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void A_wheel_turned_across_the_inner_list_scrolls_the_outer_carousel()
    {
        _outer.ScrollSensitivity = 10;
        _inner.ScrollSensitivity = 10;

        // The sideways wheel delta of 3 times the sensitivity of 10 gives 30 units, applied to the
        // carousel as -30 because the list cannot move horizontally.
        InputSystem.Scrolled(Center, new Vector2(3, 0));
        _ui.Step(Frame);
        Assert.Equal(new Vector2(-30, 0), _outer.Content!.AnchoredPosition);
        Assert.Equal(Vector2.Zero, _inner.Content!.AnchoredPosition);

        // A vertical delta of -2 stays with the list and moves it up by 20. The carousel must keep
        // its earlier -30.
        InputSystem.Scrolled(Center, new Vector2(0, -2));
        _ui.Step(Frame);
        Assert.Equal(new Vector2(0, 20), _inner.Content.AnchoredPosition);
        Assert.Equal(new Vector2(-30, 0), _outer.Content.AnchoredPosition);
    }

    [Fact]
    public void Hand_off_can_be_turned_off_for_views_that_route_drags_themselves()
    {
        // With the hand-off disabled, the same sideways drag that moves the carousel in the first
        // test leaves it at zero.
        _inner.HandOffCrossAxisDrags = false;
        Drag(_ui, Center, Center + new Vector2(-120, 10), steps: 6);
        Assert.Equal(0f, _outer.Content!.AnchoredPosition.X);
    }
}

/*
 * Checks which object a point on the screen hits when panels overlap, and how canvas order, canvas
 * groups, masks and raycast flags change the answer. Most tests lay out overlapping rectangles,
 * step once so the layout is in place, and ask the event system directly through HitAt, without
 * any pointer input. The last test sends real clicks and moves to check that events travel from
 * the hit object up to a handler.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class RaycastRoutingTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private GameObject Root => _ui.Canvas.GameObject;

    /// <summary>
    /// Gives the name of the topmost object at the point, or null when nothing there takes
    /// raycasts.
    /// </summary>
    private string? HitAt(float x, float y) => _ui.EventSystem.Raycast(new Vector2(x, y)).GameObject?.Name;

    /// <summary>
    /// Back covers 0 to 200 and Front 100 to 300 on both axes, so (150, 150) lies in both and the
    /// later sibling wins. Child covers 10 to 30 and beats its own parent at (15, 15).
    /// </summary>
    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        var back = UiFixture.Panel("Back", Root, 0, 0, 200, 200);
        UiFixture.Panel("Front", Root, 100, 100, 200, 200);
        UiFixture.Panel("Child", back.GameObject, 10, 10, 20, 20);
        _ui.Step();
        Assert.Equal("Front", HitAt(150, 150));
        Assert.Equal("Back", HitAt(50, 50));
        Assert.Equal("Child", HitAt(15, 15));
        Assert.Null(HitAt(500, 500));
    }

    [Fact]
    public void Higher_sorting_order_wins_over_hierarchy_order()
    {
        var top = UiFixture.NewCanvas("Popup", sortingOrder: 50);
        UiFixture.Panel("PopupPanel", top.GameObject, 0, 0, 100, 100);
        var later = UiFixture.NewCanvas("Later");
        UiFixture.Panel("LaterPanel", later.GameObject, 0, 0, 100, 100);
        _ui.Step();
        Assert.Equal("PopupPanel", HitAt(50, 50));
        // No step follows, so the new order has to count at the very next raycast.
        top.SortingOrder = -1;
        Assert.Equal("LaterPanel", HitAt(50, 50));
    }

    /// <summary>
    /// List sorts at 10 against 5 for Later, although it sits inside a canvas of order 0. Having
    /// its own sorting does not free it from Holder's group: once that stops blocking, the hit
    /// falls through to LaterPanel.
    /// </summary>
    [Fact]
    public void A_nested_canvas_with_its_own_sorting_is_hit_by_its_order_and_still_obeys_groups_above_it()
    {
        var holder = UiFixture.Box("Holder", Root, 0, 0, 100, 100);
        var group = holder.AddComponent<CanvasGroup>();
        var list = UiFixture.Box("List", holder, 0, 0, 100, 100).AddComponent<Canvas>();
        list.OverrideSorting = true;
        list.SortingOrder = 10;
        UiFixture.Panel("ListItem", list.GameObject, 0, 0, 100, 100);
        var later = UiFixture.NewCanvas("Later", sortingOrder: 5);
        UiFixture.Panel("LaterPanel", later.GameObject, 0, 0, 100, 100);
        _ui.Step();
        Assert.Equal("ListItem", HitAt(50, 50));
        group.BlocksRaycasts = false;
        Assert.Equal("LaterPanel", HitAt(50, 50));
    }

    /// <summary>
    /// Three later siblings cover Below completely, each switched off in a different way: by flag,
    /// by inactive object and by disabled component. Any one of them still taking raycasts would
    /// win over Below.
    /// </summary>
    [Fact]
    public void Targets_that_do_not_take_raycasts_let_the_pointer_through()
    {
        UiFixture.Panel("Below", Root, 0, 0, 100, 100);
        var overlay = UiFixture.Panel("Overlay", Root, 0, 0, 100, 100);
        overlay.RaycastTarget = false;
        var hidden = UiFixture.Panel("Hidden", Root, 0, 0, 100, 100);
        hidden.GameObject.SetActive(false);
        var disabled = UiFixture.Panel("Disabled", Root, 0, 0, 100, 100);
        disabled.Enabled = false;
        _ui.Step();
        Assert.Equal("Below", HitAt(50, 50));
    }

    /// <summary>
    /// PopupPanel fills the lower half of Popup (y 0 to 50) and Island the upper half (50 to 100).
    /// Island's group ignores the one on Popup, so y=75 hits Island while y=25 passes through to
    /// Below until the outer group blocks again.
    /// </summary>
    [Fact]
    public void Canvas_group_that_does_not_block_lets_pointers_reach_what_is_below_unless_a_child_group_ignores_it()
    {
        UiFixture.Panel("Below", Root, 0, 0, 100, 100);
        var popup = UiFixture.Box("Popup", Root, 0, 0, 100, 100);
        var group = popup.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiFixture.Panel("PopupPanel", popup, 0, 0, 100, 50);
        var island = UiFixture.Box("Island", popup, 0, 50, 100, 50);
        var islandGroup = island.AddComponent<CanvasGroup>();
        islandGroup.IgnoreParentGroups = true;
        island.AddComponent<Image>();
        _ui.Step();
        Assert.Equal("Below", HitAt(50, 25));
        Assert.Equal("Island", HitAt(50, 75));
        group.BlocksRaycasts = true;
        Assert.Equal("PopupPanel", HitAt(50, 25));
    }

    /// <summary>
    /// In root coordinates Outer spans x 0 to 100, Inner 50 to 150 and Content -50 to 250. Content
    /// lies under all three points, so only the overlap of the masks, 50 to 100, decides. The mask
    /// boxes have no image and cannot be hit themselves.
    /// </summary>
    [Fact]
    public void Masked_children_are_hit_only_inside_every_enclosing_mask()
    {
        var outer = UiFixture.Box("Outer", Root, 0, 0, 100, 100);
        outer.AddComponent<RectMask>();
        var inner = UiFixture.Box("Inner", outer, 50, 0, 100, 100);
        inner.AddComponent<RectMask>();
        UiFixture.Panel("Content", inner, -100, 0, 300, 100);
        _ui.Step();
        Assert.Equal("Content", HitAt(75, 50));
        Assert.Null(HitAt(25, 50)); // inside outer, outside inner
        Assert.Null(HitAt(125, 50)); // inside inner, outside outer
    }

    /// <summary>
    /// The click at (25, 25) hits Icon, which has no handler, so Row receives it as the nearest
    /// ancestor that does.
    /// </summary>
    [Fact]
    public void Events_bubble_to_the_nearest_handler_up_the_hierarchy()
    {
        var log = new List<string>();
        var row = UiFixture.Panel("Row", Root, 0, 0, 200, 100);
        row.GameObject.AddComponent<EventProbe>().Log = log;
        var icon = UiFixture.Panel("Icon", row.GameObject, 0, 0, 50, 50);
        _ui.Click(25, 25);
        Assert.Contains("Row:Click", log);
        Assert.True(_ui.EventSystem.IsPointerOverGameObject());
        _ui.Move(900, 900);
        _ui.Step();
        Assert.False(_ui.EventSystem.IsPointerOverGameObject());
        _ = icon;
    }
}

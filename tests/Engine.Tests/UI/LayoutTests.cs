/*
 * Checks how the horizontal, vertical and grid layout groups place and size their children, and
 * how layout elements, nested groups and size fitters feed into that. A typical test builds a
 * container and children through the helpers, sets up the group, calls Step so that the pending
 * layout runs, and compares rectangles. Placed turns world rectangles into offsets from the
 * container's top-left corner, the frame used for the expected positions. Later tests cover when
 * layout runs again: after a change, on a forced rebuild, and not while everything is settled.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private GameObject Container(float w, float h) => UiFixture.Box("Container", _ui.Canvas.GameObject, 0, 0, w, h);

    /// <summary>
    /// Children start stacked at the same spot and differ only in size, so the distinct positions
    /// found later come from the group.
    /// </summary>
    private static GameObject[] Children(GameObject parent, params (float W, float H)[] sizes) =>
        sizes.Select((s, i) => UiFixture.Box($"C{i}", parent, 0, 0, s.W, s.H)).ToArray();

    /// <summary>Child rectangles relative to the container's top-left corner: x right, y down.</summary>
    private static Rect[] Placed(GameObject container, IEnumerable<GameObject> children)
    {
        var origin = container.Transform.WorldRect;
        return children.Select(c =>
        {
            var r = c.Transform.WorldRect;
            // World y grows upwards, so the distance from the top is the container's YMax less the
            // child's YMax.
            return new Rect(r.X - origin.X, origin.YMax - r.YMax, r.Width, r.Height);
        }).ToArray();
    }

    /// <summary>
    /// The children take 40 + 10 + 50 = 100 of the 380 inside the padding. Centred, they start at
    /// 10 + 280 / 2 = 150; at the right, at 390 - 100 = 290. Across the 60 high inner area, the 30
    /// high child sits at 20, 35 or 50, while the 60 high one fills it and stays at 20.
    /// </summary>
    [Theory]
    [InlineData(false, TextAnchor.UpperLeft, 10, 20, 60, 20)]
    [InlineData(true, TextAnchor.UpperLeft, 10, 20, 70, 20)]
    [InlineData(false, TextAnchor.MiddleCenter, 150, 35, 200, 20)]
    [InlineData(false, TextAnchor.LowerRight, 290, 50, 340, 20)]
    public void Horizontal_group_places_children_with_padding_spacing_alignment_and_reverse(bool reverse, TextAnchor alignment,
        float firstX, float firstY, float secondX, float secondY)
    {
        var container = Container(400, 100);
        var group = container.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 20);
        group.Spacing = 10;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        group.ReverseArrangement = reverse;
        var children = Children(container, (40, 30), (50, 60));
        _ui.Step();
        var placed = Placed(container, children);
        // Puts the pair in left-to-right order. Reversed, the 50-wide second child leads, so the
        // other starts at 10 + 50 + 10 = 70.
        var (first, second) = reverse ? (placed[1], placed[0]) : (placed[0], placed[1]);
        Assert.Equal(new Vector2(firstX, firstY), first.Min);
        Assert.Equal(new Vector2(secondX, secondY), second.Min);
        // The group was not told to control sizes, so it may move the children but must not resize
        // them.
        Assert.Equal(new Vector2(40, 30), placed[0].Size);
    }

    [Fact]
    public void Vertical_group_controlling_size_lerps_min_to_preferred_and_shares_the_rest_by_flexibility()
    {
        var container = Container(100, 300);
        var group = container.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = false;
        var children = Children(container, (0, 0), (0, 0), (0, 0));
        // All three ask for the same minimum and preferred height and differ only in flexibility,
        // so any difference in the results comes from sharing out the spare space.
        Element(children[0], min: 20, preferred: 50, flexible: 0);
        Element(children[1], min: 20, preferred: 50, flexible: 1);
        Element(children[2], min: 20, preferred: 50, flexible: 3);
        _ui.Step();
        var placed = Placed(container, children);
        // 150 preferred of 300: the extra 150 goes 1:3 to the flexible ones.
        Assert.Equal([50f, 87.5f, 162.5f], placed.Select(r => r.Height));
        // The shares are 37.5 and 112.5, added to the preferred 50. Each top is the sum of the
        // heights before it.
        Assert.Equal([0f, 50f, 137.5f], placed.Select(r => r.Y));
        Assert.All(placed, r => Assert.Equal(100, r.Width));

        // The height is now a third of the way from 60 to 150, so each child gets 20 + 30 / 3 =
        // 30. Flexibility plays no part while there is less than the preferred total.
        container.Transform.SizeDelta = new Vector2(100, 90); // between min (60) and preferred (150)
        _ui.Step();
        Assert.Equal([30f, 30f, 30f], Placed(container, children).Select(r => r.Height));
    }

    /// <summary>
    /// The plain object has a layout element but no group, so it breaks the chain of groups. The
    /// inner group must still be found and laid out: its 200 height is split into two rows of 100.
    /// </summary>
    [Fact]
    public void A_group_under_a_plain_object_inside_another_group_lays_out_its_own_children()
    {
        var outer = Container(300, 300);
        var column = outer.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        var plain = Children(outer, (0, 0))[0];
        Element(plain, min: 0, preferred: 200, flexible: 0);
        var inner = UiFixture.Box("Inner", plain, 0, 0, 100, 200);
        var rows = inner.AddComponent<VerticalLayoutGroup>();
        rows.ChildControlHeight = true;
        rows.ChildForceExpandHeight = true;
        var children = Children(inner, (100, 0), (100, 0));
        _ui.Step();

        Assert.Equal([0f, 100f], Placed(inner, children).Select(r => r.Y));
        Assert.All(Placed(inner, children), r => Assert.Equal(100, r.Height));
    }

    /// <summary>
    /// Values are listed by child, not by position. From the top padding of 5, tops go 5, 5 + 30 +
    /// 10 = 45, then 45 + 40 + 10 = 95. Reversed, the last child is at 5, the middle one at 35 and
    /// the first at 85.
    /// </summary>
    [Theory]
    [InlineData(false, new float[] { 5, 45, 95 })]
    [InlineData(true, new float[] { 85, 35, 5 })]
    public void Vertical_group_stacks_from_the_top_or_in_reverse(bool reverse, float[] tops)
    {
        var container = Container(100, 300);
        var group = container.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 5, 5);
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        group.ReverseArrangement = reverse;
        var children = Children(container, (50, 30), (50, 40), (50, 20));
        _ui.Step();
        Assert.Equal(tops, Placed(container, children).Select(r => r.Y));
    }

    [Fact]
    public void Force_expand_without_size_control_spreads_children_over_equal_cells()
    {
        var container = Container(300, 50);
        var group = container.AddComponent<HorizontalLayoutGroup>();
        // Force expansion is left at its default, which this test relies on being on. Each child
        // gets a cell 100 wide and, at its own width of 50, is centred 25 into it.
        group.ChildAlignment = TextAnchor.UpperCenter;
        var children = Children(container, (50, 10), (50, 10), (50, 10));
        _ui.Step();
        Assert.Equal([25f, 125f, 225f], Placed(container, children).Select(r => r.X));
    }

    [Fact]
    public void Ignored_and_inactive_children_are_left_out()
    {
        var container = Container(400, 100);
        var group = container.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var children = Children(container, (40, 10), (40, 10), (40, 10));
        // An ignored child keeps the position it was given, and neither it nor the inactive one
        // takes up room, so the third child starts at 0.
        children[0].AddComponent<LayoutElement>().IgnoreLayout = true;
        children[0].Transform.AnchoredPosition = new Vector2(333, 0);
        children[1].SetActive(false);
        _ui.Step();
        Assert.Equal(0, Placed(container, [children[2]])[0].X);
        Assert.Equal(333, children[0].Transform.AnchoredPosition.X);
    }

    [Fact]
    public void Adding_showing_or_resizing_a_child_lays_the_group_out_again()
    {
        var container = Container(400, 100);
        var group = container.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var children = Children(container, (40, 10), (40, 10)).ToList();
        _ui.Step();
        // Two changes fall into one step: a child is added and the first is hidden. The remaining
        // two must close up to 0 and 40.
        children.Add(UiFixture.Box("Late", container, 0, 0, 40, 10));
        children[0].SetActive(false);
        _ui.Step();
        Assert.Equal([0f, 40f], Placed(container, children.Skip(1)).Select(r => r.X));
        // Resizing a child directly, without touching the group, must still push the next one from
        // 40 to 70.
        children[1].Transform.SizeDelta = new Vector2(70, 10);
        _ui.Step();
        Assert.Equal(70, Placed(container, children.Skip(2))[0].X);
    }

    [Fact]
    public void Nested_groups_report_their_preferred_size_to_the_parent()
    {
        var container = Container(500, 100);
        var outer = container.AddComponent<HorizontalLayoutGroup>();
        outer.ChildControlWidth = true;
        outer.ChildForceExpandWidth = false;
        // The row starts with no size, so its width of 61 can only come from what its inner group
        // reports to the outer one. The next child then starts at 61, as the outer group sets no
        // spacing.
        var row = UiFixture.Box("Row", container, 0, 0, 0, 0);
        var inner = row.AddComponent<HorizontalLayoutGroup>();
        inner.Spacing = 5;
        inner.Padding = new RectOffset(3, 3, 0, 0);
        inner.ChildForceExpandWidth = false;
        Children(row, (20, 10), (30, 10));
        var after = UiFixture.Box("After", container, 0, 0, 0, 0);
        Element(after, min: 0, preferred: 10, flexible: -1);
        _ui.Step();
        Assert.Equal(3 + 20 + 5 + 30 + 3, row.Transform.Rect.Width);
        Assert.Equal(61, Placed(container, [after])[0].X);
    }

    /// <summary>
    /// The array holds x, y pairs by child, as attribute arguments cannot be vectors. Two 50 by 30
    /// cells with gaps of 10 exactly fill 110 by 70, so a cell's x is 0 or 60 and its y 0 or 40.
    /// Along the vertical axis the second child goes below the first, at (0, 40), and the third
    /// starts the next column.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, new float[] { 0, 0, 60, 0, 0, 40 })]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, new float[] { 60, 0, 0, 0, 60, 40 })]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, new float[] { 0, 0, 0, 40, 60, 0 })]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, new float[] { 0, 40, 60, 40, 0, 0 })]
    public void Grid_fills_cells_from_the_start_corner_along_the_start_axis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, float[] xy)
    {
        var container = Container(110, 70);
        var grid = container.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 30);
        grid.Spacing = new Vector2(10, 10);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 2;
        var children = Children(container, (1, 1), (1, 1), (1, 1));
        _ui.Step();
        var placed = Placed(container, children);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector2(xy[2 * i], xy[2 * i + 1]), placed[i].Min);
            // The children were made 1 by 1, so this shows that a grid sets their size as well as
            // their place.
            Assert.Equal(new Vector2(50, 30), placed[i].Size);
        }
    }

    [Fact]
    public void Grid_reports_rows_needed_so_a_fitter_can_size_scroll_content()
    {
        // The starting height of 10 is too small on purpose: the fitter must replace it with the
        // height the grid asks for. The width is what decides the column count, since 2 * 100 + 10
        // uses exactly the 210 inside the padding.
        var content = Container(230, 10);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 40);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new RectOffset(10, 10, 10, 10);
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Children(content, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));
        _ui.Step();
        // Two columns fit 230 - 20; five items take three rows.
        Assert.Equal(10 + 3 * 40 + 2 * 5 + 10, content.Transform.Rect.Height);
    }

    [Fact]
    public void Content_size_fitter_follows_a_vertical_list_as_rows_are_added()
    {
        var content = Container(200, 0);
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        list.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Children(content, (200, 30), (200, 30));
        _ui.Step();
        // Two rows and one gap: 30 + 4 + 30 = 64. The third row adds another 34 for 98, with no
        // call to the fitter or the group.
        Assert.Equal(64, content.Transform.Rect.Height);
        UiFixture.Box("Third", content, 0, 0, 200, 30);
        _ui.Step();
        Assert.Equal(98, content.Transform.Rect.Height);
    }

    [Fact]
    public void Layout_element_with_higher_priority_overrides_the_image_size()
    {
        var container = Container(400, 100);
        var group = container.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = false;
        var icon = UiFixture.Panel("Icon", container, 0, 0, 0, 0);
        icon.Sprite = new Rendering.Sprite("S", new Rendering.Texture("T", 64, 32, new byte[64 * 32 * 4]));
        _ui.Step();
        // With no other element present, the sprite's width of 64 pixels becomes the image's
        // preferred width.
        Assert.Equal(64, icon.Transform.Rect.Width);
        var element = icon.GameObject.AddComponent<LayoutElement>();
        // Adding the element after the first layout also shows that the change alone is enough to
        // bring about a new one.
        element.PreferredWidth = 24;
        _ui.Step();
        Assert.Equal(24, icon.Transform.Rect.Width);
    }

    [Fact]
    public void Forced_rebuild_lays_out_at_once()
    {
        var container = Container(400, 100);
        var group = container.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var children = Children(container, (40, 10), (40, 10));
        // No Step is called before the assertion, so the positions must be ready when this call
        // returns.
        LayoutRebuilder.ForceRebuildLayoutImmediate(container.Transform);
        Assert.Equal(40, Placed(container, children)[1].X);
    }

    [Fact]
    public void A_settled_layout_is_not_calculated_again_until_something_changes()
    {
        var container = Container(400, 100);
        container.AddComponent<HorizontalLayoutGroup>().ChildControlWidth = true;
        var child = UiFixture.Box("Child", container, 0, 0, 10, 10);
        var counter = child.AddComponent<CountingElement>();
        _ui.Step();
        var settled = counter.Calculations;
        // Without this check a layout that never ran would also pass as settled.
        Assert.True(settled > 0);
        _ui.Step(frames: 5);
        _ui.Render();
        Assert.Equal(settled, counter.Calculations);
        // One change to the container must cost exactly one more calculation, even though the
        // child itself was not touched.
        container.Transform.SizeDelta = new Vector2(300, 100);
        _ui.Step();
        Assert.Equal(settled + 1, counter.Calculations);
    }

    /// <summary>
    /// Stands in for a child's layout element and counts how often its sizes are worked out. Only
    /// the horizontal pass counts, so one full layout adds one and not two.
    /// </summary>
    private sealed class CountingElement : Component, ILayoutElement
    {
        public int Calculations { get; private set; }
        public float MinWidth => 10;
        public float PreferredWidth => 20;
        public float FlexibleWidth => -1;
        public float MinHeight => 10;
        public float PreferredHeight => 20;
        public float FlexibleHeight => -1;
        public int LayoutPriority => 0;
        public void CalculateLayoutInputHorizontal() => Calculations++;
        public void CalculateLayoutInputVertical() { }
    }

    /// <summary>
    /// Gives both axes the same values, so one helper serves tests of horizontal and of vertical
    /// groups.
    /// </summary>
    private static void Element(GameObject obj, float min, float preferred, float flexible)
    {
        var e = obj.AddComponent<LayoutElement>();
        e.MinHeight = min;
        e.PreferredHeight = preferred;
        e.FlexibleHeight = flexible;
        e.MinWidth = min;
        e.PreferredWidth = preferred;
        e.FlexibleWidth = flexible;
    }
}

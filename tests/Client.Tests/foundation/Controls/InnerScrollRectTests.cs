/*
 * Checks how an InnerScrollRect nested in the content of another ScrollRect shares one mouse drag
 * with it: the axis that dominates at the start decides which of the two moves. The constructor
 * builds a canvas with a sideways pager and a vertical list inside it, both through View. Drag
 * then plays a press, six moves and a release with a frame after each step, and the tests read the
 * content positions of both views.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Controls;

[Collection(EngineCollection.Name)]
public sealed class InnerScrollRectTests : IDisposable
{
    // A horizontal pager whose first page is a vertical list; both views are 400x400 in the middle of the screen.
    private static readonly Vector2 Center = new(960, 540);
    private readonly ScreenWorld _screen = new();
    private readonly ScrollRect _outer;
    private readonly InnerScrollRect _inner;

    public InnerScrollRectTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        _outer = View<ScrollRect>(canvas, "Pager", new Vector2(1600, 400));
        _outer.Vertical = false;
        _outer.Inertia = false;
        _inner = View<InnerScrollRect>(_outer.Content!.GameObject, "List", new Vector2(400, 1200));
        _inner.Horizontal = false;
        _inner.Inertia = false;
        _inner.OuterScrollRect = _outer;
        // Pinned to the top left of the 1600 wide pager content, the 400x400 list exactly covers
        // the pager's viewport, so a press in the middle lands on both views.
        _inner.Transform.AnchorMin = _inner.Transform.AnchorMax = _inner.Transform.Pivot = new Vector2(0, 1);
        _inner.Transform.AnchoredPosition = Vector2.Zero;
        _screen.Frame();
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void A_drag_that_starts_mostly_sideways_moves_the_pager()
    {
        Drag(new Vector2(-150, 20));

        Assert.True(_outer.Content!.AnchoredPosition.X < -100f, $"pager at {_outer.Content.AnchoredPosition.X}");
        Assert.Equal(0f, _inner.Content!.AnchoredPosition.Y);
        Assert.False(_outer.IsDragging);
        Assert.False(_inner.IsDragging);
    }

    [Fact]
    public void A_drag_that_starts_mostly_upward_scrolls_the_list()
    {
        Drag(new Vector2(15, 150));

        // The content hangs from its top edge, so a positive Y means it moved up. The list can
        // scroll 1200 - 400 = 800, so a pull of 150 stays clear of its end.
        Assert.True(_inner.Content!.AnchoredPosition.Y > 100f, $"list at {_inner.Content.AnchoredPosition.Y}");
        Assert.Equal(0f, _outer.Content!.AnchoredPosition.X);
        Assert.False(_outer.IsDragging);
    }

    private void Drag(Vector2 by)
    {
        var id = InputSystem.MousePointerId;
        InputSystem.PointerMoved(id, Center);
        InputSystem.PointerPressed(id, Center, PointerButton.Left);
        _screen.Frame(1.0 / 60);
        for (var i = 1; i <= 6; i++)
        {
            // The sixth move already reaches Center + by, so the release at that same point adds
            // no further travel.
            InputSystem.PointerMoved(id, Center + by * (i / 6f));
            _screen.Frame(1.0 / 60);
        }
        InputSystem.PointerReleased(id, Center + by, PointerButton.Left);
        _screen.Frame(1.0 / 60);
    }

    private static T View<T>(GameObject parent, string name, Vector2 contentSize) where T : ScrollRect, new()
    {
        var root = new GameObject(name, parent);
        root.Transform.SizeDelta = new Vector2(400, 400);
        var viewport = new GameObject("Viewport", root);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<Image>();
        var content = new GameObject("Content", viewport);
        // Anchors and pivot at the top left make an anchored position of zero mean unscrolled on
        // both axes.
        content.Transform.AnchorMin = content.Transform.AnchorMax = content.Transform.Pivot = new Vector2(0, 1);
        content.Transform.SizeDelta = contentSize;
        var scroll = root.AddComponent<T>();
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        return scroll;
    }
}

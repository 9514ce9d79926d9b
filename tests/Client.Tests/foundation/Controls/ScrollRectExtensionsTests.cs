/*
 * Checks the ScrollRect extensions that bring a row or the end of a vertical list into view, at
 * once or over time. NewList builds a 500 high view over rows of 100 each and steps one frame,
 * after which the tests read the content's position. The timed variants are routines, so a Probe
 * on the list runs them while frames are stepped.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Controls;

[Collection(EngineCollection.Name)]
public sealed class ScrollRectExtensionsTests : IDisposable
{
    private const float RowHeight = 100;
    private readonly ScreenWorld _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Twenty rows make 2000 of content in a 500 high view, so the range ends at 1500. Child 2
    /// starts at 200, or 150 with a padding of 50; child 19 starts at 1900 and is held at 1500.
    /// Three rows fit the view, so nothing scrolls.
    /// </summary>
    [Theory]
    [InlineData(20, 2, 0f, 200f)]
    [InlineData(20, 2, 50f, 150f)]
    [InlineData(20, 0, 0f, 0f)]
    [InlineData(20, 19, 0f, 1500f)]
    [InlineData(3, 2, 0f, 0f)]
    public void Snapping_puts_the_child_below_the_top_within_the_range_the_list_can_scroll(int rows, int child, float padding, float expected)
    {
        var (scroll, items) = NewList(rows);

        scroll.VerticalSnapTo(items[child], padding);

        Assert.Equal(expected, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Scrolling_over_time_lands_on_the_snap_target_and_gives_the_drags_back()
    {
        var (scroll, items) = NewList(20);
        var holder = scroll.GameObject.AddComponent<Probe>();

        holder.StartRoutine(scroll.VerticalScrollToOverTime(items[10], 0.3f, true, 0f));
        // Read before any frame, so the routine has to switch the drag off in its first step,
        // inside StartRoutine.
        Assert.False(scroll.Vertical);
        _screen.Frame(0.1);
        var partway = scroll.Content!.AnchoredPosition.Y;
        // Together with the first frame this makes 0.4 seconds, past the 0.3 the scroll lasts.
        _screen.Frames(3, 0.1);

        Assert.InRange(partway, 1f, 999f);
        Assert.Equal(1000f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.True(scroll.Vertical);
        // Sideways dragging was off before the scroll and has to stay off when the drags are given
        // back.
        Assert.False(scroll.Horizontal);
    }

    [Fact]
    public void Scrolling_to_the_end_moves_the_list_to_its_bottom()
    {
        var (scroll, _) = NewList(20);
        var holder = scroll.GameObject.AddComponent<Probe>();

        holder.StartRoutine(scroll.VerticalScrollToEnd(0.2f, false));
        _screen.Frames(4, 0.1);

        // A normalized position of 0 is the bottom of the content and 1 is its top.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    private (ScrollRect, List<RectTransform>) NewList(int rows)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = new GameObject("List", canvas);
        view.Transform.SizeDelta = new Vector2(400, 500);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Inertia = false;
        var content = new GameObject("Content", view);
        var t = content.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(0, rows * RowHeight);
        scroll.Content = t;
        var items = new List<RectTransform>();
        for (var i = 0; i < rows; i++)
        {
            var row = new GameObject("Row" + i, content).Transform;
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = new Vector2(1, 1);
            row.Pivot = new Vector2(0.5f, 0.5f);
            row.SizeDelta = new Vector2(0, RowHeight);
            // The pivot is in the row's middle, hence the half row: row 2 has its centre at -250
            // and its top edge at -200.
            row.AnchoredPosition = new Vector2(0, -RowHeight * (i + 0.5f));
            items.Add(row);
        }
        _screen.Frame();
        return (scroll, items);
    }

    /// <summary>
    /// Adds nothing to Component; it is only there to run the routines.
    /// </summary>
    private sealed class Probe : Component
    {
    }
}

/*
 * Checks canvas scaling, anchored placement, draw order and group alpha. Tests either step or
 * render a UiFixture of a chosen screen size, then compare world rectangles or the recorded quads
 * with values worked out by hand. Where several panels overlap, their colours serve as labels, so
 * the order of the quads can be read from one colour channel. A fixture is created inside the test
 * and disposed by its using declaration.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>
    /// The reference size is 1920 by 1080. For a 1920 by 540 screen the width ratio is 1 and the
    /// height ratio 0.5, so match 0 gives 1 and match 1 gives 0.5. Match 0.5 gives 0.7071, the
    /// geometric mean of the two (the square root of 0.5), and not the average 0.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1920, 540, 0f, 1f)]
    [InlineData(1920, 540, 1f, 0.5f)]
    [InlineData(1920, 540, 0.5f, 0.70710678f)]
    public void Scaler_fits_the_reference_resolution(int width, int height, float match, float expected)
    {
        using var ui = new UiFixture(width, height);
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        ui.Step();
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        var rect = ui.Canvas.Transform.WorldRect;
        // Width and height are rounded because dividing by the scale factor and multiplying back
        // can leave small float errors.
        Assert.Equal(new Rect(0, 0, width, height), rect with { Width = MathF.Round(rect.Width), Height = MathF.Round(rect.Height) });
        // The size in canvas units is the screen size divided by the scale: 1280 / (2/3) = 1920.
        Assert.Equal(width / expected, ui.Canvas.Transform.Size.X, 2);
    }

    [Fact]
    public void Anchored_panel_lands_at_the_same_relative_place_at_any_size()
    {
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720) })
        {
            using var ui = new UiFixture(w, h);
            ui.Canvas.GameObject.AddComponent<CanvasScaler>();
            var panel = UiFixture.Panel("Panel", ui.Canvas.GameObject, 960, 540, 192, 108);
            var r = ui.Render();
            var quad = Assert.Single(r.Quads);
            // Both sizes are 16:9, so one factor serves both axes. At 1280 by 720 it is 2/3, which
            // puts the panel's corner at (640, 360).
            var s = w / 1920f;
            Assert.Equal(960 * s, quad.LowerLeft.X, 2);
            Assert.Equal(540 * s, quad.LowerLeft.Y, 2);
            Assert.Equal((960 + 192) * s, quad.UpperRight.X, 2);
            Assert.Equal((540 + 108) * s, quad.UpperRight.Y, 2);
            _ = panel;
        }
    }

    [Fact]
    public void A_root_canvas_held_by_a_plain_object_still_covers_the_screen()
    {
        using var ui = new UiFixture(1280, 720);
        var holder = new GameObject("Holder");
        // The offset would show up in the canvas rectangle if a root canvas took its position from
        // the object that holds it.
        holder.Transform.AnchoredPosition = new Vector2(37, -12);
        var canvas = new GameObject("Box", holder).AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        // Updates the layout directly, without running a frame.
        Canvas.ForceUpdateCanvases();
        var rect = canvas.Transform.WorldRect;
        Assert.Equal(0, rect.X, 3);
        Assert.Equal(0, rect.Y, 3);
        Assert.Equal(1280, rect.Width, 3);
        Assert.Equal(720, rect.Height, 3);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_children_over_parents()
    {
        using var ui = new UiFixture();
        var popup = UiFixture.NewCanvas("Popup", 50);
        UiFixture.Panel("PopupPanel", popup.GameObject, 0, 0, 10, 10).Color = Color.Red;
        var parent = UiFixture.Panel("Parent", ui.Canvas.GameObject, 0, 0, 10, 10);
        parent.Color = new Color(0.1f, 0, 0);
        UiFixture.Panel("Child", parent.GameObject, 0, 0, 10, 10).Color = new Color(0.2f, 0, 0);
        UiFixture.Panel("Sibling", ui.Canvas.GameObject, 0, 0, 10, 10).Color = new Color(0.3f, 0, 0);
        var nested = UiFixture.Box("Nested", ui.Canvas.GameObject, 0, 0, 10, 10).AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 100;
        UiFixture.Panel("NestedPanel", nested.GameObject, 0, 0, 10, 10).Color = new Color(0.4f, 0, 0);
        var r = ui.Render();
        // The red channels name the panels: Parent 0.1, Child 0.2, Sibling 0.3, the popup's pure
        // red 1 at order 50, then NestedPanel 0.4. The nested canvas sits inside the main one, but
        // its overridden order of 100 lifts it above the popup.
        Assert.Equal([0.1f, 0.2f, 0.3f, 1f, 0.4f], r.Quads.Select(q => q.Color.R));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_and_invisible_subtrees_are_skipped()
    {
        using var ui = new UiFixture();
        var holder = UiFixture.Box("Holder", ui.Canvas.GameObject, 0, 0, 10, 10);
        holder.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Panel("Inner", holder, 0, 0, 10, 10);
        inner.Color = Color.White.WithAlpha(0.5f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var hidden = UiFixture.Box("Hidden", ui.Canvas.GameObject, 0, 0, 10, 10);
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        UiFixture.Panel("Invisible", hidden, 0, 0, 10, 10);
        var r = ui.Render();
        // 0.5 from the holder's group, 0.5 from the inner group and 0.5 from the panel's own
        // colour multiply to 0.125. Requiring a single quad also proves that the panel under the
        // zero-alpha group was not drawn.
        Assert.Equal(0.125f, Assert.Single(r.Quads).Color.A, 5);
    }
}

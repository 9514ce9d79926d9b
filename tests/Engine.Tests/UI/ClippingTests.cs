/*
 * Checks how RectMask clips and culls what is drawn below it. The constructor places a masked
 * viewport at (100, 100) to (300, 200) on screen, and tests add panels, nested masks or a label to
 * it in viewport-relative coordinates. They then render and inspect the clip rectangle recorded
 * with each quad or text line, as well as how many were drawn at all.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Tests.Text;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class ClippingTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly GameObject _viewport;

    public ClippingTests()
    {
        _viewport = UiFixture.Box("Viewport", _ui.Canvas.GameObject, 100, 100, 200, 100);
        _viewport.AddComponent<RectMask>();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Children_carry_the_mask_rect_and_those_wholly_outside_are_culled()
    {
        UiFixture.Panel("Inside", _viewport, 10, 10, 20, 20);
        // Spans 190 to 230 in a viewport 200 wide, so it is partly visible and must be kept with
        // the clip.
        UiFixture.Panel("Across", _viewport, 190, 10, 40, 20);
        UiFixture.Panel("Outside", _viewport, 250, 10, 20, 20);
        UiFixture.Panel("Above", _viewport, 10, 100, 20, 20); // touching the top edge only
        var r = _ui.Render();
        Assert.Equal(2, r.Quads.Count);
        Assert.All(r.Quads, q => Assert.Equal(new Rect(100, 100, 200, 100), q.Clip));
    }

    [Fact]
    public void Nested_masks_intersect_and_the_mask_itself_is_not_clipped_by_its_own_rect()
    {
        _viewport.AddComponent<Image>();
        // On screen this box covers (250, 50) to (450, 250). Its overlap with the viewport is
        // (250, 100) to (300, 200), the 50 by 100 clip expected below.
        var inner = UiFixture.Box("Inner", _viewport, 150, -50, 200, 200);
        inner.AddComponent<RectMask>();
        UiFixture.Panel("Content", inner, 0, 0, 200, 200);
        var r = _ui.Render();
        Assert.Equal(2, r.Quads.Count);
        // The first quad is the viewport's own image, drawn before its children and free of the
        // mask on the same object.
        Assert.Null(r.Quads[0].Clip);
        Assert.Equal(new Rect(250, 100, 50, 100), r.Quads[1].Clip);
    }

    [Fact]
    public void Disjoint_nested_masks_draw_nothing_below_them()
    {
        // Starts at x = 600 on screen while the viewport ends at 300, so the two masks share no
        // area.
        var inner = UiFixture.Box("Inner", _viewport, 500, 0, 50, 50);
        inner.AddComponent<RectMask>();
        UiFixture.Panel("Content", inner, 0, 0, 50, 50);
        Assert.Empty(_ui.Render().Quads);
    }

    [Fact]
    public void Text_lines_outside_the_mask_are_culled_and_the_rest_carry_the_clip()
    {
        // The measurer is static and shared with other tests, so the old one is put back in the
        // finally block even when an assertion fails.
        var previous = TextServices.Measurer;
        TextServices.Measurer = new FixedMeasurer();
        try
        {
            // The box covers y 0 to 200 on screen, and the viewport shows 100 to 200 of it.
            var label = UiFixture.Box("Label", _viewport, 0, -100, 200, 200).AddComponent<Label>();
            label.Style = new TextStyle(FontFace.Regular, 40, Wrap: false);
            label.Text = "one\ntwo\nthree\nfour";
            var r = _ui.Render();
            // 50-unit lines from the top of a box whose upper half shows: the first two lines.
            Assert.Equal(["one", "two"], r.Texts.Select(t => t.Text));
            Assert.All(r.Texts, t => Assert.Equal(new Rect(100, 100, 200, 100), t.Clip));
        }
        finally
        {
            TextServices.Measurer = previous;
        }
    }

    [Fact]
    public void Moving_the_mask_moves_the_clip()
    {
        UiFixture.Panel("Inside", _viewport, 10, 10, 20, 20);
        // The viewport moves after the panel was added, so the clip has to come from the mask's
        // position at render time.
        _viewport.Transform.AnchoredPosition = new Vector2(400, 100);
        var q = Assert.Single(_ui.Render().Quads);
        Assert.Equal(new Rect(400, 100, 200, 100), q.Clip);
    }
}

/*
 * Checks what a Label draws and reports: line origins, pixel sizes, wrapping and preferred sizes.
 * Text is measured through the static TextServices.Measurer, which the constructor replaces with a
 * predictable one and Dispose puts back. Two tests install a measurer that rounds letter widths to
 * whole pixels, because wrapping and alignment can then differ between scales. Most labels come
 * from NewLabel and are read back through the fixture's rendered texts.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Tests.Text;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the measurer that was in
    /// place before the test replaced it.
    /// </summary>
    private readonly ITextMeasurer _previous = TextServices.Measurer;
    private readonly UiFixture _ui = new();

    public LabelTests() => TextServices.Measurer = new FixedMeasurer();

    public void Dispose()
    {
        // The measurer is static and outlives the test, so leaving it replaced would change the
        // measurements of later tests.
        TextServices.Measurer = _previous;
        _ui.Dispose();
    }

    /// <summary>
    /// The box has its lower-left corner at (100, 100), so a 200 by 100 label has its top-left
    /// corner at (100, 200).
    /// </summary>
    private Label NewLabel(float w, float h, TextStyle style, string text)
    {
        var label = UiFixture.Box("Label", _ui.Canvas.GameObject, 100, 100, w, h).AddComponent<Label>();
        label.Style = style;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Lines_draw_from_the_top_left_of_their_boxes_in_screen_space()
    {
        var label = NewLabel(200, 100, new TextStyle(FontFace.Bold, 20, HorizontalAlignment.Right), "ab cd");
        label.Color = Color.Green;
        var t = Assert.Single(_ui.Render().Texts);
        Assert.Equal("ab cd", t.Text);
        Assert.Equal(FontFace.Bold, t.Face);
        Assert.Equal(20, t.SizePixels);
        Assert.Equal(new Vector2(300 - 50, 200), t.Origin); // right-aligned 5 chars of 10 px
        Assert.Equal(Color.Green, t.Color);
    }

    [Fact]
    public void Text_size_follows_the_canvas_scale()
    {
        _ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        // This screen size gives a canvas scale of one half: 20 px text is drawn at 10, and the
        // box's top-left corner moves from (100, 200) to (50, 100).
        _ui.World.Application.ScreenSize = new Vector2(960, 540);
        NewLabel(200, 100, new TextStyle(FontFace.Regular, 20), "x");
        _ui.Step();
        var t = Assert.Single(_ui.Render().Texts);
        Assert.Equal(10, t.SizePixels, 3);
        Assert.Equal(new Vector2(50, 100), t.Origin);
    }

    [Fact]
    public void Lines_are_measured_at_the_pixel_size_they_are_drawn_at_so_they_fit_their_box()
    {
        // Advances round to whole pixels: 11 px a letter at 20 px, but 6 px (12 canvas units) at half scale.
        var measurer = new PixelRoundingMeasurer();
        TextServices.Measurer = measurer;
        _ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        _ui.World.Application.ScreenSize = new Vector2(960, 540);
        // At 20 px "aa aa" is 5 * 11 = 55 wide and would just fit. At half scale it is 5 * 6 = 30
        // px against 27.5 available, so each pair needs its own line.
        NewLabel(55, 100, new TextStyle(FontFace.Regular, 20), "aa aa aa");
        _ui.Step();

        var texts = _ui.Render().Texts;

        Assert.Equal(["aa", "aa", "aa"], texts.Select(static t => t.Text));
        Assert.All(texts, t => Assert.True(measurer.MeasureWidth(t.Face, t.SizePixels, t.Text) <= 55 * 0.5f));
    }

    [Theory]
    [InlineData(HorizontalAlignment.Right)]
    [InlineData(HorizontalAlignment.Center)]
    [InlineData(HorizontalAlignment.Left)]
    public void Text_that_grows_in_with_its_popup_ends_inside_its_box_once_the_popup_rests(HorizontalAlignment alignment)
    {
        // At 30 px a letter is 17 px wide, at 99 % of it 16 px: a layout kept from the last frames of the growth
        // would push right-aligned text 8 px past its box, where a text area's mask cuts off its first Persian letter.
        var measurer = new PixelRoundingMeasurer();
        TextServices.Measurer = measurer;
        var window = UiFixture.Box("Window", _ui.Canvas.GameObject, 0, 0, 600, 300);
        var label = UiFixture.Box("Label", window, 100, 100, 300, 60).AddComponent<Label>();
        label.Style = new TextStyle(FontFace.Regular, 30, alignment);
        label.Text = "abcdefghij";

        // Rendering at each scale gives the label a chance to keep a layout from the growth. The
        // second 1 adds a frame at rest, after which the origin must suit the final width.
        foreach (var scale in new[] { 0.85f, 0.9f, 0.95f, 0.99f, 0.995f, 1f, 1f })
        {
            window.Transform.LocalScale = new Vector2(scale, scale);
            _ui.Step();
            _ui.Render();
        }

        var drawn = Assert.Single(_ui.Render().Texts);
        var box = label.Transform.WorldRect;
        var width = measurer.MeasureWidth(drawn.Face, drawn.SizePixels, drawn.Text);
        // The origin is the text's left edge, so it may lie anywhere from the box's left side to
        // its right side less the drawn width. The 0.01 absorbs float error.
        Assert.InRange(drawn.Origin.X, box.X - 0.01f, box.XMax - width + 0.01f);
    }

    private sealed class PixelRoundingMeasurer : ITextMeasurer
    {
        public FontMetrics GetMetrics(FontFace face, float sizePixels) => new(sizePixels, sizePixels * 0.25f, sizePixels * 1.25f);

        /// <summary>
        /// Midpoints round away from zero because 30 * 0.55 = 16.5 must give 17; the default
        /// rounding to even would give 16, the same as at 99 % scale.
        /// </summary>
        public float MeasureWidth(FontFace face, float sizePixels, ReadOnlySpan<char> visualText) =>
            visualText.Length * MathF.Round(sizePixels * 0.55f, MidpointRounding.AwayFromZero);
    }

    [Fact]
    public void Preferred_sizes_are_the_unwrapped_width_and_the_wrapped_height()
    {
        var label = NewLabel(60, 10, new TextStyle(FontFace.Regular, 20), "aaaa bbbb");
        // Nine characters of 10 px, ignoring the 60-wide box. The height does respect the box,
        // where "aaaa bbbb" has to wrap.
        Assert.Equal(90, label.PreferredWidth, 3);
        Assert.Equal(50, label.PreferredHeight, 3); // two lines of 25
        // Changing the text must refresh both sizes, not return those of the earlier text.
        label.Text = "aaaa";
        Assert.Equal(40, label.PreferredWidth, 3);
        Assert.Equal(25, label.PreferredHeight, 3);
    }

    [Fact]
    public void Null_or_empty_text_draws_nothing()
    {
        // Null is stored as an empty string, so readers of Text need no null check.
        var label = NewLabel(60, 10, new TextStyle(FontFace.Regular, 20), null!);
        Assert.Equal(string.Empty, label.Text);
        Assert.Empty(_ui.Render().Texts);
    }
}

using Backgammon.Engine.Rendering;
using Backgammon.Engine.Tests.Text;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly ITextMeasurer _previous = TextServices.Measurer;
    private readonly UiFixture _ui = new();

    public LabelTests() => TextServices.Measurer = new FixedMeasurer();

    public void Dispose()
    {
        TextServices.Measurer = _previous;
        _ui.Dispose();
    }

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
        _ui.World.Application.ScreenSize = new Vector2(960, 540);
        NewLabel(200, 100, new TextStyle(FontFace.Regular, 20), "x");
        _ui.Step();
        var t = Assert.Single(_ui.Render().Texts);
        Assert.Equal(10, t.SizePixels, 3);
        Assert.Equal(new Vector2(50, 100), t.Origin);
    }

    [Fact]
    public void Preferred_sizes_are_the_unwrapped_width_and_the_wrapped_height()
    {
        var label = NewLabel(60, 10, new TextStyle(FontFace.Regular, 20), "aaaa bbbb");
        Assert.Equal(90, label.PreferredWidth, 3);
        Assert.Equal(50, label.PreferredHeight, 3); // two lines of 25
        label.Text = "aaaa";
        Assert.Equal(40, label.PreferredWidth, 3);
        Assert.Equal(25, label.PreferredHeight, 3);
    }

    [Fact]
    public void Null_or_empty_text_draws_nothing()
    {
        var label = NewLabel(60, 10, new TextStyle(FontFace.Regular, 20), null!);
        Assert.Equal(string.Empty, label.Text);
        Assert.Empty(_ui.Render().Texts);
    }
}

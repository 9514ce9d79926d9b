/*
 * Drives the demo's menu, settings and leaderboard without a window and checks what each control
 * changes. The constructor loads the scene at 1920 by 1080 and steps three frames, so tests start
 * from a laid-out canvas. Find resolves paths below that canvas, and Click sends a full press
 * through the static input system and steps one frame for the effect to show.
 */
using Backgammon.Desktop.Demo;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.Particles;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Tests.Demo;

/// <summary>The demo menu built headless at the reference size, driven through the input system.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private const double Frame = 1.0 / 60;

    private readonly DemoWorld _demo = new();
    private readonly GameObject _canvas;

    public DemoSceneTests()
    {
        _demo.World.Application.ScreenSize = new Vector2(1920, 1080);
        _demo.World.SceneManager.Register(DemoScene.Name, static () => new DemoScene());
        _demo.World.SceneManager.LoadScene(DemoScene.Name);
        _canvas = _demo.World.SceneManager.ActiveScene.RootObjects.Single(o => o.Name == "Canvas");
        _demo.World.Step(Frame, 3);
    }

    public void Dispose() => _demo.Dispose();

    [Theory]
    [InlineData("Menu/PlayOnline", "در جستجوی حریف…")]
    [InlineData("Menu/PlayFriends", "دعوت برای ۳ دوست فرستاده شد")]
    [InlineData("Menu/Store", "فروشگاه به زودی باز می‌شود")]
    public void Menu_buttons_update_the_status_and_burst(string path, string status)
    {
        Click(path);

        Assert.Equal(status, Find("Menu/Status").GetComponent<Label>()!.Text);
        var burst = Find("Burst").GetComponent<ParticleSystem>()!;
        Assert.True(burst.ParticleCount > 0);
        // The burst must have moved to the pressed button, within one unit of its centre.
        Assert.True(Vector2.Distance(Find(path).Transform.WorldRect.Center, burst.Transform.Position) < 1f);
    }

    [Fact]
    public void The_music_toggle_flips_and_moves_its_knob()
    {
        var toggle = Find("Settings/Music/Track").GetComponent<Toggle>()!;
        var knob = Find("Settings/Music/Track/Knob").Transform;
        // Read before the press, while the toggle is on, as the later check for off requires; off
        // lies to the left.
        var onX = knob.AnchoredPosition.X;

        Click("Settings/Music/Track");

        Assert.False(toggle.IsOn);
        Assert.True(knob.AnchoredPosition.X < onX);
    }

    [Fact]
    public void The_volume_caption_follows_the_slider()
    {
        var slider = Find("Settings/Volume/Track").GetComponent<Slider>()!;
        var caption = Find("Settings/Volume/Label").GetComponent<Label>()!;
        // The caption must already match the slider's starting value, before any change has been
        // made.
        Assert.Equal("صدا: 75", caption.Text);

        // Set directly, without a drag, so the caption has to follow the value and not the
        // pointer.
        slider.Value = 30;

        Assert.Equal("صدا: 30", caption.Text);
    }

    [Fact]
    public void Typed_persian_text_reaches_the_nickname_field()
    {
        // The press gives the field focus; typed text names no target, so it goes to whatever is
        // focused.
        Click("Settings/Nickname");
        InputSystem.TextEntered("نرد");
        _demo.World.Step(Frame);

        Assert.Equal("نرد", Find("Settings/Nickname").GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void The_leaderboard_scrolls_and_clips_its_thirty_rows()
    {
        var content = Find("Leaderboard/Scroll/Viewport/Content");
        Assert.Equal(30, content.Children.Count);
        var before = content.Transform.AnchoredPosition.Y;

        var viewport = Find("Leaderboard/Scroll/Viewport").Transform.WorldRect;
        // The pointer position picks the list to scroll. A negative wheel step moves down the
        // list, which raises the content's Y.
        InputSystem.Scrolled(viewport.Center, new Vector2(0, -3));
        _demo.World.Step(Frame, 10);

        Assert.True(content.Transform.AnchoredPosition.Y > before);
        // The settings card shares the leaderboard's column; only the list's own text is wanted here.
        Find("Settings").SetActive(false);
        // Keeps the text draws with their clip rectangles, so clipping can be checked without
        // pixels.
        var renderer = new RecordingRenderer();
        UiRenderer.Render(_demo.World, renderer, 1920, 1080);
        // Selects text by the viewport's columns but sets no lower limit on Y, so rows scrolled
        // past that edge are included and must carry the clip too.
        var rows = renderer.Texts.Where(t => t.Origin.X >= viewport.X && t.Origin.X < viewport.XMax && t.Origin.Y < viewport.YMax).ToList();
        // Needed because the check on all rows would pass on an empty list.
        Assert.NotEmpty(rows);
        Assert.All(rows, t => Assert.Equal(viewport, t.Clip!.Value));
    }

    /// <summary>
    /// Throws with the path, so a renamed object is reported by name and not as a null reference.
    /// </summary>
    private GameObject Find(string path) => _canvas.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    private void Click(string path)
    {
        var at = Find(path).Transform.WorldRect.Center;
        // The move comes first to put the pointer over the target; press and release at one point
        // then make a click, not a drag.
        InputSystem.PointerMoved(InputSystem.MousePointerId, at);
        InputSystem.PointerPressed(InputSystem.MousePointerId, at, PointerButton.Left);
        InputSystem.PointerReleased(InputSystem.MousePointerId, at, PointerButton.Left);
        _demo.World.Step(Frame);
    }
}

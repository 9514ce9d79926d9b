using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Benchmarks;

/// <summary>
/// Frame cost of a busy screen: a scaled canvas with a masked list of 60 rows, each with a sliced background,
/// a filled bar, an icon, two labels and a button (about 300 images and 120 labels). The draw path should
/// allocate nothing once the scene has settled.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private World _world = null!;
    private ManualClock _clock = null!;
    private CountingRenderer _renderer = null!;
    private GameObject _firstRow = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        _world = new World(_clock);
        _world.Application.ScreenSize = new Vector2(1280, 720);
        _renderer = new CountingRenderer();
        var atlas = new Texture("Atlas", 64, 64, new byte[64 * 64 * 4]);
        var panel = new Sprite("Panel", atlas, new Rect(0, 0, 32, 32), new SpriteBorder(8, 8, 8, 8));
        var icon = new Sprite("Icon", atlas, new Rect(32, 0, 32, 32));

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var viewport = new GameObject("Viewport", canvas.GameObject);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildControlWidth = true;
        list.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        for (var i = 0; i < 60; i++)
        {
            var row = new GameObject($"Row{i}", content);
            row.Transform.SizeDelta = new Vector2(0, 96);
            row.AddComponent<Image>().Sprite = panel;
            row.GetComponent<Image>()!.Type = ImageType.Sliced;
            var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
            rowLayout.Padding = RectOffset.All(8);
            rowLayout.Spacing = 12;
            rowLayout.ChildControlWidth = true;
            rowLayout.ChildControlHeight = true;
            AddImage(row, icon, 80).PreserveAspect = true;
            AddLabel(row, $"Player {i}", 360);
            AddLabel(row, (i * 1250).ToString(System.Globalization.CultureInfo.InvariantCulture), 160);
            var bar = AddImage(row, panel, 300);
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Radial360;
            bar.FillAmount = i / 60f;
            var button = AddImage(row, panel, 160);
            button.Type = ImageType.Sliced;
            button.GameObject.AddComponent<Button>();
            if (i == 0) _firstRow = row;
        }
        for (var i = 0; i < 10; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>Layout check, canvas order and every draw call of a frame where nothing changed.</summary>
    [Benchmark]
    public int RenderSettledFrame()
    {
        UiRenderer.Render(_world, _renderer, 1280, 720);
        return _renderer.Calls;
    }

    /// <summary>A whole frame with the mouse moving over the list (raycasts, hover changes) and rendering.</summary>
    [Benchmark]
    public int FrameWithPointerMotion()
    {
        _frame++;
        InputSystem.PointerMoved(-1, new Vector2(200 + _frame % 400, 100 + _frame % 500));
        Step();
        return _renderer.Calls;
    }

    /// <summary>A frame where one row's text changes, so the list lays out again.</summary>
    [Benchmark]
    public int FrameWithRelayout()
    {
        _frame++;
        _firstRow.GetComponentInChildren<Label>()!.Text = (_frame & 1) == 0 ? "Player 0" : "Player zero";
        Step();
        return _renderer.Calls;
    }

    private void Step()
    {
        _clock.Advance(1 / 120.0);
        _world.RunFrame();
        UiRenderer.Render(_world, _renderer, 1280, 720);
    }

    private static Image AddImage(GameObject row, Sprite sprite, float width)
    {
        var obj = new GameObject("Image", row);
        obj.AddComponent<LayoutElement>().PreferredWidth = width;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    private static Label AddLabel(GameObject row, string text, float width)
    {
        var obj = new GameObject("Label", row);
        obj.AddComponent<LayoutElement>().PreferredWidth = width;
        var label = obj.AddComponent<Label>();
        label.Style = new TextStyle(FontFace.Regular, 32, Vertical: VerticalAlignment.Middle);
        label.Text = text;
        return label;
    }

    private sealed class CountingRenderer : IRenderer
    {
        public int Calls { get; private set; }

        public void Begin(int screenWidth, int screenHeight) => Calls = 0;

        public void DrawQuad(in QuadCommand quad) => Calls++;

        public void DrawText(in TextCommand text) => Calls++;

        public void End() { }
    }
}

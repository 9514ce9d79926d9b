using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Benchmarks;

/// <summary>
/// Frame cost of a busy screen: a scaled canvas with a masked list of 60 rows, each with a sliced background,
/// a filled bar, an icon, two labels and a button (240 images and 120 labels). The draw path should
/// allocate nothing once the scene has settled.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private readonly CountingRenderer _renderer = new();
    private UiBenchScene _scene = null!;
    private GameObject _firstRow = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new UiBenchScene(1280, 720, scaled: true);
        var (panel, icon) = UiBenchScene.Sprites(8);
        var viewport = new GameObject("Viewport", _scene.Canvas);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<RectMask>();
        var content = UiBenchScene.ListContent(viewport, spacing: 8, controlHeight: false);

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
    public void Cleanup() => _scene.Dispose();

    /// <summary>Layout check, canvas order and every draw call of a frame where nothing changed.</summary>
    [Benchmark]
    public int RenderSettledFrame()
    {
        _scene.Render(_renderer);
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

    private void Step() => _scene.Frame(_renderer);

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

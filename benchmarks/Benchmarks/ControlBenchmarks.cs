using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Benchmarks;

/// <summary>
/// Frame cost of the interactive controls: a scroll view of 60 labelled rows coasting after a fling, and a
/// focused input field taking one typed character per frame (the caret and wrapping are worked out again each time).
/// </summary>
[MemoryDiagnoser]
public class ControlBenchmarks
{
    private readonly RecordingRenderer _renderer = new();
    private UiBenchScene _scene = null!;
    private ScrollRect _scroll = null!;
    private InputField _field = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new UiBenchScene(1280, 720, scaled: false);
        _scroll = BuildList(_scene.Canvas);
        _field = BuildField(_scene.Canvas);
        for (var i = 0; i < 10; i++) Step();
        _field.ActivateInputField();
        Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>A frame in which the list coasts: content moves, bounds and the value-changed event update, and it renders.</summary>
    [Benchmark]
    public int CoastingScrollFrame()
    {
        if (++_frame % 60 == 0)
        {
            _scroll.VerticalNormalizedPosition = 1;
            _scroll.Velocity = new Vector2(0, 2000);
        }

        Step();
        return _renderer.Quads.Count;
    }

    /// <summary>A frame in which one character is typed into a multi-line field holding a sentence or two.</summary>
    [Benchmark]
    public int TypingFrame()
    {
        if (_field.Text.Length > 160) _field.Text = string.Empty;
        InputSystem.TextEntered((++_frame & 7) == 0 ? " " : "\u0633");
        Step();
        return _field.Text.Length;
    }

    private void Step() => _scene.Frame(_renderer);

    private static ScrollRect BuildList(GameObject canvas)
    {
        var root = new GameObject("List", canvas);
        root.Transform.AnchorMin = Vector2.Zero;
        root.Transform.AnchorMax = new Vector2(0.5f, 1);
        root.Transform.SizeDelta = Vector2.Zero;
        var viewport = new GameObject("Viewport", root);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<Image>();
        var content = UiBenchScene.TopBand(viewport, "Content", 60 * 80);
        for (var i = 0; i < 60; i++)
        {
            var row = UiBenchScene.TopBand(content, $"Row{i}", 76);
            row.Transform.AnchoredPosition = new Vector2(0, -i * 80);
            row.AddComponent<Image>();
            var label = new GameObject("Label", row).AddComponent<Label>();
            label.Transform.StretchToParent();
            label.Style = new TextStyle(FontFace.Regular, 28, Vertical: VerticalAlignment.Middle);
            label.Text = $"Row {i}";
        }

        var scroll = root.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport.Transform;
        scroll.Content = content.Transform;
        return scroll;
    }

    private static InputField BuildField(GameObject canvas)
    {
        var root = new GameObject("Field", canvas);
        root.Transform.AnchorMin = new Vector2(0.55f, 0.4f);
        root.Transform.AnchorMax = new Vector2(0.95f, 0.6f);
        root.Transform.SizeDelta = Vector2.Zero;
        root.AddComponent<Image>();
        var area = new GameObject("Text Area", root);
        area.Transform.StretchToParent();
        area.AddComponent<RectMask>();
        var label = new GameObject("Text", area).AddComponent<Label>();
        label.Transform.StretchToParent();
        label.Style = new TextStyle(FontFace.Regular, 28, HorizontalAlignment.Right);
        var field = root.AddComponent<InputField>();
        field.LineType = InputLineType.MultiLineNewline;
        field.TextComponent = label;
        return field;
    }
}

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
    private World _world = null!;
    private ManualClock _clock = null!;
    private RecordingRenderer _renderer = null!;
    private ScrollRect _scroll = null!;
    private InputField _field = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        _world = new World(_clock);
        _world.Application.ScreenSize = new Vector2(1280, 720);
        _renderer = new RecordingRenderer();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();

        _scroll = BuildList(canvas.GameObject);
        _field = BuildField(canvas.GameObject);
        for (var i = 0; i < 10; i++) Step();
        _field.ActivateInputField();
        Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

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

    private void Step()
    {
        _clock.Advance(1 / 120.0);
        _world.RunFrame();
        UiRenderer.Render(_world, _renderer, 1280, 720);
    }

    private static ScrollRect BuildList(GameObject canvas)
    {
        var root = new GameObject("List", canvas);
        root.Transform.AnchorMin = Vector2.Zero;
        root.Transform.AnchorMax = new Vector2(0.5f, 1);
        root.Transform.SizeDelta = Vector2.Zero;
        var viewport = new GameObject("Viewport", root);
        viewport.Transform.StretchToParent();
        viewport.AddComponent<Image>();
        var content = new GameObject("Content", viewport);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = Vector2.One;
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = new Vector2(0, 60 * 80);
        for (var i = 0; i < 60; i++)
        {
            var row = new GameObject($"Row{i}", content);
            row.Transform.AnchorMin = new Vector2(0, 1);
            row.Transform.AnchorMax = Vector2.One;
            row.Transform.Pivot = new Vector2(0.5f, 1);
            row.Transform.SizeDelta = new Vector2(0, 76);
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

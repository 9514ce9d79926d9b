/*
 * Builds a dense lobby screen once and then measures complete frames of it. Setup creates the
 * toolbar, the card grid and the scroll list through the small helpers at the end of the class,
 * keeping references to the list and the counter. Frame moves the list, sometimes changes the
 * counter, and has the scene run and draw into the recorder. The frame number persists between
 * calls, so each measured frame continues the motion of the last one.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Benchmarks;

/// <summary>
/// One whole frame of a busy lobby, as the window runs it: the world's frame (input, updates, layout) then every
/// draw call into a recorder. The screen holds a 10x16 grid of board cards (sliced panel, icon, two labels), a
/// toolbar row of buttons and a scroll list of 60 Persian rows that keeps scrolling, so clipping and raycast
/// targets move every frame: about 450 images and 450 labels.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private UiBenchScene _scene = null!;
    private ScrollRect _list = null!;
    private Label _counter = null!;
    private readonly RecordingRenderer _renderer = new();
    /// <summary>
    /// Drives both the scroll position and the counter text; it is never reset, so the warm-up
    /// frames count too.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new UiBenchScene(1920, 1080, scaled: true);
        var (panel, icon) = UiBenchScene.Sprites(10);
        var canvas = _scene.Canvas;
        Image(Fill(canvas, "Background", 0), null);

        var toolbar = Anchored(canvas, "Toolbar", new Vector2(0, 1), new Vector2(40, -20), new Vector2(1840, 90));
        var row = toolbar.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        for (var i = 0; i < 12; i++)
        {
            var button = new GameObject($"Tool{i}", toolbar);
            Image(button, panel).GameObject.AddComponent<Button>();
            AddLabel(button, $"Tab {i}", 28, HorizontalAlignment.Center);
        }
        // The toolbar has no Image, so AddLabel puts this label on the toolbar object itself, not
        // on a child that the layout group would place beside the buttons.
        _counter = AddLabel(toolbar, "0", 30, HorizontalAlignment.Right);

        var grid = Anchored(canvas, "Boards", new Vector2(0, 1), new Vector2(40, -130), new Vector2(1180, 920));
        var cells = grid.AddComponent<GridLayoutGroup>();
        // Ten columns take 10 * 106 + 9 * 12 = 1168 of the 1180 units of width, and the 16 rows of
        // 160 cards take 16 * 50 + 15 * 7 = 905 of the 920 units of height. Change the card count,
        // cell size or spacing together, or the grid outgrows its area.
        cells.CellSize = new Vector2(106, 50);
        cells.Spacing = new Vector2(12, 7);
        cells.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        cells.ConstraintCount = 10;
        for (var i = 0; i < 160; i++)
        {
            var card = new GameObject($"Board{i}", grid);
            Image(card, panel);
            Image(Anchored(card, "Icon", new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(40, 40)), icon);
            AddLabel(Fill(card, "Name", 4), $"Board {i}", 16, HorizontalAlignment.Right);
            AddLabel(Fill(card, "Stake", 4), (i * 250).ToString(CultureInfo.InvariantCulture), 14, HorizontalAlignment.Right, DigitStyle.Persian);
        }

        var scroll = Anchored(canvas, "Players", new Vector2(1, 1), new Vector2(-40, -130), new Vector2(620, 920));
        var viewport = Fill(scroll, "Viewport", 0);
        Image(viewport, panel);
        var content = UiBenchScene.ListContent(viewport, spacing: 6, controlHeight: true);
        for (var i = 0; i < 60; i++)
        {
            var player = new GameObject($"Row{i}", content);
            player.AddComponent<LayoutElement>().PreferredHeight = 64;
            Image(player, panel);
            Image(Anchored(player, "Avatar", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(48, 48)), icon);
            AddLabel(Fill(player, "Name", 8), $"بازیکن شماره {i + 1}", 26, HorizontalAlignment.Right, DigitStyle.Persian);
            // Scores fall from 9,000 in the first row to 1,920 in the last, so the digits differ
            // from row to row.
            AddLabel(Fill(player, "Score", 8), (9000 - i * 120).ToString("N0", CultureInfo.InvariantCulture), 24, HorizontalAlignment.Left, DigitStyle.Persian);
        }
        _list = scroll.AddComponent<ScrollRect>();
        _list.Horizontal = false;
        _list.Viewport = viewport.Transform;
        _list.Content = content.Transform;

        // Must come after _list and _counter are assigned, since Frame uses both. Ten frames let
        // the first layout and drawing work happen outside the measurement.
        for (var i = 0; i < 10; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int Frame()
    {
        _frame++;
        // The sine is scaled from -1..1 to 0..1, the full scroll range. A full sweep there and
        // back takes 2π / 0.05, about 126 frames.
        _list.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(_frame * 0.05f);
        // One frame in thirty carries a text change; on the others the counter keeps its string.
        if (_frame % 30 == 0) _counter.Text = _frame.ToString(CultureInfo.InvariantCulture);
        _scene.Frame(_renderer);
        // Returning the count of recorded draws gives the benchmark a result that depends on the
        // frame's work.
        return _renderer.Quads.Count + _renderer.Texts.Count;
    }

    /// <summary>
    /// The same vector serves as both anchors and the pivot, so position is the offset between
    /// matching points of parent and child. With anchor (1, 1) and position (-40, -130), the
    /// child's top right corner lies 40 units left of and 130 below the parent's.
    /// </summary>
    private static GameObject Anchored(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.AnchorMin = anchor;
        obj.Transform.AnchorMax = anchor;
        obj.Transform.Pivot = anchor;
        obj.Transform.AnchoredPosition = position;
        obj.Transform.SizeDelta = size;
        return obj;
    }

    /// <summary>
    /// Stretches the child over its parent, then insets all four sides by margin. The upper offset
    /// is negative because it is measured from the parent's top right corner.
    /// </summary>
    private static GameObject Fill(GameObject parent, string name, float margin)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.StretchToParent();
        obj.Transform.OffsetMin = new Vector2(margin, margin);
        obj.Transform.OffsetMax = new Vector2(-margin, -margin);
        return obj;
    }

    private static Image Image(GameObject obj, Sprite? sprite)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        // Slicing applies only to a sprite with a border; a null sprite or one without a border is
        // drawn simple.
        image.Type = sprite is not null && !sprite.Border.IsEmpty ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    private static Label AddLabel(GameObject obj, string text, float size, HorizontalAlignment alignment, DigitStyle digits = DigitStyle.Western)
    {
        // An object that already has an Image gets its text on a stretched child, and any other
        // object carries the label itself. An Image must therefore be added before this call for
        // the child to be made.
        var label = (obj.GetComponent<Image>() is null ? obj : new GameObject("Text", obj)).AddComponent<Label>();
        if (label.GameObject != obj) label.Transform.StretchToParent();
        label.Style = new TextStyle(FontFace.Regular, size, alignment, VerticalAlignment.Middle, Wrap: false, Digits: digits);
        label.Text = text;
        return label;
    }
}

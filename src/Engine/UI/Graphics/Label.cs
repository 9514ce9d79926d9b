using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.UI;

/// <summary>The colours a label's lines shade between, top to bottom.</summary>
public readonly record struct VertexGradient(Color Top, Color Bottom);

/// <summary>
/// Text in its rectangle, laid out (wrapped, aligned, shaped right to left) by <see cref="TextLayout"/> and
/// drawn one line per text command. The layout is cached until the text, style or rectangle size changes.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private TextStyle _style = new(FontFace.Regular, 36);
    private LaidOutText? _laidOut;
    private Vector2 _laidOutBox;
    private float _laidOutScale = 1f;
    private float _drawnScale = 1f;
    private float _preferredScale = 1f;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private float _preferredHeightWidth;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Invalidate();
        }
    }

    /// <summary>A vertical shade over each line, multiplied with the label's colour; none draws it flat.</summary>
    public VertexGradient? Gradient { get; set; }

    public TextStyle Style
    {
        get => _style;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_style == value) return;
            _style = value;
            Invalidate();
        }
    }

    /// <summary>The lines as they are drawn now, laid out for the current rectangle.</summary>
    public LaidOutText LaidOut
    {
        get
        {
            var box = Transform.Rect.Size;
            var scale = PixelScale;
            if (_laidOut is null || box != _laidOutBox || !ScaledTextMeasurer.IsClose(scale, _laidOutScale))
            {
                _laidOut = TextLayout.Layout(_text, _style, box, ScaledTextMeasurer.For(scale));
                _laidOutBox = box;
                _laidOutScale = scale;
            }
            return _laidOut;
        }
    }

    /// <summary>Screen pixels per canvas unit the current layout was measured at.</summary>
    internal float LaidOutScale => _laidOutScale;

    public float MinWidth => 0;

    /// <summary>The width of the text on one line.</summary>
    public float PreferredWidth
    {
        get
        {
            RefreshPreferredScale();
            if (_preferredWidth < 0)
            {
                var unbounded = new Vector2(float.PositiveInfinity, float.PositiveInfinity);
                _preferredWidth = TextLayout.Layout(_text, _style with { Wrap = false, BestFitMinSize = 0 }, unbounded, ScaledTextMeasurer.For(_preferredScale)).PreferredSize.X;
            }
            return _preferredWidth;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    /// <summary>The height of the text wrapped to the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            RefreshPreferredScale();
            var width = Transform.Rect.Width;
            if (_preferredHeight < 0 || width != _preferredHeightWidth)
            {
                _preferredHeight = TextLayout.Layout(_text, _style with { BestFitMinSize = 0 }, new Vector2(width, float.PositiveInfinity), ScaledTextMeasurer.For(_preferredScale)).PreferredSize.Y;
                _preferredHeightWidth = width;
            }
            return _preferredHeight;
        }
    }

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void OnDraw(in DrawContext context, Color color)
    {
        // While a scale animation runs, text keeps a layout measured within 2 % of the drawn size. Once the scale
        // rests it is laid out at that scale: glyph advances round per pixel size, and aligned text measured at a
        // neighbouring size ends a few pixels off, past the edge of its box for right-aligned text.
        var resting = PixelScale;
        if (resting == _drawnScale && resting != _laidOutScale) _laidOut = null;
        _drawnScale = resting;
        var laidOut = LaidOut;
        var lines = laidOut.Lines;
        if (lines.Count == 0) return;
        var m = Transform.LocalToWorld;
        var rect = Transform.Rect;
        var scale = m.ScaleMagnitude.Y;
        var rotation = m.RotationDegrees;
        var tinted = color.WithAlpha(color.A * context.Alpha);
        var top = Gradient is { } shade ? tinted * shade.Top : tinted;
        Color? bottom = Gradient is { } under ? tinted * under.Bottom : null;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Visual.Length == 0) continue;
            var left = rect.X + line.X;
            var lineTop = rect.YMax - line.Top;
            if (context.IsClippedAway(m.Apply(new Vector2(left, lineTop - line.Height)), m.Apply(new Vector2(left, lineTop)),
                    m.Apply(new Vector2(left + line.Width, lineTop)), m.Apply(new Vector2(left + line.Width, lineTop - line.Height)))) continue;
            context.Renderer.DrawText(new TextCommand(line.Visual, _style.Face, laidOut.FontSize * scale, m.Apply(new Vector2(left, lineTop)),
                rotation, top, context.Clip, bottom));
        }
    }

    private float PixelScale => ScaledTextMeasurer.Sanitize(Transform.LocalToWorld.ScaleMagnitude.Y);

    private void RefreshPreferredScale()
    {
        var scale = PixelScale;
        if (ScaledTextMeasurer.IsClose(scale, _preferredScale)) return;
        _preferredScale = scale;
        _preferredWidth = -1;
        _preferredHeight = -1;
    }

    private void Invalidate()
    {
        _laidOut = null;
        _preferredWidth = -1;
        _preferredHeight = -1;
        SetLayoutDirty();
    }
}

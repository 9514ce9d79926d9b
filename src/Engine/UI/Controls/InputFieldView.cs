using Backgammon.Engine.Text;

namespace Backgammon.Engine.UI;

/// <summary>
/// What an input field shows: its text in the label (masked and wrapped here, so that caret and text agree), scrolled
/// to keep the caret in view inside the clipping text area, with the selection and the caret drawn behind the text.
/// </summary>
internal sealed class InputFieldView(InputField field, TextEditBuffer buffer)
{
    private readonly List<Rect> _boxes = new();
    private Label? _label;
    private InputCaretGraphic? _caret;
    private Vector2 _scroll;
    private Vector2 _appliedScroll;
    private InputTextGeometry? _geometry;
    private (string Shown, TextStyle Style, Vector2 Box, bool MultiLine, float Scale) _key;
    private string _mask = string.Empty;

    public Label? Label => _label;

    /// <summary>Whether the label's box was resized since the text was last laid out.</summary>
    public bool IsStale => IsLive && _label!.Transform.Rect.Size != _key.Box;

    /// <summary>The caret graphic, once the view has drawn.</summary>
    public InputCaretGraphic? Caret => _caret;

    private bool IsLive => _label is not null && !_label.IsDestroyed;

    /// <summary>Shows the text through <paramref name="label"/> from now on; the previous label is put back where it was.</summary>
    public void Attach(Label? label)
    {
        if (_label == label) return;
        _scroll = Vector2.Zero;
        ApplyScroll();
        _label = label;
        EnsureTextMask();
        _geometry = null;
        if (_caret is not null) GameObject.Destroy(_caret.GameObject);
        _caret = null;
    }

    /// <summary>Gives the text area a mask when it has none, so scrolled text is clipped to it.</summary>
    public void EnsureTextMask()
    {
        var area = IsLive ? _label!.GameObject.Parent : null;
        if (area is not null && !area.IsDestroyed && area.GetComponent<RectMask>() is null) area.AddComponent<RectMask>();
    }

    /// <summary>The text laid out in the label's box, or null without a label.</summary>
    public InputTextGeometry? Layout()
    {
        if (!IsLive) return null;
        var style = _label!.Style;
        var shown = field.IsMasked ? Mask(buffer.Text.Length) : buffer.Text;
        // Measure at the scale the label drew its text at, so the caret sits on the drawn glyphs.
        _ = _label.LaidOut;
        (string Shown, TextStyle Style, Vector2 Box, bool MultiLine, float Scale) key =
            (shown, style, _label.Transform.Rect.Size, field.IsMultiLine, _label.LaidOutScale);
        if (_geometry is null || _key != key)
        {
            _geometry = InputTextGeometry.Build(shown, style, key.Box, field.IsMultiLine, ScaledTextMeasurer.For(key.Scale));
            _key = key;
        }

        return _geometry;
    }

    /// <summary>The text index nearest a screen point; the end of the text without a label.</summary>
    public int IndexAtScreen(Vector2 screenPosition)
    {
        var geometry = Layout();
        if (geometry is null) return buffer.Text.Length;
        var label = _label!.Transform;
        var local = label.WorldToLocal(screenPosition);
        var rect = label.Rect;
        return Math.Clamp(geometry.IndexAt(new Vector2(local.X - rect.X, rect.YMax - local.Y)), 0, buffer.Text.Length);
    }

    /// <summary>
    /// Brings the label, the scroll offset and the caret graphic up to date. While <paramref name="editing"/> the
    /// selection shows, or the caret when <paramref name="caretLit"/>; otherwise the text rests at its start.
    /// </summary>
    public void Refresh(bool editing, bool caretLit)
    {
        if (!IsLive) return;
        var style = _label!.Style;
        if (style.Wrap || style.BestFitMinSize > 0) _label.Style = style with { Wrap = false, BestFitMinSize = 0 };
        var geometry = Layout()!;
        if (_label.Text != geometry.DisplayText) _label.Text = geometry.DisplayText;

        if (editing) ScrollToCaret(geometry);
        else _scroll = Vector2.Zero;
        ApplyScroll();

        var caret = EnsureCaretGraphic();
        if (caret is null) return;
        var labelTransform = _label.Transform;
        MatchTransform(caret.Transform, labelTransform);
        caret.SelectionBoxes.Clear();
        caret.Caret = null;
        if (!editing) return;

        var rect = labelTransform.Rect;
        caret.SelectionColor = field.SelectionColor;
        if (buffer.HasSelection)
        {
            _boxes.Clear();
            geometry.SelectionBoxes(buffer.SelectionStart, buffer.SelectionEnd, _boxes);
            foreach (var box in _boxes)
                caret.SelectionBoxes.Add(new Rect(rect.X + box.X, rect.YMax - box.Y - box.Height, box.Width, box.Height));
        }
        else if (!field.ReadOnly && caretLit)
        {
            var point = geometry.CaretPoint(buffer.Caret);
            var width = field.CaretWidth;
            caret.CaretColor = field.CaretColor ?? _label.Color;

            // Kept whole inside the visible part of the box, so a caret at either edge is not cut in half.
            var visibleLeft = rect.X + _scroll.X;
            var left = Math.Clamp(rect.X + point.X - width / 2, visibleLeft, MathF.Max(visibleLeft, visibleLeft + rect.Width - width));
            caret.Caret = new Rect(left, rect.YMax - point.Y - geometry.LineHeight, width, geometry.LineHeight);
        }
    }

    private string Mask(int length)
    {
        if (_mask.Length != length || (length > 0 && _mask[0] != field.AsteriskChar)) _mask = new string(field.AsteriskChar, length);
        return _mask;
    }

    /// <summary>Shifts the text the least that shows the caret, never showing more blank than the alignment leaves.</summary>
    private void ScrollToCaret(InputTextGeometry geometry)
    {
        var box = _label!.Transform.Rect.Size;
        var point = geometry.CaretPoint(buffer.Caret);
        var x = _scroll.X;
        if (point.X - x < 0) x = point.X;
        if (point.X - x > box.X) x = point.X - box.X;
        var (left, right) = geometry.HorizontalExtent;
        x = Math.Clamp(x, MathF.Min(0, left), MathF.Max(0, right - box.X));

        var y = _scroll.Y;
        if (point.Y - y < 0) y = point.Y;
        if (point.Y + geometry.LineHeight - y > box.Y) y = point.Y + geometry.LineHeight - box.Y;
        var (top, bottom) = geometry.VerticalExtent;
        y = Math.Clamp(y, MathF.Min(0, top), MathF.Max(0, bottom - box.Y));
        _scroll = new Vector2(x, y);
    }

    /// <summary>Moves the label by the change in scroll, so positions others give it are kept.</summary>
    private void ApplyScroll()
    {
        if (IsLive && _scroll != _appliedScroll)
        {
            var change = _scroll - _appliedScroll;
            _label!.Transform.AnchoredPosition += new Vector2(-change.X, change.Y);
        }

        _appliedScroll = _scroll;
    }

    private InputCaretGraphic? EnsureCaretGraphic()
    {
        if (_caret is not null && !_caret.IsDestroyed) return _caret;
        if (!IsLive || !World.HasCurrent) return null;
        var label = _label!.GameObject;
        var parent = label.Parent ?? label;
        var holder = new GameObject("Caret", parent);
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        if (parent != label) holder.SiblingIndex = label.SiblingIndex;
        _caret = holder.AddComponent<InputCaretGraphic>();
        return _caret;
    }

    private static void MatchTransform(RectTransform target, RectTransform source)
    {
        if (target.GameObject.Parent == source.GameObject)
        {
            target.StretchToParent();
            return;
        }

        target.AnchorMin = source.AnchorMin;
        target.AnchorMax = source.AnchorMax;
        target.Pivot = source.Pivot;
        target.SizeDelta = source.SizeDelta;
        target.AnchoredPosition = source.AnchoredPosition;
        target.LocalScale = source.LocalScale;
        target.LocalRotation = source.LocalRotation;
    }
}

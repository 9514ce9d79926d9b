using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.UI;

/// <summary>
/// Where the text of an input field sits in its box: the lines it is shown on (wrapped here, so the label draws
/// exactly these lines), and the caret position of every index, through the text engine's caret map so caret
/// and selection land right in right-to-left and mixed text. Coordinates are from the box's top-left, y down.
/// </summary>
internal sealed class InputTextGeometry
{
    private const int MaxWordScan = 32;

    private readonly List<Line> _lines;
    private readonly float _step;

    private InputTextGeometry(string displayText, List<Line> lines, float step, float lineHeight)
    {
        DisplayText = displayText;
        _lines = lines;
        _step = step;
        LineHeight = lineHeight;
    }

    /// <summary>
    /// One shown line: the text range [Start, End) it holds, its caret map and its box. <paramref name="Lead"/> is 1
    /// when the line is shown after a direction mark, so its map's indexes run one ahead of the text's.
    /// </summary>
    public readonly record struct Line(int Start, int End, CaretMap Map, float X, float Top, int Lead)
    {
        public float XOf(int index) => X + Map.GetX(Math.Clamp(index - Start, 0, End - Start) + Lead);

        /// <summary>The index on this line whose caret is nearest <paramref name="x"/>; never the place before the mark.</summary>
        public int IndexAt(float x)
        {
            var best = 0;
            var bestDistance = float.MaxValue;
            for (var i = 0; i <= End - Start; i++)
            {
                var distance = MathF.Abs(X + Map.GetX(i + Lead) - x);
                if (distance >= bestDistance) continue;
                best = i;
                bestDistance = distance;
            }

            return Start + best;
        }
    }

    /// <summary>The shown text with a line break at every wrap, for a label that does not wrap.</summary>
    public string DisplayText { get; }

    public IReadOnlyList<Line> Lines => _lines;

    public float LineHeight { get; }

    /// <summary>Left of the leftmost and right of the rightmost line.</summary>
    public (float Left, float Right) HorizontalExtent
    {
        get
        {
            var left = float.MaxValue;
            var right = float.MinValue;
            foreach (var line in _lines)
            {
                left = MathF.Min(left, line.X);
                right = MathF.Max(right, line.X + line.Map.Width);
            }

            return (left, right);
        }
    }

    /// <summary>Top of the first line and bottom of the last.</summary>
    public (float Top, float Bottom) VerticalExtent => (_lines[0].Top, _lines[^1].Top + LineHeight);

    /// <summary>Lays <paramref name="shown"/> out in a box of <paramref name="boxSize"/>; wraps only when <paramref name="multiLine"/>.</summary>
    public static InputTextGeometry Build(string shown, TextStyle style, Vector2 boxSize, bool multiLine, ITextMeasurer measurer)
    {
        var ranges = new List<(int Start, int End, bool? Direction)>();
        var paragraphStart = 0;
        while (true)
        {
            var breakAt = multiLine ? shown.IndexOf('\n', paragraphStart) : -1;
            var paragraphEnd = breakAt < 0 ? shown.Length : breakAt;
            var direction = StrongDirection.Of(shown.AsSpan(paragraphStart, paragraphEnd - paragraphStart));
            if (multiLine) Wrap(shown, paragraphStart, paragraphEnd, direction, style, boxSize.X, measurer, ranges);
            else ranges.Add((paragraphStart, paragraphEnd, direction));
            if (breakAt < 0) break;
            paragraphStart = breakAt + 1;
        }

        var metrics = measurer.GetMetrics(style.Face, style.Size);
        var placement = LinePlacement.Of(ranges.Count, style, metrics, boxSize.Y);

        var lines = new List<Line>(ranges.Count);
        var display = new System.Text.StringBuilder(shown.Length + ranges.Count);
        for (var i = 0; i < ranges.Count; i++)
        {
            var (start, end, direction) = ranges[i];

            // A wrapped line is laid out on its own; a mark keeps it reading in its paragraph's direction.
            var segment = shown[start..end];
            var lead = 0;
            if (direction is { } rtl && StrongDirection.Of(segment) != rtl)
            {
                segment = (rtl ? StrongDirection.RightToLeftMark : StrongDirection.LeftToRightMark) + segment;
                lead = 1;
            }

            var map = TextLayout.MapCaret(segment, style, measurer);
            var x = LinePlacement.LineX(style.Horizontal, boxSize.X, map.Width);
            lines.Add(new Line(start, end, map, x, placement.Top + i * placement.Step, lead));
            if (i > 0) display.Append('\n');
            display.Append(segment);
        }

        return new InputTextGeometry(display.ToString(), lines, placement.Step, metrics.LineHeight);
    }

    /// <summary>The line the caret at <paramref name="index"/> shows on; at a wrap it goes to the start of the next line.</summary>
    public int LineOf(int index)
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (index > line.End) continue;
            var softWrap = i + 1 < _lines.Count && _lines[i + 1].Start == line.End;
            return index == line.End && softWrap ? i + 1 : i;
        }

        return _lines.Count - 1;
    }

    /// <summary>The caret's x and the top of its line.</summary>
    public Vector2 CaretPoint(int index)
    {
        var line = _lines[LineOf(index)];
        return new Vector2(line.XOf(index), line.Top);
    }

    /// <summary>The index whose caret is nearest <paramref name="point"/> (from the box's top-left, y down).</summary>
    public int IndexAt(Vector2 point)
    {
        var row = _step > 0 ? (int)MathF.Floor((point.Y - _lines[0].Top) / _step) : 0;
        return IndexOnLine(Math.Clamp(row, 0, _lines.Count - 1), point.X);
    }

    public int IndexOnLine(int row, float x)
    {
        return _lines[row].IndexAt(x);
    }

    /// <summary>Boxes covering the characters of [start, end), one or more per line, from the box's top-left.</summary>
    public void SelectionBoxes(int start, int end, List<Rect> boxes)
    {
        foreach (var line in _lines)
        {
            var from = Math.Max(start, line.Start);
            var to = Math.Min(end, line.End);
            if (from >= to) continue;

            // Characters of one direction run sit side by side; merge them so a selection is one box per run.
            var spanLeft = float.NaN;
            var spanRight = float.NaN;
            for (var i = from; i < to; i++)
            {
                var a = line.XOf(i);
                var b = line.XOf(i + 1);
                var left = MathF.Min(a, b);
                var right = MathF.Max(a, b);
                if (!float.IsNaN(spanLeft) && left <= spanRight + 0.5f && right >= spanLeft - 0.5f)
                {
                    spanLeft = MathF.Min(spanLeft, left);
                    spanRight = MathF.Max(spanRight, right);
                    continue;
                }

                if (!float.IsNaN(spanLeft)) boxes.Add(new Rect(spanLeft, line.Top, spanRight - spanLeft, LineHeight));
                spanLeft = left;
                spanRight = right;
            }

            if (!float.IsNaN(spanLeft)) boxes.Add(new Rect(spanLeft, line.Top, spanRight - spanLeft, LineHeight));
        }
    }

    private static void Wrap(
        string text, int start, int end, bool? direction, TextStyle style, float width, ITextMeasurer measurer, List<(int, int, bool?)> ranges)
    {
        if (start == end || !(width > 0))
        {
            ranges.Add((start, end, direction));
            return;
        }

        var lineStart = start;
        while (lineStart < end)
        {
            // Break after the last space that fits; a word too long for a line of its own is split.
            var spaceFit = -1;
            var position = lineStart;
            var overflow = -1;
            while (position < end)
            {
                var next = NextBreak(text, position, end);
                var contentEnd = next;
                while (contentEnd > lineStart && char.IsWhiteSpace(text[contentEnd - 1])) contentEnd--;
                if (contentEnd > lineStart && Measure(text, lineStart, contentEnd, style, measurer) > width + 0.01f)
                {
                    overflow = next;
                    break;
                }

                if (next == end || char.IsWhiteSpace(text[next - 1])) spaceFit = next;
                position = next;
            }

            var fitEnd = overflow < 0 ? end : spaceFit >= 0 ? spaceFit : SplitWord(text, lineStart, overflow, style, width, measurer);
            ranges.Add((lineStart, fitEnd, direction));
            lineStart = fitEnd;
        }
    }

    /// <summary>
    /// The end of the word at <paramref name="position"/> together with the spaces after it. Words are taken at most
    /// <see cref="MaxWordScan"/> characters at a time, so pasted text without spaces wraps in linear time.
    /// </summary>
    private static int NextBreak(string text, int position, int end)
    {
        var i = position;
        var limit = Math.Min(end, position + MaxWordScan);
        while (i < limit && !char.IsWhiteSpace(text[i])) i++;
        if (i == limit && i < end && char.IsLowSurrogate(text[i])) i++;
        while (i < end && char.IsWhiteSpace(text[i])) i++;
        return i;
    }

    /// <summary>The longest start of an over-long word that fits, at least one character (found by halving).</summary>
    private static int SplitWord(string text, int start, int end, TextStyle style, float width, ITextMeasurer measurer)
    {
        var boundaries = new List<int>();
        for (var i = start; i < end;)
        {
            i += Math.Max(1, System.Globalization.StringInfo.GetNextTextElementLength(text, i));
            boundaries.Add(Math.Min(i, end));
        }

        var low = 0;
        var high = boundaries.Count - 1;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Measure(text, start, boundaries[middle], style, measurer) <= width + 0.01f) low = middle;
            else high = middle - 1;
        }

        return boundaries[low];
    }

    /// <summary>The drawn width of a run, measured on its shaped, reordered form as the label measures lines.</summary>
    private static float Measure(string text, int start, int end, TextStyle style, ITextMeasurer measurer) =>
        measurer.MeasureWidth(style.Face, style.Size, RtlText.ToVisual(text[start..end], style.Digits, style.Face));
}

using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>
/// Where aligned lines sit in their box. Labels and the input field's caret geometry both place lines by it, so
/// the caret and the selection stay on the drawn text.
/// </summary>
internal readonly record struct LinePlacement(float Step, float Top, float Height)
{
    /// <summary>The baseline-to-baseline step, the first line's top and the block's height for <paramref name="lineCount"/> lines.</summary>
    public static LinePlacement Of(int lineCount, TextStyle style, FontMetrics metrics, float boxHeight)
    {
        var step = metrics.LineHeight * style.LineSpacing;
        var height = (lineCount - 1) * step + metrics.LineHeight;
        var top = style.Vertical switch
        {
            VerticalAlignment.Middle => (boxHeight - height) / 2,
            VerticalAlignment.Bottom => boxHeight - height,
            _ => 0f,
        };
        return new LinePlacement(step, top, height);
    }

    /// <summary>The left edge of a line <paramref name="lineWidth"/> wide in a box <paramref name="boxWidth"/> wide.</summary>
    public static float LineX(HorizontalAlignment alignment, float boxWidth, float lineWidth) => alignment switch
    {
        HorizontalAlignment.Center => (boxWidth - lineWidth) / 2,
        HorizontalAlignment.Right => boxWidth - lineWidth,
        _ => 0f,
    };
}

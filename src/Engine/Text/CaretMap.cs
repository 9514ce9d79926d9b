namespace Backgammon.Engine.Text;

/// <summary>
/// Maps between logical caret positions (0..Length of the logical text) and x offsets from the left of one
/// displayed line, so an input field can place its caret and hit-test clicks in right-to-left and mixed text.
/// </summary>
public sealed class CaretMap
{
    private readonly float[] _caretX;

    internal CaretMap(string visual, float width, float[] caretX)
    {
        Visual = visual;
        Width = width;
        _caretX = caretX;
    }

    /// <summary>The line as drawn.</summary>
    public string Visual { get; }

    public float Width { get; }

    /// <summary>Number of caret positions: the logical length plus one.</summary>
    public int Count => _caretX.Length;

    /// <summary>X of the caret before logical character <paramref name="logicalIndex"/>, clamped to the text.</summary>
    public float GetX(int logicalIndex) => _caretX[Math.Clamp(logicalIndex, 0, _caretX.Length - 1)];

    /// <summary>The logical caret index whose x is nearest <paramref name="x"/>.</summary>
    public int GetIndex(float x)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _caretX.Length; i++)
        {
            var distance = MathF.Abs(_caretX[i] - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }
}

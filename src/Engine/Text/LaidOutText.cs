namespace Backgammon.Engine.Text;

/// <summary>
/// One display line: <see cref="Visual"/> is shaped and in visual order; <see cref="X"/> and <see cref="Top"/>
/// offset the line box from the layout box's top-left, with Top growing downwards.
/// </summary>
public readonly record struct LaidOutLine(string Visual, float X, float Top, float Width, float Height);

/// <summary>The result of <see cref="TextLayout.Layout"/>.</summary>
public sealed class LaidOutText
{
    public static readonly LaidOutText Empty = new(Array.Empty<LaidOutLine>(), Vector2.Zero, 0);

    public LaidOutText(IReadOnlyList<LaidOutLine> lines, Vector2 preferredSize, float fontSize)
    {
        Lines = lines;
        PreferredSize = preferredSize;
        FontSize = fontSize;
    }

    public IReadOnlyList<LaidOutLine> Lines { get; }

    /// <summary>Size the text needs at <see cref="FontSize"/>: widest line by the total line height.</summary>
    public Vector2 PreferredSize { get; }

    /// <summary>The size used, smaller than the style's when best fit shrank it.</summary>
    public float FontSize { get; }
}

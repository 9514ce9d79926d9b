namespace Backgammon.Engine.UI;

/// <summary>
/// A source of sizes for layout groups and size fitters. Negative values mean "no opinion"; among the
/// sources on one object the highest <see cref="LayoutPriority"/> wins, and equal priorities take the largest.
/// Widths are calculated before heights, so a height may depend on the width the parent gave.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}

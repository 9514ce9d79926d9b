using Backgammon.Content.Art;
using Backgammon.Engine;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// Where a position's checkers and dice sit on a board picture, as anchor boxes in the picture's own
/// fractions with y growing upwards, so they stay glued to the art at any size.
/// </summary>
internal static class BoardPlacement
{
    /// <summary>The checker picture's width as a fraction of the board's: both are drawn at one scale.</summary>
    public static float CheckerWidth => (float)RemoteArtCatalogue.CheckerSize / RemoteArtCatalogue.BoardWidth;

    // The disc sits this far above the checker picture's centre, leaving room for its shadow.
    private const float MiddleGap = 0.02f;

    private const float DiscLift = 2f / RemoteArtCatalogue.BoardHeight;

    public static IEnumerable<(bool One, Rect Box)> Checkers(BoardScene scene)
    {
        var diameter = BoardGeometry.CheckerDiameter * BoardGeometry.Aspect;
        foreach (var (number, (count, one)) in scene.Points)
        {
            var point = BoardGeometry.Point(number);
            var bottom = BoardGeometry.IsBottom(number);
            // Tall stacks close up short of the middle, where the facing point's stack stands.
            var span = 0.5f - MiddleGap - BoardGeometry.LeftField.Top - diameter;
            var step = count > 1 ? Math.Min(diameter, span / (count - 1)) : diameter;
            for (var i = 0; i < count; i++)
            {
                var y = bottom ? point.Bottom - diameter / 2 - i * step : point.Top + diameter / 2 + i * step;
                yield return (one, Box(point.MidX, y + DiscLift, CheckerWidth));
            }
        }
    }

    /// <summary>Two dice side by side in the middle of the right field, each a little wider than a checker.</summary>
    public static (Rect First, Rect Second) Dice()
    {
        var field = BoardGeometry.RightField;
        var size = BoardGeometry.CheckerDiameter * 1.2f;
        var gap = size * 0.64f;
        return (Box(field.MidX - gap, 0.5f, size), Box(field.MidX + gap, 0.5f, size));
    }

    /// <summary>A square of the given width fraction centred at (x, y) in the picture's top-down fractions.</summary>
    private static Rect Box(float x, float yDown, float width)
    {
        var height = width * BoardGeometry.Aspect;
        return new Rect(x - width / 2, 1 - yDown - height / 2, width, height);
    }
}

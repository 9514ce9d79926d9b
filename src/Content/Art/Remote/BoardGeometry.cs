using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>
/// Where things are on a board picture, as fractions of its width and height, so the match screen can
/// lay its checker slots over the art. Points are numbered 1 to 24 from the bottom right (beside the
/// trays) round to the top right; the bar runs down the middle and the trays stand at the right.
/// </summary>
public static class BoardGeometry
{
    public const float Aspect = 1600f / 1040f;

    public const float Frame = 0.03f;
    public const float Bar = 0.06f;
    public const float Tray = 0.07f;
    public const float PointHeight = 0.42f;

    private const float FrameY = Frame * Aspect;

    public static float FieldWidth => (1 - 3 * Frame - Bar - Tray) / 2;

    public static float PointWidth => FieldWidth / 6;

    /// <summary>The checker's diameter as a fraction of the board's width.</summary>
    public static float CheckerDiameter => PointWidth * 0.86f;

    public static SKRect LeftField => new(Frame, FrameY, Frame + FieldWidth, 1 - FrameY);

    public static SKRect RightField => new(Frame + FieldWidth + Bar, FrameY, Frame + 2 * FieldWidth + Bar, 1 - FrameY);

    public static SKRect BarArea => new(Frame + FieldWidth, 0, Frame + FieldWidth + Bar, 1);

    /// <summary>The home tray: top for the player whose home is the top right, bottom for the other.</summary>
    public static SKRect TrayArea(bool top)
    {
        var left = 1 - Frame - Tray;
        return top ? new SKRect(left, FrameY, 1 - Frame, 0.5f - FrameY / 2) : new SKRect(left, 0.5f + FrameY / 2, 1 - Frame, 1 - FrameY);
    }

    /// <summary>The triangle's bounding box of a point, 1 to 24; bottom points (1 to 12) grow upwards.</summary>
    public static SKRect Point(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 24);
        var bottom = number <= 12;
        var column = bottom ? 12 - number : number - 13;
        var field = column < 6 ? LeftField : RightField;
        var left = field.Left + (column % 6) * PointWidth;
        return bottom
            ? new SKRect(left, field.Bottom - PointHeight, left + PointWidth, field.Bottom)
            : new SKRect(left, field.Top, left + PointWidth, field.Top + PointHeight);
    }

    public static bool IsBottom(int number) => number <= 12;
}

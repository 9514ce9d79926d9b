using Backgammon.Content.Art;
using Backgammon.Engine;

namespace Backgammon.Client.Match.Boards;

/// <summary>
/// Where the 28 places and their slots sit on a board picture. The local player (White) moves from the top
/// right round to its home at the bottom right and bears off into the bottom tray; the opponent (Black) runs
/// the other way into the top tray. A place's White number w and Black number b agree with the server's
/// contact rule w = 25 - b, so the one starting layout is each side's own standard start.
/// </summary>
internal static class BoardLayout
{
    public const float Width = RemoteArtCatalogue.BoardWidth;
    public const float Height = RemoteArtCatalogue.BoardHeight;

    /// <summary>A checker's box before its row's scale; at 0.83 its disc just fills a point's width.</summary>
    public const float CheckerSize = 112;

    public const int SlotCount = 15;

    public const short OtherBar = -1;
    public const short OtherHome = -2;

    private const int Column = 5;
    private const float StepOfBox = 0.9f;
    private const float BarGap = 0.025f;
    private static readonly float[] LayerShift = [0f, 0.5f, 0.25f];
    private static readonly float SideAspect = (float)RemoteArtCatalogue.CheckerSideHeight / RemoteArtCatalogue.CheckerSideWidth;

    /// <summary>Every place in the board's order: White's bar, White's points 1 to 24, White's tray, Black's bar and tray.</summary>
    public static IReadOnlyList<PlaceSpec> Places { get; } = Build();

    public static float RowScale(PointSide side) => side == PointSide.Top ? 0.75f : 0.83f;

    /// <summary>The middle of the right field (the local player's dice) or the left one (the opponent's), in board units.</summary>
    public static float FieldCentreX(bool right) => ((right ? BoardGeometry.RightField : BoardGeometry.LeftField).MidX - 0.5f) * Width;

    private static List<PlaceSpec> Build()
    {
        var places = new List<PlaceSpec> { Bar(white: true) };
        for (short w = 1; w <= 24; w++) places.Add(Point(w));
        places.Add(Tray(white: true));
        places.Add(Bar(white: false));
        places.Add(Tray(white: false));
        return places;
    }

    // White's point w is the picture's point 25 - w, which is Black's point of the same number.
    private static PlaceSpec Point(short white)
    {
        var number = 25 - white;
        var side = BoardGeometry.IsBottom(number) ? PointSide.Bottom : PointSide.Top;
        var triangle = BoardGeometry.Point(number);
        var field = BoardGeometry.LeftField;
        var area = side == PointSide.Bottom
            ? FromFractions(triangle.Left, 0.5f, triangle.Right, field.Bottom)
            : FromFractions(triangle.Left, field.Top, triangle.Right, 0.5f);
        var edge = side == PointSide.Bottom ? area.Y : area.Y + area.Height;
        var slots = ColumnSlots(area, edge, side, side == PointSide.Bottom ? 1 : -1);
        return new PlaceSpec("Point" + white, PointType.Normal, side, white, (short)number, area, slots,
            FromFractions(triangle.Left, triangle.Top, triangle.Right, triangle.Bottom));
    }

    private static PlaceSpec Bar(bool white)
    {
        var bar = BoardGeometry.BarArea;
        var side = white ? PointSide.Bottom : PointSide.Top;
        var area = white
            ? FromFractions(bar.Left, 0.5f, bar.Right, 1 - BoardGeometry.Frame)
            : FromFractions(bar.Left, BoardGeometry.Frame, bar.Right, 0.5f);
        var middle = Height * BarGap;
        var edge = white ? area.Y + area.Height - middle : area.Y + middle;
        var slots = ColumnSlots(area, edge, side, white ? -1 : 1);
        return new PlaceSpec(white ? "WhiteBar" : "BlackBar", PointType.Bar, side,
            white ? (short)0 : OtherBar, white ? OtherBar : (short)0, area, slots, area);
    }

    private static PlaceSpec Tray(bool white)
    {
        var tray = BoardGeometry.TrayArea(top: !white);
        var side = white ? PointSide.Bottom : PointSide.Top;
        var area = FromFractions(tray.Left, tray.Top, tray.Right, tray.Bottom);
        var step = CheckerSize * RowScale(side) * SideAspect;
        var direction = white ? 1 : -1;
        var edge = white ? area.Y : area.Y + area.Height;
        var slots = new Vector2[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            slots[i] = new Vector2(0, edge + direction * (step * (i + 0.8f)) - area.Center.Y);
        return new PlaceSpec(white ? "WhiteHome" : "BlackHome", PointType.Home, side,
            white ? (short)25 : OtherHome, white ? OtherHome : (short)25, area, slots, area);
    }

    /// <summary>Five checkers a column from the edge inwards, the next five over their gaps, the last five between.</summary>
    private static Vector2[] ColumnSlots(Rect area, float edge, PointSide side, int direction)
    {
        var box = CheckerSize * RowScale(side);
        var step = box * StepOfBox;
        var slots = new Vector2[SlotCount];
        var centreY = area.Center.Y;
        for (var i = 0; i < SlotCount; i++)
        {
            var along = box / 2 + (i % Column + LayerShift[i / Column]) * step;
            slots[i] = new Vector2(0, edge + direction * along - centreY);
        }
        return slots;
    }

    /// <summary>A rectangle of the picture given in top-down fractions, in board units with y up.</summary>
    private static Rect FromFractions(float left, float top, float right, float bottom) =>
        new((left - 0.5f) * Width, (0.5f - bottom) * Height, (right - left) * Width, (bottom - top) * Height);
}

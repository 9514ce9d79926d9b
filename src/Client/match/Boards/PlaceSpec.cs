using Backgammon.Engine;

namespace Backgammon.Client.Match.Boards;

/// <summary>
/// One place of the board as the board's builder lays it out: what it is, its two numbers, its area on the
/// board (board units, origin at the board's centre, y up) and its fifteen checker slots inside that area.
/// </summary>
internal sealed record PlaceSpec(
    string Name,
    PointType Type,
    PointSide Side,
    short WhiteNumber,
    short BlackNumber,
    Rect Area,
    IReadOnlyList<Vector2> Slots,
    Rect HintArea);

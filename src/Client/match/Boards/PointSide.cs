namespace Backgammon.Client.Match.Boards;

/// <summary>The row of the board a place belongs to.</summary>
public enum PointSide
{
    Top = 0,
    Bottom = 1,
}

namespace Backgammon.Client.Match.Boards;

/// <summary>What a place of the board is: one of the 24 points, a bar or a home tray.</summary>
public enum PointType
{
    Normal = 0,
    Bar = 1,
    Home = 2,
}

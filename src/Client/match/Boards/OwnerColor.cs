namespace Backgammon.Client.Match.Boards;

/// <summary>The side a board element belongs to: White is always the local player, Black the opponent.</summary>
public enum OwnerColor
{
    None = 0,
    White = 1,
    Black = 2,
}

using Backgammon.Client.Match;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Panels;
namespace Backgammon.Client.Match.Boards;

/// <summary>The side a board element belongs to: White is always the local player, Black the opponent.</summary>
public enum OwnerColor
{
    None = 0,
    White = 1,
    Black = 2,
}

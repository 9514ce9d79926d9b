using Backgammon.Client.Match;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Panels;
namespace Backgammon.Client.Match.Boards;

/// <summary>The row of the board a place belongs to.</summary>
public enum PointSide
{
    Top = 0,
    Bottom = 1,
}

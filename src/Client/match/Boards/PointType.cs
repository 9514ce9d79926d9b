using Backgammon.Client.Match;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Panels;
namespace Backgammon.Client.Match.Boards;

/// <summary>What a place of the board is: one of the 24 points, a bar or a home tray.</summary>
public enum PointType
{
    Normal = 0,
    Bar = 1,
    Home = 2,
}

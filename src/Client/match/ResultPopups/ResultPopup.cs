using Backgammon.Client.Match.BoardAssets;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>The popup that closes a match.</summary>
public sealed class ResultPopup : Component
{
    public BoardDependencies? BoardDependencies { get; private set; }

    public object? Result { get; private set; }

    public void SetData(Opponent? opponent, Sprite? whiteOwnerChecker, Sprite? blackOwnerChecker, BoardDependencies boardDependencies) =>
        BoardDependencies = boardDependencies;

    public void Open(WinnerResult result, short whiteOwnerWonCount, short blackOwnerWonCount) => Result = result;

    public void Open(LoserResult result, short whiteOwnerWonCount, short blackOwnerWonCount) => Result = result;

    public void Clear() => Result = null;

    public void OnOpponentRematchRequestedNotify()
    {
    }

    public void OnOpponentIgnoredRematchNotify()
    {
    }

    public void OnIgnoreRematchRequestDone()
    {
    }

    public void OnRematchStartedNotify()
    {
    }
}

using Backgammon.Client.Match.BoardAssets;

namespace Backgammon.Client.Match;

/// <summary>What the match asks of the main scene's controller, which owns the way in and out of the match screen.</summary>
public interface IMainScene
{
    /// <summary>Back to the main menu; the board's assets are released once the menu has entered.</summary>
    void GoToMainMenu(BoardDependencies? boardDependenciesToRelease);

    /// <summary>The skin shop over the running match, with the match's stake held back from spending.</summary>
    void GotoVirtualItems(int blockedCoinAmount);
}

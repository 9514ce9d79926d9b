using Backgammon.Client.Match.BoardAssets;
using Runtime.Network.Messages.DataModels.Friendship;

namespace Backgammon.Client.Match;

/// <summary>What the match asks of the main scene's controller, which owns the way in and out of the match screen.</summary>
public interface IMainScene
{
    /// <summary>Back to the main menu; the board's assets are released once the menu has entered.</summary>
    void GoToMainMenu(BoardDependencies? boardDependenciesToRelease);

    /// <summary>The skin shop over the running match, with the match's stake held back from spending.</summary>
    void GotoVirtualItems(int blockedCoinAmount);

    /// <summary>A new opponent on the same board, whose assets are already loaded and change hands.</summary>
    void GotoMatchMake(BoardDependencies boardDependencies);

    /// <summary>A friendship invitation to a house player: shown as sent after a short while, never sent to the server.</summary>
    void FakeFriendshipInvitationSent(FriendProfile friendProfile);

    /// <summary>The main menu offers the rate popup once it has entered; set by a streak of wins.</summary>
    bool PendingRateUsPopup { get; set; }
}

namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>The leaderboards, whose friends' lists are read again when the friends change.</summary>
public interface ILeaderboardPopup
{
    void UpdateFriendsLeaderboards();
}

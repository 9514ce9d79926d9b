namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>The reward screen, which hands out the pending rewards once its entry has ended.</summary>
public interface IRewards
{
    void Show();

    void Hide();
}

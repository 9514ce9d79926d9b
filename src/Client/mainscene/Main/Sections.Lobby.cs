using Backgammon.Client.Configurations.Stores;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.LobbyScreens;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// The lobby's screens around the main menu: the store, the chat and the rewards. A screen the scene does not
/// hold yet answers its button with "coming soon", and what it would show waits in the profile.
/// </summary>
public sealed partial class Sections
{
    public const string StoreTrigger = "Store";
    public const string ChatTrigger = "Chat";
    public const string RewardsTrigger = "Rewards";

    /// <summary>Raised when the store's entry animation ends.</summary>
    public event Action? OnStoreEnterDone;

    public StoresData? StoresData { get; set; }

    public IStorePreviewPopup? StorePreviewPopup { get; set; }

    public IStore? Store { get; set; }

    public IRewards? Rewards { get; set; }

    /// <summary>The global chat's screen, or none while the scene has none.</summary>
    public GameObject? ChatScreen { get; set; }

    /// <summary>The main menu's coin counter; the rating popup's reward flies into it.</summary>
    public ICoinCounter? MainCoinInventory { get; set; }

    /// <summary>The chat button's badge of a new message in the global chat.</summary>
    public GameObject? NewChatNotificationIconObj { get; set; }

    public void GoToStore()
    {
        if (Store is null)
        {
            ComingSoon.Show();
            return;
        }
        CurrentSection = Section.Store;
        _isStoreOpened = true;
        Animator?.SetTrigger(StoreTrigger);
    }

    public void GotoChat()
    {
        if (ChatScreen is null)
        {
            ComingSoon.Show();
            return;
        }
        CurrentSection = Section.Chat;
        Animator?.SetTrigger(ChatTrigger);
    }

    public void GotoRewards()
    {
        if (Rewards is null)
        {
            ComingSoon.Show();
            return;
        }
        CurrentSection = Section.Reward;
        Animator?.SetTrigger(RewardsTrigger);
    }

    /// <summary>Clans have no screen: the button only says so.</summary>
    public void GotoClan() => ComingSoon.Show();

    /// <summary>
    /// The reward screen, when rewards are pending, no match waits to be resumed and the tutorial is done. Without
    /// the screen the rewards stay pending in the profile.
    /// </summary>
    public void CheckRewards()
    {
        if (Rewards is null || Singleton<GameManager>.Required is not { } gameManager) return;
        if (gameManager.PendingCompetition is null && gameManager.PlayerData.Rewards is not null && TutorialStrapper.Instance?.TutorialData.Done == true)
            GotoRewards();
    }

    /// <summary>The end of the store's entry animation.</summary>
    public void OnStoreEnterAnimDone() => OnStoreEnterDone?.Invoke();

    /// <summary>The end of the reward screen's entry animation.</summary>
    public void OnRewardsEnterAnimDone() => Rewards?.Show();

    /// <summary>The end of the reward screen's exit animation.</summary>
    public void OnRewardsExitAnimDone() => Rewards?.Hide();
}

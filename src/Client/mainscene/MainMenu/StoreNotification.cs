using Backgammon.Client.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.MainMenu;

/// <summary>The store button's new-item badge, judged each time the menu is shown.</summary>
public sealed class StoreNotification : Component
{
    public GameObject? NotificationIconObj { get; set; }

    protected override void OnEnable() =>
        NotificationIconObj?.SetActive(!ManagementInfo.IsStoreCensorshipNeeded() && Settings.IsNewShopItemExist());
}

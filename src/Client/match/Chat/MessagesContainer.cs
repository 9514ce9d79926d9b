using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Chat;

/// <summary>One tab of canned messages; a VIP tab shows its lock to players without VIP.</summary>
public sealed class MessagesContainer : Component
{
    public Button? TabButton { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public bool VipNeeded { get; set; }

    public GameObject? VipConstraintRootObj { get; set; }

    /// <summary>Where the tab's message buttons go.</summary>
    public GameObject? List { get; set; }

    public void Show()
    {
        GameObject.SetActive(true);
        if (ScrollRect is not null) ScrollRect.VerticalNormalizedPosition = 1;
        if (TabButton is not null) TabButton.Interactable = false;
        var locked = VipNeeded && !ManagementInfo.IsStoreCensorshipNeeded() && Singleton<GameManager>.Required?.PlayerData.Vip != true;
        VipConstraintRootObj?.SetActive(locked);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        if (TabButton is not null) TabButton.Interactable = true;
    }
}

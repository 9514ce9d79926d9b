using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.RateUsPopups;

namespace Backgammon.Client.MainScene.Main;

/// <summary>The rating popup: offered at the main menu's next arrival after a streak of wins, or opened from the menu.</summary>
public sealed partial class Sections
{
    /// <summary>Show the rating popup at the next main-menu arrival; the match result sets it after a streak of wins.</summary>
    public bool PendingRateUsPopup { get; set; }

    public void SetPendingRateUsPopup(bool value) => PendingRateUsPopup = value;

    /// <summary>Opens the rating popup over the scene, its reward flying into the main menu's coin counter.</summary>
    public void ShowRateUsPopup() =>
        RegisteredTemplates.Instantiate<RateUsPopup>(RegisteredTemplates.Load(RateUsPopupTemplate.Path), RateUsPopupTemplate.Path, GameObject.Parent)
            ?.SetCoinInventory(MainCoinInventory);

    // Of a main-menu arrival: a pending rating popup is shown once.
    private void ShowPendingRateUsPopup()
    {
        if (!PendingRateUsPopup) return;
        PendingRateUsPopup = false;
        ShowRateUsPopup();
    }
}

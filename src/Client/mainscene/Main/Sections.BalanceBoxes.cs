using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.LobbyScreens;

namespace Backgammon.Client.MainScene.Main;

/// <summary>The boxes of a player short of coins or gems, and the store opened on the pack that covers what is missing.</summary>
public sealed partial class Sections
{
    /// <summary>
    /// The box of a player short of coins: with a redirect (and a build that sells coins) it leads to the store on
    /// a coin pack for the missing coins, else it only explains. The caller's action runs after the button.
    /// </summary>
    public void ShowNotEnoughCoinMessageBox(int neededCoinAmount, Action? onPurchaseRequested, bool redirectToStore) =>
        ShowBalanceBox("COIN", redirectToStore, () => GoToStoreWithCoinPackSuggestion(neededCoinAmount), onPurchaseRequested);

    /// <summary>The gem twin of <see cref="ShowNotEnoughCoinMessageBox"/>; the amount is the missing gems.</summary>
    public void ShowNotEnoughGemMessageBox(int neededGemAmount, Action? onPurchaseRequested, bool redirectToStore) =>
        ShowBalanceBox("GEM", redirectToStore, () => GoToStoreWithGemPackSuggestion(neededGemAmount), onPurchaseRequested);

    public void GoToStoreWithCoinPackSuggestion(int neededCoinAmount) =>
        GoToStoreWithSuggestion(store => store.CoinPackSuggestion(neededCoinAmount), store => store.ScheduleCoinPackSuggestion(neededCoinAmount));

    public void GoToStoreWithGemPackSuggestion(int neededGemAmount) =>
        GoToStoreWithSuggestion(store => store.GemPackSuggestion(neededGemAmount), store => store.ScheduleGemPackSuggestion(neededGemAmount));

    public void GotoStoreWithVipPackSuggestion() =>
        GoToStoreWithSuggestion(static store => store.VipPackSuggestion(), static store => store.ScheduleVipPackSuggestion());

    private static void ShowBalanceBox(string currency, bool redirectToStore, Action toStore, Action? onPurchaseRequested)
    {
        var redirect = redirectToStore && !ManagementInfo.IsStoreCensorshipNeeded();
        AppServices.Screens.ShowMessageBox(new MessageData
        {
            TitleText = TextLookup.Text($"MESSAGEBOX_NOT_ENOUGH_{currency}_TITLE"),
            InfoText = TextLookup.Text(redirect ? $"MESSAGEBOX_BUY_{currency}_FROM_STORE" : $"MESSAGEBOX_NOT_ENOUGH_{currency}"),
            Ignorable = new Ignorable(),
            ButtonOneData = new ButtonData
            {
                Text = TextLookup.Text(redirect ? "BUTTON_STORE" : "BUTTON_OK"),
                Color = ButtonColor.Green,
                OnClickAction = () =>
                {
                    if (redirect) toStore();
                    onPurchaseRequested?.Invoke();
                },
            },
        });
    }

    // The store already shown takes the suggestion at once; otherwise it keeps it for the end of its entry.
    private void GoToStoreWithSuggestion(Action<IStore> now, Action<IStore> scheduled)
    {
        if (ManagementInfo.IsStoreCensorshipNeeded()) return;
        if (Store is not { } store)
        {
            ComingSoon.Show();
            return;
        }
        CurrentSection = Section.Store;
        if (_isStoreOpened)
        {
            now(store);
            return;
        }
        scheduled(store);
        GoToStore();
    }
}

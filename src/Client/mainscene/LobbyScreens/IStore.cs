using Backgammon.Client.Configurations.Stores;

namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>The store screen as the main scene drives it: its offers and the pack it opens on.</summary>
public interface IStore
{
    void SetOffers(IReadOnlyList<IOffer> activeOffers);

    /// <summary>Shows the coin pack that covers the missing coins, the store being open.</summary>
    void CoinPackSuggestion(int neededCoinAmount);

    void GemPackSuggestion(int neededGemAmount);

    void VipPackSuggestion();

    /// <summary>Keeps the coin pack to show once the store's entry has ended.</summary>
    void ScheduleCoinPackSuggestion(int neededCoinAmount);

    void ScheduleGemPackSuggestion(int neededGemAmount);

    void ScheduleVipPackSuggestion();
}

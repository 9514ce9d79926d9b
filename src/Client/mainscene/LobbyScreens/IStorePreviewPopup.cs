using Backgammon.Client.Configurations.Stores;

namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>The main menu's preview of the timed offers.</summary>
public interface IStorePreviewPopup
{
    /// <summary>The offers running by server time, and those past their end that the profile still holds.</summary>
    void SetOffers(IReadOnlyList<IOffer> activeOffers, IReadOnlyList<IOffer> lastChanceOffers);
}

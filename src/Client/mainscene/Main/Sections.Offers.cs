using Backgammon.Client.Configurations.Stores;
using Backgammon.Client.Foundation;

namespace Backgammon.Client.MainScene.Main;

/// <summary>The timed offers of the profile, sorted once per scene into those running and those in their last chance.</summary>
public sealed partial class Sections
{
    private bool _offersInjected;
    private IReadOnlyList<IOffer> _activeOffers = [];
    private IReadOnlyList<IOffer> _lastChanceOffers = [];

    /// <summary>The offers whose end is still ahead by server time, earliest end first.</summary>
    public IReadOnlyList<IOffer> ActiveOffers => _activeOffers;

    /// <summary>The offers past their end that the profile still holds, earliest end first.</summary>
    public IReadOnlyList<IOffer> LastChanceOffers => _lastChanceOffers;

    /// <summary>
    /// Turns the profile's offer references into the store's offers: the starter, general and occasion offer in
    /// that order, each that the catalogue knows, filed by its end against the server time and sorted by end
    /// (a stable sort, so equal ends keep that order). The preview gets both lists, the store the running ones.
    /// </summary>
    public void OffersInjection()
    {
        if (ManagementInfo.IsStoreCensorshipNeeded() || Singleton<GameManager>.Required is not { } gameManager) return;
        var player = gameManager.PlayerData;
        var now = gameManager.GetServerEstimatedDateTime();
        var active = new List<IOffer>();
        var lastChance = new List<IOffer>();
        void File(IOffer? offer, DateTime? expireIn)
        {
            if (offer is null || expireIn is not { } end) return;
            offer.ExpireIn = end;
            (end > now ? active : lastChance).Add(offer);
        }
        var stores = StoresData;
        File(player.StarterOfferPack is null ? null : stores?.GetStarterOffer(), player.StarterOfferPack?.ExpireIn);
        File(player.GeneralOfferPack is { } general ? stores?.GetGeneralOffer(general.Id) : null, player.GeneralOfferPack?.ExpireIn);
        File(player.OccasionOfferPack is { } occasion ? stores?.GetOccasionOffer(occasion.Id) : null, player.OccasionOfferPack?.ExpireIn);
        _activeOffers = [.. active.OrderBy(static offer => offer.ExpireIn)];
        _lastChanceOffers = [.. lastChance.OrderBy(static offer => offer.ExpireIn)];
        StorePreviewPopup?.SetOffers(_activeOffers, _lastChanceOffers);
        Store?.SetOffers(_activeOffers);
    }

    // Of a main-menu arrival: the first of the scene injects the offers; later ones leave them as they are.
    private void InjectOffersOnce()
    {
        if (_offersInjected) return;
        OffersInjection();
        _offersInjected = true;
    }
}

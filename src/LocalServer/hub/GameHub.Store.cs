/*
 * Handles store calls in three ways: visits and purchases end in NotServed, a given-up offer goes
 * to the profile offers, and skin changes go through Serve to the match desk. The last two look
 * the player up by connection id, so a login must have bound the connection first.
 */
using Requests = Runtime.Network.Messages.Request;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Request.Store;

namespace Backgammon.LocalServer.Hub;

/// <summary>Store visits, purchases and the skins in use.</summary>
internal sealed partial class GameHub
{
    public Task StoreVisitedNotify() => NotServed();

    public Task CoinPackPurchasedNotify(Requests.Store.CoinPack coinPack) => NotServed();

    /// <summary>Unanswered: the player gave up an offer, which later profile reads no longer carry.</summary>
    public Task OfferLastChanceIgnoredNotify(IgnoredOffer ignoredOffer)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        // An enum can hold a number that has no named member, so the kind is checked before it
        // reaches the offers.
        if (ignoredOffer is null || !Enum.IsDefined(ignoredOffer.OfferType)) malformedCalls.Warn(Context, "Ignored offer of no known kind dropped");
        else if (!offers.Ignore(player, ignoredOffer.OfferType)) logger.LogInformation("{Player} gave up a {Kind} offer not carried", player, ignoredOffer.OfferType);
        return Task.CompletedTask;
    }

    public Task VirtualItemPurchasedNotify(PurchasedItemData purchasedItemData) => NotServed();

    /// <summary>
    /// The method called fixes the category; a connection without a login is dropped without a log
    /// line.
    /// </summary>
    public Task InUseDiceChangedNotify(ItemData itemData) => Serve(caller => desk.SkinChanged(caller, Category.Dice, itemData));

    public Task InUseCupChangedNotify(ItemData itemData) => Serve(caller => desk.SkinChanged(caller, Category.Cup, itemData));
}

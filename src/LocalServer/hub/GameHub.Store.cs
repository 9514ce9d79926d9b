using Requests = Runtime.Network.Messages.Request;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Request.Store;

namespace Backgammon.LocalServer.Hub;

/// <summary>Store visits, purchases and the skins in use.</summary>
internal sealed partial class GameHub
{
    public Task StoreVisitedNotify() => NotServed();

    public Task CoinPackPurchasedNotify(Requests.Store.CoinPack coinPack) => NotServed();

    public Task OfferLastChanceIgnoredNotify(IgnoredOffer ignoredOffer) => NotServed();

    public Task VirtualItemPurchasedNotify(PurchasedItemData purchasedItemData) => NotServed();

    public Task InUseDiceChangedNotify(ItemData itemData) => Serve(caller => desk.SkinChanged(caller, Category.Dice, itemData));

    public Task InUseCupChangedNotify(ItemData itemData) => Serve(caller => desk.SkinChanged(caller, Category.Cup, itemData));
}

using Backgammon.Content.Configurations.Stores;
using Backgammon.Protocol;
using Special = Backgammon.Content.Configurations.Stores.Special;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>A general or occasion offer the player has now: one coin pack and its colour theme.</summary>
public abstract class ActiveSpecialOffer(Special.Pack pack, BundleRelatedData bundleRelatedData) : IOffer, ISpecialOffer
{
    public Special.Pack Pack { get; set; } = pack;

    public BundleRelatedData BundleRelatedData { get; set; } = bundleRelatedData;

    public DateTime ExpireIn { get; set; }

    public abstract OfferType OfferType { get; }
}

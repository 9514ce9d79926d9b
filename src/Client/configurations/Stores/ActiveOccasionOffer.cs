/*
 * Tags a special offer as occasion, so code holding only an IOffer can tell it from a general one
 * with the same data.
 */
using Backgammon.Content.Configurations.Stores;
using Backgammon.Protocol;
using Special = Backgammon.Content.Configurations.Stores.Special;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>The occasion offer the player has now.</summary>
public sealed class ActiveOccasionOffer(Special.Pack pack, BundleRelatedData bundleRelatedData) : ActiveSpecialOffer(pack, bundleRelatedData)
{
    public override OfferType OfferType => OfferType.Occasion;
}

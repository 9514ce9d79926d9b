/*
 * Tags a special offer as general; StoresData creates it from the matching pack, and the base
 * class holds pack, theme and end.
 */
using Backgammon.Content.Configurations.Stores;
using Backgammon.Protocol;
using Special = Backgammon.Content.Configurations.Stores.Special;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>The general offer the player has now.</summary>
public sealed class ActiveGeneralOffer(Special.Pack pack, BundleRelatedData bundleRelatedData) : ActiveSpecialOffer(pack, bundleRelatedData)
{
    public override OfferType OfferType => OfferType.General;
}

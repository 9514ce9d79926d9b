/*
 * Carries up to two starter packs with their shared theme, built by StoresData from the loaded
 * starter file.
 */
using Backgammon.Content.Configurations.Stores;
using Backgammon.Protocol;
using Starter = Backgammon.Content.Configurations.Stores.Starter;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>The starter offer the player has now.</summary>
public sealed class ActiveStarterOffer(Starter.Pack? normalPack, Starter.Pack? greatPack, BundleRelatedData bundleRelatedData) : IOffer, IStarterOffer
{
    public Starter.Pack? NormalPack { get; set; } = normalPack;

    public Starter.Pack? GreatPack { get; set; } = greatPack;

    public BundleRelatedData BundleRelatedData { get; set; } = bundleRelatedData;

    /// <summary>
    /// Not set by the constructor: it stays DateTime.MinValue until the creator assigns the end.
    /// </summary>
    public DateTime ExpireIn { get; set; }

    public OfferType OfferType => OfferType.Starter;
}

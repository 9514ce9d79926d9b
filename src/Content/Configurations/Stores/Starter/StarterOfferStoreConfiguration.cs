namespace Backgammon.Content.Configurations.Stores.Starter;

/// <summary>One version of the starter offer file: a normal and a great pack and their colour theme.</summary>
public sealed class StarterOfferStoreConfiguration
{
    public int Version { get; set; }

    public Pack? NormalOfferPack { get; set; }

    public Pack? GreatOfferPack { get; set; }

    public BundleRelatedData? BundleRelatedData { get; set; }
}

namespace Backgammon.Content.Configurations.Stores.Special;

/// <summary>One version of a general or occasion offer file: packs per spending segment and their colour themes.</summary>
public sealed class SpecialOfferStoreConfiguration
{
    public int Version { get; set; }

    public List<Pack>? NonPayer { get; set; }

    public List<Pack>? Minnows { get; set; }

    public List<Pack>? Dolphins { get; set; }

    public List<Pack>? Whales { get; set; }

    public List<Pack>? KillerWhales { get; set; }

    public List<BundleRelatedData>? BundleRelatedDatas { get; set; }

    /// <summary>
    /// The first pack with that exact id, searching the segments from non-payers to killer whales; the
    /// player's own segment plays no part.
    /// </summary>
    public Pack? FindPack(string? packId)
    {
        List<Pack>?[] segments = [NonPayer, Minnows, Dolphins, Whales, KillerWhales];
        foreach (var segment in segments)
            if (segment?.Find(pack => string.Equals(pack.Id, packId, StringComparison.Ordinal)) is { } found)
                return found;
        return null;
    }

    /// <summary>The theme of that bundle, or a new empty theme when the file has none for it.</summary>
    public BundleRelatedData GetBundleRelatedData(string? bundleName) =>
        BundleRelatedDatas?.Find(theme => string.Equals(theme.BundleName, bundleName, StringComparison.Ordinal)) ?? new BundleRelatedData();
}

using Backgammon.Content.Configurations.Stores;
using Backgammon.Protocol;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>An offer the player has now, built from the profile's offer reference.</summary>
public interface IOffer
{
    /// <summary>End of the offer, copied from the profile's reference; never in a file.</summary>
    DateTime ExpireIn { get; set; }

    OfferType OfferType { get; }

    BundleRelatedData BundleRelatedData { get; set; }
}

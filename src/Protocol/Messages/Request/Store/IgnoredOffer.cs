using Backgammon.Protocol;

namespace Runtime.Network.Messages.Request.Store;

/// <summary>An offer whose last chance the player let pass.</summary>
public sealed class IgnoredOffer
{
    public OfferType OfferType { get; set; }
}

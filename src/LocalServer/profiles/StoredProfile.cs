using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>One row of the Profiles table with the profile's pending rewards, as the login needs it.</summary>
internal sealed record StoredProfile
{
    public long Id { get; init; }
    public string DeviceId { get; init; } = "";
    public string? Nickname { get; init; }
    public short AvatarId { get; init; }
    public int Coin { get; init; }
    public int Gem { get; init; }
    public int GemPurchases { get; init; }
    public int Level { get; init; }
    public int Experience { get; init; }
    public string CountryCode { get; init; } = "";
    public bool PendingGoldenSpin { get; init; }
    public bool RatedUs { get; init; }
    public bool Referable { get; init; }
    public DateTime LastSilverSpin { get; init; }
    public bool LinkedToMobile { get; init; }
    public bool MiniGamesUnlocked { get; init; }
    public DateTime HourlyBonusLast { get; init; }
    public byte HourlyBonusStep { get; init; }
    public string ReferralCode { get; init; } = "";
    public string FirstOpen { get; init; } = "";
    public DateTime? BlockedUntil { get; init; }
    public bool BlockedPermanently { get; init; }
    public BlockReason BlockReason { get; init; }
    public bool InCompetition { get; init; }

    /// <summary>The starter offer's edition, given once when the profile was made; none once ignored or never given.</summary>
    public int? StarterOfferVersion { get; init; }

    public DateTime? StarterOfferExpireIn { get; init; }

    /// <summary>The general offer the player gave up, by <see cref="ProfileOffers.KeyOf"/>; none while none was.</summary>
    public string? IgnoredGeneralOffer { get; init; }

    public string? IgnoredOccasionOffer { get; init; }

    /// <summary>Rewards granted and not yet acknowledged, oldest first; none when nothing waits.</summary>
    public List<Reward>? PendingRewards { get; init; }
}

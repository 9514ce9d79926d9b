/*
 * Turns a stored profile into either the full profile a client receives or a notice that the
 * player is blocked. Both methods work only from their arguments, including the current time, and
 * write nothing back to the store.
 */
using Backgammon.LocalServer.Versions;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>Builds the login's answers from a stored profile.</summary>
internal static class ProfileReply
{
    /// <summary>
    /// The role and the two update flags are worked out from the options on each call rather than
    /// stored, so a changed admin list or version limit shows in the next profile built with it.
    /// The friendship lists are empty, not null.
    /// </summary>
    public static PlayerProfile Build(
        StoredProfile stored, VirtualItems virtualItems, PlayerOffers offers, string? clientVersion, LocalServerOptions options, DateTime now) => new()
    {
        ServerAt = now,
        HId = stored.Id,
        AvatarId = stored.AvatarId,
        Nickname = stored.Nickname,
        Coin = stored.Coin,
        Gem = stored.Gem,
        GemPurchases = stored.GemPurchases,
        Level = stored.Level,
        Experience = stored.Experience,
        CountryCode = stored.CountryCode,
        PendingGoldenSpin = stored.PendingGoldenSpin,
        RatedUs = stored.RatedUs,
        Referable = stored.Referable,
        LastSilverSpin = stored.LastSilverSpin,
        // Without an hourly state the client invents one that is collectable at once.
        HourlyBonus = new HourlyBonus { Last = stored.HourlyBonusLast, Step = stored.HourlyBonusStep },
        StarterOfferPack = offers.Starter,
        GeneralOfferPack = offers.General,
        OccasionOfferPack = offers.Occasion,
        VirtualItems = virtualItems,
        Rewards = stored.PendingRewards,
        FriendshipStats = new FriendshipStats { FriendsHId = [], PendingSentRequestsHId = [], PendingReceivedRequestsCount = 0 },
        UpdateNeeded = VersionNumber.IsBelow(clientVersion, options.MinVersion),
        UpdateExist = VersionNumber.IsBelow(clientVersion, options.LatestVersion),
        LinkedToMobile = stored.LinkedToMobile,
        Role = options.AdminIds.Contains(stored.Id) ? Role.Admin : Role.Player,
        MiniGamesUnlocked = stored.MiniGamesUnlocked,
        InCompetition = stored.InCompetition,
    };

    /// <summary>The block answer, or null while the player may play.</summary>
    public static PlayerBlocked? Block(StoredProfile stored, DateTime now)
    {
        // Tested before the end time, so a permanent block holds even when BlockedUntil is null or
        // past; null seconds mark it as having no end.
        if (stored.BlockedPermanently) return new PlayerBlocked { RemainSeconds = null, Reason = stored.BlockReason };
        // The end is exclusive: at exactly BlockedUntil the player is free, with no stored field
        // needing to be cleared.
        if (stored.BlockedUntil is not { } until || until <= now) return null;
        // Rounding up keeps a running block from reporting zero: 0.2 seconds left gives 1. The cap
        // keeps the cast within int for blocks longer than about 68 years.
        return new PlayerBlocked { RemainSeconds = (int)Math.Min(int.MaxValue, Math.Ceiling((until - now).TotalSeconds)), Reason = stored.BlockReason };
    }
}

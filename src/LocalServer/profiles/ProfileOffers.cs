using System.Globalization;
using Backgammon.LocalServer.Publishing;
using Backgammon.Protocol;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Runtime.Network.Messages.DataModels.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>The timed offers a profile read carries.</summary>
internal sealed record PlayerOffers(StarterOfferPack? Starter, OfferPack? General, OfferPack? Occasion);

/// <summary>
/// The timed offers of each player: the starter offer given with the profile, and the general and occasion offers
/// the settings name for everybody. An offer is carried until the player gives it up or two days past its end,
/// the time the game shows it as a last chance.
/// </summary>
internal sealed class ProfileOffers
{
    public static readonly TimeSpan LastChance = TimeSpan.FromDays(2);

    private readonly ProfileStore _store;
    private readonly OfferPack? _general;
    private readonly OfferPack? _occasion;

    public ProfileOffers(ProfileStore store, ContentOffers content, LocalServerOptions options, ILogger<ProfileOffers> logger)
    {
        _store = store;
        _general = Configured(OfferType.General, options.GeneralOfferVersion, options.GeneralOfferId, options.GeneralOfferExpireIn, content, logger);
        _occasion = Configured(OfferType.Occasion, options.OccasionOfferVersion, options.OccasionOfferId, options.OccasionOfferExpireIn, content, logger);
    }

    /// <summary>What the player's profile read shows at that server time.</summary>
    public PlayerOffers For(StoredProfile profile, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var starter = profile is { StarterOfferVersion: { } version, StarterOfferExpireIn: { } end } && Shown(end, now)
            ? new StarterOfferPack { Version = version, ExpireIn = end }
            : null;
        return new PlayerOffers(starter, Open(_general, profile.IgnoredGeneralOffer, now), Open(_occasion, profile.IgnoredOccasionOffer, now));
    }

    /// <summary>The player gives up the offer of that kind now carried; a later one the settings name is shown again.</summary>
    /// <returns>Whether an offer of that kind was given up.</returns>
    public bool Ignore(long playerId, OfferType kind)
    {
        using var connection = _store.Open();
        using var update = connection.CreateCommand();
        switch (kind)
        {
            case OfferType.Starter:
                update.CommandText = "UPDATE Profiles SET StarterOfferVersion = NULL, StarterOfferExpireIn = NULL WHERE Id = $id AND StarterOfferVersion IS NOT NULL";
                break;
            case OfferType.General when _general is not null:
                update.CommandText = "UPDATE Profiles SET IgnoredGeneralOffer = $key WHERE Id = $id";
                update.Parameters.AddWithValue("$key", KeyOf(_general));
                break;
            case OfferType.Occasion when _occasion is not null:
                update.CommandText = "UPDATE Profiles SET IgnoredOccasionOffer = $key WHERE Id = $id";
                update.Parameters.AddWithValue("$key", KeyOf(_occasion));
                break;
            default:
                return false;
        }
        update.Parameters.AddWithValue("$id", playerId);
        try
        {
            return update.ExecuteNonQuery() == 1;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>One offer of the settings told from any other: its edition, pack and end.</summary>
    public static string KeyOf(OfferPack offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return string.Create(CultureInfo.InvariantCulture, $"{offer.Version}|{ProfileStore.Format(offer.ExpireIn)}|{offer.Id}");
    }

    private static OfferPack? Open(OfferPack? offer, string? ignored, DateTime now) =>
        offer is not null && Shown(offer.ExpireIn, now) && ignored != KeyOf(offer)
            ? new OfferPack { Version = offer.Version, Id = offer.Id, ExpireIn = offer.ExpireIn }
            : null;

    private static bool Shown(DateTime end, DateTime now) => now < end + LastChance;

    private static OfferPack? Configured(OfferType kind, int? version, string? id, DateTime? end, ContentOffers content, ILogger logger)
    {
        if (version is not { } edition || end is not { } expireIn || string.IsNullOrEmpty(id)) return null;
        if (!content.HasPack(kind, edition, id))
        {
            logger.LogWarning("The {Kind} offer {Id} of edition {Version} is not in the published content; it is not offered", kind, id, edition);
            return null;
        }
        // The server's clock is UTC written without an offset; a setting written with one is brought to it.
        var utc = expireIn.Kind == DateTimeKind.Local ? expireIn.ToUniversalTime() : expireIn;
        return new OfferPack { Version = edition, Id = id, ExpireIn = DateTime.SpecifyKind(utc, DateTimeKind.Unspecified) };
    }
}

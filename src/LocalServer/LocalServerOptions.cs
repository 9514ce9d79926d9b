using System.Globalization;
using Backgammon.Content.LiveContent;
using Backgammon.Protocol.Hub;

namespace Backgammon.LocalServer;

/// <summary>Settings of the local game server; the defaults serve a local install.</summary>
public sealed class LocalServerOptions
{
    /// <summary>Loopback port to listen on; 0 picks a free one.</summary>
    public int Port { get; set; } = HubEndpoint.LocalServerPort;

    /// <summary>The SQLite file that keeps the profiles.</summary>
    public string DatabasePath { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Backgammon", "LocalServer", "profiles.db");

    /// <summary>Coins a new player starts with.</summary>
    public int StartCoins { get; set; } = 1000;

    /// <summary>Builds below this version must update before play.</summary>
    public string MinVersion { get; set; } = "0";

    /// <summary>Builds below this version are offered an update.</summary>
    public string LatestVersion { get; set; } = "0";

    /// <summary>While on, every login is answered with the maintenance notice.</summary>
    public bool UnderMaintenance { get; set; }

    /// <summary>The readable content files the server publishes, packed at start-up.</summary>
    public string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The key the published content is encrypted with; the client's build must carry the same.</summary>
    public string ContentKey { get; set; } = Backgammon.Content.LiveContent.ContentKey.LocalDefault;

    /// <summary>New guest profiles one remote address may create within an hour.</summary>
    public int GuestsPerAddressPerHour { get; set; } = 30;

    /// <summary>
    /// Seconds a player waits for a human opponent before a server bot takes the seat; unset, 5 s (none on
    /// intelligent boards). Tests and trials set 0.
    /// </summary>
    public double? BotWaitSeconds { get; set; }

    /// <summary>Scales the server bots' pauses before they roll, move and ask for a rematch (1 s to 3 s); 0 plays at once.</summary>
    public double BotPauseScale { get; set; } = 1;

    /// <summary>Coins of the reward a player gets for entering another player's referral code.</summary>
    public int ReferrerRewardCoins { get; set; } = 500;

    /// <summary>Coins of the reward a player gets when somebody enters that player's referral code.</summary>
    public int ReferralRewardCoins { get; set; } = 500;

    /// <summary>Coins a player gets for rating the game, once; the game's rating popup promises the same number.</summary>
    public int RateUsCoins { get; set; } = 500;

    /// <summary>Edition of the general offer file whose pack every player is offered; the three general settings go together, unset none.</summary>
    public int? GeneralOfferVersion { get; set; }

    /// <summary>The general offer's pack id in that file.</summary>
    public string? GeneralOfferId { get; set; }

    /// <summary>The general offer's end, server time (UTC); it is shown as a last chance for two days after.</summary>
    public DateTime? GeneralOfferExpireIn { get; set; }

    /// <summary>Edition of the occasion offer file; the three occasion settings go together, unset none.</summary>
    public int? OccasionOfferVersion { get; set; }

    /// <summary>The occasion offer's pack id in that file.</summary>
    public string? OccasionOfferId { get; set; }

    /// <summary>The occasion offer's end, server time (UTC).</summary>
    public DateTime? OccasionOfferExpireIn { get; set; }

    /// <summary>Player ids that get the admin role.</summary>
    public List<long> AdminIds { get; set; } = [];

    /// <summary>What makes these settings unusable, or null for sound ones.</summary>
    public string? FindProblem() =>
        Port is < 0 or > ushort.MaxValue ? $"Port {Port.ToString(CultureInfo.InvariantCulture)} is not between 0 and {ushort.MaxValue.ToString(CultureInfo.InvariantCulture)}."
        : GuestsPerAddressPerHour < 1 ? "GuestsPerAddressPerHour must be at least 1."
        : ReferrerRewardCoins < 1 || ReferralRewardCoins < 1 ? "ReferrerRewardCoins and ReferralRewardCoins must be at least 1."
        : RateUsCoins < 0 ? "RateUsCoins must not be negative."
        : !AllOrNone(GeneralOfferVersion, GeneralOfferId, GeneralOfferExpireIn) ? "GeneralOfferVersion, GeneralOfferId and GeneralOfferExpireIn go together."
        : !AllOrNone(OccasionOfferVersion, OccasionOfferId, OccasionOfferExpireIn) ? "OccasionOfferVersion, OccasionOfferId and OccasionOfferExpireIn go together."
        : BotWaitSeconds is { } wait && !(wait is >= 0 and <= MaxBotWaitSeconds) ? $"BotWaitSeconds must be between 0 and {MaxBotWaitSeconds.ToString(CultureInfo.InvariantCulture)}."
        : !(BotPauseScale is >= 0 and <= MaxBotPauseScale) ? $"BotPauseScale must be between 0 and {MaxBotPauseScale.ToString(CultureInfo.InvariantCulture)}."
        : null;

    private static bool AllOrNone(int? version, string? id, DateTime? expireIn) =>
        (version is null) == string.IsNullOrEmpty(id) && (version is null) == (expireIn is null);

    private const double MaxBotWaitSeconds = 3600;
    private const double MaxBotPauseScale = 100;
}

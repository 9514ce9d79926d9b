using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Protocol;

namespace Backgammon.Client.Foundation;

/// <summary>Build constants and environment facts: the store served, versions, time zone, content hosts, store review, support.</summary>
public static class ManagementInfo
{
    static ManagementInfo() => Reset();

    /// <summary>The content-delivery base address chosen for the current sync; set by the loading scene.</summary>
    public static string BgStatic { get; set; }

    /// <summary>The build's settings; the composition root sets them before first use.</summary>
    public static BuildSettings Build { get; set; }

    /// <summary>Reads the overall configuration's review flags; none while no configuration is loaded.</summary>
    public static Func<IStoreReviewConfiguration?> ReviewConfiguration { get; set; }

    /// <summary>The wall clock and time zone of the device.</summary>
    public static TimeProvider Clock { get; set; }

    public static IReadOnlyList<string> ContentDeliveryNetwork => Build.ContentDeliveryNetwork;

    public static string EncryptionKey => Build.EncryptionKey;

    public static bool IsBuildForPersia() => true;

    public static Market CurrentMarket() => Market.CafeBazaar;

    public static string CurrentStore() => "cafeBazaar_store";

    public static bool IsStoreCensorshipNeeded() => false;

    /// <summary>The application's version as the host reports it.</summary>
    public static string CurrentVersion() => World.Current.Application.Version;

    /// <summary>The local UTC offset now, as "+hh:mm" or "-hh:mm".</summary>
    public static string CurrentTimeZone()
    {
        var offset = Clock.LocalTimeZone.GetUtcOffset(Clock.GetUtcNow());
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        return sign + offset.Duration().ToString("hh\\:mm", CultureInfo.InvariantCulture);
    }

    public static bool IsBazaarUnderReview() =>
        UnderReview(static c => c.BazaarUnderReview, static c => c.BazaarUnderReviewVersion);

    /// <summary>A Cafe Bazaar build whose running version the store is reviewing: the screens then hide their social parts.</summary>
    public static bool IsCafeBazaarReviewOn() => CurrentMarket() == Market.CafeBazaar && IsBazaarUnderReview();

    public static bool IsMyketUnderReview() =>
        UnderReview(static c => c.MyketUnderReview, static c => c.MyketUnderReviewVersion);

    public static bool IsGoogleUnderReview() =>
        UnderReview(static c => c.GoogleUnderReview, static c => c.GoogleUnderReviewVersion);

    /// <summary>Opens the support page in the browser with the encrypted summary of the player and the device.</summary>
    public static void OpenSupportWebPage()
    {
        var player = Singleton<GameManager>.Required?.PlayerData ?? new PlayerData();
        var summary = new SupportSummary(
            player.HId,
            PlatformServices.DeviceIdentity.DeviceId,
            player.Nickname,
            player.Level,
            CurrentVersion(),
            CurrentMarket(),
            EngineVersion(),
            RuntimeInformation.OSDescription);
        PlatformServices.Browser.Open(SupportPage.Address(Build.SupportPageAddress, EncryptionKey, summary));
    }

    /// <summary>Back to the built-in settings, no chosen address and the device's own clock.</summary>
    [MemberNotNull(nameof(BgStatic), nameof(Build), nameof(ReviewConfiguration), nameof(Clock))]
    internal static void Reset()
    {
        BgStatic = "";
        Build = new BuildSettings();
        ReviewConfiguration = static () => null;
        Clock = TimeProvider.System;
    }

    private static bool UnderReview(Func<IStoreReviewConfiguration, bool> flag, Func<IStoreReviewConfiguration, string?> version)
    {
        var configuration = ReviewConfiguration();
        return configuration is not null
            && flag(configuration)
            && string.Equals(version(configuration), CurrentVersion(), StringComparison.Ordinal);
    }

    private static string EngineVersion() => typeof(World).Assembly.GetName().Version?.ToString() ?? "";
}

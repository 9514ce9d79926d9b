using System.Text.RegularExpressions;

namespace Backgammon.Content.LiveContent;

/// <summary>
/// The names of the live-content files, shared by the sync, the holders that read the files and the content
/// server that publishes them, and the rules a name from outside must pass before it names a stored file.
/// </summary>
public static partial class LiveContentFiles
{
    public const string Manifest = "liveOps";
    public const string Localization = "localization";
    public const string LocalizationDescriptor = "localizationDescriptor";
    public const string BoardsConfiguration = "boardsConfiguration";
    public const string WheelOfFortuneConfiguration = "wheelOfFortuneConfiguration";
    public const string HourlyBonusConfiguration = "hourlyBonusConfiguration";
    public const string CoinStoreConfiguration = "coinStoreConfiguration";
    public const string GemStoreConfiguration = "gemStoreConfiguration";
    public const string VipStoreConfiguration = "vipStoreConfiguration";
    public const string ChatConfiguration = "chatConfiguration";
    public const string OverallConfiguration = "overallConfiguration";
    public const string VirtualItemsConfiguration = "virtualItemsConfiguration";
    public const string ReferralBonusesConfiguration = "referralBonusesConfiguration";
    public const string MiniGameConfiguration = "miniGameConfiguration";

    public const string StarterOfferPrefix = "starterOfferStoreConfiguration_v";
    public const string GeneralOfferPrefix = "generalOfferStoreConfiguration_v";
    public const string OccasionOfferPrefix = "occasionOfferStoreConfiguration_v";

    /// <summary>The fixed files in download order, each with its hash in the manifest.</summary>
    public static IReadOnlyList<(string Name, Func<Singular, string?> Hash)> Fixed { get; } =
    [
        (LocalizationDescriptor, static s => s.LocalizationDescriptorHash),
        (Localization, static s => s.LocalizationHash),
        (BoardsConfiguration, static s => s.BoardsConfigurationHash),
        (WheelOfFortuneConfiguration, static s => s.WheelOfFortuneConfigurationHash),
        (HourlyBonusConfiguration, static s => s.HourlyBonusConfigurationHash),
        (CoinStoreConfiguration, static s => s.CoinStoreConfigurationHash),
        (GemStoreConfiguration, static s => s.GemStoreConfigurationHash),
        (ChatConfiguration, static s => s.ChatConfigurationHash),
        (OverallConfiguration, static s => s.OverallConfigurationHash),
        (VirtualItemsConfiguration, static s => s.VirtualItemsConfigurationHash),
        (ReferralBonusesConfiguration, static s => s.ReferralBonusesConfigurationHash),
        (VipStoreConfiguration, static s => s.VipStoreConfigurationHash),
        (MiniGameConfiguration, static s => s.MiniGameConfigurationHash),
    ];

    /// <summary>The offer kinds in download order: the file-name prefix and the kind's map in the manifest.</summary>
    public static IReadOnlyList<(string Prefix, Func<Multiple, Dictionary<string, string>?> Hashes)> Offers { get; } =
    [
        (GeneralOfferPrefix, static m => m.GeneralOfferStoreConfigurationHash),
        (OccasionOfferPrefix, static m => m.OccasionOfferStoreConfigurationHash),
        (StarterOfferPrefix, static m => m.StarterOfferStoreConfigurationHashes),
    ];

    /// <summary>The two localization files travel as plain CSV; every other file is encrypted JSON.</summary>
    public static bool IsPlainText(string fileName) =>
        fileName is Localization or LocalizationDescriptor;

    /// <summary>Whether a text is a hex MD5 (32 digits, either case).</summary>
    public static bool IsContentHash(string? hash) => hash is not null && ContentHashPattern().IsMatch(hash);

    /// <summary>Whether an offer version can stand in a file name: letters, digits, '.', '_' and '-', not only dots.</summary>
    public static bool IsSafeVersion(string? version) =>
        version is not null && VersionPattern().IsMatch(version) && version.Trim('.').Length > 0;

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex ContentHashPattern();

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex VersionPattern();
}

using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Content.Configurations.Stores;
using Backgammon.Content.Configurations.Stores.Coins;
using Backgammon.Content.Configurations.Stores.Gems;
using Backgammon.Content.Configurations.Stores.Special;
using Backgammon.Content.Configurations.Stores.Starter;
using Backgammon.Content.Configurations.Stores.Vips;
using Backgammon.Content.LiveContent;
using Backgammon.Engine;
using Special = Backgammon.Content.Configurations.Stores.Special;

namespace Backgammon.Client.Configurations.Stores;

/// <summary>
/// The store's configuration, read each time the main scene starts: the coin, gem and VIP stores and the
/// versions of the three offer files that the player's profile names. The server decides which offer a
/// player has; this turns the profile's references into packs and colour themes.
/// </summary>
public sealed class StoresData : Component
{
    private readonly string _coinStoreFileName = LiveContentFiles.CoinStoreConfiguration;
    private readonly string _gemStoreFileName = LiveContentFiles.GemStoreConfiguration;
    private readonly string _vipStoreFileName = LiveContentFiles.VipStoreConfiguration;
    private readonly string _occasionOfferFileName = LiveContentFiles.OccasionOfferPrefix + "{0}";
    private readonly string _generalOfferFileName = LiveContentFiles.GeneralOfferPrefix + "{0}";
    private readonly string _starterOfferFileName = LiveContentFiles.StarterOfferPrefix + "{0}";

    private CoinStoreConfiguration? _coinStoreConfiguration;
    private GemStoreConfiguration? _gemStoreConfiguration;
    private VipStoreConfiguration? _vipStoreConfiguration;
    private SpecialOfferStoreConfiguration? _occasionOfferStoreConfiguration;
    private SpecialOfferStoreConfiguration? _generalOfferStoreConfiguration;
    private StarterOfferStoreConfiguration? _starterOfferStoreConfiguration;

    /// <summary>The holder of the main scene started last.</summary>
    public static StoresData? Instance { get; private set; }

    /// <summary>
    /// Reads the three store files and the offer files the profile names, in that order. A damaged file
    /// throws <see cref="ConfigurationFileException"/>; the files after it stay unread.
    /// </summary>
    public void LoadConfigurationFiles(PlayerData? player)
    {
        _coinStoreConfiguration = null;
        _gemStoreConfiguration = null;
        _vipStoreConfiguration = null;
        _starterOfferStoreConfiguration = null;
        _generalOfferStoreConfiguration = null;
        _occasionOfferStoreConfiguration = null;

        _coinStoreConfiguration = ConfigurationFile.Load<CoinStoreConfiguration>(_coinStoreFileName);
        _gemStoreConfiguration = ConfigurationFile.Load<GemStoreConfiguration>(_gemStoreFileName);
        _vipStoreConfiguration = ConfigurationFile.Load<VipStoreConfiguration>(_vipStoreFileName);
        if (player?.StarterOfferPack is { } starter)
            _starterOfferStoreConfiguration = ConfigurationFile.Load<StarterOfferStoreConfiguration>(Versioned(_starterOfferFileName, starter.Version));
        if (player?.GeneralOfferPack is { } general)
            _generalOfferStoreConfiguration = ConfigurationFile.Load<SpecialOfferStoreConfiguration>(Versioned(_generalOfferFileName, general.Version));
        if (player?.OccasionOfferPack is { } occasion)
            _occasionOfferStoreConfiguration = ConfigurationFile.Load<SpecialOfferStoreConfiguration>(Versioned(_occasionOfferFileName, occasion.Version));
    }

    public IReadOnlyList<CoinPack> GetCoinPacks() => _coinStoreConfiguration?.CoinPacks ?? [];

    public IReadOnlyList<GemPack> GetGemPacks() => _gemStoreConfiguration?.GemPacks ?? [];

    public bool CanDoublingFirstGemPackPurchase() => _gemStoreConfiguration?.DoublingFirstGemPackPurchase ?? false;

    public VipPack? GetVipShortTermPack() => _vipStoreConfiguration?.ShortTermPack;

    public VipPack? GetVipLongTermPack() => _vipStoreConfiguration?.LongTermPack;

    public int GetCoinStoreVersion() => _coinStoreConfiguration?.Version ?? 0;

    public int GetGemStoreVersion() => _gemStoreConfiguration?.Version ?? 0;

    public int GetVipStoreVersion() => _vipStoreConfiguration?.Version ?? 0;

    public int GetStarterOfferStoreVersion() => _starterOfferStoreConfiguration?.Version ?? 0;

    public int GetGeneralOfferStoreVersion() => _generalOfferStoreConfiguration?.Version ?? 0;

    public int GetOccasionOfferStoreVersion() => _occasionOfferStoreConfiguration?.Version ?? 0;

    /// <summary>A new starter offer from the loaded file, or none without one; the caller sets its end.</summary>
    public ActiveStarterOffer? GetStarterOffer() =>
        _starterOfferStoreConfiguration is { } configuration
            ? new ActiveStarterOffer(configuration.NormalOfferPack, configuration.GreatOfferPack, configuration.BundleRelatedData ?? new BundleRelatedData())
            : null;

    /// <summary>A new general offer of the pack with that id, or none; the caller sets its end.</summary>
    public ActiveGeneralOffer? GetGeneralOffer(string? packId) =>
        FindPack(_generalOfferStoreConfiguration, packId, static (pack, theme) => new ActiveGeneralOffer(pack, theme));

    /// <summary>A new occasion offer of the pack with that id, or none; the caller sets its end.</summary>
    public ActiveOccasionOffer? GetOccasionOffer(string? packId) =>
        FindPack(_occasionOfferStoreConfiguration, packId, static (pack, theme) => new ActiveOccasionOffer(pack, theme));

    protected override void Awake()
    {
        Instance = this;
        LoadConfigurationFiles(Singleton<GameManager>.Required?.PlayerData);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private static string Versioned(string pattern, int version) => string.Format(CultureInfo.InvariantCulture, pattern, version);

    private static T? FindPack<T>(SpecialOfferStoreConfiguration? configuration, string? packId, Func<Special.Pack, BundleRelatedData, T> offer)
        where T : ActiveSpecialOffer =>
        configuration?.FindPack(packId) is { } pack ? offer(pack, configuration.GetBundleRelatedData(pack.DetailBundleName)) : null;
}

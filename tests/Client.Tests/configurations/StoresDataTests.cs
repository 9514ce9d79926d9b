/*
 * Checks how StoresData reads the store and offer configurations and answers queries about them.
 * The constructor writes a complete set of JSON files into a ConfigurationFolder, and only then
 * does a test add the component to the scene. Coin, gem and VIP stores have fixed file names and
 * are read when the component wakes. Offer files end in a version number, which
 * LoadConfigurationFiles takes from the references in the player's profile. The tests vary those
 * references, or damage a file, and look at what the getters then return.
 */
using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.Stores;
using Backgammon.Client.Foundation;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Profile;

namespace Backgammon.Client.Tests.Configurations;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters here because StoresData
/// publishes itself through a static Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoresDataTests : IDisposable
{
    /// <summary>
    /// Pasted into the general file as a list element and into the starter file as a single object.
    /// It covers the bundle "Spring" only, so a pack that names another bundle finds no theme.
    /// </summary>
    private const string Theme = """
        {"BundleName": "Spring", "PanelBackHighlightColor": "#112233", "PopupCenterTwoParticleColor": ["#FFFFFF", "#000000"]}
        """;

    private readonly ConfigurationFolder _folder = new();

    public StoresDataTests()
    {
        // These files have to exist before a test creates StoresData, because the fixed stores are
        // read as the component wakes.
        _folder.Write("coinStoreConfiguration", """
            {"Version": 2, "CoinPacks": [{"Id": "coin_1", "TitleKey": "COIN_1", "Amount": 1000, "NeededGem": 10, "IconNumber": 1}]}
            """);
        _folder.Write("gemStoreConfiguration", """
            {"Version": 3, "DoublingFirstGemPackPurchase": true, "GemPacks": [{"Id": "gem_1", "TitleKey": "GEM_1", "Amount": 50, "IconNumber": 1}]}
            """);
        _folder.Write("vipStoreConfiguration", """
            {"Version": 4, "ShortTermPack": {"Id": "vip_7", "DurationInDay": 7}, "LongTermPack": {"Id": "vip_30", "DurationInDay": 30}}
            """);
        // With three dollar signs only triple braces interpolate, so the JSON braces stay literal.
        // The id "shared" occurs among NonPayer with 1 coin and among Whales with 44, which makes
        // the search order visible, and the null Minnows group must be tolerated by the search.
        _folder.Write("generalOfferStoreConfiguration_v3", $$$"""
            {"Version": 3,
             "NonPayer": [{"Id": "shared", "CoinAmount": 1, "DetailBundleName": "Spring"}],
             "Minnows": null,
             "Whales": [{"Id": "whale", "CoinAmount": 4, "DetailBundleName": "Autumn"}, {"Id": "shared", "CoinAmount": 44}],
             "BundleRelatedDatas": [{{{Theme}}}]}
            """);
        // The file name says v3 while the content says Version 30, so a test can tell the version
        // that selects the file from the version that the store reports.
        _folder.Write("occasionOfferStoreConfiguration_v3", """
            {"Version": 30, "KillerWhales": [{"Id": "shared", "CoinAmount": 300, "DetailBundleName": "Spring"}]}
            """);
        _folder.Write("starterOfferStoreConfiguration_v1", $$$"""
            {"Version": 1,
             "NormalOfferPack": {"Id": "starter_normal", "InitialCoin": 3000, "DailyCoin": {"Amount": 300, "DurationInDay": 7}, "ExtraWinCoin": {"Percentage": 10, "DurationInDay": 3}},
             "GreatOfferPack": {"Id": "starter_great", "InitialCoin": 10000},
             "BundleRelatedData": {{{Theme}}} }
            """);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An omitted version leaves that reference null, since the "is { }" pattern matches only a
    /// value. The starter reference carries a version alone; the other two also carry a pack id.
    /// </summary>
    private static PlayerData Player(int? starter = null, int? general = null, string generalId = "", int? occasion = null, string occasionId = "") => new()
    {
        StarterOfferPack = starter is { } s ? new StarterOfferPack { Version = s } : null,
        GeneralOfferPack = general is { } g ? new OfferPack { Version = g, Id = generalId } : null,
        OccasionOfferPack = occasion is { } o ? new OfferPack { Version = o, Id = occasionId } : null,
    };

    /// <summary>
    /// Adding the component reads the fixed stores, and the explicit call then loads the offer
    /// files that the given profile points to.
    /// </summary>
    private static StoresData Loaded(PlayerData player)
    {
        var stores = ConfigurationFolder.AddToScene<StoresData>();
        stores.LoadConfigurationFiles(player);
        return stores;
    }

    [Fact]
    public void The_fixed_stores_are_read_on_waking_and_published()
    {
        // LoadConfigurationFiles is not called here, so every value checked below must come from
        // the waking step alone.
        var stores = ConfigurationFolder.AddToScene<StoresData>();

        Assert.Same(stores, StoresData.Instance);
        Assert.Equal("coin_1", Assert.Single(stores.GetCoinPacks()).Id);
        Assert.Equal(50, Assert.Single(stores.GetGemPacks()).Amount);
        Assert.True(stores.CanDoublingFirstGemPackPurchase());
        Assert.Equal((7, 30), (stores.GetVipShortTermPack()!.DurationInDay, stores.GetVipLongTermPack()!.DurationInDay));
        Assert.Equal((2, 3, 4), (stores.GetCoinStoreVersion(), stores.GetGemStoreVersion(), stores.GetVipStoreVersion()));
    }

    /// <summary>
    /// With all three references null the offer getters return null and their versions stay 0,
    /// although matching offer files lie in the folder.
    /// </summary>
    [Fact]
    public void A_profile_without_offer_references_reads_no_offer_file()
    {
        var stores = Loaded(Player());

        Assert.Null(stores.GetStarterOffer());
        Assert.Null(stores.GetGeneralOffer("shared"));
        Assert.Null(stores.GetOccasionOffer("shared"));
        Assert.Equal((0, 0, 0), (stores.GetStarterOfferStoreVersion(), stores.GetGeneralOfferStoreVersion(), stores.GetOccasionOfferStoreVersion()));
    }

    /// <summary>
    /// "shared" gives 1 and not 44 because the NonPayer group is searched before Whales. "Whale"
    /// finds nothing although "whale" exists, so ids are compared case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("whale", 4)]
    [InlineData("shared", 1)]
    [InlineData("Whale", null)]
    [InlineData("missing", null)]
    public void A_general_pack_is_the_first_with_its_id_from_non_payers_to_killer_whales(string id, int? coins)
    {
        var offer = Loaded(Player(general: 3, generalId: id)).GetGeneralOffer(id);

        // For an unknown id the offer is null, the conditional access gives null, and that equals
        // the null in the test data.
        Assert.Equal(coins, offer?.Pack.CoinAmount);
        if (offer is not null) Assert.Equal(OfferType.General, offer.OfferType);
    }

    [Fact]
    public void An_offer_gets_its_bundle_theme_or_an_empty_one()
    {
        var stores = Loaded(Player(general: 3));

        // The pack's DetailBundleName, "Spring", is matched against the BundleName of the entries
        // in BundleRelatedDatas.
        var spring = stores.GetGeneralOffer("shared")!.BundleRelatedData;
        Assert.Equal(("Spring", "#112233"), (spring.BundleName, spring.PanelBackHighlightColor));
        Assert.Equal(["#FFFFFF", "#000000"], spring.PopupCenterTwoParticleColor!);

        // "whale" names the bundle "Autumn", which has no entry. The offer then holds a theme
        // object whose fields are null, so callers can read BundleRelatedData without a null check
        // but must check its fields.
        var none = stores.GetGeneralOffer("whale")!.BundleRelatedData;
        Assert.Null(none.BundleName);
        Assert.Null(none.PanelBackHighlightColor);
        Assert.Null(none.PopupCenterTwoParticleColor);
    }

    /// <summary>
    /// Both references use version 3 and the same pack id, so only the file name separates them.
    /// The amounts 1 and 300 show which file answered, and the reported versions 3 and 30 come from
    /// the file contents, not from the references.
    /// </summary>
    [Fact]
    public void A_general_and_an_occasion_reference_of_one_version_read_two_files()
    {
        var stores = Loaded(Player(general: 3, generalId: "shared", occasion: 3, occasionId: "shared"));

        Assert.Equal(1, stores.GetGeneralOffer("shared")!.Pack.CoinAmount);
        var occasion = stores.GetOccasionOffer("shared")!;
        Assert.Equal((300, OfferType.Occasion), (occasion.Pack.CoinAmount, occasion.OfferType));
        Assert.Equal((3, 30), (stores.GetGeneralOfferStoreVersion(), stores.GetOccasionOfferStoreVersion()));
    }

    [Fact]
    public void The_starter_offer_carries_both_packs_and_its_theme_and_a_new_object_each_time()
    {
        var stores = Loaded(Player(starter: 1));

        var offer = stores.GetStarterOffer()!;
        Assert.Equal(OfferType.Starter, offer.OfferType);
        Assert.Equal((3000, (short)300, (byte)7, (byte)10), (offer.NormalPack!.InitialCoin, offer.NormalPack.DailyCoin!.Amount, offer.NormalPack.DailyCoin.DurationInDay, offer.NormalPack.ExtraWinCoin!.Percentage));
        Assert.Equal(10000, offer.GreatPack!.InitialCoin);
        Assert.Equal("Spring", offer.BundleRelatedData.BundleName);
        // Each call builds another offer object, so callers must not compare offers by reference.
        Assert.NotSame(offer, stores.GetStarterOffer());
        Assert.Equal(1, stores.GetStarterOfferStoreVersion());
    }

    /// <summary>
    /// The folder has no offer file with suffix 9. A missing file is an ordinary case that ends in
    /// null, unlike a damaged one, which throws.
    /// </summary>
    [Fact]
    public void A_reference_whose_file_was_not_downloaded_yields_no_offer()
    {
        var stores = Loaded(Player(starter: 9, general: 9, generalId: "shared", occasion: 9, occasionId: "shared"));

        Assert.Null(stores.GetStarterOffer());
        Assert.Null(stores.GetGeneralOffer("shared"));
        Assert.Null(stores.GetOccasionOffer("shared"));
    }

    [Fact]
    public void A_damaged_store_file_is_thrown_and_nothing_after_it_is_read()
    {
        // The first load succeeds and fills every store, so anything empty after the second load
        // was cleared by it and not merely left unset.
        var stores = Loaded(Player(general: 3));
        _folder.WriteRaw("gemStoreConfiguration", "broken");

        var error = Assert.Throws<ConfigurationFileException>(() => stores.LoadConfigurationFiles(Player(general: 3)));

        Assert.Equal("gemStoreConfiguration", error.FileName);
        // Coins are read before gems and therefore survive the failure. The gem packs are empty,
        // and the VIP pack and general offer are null, so no data of the earlier load remains
        // behind the point of failure.
        Assert.Single(stores.GetCoinPacks());
        Assert.Empty(stores.GetGemPacks());
        Assert.Null(stores.GetVipShortTermPack());
        Assert.Null(stores.GetGeneralOffer("shared"));
    }
}

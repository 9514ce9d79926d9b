/*
 * Tests the shipped content itself rather than the loading code. The constructor packs the local
 * server's JSON folder with ContentPacker, writes the results into the test's data folder under
 * their local names and notes the version of each offer file. Each test then reads them through
 * the client's own holders and compares values across files, art and server options. An edit to
 * the content that breaks a rule between files therefore fails here.
 */
using System.Text.RegularExpressions;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Configurations.Chat;
using Backgammon.Client.Configurations.HourlyBonuses;
using Backgammon.Client.Configurations.MiniGame;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Configurations.ReferralBonuses;
using Backgammon.Client.Configurations.Stores;
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Client.Configurations.WheelOfFortune;
using Backgammon.Client.Foundation;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Art;
using Backgammon.Content.Configurations.Boards;
using Backgammon.Content.Configurations.Chat;
using Backgammon.Content.Configurations.MiniGame;
using Backgammon.Content.Configurations.Overall;
using Backgammon.Content.Configurations.ReferralBonuses;
using Backgammon.Content.Configurations.VirtualItems;
using Backgammon.Content.LiveContent;
using Backgammon.Engine;
using Backgammon.LocalServer;
using Runtime.Network.Messages.DataModels.Profile;

namespace Backgammon.Client.Tests.Configurations;

/// <summary>
/// The local server's readable content, packed as the content server publishes it and stored as the sync
/// stores it, read by the holders that use it; and the values hold together as one economy.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed partial class ContentFilesTests : IDisposable
{
    private readonly ConfigurationFolder _folder = new();
    /// <summary>
    /// Maps "starter", "general" and "occasion" to the version found in the offer's file name. With
    /// two versions of one kind, the one enumerated last would win.
    /// </summary>
    private readonly Dictionary<string, int> _offerVersions = [];

    public ContentFilesTests()
    {
        var contentFolder = ContentFolder();
        var packed = ContentPacker.Pack(contentFolder, ManagementInfo.EncryptionKey);
        var stored = new HashSet<string>(StringComparer.Ordinal);
        // Remote names end in an underscore and a suffix that the local name lacks. The cut is
        // made at the last underscore because offer names contain one themselves: the "_v" before
        // their version has to stay. Apart from the manifest, a name without an underscore would
        // throw.
        foreach (var (remoteName, served) in packed.Files)
        {
            if (remoteName == LiveContentFiles.Manifest) continue;
            // Stored under the local name as the bytes served, as the sync stores them.
            var name = remoteName[..remoteName.LastIndexOf('_')];
            File.WriteAllBytes(Path.Combine(_folder.Folder, name), served);
            stored.Add(name);
            if (OfferFile().Match(name) is { Success: true } offer)
                _offerVersions[offer.Groups["kind"].Value] = int.Parse(offer.Groups["version"].Value);
        }
        // Each source file must have come out of the packer under its own name. One that was left
        // out fails every test of this class, since this runs in the constructor.
        foreach (var path in Directory.EnumerateFiles(contentFolder, "*.json"))
            Assert.Contains(Path.GetFileNameWithoutExtension(path), stored);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Matches the whole name and accepts digits only, so int.Parse can read the version. A file
    /// with a version such as "12.b" would be stored but not noted here.
    /// </summary>
    [GeneratedRegex("^(?<kind>starter|general|occasion)OfferStoreConfiguration_v(?<version>[0-9]+)$")]
    private static partial Regex OfferFile();

    private static string ContentFolder()
    {
        // Climbs from the folder of the test binaries to the first one that holds the solution
        // file, so the depth of the build output does not matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Backgammon.slnx")))
                return Path.Combine(folder.FullName, "src", "LocalServer", "content");
        throw new DirectoryNotFoundException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_offer_kind_has_a_version()
    {
        // The other tests look versions up by kind and would fail with a missing key. The keys are
        // sorted because a dictionary promises no order.
        Assert.Equal(["general", "occasion", "starter"], _offerVersions.Keys.Order());
    }

    [Fact]
    public void The_boards_climb_in_stake_and_level_with_one_teaching_board_and_art_for_each()
    {
        var boardsData = BoardsData.Instance!;
        var boards = boardsData.GetBoardsData();
        // The teaching board is left out of the rules on stake, level and payout below.
        var paid = boards.Where(b => !b.Educational).ToList();

        Assert.Single(boards, b => b.Educational);
        Assert.Equal(boards.Count, boards.Select(b => b.Name).Distinct().Count());
        Assert.All(boards, b => Assert.NotNull(BoardThemes.Find(b.Name!)));
        // Clear is also what HtmlColor gives for a text it cannot read.
        Assert.All(boards, b => Assert.NotEqual(Color.Clear, b.Color));
        Assert.All(boards, b => Assert.InRange(b.Time, (byte)10, (byte)90));
        Assert.True(boardsData.GetGlobalTime() > 0);
        Assert.True(boardsData.GetVersion() > 0);
        // Each board is compared with the one before it in file order, without sorting, and an
        // equal stake or level fails.
        for (var i = 1; i < paid.Count; i++)
        {
            Assert.True(paid[i].Coin > paid[i - 1].Coin, paid[i].Name);
            Assert.True(paid[i].Level > paid[i - 1].Level, paid[i].Name);
        }
        var tax = ConfigurationFileTax();
        // The winner gets both stakes less the tax. With a stake of 100 and a tax of 5 that is 100
        // * 2 * 95 / 100 = 190. Multiplying first keeps the integer division from losing more than
        // the final fraction.
        Assert.All(paid, b => Assert.Equal(b.Coin * 2 * (100 - tax) / 100, b.MaxCoin));
        // The first paid board is the cheapest, as the loop has shown. A new player's coins must
        // cover its stake twice.
        Assert.InRange(paid[0].Coin * 2, 1, new LocalServerOptions().StartCoins);
        Assert.Equal(1, paid[0].Level);
    }

    [Fact]
    public void The_skins_have_one_default_each_unique_ids_and_art()
    {
        var items = VirtualItemsData.Instance!;
        Item[] all = [.. items.GetDices(), .. items.GetCups()];
        var drawn = RemoteArtContent.Skins.Select(s => s.Name).ToHashSet();

        Assert.Single(items.GetDices(), d => d.Default);
        Assert.Single(items.GetCups(), c => c.Default);
        // Dice and cups share one range of ids, so an id may not occur in both lists.
        Assert.Equal(all.Length, all.Select(i => i.Id).Distinct().Count());
        Assert.All(all, i => Assert.Contains(i.Name!, drawn));
        // A skin that is not the default must cost something and either last for good or give at
        // least one use per purchase.
        Assert.All(all, i => Assert.True(i.Default || (i.Price > 0 && (i.Permanent || i.UsesPerPurchase > 0)), i.Name));
    }

    [Fact]
    public void The_bonuses_wheel_and_mini_game_are_complete()
    {
        var hourly = HourlyBonusesData.Instance!;
        Assert.Equal(4, hourly.GetSteps().Count);
        Assert.All(hourly.GetSteps(), s => Assert.True(s.WaitingTime > 0 && s.Bonus > 0));

        // This holder and the two below read their files when they wake in a scene, so they are
        // added as components, whereas the hourly bonuses come from a static Instance.
        var wheel = ConfigurationFolder.AddToScene<WheelsOfFortuneData>();
        Assert.NotEmpty(wheel.GetSilverSegments());
        Assert.NotEmpty(wheel.GetGoldSegments());
        // The poorest gold segment must be worth at least as much as the richest silver one.
        Assert.True(wheel.GetGoldSegments().Min() >= wheel.GetSilverSegments().Max());

        var miniGame = ConfigurationFolder.AddToScene<MiniGameData>();
        // Range takes a start and a count: 11 values from 2 are 2 to 12, the sums two dice can
        // show. They must be listed in that order.
        Assert.Equal(Enumerable.Range(2, 11), miniGame.GetHighLowCoefficients().Select(c => (int)c.DiceSum));
        Assert.True(miniGame.GetHighLowMinimumCoinAmount > 0);
        Assert.InRange(miniGame.GetHighLowMinimumCoinCoefficient(), 0.0, miniGame.GetHighLowSuggestedCoinCoefficient());

        var referral = ConfigurationFolder.AddToScene<ReferralBonusesData>();
        Assert.NotEmpty(referral.GetSteps());
        // Comparing the levels with their sorted copy shows that they never fall; equal neighbours
        // pass.
        Assert.Equal(referral.GetSteps().Select(s => s.NeededLevel).Order(), referral.GetSteps().Select(s => s.NeededLevel));

        // A scene holder logs a damaged file instead of throwing, so a failed read would otherwise
        // go unnoticed.
        Assert.DoesNotContain(_folder.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_chat_presets_have_unique_ids_keys_and_drawn_emojis()
    {
        // ChatData is created directly here and has to be told to load its file.
        var chat = new ChatData();
        chat.LoadConfigurationFile();
        MessageItem[] messages = [.. chat.GetRoutineMessagesKey(), .. chat.GetBragMessagesKey(), .. chat.GetManlyMessagesKey(), .. chat.GetLiteraryMessagesKey()];

        Assert.Equal(messages.Length, messages.Select(m => m.Id).Distinct().Count());
        // Looks each message up by its id again, which works only while ids are unique across the
        // four lists.
        Assert.All(messages, m => Assert.Equal(m.Key, chat.GetMessageKeyById(m.Id)));
        Assert.All(messages, m => Assert.False(string.IsNullOrEmpty(m.Key)));
        Assert.All(chat.GetEmojis(), e => Assert.Contains(e.Name!, EmojiPainter.Names));
    }

    [Fact]
    public void The_overall_switches_leave_the_game_open()
    {
        var overall = OverallData.Instance!;

        Assert.False(overall.UnderMaintenance);
        Assert.False(overall.BazaarUnderReview || overall.MyketUnderReview || overall.GoogleUnderReview);
        Assert.InRange(overall.MinNicknameLength, (byte)1, overall.MaxNicknameLength);
        Assert.True(overall.FastCheckFriendStatusInterval < overall.NormalCheckFriendStatusInterval);
    }

    [Fact]
    public void The_store_and_every_offer_pack_read_with_their_themes()
    {
        var stores = ConfigurationFolder.AddToScene<StoresData>();
        var player = new PlayerData { StarterOfferPack = new StarterOfferPack { Version = _offerVersions["starter"] } };
        var drawnBundles = RemoteArtContent.Offers.Select(o => o.BundleName).ToHashSet();
        var specials = new List<ActiveSpecialOffer>();
        // A player carries one pack of each kind at a time, so the stores are loaded again for
        // every pack id, and the offer is fetched before the next load.
        foreach (var id in OfferPackIds("general"))
        {
            player.GeneralOfferPack = new OfferPack { Version = _offerVersions["general"], Id = id };
            stores.LoadConfigurationFiles(player);
            specials.Add(stores.GetGeneralOffer(id)!);
        }
        foreach (var id in OfferPackIds("occasion"))
        {
            player.OccasionOfferPack = new OfferPack { Version = _offerVersions["occasion"], Id = id };
            stores.LoadConfigurationFiles(player);
            specials.Add(stores.GetOccasionOffer(id)!);
        }

        Assert.NotEmpty(stores.GetCoinPacks());
        Assert.NotEmpty(stores.GetGemPacks());
        Assert.True(stores.GetVipLongTermPack()!.DurationInDay > stores.GetVipShortTermPack()!.DurationInDay);
        var starter = stores.GetStarterOffer()!;
        Assert.True(starter.GreatPack!.InitialCoin > starter.NormalPack!.InitialCoin);
        Assert.Contains(starter.BundleRelatedData.BundleName!, drawnBundles);
        // Ten packs over both kinds, for instance one for each of the five player groups that
        // OfferPackIds reads.
        Assert.Equal(10, specials.Count);
        Assert.All(specials, offer =>
        {
            // The theme found for a pack must be the one the pack names, and it must have been
            // drawn.
            Assert.Equal(offer.Pack.DetailBundleName, offer.BundleRelatedData.BundleName);
            Assert.Contains(offer.BundleRelatedData.BundleName!, drawnBundles);
            Assert.True(HtmlColor(offer.BundleRelatedData.PanelBackgroundColor));
            Assert.All(offer.BundleRelatedData.PopupCenterTwoParticleColor!, c => Assert.True(HtmlColor(c)));
        });
        Assert.DoesNotContain(_folder.Logged, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// The type is written with its namespace because this method has the same name and would hide
    /// it.
    /// </summary>
    private static bool HtmlColor(string? text) => Content.Configurations.HtmlColor.TryParse(text, out _);

    private IEnumerable<string> OfferPackIds(string kind)
    {
        // Reads the file directly, since the store holder needs a pack id before it can give an
        // offer.
        var offer = Client.Configurations.ConfigurationFile.Load<Content.Configurations.Stores.Special.SpecialOfferStoreConfiguration>(
            $"{kind}OfferStoreConfiguration_v{_offerVersions[kind]}")!;
        // A player group missing from the file makes this throw when it is enumerated, so all five
        // have to be present.
        return new[] { offer.NonPayer, offer.Minnows, offer.Dolphins, offer.Whales, offer.KillerWhales }.SelectMany(s => s!).Select(p => p.Id!);
    }

    private static int ConfigurationFileTax() =>
        Client.Configurations.ConfigurationFile.Load<BoardsConfiguration>(BoardsData.ConfigurationFileName)!.Tax;
}

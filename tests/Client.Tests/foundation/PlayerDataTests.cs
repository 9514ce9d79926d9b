/*
 * Pins down which change events PlayerData raises, how it merges a server profile, and how it
 * counts levels, rewards and item uses. The events are static, and the constructor hooks each one
 * to append its name to _raised, so a test can compare both order and number. Most tests load the
 * Profile() baseline through Update and then change one thing. Where only the later change
 * matters, _raised is cleared first, because Update raises events too.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class PlayerDataTests : IDisposable
{
    private readonly EngineWorld _engine = new();
    /// <summary>
    /// Event names in the order raised; comparing the whole list also catches an event that fires
    /// twice.
    /// </summary>
    private readonly List<string> _raised = new();

    public PlayerDataTests()
    {
        PlayerData.OnAvatarChanged += () => _raised.Add("Avatar");
        PlayerData.OnNicknameChanged += () => _raised.Add("Nickname");
        PlayerData.OnCoinChanged += () => _raised.Add("Coin");
        PlayerData.OnGemChanged += () => _raised.Add("Gem");
        PlayerData.OnExperienceChanged += () => _raised.Add("Experience");
        PlayerData.OnCountryCodeChanged += () => _raised.Add("CountryCode");
        PlayerData.OnPendingGoldenSpinChanged += () => _raised.Add("PendingGoldenSpin");
        PlayerData.OnLastSilverSpinChanged += () => _raised.Add("LastSilverSpin");
        PlayerData.OnDailyCoinChanged += () => _raised.Add("DailyCoin");
        PlayerData.OnVipChanged += () => _raised.Add("Vip");
        PlayerData.OnNewNewsChanged += () => _raised.Add("NewNews");
    }

    public void Dispose() => _engine.Dispose();

    // Which events one write raises, from a profile whose values are those of Profile().
    public static TheoryData<string, Action<PlayerData>, string[]> Writes => new()
    {
        { "coin down", p => p.Coin = 80, ["Coin"] },
        { "coin up", p => p.Coin = 120, [] },
        { "coin same", p => p.Coin = 100, [] },
        { "gem down", p => p.Gem = 4, ["Gem"] },
        { "gem up", p => p.Gem = 6, [] },
        { "gem same", p => p.Gem = 5, [] },
        { "avatar other", p => p.AvatarId = 4, ["Avatar"] },
        { "avatar same", p => p.AvatarId = 3, [] },
        { "nickname other", p => p.Nickname = "Sara", ["Nickname"] },
        { "nickname same", p => p.Nickname = "Ali", [] },
        { "nickname other case", p => p.Nickname = "ali", ["Nickname"] },
        { "country other", p => p.CountryCode = "DE", ["CountryCode"] },
        { "country same", p => p.CountryCode = "IR", [] },
        { "experience same", p => p.Experience = 10, ["Experience"] },
        { "golden spin same", p => p.PendingGoldenSpin = false, ["PendingGoldenSpin"] },
        { "silver spin same", p => p.LastSilverSpin = p.LastSilverSpin, ["LastSilverSpin"] },
        { "daily coin none", p => p.DailyCoin = null, ["DailyCoin"] },
        { "vip same", p => p.Vip = false, ["Vip"] },
        { "news same", p => p.NewNews = false, ["NewNews"] },
        { "experience added", p => p.AddExperience(500), [] },
        { "plain fields", p => { p.GemPurchases = 9; p.RatedUs = true; p.Role = Role.Admin; p.VipExpireIn = DateTime.MaxValue; }, [] },
    };

    /// <summary>
    /// The table shows three kinds of setter. Coin and Gem raise only when the value falls, so 100
    /// to 80 raises and 100 to 120 does not. Avatar, nickname and country raise when the value
    /// differs, with case counted. Experience, the spins, the daily coin, VIP and news raise on
    /// assignment even when nothing changed. The first string merely labels the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_write_raises_exactly_its_events(string _, Action<PlayerData> write, string[] expected)
    {
        var player = new PlayerData();
        player.Update(Profile());
        // Loading the baseline has already raised events of its own, which would otherwise count
        // against the write under test.
        _raised.Clear();

        write(player);

        Assert.Equal(expected, _raised);
    }

    [Fact]
    public void A_profile_read_raises_the_changed_identity_events_and_always_the_four_timer_events()
    {
        var player = new PlayerData();

        player.Update(Profile());

        // Coin and Gem are missing because they rise here, from 0 to 100 and from 0 to 5, and only
        // a fall raises them.
        Assert.Equal(
            ["Avatar", "Nickname", "Experience", "CountryCode", "PendingGoldenSpin", "LastSilverSpin", "DailyCoin"],
            _raised);

        _raised.Clear();
        player.Update(Profile());

        // The same values again: avatar, nickname and country compare equal and drop out, while
        // the other four are raised without a comparison.
        Assert.Equal(["Experience", "PendingGoldenSpin", "LastSilverSpin", "DailyCoin"], _raised);
    }

    [Fact]
    public void A_profile_read_with_lower_balances_raises_the_coin_and_gem_events()
    {
        var player = new PlayerData();
        player.Update(Profile());
        _raised.Clear();

        // Profile() builds a new object on each call, so lowering these balances leaves the
        // profile already read untouched.
        var poorer = Profile();
        poorer.Coin = 10;
        poorer.Gem = 1;
        player.Update(poorer);

        // Contains is used because the unconditional events are raised by the same read.
        Assert.Contains("Coin", _raised);
        Assert.Contains("Gem", _raised);
    }

    [Fact]
    public void A_profile_read_fills_every_field_and_an_empty_hourly_bonus_when_none_is_sent()
    {
        var profile = Profile();
        profile.Level = 7;
        profile.GemPurchases = 2;
        profile.Referable = true;
        profile.LinkedToMobile = true;
        profile.MiniGamesUnlocked = true;
        profile.NewNews = true;
        profile.StarterOfferPack = new StarterOfferPack { Version = 3 };
        profile.FriendshipStats = new FriendshipStats { PendingReceivedRequestsCount = 4 };
        var player = new PlayerData();

        player.Update(profile);

        Assert.Equal(42, player.HId);
        Assert.Equal(7, player.Level);
        Assert.Equal(100, player.Coin);
        Assert.Equal(2, player.GemPurchases);
        Assert.True(player.Referable && player.LinkedToMobile && player.MiniGamesUnlocked && player.NewNews);
        // The player keeps the profile's own objects, not copies, so a later change to either is
        // seen through both.
        Assert.Same(profile.StarterOfferPack, player.StarterOfferPack);
        Assert.Same(profile.FriendshipStats, player.FriendshipStats);
        // The baseline sends no hourly bonus; the player still holds an object, so readers need no
        // null check after a profile read.
        Assert.NotNull(player.HourlyBonus);
        // NewNews went from false to true here without its event: a profile read bypasses what the
        // property setter does.
        Assert.DoesNotContain("NewNews", _raised);
    }

    [Fact]
    public void Vip_survives_a_profile_without_it_and_every_admin_reads_as_vip()
    {
        var player = new PlayerData();
        var expiry = new DateTime(2027, 1, 2, 3, 4, 5);
        var vip = Profile();
        vip.Vip = new Vip { ExpireIn = expiry };
        player.Update(vip);
        // As with news, VIP that arrives in a profile changes the state silently.
        Assert.DoesNotContain("Vip", _raised);

        // This profile has no Vip part, which means "not sent" rather than "ended", so both the
        // flag and the expiry stay.
        player.Update(Profile());

        Assert.True(player.Vip);
        Assert.Equal(expiry, player.VipExpireIn);

        var admin = new PlayerData();
        var adminProfile = Profile();
        adminProfile.Role = Role.Admin;
        admin.Update(adminProfile);
        // The stored flag is false now, yet the getter still answers true because the role is
        // Admin.
        admin.Vip = false;
        Assert.True(admin.Vip);
    }

    /// <summary>
    /// Leaving a level costs 40 times its number. From level 1, 100 points pay 40 and leave 60,
    /// short of the 80 for level 2. 120 pays 40 + 80 exactly and lands on level 3 with 0. 39 falls
    /// one short, and 30 + 10 reaches 40, so an exact match crosses. From level 3, 100 + 1000 pays
    /// 120 + 160 + 200 + 240 + 280 = 1000 and leaves 100 at level 8.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100, 2, 60)]
    [InlineData(1, 0, 120, 3, 0)]
    [InlineData(1, 0, 39, 1, 39)]
    [InlineData(1, 30, 10, 2, 0)]
    [InlineData(3, 100, 1000, 8, 100)]
    public void Experience_crosses_as_many_levels_as_it_covers(int level, int experience, int added, int newLevel, int newExperience)
    {
        var profile = Profile();
        profile.Level = level;
        profile.Experience = experience;
        var player = new PlayerData();
        player.Update(profile);

        player.AddExperience(added);

        Assert.Equal(newLevel, player.Level);
        Assert.Equal(newExperience, player.Experience);
    }

    [Fact]
    public void Assigned_rewards_append_to_the_held_list_and_none_clears_it_while_a_profile_replaces_it()
    {
        var held = new List<Reward> { new() };
        var profile = Profile();
        profile.Rewards = held;
        var player = new PlayerData();
        player.Update(profile);

        // The setter adds to the list already held, 1 + 2 = 3, and that list is the very one the
        // profile brought in.
        player.Rewards = [new Reward(), new Reward()];
        Assert.Same(held, player.Rewards);
        Assert.Equal(3, held.Count);

        var fresh = Profile();
        fresh.Rewards = [new Reward()];
        // A profile read takes over the new list whole; appending here would repeat rewards on
        // every refresh.
        player.Update(fresh);
        Assert.Same(fresh.Rewards, player.Rewards);

        // Null is the one assignment that empties the property instead of appending.
        player.Rewards = null;
        Assert.Null(player.Rewards);
    }

    /// <summary>
    /// A usesAfter of -1 marks a case where no item matches: id 99 is not owned, and 7 is not a
    /// known category. Dice 1 drops from 3 to 2 and cup 1 from 7 to 6. Dice 2 is already at 0 and
    /// must not go negative, and dice 3 is permanent, so its 5 stays.
    /// </summary>
    [Theory]
    [InlineData(Category.Dice, 1, 2)]
    [InlineData(Category.Dice, 2, 0)]
    [InlineData(Category.Dice, 3, 5)]
    [InlineData(Category.Cup, 1, 6)]
    [InlineData(Category.Dice, 99, -1)]
    [InlineData((Category)7, 1, -1)]
    public void Spending_a_use_lowers_only_a_limited_item_with_uses_left(Category category, int itemId, int usesAfter)
    {
        var player = PlayerWithSkins();

        player.DecrementPurchasedItemUsesLeft(category, itemId);

        var dices = player.VirtualItems!.Dices!;
        var cups = player.VirtualItems.Cups!;
        // Single throws when nothing matches, so the unmatched cases skip this and rely on the
        // checks below.
        if (usesAfter >= 0)
        {
            var list = category == Category.Cup ? cups : dices;
            Assert.Equal(usesAfter, list.Single(i => i.Id == itemId).UsesLeft);
        }
        // Id 1 exists in both lists, so these checks prove that the category picks the list and
        // that the other items keep their count.
        Assert.Equal(category == Category.Dice && itemId == 1 ? 2 : 3, dices[0].UsesLeft);
        Assert.Equal(category == Category.Cup ? 6 : 7, cups[0].UsesLeft);
        Assert.Equal(5, dices[2].UsesLeft);
    }

    [Fact]
    public void Spending_without_owned_skins_changes_nothing()
    {
        // First VirtualItems itself is null, then it exists but its lists are null; spending and
        // pruning must get through both.
        var player = new PlayerData();
        player.DecrementPurchasedItemUsesLeft(Category.Dice, 1);
        player.PrunePurchasedItems();

        player.VirtualItems = new VirtualItems();
        player.DecrementPurchasedItemUsesLeft(Category.Cup, 1);
        player.PrunePurchasedItems();

        // Neither call may create an empty list as a side effect.
        Assert.Null(player.VirtualItems.Dices);
    }

    [Fact]
    public void Pruning_drops_only_used_up_limited_items()
    {
        var player = PlayerWithSkins();

        player.PrunePurchasedItems();

        // Only the limited item with 0 uses goes, and the remaining ones keep their order.
        Assert.Equal([1, 3], player.VirtualItems!.Dices!.Select(i => i.Id));
        Assert.Equal([1], player.VirtualItems.Cups!.Select(i => i.Id));
    }

    [Fact]
    public void An_empty_nickname_reads_as_the_localized_guest_name_yet_counts_as_empty()
    {
        // The guest name is built through TextLookup, so the source has to be in place before the
        // nickname is read.
        TextLookup.Source = new KeyTexts();
        var profile = Profile();
        profile.Nickname = "";
        var player = new PlayerData();

        player.Update(profile);

        Assert.Equal("GUEST_NICKNAME(42)", player.Nickname);
        // The emptiness check looks at the stored nickname, not at the guest text the getter puts
        // in its place; the 42 in that text is the HId.
        Assert.True(player.IsNicknameEmpty());
        player.Nickname = "Ali";
        Assert.False(player.IsNicknameEmpty());
    }

    [Fact]
    public void Xp_for_a_level_is_forty_per_level() => Assert.Equal([40, 80, 400], new[] { 1, 2, 10 }.Select(PlayerData.GetXpForLevel));

    /// <summary>
    /// The baseline that the "same" and "other" rows of Writes are measured against, so changing a
    /// value here means changing those rows too. Vip, Rewards and HourlyBonus are left out on
    /// purpose of the tests for parts that are not sent.
    /// </summary>
    private static PlayerProfile Profile() => new()
    {
        HId = 42,
        AvatarId = 3,
        Nickname = "Ali",
        Coin = 100,
        Gem = 5,
        Level = 1,
        Experience = 10,
        CountryCode = "IR",
        LastSilverSpin = new DateTime(2026, 12, 30, 10, 0, 0),
        DailyCoin = new DailyCoin { CoinAmount = 50 },
    };

    /// <summary>
    /// Holds one item of each kind the spending rules tell apart: limited with uses left, used up,
    /// and permanent. Ids 1 and 2 repeat across dice and cups, so a lookup that ignored the
    /// category would be caught.
    /// </summary>
    private static PlayerData PlayerWithSkins()
    {
        var player = new PlayerData
        {
            VirtualItems = new VirtualItems
            {
                Dices =
                [
                    new PurchasedItem { Id = 1, UsesLeft = 3 },
                    new PurchasedItem { Id = 2, UsesLeft = 0 },
                    new PurchasedItem { Id = 3, UsesLeft = 5, Permanent = true },
                ],
                Cups =
                [
                    new PurchasedItem { Id = 1, UsesLeft = 7 },
                    new PurchasedItem { Id = 2, UsesLeft = 0 },
                ],
            },
        };
        return player;
    }
}

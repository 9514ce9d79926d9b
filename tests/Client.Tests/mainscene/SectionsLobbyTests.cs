/*
 * Runs the main scene's controller in a loaded lobby and checks how it moves between sections,
 * raises boxes and popups, sorts offers and applies server pushes to the player's profile.
 * LobbyScene supplies the world, the player, the connection and the list of sent requests.
 * WithScreens plugs in screens that write their calls to one shared list, so tests can compare
 * both the calls and their order. Server answers are imitated by invoking the static NetEvents
 * delegates directly. Where a rule is applied at arrival, the profile, files or flags must be in
 * place before the scene loads or the menu is entered again.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.MainScene.RateUsPopups;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content;
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Friendship;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Friendship;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>The main scene's controller around the main menu: its arrival, the lobby's screens, the balance boxes, offers and pushes.</summary>
[Collection(EngineCollection.Name)]
public sealed class SectionsLobbyTests : IDisposable
{
    /// <summary>
    /// The server's time in these tests. Expiry times are written relative to it, so results don't
    /// depend on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2027, 3, 1, 12, 0, 0);
    private readonly LobbyScene _lobby = new();
    private readonly LobbyScreenCalls _screens = new();

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Evaluated on each access, so nothing in this class holds on to a controller from before a
    /// scene load.
    /// </summary>
    private Sections Sections => _lobby.Sections;

    /// <summary>
    /// Call it after the scene is loaded, since it sets members of that scene's controller. Tests
    /// that skip it see the lobby with these screens missing, where their buttons answer with the
    /// coming soon toast.
    /// </summary>
    private void WithScreens()
    {
        Sections.Store = new LobbyScreenCalls.Store(_screens);
        Sections.StorePreviewPopup = new LobbyScreenCalls.Preview(_screens);
        Sections.Rewards = new LobbyScreenCalls.Rewards(_screens);
        Sections.FriendshipPopup = new LobbyScreenCalls.FriendshipPopup(_screens);
        Sections.LeaderboardPopup = new LobbyScreenCalls.Leaderboard(_screens);
    }

    /// <summary>A profile read at <see cref="Now"/> by the server's clock.</summary>
    private void ReadProfile(Action<PlayerProfile>? change = null)
    {
        // The change runs on the finished defaults and before the event, so it can override any of
        // them, and listeners receive the altered profile.
        var profile = new PlayerProfile { ServerAt = Now, HId = LobbyScene.LocalId, Nickname = "Sara", Level = 3, Coin = 1000 };
        change?.Invoke(profile);
        NetEvents.OnReadConnectedPlayerProfileRequestDone?.Invoke(profile);
    }

    /// <summary>
    /// Rewards differ only in id and type; the 500 coin card is the same in all of them. The tests
    /// on duplicates rely on those two values.
    /// </summary>
    private static Reward Reward(string id, RewardType type = RewardType.Referral) =>
        new() { Id = id, Type = type, Cards = [new Card { Type = CardType.Coin, Amount = 500 }] };

    [Fact]
    public void Screens_the_scene_does_not_hold_yet_answer_with_coming_soon_and_leave_the_menu_as_it_is()
    {
        _lobby.Load();

        foreach (var go in new Action[] { Sections.GoToStore, Sections.GotoChat, Sections.GotoRewards, Sections.GotoClan })
        {
            go();
            Assert.Equal(L(ComingSoon.Key), _lobby.Toast);
            Assert.Equal(Sections.Section.MainMenu, Sections.CurrentSection);
        }
    }

    [Fact]
    public void Each_button_of_the_menu_that_leads_to_a_screen_not_in_the_game_yet_says_so()
    {
        _lobby.Load();

        foreach (var button in new[] { "StoreBtn", "RewardsBtn", "FriendsBtn", "ChatBtn", "ProfileBtn" })
        {
            // Hides the toast of the previous button first, so that a leftover message can't pass
            // for the answer to this click.
            AlertOff();
            _lobby.Screen.Click("MainCanvas/MainMenu/BottomBar/Strip/" + button + "/Icon");
            Assert.Equal(L(ComingSoon.Key), _lobby.Toast);
        }
        AlertOff();
        _lobby.Screen.Click("MainCanvas/MainMenu/TopBar/Avatar");
        Assert.Equal(L(ComingSoon.Key), _lobby.Toast);
    }

    [Fact]
    public void Pending_rewards_open_the_reward_screen_at_the_return_to_the_menu_once_the_tutorial_is_done()
    {
        _lobby.Load();
        WithScreens();
        // Added after the load, so the scene's arrival has already passed and the return to the
        // menu is what finds the reward.
        _lobby.Player.Rewards = [Reward("7")];

        Sections.GoToMainMenu();

        Assert.Equal(Sections.Section.Reward, Sections.CurrentSection);
    }

    /// <summary>
    /// Each row blocks the reward screen for one reason alone: the first has an unfinished tutorial
    /// and no match, the second a finished tutorial and a match waiting.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Rewards_wait_while_the_tutorial_is_not_done_or_a_match_waits_to_be_resumed(bool tutorialDone, bool matchPending)
    {
        _lobby.Load();
        WithScreens();
        TutorialStrapperData().Done = tutorialDone;
        if (matchPending) Singleton<GameManager>.Instance!.PendingCompetition = new PendingCompetition(new(), new NoAssets());
        _lobby.Player.Rewards = [Reward("7")];

        Sections.CheckRewards();

        Assert.Equal(Sections.Section.MainMenu, Sections.CurrentSection);
    }

    [Fact]
    public void A_referral_code_reward_is_pending_once_however_often_it_is_pushed_and_opens_the_reward_screen()
    {
        _lobby.Load();
        WithScreens();
        // Cleared beforehand, so that finding it true below proves the push set it.
        Singleton<GameManager>.Instance!.UpdateReferralsForced = false;
        _lobby.Player.Referable = true;

        // The same id and type arrive twice, yet one reward is kept. The push also ends the
        // player's right to enter a code and opens the reward screen without a further check.
        NetEvents.OnCheckedReferralCodeReward!(Reward("100900", RewardType.Referrer));
        NetEvents.OnCheckedReferralCodeReward!(Reward("100900", RewardType.Referrer));

        Assert.Single(_lobby.Player.Rewards!);
        Assert.False(_lobby.Player.Referable);
        Assert.True(Singleton<GameManager>.Instance!.UpdateReferralsForced);
        Assert.Equal(Sections.Section.Reward, Sections.CurrentSection);
    }

    [Fact]
    public void A_referred_players_reward_is_added_beside_others_and_waits_for_the_next_check()
    {
        _lobby.Load();
        WithScreens();
        _lobby.Player.Rewards = [Reward("100901")];

        NetEvents.OnNewReferralPlayerRewardNotify!(Reward("100902"));
        // Shares id 100901 with the reward already held but has another type, so it counts as a
        // different reward. The repeated 100902 of the same type is dropped, which leaves 100901,
        // 100902, 100901.
        NetEvents.OnNewReferralPlayerRewardNotify!(Reward("100901", RewardType.Referrer));
        NetEvents.OnNewReferralPlayerRewardNotify!(Reward("100902"));

        Assert.Equal(["100901", "100902", "100901"], _lobby.Player.Rewards!.Select(static r => r.Id));
        // Unlike the referral code push, this one leaves the player in the menu; the reward waits
        // in the list.
        Assert.Equal(Sections.Section.MainMenu, Sections.CurrentSection);
    }

    /// <summary>
    /// Columns are redirect, store already open, text key, button key and expected calls. A closed
    /// store gets the coin pack as a scheduled call, an open one gets it directly. The callback's
    /// "bought" comes last in all three rows, even where the box only explains and no store is
    /// involved.
    /// </summary>
    public static TheoryData<bool, bool, string, string, string[]> CoinBoxes => new()
    {
        { true, false, "MESSAGEBOX_BUY_COIN_FROM_STORE", "BUTTON_STORE", ["scheduled coin pack 300", "bought"] },
        { true, true, "MESSAGEBOX_BUY_COIN_FROM_STORE", "BUTTON_STORE", ["coin pack 300", "bought"] },
        { false, false, "MESSAGEBOX_NOT_ENOUGH_COIN", "BUTTON_OK", ["bought"] },
    };

    [Theory]
    [MemberData(nameof(CoinBoxes))]
    public void The_not_enough_coins_box_leads_to_the_store_on_a_coin_pack_or_only_explains(
        bool redirect, bool storeOpen, string text, string button, string[] calls)
    {
        _lobby.Load();
        WithScreens();
        // Opening the store leaves no entry of its own in the recorded calls, so the second row
        // still lists only the coin pack and the callback.
        if (storeOpen) Sections.GoToStore();

        Sections.ShowNotEnoughCoinMessageBox(300, () => _screens.Calls.Add("bought"), redirect);
        var box = Assert.Single(_lobby.Boxes());
        Assert.Equal((L("MESSAGEBOX_NOT_ENOUGH_COIN_TITLE"), L(text), L(button)), (box.TitleText!.Text, box.InfoText!.Text, box.ButtonOne!.ButtonText!.Text));
        _lobby.Screen.Click("MessageBox/Window/Buttons/ButtonOne");

        Assert.Equal(calls, _screens.Calls);
        Assert.Equal(redirect ? Sections.Section.Store : Sections.Section.MainMenu, Sections.CurrentSection);
        Assert.Empty(_lobby.Boxes());
    }

    [Fact]
    public void The_not_enough_gems_box_leads_to_a_gem_pack_and_the_vip_suggestion_to_the_vip_section()
    {
        _lobby.Load();
        WithScreens();

        // Passes no callback, so the button must work with null and still lead to the store.
        Sections.ShowNotEnoughGemMessageBox(40, null, redirectToStore: true);
        Assert.Equal(L("MESSAGEBOX_BUY_GEM_FROM_STORE"), Assert.Single(_lobby.Boxes()).InfoText!.Text);
        _lobby.Screen.Click("MessageBox/Window/Buttons/ButtonOne");
        Sections.GotoStoreWithVipPackSuggestion();

        Assert.Equal(["scheduled gem pack 40", "vip pack"], _screens.Calls);
    }

    [Fact]
    public void Without_a_store_the_store_button_of_a_balance_box_says_coming_soon()
    {
        _lobby.Load();

        // WithScreens isn't called here, so the redirect finds no store and must fall back to the
        // toast without changing the section.
        Sections.ShowNotEnoughCoinMessageBox(300, null, redirectToStore: true);
        _lobby.Screen.Click("MessageBox/Window/Buttons/ButtonOne");

        Assert.Equal(L(ComingSoon.Key), _lobby.Toast);
        Assert.Equal(Sections.Section.MainMenu, Sections.CurrentSection);
    }

    [Fact]
    public void The_nickname_popups_missing_gems_open_the_lobbys_gem_box()
    {
        _lobby.Load();

        // Goes through the social module's static service, which shows that loading the lobby
        // connects it to the controller's gem box.
        Client.Social.SocialServices.ShowNotEnoughGems(20, null);

        Assert.Equal(L("MESSAGEBOX_NOT_ENOUGH_GEM_TITLE"), Assert.Single(_lobby.Boxes()).TitleText!.Text);
    }

    [Fact]
    public void Offers_are_sorted_once_per_scene_into_running_and_last_chance_by_the_servers_clock()
    {
        // The catalogue files and the profile come before the scene load, because the offers are
        // sorted during the arrival.
        WriteOfferFiles();
        ReadProfile(profile =>
        {
            profile.StarterOfferPack = new StarterOfferPack { Version = 1, ExpireIn = Now.AddDays(2) };
            // Expires exactly at the server's time, so nothing remains and it belongs to the last
            // chance offers. The occasion offer with one hour left still counts as running.
            profile.GeneralOfferPack = new OfferPack { Version = 1, Id = "general", ExpireIn = Now };
            profile.OccasionOfferPack = new OfferPack { Version = 1, Id = "occasion", ExpireIn = Now.AddHours(1) };
        });
        // Loads the scene directly instead of through LobbyScene.Load, which leaves room to plug
        // in the screens before the five frames in which the offers are handed to them.
        _lobby.Screen.World.SceneManager.LoadScene(MainSceneBuilder.Name);
        WithScreens();
        _lobby.Frames(5);

        // The offer with one hour left stands ahead of the one with two days, although the profile
        // sets the starter offer first.
        Assert.Equal([(OfferType.Occasion, Now.AddHours(1)), (OfferType.Starter, Now.AddDays(2))], Offers(Sections.ActiveOffers));
        Assert.Equal([(OfferType.General, Now)], Offers(Sections.LastChanceOffers));
        // Checks for the same instance, not equal contents: the store and the preview share the
        // controller's own lists.
        Assert.Same(Sections.ActiveOffers, _screens.StoreOffers);
        Assert.Same(Sections.LastChanceOffers, _screens.PreviewOffers!.Value.LastChance);

        // A second return to the menu must add no calls, so the offers are handed on once for this
        // scene.
        Sections.GoToMainMenu();
        _lobby.Frames(5);
        Assert.Equal(["preview offers", "store offers"], _screens.Calls);
    }

    [Fact]
    public void An_offer_the_catalogue_does_not_know_is_left_out_and_empty_lists_are_still_handed_on()
    {
        WriteOfferFiles();
        // The general catalogue written above holds only the id "general", so "withdrawn" finds no
        // match and the offer is dropped. The screens must still receive empty lists, not null.
        ReadProfile(profile => profile.GeneralOfferPack = new OfferPack { Version = 1, Id = "withdrawn", ExpireIn = Now.AddDays(1) });
        _lobby.Screen.World.SceneManager.LoadScene(MainSceneBuilder.Name);
        WithScreens();
        _lobby.Frames(5);

        Assert.Empty(Sections.ActiveOffers);
        Assert.Empty(_screens.PreviewOffers!.Value.Active);
        Assert.Empty(_screens.StoreOffers!);
    }

    [Fact]
    public void A_pending_rating_popup_comes_up_at_the_next_arrival_only()
    {
        _lobby.Load();
        // Set after the load, so the popup can't come from the first arrival. Showing it clears
        // the flag, which is why the second return below brings nothing up.
        Sections.PendingRateUsPopup = true;

        Sections.GoToMainMenu();
        _lobby.Frames(5);
        Assert.NotNull(_lobby.Screen.World.FindObjectOfType<RateUsPopup>());
        Assert.False(Sections.PendingRateUsPopup);
        // Closes the popup before the next return; left open, it would still be found by the final
        // check.
        _lobby.Screen.PressBack();
        Sections.GoToMainMenu();
        _lobby.Frames(5);

        Assert.Null(_lobby.Screen.World.FindObjectOfType<RateUsPopup>());
    }

    [Fact]
    public void The_back_key_in_the_lobby_asks_before_leaving_the_game_and_a_popup_above_takes_it_first()
    {
        _lobby.Load();
        Sections.ShowRateUsPopup();
        _lobby.Frames(1);

        // The first press is used up by the popup and must not raise the leave question. Only the
        // second press reaches the lobby itself.
        _lobby.Screen.PressBack();
        Assert.Null(_lobby.Screen.World.FindObjectOfType<RateUsPopup>());
        Assert.Empty(_lobby.Boxes());
        _lobby.Screen.PressBack();

        var box = Assert.Single(_lobby.Boxes());
        Assert.Equal((L("MESSAGEBOX_LEAVE_TITLE"), L("BUTTON_LEAVE"), L("BUTTON_NO")), (box.TitleText!.Text, box.ButtonOne!.ButtonText!.Text, box.ButtonTwo!.ButtonText!.Text));
        // ButtonTwo is the refusal: the box goes and the application keeps running.
        _lobby.Screen.Click("MessageBox/Window/Buttons/ButtonTwo");
        Assert.Empty(_lobby.Boxes());
        Assert.False(_lobby.Screen.World.Application.IsQuitting);
    }

    [Fact]
    public void A_new_message_in_the_global_chat_lights_the_chat_buttons_badge()
    {
        _lobby.Load();
        var badge = _lobby.Screen.Get("MainCanvas/MainMenu/BottomBar/Strip/ChatBtn/Badge");
        Assert.False(badge.ActiveSelf);

        NetEvents.OnNewPublicChatMessageSendedNotify!();

        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void Friendship_pushes_reach_the_popup_first_and_keep_the_friend_list_and_pending_count_of_the_profile()
    {
        _lobby.Load();
        WithScreens();
        // Creates the stats if the player has none and keeps a reference, so the checks below read
        // the same object that the pushes change.
        var stats = _lobby.Player.FriendshipStats ??= new FriendshipStats();

        // The friend ids go from 11, 12 to 11, 12, 13; the plain invitation to 14 adds nobody; 15
        // is added as a friend; the removal takes 12 out. The pending count becomes 2 from the
        // received list, 3 with the new invitation, and 2 again through the removal's decrement.
        NetEvents.OnReadFriendsRequestDone!(new FriendsProfile { Profiles = [new FriendProfile { HId = 11 }, new FriendProfile { HId = 12 }] });
        NetEvents.OnNewFriendAddedNotify!(new FriendProfile { HId = 13 });
        NetEvents.OnSendFriendshipInvitationRequestDone!(new Invitation { Status = InvitationStatus.WasInvited, Profile = new FriendProfile { HId = 14 } });
        NetEvents.OnSendFriendshipInvitationRequestDone!(new Invitation { Status = InvitationStatus.FriendAdded, Profile = new FriendProfile { HId = 15 } });
        NetEvents.OnReadInvitationsRequestDone!(new Invitations { Received = [new FriendProfile(), new FriendProfile()] });
        NetEvents.OnNewInvitationReceivedNotify!(new FriendProfile { HId = 16 });
        NetEvents.OnOldFriendshipRemovedNotify!(new RemovedFriendship { HId = 12, DecrementPendingRequestCount = true });

        Assert.Equal([11, 13, 15], stats.FriendsHId!);
        Assert.Equal(2, stats.PendingReceivedRequestsCount);
        // The popup's entry comes before the leaderboards' entry for the same push. The
        // leaderboards are told when a single friend is added or removed, but not for the full
        // list or for an invitation that is merely sent.
        Assert.Equal(
            ["popup friends", "popup new friend 13", "leaderboards", "popup invitation WasInvited", "popup invitation FriendAdded", "leaderboards",
             "popup invitations", "popup new invitation 16", "popup removed 12", "leaderboards"],
            _screens.Calls);
    }

    [Fact]
    public void An_invitations_answer_without_a_received_list_sets_the_pending_count_to_zero()
    {
        _lobby.Load();
        _lobby.Player.FriendshipStats = new FriendshipStats { PendingReceivedRequestsCount = 4 };

        // Received is left unset. The old count of 4 must be overwritten with 0, not kept.
        NetEvents.OnReadInvitationsRequestDone!(new Invitations());

        Assert.Equal(0, _lobby.Player.FriendshipStats.PendingReceivedRequestsCount);
    }

    /// <summary>
    /// Rows cover the popup being present, the popup missing so that a message box answers instead,
    /// and a connection lost during the wait, which shows nothing at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, "popup fake invitation 7")]
    [InlineData(true, false, "box")]
    [InlineData(false, true, "")]
    public void An_invitation_to_a_house_player_looks_sent_after_a_moment_while_connected_and_reaches_no_server(
        bool connected, bool withPopup, string shown)
    {
        _lobby.Load();
        if (withPopup) WithScreens();
        // Drops whatever the load sent, so the last check sees only requests caused by the
        // invitation.
        _lobby.Sent.Clear();

        Sections.FakeFriendshipInvitationSent(new FriendProfile { HId = 7, Nickname = "Bot" });
        // Four frames are too few for the answer, so nothing may show yet. The connection changes
        // inside this wait, which proves that it is looked at when the answer is due, not when the
        // invitation is made.
        _lobby.Frames(4);
        Assert.Empty(_screens.Calls);
        Assert.Empty(_lobby.Boxes());
        if (!connected) _lobby.Connection.State = HubConnectionState.Reconnecting;
        _lobby.Frames(18);

        // Joins popup calls and box texts into one string. A box with an unexpected text appears
        // with that text, so a failure shows what came up.
        var seen = _screens.Calls.Concat(_lobby.Boxes().Select(static b => b.InfoText!.Text == L("MESSAGEBOX_FRIENDSHIP_SENT") ? "box" : b.InfoText.Text));
        Assert.Equal(shown, string.Concat(seen));
        Assert.Empty(_lobby.Sent);
    }

    [Theory]
    [InlineData(Role.Player, false)]
    [InlineData(Role.Admin, true)]
    public void A_vip_period_past_by_server_time_ends_at_the_return_to_the_menu_but_an_admins_never_does(Role role, bool stillVip)
    {
        // This read also gives the client the server's time, against which the expiry one minute
        // earlier counts as past. The role then decides whether the VIP state ends.
        ReadProfile(profile => profile.Role = role);
        _lobby.Player.Vip = true;
        _lobby.Player.VipExpireIn = Now.AddMinutes(-1);
        _lobby.Load();

        Sections.GoToMainMenu();

        Assert.Equal(stillVip, _lobby.Player.Vip);
    }

    private static IEnumerable<(OfferType, DateTime)> Offers(IEnumerable<Client.Configurations.Stores.IOffer> offers) =>
        offers.Select(static o => (o.OfferType, o.ExpireIn));

    /// <summary>
    /// The version in each file name, in its JSON and in the profile's packs is 1 throughout.
    /// Change them together, or the offers may no longer find their catalogue entries.
    /// </summary>
    private void WriteOfferFiles()
    {
        Write("starterOfferStoreConfiguration_v1", """{ "Version": 1, "NormalOfferPack": { "Id": "normal" }, "GreatOfferPack": { "Id": "great" } }""");
        Write("generalOfferStoreConfiguration_v1", """{ "Version": 1, "NonPayer": [ { "Id": "general" } ] }""");
        Write("occasionOfferStoreConfiguration_v1", """{ "Version": 1, "NonPayer": [ { "Id": "occasion" } ] }""");
    }

    /// <summary>
    /// Stores the JSON encrypted with the client's own key in the persistent data folder. Creating
    /// a folder that exists does nothing, and an existing file is overwritten.
    /// </summary>
    private void Write(string fileName, string json)
    {
        var folder = _lobby.Screen.World.Application.PersistentDataPath;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, fileName), Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, json));
    }

    private static string L(string key) => Client.Foundation.Ui.TextLookup.Text(key);

    /// <summary>
    /// Needs a loaded scene, because the instance is taken without a null check.
    /// </summary>
    private static TutorialData TutorialStrapperData() => Match.Tutorial.TutorialStrapper.Instance!.TutorialData;

    /// <summary>
    /// Hides the current alert without destroying it, and does nothing if none has been shown.
    /// </summary>
    private static void AlertOff() => Client.Foundation.Alerts.AlertManager.Instance?.CurrentAlert?.GameObject.SetActive(false);

    /// <summary>
    /// Lets a pending competition be built without loading a board, so Release has nothing to give
    /// back.
    /// </summary>
    private sealed class NoAssets : IBoardAssets
    {
        public void Release()
        {
        }
    }
}

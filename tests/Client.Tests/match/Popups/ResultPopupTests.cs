/*
 * Plays whole match endings against the result popup: a server notification is raised on
 * NetEvents, simulated time runs in steps of 0.05 seconds, and then texts, buttons, player data,
 * analytics and sent requests are checked. The constructor puts a known player into a started
 * match, and Win and Lose deliver a result and wait until its animations have settled. Tests that
 * care about a moment in between raise the event themselves and run shorter stretches. Much of the
 * state is static or held in singletons, so a test has to set its special conditions before it
 * delivers the result.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.ResultPopups;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.Friendship;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches.Popups;

[Collection(EngineCollection.Name)]
public sealed class ResultPopupTests : IDisposable
{
    private const string Popup = "MatchCanvas/Competition/ResultPopup";
    private const string Window = Popup + "/Window";
    private readonly MatchScreen _screen = new();
    private readonly RecordingAnalytics _analytics = new();

    /// <summary>
    /// Field initialisers run first, so the match screen exists before Player reaches for the
    /// GameManager singleton. The profile is set before the match is entered, and 1000 coins, level
    /// 2 and 30 experience are the starting values behind the sums in the tests. Clearing Sent
    /// drops what entering and starting sent, so later checks see only the popup's requests.
    /// </summary>
    public ResultPopupTests()
    {
        PlatformServices.Analytics = _analytics;
        Player.Update(new PlayerProfile { HId = 100_500, Nickname = "Sara", Level = 2, Experience = 30, Coin = 1000, AvatarId = 3 });
        _screen.Enter(opponent: 100_777).Start(localFirst: true);
        _screen.Sent.Clear();
    }

    public void Dispose() => _screen.Dispose();

    private ResultPopup Result => _screen.Competition.ResultPopup!;

    private PlayerData Player => Singleton<GameManager>.Instance!.PlayerData;

    private string Text(string path) => _screen.Screen.Get(Window + "/" + path).GetComponent<Label>()!.Text;

    private bool Shown(string path) => _screen.Screen.Get(Window + "/" + path).ActiveInHierarchy;

    /// <summary>
    /// Converts seconds to whole frames of 0.05, so 1.1 seconds are 22 frames. Rounding matters,
    /// since a plain cast could lose a frame when the division lands just below a whole number.
    /// </summary>
    private void Run(double seconds) => _screen.Screen.Frames((int)Math.Round(seconds / 0.05), 0.05);

    /// <summary>The server's result, the second the match waits, the summary's entry and every count and fly-in that follows.</summary>
    private void Win(WinnerResult result, double settle = 4)
    {
        NetEvents.OnCompetitionWinnerNotify?.Invoke(result);
        // With the default settle of 4 this runs 5 seconds, or 100 frames.
        Run(settle + 1);
    }

    private void Lose(LoserResult result, double settle = 4)
    {
        NetEvents.OnCompetitionLoserNotify?.Invoke(result);
        Run(settle + 1);
    }

    private void Click(string path) => _screen.Screen.Click(Window + "/" + path);

    [Fact]
    public void A_win_of_three_hundred_at_a_stake_of_a_hundred_with_ten_percent_extra_counts_to_three_thirty_and_pays_it()
    {
        NetEvents.OnCompetitionWinnerNotify?.Invoke(new WinnerResult { Coin = 300, ExtraCoinPercent = 10, Experience = 10, Coefficient = 1 });
        // Just past the second the match waits, so the popup is open but no coin has been counted
        // yet.
        Run(1.1);
        Assert.True(Result.IsOpen);
        // On a win the stake is taken off first, 1000 - 100 = 900, and the full prize is counted
        // on top later: 900 + 300 + 30 = 1230.
        Assert.Equal(900, Player.Coin);
        Assert.Equal("300", Text("Bonus/CoinBonus/Amount"));

        Run(3);

        Assert.Equal("330", Text("Bonus/CoinBonus/Amount"));
        Assert.Equal(TextLookup.Format("PERCENTAGE", 10), Text("Bonus/CoinBonus/CoinToast/Badge/Text"));
        Assert.Equal(1230, Player.Coin);
        // Analytics gets the net gain, not the prize shown: 300 - 100 stake = 200 as the win, and
        // 10 percent of 300 = 30 as a separate entry.
        Assert.Equal([(ResourceFlow.Source, "Coin", 200, "Competition", "Win"), (ResourceFlow.Source, "Coin", 30, "Competition", "ExtraWin")],
            _analytics.ResourceEvents);
        Assert.Equal(1, Settings.GetConsecutiveWins());
        Assert.True(Result.ButtonsShown);
        Assert.False(Shown("Bonus/CoinPenalty"));
    }

    [Fact]
    public void Without_an_extra_no_coin_toast_plays_and_no_extra_is_reported()
    {
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });

        Assert.Equal(1200, Player.Coin);
        Assert.Equal([(ResourceFlow.Source, "Coin", 200, "Competition", "Win")], _analytics.ResourceEvents);
        // A scale of zero is the badge's resting state, so it shows that the toast never played.
        Assert.Equal(Engine.Vector2.Zero, _screen.Screen.Get(Window + "/Bonus/CoinBonus/CoinToast/Badge").Transform.LocalScale);
    }

    [Fact]
    public void A_loss_of_a_hundred_without_experience_takes_the_coins_after_the_summary_and_shows_the_buttons_directly()
    {
        NetEvents.OnCompetitionLoserNotify?.Invoke(new LoserResult { Coin = 100, Coefficient = 1 });
        Run(1.1);
        // Unlike on a win, the balance is still untouched when the popup opens; the 100 goes once
        // the summary has entered.
        Assert.Equal(1000, Player.Coin);
        Assert.True(Shown("Bonus/CoinPenalty"));
        Assert.Equal("100", Text("Bonus/CoinPenalty/Amount"));

        // One more second is enough here, because with no experience to collect the buttons don't
        // wait for an experience step.
        Run(1);

        Assert.Equal(900, Player.Coin);
        Assert.Equal(30, Player.Experience);
        Assert.True(Result.ButtonsShown);
        Assert.Equal([(ResourceFlow.Sink, "Coin", 100, "Competition", "Lose")], _analytics.ResourceEvents);
        Assert.Equal(0, Settings.GetConsecutiveWins());
    }

    [Fact]
    public void A_win_that_completes_a_level_shows_the_level_up_and_the_buttons_only_once_it_is_closed()
    {
        // 30 + 40 + 15 = 85 experience. The level is completed and 5 remain, so this level takes
        // 80. The amount shown is the sum of both gains, 40 + 15 = 55.
        Win(new WinnerResult { Coin = 300, Experience = 40, BonusExperience = 15, Coefficient = 1 });

        Assert.Equal(3, Player.Level);
        Assert.Equal(5, Player.Experience);
        var levelUp = _screen.Screen.Get(Popup + "/LevelUpPopup");
        Assert.True(levelUp.ActiveSelf);
        Assert.Equal(("2", "3"), (levelUp.Find("Window/Levels/Before/Number")!.GetComponent<Label>()!.Text,
            levelUp.Find("Window/Levels/Next/Number")!.GetComponent<Label>()!.Text));
        Assert.Equal("55", Text("Bonus/XpBonus/Amount"));
        // All counting is over by now, so it is the open level-up popup alone that holds the
        // buttons back.
        Assert.False(Result.ButtonsShown);

        _screen.Screen.Click(Popup + "/LevelUpPopup/Window/Buttons/CloseBtn");
        Run(1);

        Assert.False(levelUp.ActiveSelf);
        Assert.True(Result.ButtonsShown);
        Assert.True(Shown("Buttons/RematchBtn"));
    }

    [Fact]
    public void The_buttons_wait_for_both_the_coins_and_the_experience_to_be_collected()
    {
        NetEvents.OnCompetitionWinnerNotify?.Invoke(new WinnerResult { Coin = 300, ExtraCoinPercent = 20, Experience = 10, BonusExperience = 4, Coefficient = 1 });
        // Stops while both collections are still under way, so that the next step can finish one
        // of them ahead of the other.
        Run(1.65);
        Assert.False(Result.ButtonsShown);

        // Calls the animation's end callback by hand, which moves the experience on early and
        // leaves the coins as the only thing the buttons can be waiting for.
        Result.OnXpToastEnterAnimDone();
        Run(0.6);
        Assert.Equal(2, Player.Level);
        Assert.False(Result.ButtonsShown, "the coins are still counting");

        Run(3);
        Assert.True(Result.ButtonsShown);
        // 20 percent of 300 is 60, so 900 + 360 = 1260 coins; 30 + 10 + 4 = 44 experience stays
        // within level 2.
        Assert.Equal(1260, Player.Coin);
        Assert.Equal(44, Player.Experience);
    }

    [Fact]
    public void A_rematch_wish_before_the_buttons_shows_when_they_have_entered_and_a_later_refusal_replaces_it()
    {
        NetEvents.OnCompetitionWinnerNotify?.Invoke(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });
        Run(1.1);
        NetEvents.OnOpponentRematchRequestedNotify?.Invoke();
        Run(0.1);
        // The wish has arrived but the buttons haven't, so the balloon must stay at scale zero
        // until they are in.
        Assert.Equal(Engine.Vector2.Zero, _screen.Screen.Get(Window + "/Bubble/Balloon").Transform.LocalScale);

        Run(3);
        Assert.Equal(TextLookup.Text("COMPETITION_PLAY_AGAIN"), Text("Bubble/Balloon/Message"));
        Assert.Equal(Engine.Vector2.One, _screen.Screen.Get(Window + "/Bubble/Balloon").Transform.LocalScale);

        // The refusal reuses the same balloon with another text and swaps the rematch button for
        // its disabled twin.
        NetEvents.OnOpponentIgnoredRematchNotify?.Invoke();
        Run(0.5);
        Assert.Equal(TextLookup.Text("COMPETITION_CANT_PLAY_AGAIN"), Text("Bubble/Balloon/Message"));
        Assert.False(Shown("Buttons/RematchBtn"));
        Assert.True(Shown("Buttons/RematchBtnDisabled"));
    }

    [Fact]
    public void A_rematch_wish_pushed_before_the_popup_opens_still_shows_and_does_not_outlive_the_rematch()
    {
        NetEvents.OnCompetitionLoserNotify?.Invoke(new LoserResult { Coin = 100, Experience = 3, Coefficient = 1 });
        // 0.4 seconds lie within the one-second wait before the popup opens, so the wish reaches a
        // popup that is still closed and has to be remembered.
        Run(0.4);
        Assert.False(Result.IsOpen);
        NetEvents.OnOpponentRematchRequestedNotify?.Invoke();
        Run(4);

        Assert.Equal(TextLookup.Text("COMPETITION_PLAY_AGAIN"), Text("Bubble/Balloon/Message"));
        Assert.Equal(Engine.Vector2.One, _screen.Screen.Get(Window + "/Bubble/Balloon").Transform.LocalScale);

        // The rematch must clear the remembered wish. The second loss below carries no wish, so a
        // balloon at scale zero shows that nothing was left over from the first game.
        NetEvents.OnRematchStartedNotify?.Invoke(new Rematch { MaxCoinLost = 100, MaxCoinReward = 180 });
        Run(3);
        Lose(new LoserResult { Coin = 100, Experience = 3, Coefficient = 1 });
        Assert.True(Result.ButtonsShown);
        Assert.Equal(Engine.Vector2.Zero, _screen.Screen.Get(Window + "/Bubble/Balloon").Transform.LocalScale);
    }

    [Fact]
    public void A_refusal_in_the_result_itself_disables_the_rematch_once_the_buttons_are_in()
    {
        // Both flags are set on purpose: when a result says that the opponent asked and also
        // declined, the refusal wins.
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1, RematchIgnored = true, RematchRequested = true });

        Assert.Equal(TextLookup.Text("COMPETITION_CANT_PLAY_AGAIN"), Text("Bubble/Balloon/Message"));
        Assert.True(Shown("Buttons/RematchBtnDisabled"));
    }

    [Fact]
    public void Asking_for_a_rematch_and_then_leaving_waits_for_the_servers_confirmation_before_closing()
    {
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });
        Click("Buttons/RematchBtn");
        Assert.Equal(["RematchRequest"], _screen.SentNames);

        Click("Buttons/LobbyBtn");
        // Because this player has already asked for a rematch, leaving must withdraw that wish,
        // and the request asks the server to confirm it. Until the confirmation comes, all three
        // buttons are locked and no scene change happens, even after 2 seconds.
        Assert.True(_screen.SentArgument<IgnoreRematch>("IgnoreRematchRequest").ConfirmNeeded);
        Assert.True(Shown("Buttons/LobbyBtnDisabled") && Shown("Buttons/NewGameBtnDisabled") && Shown("Buttons/RematchBtnDisabled"));
        Run(2);
        Assert.Empty(_screen.MainScene.MainMenus);

        NetEvents.OnIgnoreRematchRequestDone?.Invoke();
        Run(1);

        // The match's board assets are handed on to the main menu call, exactly once.
        Assert.Equal([_screen.Assets], _screen.MainScene.MainMenus);
        Assert.Equal(RetryMode.Fake, AppServices.Connection.GetRetryMode());
    }

    [Fact]
    public void A_confirmation_that_never_comes_ends_the_wait_after_its_time()
    {
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });
        Click("Buttons/RematchBtn");
        Click("Buttons/NewGameBtn");
        Assert.True(Result.WaitingForIgnoreDone);

        // Stops half a second short of the limit to show that the wait still holds; the next
        // second then crosses it.
        Run(ResultPopup.IgnoreDoneWaitSeconds - 0.5);
        Assert.Empty(_screen.MainScene.MatchMakes);
        Run(1);

        Assert.Equal([_screen.Assets], _screen.MainScene.MatchMakes);
        Assert.False(Result.WaitingForIgnoreDone);
        // A confirmation that arrives after the wait has ended must not go to matchmaking a second
        // time.
        NetEvents.OnIgnoreRematchRequestDone?.Invoke();
        Assert.Single(_screen.MainScene.MatchMakes);
    }

    [Fact]
    public void A_reconnection_during_the_wait_ends_it_too()
    {
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });
        Click("Buttons/RematchBtn");
        Click("Buttons/LobbyBtn");

        // Losing the connection doesn't end the wait by itself; only being connected again does.
        // That is why the flag is checked between the two states.
        NetEvents.OnConnectionStateChanged?.Invoke(HubConnectionState.Reconnecting);
        Run(0.2);
        Assert.True(Result.WaitingForIgnoreDone);
        NetEvents.OnConnectionStateChanged?.Invoke(HubConnectionState.Connected);
        Run(1);

        Assert.Equal([_screen.Assets], _screen.MainScene.MainMenus);
    }

    [Fact]
    public void A_new_game_without_a_rematch_wish_declines_without_waiting_and_takes_the_board_to_matchmaking()
    {
        Lose(new LoserResult { Coin = 100, Experience = 3, Coefficient = 1 });

        Click("Buttons/NewGameBtn");

        // No rematch was asked for, so there is nothing to withdraw: the decline is sent without
        // asking for confirmation and matchmaking follows in the same click, with no frame run in
        // between.
        Assert.False(_screen.SentArgument<IgnoreRematch>("IgnoreRematchRequest").ConfirmNeeded);
        Assert.Equal([_screen.Assets], _screen.MainScene.MatchMakes);
    }

    [Fact]
    public void A_player_who_can_no_longer_pay_the_stake_is_offered_only_the_lobby()
    {
        // 150 - 100 leaves 50 coins, less than the stake of 100, so both ways into another game
        // are closed. The balance has to be set before the result, from which the buttons are
        // decided.
        Player.Coin = 150;
        Lose(new LoserResult { Coin = 100, Experience = 3, Coefficient = 1 });

        Assert.True(Shown("Buttons/NewGameBtnDisabled"));
        Assert.True(Shown("Buttons/RematchBtnDisabled"));
        Assert.True(Shown("Buttons/LobbyBtn"));
    }

    [Fact]
    public void A_rematch_plays_its_animation_which_resets_and_starts_the_match_again()
    {
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });
        Click("Buttons/RematchBtn");
        // Drops the RematchRequest, so that what follows comes from the restarted match.
        _screen.Sent.Clear();

        NetEvents.OnRematchStartedNotify?.Invoke(new Rematch { MaxCoinReward = 500, MaxCoinLost = 200 });
        Run(1.5);

        // This is the message a player sends on joining a match, so it proves that the match was
        // started again and not just redrawn. The prize slide showing 500 proves that the new
        // MaxCoinReward was taken over.
        Assert.Contains("PlayerJoinedNotify", _screen.SentNames);
        Assert.False(_screen.Screen.Get(Popup).ActiveSelf);
        Assert.Equal("500", _screen.Screen.Get("MatchCanvas/Competition/DataSlides/Slides/Content/Prize/Amount").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Under_the_store_review_there_is_no_rematch_report_or_friendship_and_rematch_wishes_are_ignored()
    {
        // Has to be switched on before the result arrives. The opponent's wish is then offered in
        // both ways it can come, inside the result and as a later notification, and neither may
        // show the balloon.
        UnderBazaarReview.Start();
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1, RematchRequested = true });
        NetEvents.OnOpponentRematchRequestedNotify?.Invoke();
        Run(0.5);

        Assert.True(Shown("Buttons/RematchBtnDisabled"));
        Assert.False(Shown("Report"));
        Assert.False(Shown("AddFriend"));
        Assert.Equal(Engine.Vector2.Zero, _screen.Screen.Get(Window + "/Bubble/Balloon").Transform.LocalScale);
    }

    [Fact]
    public void Two_wins_in_a_row_without_a_rating_ask_the_main_menu_for_the_rate_popup_after_the_lobby()
    {
        // Stands in for an earlier win: the count goes to 1 here and Win brings it to 2.
        Settings.IncrementConsecutiveWins();
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });

        Click("Buttons/LobbyBtn");
        Run(1);

        // The popup is not shown here; the flag asks the main scene to show it, since the player
        // is leaving for the lobby.
        Assert.True(_screen.MainScene.PendingRateUsPopup);
        Assert.Equal([_screen.Assets], _screen.MainScene.MainMenus);
    }

    [Fact]
    public void The_teaching_match_shows_no_bonus_changes_no_coins_and_offers_only_the_lobby()
    {
        // Set after the match has started but before the result, which is early enough for the
        // popup to treat the ending as a teaching match.
        AppServices.IsTeachingMatchRunning = static () => true;
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });

        Assert.False(Shown("Bonus"));
        Assert.False(Shown("BonusBackground"));
        Assert.Equal((1000, 30), (Player.Coin, Player.Experience));
        Assert.True(Shown("Buttons/NewGameBtnDisabled"));
        Assert.True(Shown("Buttons/RematchBtnDisabled"));
        Assert.False(Shown("Report"));
        Assert.Empty(_analytics.ResourceEvents);
    }

    [Theory]
    [InlineData(100_777L, true)]
    [InlineData(42L, false)]
    public void Adding_the_opponent_invites_a_human_through_the_server_and_only_shows_an_invitation_to_a_house_player(long opponent, bool sent)
    {
        // The constructor's screen is tied to one opponent, so it is replaced by a new one for the
        // opponent of this case. xUnit still calls Dispose at the end, so MatchScreen.Dispose has
        // to stand a second call.
        _screen.Dispose();
        using var screen = new MatchScreen();
        Singleton<GameManager>.Instance!.PlayerData.Update(new PlayerProfile { HId = 100_500, Level = 9, Coin = 1000 });
        screen.Enter(opponent).Start(localFirst: true);
        // Win and the other helpers work on the _screen field, so the steps are written out for
        // the local screen. 100 frames of 0.05 are the same 5 seconds that Win runs.
        NetEvents.OnCompetitionWinnerNotify?.Invoke(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });
        screen.Screen.Frames(100, 0.05);
        screen.Sent.Clear();

        screen.Screen.Click(Window + "/AddFriend");
        Assert.Equal(TextLookup.Format("MESSAGEBOX_FRIEND_ADD", "Bot"), screen.Boxes.Boxes[^1].InfoText);
        // Nothing is sent by the first click, which opens a message box; pressing its first button
        // gives the consent.
        screen.Boxes.Boxes[^1].ButtonOneData!.OnClickAction!();

        // In both cases the player sees the same box and the same locked button. The opponent
        // 100,777 gets a real server request, while 42 only gets an entry in the main scene's list
        // of fake invitations.
        Assert.Equal(sent, screen.SentNames.Contains("SendFriendshipInvitationRequest"));
        if (sent) Assert.Equal(opponent, screen.SentArgument<InvitationData>("SendFriendshipInvitationRequest").HId);
        else Assert.Equal(opponent, Assert.Single(screen.MainScene.FakeInvitations).HId);
        Assert.False(screen.Screen.Get(Window + "/AddFriend").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_friend_already_asked_cannot_be_asked_again()
    {
        // Put in before the result, so that the popup finds the opponent among the pending
        // requests; the button is then shown but can't be pressed.
        Player.FriendshipStats = new FriendshipStats { PendingSentRequestsHId = [100_777] };
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });

        Assert.True(Shown("AddFriend"));
        Assert.False(_screen.Screen.Get(Window + "/AddFriend").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_huge_prize_with_its_extra_is_summed_in_64_bits_and_the_balance_stops_at_its_largest()
    {
        // Half of 2,000,000,000 is 1,000,000,000, so the sum is 3,000,000,000, above the
        // 2,147,483,647 an int can hold. The text must show the true sum, while the balance is an
        // int and stops at its largest value instead of wrapping to a negative one.
        Win(new WinnerResult { Coin = 2_000_000_000, ExtraCoinPercent = 50, Experience = 10, Coefficient = 1 });

        Assert.Equal("3000000000", Text("Bonus/CoinBonus/Amount"));
        Assert.Equal(int.MaxValue, Player.Coin);
        Assert.Contains((ResourceFlow.Source, "Coin", 1_000_000_000, "Competition", "ExtraWin"), _analytics.ResourceEvents);
    }

    [Fact]
    public void The_report_button_opens_the_report_on_the_opponent_in_the_match_mode()
    {
        Win(new WinnerResult { Coin = 300, Experience = 10, Coefficient = 1 });

        Click("Report");
        _screen.Screen.Frame();

        // The report popup is searched for in the whole world, because it is not a part of the
        // result window.
        var report = _screen.Screen.World.FindObjectOfType<Client.MainScene.ReportPopups.ReportPopup>();
        Assert.Equal(100_777, report!.ReportedHId);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_part_of_the_result_stands_clear_of_the_others_inside_the_window(int width, int height)
    {
        // The size is set before the popup opens, so that the window is laid out for this screen.
        _screen.Screen.World.Application.ScreenSize = new Engine.Vector2(width, height);
        Lose(new LoserResult { Coin = 100, Experience = 3, Coefficient = 1 });
        // The balloon rests at scale zero, so a wish is raised to bring the bubble to full size
        // before anything is measured.
        NetEvents.OnOpponentRematchRequestedNotify?.Invoke();
        Run(1);
        Engine.UI.Canvas.ForceUpdateCanvases();
        string[] parts =
        [
            "Banner", "Coins", "Level", "BoardName", "WhiteCard", "BlackCard", "Score", "Bubble", "BonusBackground", "AddFriend", "Report",
            "Buttons/LobbyBtn", "Buttons/NewGameBtn", "Buttons/RematchBtn",
        ];
        var rects = parts.ToDictionary(static p => p, p => _screen.Screen.Get(Window + "/" + p).Transform.WorldRect);
        // The lock sits on the friend button and is meant to overlap it, so it is added apart from
        // the list and excused from its own parent below.
        rects["AddFriend/Lock"] = _screen.Screen.Get(Window + "/AddFriend/Lock").Transform.WorldRect;
        var window = _screen.Screen.Get(Window).Transform.WorldRect;

        Assert.Equal(Engine.Vector2.One, _screen.Screen.Get(Window + "/Bubble/Balloon").Transform.LocalScale);
        Assert.True(Shown("Report") && Shown("AddFriend"));
        Assert.True(Inside(window, new Engine.Rect(0, 0, width, height)), $"The window {window} leaves the {width}x{height} screen.");
        foreach (var (name, rect) in rects)
        {
            // The banner rides over the window's top edge by design; it stays within its width.
            var bounds = name == "Banner" ? window with { Height = float.PositiveInfinity } : window;
            // For the banner only the upper limit is lifted: an infinite height makes YMax
            // infinite, while the left, right and lower edges still count.
            Assert.True(Inside(rect, bounds), $"{name} at {rect} leaves the window {window}.");
            // Ordinal order lets each pair be checked once and never compares a part with itself.
            // A parent's name sorts before its child's, as "AddFriend" before "AddFriend/Lock", so
            // testing the later name for the "/" prefix is enough to skip such pairs.
            foreach (var (other, otherRect) in rects)
                if (string.CompareOrdinal(name, other) < 0 && !other.StartsWith(name + "/", StringComparison.Ordinal))
                    Assert.False(rect.Overlaps(otherRect), $"{name} at {rect} overlaps {other} at {otherRect}.");
        }
    }

    /// <summary>
    /// Allows half a unit on each side, so that rounding in the layout doesn't count as leaving the
    /// window.
    /// </summary>
    private static bool Inside(Engine.Rect inner, Engine.Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}

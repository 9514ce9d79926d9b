/*
 * Tests the matchmaking screen by itself, beside a bare Sections component that records which
 * section is current. A search asks the server only when two things have happened, in either
 * order: the board's assets are loaded and the screen is shown. Tests therefore combine SetData,
 * LoadBoard and Show in the order they need, then raise NetEvents as the server would. They check
 * the requests sent, the opponent state, the section returned to and which assets were given back.
 * The teaching match takes the same path without the server.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Response.MatchMake;
using Runtime.Network.Messages.Response.Profile;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.Tests.MainScene;

[Collection(EngineCollection.Name)]
public sealed class MatchMakeTests : IDisposable
{
    /// <summary>
    /// The loads run one after another in this order, and the failure test relies on it: a failure
    /// at the third entry leaves exactly the first two to be given back.
    /// </summary>
    private static readonly string[] AssetNames = ["/board", "/checker_one_front", "/checker_one_side", "/checker_two_front", "/checker_two_side", "/music"];

    private readonly LobbyWorld _lobby = new();
    private readonly ConfiguredBoard _bronze;
    private readonly Sections _sections;
    private readonly MatchMake _screen;

    /// <summary>
    /// Avatar 4 is the face that the teaching match must not give to its opponent. The boards come
    /// from the configuration LobbyWorld has stored, and the screen stays unopened until Show.
    /// </summary>
    public MatchMakeTests()
    {
        _lobby.Profile(level: 5, coins: 1000, avatarId: 4);
        _bronze = BoardsData.Instance!.GetBoardData("Bronze")!;
        _sections = new GameObject("Sections").AddComponent<Sections>();
        _screen = MatchMakeBuilder.Build(_lobby.Canvas);
        _lobby.Frame();
    }

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Evaluated anew at each use, so a later assertion also sees the requests sent since the
    /// previous one.
    /// </summary>
    private IEnumerable<string> Methods => _lobby.Sent.Select(r => r.Method);

    /// <summary>
    /// The button has a disabled twin, so it counts as shown only when the enabled one is active
    /// and the twin is not.
    /// </summary>
    private bool CancelShown => _screen.CancelBtnObj!.ActiveSelf && !_screen.DisabledCancelBtnObj!.ActiveSelf;

    /// <summary>Answers the board's six loads one after the other, as the asset system would.</summary>
    private void LoadBoard(string name, string? failing = null)
    {
        foreach (var asset in AssetNames)
        {
            var key = name + asset;
            Assert.True(_lobby.RunUntil(() => _lobby.Assets.IsRunning(key)), $"'{key}' was never asked for.");
            if (key == failing)
            {
                // Fails the load as a Sprite, so the failing key has to name a picture and not the
                // music.
                _lobby.Assets.Fail<Sprite>(key, new InvalidOperationException("not there"));
                // The condition never holds, so this steps frames for 50 milliseconds of real
                // time, which lets continuations that pass through the thread pool arrive. The
                // scene's clock moves on by 0.02 seconds per frame meanwhile.
                _lobby.RunUntil(() => false, TimeSpan.FromMilliseconds(50));
                return;
            }
            if (asset == "/music") _lobby.Assets.Succeed(key, new AudioClip(key, new short[8], 8000, 1));
            else _lobby.Assets.Succeed(key, FakeAssets.Picture(key, 4, 4));
        }
        _lobby.RunUntil(() => false, TimeSpan.FromMilliseconds(50));
    }

    /// <summary>
    /// The object is activated before Open, and the frame lets the screen react before the test
    /// goes on.
    /// </summary>
    private void Show()
    {
        _screen.GameObject.SetActive(true);
        _screen.Open();
        _lobby.Frame();
    }

    /// <summary>
    /// Only deactivates the object and does not call Close, so these tests cover what the screen
    /// does on being disabled.
    /// </summary>
    private void Hide() => _screen.GameObject.SetActive(false);

    /// <summary>Takes the scene's controller off the main menu, so a return to it shows.</summary>
    private void AwayFromMenu()
    {
        // These dependencies are separate from the screen's own and are not loaded here, so the
        // list of released assets stays untouched.
        _sections.GotoCompetition(new BoardDependencies(_bronze), Found());
        Assert.Equal(Sections.Section.Competition, _sections.CurrentSection);
    }

    /// <summary>
    /// The amounts are those of Bronze, and the points hold 2 + 5 + 3 + 5 = 15 checkers. The
    /// nickname can be left empty to get a guest.
    /// </summary>
    private static Competition Found(long opponentId = 7, string? nickname = "Bot") => new()
    {
        MaxCoinReward = 180,
        MaxCoinLost = 100,
        Opponent = new Opponent { HId = opponentId, Nickname = nickname, Level = 4, AvatarId = 9, CountryCode = "TR", Vip = true },
        InitPoints = [new() { Number = 1, Checkers = 2 }, new() { Number = 12, Checkers = 5 }, new() { Number = 17, Checkers = 3 }, new() { Number = 19, Checkers = 5 }],
    };

    [Fact]
    public void Assets_loaded_before_the_screen_is_shown_ask_for_an_opponent_when_it_shows()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Assert.Empty(_lobby.Sent);

        Show();

        var request = Assert.Single(_lobby.Sent);
        Assert.Equal("CreateMatchRequest", request.Method);
        var data = Assert.IsType<BoardData>(request.Argument);
        // Version 3 is that of the stored boards configuration, which travels with the board's
        // name.
        Assert.Equal((3, "Bronze"), (data.Version, data.Name));
        Assert.Equal(OpponentState.WaitForOpponent, _screen.OpponentState);
        Assert.Equal(RetryMode.Normal, _lobby.Connection.Mode);
    }

    [Fact]
    public void The_board_card_names_the_board_and_shows_its_stake_with_a_caption_between_the_coin_and_the_amount()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();

        var info = _screen.BoardInfo!;
        Assert.Equal("BOARD_TITLE_BRONZE", info.BoardNameText!.Text);
        Assert.Equal("100", info.CoinAmountText!.Text);
        Assert.True(info.CoinIconObj!.ActiveInHierarchy);
        var caption = info.CoinIconObj.Find("Caption")!;
        Assert.Equal(MatchMakeBuilder.StakeKey, caption.GetComponent<Backgammon.Client.Localization.LocalizedText>()!.Key);
        // Lists the parts in reading order. For a right-to-left language the list is reversed, so
        // the same left-to-right comparison of edges holds for both directions.
        var inReading = new[] { info.CoinIconObj.Find("Icon")!, caption, info.CoinAmountText.GameObject }.Select(part => part.Transform.WorldRect).ToList();
        if (Backgammon.Client.Localization.ReadingDirection.IsRightToLeft) inReading.Reverse();
        // Parts squeezed to almost no width could still pass the order check below, so their width
        // is checked first.
        Assert.All(inReading, part => Assert.True(part.Width > 20, $"a part of the stake is only {part.Width} wide"));
        Assert.True(inReading[0].XMax <= inReading[1].X && inReading[1].XMax <= inReading[2].X, "coin, caption and amount read in a row");
    }

    [Fact]
    public void Assets_that_arrive_after_the_screen_is_shown_ask_once_when_the_load_ends()
    {
        _screen.SetData(_bronze);
        Show();
        Assert.Empty(_lobby.Sent);

        LoadBoard("Bronze");
        // Gives a second request the time to appear, as the test is about asking only once.
        _lobby.Frames(3);

        Assert.Equal(["CreateMatchRequest"], Methods);
    }

    [Fact]
    public void A_cancel_while_the_assets_load_returns_to_the_menu_and_a_later_load_sends_nothing()
    {
        _screen.SetData(_bronze);
        Show();
        AwayFromMenu();

        _screen.OnCancelBtnClicked();

        // Nothing had been sent yet, so there is no answer to wait for and the return to the menu
        // happens at once.
        Assert.Equal(OpponentState.Ignored, _screen.OpponentState);
        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
        Assert.False(_screen.CancelBtnObj!.ActiveSelf);
        // LoadBoard fails unless each asset is asked for, so this also shows that the load runs to
        // its end after the cancel; just the request is held back.
        LoadBoard("Bronze");
        Assert.Empty(_lobby.Sent);
    }

    [Fact]
    public void A_cancel_while_waiting_is_sent_once_and_the_answer_returns_to_the_menu()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();
        AwayFromMenu();

        _screen.OnCancelBtnClicked();
        // The second press comes before the server has answered and must not send another cancel.
        _screen.OnCancelBtnClicked();

        Assert.Equal(["CreateMatchRequest", "CancelMatchRequest"], Methods);
        Assert.False(CancelShown);
        NetEvents.OnCancelMatchRequestDone!.Invoke();

        Assert.Equal(OpponentState.Ignored, _screen.OpponentState);
        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
    }

    [Fact]
    public void A_match_that_arrives_after_the_cancel_is_played_and_handed_over_once_after_four_seconds()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        var dependencies = _screen.BoardDependencies!;
        Show();
        _screen.OnCancelBtnClicked();

        NetEvents.OnCreateMatchRequestDone!.Invoke(Found());
        // With an opponent found, neither a second match nor the late answer to the cancel may
        // change the state. The cancel event is raised with a null check, so the screen may
        // already have stopped listening to it.
        NetEvents.OnPendingMatchRequestDone!.Invoke(Found(8));
        NetEvents.OnCancelMatchRequestDone?.Invoke();

        Assert.Equal(OpponentState.OpponentFounded, _screen.OpponentState);
        Assert.Equal("Bot", _screen.BlackOwnerPlayerInfo!.NicknameView!.NicknameText!.Text);
        Assert.Equal("4", _screen.BlackOwnerPlayerInfo.LevelText!.Text);
        // 39 frames of 0.1 seconds are 3.9 seconds, just short of the four; the two frames below
        // make it 4.1.
        _lobby.Frames(39);
        Assert.NotEqual(Sections.Section.Competition, _sections.CurrentSection);
        _lobby.Frames(2);

        Assert.Equal(Sections.Section.Competition, _sections.CurrentSection);
        Hide();
        // The assets belong to the match after the handover, so hiding the screen must not release
        // them.
        Assert.Empty(_lobby.Assets.Released);
        Assert.False(dependencies.IsReleased);
    }

    [Fact]
    public void Leaving_the_screen_while_the_assets_load_gives_them_back_as_they_arrive()
    {
        _screen.SetData(_bronze);
        Show();
        // Kept aside because the screen's own property is null once it is hidden.
        var dependencies = _screen.BoardDependencies!;

        Hide();
        _lobby.Assets.Succeed("Bronze/board", FakeAssets.Picture("board", 4, 4));

        Assert.True(dependencies.IsReleased);
        // Only the asset that arrived can be given back. It was still loading when the screen
        // closed, so the release has to happen on arrival.
        Assert.Equal(["Bronze/board"], _lobby.Assets.Released);
        Assert.Null(_screen.BoardDependencies);
    }

    [Fact]
    public void Leaving_the_screen_while_waiting_gives_the_assets_back()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();

        Hide();

        Assert.Equal(6, _lobby.Assets.Released.Count);
        Assert.Null(_screen.BoardDependencies);
    }

    [Fact]
    public void A_reconnection_while_waiting_asks_for_the_pending_match_or_searches_again()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();

        // The profile read after a reconnection decides the next step: a player in a competition
        // asks for the pending match, and the cancel button is hidden until that is answered.
        NetEvents.OnReadConnectedPlayerProfileRequestDone!.Invoke(new PlayerProfile { InCompetition = true });
        Assert.Equal("PendingMatchRequest", Methods.Last());
        Assert.False(CancelShown);

        NetEvents.OnPendingMatchRequestFailed!.Invoke();
        Assert.Equal("CreateMatchRequest", Methods.Last());
        Assert.True(CancelShown);

        // InCompetition is false by default, so this time the search is repeated directly, without
        // asking for a pending match.
        NetEvents.OnReadConnectedPlayerProfileRequestDone!.Invoke(new PlayerProfile());
        Assert.Equal(["CreateMatchRequest", "PendingMatchRequest", "CreateMatchRequest", "CreateMatchRequest"], Methods);
    }

    [Fact]
    public void A_cancel_lost_to_a_dropped_connection_is_asked_again_after_the_reconnection_not_undone()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();
        _screen.OnCancelBtnClicked();

        NetEvents.OnReadConnectedPlayerProfileRequestDone!.Invoke(new PlayerProfile());
        NetEvents.OnPendingMatchRequestFailed!.Invoke();

        // The first cancel comes from the button, the second from the reconnection and the third
        // from the failed pending request. At neither of the last two may a new search replace the
        // player's wish to stop.
        Assert.Equal(["CreateMatchRequest", "CancelMatchRequest", "CancelMatchRequest", "CancelMatchRequest"], Methods);
        Assert.False(CancelShown);
    }

    [Fact]
    public void A_reconnection_after_the_match_was_found_asks_nothing()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();
        NetEvents.OnCreateMatchRequestDone!.Invoke(Found());

        NetEvents.OnReadConnectedPlayerProfileRequestDone!.Invoke(new PlayerProfile { InCompetition = true });
        // A late failure must not undo a match that was already found, just as the reconnection
        // must not ask for it again.
        NetEvents.OnCreateMatchRequestFailed!.Invoke(new MatchFailure());

        Assert.Equal(["CreateMatchRequest"], Methods);
        Assert.Equal(OpponentState.OpponentFounded, _screen.OpponentState);
    }

    [Fact]
    public void A_failed_request_returns_to_the_menu_without_a_box()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();
        AwayFromMenu();

        NetEvents.OnCreateMatchRequestFailed!.Invoke(new MatchFailure { Reason = MatchFailureReason.InsufficientCoins });

        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
        // The ordinary search stays silent even with a known reason, unlike the friendly search,
        // which explains some of them.
        Assert.Empty(_lobby.Screens.Boxes);
        Assert.Equal(OpponentState.Ignored, _screen.OpponentState);
    }

    [Fact]
    public void A_board_whose_assets_fail_returns_to_the_menu_and_gives_back_what_loaded()
    {
        _screen.SetData(_bronze);
        Show();
        AwayFromMenu();

        LoadBoard("Bronze", failing: "Bronze/checker_one_side");

        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
        // The third asset failed, so the two loaded before it are given back and the later ones
        // were not asked for.
        Assert.Equal(["Bronze/board", "Bronze/checker_one_front"], _lobby.Assets.Released);
        Assert.Empty(_lobby.Sent);
    }

    [Fact]
    public void A_load_the_screen_no_longer_holds_cannot_cancel_the_newer_search()
    {
        _screen.SetData(_bronze);
        // Replaces the Bronze search while its load is still running, so two loads are open and
        // only the one for Silver counts.
        _screen.SetData(BoardsData.Instance!.GetBoardData("Silver")!);
        Show();
        AwayFromMenu();

        // The first board's load fails after the second search began.
        Assert.True(_lobby.RunUntil(() => _lobby.Assets.IsRunning("Bronze/board")));
        _lobby.Assets.Fail<Sprite>("Bronze/board", new InvalidOperationException("gone"));
        _lobby.RunUntil(() => false, TimeSpan.FromMilliseconds(50));

        // A failure taken for the current search would have set Ignored and gone back to the menu.
        // The state is still None because Silver is loading.
        Assert.Equal(OpponentState.None, _screen.OpponentState);
        Assert.Equal(Sections.Section.Competition, _sections.CurrentSection);
        LoadBoard("Silver");
        Assert.Equal(["CreateMatchRequest"], Methods);
        Assert.Equal("Silver", Assert.IsType<BoardData>(_lobby.Sent[0].Argument).Name);
    }

    [Fact]
    public void A_search_set_up_twice_gives_the_first_boards_assets_back()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        var first = _screen.BoardDependencies!;

        // This overload takes dependencies made by the caller. The set the screen held before has
        // no other owner, so it must be released on being replaced.
        _screen.SetData(new BoardDependencies(_bronze));

        Assert.True(first.IsReleased);
    }

    [Fact]
    public void The_teaching_match_is_built_here_and_ignores_the_cancel_button()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, EducationalGame = true };
        var educational = BoardsData.Instance!.GetBoardData("Educational")!;
        _screen.SetData(educational);
        LoadBoard("Educational");
        Show();

        // The opponent is made locally as soon as the screen shows with its assets loaded, so by
        // now there is no search left to cancel.
        _screen.OnCancelBtnClicked();

        Assert.Empty(_lobby.Sent);
        Assert.Equal(OpponentState.OpponentFounded, _screen.OpponentState);
        Assert.Equal("TUTORIAL_TITLE", _screen.BoardInfo!.CoinAmountText!.Text);
        Assert.False(_screen.BoardInfo.CoinIconObj!.ActiveSelf);
        Assert.Equal("TUTORIAL_NICKNAME", _screen.BlackOwnerPlayerInfo!.NicknameView!.NicknameText!.Text);
        Assert.Equal("1", _screen.BlackOwnerPlayerInfo.LevelText!.Text);
        // 4.1 seconds, so the teaching match keeps the same four-second pause as a real one.
        _lobby.Frames(41);
        Assert.Equal(Sections.Section.Competition, _sections.CurrentSection);
    }

    [Fact]
    public void The_teaching_match_draws_an_opponent_face_other_than_the_players_own()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, EducationalGame = true };
        var educational = BoardsData.Instance!.GetBoardData("Educational")!;
        var own = Resources.Load<Sprite>(SpritePaths.Avatar(4));
        // The face is drawn anew in each round, so a single pass could miss the player's own by
        // luck. Hide gives the assets back, which makes the next SetData ask for them again, as
        // LoadBoard requires.
        for (var i = 0; i < 20; i++)
        {
            _screen.SetData(educational);
            LoadBoard("Educational");
            Show();
            Assert.NotSame(own, _screen.BlackOwnerPlayerInfo!.AvatarImg!.Sprite);
            Hide();
        }
    }

    [Fact]
    public void A_teaching_match_whose_assets_fail_returns_to_the_menu_rather_than_staying_stuck()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, EducationalGame = true };
        _screen.SetData(BoardsData.Instance!.GetBoardData("Educational")!);
        Show();
        AwayFromMenu();

        LoadBoard("Educational", failing: "Educational/board");

        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
        // The cancel button does nothing in a teaching match, so the failure itself has to end the
        // search.
        Assert.Equal(OpponentState.Ignored, _screen.OpponentState);
    }

    /// <summary>
    /// Three reasons have a text of their own. Unknown and the undefined value 42 expect null,
    /// which here means that no box was shown at all.
    /// </summary>
    [Theory]
    [InlineData(MatchFailureReason.FriendRejected, "MESSAGEBOX_FRIENDLY_MATCH_FRIEND_REJECTED")]
    [InlineData(MatchFailureReason.InsufficientFriendCoins, "MESSAGEBOX_FRIENDLY_MATCH_INSUFFICIENT_FRIEND_COINS")]
    [InlineData(MatchFailureReason.InconsistentData, "MESSAGEBOX_FRIENDLY_MATCH_INCONSISTENT_DATA")]
    [InlineData(MatchFailureReason.Unknown, null)]
    [InlineData((MatchFailureReason)42, null)]
    public void A_friendly_search_that_fails_explains_why_then_returns_to_the_menu(MatchFailureReason reason, string? text)
    {
        // The second argument is the friend's id. It turns the search into a friendly one, which
        // sends FriendData where an ordinary search sends BoardData.
        _screen.SetData(_bronze, 100200);
        LoadBoard("Bronze");
        Show();
        Assert.Equal("MATCH_MAKE_FRIEND", _screen.SearchingText!.Text);
        var request = Assert.IsType<FriendData>(Assert.Single(_lobby.Sent).Argument);
        Assert.Equal(100200, request.HId);

        NetEvents.OnCreateFriendlyMatchRequestFailed!.Invoke(new MatchFailure { Reason = reason });

        // Without a box the result is null, and more than one box would throw, so this also limits
        // the failure to a single message.
        Assert.Equal(text, _lobby.Screens.Boxes.SingleOrDefault()?.InfoText);
        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
    }

    [Fact]
    public void A_friendly_search_whose_pending_match_is_gone_invites_the_friend_again()
    {
        _screen.SetData(_bronze, 100200);
        LoadBoard("Bronze");
        Show();
        NetEvents.OnReadConnectedPlayerProfileRequestDone!.Invoke(new PlayerProfile { InCompetition = true });

        NetEvents.OnPendingMatchRequestFailed!.Invoke();

        // The repeated request is the friendly one again; falling back to CreateMatchRequest would
        // search for a stranger.
        Assert.Equal(["CreateFriendlyMatchRequest", "PendingMatchRequest", "CreateFriendlyMatchRequest"], Methods);
    }

    [Fact]
    public void Maintenance_during_the_search_shows_its_box_and_returns_to_the_menu()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();
        AwayFromMenu();

        NetEvents.UnderMaintenance!.Invoke();

        var box = Assert.Single(_lobby.Screens.Boxes);
        Assert.Equal(("MESSAGEBOX_ERROR_TITLE", "MESSAGEBOX_UNDER_MAINTENANCE", true), (box.TitleText, box.InfoText, box.PriorityMessage));
        Assert.Null(box.Ignorable);
        // The box has not been answered at this point, so the return to the menu does not wait for
        // the player.
        Assert.Equal(Sections.Section.MainMenu, _sections.CurrentSection);
    }

    [Fact]
    public void The_screen_plays_its_music_over_the_paused_lobby_music_and_stops_it_when_hidden()
    {
        _screen.SetData(_bronze);
        Show();
        var music = SoundManager.Instance!.GetMusicAudio(_screen.MatchMakeAudioClip!);
        Assert.NotNull(music);

        Hide();
        // 1.5 seconds for the music to come to an end, so it need not stop in the very frame of
        // hiding.
        _lobby.Frames(15);

        // Passes both when the sound is gone altogether and when it is still held but no longer
        // playing.
        Assert.False(SoundManager.Instance.GetMusicAudio(_screen.MatchMakeAudioClip!) is { IsPlaying: true });
    }

    /// <summary>
    /// Searching sets the mode to Normal. Closing puts Fake back for the menu, but a found match
    /// still needs Normal, so the mode must then stay.
    /// </summary>
    [Theory]
    [InlineData(false, RetryMode.Fake)]
    [InlineData(true, RetryMode.Normal)]
    public void Closing_the_screen_goes_back_to_the_menus_retry_mode_unless_a_match_was_found(bool found, RetryMode expected)
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();
        if (found) NetEvents.OnCreateMatchRequestDone!.Invoke(Found());

        _screen.Close();

        Assert.Equal(expected, _lobby.Connection.Mode);
    }

    [Fact]
    public void An_opponent_without_a_nickname_is_shown_as_a_guest()
    {
        _screen.SetData(_bronze);
        LoadBoard("Bronze");
        Show();

        NetEvents.OnCreateMatchRequestDone!.Invoke(Found(123456, nickname: ""));

        // The test's text source writes a key followed by its arguments, so this shows the guest
        // text was given the opponent's id.
        Assert.Equal("GUEST_NICKNAME|123456", _screen.BlackOwnerPlayerInfo!.NicknameView!.NicknameText!.Text);
    }
}

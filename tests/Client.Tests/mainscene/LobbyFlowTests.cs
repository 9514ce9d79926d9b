/*
 * Drives the real main scene from the board carousel through the preview and the matchmaking
 * screen into a match, or back to the menu. LoadMain must come first, because it creates the scene
 * that the lookup properties search. PlayFocusedBoard then starts a search, and LoadBoard answers
 * the asset loads that the search waits for. Server answers are raised by hand through NetEvents.
 * Time moves only when a test steps frames, and the recorded requests, analytics and released
 * assets show what happened.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine.Audio;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Request.MatchMake;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>The road from the main menu's carousel through the preview and matchmaking into the match, on the real main scene.</summary>
[Collection(EngineCollection.Name)]
public sealed class LobbyFlowTests : IDisposable
{
    /// <summary>
    /// Suffixes added to a board's name, so "Bronze" gives "Bronze/board". LoadBoard waits for them
    /// in this order, so a load that starts only after a later entry was answered would time out.
    /// </summary>
    private static readonly string[] AssetNames = ["/board", "/checker_one_front", "/checker_one_side", "/checker_two_front", "/checker_two_side", "/music"];

    private readonly LobbyWorld _lobby = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly List<Request> _matchSent = new();

    public LobbyFlowTests()
    {
        PlatformServices.Analytics = _analytics;
        // The match's requests go to a list of their own, while the lobby's go to _lobby.Sent, so
        // a test can tell which side asked the server.
        MatchServices.Server = HubRequests.Through(_matchSent.Add);
        // Looked up at each call, because Sections.Instance belongs to a scene that is loaded only
        // later, in LoadMain.
        MatchServices.MainScene = static () => Sections.Instance;
        _lobby.World.SceneManager.Register(MainSceneBuilder.Name, static () => new MainSceneBuilder());
    }

    public void Dispose() => _lobby.Dispose();

    private Sections Sections => Sections.Instance!;

    /// <summary>
    /// Inactive objects are included because the carousel is hidden while matchmaking is shown, and
    /// the tests still inspect it then.
    /// </summary>
    private Boards Carousel => _lobby.World.FindObjectOfType<Boards>(includeInactive: true)!;

    private BoardPreviewPopup Preview => _lobby.World.FindObjectOfType<BoardPreviewPopup>(includeInactive: true)!;

    private MatchMake Screen => Sections.MatchMake!;

    private void LoadMain(int level, int coins)
    {
        // The profile and the finished tutorial are set before the scene loads, so the menu
        // already finds them when it is built.
        _lobby.Profile(level, coins);
        _lobby.Tutorial.TutorialData = new TutorialData { Done = true, Suggested = true };
        _lobby.World.SceneManager.LoadScene(MainSceneBuilder.Name);
        _lobby.Frames(6);
        // The keys are copied into a list first, so that a request started by one of the answers
        // cannot change the collection while it is being walked.
        foreach (var key in _lobby.Assets.Requested.Where(k => k.Contains("/board_close_", StringComparison.Ordinal)).ToList())
            _lobby.Assets.Succeed(key, FakeAssets.Picture(key, 600, 450));
        _lobby.Frames(6);
    }

    private void LoadBoard(string name)
    {
        foreach (var asset in AssetNames)
        {
            var key = name + asset;
            Assert.True(_lobby.RunUntil(() => _lobby.Assets.IsRunning(key)), $"'{key}' was never asked for.");
            if (asset == "/music") _lobby.Assets.Succeed(key, new AudioClip(key, new short[8], 8000, 1));
            else _lobby.Assets.Succeed(key, FakeAssets.Picture(key, 4, 4));
        }
    }

    /// <summary>Picks the focused board and presses Play in its preview, as the player would.</summary>
    private void PlayFocusedBoard()
    {
        // The index is null until the carousel has focused a board, and Value would then throw, so
        // LoadMain has to run first.
        var focused = Carousel.LastFocusedBoardIndex!.Value;
        Carousel.PlayableBoards[focused].OnBoardButtonClicked();
        _lobby.Frames(3);
        Assert.True(Preview.GameObject.ActiveSelf);
        Preview.OnPlayBtnClicked();
        _lobby.Frames(5);
    }

    [Fact]
    public void A_board_picked_on_the_carousel_is_searched_for_and_the_match_found_enters_the_match_screen()
    {
        LoadMain(level: 1, coins: 1000);
        Assert.Equal("BOARD_TITLE_BRONZE", Carousel.PlayableBoards[Carousel.LastFocusedBoardIndex!.Value].TitleText!.Text);

        PlayFocusedBoard();

        Assert.Equal(Sections.Section.MatchMake, Sections.CurrentSection);
        Assert.Contains("MatchMake:Board:Bronze", _analytics.DesignEvents);
        Assert.True(Screen.GameObject.ActiveInHierarchy);
        Assert.False(Carousel.GameObject.ActiveInHierarchy);
        LoadBoard("Bronze");
        Assert.True(_lobby.RunUntil(() => _lobby.Sent.Count > 0));
        Assert.Equal("Bronze", Assert.IsType<BoardData>(Assert.Single(_lobby.Sent).Argument).Name);

        NetEvents.OnCreateMatchRequestDone!.Invoke(new Found
        {
            MaxCoinLost = 100,
            MaxCoinReward = 180,
            Opponent = new Opponent { HId = 7, Nickname = "Bot", Level = 2 },
            InitPoints = Rules.BoardNumbering.StandardStart(),
        });
        // 52 frames of 0.1 seconds make 5.2 seconds, which is past the four seconds that the
        // screen shows a found opponent before handing over.
        _lobby.Frames(52);

        Assert.Equal(Sections.Section.Competition, Sections.CurrentSection);
        Assert.False(Screen.GameObject.ActiveInHierarchy);
        Assert.True(Sections.Competition!.GameObject.ActiveInHierarchy);
        Assert.NotEqual(CompetitionState.Ended, Sections.Competition.CompetitionState);
        Assert.Contains(_matchSent, static r => r.Method == "PlayerJoinedNotify");
        // The match goes on using the pictures loaded for the search, so leaving the matchmaking
        // screen must not release them.
        Assert.DoesNotContain("Bronze/board", _lobby.Assets.Released);
    }

    [Fact]
    public void The_teaching_match_is_built_on_the_educational_board_from_the_standard_start_without_the_server()
    {
        LoadMain(level: 1, coins: 1000);
        // Replaces the finished tutorial that LoadMain set: Done is now false and EducationalGame
        // is true, which turns the educational board into a teaching match.
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, EducationalGame = true };
        var educational = Carousel.PlayableBoards.Single(b => b.TitleText!.Text == "BOARD_TITLE_EDUCATIONAL");
        Carousel.AttractBoard(educational.BoardIndex);
        _lobby.Frames(5);

        PlayFocusedBoard();
        LoadBoard("Educational");
        _lobby.RunUntil(() => Screen.OpponentState == OpponentState.OpponentFounded);
        _lobby.Frames(52);

        Assert.Empty(_lobby.Sent);
        Assert.Equal(Sections.Section.Competition, Sections.CurrentSection);
        var board = Sections.Competition!.Board!;
        foreach (var side in new[] { Match.Boards.OwnerColor.White, Match.Boards.OwnerColor.Black })
            Assert.Equal([2, 5, 3, 5], new[] { 1, 12, 17, 19 }.Select(n => board.FindPoint(side, n)!.GetCheckersCount()));
        Assert.Equal("TUTORIAL_NICKNAME", Sections.Competition.BlackOwnerInfo!.Card!.Nickname);
    }

    [Fact]
    public void A_player_short_of_coins_gets_the_box_that_leads_to_the_store()
    {
        // 40 coins are less than the 100 that Bronze costs in LobbyWorld's default boards, so the
        // click must end in the box and not in the preview.
        LoadMain(level: 1, coins: 40);
        var bronze = Carousel.PlayableBoards.Single(b => b.TitleText!.Text == "BOARD_TITLE_BRONZE");
        Carousel.AttractBoard(bronze.BoardIndex);
        _lobby.Frames(5);

        bronze.OnBoardButtonClicked();

        var box = Assert.Single(_lobby.Screens.Boxes);
        Assert.Equal(("MESSAGEBOX_NOT_ENOUGH_COIN_TITLE", "MESSAGEBOX_BUY_COIN_FROM_STORE"), (box.TitleText, box.InfoText));
        Assert.NotNull(box.Ignorable);
        Assert.Equal("BUTTON_STORE", box.ButtonOneData!.Text);
        Assert.False(Preview.GameObject.ActiveSelf);
        box.ButtonOneData.OnClickAction!();
        Assert.Equal(ComingSoon.Key, AlertManager.Instance!.CurrentAlert!.InfoText!.Text);
    }

    [Fact]
    public void A_cancel_during_the_search_returns_to_the_menu_which_proposes_its_board_again()
    {
        LoadMain(level: 1, coins: 1000);
        PlayFocusedBoard();
        LoadBoard("Bronze");
        Assert.True(_lobby.RunUntil(() => _lobby.Sent.Count > 0));

        Screen.OnCancelBtnClicked();
        Assert.Equal("CancelMatchRequest", _lobby.Sent[^1].Method);
        // The button only sends the cancel request. The return to the menu checked below follows
        // once the server's answer is raised here.
        NetEvents.OnCancelMatchRequestDone!.Invoke();
        _lobby.Frames(10);

        Assert.Equal(Sections.Section.MainMenu, Sections.CurrentSection);
        Assert.True(Carousel.GameObject.ActiveInHierarchy);
        Assert.False(Screen.GameObject.ActiveInHierarchy);
        Assert.Equal(RetryMode.Fake, _lobby.Connection.Mode);
        Assert.True(Sections.IsMainMenuEnterDone);
        Assert.True(_lobby.EventSystem.Enabled);
        // Six is the full set in AssetNames. Keys containing "close" or "demo" are other pictures
        // of the boards and are left out of the count.
        Assert.Equal(6, _lobby.Assets.Released.Count(static k => !k.Contains("close", StringComparison.Ordinal) && !k.Contains("demo", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_game_after_a_match_searches_the_same_board_with_the_assets_it_already_has()
    {
        LoadMain(level: 1, coins: 1000);
        var assets = new Match.BoardAssets.BoardDependencies(BoardsData.Instance!.GetBoardData("Bronze")!);
        // Not awaited here, because the load can only finish while LoadBoard answers its requests
        // and steps the frames.
        var load = assets.LoadAsync(CancellationToken.None);
        LoadBoard("Bronze");
        Assert.True(_lobby.RunUntil(() => load.IsCompleted));

        Sections.GotoMatchMake(assets);
        _lobby.Frames(5);

        Assert.Same(assets, Screen.BoardDependencies);
        Assert.Equal(["CreateMatchRequest"], _lobby.Sent.Select(static r => r.Method));
        // The load above already asked for these six, so a count that is still six shows that the
        // new search requested none of them again.
        Assert.Equal(6, _lobby.Assets.Requested.Count(static k => k.StartsWith("Bronze/", StringComparison.Ordinal) && !k.Contains("close", StringComparison.Ordinal) && !k.Contains("demo", StringComparison.Ordinal)));
    }
}

/*
 * Checks how the main scene moves between the main menu, a running match and the skin shop, and
 * who holds the board assets on the way. Each test loads the scene by name, asks Sections to go
 * somewhere and runs frames, because a move has two moments: the section changes at once, but
 * starting the match or releasing assets waits until the new screen has entered. Requests to the
 * server are collected in a list, which shows whether a match was joined, resumed or left alone.
 * The last two tests instead leave a pending match on the GameManager before the scene is loaded.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.Client.Store.SkinShop;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Response.Competition;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.Tests.Matches;

[Collection(EngineCollection.Name)]
public sealed class SectionsTests : IDisposable
{
    private readonly ScreenWorld _screen = new();
    private readonly List<Request> _sent = new();

    /// <summary>
    /// The server is replaced by one that passes each request to _sent. MainScene is a function
    /// because Sections.Instance comes with the scene, which isn't loaded yet; registering the
    /// builder lets LoadScene find it by name.
    /// </summary>
    public SectionsTests()
    {
        BuiltInArt.RegisterAll();
        MatchServices.Server = HubRequests.Through(_sent.Add);
        MatchServices.MainScene = static () => Sections.Instance;
        _screen.World.SceneManager.Register(MainSceneBuilder.Name, static () => new MainSceneBuilder());
    }

    public void Dispose() => _screen.Dispose();

    private Sections Sections => Sections.Instance!;

    private Competition Match => Sections.Competition!;

    [Fact]
    public void A_match_found_is_prepared_and_started_once_the_match_screen_has_entered()
    {
        LoadMain();

        Sections.GotoCompetition(Assets(), NewMatch());

        Assert.Equal(Sections.Section.Competition, Sections.CurrentSection);
        Assert.Equal(CompetitionState.WaitForOpponent, Match.CompetitionState);
        // The match is already prepared and waiting, but nothing may be sent until its screen has
        // entered, which the five frames of 0.1 seconds allow for.
        Assert.Empty(_sent);
        _screen.Frames(5, 0.1);
        Assert.True(Match.GameObject.ActiveInHierarchy);
        Assert.False(_screen.Get("MainCanvas/MainMenu").ActiveSelf);
        Assert.Equal(["PlayerJoinedNotify"], _sent.Select(static r => r.Method));
    }

    [Fact]
    public void Leaving_a_match_releases_its_assets_only_when_the_main_menu_has_entered()
    {
        LoadMain();
        var assets = Assets();
        Sections.GotoCompetition(assets, NewMatch());
        _screen.Frames(5, 0.1);

        Sections.GoToMainMenu(assets);

        // The match screen is still visible while it leaves, so its assets have to outlive the
        // call and are released only with the arrival at the menu.
        Assert.False(assets.IsReleased);
        Assert.False(Sections.IsMainMenuEnterDone);
        _screen.Frames(4, 0.1);
        Assert.True(assets.IsReleased);
        Assert.True(Sections.IsMainMenuEnterDone);
        Assert.False(Match.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Assets_waiting_for_an_arrival_are_released_when_newer_ones_take_their_place()
    {
        LoadMain();
        var first = Assets();
        var second = Assets();

        Sections.GoToMainMenu(first);
        // No frame runs between the two calls, so the first arrival never happens. Its assets must
        // then be released by the replacement, or nothing would release them; the second set goes
        // on waiting.
        Sections.GoToMainMenu(second);

        Assert.True(first.IsReleased);
        Assert.False(second.IsReleased);
    }

    [Fact]
    public void The_skin_shop_opens_over_the_running_match_and_closing_it_returns_without_starting_the_match_again()
    {
        LoadMain();
        Sections.GotoCompetition(Assets(), NewMatch());
        _screen.Frames(5, 0.1);

        Sections.GotoVirtualItems(100);
        _screen.Frames(3, 0.1);

        var shop = (VirtualItems)Sections.VirtualItems!;
        Assert.True(shop.Shown);
        Assert.Equal(100, shop.BlockedCoinAmount);
        // The shop lies over the match without deactivating it, so the match is still there when
        // the shop closes.
        Assert.True(Match.GameObject.ActiveInHierarchy);
        shop.OnCloseBtnClicked();
        _screen.Frames(5, 0.1);
        Assert.False(shop.Shown);
        Assert.Equal(0, shop.BlockedCoinAmount);
        Assert.True(Match.GameObject.ActiveInHierarchy);
        // One join in total, from the first entry. A second would mean that coming back from the
        // shop had started the match again.
        Assert.Single(_sent, static r => r.Method == "PlayerJoinedNotify");
    }

    [Fact]
    public void A_match_running_at_start_up_is_resumed_with_a_snapshot_and_handed_over_once()
    {
        var assets = Assets();
        // Must be in place before LoadMain, since the scene picks it up while starting.
        Singleton<GameManager>.Required!.PendingCompetition = new PendingCompetition(new BasicData
        {
            BoardName = "Gold",
            Opponent = new Opponent { HId = 4 },
            InitPoints = Rules.BoardNumbering.StandardStart(),
        }, assets);

        LoadMain();
        _screen.Frames(5, 0.1);

        // Cleared once it has been taken, so a later load of the scene can't resume the same match
        // again.
        Assert.Null(Singleton<GameManager>.Required!.PendingCompetition);
        Assert.Equal(CompetitionState.Syncing, Match.CompetitionState);
        Assert.Same(assets, Match.BoardDependencies);
        // A resumed match asks for the current state instead of announcing a player, so it is
        // Syncing and sends no PlayerJoinedNotify.
        Assert.Equal(["SyncDataRequest"], _sent.Select(static r => r.Method));
    }

    [Fact]
    public void A_running_match_whose_assets_are_not_the_boards_goes_to_the_main_menu_and_releases_them()
    {
        var stranger = new StrangerAssets();
        Singleton<GameManager>.Required!.PendingCompetition = new PendingCompetition(new BasicData(), stranger);

        LoadMain();
        _screen.Frames(5, 0.1);

        Assert.True(stranger.Released);
        Assert.Equal(Sections.Section.MainMenu, Sections.CurrentSection);
        Assert.Empty(_sent);
    }

    /// <summary>
    /// Loading is followed by one frame, so that the scene's objects have had a first update before
    /// a test uses them.
    /// </summary>
    private void LoadMain()
    {
        _screen.World.SceneManager.LoadScene(MainSceneBuilder.Name);
        _screen.Frame();
    }

    private static BoardDependencies Assets() => new(new ConfigBoard { Name = "Gold", Coin = 100, Time = 30 });

    private static Found NewMatch() => new()
    {
        MaxCoinLost = 100,
        MaxCoinReward = 300,
        Opponent = new Opponent { HId = 5, Nickname = "Bot" },
        InitPoints = Rules.BoardNumbering.StandardStart(),
    };

    /// <summary>
    /// Satisfies IBoardAssets without being a BoardDependencies, which is the type a match works
    /// with. It records its release, so the test can see that assets no match can use are still
    /// given back.
    /// </summary>
    private sealed class StrangerAssets : IBoardAssets
    {
        public bool Released { get; private set; }

        public void Release() => Released = true;
    }
}

/*
 * Drives the loading scene by raising connection, profile and match events, then checks the status
 * line, message boxes, requests sent and scene reached. Tests start with StartLoading, which
 * brings the scene past its sync, and raise events through NetEventsHelper or NetEvents directly.
 * A profile leads to the main scene, an unfinished match or an update box, while a block or
 * maintenance event stops start-up. Steps that need the scene manager or a finished board load
 * take effect only after further frames, so tests run Frames before checking them.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Startup.LoadingScene;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Protocol.Hub;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Startup;

/// <summary>What the loading scene does with the connection's states and the player's profile.</summary>
[Collection(EngineCollection.Name)]
public sealed class LoadingProfileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own world
    /// and Dispose tears it down.
    /// </summary>
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(HubConnectionState.Authenticating, "Connecting to the server")]
    [InlineData(HubConnectionState.Connected, "Reading your profile")]
    [InlineData(HubConnectionState.Closed, "Could not connect")]
    public void Connection_states_show_in_the_status_line(HubConnectionState state, string status)
    {
        var loading = _world.StartLoading();
        NetEventsHelper.State(state);
        Assert.Equal(status, loading.DescriptionText!.Text);
    }

    /// <summary>
    /// The second profile arrives before any frame has run, while the scene change is still
    /// outstanding. A second entry would show up as a second MainCanvas.
    /// </summary>
    [Fact]
    public void A_plain_profile_enters_the_main_scene_once_even_when_read_twice()
    {
        var loading = _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile { Nickname = "Sara", Level = 4, Coin = 1200 });
        NetEventsHelper.Profile(new PlayerProfile { Nickname = "Sara", Level = 4, Coin = 1200 });
        Assert.Equal("Connected; entering the game", loading.DescriptionText!.Text);
        _world.Frames(5);

        Assert.Equal(MainSceneBuilder.Name, _world.ActiveScene);
        Assert.Single(_world.World.SceneManager.ActiveScene.RootObjects, static o => o.Name == "MainCanvas");
    }

    [Fact]
    public void Offer_markers_of_the_profile_are_stored_and_raise_the_store_badge()
    {
        // The badge is cleared first, so the final assertion can hold only if the profile's offers
        // raised it.
        Settings.SetNewShopItemExist(false);
        _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile
        {
            StarterOfferPack = new StarterOfferPack { Version = 3 },
            GeneralOfferPack = new OfferPack { Id = "g-7" },
            OccasionOfferPack = new OfferPack { Id = "o-2" },
        });

        Assert.Equal(3, Settings.GetStarterOfferPackVersion());
        Assert.Equal("g-7", Settings.GetLastGeneralOfferPackId());
        Assert.Equal("o-2", Settings.GetLastOccasionOfferPackId());
        Assert.True(Settings.IsNewShopItemExist());
    }

    [Fact]
    public void A_running_match_wins_over_a_forced_update_and_resumes_on_its_board()
    {
        // The hand-over is what is checked here; the main scene would take the match over at its first frame.
        _world.World.SceneManager.Register(MainSceneBuilder.Name, static () => new DoorScene());
        var board = new FakeBoardAssets(loads: true);
        _world.Configuration.Boards["Tehran"] = board;
        var loading = _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile { InCompetition = true, UpdateNeeded = true });
        // A repeated profile sends the basic data request again while no answer has come, hence
        // the two requests expected below.
        NetEventsHelper.Profile(new PlayerProfile { InCompetition = true, UpdateNeeded = true });

        Assert.Equal("Returning to your unfinished match", loading.DescriptionText!.Text);
        Assert.Equal([nameof(IGameServer.BasicDataRequest), nameof(IGameServer.BasicDataRequest)], _world.Sent.Select(static r => r.Method));
        // UpdateNeeded is set in both profiles, yet no update box appears: the unfinished match is
        // handled first.
        Assert.Empty(_world.Screens.Boxes);

        var data = new BasicData { BoardName = "Tehran" };
        NetEventsHelper.BasicData(data);
        // The second answer must not load the board again. Loads stays at 1 and the pending match
        // keeps the data object of the answer.
        NetEventsHelper.BasicData(data);
        _world.Frames(5);

        Assert.Equal(1, board.Loads);
        Assert.Same(data, Singleton<GameManager>.Instance!.PendingCompetition!.BasicData);
        Assert.Equal(MainSceneBuilder.Name, _world.ActiveScene);
        // The board must still be held when the main scene is reached, since the match is about to
        // be played on it.
        Assert.Equal(0, board.Releases);
    }

    [Fact]
    public void Profile_reads_while_the_board_loads_neither_ask_again_nor_leave_before_it_is_ready()
    {
        // The unfinished task holds the load open, so the test decides when the board becomes
        // ready.
        var board = new FakeBoardAssets(loads: true) { Pending = new TaskCompletionSource<bool>() };
        _world.Configuration.Boards["Tehran"] = board;
        var loading = _world.StartLoading();
        NetEventsHelper.Profile(new PlayerProfile { InCompetition = true });
        NetEventsHelper.BasicData(new BasicData { BoardName = "Tehran" });

        // This profile has no match, so on its own it would enter the main scene. During a board
        // load it must change nothing: the step stays LoadingBoard and the one request already
        // sent stays the only one.
        NetEventsHelper.Profile(new PlayerProfile());
        _world.Frames(3);

        Assert.Equal(LoadingStep.LoadingBoard, loading.Step);
        Assert.Single(_world.Sent);
        // Completing the load is what lets the scene go on. The frames after it carry out the
        // change of scene.
        board.Pending.SetResult(true);
        _world.Frames(5);
        Assert.Equal(MainSceneBuilder.Name, _world.ActiveScene);
    }

    [Fact]
    public void A_board_that_fails_to_load_is_released_and_the_game_restarts_into_splash()
    {
        // With loads set to false and no Pending task, LoadAsync completes at once with false.
        var board = new FakeBoardAssets(loads: false);
        _world.Configuration.Boards["Tehran"] = board;
        _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile { InCompetition = true });
        NetEventsHelper.BasicData(new BasicData { BoardName = "Tehran" });
        _world.Frames(4);

        Assert.Equal(1, board.Releases);
        // The pending match must be gone before the restart, otherwise the main scene could later
        // pick up a match whose board was released.
        Assert.Null(Singleton<GameManager>.Instance!.PendingCompetition);
        Assert.Equal(SplashSceneBuilder.Name, _world.ActiveScene);
    }

    /// <summary>
    /// Boards has no entry for Atlantis, so CreateBoardAssets returns null. That differs from a
    /// load that fails: a restart would meet the same missing board again, so the player goes to
    /// the lobby with no pending match.
    /// </summary>
    [Fact]
    public void A_match_on_a_board_the_configuration_lacks_goes_to_the_lobby_instead_of_restarting()
    {
        _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile { InCompetition = true });
        NetEventsHelper.BasicData(new BasicData { BoardName = "Atlantis" });
        _world.Frames(5);

        Assert.Equal(MainSceneBuilder.Name, _world.ActiveScene);
        Assert.Null(Singleton<GameManager>.Instance!.PendingCompetition);
    }

    [Fact]
    public void A_failed_basic_data_request_reconnects_and_acts_on_the_next_profile()
    {
        _world.StartLoading();
        NetEventsHelper.Profile(new PlayerProfile { InCompetition = true });
        // Start-up has already connected by now, so the count is taken here and the test looks for
        // exactly one more.
        var connects = _world.Connection.Connects;

        NetEvents.OnBasicDataRequestFailed?.Invoke();
        // The profile read after the reconnect has no match, so it leads to the main scene. The
        // earlier one with InCompetition no longer counts.
        NetEventsHelper.Profile(new PlayerProfile());
        _world.Frames(5);

        Assert.Equal(connects + 1, _world.Connection.Connects);
        Assert.Equal(MainSceneBuilder.Name, _world.ActiveScene);
    }

    /// <summary>
    /// Both flags are set and the forced update wins: the box has no first button, which is the one
    /// that puts an optional update off, and the connection is closed. Coming back from the
    /// background then leaves the scene, so start-up runs again.
    /// </summary>
    [Fact]
    public void A_forced_update_closes_the_connection_and_a_return_from_the_background_restarts_loading()
    {
        var loading = _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile { UpdateNeeded = true, UpdateExist = true });

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("A new version of the game is out. Please update to keep playing.", box.InfoText);
        Assert.Null(box.ButtonOneData);
        Assert.Equal(1, _world.Connection.Closes);
        StartupWorld.PauseAndReturn(_world);
        Assert.True(loading.IsLeaving);
    }

    [Fact]
    public void An_optional_update_can_be_put_off_and_a_later_return_does_not_reload()
    {
        var loading = _world.StartLoading();

        NetEventsHelper.Profile(new PlayerProfile { UpdateExist = true });

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("A new version of the game is out. Would you like to update now?", box.InfoText);
        // The connection stays open while the player decides, because putting the update off goes
        // on with the same session.
        Assert.Equal(0, _world.Connection.Closes);
        // The first button puts the update off. The return after it must not reload, so the game
        // reaches the main scene and SyncNeeded, which StartLoading had set to true, stays false.
        StartupWorld.Press(box.ButtonOneData);
        StartupWorld.PauseAndReturn(_world);
        _world.Frames(5);

        Assert.Equal(MainSceneBuilder.Name, _world.ActiveScene);
        Assert.False(Backgammon.Client.Startup.LoadingScene.Manager.SyncNeeded);
    }

    /// <summary>
    /// The second button leads to the store. Unlike the forced case, the connection is closed on
    /// this press and not when the box opens.
    /// </summary>
    [Fact]
    public void Download_on_the_optional_update_closes_the_connection_and_opens_the_store()
    {
        _world.StartLoading();
        NetEventsHelper.Profile(new PlayerProfile { UpdateExist = true });

        StartupWorld.Press(_world.Screens.Boxes[0].ButtonTwoData);

        Assert.Equal(1, _world.Connection.Closes);
        Assert.Equal(1, _world.StorePageOpens);
    }

    [Fact]
    public void Connecting_clears_the_reset_so_a_return_does_not_reload()
    {
        // The configuration reports no maintenance, so start-up gets past its own check and the
        // box comes from the pushed event alone.
        _world.Configuration.UnderMaintenance = false;
        var loading = _world.StartLoading();
        NetEvents.UnderMaintenance?.Invoke();
        Assert.Single(_world.Screens.Boxes);

        // The maintenance push made a return from the background reload the scene. A new
        // connection state of Authenticating withdraws that, so the return below leaves the
        // controller in place.
        NetEventsHelper.State(HubConnectionState.Authenticating);
        StartupWorld.PauseAndReturn(_world);

        Assert.False(loading.IsLeaving);
    }

    /// <summary>
    /// The block record is passed on as the same object, and the connection is closed once. A
    /// return from the background starts loading over, which gives the player a new try after the
    /// block has run out.
    /// </summary>
    [Fact]
    public void A_blocked_player_gets_the_popup_and_the_connection_closes()
    {
        var loading = _world.StartLoading();
        var blocked = new PlayerBlocked { RemainSeconds = 90 };

        NetEvents.OnConnectedPlayerProfileBlocked?.Invoke(blocked);

        Assert.Same(blocked, Assert.Single(_world.Blocked));
        Assert.Equal(1, _world.Connection.Closes);
        Assert.Equal("Could not connect", loading.DescriptionText!.Text);
        StartupWorld.PauseAndReturn(_world);
        Assert.True(loading.IsLeaving);
    }

    [Fact]
    public void The_built_in_blocked_popup_opens_with_the_block_record()
    {
        // The world replaces the popup opener with a list that records blocks, so the built-in
        // opener has to be put back before the event is raised.
        Backgammon.Client.Startup.StartupServices.ShowBlockedPopup = Backgammon.Client.Startup.StartupServices.DefaultBlockedPopupForTests;
        _world.StartLoading();

        NetEvents.OnConnectedPlayerProfileBlocked?.Invoke(new PlayerBlocked { RemainSeconds = 3600 });
        _world.Frames();

        var popup = _world.World.FindObjectOfType<Backgammon.Client.Foundation.BlockedPopup.BlockedPopupManager>();
        Assert.NotNull(popup);
        Assert.Equal(3600, popup.RemainSeconds);
    }

    [Fact]
    public void A_hub_maintenance_push_shows_the_box_and_a_return_reloads_with_a_sync()
    {
        var loading = _world.StartLoading();

        NetEvents.UnderMaintenance?.Invoke();
        StartupWorld.PauseAndReturn(_world);
        _world.Frames(4);

        // A different controller proves that the scene was loaded anew, and the second address
        // entry proves that the new one synced again.
        Assert.NotSame(loading, _world.Controller);
        Assert.Equal(2, _world.Sync.Addresses.Count);
    }
}

/// <summary>An empty scene standing where the main scene is loaded.</summary>
internal sealed class DoorScene : Engine.Scenes.ISceneBuilder
{
    public void Build(Engine.Scenes.Scene scene)
    {
    }
}

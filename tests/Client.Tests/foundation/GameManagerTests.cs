/*
 * Tests the GameManager as supervisor of the connection: what it does on pause and return, on each
 * connection state, on a restart and on a new profile. A fake connection and fake screens stand
 * behind AppServices, and the tests drive the manager through NetEvents, the application's pause
 * switch and a manual clock. Three lists carry the results: _events for the manager's own events,
 * and Boxes and Calls for what it asked of the screens. Scene loads and queued work need frames to
 * finish, so tests step some before reading the active scene.
 */
using Backgammon.Client.Foundation.NoConnectionWarning;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;
using Backgammon.Engine.Scenes;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class GameManagerTests : IDisposable
{
    private readonly PreferencesFixture _prefs = new();
    private readonly FakeConnection _connection = new();
    private readonly FakeScreens _screens = new();
    private readonly List<string> _events = new();
    private readonly GameManager _manager;

    public GameManagerTests()
    {
        // The scenes are empty; only their names matter, as the manager chooses its behaviour by
        // the active scene's name.
        foreach (var scene in new[] { "Splash", "Loading", "Main" }) World.SceneManager.Register(scene, static () => new NoObjects());
        // The services and texts are set before Instance is first read, so that the manager finds
        // the fakes from its start.
        AppServices.Connection = _connection;
        AppServices.Screens = _screens;
        TextLookup.Source = new KeyTexts();
        _manager = GameManager.Instance!;
        // These handlers are added first, so _events already holds the entry when a handler added
        // later by a test runs.
        GameManager.OnGamePause += () => _events.Add("pause");
        GameManager.OnGameUnpause += seconds => _events.Add("unpause " + seconds);
        GameManager.OnGameExpired += () => _events.Add("expired");
        Frame();
    }

    private World World => _prefs.Engine.World;

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// In Fake mode a dropped connection restarts into Loading below 300 seconds and into Splash
    /// from 300 on. In Normal mode up to 240 seconds changes nothing, 241 to 1800 lead to Loading
    /// and more to Splash. The time is rounded to milliseconds and then up: 240.0004 becomes 240
    /// and stays, 240.2 becomes 241 and restarts. Connected and Authenticating do not count as
    /// dropped, however long the stay.
    /// </summary>
    public static TheoryData<RetryMode, HubConnectionState, double, string?> ReturnsFromTheBackground => new()
    {
        { RetryMode.Fake, HubConnectionState.Closed, 299, "Loading" },
        { RetryMode.Fake, HubConnectionState.Closed, 300, "Splash" },
        { RetryMode.Fake, HubConnectionState.Reconnecting, 0.2, "Loading" },
        { RetryMode.Fake, HubConnectionState.Reconnecting, 5000, "Splash" },
        { RetryMode.Normal, HubConnectionState.Closed, 240, null },
        { RetryMode.Normal, HubConnectionState.Closed, 240.0004, null },
        { RetryMode.Normal, HubConnectionState.Closed, 240.2, "Loading" },
        { RetryMode.Normal, HubConnectionState.Closed, 241, "Loading" },
        { RetryMode.Normal, HubConnectionState.Reconnecting, 1800, "Loading" },
        { RetryMode.Normal, HubConnectionState.Closed, 1801, "Splash" },
        { RetryMode.Normal, HubConnectionState.Connected, 5000, null },
        { RetryMode.Fake, HubConnectionState.Connected, 5000, null },
        { RetryMode.Fake, HubConnectionState.Authenticating, 5000, null },
    };

    [Theory]
    [MemberData(nameof(ReturnsFromTheBackground))]
    public void A_return_restarts_by_retry_mode_and_whole_seconds_away_only_with_a_dropped_connection(
        RetryMode mode, HubConnectionState state, double secondsAway, string? restartScene)
    {
        _connection.Mode = mode;
        // The state is set without raising OnConnectionStateChanged, so the return itself has to
        // ask the connection.
        _connection.State = state;
        World.Application.SetPaused(true);
        // The clock moves without a frame, as for a game that stands still in the background.
        _prefs.Engine.Clock.Advance(secondsAway);
        World.Application.SetPaused(false);
        Frames(3);

        if (restartScene is null)
        {
            Assert.Equal(["pause", "unpause " + Math.Ceiling(Math.Round(secondsAway, 3))], _events);
            Assert.Equal(0, _connection.Closes);
            // Untitled is the scene the world starts in, so seeing it means that no scene was
            // loaded.
            Assert.Equal("Untitled", World.SceneManager.ActiveScene.Name);
        }
        else
        {
            // A return that restarts raises expired in place of unpause, so subscribers hear only
            // one of the two.
            Assert.Equal(["pause", "expired"], _events);
            Assert.Equal(restartScene, World.SceneManager.ActiveScene.Name);
            Assert.Equal(1, _connection.Closes);
        }
    }

    [Theory]
    [InlineData(0.2, 1)]
    [InlineData(1, 1)]
    [InlineData(1.001, 2)]
    [InlineData(0, 0)]
    public void The_seconds_away_are_rounded_up_to_whole_seconds(double away, double reported)
    {
        // A live connection rules out a restart, so the unpause and its seconds are always raised.
        _connection.State = HubConnectionState.Connected;
        World.Application.SetPaused(true);
        _prefs.Engine.Clock.Advance(away);
        World.Application.SetPaused(false);

        Assert.Equal(["pause", "unpause " + reported], _events);
    }

    [Fact]
    public void Pause_is_raised_once_per_stay_and_a_resume_without_a_pause_does_nothing()
    {
        // Goes to the manager alone, with no clock movement. The leading resume has no pause to
        // end, the second pause and the last resume repeat a state already reached, and the one
        // real stay lasts 0 seconds.
        _manager.SendMessage(paused: false);
        _manager.SendMessage(paused: true);
        _manager.SendMessage(paused: true);
        _manager.SendMessage(paused: false);
        _manager.SendMessage(paused: false);

        Assert.Equal(["pause", "unpause 0"], _events);
    }

    [Fact]
    public void A_state_change_while_away_is_handled_once_on_return_after_the_unpause()
    {
        _connection.State = HubConnectionState.Connected;
        // Makes Connected the last handled state, so the later Closed counts as a change. The
        // null-forgiving call also fails the test if the manager has not subscribed.
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        _screens.Calls.Clear();
        GameManager.OnGameUnpause += _ => _screens.Calls.Add("unpause");

        World.Application.SetPaused(true);
        _connection.State = HubConnectionState.Closed;
        // Uses a conditional call since a paused manager may have no handler on the event; either
        // way no box may appear yet.
        NetEvents.OnConnectionStateChanged?.Invoke(HubConnectionState.Closed);
        Assert.Empty(_screens.Boxes);
        // Ten seconds stay below the 240 of Normal mode, so the return shows the box and does not
        // restart.
        _prefs.Engine.Clock.Advance(10);
        World.Application.SetPaused(false);

        Assert.Equal(["unpause", "box"], _screens.Calls);
        Assert.Equal("MESSAGEBOX_NO_CONNECTION", Assert.Single(_screens.Boxes).InfoText);
    }

    [Fact]
    public void The_same_state_reported_twice_is_handled_once()
    {
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Closed);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Closed);

        // A second Closed adds no box, because the manager compares each report with the last
        // state it handled.
        Assert.Single(_screens.Boxes);
    }

    [Fact]
    public void The_overlay_shows_while_reconnecting_outlives_scene_loads_and_goes_on_connected_or_closed()
    {
        // Going through Authenticating and back must neither hide the overlay nor add a second
        // one. It lives in the persistent scene, which is why loading Main leaves it standing.
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Authenticating);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);
        Assert.True(_manager.IsNoConnectionWarningShown);
        Assert.Single(World.SceneManager.PersistentScene.RootObjects, root => root.Name == NoConnectionWarningTemplate.ObjectName);
        World.SceneManager.LoadScene("Main");
        Frame();
        Assert.True(_manager.IsNoConnectionWarningShown);

        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        Frame();
        Assert.False(_manager.IsNoConnectionWarningShown);
        Assert.DoesNotContain(World.SceneManager.PersistentScene.RootObjects, root => root.Name == NoConnectionWarningTemplate.ObjectName);

        // Both flags are lowered by hand so that the final Connected can be seen to raise them
        // again, while Reconnecting and Closed leave them down.
        _manager.UpdateFriendsForced = _manager.UpdateReferralsForced = false;
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);
        // Loading Main switched the mode to Fake, in which Closed would restart the game. Normal
        // keeps this to the overlay and the box.
        _connection.Mode = RetryMode.Normal;
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Closed);
        Frame();
        Assert.False(_manager.IsNoConnectionWarningShown);
        Assert.False(_manager.UpdateFriendsForced);

        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        Assert.True(_manager.UpdateFriendsForced && _manager.UpdateReferralsForced);
    }

    [Fact]
    public void The_overlay_dims_the_whole_screen_and_blocks_touches_beneath_it()
    {
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);
        Frame();

        var renderer = new RecordingRenderer();
        UiRenderer.Render(World, renderer, 1280, 720);

        // Quads are recorded in drawing order, so the first lies beneath the rest. It has to span
        // the full 1280x720 with an alpha that darkens the game without hiding it.
        var dim = renderer.Quads[0];
        Assert.Equal((new Vector2(0, 0), new Vector2(1280, 720)), (dim.LowerLeft, dim.UpperRight));
        Assert.InRange(dim.Color.A, 0.5f, 0.9f);
        Assert.Equal(2, renderer.Quads.Count);
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        // The dim object takes the hit, so a touch there does not reach what lies below it.
        Assert.Equal("Dim", events.Raycast(new Vector2(900, 100)).GameObject?.Name);
    }

    [Fact]
    public void Closed_restarts_into_loading_in_fake_mode_and_shows_the_box_in_normal_mode()
    {
        // Entering Main sets Fake mode, so the first Closed restarts. The Loading scene it leads
        // to sets Normal mode, and the same two reports then give a box and no second restart.
        World.SceneManager.LoadScene("Main");
        Assert.Equal(RetryMode.Fake, _connection.Mode);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Closed);
        Frames(3);

        Assert.Equal("Loading", World.SceneManager.ActiveScene.Name);
        // Tells the loading scene not to connect on its own after a restart caused by a lost
        // connection.
        Assert.True(AppServices.LoadingScene.ManualConnect);
        Assert.Empty(_screens.Boxes);
        Assert.Equal(RetryMode.Normal, _connection.Mode);

        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Closed);
        Frames(3);
        Assert.Equal("Loading", World.SceneManager.ActiveScene.Name);
        Assert.Single(_screens.Boxes);
    }

    /// <summary>
    /// The connection is Closed, the fake's default, which gives the code A2. KeyTexts shows it in
    /// brackets after the key; asking to ignore the code or being outside Loading selects the plain
    /// text.
    /// </summary>
    [Theory]
    [InlineData("Loading", false, "MESSAGEBOX_NO_CONNECTION_WITH_CODE(A2)")]
    [InlineData("Loading", true, "MESSAGEBOX_NO_CONNECTION")]
    [InlineData("Main", false, "MESSAGEBOX_NO_CONNECTION")]
    public void The_no_connection_box_carries_the_code_only_in_loading_for_a_closed_connection(string scene, bool ignoreCode, string text)
    {
        World.SceneManager.LoadScene(scene);

        _manager.ShowNoConnectionMessageBox(ignoreCode);

        var box = Assert.Single(_screens.Boxes);
        Assert.Equal("MESSAGEBOX_ERROR_TITLE", box.TitleText);
        Assert.Equal(text, box.InfoText);
        Assert.True(box.PriorityMessage);
        Assert.Null(box.Ignorable);
        Assert.Null(box.ButtonTwoData);
        Assert.Equal("BUTTON_RETRY", box.ButtonOneData!.Text);
        Assert.Equal(ButtonColor.Green, box.ButtonOneData.Color);
        // The retry button does not restart anything; it asks the connection to connect once.
        box.ButtonOneData.OnClickAction!();
        Assert.Equal(1, _connection.Connects);
    }

    [Fact]
    public void The_disk_space_box_retries_through_the_caller_or_only_closes()
    {
        var retried = 0;
        _manager.ShowNoInsufficientDiskSpaceMessageBox(() => retried++);
        _manager.ShowNoInsufficientDiskSpaceMessageBox(null);

        Assert.All(_screens.Boxes, box =>
        {
            Assert.Equal("MESSAGEBOX_INSUFFICIENT_DISK_SPACE", box.InfoText);
            Assert.False(box.PriorityMessage);
            Assert.Null(box.Ignorable);
            Assert.Equal(ButtonColor.Green, box.ButtonOneData!.Color);
        });
        // The first box hands the click to its caller. With a null callback the action stays null,
        // so the second box's button has nothing to run and only closes it.
        _screens.Boxes[0].ButtonOneData!.OnClickAction!();
        Assert.Equal(1, retried);
        Assert.Null(_screens.Boxes[1].ButtonOneData!.OnClickAction);
    }

    [Fact]
    public void A_restart_without_a_scene_only_rereads_the_sound_switches_and_clears_the_back_keys()
    {
        // Only music is switched off, so the expected pair is false for music and true for sound.
        Settings.SetMusicPlayerState(false);
        // Puts the overlay up first, to show that a restart without a scene leaves it alone.
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);

        _manager.RestartGame("", true);
        _manager.RestartGame(null, true);
        Frames(2);

        Assert.Equal((false, true), _screens.SoundSwitches);
        // An empty and a null scene name take the same short path, so each call clears the back
        // keys once and neither closes the connection nor raises expired.
        Assert.Equal(2, _screens.BackKeyClears);
        Assert.Equal(0, _connection.Closes);
        Assert.Empty(_events);
        Assert.True(_manager.IsNoConnectionWarningShown);
    }

    [Fact]
    public void A_restart_tears_down_in_order_and_loads_the_scene()
    {
        var assets = new CountingAssets();
        _manager.PendingCompetition = new PendingCompetition(new BasicData(), assets);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);
        var dispatcher = MainThreadDispatcher.Instance!;
        var ranQueued = false;
        // Queued before the restart and not run since no frame follows, this action has to be
        // dropped with the old game.
        dispatcher.Enqueue(() => ranQueued = true);
        // Reads the release count at the moment of the event, which proves that subscribers to
        // expired can still use the pending match's assets; they are released only afterwards.
        GameManager.OnGameExpired += () => _events.Add(assets.Releases == 0 ? "pending still held" : "pending released early");

        _manager.RestartGame("Splash", false);

        // The screen calls, the close, the hidden overlay and the release are all checked before a
        // frame is stepped, so the teardown has to finish inside RestartGame. Only the scene load
        // may wait.
        Assert.Equal(["sound switches", "back keys cleared"], _screens.Calls);
        Assert.Equal(1, _connection.Closes);
        Assert.False(_manager.IsNoConnectionWarningShown);
        Assert.Equal(["expired", "pending still held"], _events);
        Assert.Equal(1, assets.Releases);
        Assert.Null(_manager.PendingCompetition);
        Assert.False(AppServices.LoadingScene.ManualConnect);

        Frames(3);
        Assert.Equal("Splash", World.SceneManager.ActiveScene.Name);
        // Three frames have run by now, so the old action is truly gone and not merely late.
        Assert.False(ranQueued);

        // The barrier lifts with the new scene; the state forgotten at the restart is handled afresh.
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Reconnecting);
        Assert.True(_manager.IsNoConnectionWarningShown);
        dispatcher.Enqueue(() => ranQueued = true);
        Frame();
        Assert.True(ranQueued);
    }

    [Fact]
    public void A_failing_subscriber_or_asset_release_neither_silences_the_others_nor_stops_the_restart()
    {
        // The log sink is static and shared by later tests, hence the swap inside a try with the
        // old sink put back in the finally.
        var logged = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, line) => logged.Add(line);
        try
        {
            // A plain multicast call stops at the first handler that throws. The next handler
            // being heard shows that the manager calls each one separately and logs the failure.
            GameManager.OnGameExpired += static () => throw new InvalidOperationException("subscriber failed");
            GameManager.OnGameExpired += () => _events.Add("heard after the failure");
            _manager.PendingCompetition = new PendingCompetition(new BasicData(), new FailingAssets());

            _manager.RestartGame("Main", false);
            Frames(3);
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Equal(["expired", "heard after the failure"], _events);
        // The pending match is forgotten even though releasing its assets threw, so the failed
        // release is not tried again at a later restart.
        Assert.Null(_manager.PendingCompetition);
        Assert.Equal("Main", World.SceneManager.ActiveScene.Name);
        Assert.Contains(logged, line => line.StartsWith(nameof(GameManager.OnGameExpired) + " subscriber", StringComparison.Ordinal)
            && line.Contains("subscriber failed", StringComparison.Ordinal));
        Assert.Contains(logged, line => line.Contains("release failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Loading gives Normal and the other scenes give Fake, unless a match is pending: then a lost
    /// connection must not throw the player out, so Main gives Normal too.
    /// </summary>
    [Theory]
    [InlineData("Loading", false, RetryMode.Normal)]
    [InlineData("Main", false, RetryMode.Fake)]
    [InlineData("Splash", false, RetryMode.Fake)]
    [InlineData("Main", true, RetryMode.Normal)]
    public void The_retry_mode_follows_the_active_scene_and_a_held_match(string scene, bool pending, RetryMode mode)
    {
        // Starts from the opposite mode, so a match at the end proves that loading the scene set
        // it.
        _connection.Mode = mode == RetryMode.Fake ? RetryMode.Normal : RetryMode.Fake;
        if (pending) _manager.PendingCompetition = new PendingCompetition(new BasicData(), new CountingAssets());

        World.SceneManager.LoadScene(scene);

        Assert.Equal(mode, _connection.Mode);
    }

    [Fact]
    public void The_server_clock_is_estimated_on_the_monotonic_clock_from_the_last_profile()
    {
        var serverAt = new DateTime(2026, 12, 31, 8, 0, 0);
        // The clock is already at 1000 when the profile arrives, so the estimate has to count from
        // the arrival and not from the start of the world.
        _prefs.Engine.Clock.Advance(1000);
        NetEvents.OnReadConnectedPlayerProfileRequestDone!(new PlayerProfile { ServerAt = serverAt, HId = 77, Coin = 5 });
        // Nine frames of ten seconds make the 90 seconds added to the server's time.
        Frames(9, 10);

        Assert.Equal(serverAt.AddSeconds(90), _manager.GetServerEstimatedDateTime());
        Assert.Equal(77, _manager.PlayerData.HId);
        Assert.Equal(5, _manager.PlayerData.Coin);

        // A later profile replaces the base: one hour on, plus 2.5 seconds. No frame follows the
        // advance, so the estimate has to read the clock itself and not a time kept per frame.
        NetEvents.OnReadConnectedPlayerProfileRequestDone!(new PlayerProfile { ServerAt = serverAt.AddHours(1) });
        _prefs.Engine.Clock.Advance(2.5);
        Assert.Equal(serverAt.AddHours(1).AddSeconds(2.5), _manager.GetServerEstimatedDateTime());
    }

    [Fact]
    public void A_profile_moved_elsewhere_clears_two_link_flags_and_restarts_into_splash()
    {
        // Three flags are raised to show that a moved profile lowers the first two and leaves the
        // web one standing.
        Settings.SetLinkedToBazaarState(true);
        Settings.SetLinkedToGoogleInAppState(true);
        Settings.SetLinkedToGoogleFromWebState(true);

        NetEvents.OnProfileMovedNotify!();
        Frames(3);

        Assert.False(Settings.GetLinkedToBazaarState());
        Assert.False(Settings.GetLinkedToGoogleInAppState());
        Assert.True(Settings.GetLinkedToGoogleFromWebState());
        Assert.Equal("Splash", World.SceneManager.ActiveScene.Name);
        Assert.Equal(["expired"], _events);
    }

    [Fact]
    public void A_disabled_manager_hears_nothing_and_subscribes_once_when_enabled_again()
    {
        _manager.Enabled = false;
        // A conditional call, because disabling the manager may leave the event without handlers.
        NetEvents.OnConnectionStateChanged?.Invoke(HubConnectionState.Reconnecting);
        Assert.False(_manager.IsNoConnectionWarningShown);

        _manager.Enabled = true;
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Connected);
        NetEvents.OnConnectionStateChanged!(HubConnectionState.Closed);

        // The Closed that follows gives exactly one box, so enabling again restored the handling
        // without doubling it.
        Assert.Single(_screens.Boxes);
    }

    private void Frame() => _prefs.Engine.Frame();

    private void Frames(int count, double seconds = 0.1) => _prefs.Engine.Frames(count, seconds);

    private sealed class NoObjects : ISceneBuilder
    {
        public void Build(Scene scene)
        {
        }
    }

    /// <summary>
    /// Throws on release, to show that a restart goes on past it.
    /// </summary>
    private sealed class FailingAssets : IBoardAssets
    {
        public void Release() => throw new InvalidOperationException("release failed");
    }

    /// <summary>
    /// Counts releases, so that a test can tell a match still held from one released once or twice.
    /// </summary>
    private sealed class CountingAssets : IBoardAssets
    {
        public int Releases { get; private set; }

        public void Release() => Releases++;
    }
}

/// <summary>
/// Reaches the non-public OnApplicationPause by its name, so renaming that method breaks these
/// tests at run time and not at compile time. Invoke dispatches virtually, so the manager's own
/// override runs although the method is looked up on Component.
/// </summary>
internal static class GameManagerPause
{
    /// <summary>Reports a pause or resume to the manager alone, as the engine's broadcast does.</summary>
    public static void SendMessage(this GameManager manager, bool paused) =>
        typeof(Component).GetMethod("OnApplicationPause", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(manager, [paused]);
}

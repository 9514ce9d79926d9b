/*
 * Runs the game manager and the login against a real LocalGameServer on a free port, with its
 * database in a temporary folder. The constructor starts the server first, then the client harness
 * on its port, and takes the GameManager last, when scenes and screens are in place. One test
 * follows a login and a lost server through to the restart; the other reads back from the database
 * what the login stored. Work on other threads needs real time, so waiting goes through RunUntil
 * or Blocking.Wait.
 */
using Backgammon.Client.Composition;
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Network;
using Backgammon.Engine.Scenes;
using Backgammon.LocalServer;
using Microsoft.Data.Sqlite;
using Backgammon.Protocol;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>The supervisor and the login identity over the real connection to the local server on loopback.</summary>
[Collection(EngineCollection.Name)]
public sealed class FoundationLoopbackTests : IDisposable
{
    private readonly TempFolder _folder = new("backgammon-supervisor-");
    private readonly FakeScreens _screens = new();
    /// <summary>
    /// Null once a test has stopped the server itself, which tells Dispose not to do it again.
    /// </summary>
    private LocalGameServer? _server;
    private readonly ClientHarness _client;
    private readonly GameManager _manager;

    public FoundationLoopbackTests()
    {
        // Port 0 lets the system choose a free port; the harness reads the real one from the
        // running server.
        _server = Blocking.Wait(LocalGameServer.StartAsync(
            new LocalServerOptions { Port = 0, DatabasePath = Path.Combine(_folder.Path, "profiles.db") }, CancellationToken.None));
        _client = new ClientHarness(_server.Port);
        _client.Engine.World.Application.PersistentDataPath = _folder.Path;
        foreach (var scene in new[] { "Loading", "Main" }) _client.Engine.World.SceneManager.Register(scene, static () => new NoObjects());
        AppServices.Screens = _screens;
        _manager = GameManager.Instance!;
    }

    public void Dispose()
    {
        // The client goes before the server it talks to. Pooled SQLite connections keep the
        // database file open, so the pools are cleared before the folder is deleted.
        _client.Dispose();
        if (_server is not null) Blocking.Wait(_server.DisposeAsync().AsTask());
        SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public void A_login_fills_the_profile_and_the_server_clock_and_a_drop_in_the_menus_restarts_into_loading()
    {
        _client.Client.Connect();
        _client.RunUntil(() => _client.Profiles.Any(), "the profile");

        var profile = _client.Profiles.Single();
        Assert.Equal(profile.HId, _manager.PlayerData.HId);
        Assert.Equal(profile.Coin, _manager.PlayerData.Coin);
        Assert.NotNull(_manager.PlayerData.HourlyBonus);
        // The estimate may not lie before the profile's own time; 30 seconds leave room for a slow
        // run.
        Assert.InRange(_manager.GetServerEstimatedDateTime() - profile.ServerAt, TimeSpan.Zero, TimeSpan.FromSeconds(30));

        Assert.Equal(RetryMode.Normal, _client.Client.GetRetryMode());
        _client.Engine.World.SceneManager.LoadScene("Main");
        Assert.Equal(RetryMode.Fake, _client.Client.GetRetryMode());
        // Stopping the server is the drop under test. It comes after Main is loaded, as the Fake
        // mode set there makes the loss restart the game instead of showing a box.
        Blocking.Wait(_server!.DisposeAsync().AsTask());
        _server = null;
        // Frames of zero seconds hold the game clock still while the loss is noticed, so the
        // overlay can be seen before timed waits run out. The half-second frames of the next wait
        // then hurry the clock on to the restart.
        _client.RunUntil(() => _manager.IsNoConnectionWarningShown, "the overlay", frameSeconds: 0);
        _client.RunUntil(() => _client.Engine.World.SceneManager.ActiveScene.Name == "Loading", "the restart", frameSeconds: 0.5);

        Assert.False(_manager.IsNoConnectionWarningShown);
        Assert.True(AppServices.LoadingScene.ManualConnect);
        Assert.Empty(_screens.Boxes);
        Assert.Equal(RetryMode.Normal, _client.Client.GetRetryMode());
    }

    [Fact]
    public void The_login_carries_the_build_identity_and_the_offset_of_the_time_zone()
    {
        _client.Engine.World.Application.Version = "3.1.0";
        // An offset of 210 minutes is the +03:30 expected in the database. The fake clock is
        // needed only while the identity is created, hence the finally.
        ManagementInfo.Clock = new FakeTime(DateTimeOffset.UnixEpoch, FakeTime.Zone(TimeSpan.FromMinutes(210)));
        PlatformServices.DeviceIdentity = new StoredDeviceIdentity(_folder.Path);
        try
        {
            NetworkConfigurations.Identity = LoginIdentity.Create(static () => "fa");
        }
        finally
        {
            ManagementInfo.Clock = TimeProvider.System;
        }

        // The identity is read when the client manager is made: a fresh one takes the new identity.
        Backgammon.Engine.GameObject.Destroy(_client.Client.GameObject);
        // The frame lets the destruction take effect, so that Instance does not hand back the old
        // manager.
        _client.Engine.Frame();
        ClientManager.Instance!.Connect();
        _client.RunUntil(() => _client.Profiles.Any(), "the profile");
        ClientManager.Instance!.Close();

        // Reads the server's own database file, so the test proves what was stored and not merely
        // what was sent.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_folder.Path, "profiles.db")}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Market, Version, LastLoginLang, TimeZone FROM Profiles WHERE DeviceId = $device";
        command.Parameters.AddWithValue("$device", PlatformServices.DeviceIdentity.DeviceId);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        // The market is stored as a number, so the enum value is cast to long to match GetInt64.
        Assert.Equal(((long)Market.CafeBazaar, "3.1.0", "fa", "+03:30"), (reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
    }

    private sealed class NoObjects : ISceneBuilder
    {
        public void Build(Scene scene)
        {
        }
    }
}

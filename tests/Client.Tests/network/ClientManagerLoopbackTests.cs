/*
 * Drives the client manager against a LocalGameServer on loopback and checks the states, profiles
 * and warnings that reach the harness. The constructor starts the server first, because the
 * harness needs its port. A test then typically logs in, breaks the connection by stopping the
 * server or putting a FrozenListener on its port, and runs engine frames until the expected report
 * comes. Frame time, the harness's fake clock and real time advance separately, so each wait
 * states which one it uses. A restarted server must be stored in _server, since Dispose stops the
 * one held there.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.LocalServer;
using Microsoft.Data.Sqlite;
using Backgammon.Protocol;

namespace Backgammon.Client.Tests.Network;

/// <summary>The client against the real local server on loopback.</summary>
[Collection(EngineCollection.Name)]
public sealed class ClientManagerLoopbackTests : IDisposable
{
    private readonly TempFolder _folder = new("backgammon-client-");
    private LocalGameServer? _server;
    private readonly ClientHarness _client;

    // The world belongs to the thread that made it, so these tests stay on one thread and block on the server.
    public ClientManagerLoopbackTests()
    {
        // Port 0 lets the system pick a free port; the harness is then given the one actually
        // bound.
        _server = StartServer(0);
        _client = new ClientHarness(_server.Port);
    }

    private string DatabasePath => Path.Combine(_folder.Path, "profiles.db");

    public void Dispose()
    {
        // The client closes first, so that stopping the server is not seen as a lost connection.
        _client.Dispose();
        StopServer();
        // Pooled SQLite connections keep the database file open after they are disposed, so the
        // pools are emptied before the folder goes.
        SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public void Connect_reports_authenticating_then_connected_and_the_login_reads_a_new_guest_profile()
    {
        ConnectAndReadProfile();

        Assert.Equal(new[] { HubConnectionState.Authenticating, HubConnectionState.Connected }, _client.States);
        Assert.Equal(HubConnectionState.Connected, _client.Client.State);
        var profile = _client.Profiles.Single();
        Assert.True(profile.HId >= 100000);
        Assert.Equal(1, profile.Level);
        Assert.Equal(1000, profile.Coin);
        Assert.Null(profile.Nickname);
        Assert.All(_client.Events, e => Assert.True(e.OnMainLoop));

        // Read from the database instead of a reply, which proves that the server stored the
        // identity set up by ClientHarness.
        var stored = ReadLogin(_client.DeviceId);
        Assert.Equal(((int)Market.GooglePlay, "2.4.0", "en", "Asia/Tehran"), stored);
    }

    [Fact]
    public void Normal_mode_reconnects_after_the_server_restarts_and_logs_in_again()
    {
        ConnectAndReadProfile();
        // Taken before StopServer, which sets _server to null.
        var port = _server!.Port;

        StopServer();
        _client.RunUntilState(HubConnectionState.Reconnecting);
        // The identity reads Language through a delegate at the time of use, so a change made
        // while the server is down must show up in the second login.
        _client.Language = "fa";
        _server = StartServer(port);
        _client.RunUntil(() => _client.Profiles.Count() == 2, "the profile after the reconnect");

        Assert.Equal(
            new[] { HubConnectionState.Authenticating, HubConnectionState.Connected, HubConnectionState.Reconnecting, HubConnectionState.Connected },
            _client.States);
        // Both servers open the same database file, so the second login finds the first guest
        // again: two profiles, one distinct HId.
        Assert.Single(_client.Profiles.Select(p => p.HId).Distinct());
        Assert.Equal("fa", ReadLogin(_client.DeviceId).Lang);
    }

    [Fact]
    public void Fake_mode_reports_reconnecting_then_closed_after_ten_seconds_of_frame_time()
    {
        ConnectAndReadProfile();
        _client.Client.SetRetryMode(RetryMode.Fake);

        StopServer();
        // Frames of zero length keep this wait from using up any of the ten seconds measured
        // below.
        _client.RunUntilState(HubConnectionState.Reconnecting, frameSeconds: 0);
        // The property already reads Closed while the last reported state is still Reconnecting;
        // the two differ on purpose during the fake wait.
        Assert.Equal(HubConnectionState.Closed, _client.Client.State);

        // 99 frames of 0.1 s make 9.9 s, just short of the limit; the four after the check bring
        // it to 10.3 s, just past it.
        _client.Engine.Frames(99, 0.1);
        Assert.DoesNotContain(HubConnectionState.Closed, _client.States);
        _client.Engine.Frames(4, 0.1);

        Assert.Equal(
            new[] { HubConnectionState.Authenticating, HubConnectionState.Connected, HubConnectionState.Reconnecting, HubConnectionState.Closed },
            _client.States);
    }

    [Fact]
    public void A_connect_during_the_fake_mode_wait_cancels_its_closed_report()
    {
        ConnectAndReadProfile();
        _client.Client.SetRetryMode(RetryMode.Fake);
        var port = _server!.Port;
        StopServer();
        _client.RunUntilState(HubConnectionState.Reconnecting, frameSeconds: 0);

        // The same port again, because the harness settings still point there.
        _server = StartServer(port);
        _client.Client.Connect();
        _client.RunUntil(() => _client.Profiles.Count() == 2, "the profile of the new connection", frameSeconds: 0);
        // 150 frames of 0.1 s make 15 s, well past the ten at which the cancelled Closed report
        // would have come.
        _client.Engine.Frames(150, 0.1);

        Assert.Equal(
            new[]
            {
                HubConnectionState.Authenticating, HubConnectionState.Connected, HubConnectionState.Reconnecting,
                HubConnectionState.Authenticating, HubConnectionState.Connected,
            },
            _client.States);
        // The test set Fake and never set it back, so this shows that the new connect restored
        // Normal.
        Assert.Equal(RetryMode.Normal, _client.Client.GetRetryMode());
    }

    [Fact]
    public void A_quit_closes_the_connection_before_the_server_goes_and_nothing_of_it_is_logged_or_reported()
    {
        ConnectAndReadProfile();

        // No frame runs between this call and the check of State, so the quit has to close the
        // connection before it returns.
        _client.Engine.World.Application.Quit();
        Assert.Equal(HubConnectionState.Closed, _client.Client.State);
        StopServer();
        // The checks below are for things that must not happen, so late log lines and reports
        // first get real time to arrive.
        _client.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.DoesNotContain(_client.Warnings, w => w.StartsWith("Hub client", StringComparison.Ordinal));
        Assert.Equal(new[] { HubConnectionState.Authenticating, HubConnectionState.Connected }, _client.States);
    }

    [Fact]
    public void A_close_during_a_connect_attempt_logs_nothing()
    {
        using var frozen = new FrozenListener();
        _client.Point(frozen.Port);
        _client.Client.Connect();
        // An accepted socket shows that the attempt is under way and waiting for an answer, which
        // is the moment the close has to hit.
        _client.RunUntil(() => frozen.Accepted > 0, "the connect attempt", frameSeconds: 0);

        _client.Client.Close();
        _client.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.Empty(_client.Warnings);
        // A close asked for by the game gives no Closed report, so Authenticating stays the only
        // state.
        Assert.Equal(new[] { HubConnectionState.Authenticating }, _client.States);
    }

    [Fact]
    public void A_close_during_a_reconnect_logs_nothing_more()
    {
        using var frozen = FreezeTheServerUnderTheClient();
        // Losing the server may already have logged lines, so the count is compared instead of
        // expecting none.
        var before = _client.Warnings.Count;

        _client.Client.Close();
        _client.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.Equal(before, _client.Warnings.Count);
    }

    [Fact]
    public void A_loss_the_game_did_not_ask_for_is_still_logged()
    {
        ConnectAndReadProfile();
        _client.Client.SetRetryMode(RetryMode.Fake);

        StopServer();
        // Counterpart of the quit test: the same line prefix must appear when the server goes
        // without the game having closed the connection.
        _client.RunUntil(() => _client.Warnings.Any(w => w.StartsWith("Hub client", StringComparison.Ordinal)), "the hub client's line", frameSeconds: 0);
    }

    [Fact]
    public void A_normal_mode_loss_not_back_within_ten_seconds_of_the_clock_reports_closed()
    {
        ConnectAndReadProfile();
        StopServer();
        _client.RunUntilState(HubConnectionState.Reconnecting, frameSeconds: 0);

        // Only the fake clock passes the window, by one millisecond. Zero-length frames add
        // nothing, and the Prompt limit on real time makes the test fail if the client waits on a
        // real timer instead.
        _client.Clock.Advance(TimeSpan.FromSeconds(NetworkConfigurations.ReconnectWindow + 0.001));
        _client.RunUntilState(HubConnectionState.Closed, frameSeconds: 0, timeout: ClientHarness.Prompt);

        Assert.Equal(
            new[] { HubConnectionState.Authenticating, HubConnectionState.Connected, HubConnectionState.Reconnecting, HubConnectionState.Closed },
            _client.States);
    }

    [Fact]
    public void A_reconnect_into_a_server_that_accepts_and_never_answers_still_ends_in_closed()
    {
        using var frozen = FreezeTheServerUnderTheClient();
        // A reconnect attempt is already hanging on the frozen server, so the clock is moved past
        // the time-out of a connect rather than past the reconnect window.
        _client.Clock.Advance(TimeSpan.FromSeconds(NetworkConfigurations.ConnectTimeOut + 0.001));
        _client.RunUntilState(HubConnectionState.Closed, frameSeconds: 0, timeout: ClientHarness.Prompt);

        Assert.Equal(
            new[] { HubConnectionState.Authenticating, HubConnectionState.Connected, HubConnectionState.Reconnecting, HubConnectionState.Closed },
            _client.States);
    }

    [Fact]
    public void A_connect_to_a_server_that_accepts_and_never_answers_ends_in_closed_at_the_connect_time_out()
    {
        using var frozen = new FrozenListener();
        _client.Point(frozen.Port);

        _client.Client.Connect();
        _client.RunUntil(() => frozen.Accepted > 0, "the connect attempt", frameSeconds: 0);
        // The clock stops one millisecond short and nothing may be reported; the single
        // millisecond added below lands exactly on the time-out and must bring Closed.
        _client.Clock.Advance(TimeSpan.FromSeconds(NetworkConfigurations.ConnectTimeOut - 0.001));
        _client.RunFor(TimeSpan.FromMilliseconds(200));
        Assert.Equal(new[] { HubConnectionState.Authenticating }, _client.States);

        _client.Clock.Advance(TimeSpan.FromMilliseconds(1));
        _client.RunUntilState(HubConnectionState.Closed, frameSeconds: 0, timeout: ClientHarness.Prompt);

        Assert.Equal(new[] { HubConnectionState.Authenticating, HubConnectionState.Closed }, _client.States);
    }

    [Fact]
    public void A_connect_replaced_by_a_newer_one_neither_reports_closed_nor_harms_the_new_connection()
    {
        using var frozen = new FrozenListener();
        _client.Point(frozen.Port);
        _client.Client.Connect();
        // Settings are replaced between the two calls, so the first attempt hangs on the frozen
        // server while the second reaches the real one.
        _client.Point(_server!.Port);
        _client.Client.Connect();
        _client.RunUntil(() => _client.Profiles.Any(), "the profile of the second connection");
        _client.RunFor(TimeSpan.FromSeconds(1));

        // Each connect reports Authenticating, but the replaced one adds neither Connected nor
        // Closed.
        Assert.Equal(new[] { HubConnectionState.Authenticating, HubConnectionState.Authenticating, HubConnectionState.Connected }, _client.States);
        Assert.Equal(HubConnectionState.Connected, _client.Client.State);
    }

    /// <summary>
    /// Suits only the first login of a test: once a profile has been recorded the condition holds
    /// at once, so tests with a second login count profiles themselves.
    /// </summary>
    private void ConnectAndReadProfile()
    {
        _client.Client.Connect();
        _client.RunUntil(() => _client.Profiles.Any(), "the profile");
    }

    /// <summary>Logs in, then puts a server that accepts and never answers on the port, once a reconnect attempt hangs on it.</summary>
    private FrozenListener FreezeTheServerUnderTheClient()
    {
        ConnectAndReadProfile();
        var port = _server!.Port;
        StopServer();
        // Binds the port the server has just released. The client is in normal mode and keeps
        // trying that port, so its next attempt is accepted here and gets no answer.
        var frozen = new FrozenListener(port);
        try
        {
            _client.RunUntil(() => frozen.Accepted > 0, "a reconnect attempt on the frozen server", frameSeconds: 0);
            return frozen;
        }
        catch
        {
            // On success the caller owns the listener and disposes it; if the wait fails nobody
            // else has it, so it is released here.
            frozen.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Each server gets the same DatabasePath, which is what lets profiles survive a restart within
    /// a test.
    /// </summary>
    private LocalGameServer StartServer(int port) =>
        Blocking.Wait(LocalGameServer.StartAsync(new LocalServerOptions { Port = port, DatabasePath = DatabasePath }, CancellationToken.None));

    private void StopServer()
    {
        // Tests often stop the server themselves, so the later call from Dispose must find nothing
        // left to do.
        if (_server is null) return;
        Blocking.Wait(_server.DisposeAsync().AsTask());
        _server = null;
    }

    private (int Market, string Version, string Lang, string TimeZone) ReadLogin(string deviceId)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Market, Version, LastLoginLang, TimeZone FROM Profiles WHERE DeviceId = $device";
        command.Parameters.AddWithValue("$device", deviceId);
        using var reader = command.ExecuteReader();
        // Fails the test if the device has no row. The values are then read by position, so the
        // order here must match the SELECT list.
        Assert.True(reader.Read());
        return (reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetString(3));
    }
}

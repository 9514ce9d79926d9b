/*
 * Logs in over a live hub connection and checks what comes back: the profile, the block notice,
 * the maintenance notice, or nothing when the login is unusable. LoginAsync returns the name of
 * the client method the hub called and its JSON payload, and the tests assert on both. Where the
 * wire does not show enough, they read or change the Profiles table directly. The fixture's clock
 * is moved by hand through Time.Advance, which lets dates and remaining seconds be compared
 * exactly.
 */
using System.Text.Json;
using Backgammon.Protocol.Hub;
using Backgammon.Protocol;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using HubConnectionState = Microsoft.AspNetCore.SignalR.Client.HubConnectionState;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Tests;

public sealed class GameHubLoginTests
{
    private const string ProfileDone = nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone);

    [Fact]
    public async Task A_first_login_creates_a_guest_and_answers_with_its_profile()
    {
        await using var server = await ServerFixture.StartAsync();
        var client = await server.ConnectAsync();

        var (method, payload) = await client.LoginAsync(ServerFixture.Login("device-a"));

        Assert.Equal(ProfileDone, method);
        var json = payload!.Value;
        Assert.Equal(100000, json.GetProperty("HId").GetInt64());
        // Dates are compared as raw text to pin the wire format: no fraction and no offset. The
        // last silver spin lies exactly one day before the server's time.
        Assert.Equal("2026-12-31T04:05:00", json.GetProperty("ServerAt").GetString());
        Assert.Equal("2026-12-30T04:05:00", json.GetProperty("LastSilverSpin").GetString());
        // GetProperty throws when the key is absent, so these two lines also require that empty
        // members are written as null and not left out.
        Assert.Equal(JsonValueKind.Null, json.GetProperty("Nickname").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("Vip").ValueKind);
        Assert.Equal(0, json.GetProperty("Role").GetInt32());
        Assert.InRange(json.GetProperty("AvatarId").GetInt32(), 0, 17);
        // Reads the same payload again through the protocol's own reader, whose error text becomes
        // the failure message. The checks above cover the wire form, those below the values a
        // reader of the record gets.
        Assert.True(ProtocolJson.TryDeserialize(json, typeof(PlayerProfile), out var read, out var error), error);
        var profile = (PlayerProfile)read;
        Assert.Equal((1, 0, 1000, 0, "IR", true), (profile.Level, profile.Experience, profile.Coin, profile.Gem, profile.CountryCode, profile.Referable));
        Assert.Equal(new DateTime(2026, 12, 31, 4, 5, 0), profile.HourlyBonus!.Last);
        Assert.Equal(0, profile.HourlyBonus.Step);
        Assert.Empty(profile.VirtualItems!.Dices!);
        Assert.Empty(profile.VirtualItems.Cups!);
        Assert.Empty(profile.FriendshipStats!.FriendsHId!);
        Assert.Empty(profile.FriendshipStats.PendingSentRequestsHId!);
        Assert.False(profile.InCompetition);
    }

    [Fact]
    public async Task Profiles_are_kept_by_device_and_numbered_from_the_first_player_id()
    {
        await using var server = await ServerFixture.StartAsync();
        var first = await server.ConnectAsync();
        var second = await server.ConnectAsync();

        var a = await first.LoginAsync(ServerFixture.Login("device-a"));
        var b = await second.LoginAsync(ServerFixture.Login("device-b"));
        // Device-a returns over the connection that has just logged in as device-b. Getting 100000
        // back shows that the profile follows the device id and not the connection; the newer
        // version must show up in the stored row below.
        var again = await second.LoginAsync(ServerFixture.Login("device-a", version: "2.1.0"));

        Assert.Equal(100000, a.Payload!.Value.GetProperty("HId").GetInt64());
        Assert.Equal(100001, b.Payload!.Value.GetProperty("HId").GetInt64());
        Assert.Equal(100000, again.Payload!.Value.GetProperty("HId").GetInt64());
        Assert.Equal(a.Payload.Value.GetProperty("AvatarId").GetInt32(), again.Payload.Value.GetProperty("AvatarId").GetInt32());

        using var connection = new SqliteConnection($"Data Source={server.DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        // Only the length of the referral code is selected, since the expected rows fix that and
        // not its text. Ordering by Id puts the rows in order of creation.
        command.CommandText = "SELECT DeviceId, Market, Version, LastLoginLang, TimeZone, FirstOpen, LastLogin, length(ReferralCode) FROM Profiles ORDER BY Id";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Equal(
            new[]
            {
                "device-a|1|2.1.0|fa|Asia/Tehran|12/31/2026|2026-12-31T04:05:00|8",
                "device-b|1|2.0.0|fa|Asia/Tehran|12/31/2026|2026-12-31T04:05:00|8",
            },
            rows);
    }

    [Fact]
    public async Task Profiles_survive_a_restart_of_the_server()
    {
        using var folder = new TempFolder("backgammon-restart-");
        try
        {
            var options = new LocalServerOptions { Port = 0, DatabasePath = folder.Combine("profiles.db") };
            long firstId;
            // The block form of await using stops the first server before the second one opens the
            // same database file, so the second can know the id only from disk.
            await using (var first = await LocalGameServer.StartAsync(options, CancellationToken.None))
                firstId = await LoginIdAsync(first);
            await using var second = await LocalGameServer.StartAsync(options, CancellationToken.None);

            Assert.Equal(firstId, await LoginIdAsync(second));
        }
        finally
        {
            // Pooled connections keep the database file open after the servers have stopped, which
            // can block its deletion. The folder is declared outside the try, so it is disposed
            // after this runs.
            SqliteConnection.ClearAllPools();
        }

        // Logs in with a fixed device and returns the player id. The handler is registered before
        // the connection starts so that the answer cannot be missed; SendAsync does not wait for
        // the hub method, and the id arrives through the completion source, whose continuations
        // run outside the client's receive loop.
        static async Task<long> LoginIdAsync(LocalGameServer server)
        {
            await using var connection = ServerFixture.BuildConnection(server);
            var profile = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
            connection.On<PlayerProfile>(ProfileDone, p => profile.TrySetResult(p.HId));
            await connection.StartAsync();
            await connection.SendAsync(nameof(IGameServer.ReadConnectedPlayerProfileRequest), ServerFixture.Login("restarted-device"));
            return await profile.Task.WaitAsync(ServerFixture.Patience);
        }
    }

    /// <summary>
    /// Parts count as numbers and missing parts as zero: 2.0 equals 2.0.0, so no update is needed,
    /// and 2.10.0 is above 2.9, although it would sort below it as text. A version that cannot be
    /// read raises neither flag.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", "2.0", "2.1", true, true)]
    [InlineData("2.0", "2.0.0", "2.1", false, true)]
    [InlineData("2.10.0", "2.9", "2.10", false, false)]
    [InlineData("not a version", "2.0", "2.1", false, false)]
    public async Task Update_flags_compare_the_login_version_with_the_settings_as_dotted_numbers(
        string version, string min, string latest, bool needed, bool exists)
    {
        await using var server = await ServerFixture.StartAsync(o =>
        {
            o.MinVersion = min;
            o.LatestVersion = latest;
        });
        var client = await server.ConnectAsync();

        var (_, payload) = await client.LoginAsync(ServerFixture.Login("device", version));

        Assert.Equal(needed, payload!.Value.GetProperty("UpdateNeeded").GetBoolean());
        Assert.Equal(exists, payload.Value.GetProperty("UpdateExist").GetBoolean());
    }

    [Fact]
    public async Task Players_listed_as_admins_get_the_admin_role()
    {
        // Ids are handed out from 100000 in order of first login, so 100001 is the second guest.
        // The player must therefore log in before the admin.
        await using var server = await ServerFixture.StartAsync(o => o.AdminIds = [100001]);

        var player = await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("player"));
        var admin = await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("admin"));

        Assert.Equal(0, player.Payload!.Value.GetProperty("Role").GetInt32());
        Assert.Equal(1, admin.Payload!.Value.GetProperty("Role").GetInt32());
    }

    /// <summary>
    /// The second value is the time left at the second login, the third the seconds expected in the
    /// notice. A part of a second rounds up, so 0.4 is reported as 1; null stands for a block
    /// without end, and -1 marks a block already over, which must yield the profile.
    /// </summary>
    [Theory]
    [InlineData(true, null, null)]
    [InlineData(false, 90.0, 90)]
    [InlineData(false, 0.4, 1)]
    [InlineData(false, -1.0, -1)]
    public async Task A_blocked_player_gets_the_block_notice_instead_of_the_profile(bool permanent, double? secondsLeft, int? remain)
    {
        await using var server = await ServerFixture.StartAsync();
        var client = await server.ConnectAsync();
        await client.LoginAsync(ServerFixture.Login("blocked"));
        // The stored time has whole seconds only, so the fraction is made by moving the clock
        // afterwards. For 0.4 the block is set to end 1 second ahead and the clock advances by
        // 0.6, leaving 0.4; for 90 and -1 the advance is zero.
        var until = secondsLeft is { } s ? server.Time.GetUtcNow().UtcDateTime.AddSeconds(Math.Ceiling(s)).ToString("yyyy-MM-ddTHH:mm:ss") : null;
        server.Execute(
            "UPDATE Profiles SET BlockedPermanently = $permanent, BlockedUntil = $until, BlockReason = 2 WHERE DeviceId = 'blocked'",
            ("$permanent", permanent), ("$until", (object?)until ?? DBNull.Value));
        if (secondsLeft is { } left) server.Time.Advance(TimeSpan.FromSeconds(Math.Ceiling(left) - left));

        var (method, payload) = await client.LoginAsync(ServerFixture.Login("blocked"));

        if (remain is -1)
        {
            Assert.Equal(ProfileDone, method);
            return;
        }
        Assert.Equal(nameof(IGameClient.OnConnectedPlayerProfileBlocked), method);
        // Comparing the raw text pins the order of the keys and requires a permanent block to
        // carry an explicit null.
        Assert.Equal(
            $$"""{"RemainSeconds":{{(remain is null ? "null" : remain)}},"Reason":2}""",
            payload!.Value.GetRawText());
    }

    [Fact]
    public async Task Under_maintenance_a_login_gets_only_the_maintenance_notice()
    {
        await using var server = await ServerFixture.StartAsync(o => o.UnderMaintenance = true);
        var client = await server.ConnectAsync();

        var (method, payload) = await client.LoginAsync(ServerFixture.Login("device"));

        Assert.Equal(nameof(IGameClient.UnderMaintenance), method);
        Assert.Null(payload);
        // LoginAsync has taken the first answer; this wait shows that no profile follows the
        // notice.
        Assert.False(await client.AnswersWithinAsync(TimeSpan.FromMilliseconds(300)));
    }

    /// <summary>
    /// Anonymous objects stand in for the login record because they can take shapes it cannot, such
    /// as a string for the market. The first value names the fault and also goes into the device id
    /// of the login that follows.
    /// </summary>
    public static TheoryData<string, object?> UnusableLogins => new()
    {
        { "no record", null },
        { "no device id", new { TimeZone = "UTC", Market = 1, Version = "1", Lang = "fa" } },
        { "a blank device id", new { DeviceId = "  ", Market = 1 } },
        { "an overlong device id", new { DeviceId = new string('x', 500), Market = 1 } },
        { "an unknown market", new { DeviceId = "device", Market = 9 } },
        { "a string for the market", new { DeviceId = "device", Market = "CafeBazaar" } },
        { "an array for the record", new[] { 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(UnusableLogins))]
    public async Task An_unusable_login_is_dropped_and_the_connection_stays_open(string fault, object? login)
    {
        await using var server = await ServerFixture.StartAsync();
        var client = await server.ConnectAsync();

        await client.SendLoginAsync(login);
        // Had the unusable login been answered, two answers would arrive: LoginAsync would take
        // one and the silence check below would catch the other.
        var (method, _) = await client.LoginAsync(ServerFixture.Login("device-after-" + fault.Replace(' ', '-')));

        Assert.Equal(ProfileDone, method);
        Assert.False(await client.AnswersWithinAsync(TimeSpan.FromMilliseconds(200)));
        Assert.Equal(HubConnectionState.Connected, client.Connection.State);
    }

    [Fact]
    public async Task A_login_that_cannot_be_stored_closes_the_connection()
    {
        await using var server = await ServerFixture.StartAsync();
        var client = await server.ConnectAsync();
        // Removing the table under the running server makes the next login fail in storage, after
        // it has passed the checks on its shape.
        server.Execute("DROP TABLE Profiles");

        await client.SendLoginAsync(ServerFixture.Login("device"));

        await client.Closed;
    }
}

/*
 * Starts the server on database files in various states and checks whether it repairs, upgrades or
 * refuses them. Each test prepares the file in the options callback, since the path is known there
 * and the server has not opened it yet. A damaged file is set aside and replaced by a fresh one; a
 * file that is sound but unusable stays as it is, while the server runs on and closes connections
 * that try to log in. An old file without a schema version is upgraded with its profiles kept.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Tests.Profiles;

public sealed class ProfileDatabaseTests
{
    private const string ProfileDone = "OnReadConnectedPlayerProfileRequestDone";
    // The fixture's clock: 2026-12-31 04:05:00 UTC.
    private const string AsideSuffix = ".damaged-20261231T040500Z";

    public static TheoryData<string> Damages => new() { "garbage bytes", "truncated to half", "truncated inside the first page" };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_is_kept_aside_and_a_fresh_one_serves_logins(string damage)
    {
        // Filled in by the callback, which runs before StartAsync returns, so that the copy can be
        // compared with the exact bytes.
        byte[] damaged = [];
        await using var server = await ServerFixture.StartAsync(o => damaged = WriteDamaged(o.DatabasePath, damage));

        var (method, payload) = await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("device"));

        Assert.Equal(ProfileDone, method);
        // A fresh database hands out its first profile id, 100000.
        Assert.Equal(100000, payload!.Value.GetProperty("HId").GetInt64());
        var aside = server.DatabasePath + AsideSuffix;
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var line = Assert.Single(server.Log.Containing(" is damaged "));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Null(line.Exception);
        // The copy's path begins with the database path, so the trailing space is what shows that
        // the message names the database itself as well.
        Assert.Contains(server.DatabasePath + " ", line.Message, StringComparison.Ordinal);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);
        // Recovery is complete, so the log must hold a warning and nothing worse.
        Assert.DoesNotContain(server.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public async Task A_damaged_database_never_replaces_an_earlier_damaged_copy()
    {
        string? stem = null;
        await using var server = await ServerFixture.StartAsync(o =>
        {
            WriteDamaged(o.DatabasePath, "garbage bytes");
            stem = o.DatabasePath + AsideSuffix;
            // Both the plain name and "-2" are taken, so the next free name is "-3", and the two
            // older copies must keep their text.
            File.WriteAllText(stem, "earliest copy");
            File.WriteAllText(stem + "-2", "earlier copy");
        });

        Assert.Equal(ProfileDone, (await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("device"))).Method);
        Assert.Equal("earliest copy", File.ReadAllText(stem!));
        Assert.Equal("earlier copy", File.ReadAllText(stem + "-2"));
        Assert.True(File.Exists(stem + "-3"));
        Assert.Contains(stem + "-3", Assert.Single(server.Log.Containing(" is damaged ")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_database_path_that_is_a_folder_leaves_the_server_running_and_refuses_logins()
    {
        // SQLite cannot open a folder as a database. It is not a damaged file either, so it must
        // not be moved aside.
        await using var server = await ServerFixture.StartAsync(o => Directory.CreateDirectory(o.DatabasePath));

        await AssertRefusesLoginsAsync(server, "the path is a folder");
        Assert.True(Directory.Exists(server.DatabasePath));
    }

    /// <summary>
    /// Root can write to a file whatever its mode, so the case shows only for an ordinary user;
    /// Windows has no Unix file modes to set.
    /// </summary>
    [FactWhenNotRoot]
    [UnsupportedOSPlatform("windows")]
    public async Task A_read_only_database_leaves_the_server_running_and_refuses_logins()
    {
        byte[] sound = [];
        await using var server = await ServerFixture.StartAsync(o =>
        {
            sound = WriteSound(o.DatabasePath);
            File.SetUnixFileMode(o.DatabasePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        });

        await AssertRefusesLoginsAsync(server, "the file is read-only");
        // Being unable to write is not damage: the file must stay in place with its bytes
        // unchanged.
        Assert.Equal(sound, File.ReadAllBytes(server.DatabasePath));
    }

    [Fact]
    public async Task A_database_written_by_a_newer_server_is_left_untouched_and_refuses_logins()
    {
        byte[] newer = [];
        await using var server = await ServerFixture.StartAsync(o =>
        {
            WriteSound(o.DatabasePath);
            Run(o.DatabasePath, "PRAGMA user_version = 99");
            newer = File.ReadAllBytes(o.DatabasePath);
        });

        await AssertRefusesLoginsAsync(server, "version 99");
        Assert.Equal(newer, File.ReadAllBytes(server.DatabasePath));
    }

    [Fact]
    public async Task A_database_from_before_the_schema_was_versioned_keeps_its_profiles()
    {
        // Opening a path that does not exist creates the file, so the script alone builds the old
        // database.
        await using var server = await ServerFixture.StartAsync(o => Run(o.DatabasePath, LegacyDatabase));

        var (_, payload) = await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("old-device"));

        // The id and the coins come from the row in the script, which proves that the login found
        // the old profile by its device id and did not make a new one.
        Assert.Equal(100007, payload!.Value.GetProperty("HId").GetInt64());
        Assert.Equal(1234, payload.Value.GetProperty("Coin").GetInt32());
        // The old table has no column for this, so the upgraded profile must fall back to false.
        Assert.False(payload.Value.GetProperty("InCompetition").GetBoolean());
        using var connection = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False");
        connection.Open();
        using var version = connection.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        // SQLite returns integers as long, and the values are compared as objects, so without the
        // cast an int would not equal the same number.
        Assert.Equal((long)Backgammon.LocalServer.Profiles.ProfileSchema.CurrentVersion, version.ExecuteScalar());
    }

    // What the server wrote before its tables were versioned: this table alone, "user_version" 0.
    private const string LegacyDatabase = """
        CREATE TABLE Profiles (
            Id INTEGER PRIMARY KEY, DeviceId TEXT NOT NULL UNIQUE, Nickname TEXT NULL, AvatarId INTEGER NOT NULL,
            Coin INTEGER NOT NULL, Gem INTEGER NOT NULL, GemPurchases INTEGER NOT NULL DEFAULT 0, Level INTEGER NOT NULL,
            Experience INTEGER NOT NULL DEFAULT 0, CountryCode TEXT NOT NULL, PendingGoldenSpin INTEGER NOT NULL DEFAULT 0,
            RatedUs INTEGER NOT NULL DEFAULT 0, Referable INTEGER NOT NULL, LastSilverSpin TEXT NOT NULL,
            LinkedToMobile INTEGER NOT NULL DEFAULT 0, MiniGamesUnlocked INTEGER NOT NULL DEFAULT 0,
            HourlyBonusLast TEXT NOT NULL, HourlyBonusStep INTEGER NOT NULL DEFAULT 0, ReferralCode TEXT NOT NULL UNIQUE,
            FirstOpen TEXT NOT NULL, BlockedUntil TEXT NULL, BlockedPermanently INTEGER NOT NULL DEFAULT 0,
            BlockReason INTEGER NOT NULL DEFAULT 0, LastLogin TEXT NULL, LastLoginLang TEXT NULL, Market INTEGER NULL,
            Version TEXT NULL, TimeZone TEXT NULL);
        INSERT INTO Profiles (Id, DeviceId, AvatarId, Coin, Gem, Level, CountryCode, Referable, LastSilverSpin,
                              HourlyBonusLast, ReferralCode, FirstOpen)
        VALUES (100007, 'old-device', 3, 1234, 0, 2, 'IR', 1, '2026-12-01T00:00:00', '2026-12-01T00:00:00', 'ABCDEFGH', '12/01/2026');
        """;

    /// <summary>
    /// Expects one error line without an exception that names the path and the reason, then a login
    /// that ends in a closed connection. The reason is matched as part of the message.
    /// </summary>
    private static async Task AssertRefusesLoginsAsync(ServerFixture server, string reason)
    {
        var line = Assert.Single(server.Log.Containing(" cannot be used: "));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Null(line.Exception);
        Assert.Contains(server.DatabasePath, line.Message, StringComparison.Ordinal);
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);

        var client = await server.ConnectAsync();
        // Only sends the login; waiting for its answer would be wrong here, as none is to come.
        await client.SendLoginAsync(ServerFixture.Login("device"));

        // Once the connection is closed no further answer can arrive, so the check after it needs
        // no waiting time.
        await client.Closed;
        Assert.False(await client.AnswersWithinAsync(TimeSpan.Zero));
    }

    /// <summary>A sound database of several pages, as SQLite leaves it; returns its bytes.</summary>
    private static byte[] WriteSound(string path)
    {
        // Sixty rows of 1500 bytes make about 90,000 bytes, many pages at SQLite's default size of
        // 4096, so that half of the file still holds whole pages but not all that its header
        // counts.
        Run(path, """
            CREATE TABLE Filler (Id INTEGER PRIMARY KEY, Data BLOB NOT NULL);
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 60)
            INSERT INTO Filler (Data) SELECT zeroblob(1500) FROM n;
            """);
        return File.ReadAllBytes(path);
    }

    private static byte[] WriteDamaged(string path, string damage)
    {
        byte[] bytes;
        if (damage == "garbage bytes")
        {
            bytes = new byte[8192];
            // The fixed seed gives the same bytes on each run, so a failure can be repeated.
            new Random(7).NextBytes(bytes);
        }
        else
        {
            var sound = WriteSound(path);
            // 1000 bytes are less than one default page, so even the first page is incomplete. The
            // sound file is written first and then overwritten with the cut bytes.
            bytes = sound[..(damage == "truncated to half" ? sound.Length / 2 : 1000)];
        }
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static void Run(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file. Callers read, cut or
        // hand over the file right afterwards and must not meet an open handle.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Profiles;

/// <summary>
/// Readies the profile database at start-up: a damaged file is kept aside and a fresh one started, the tables
/// are brought up to date. A path that cannot hold a writable database is reported, not thrown, so the server
/// runs on and the store refuses logins.
/// </summary>
internal static class ProfileDatabase
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static string ConnectionString(string path, bool pooling = true) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = pooling,
    }.ToString();

    /// <returns>Why the database at <paramref name="path"/> cannot be used, or null once it is ready.</returns>
    public static string? Prepare(string path, TimeProvider time, ILogger logger)
    {
        try
        {
            if (Directory.Exists(path)) return "the path is a folder, not a file";
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            string? damage;
            using (var connection = OpenUnpooled(path))
            {
                if (IsReadOnly(connection)) return "the file is read-only";
                damage = FindDamage(connection);
                if (damage is null)
                {
                    Finish(connection);
                    return null;
                }
            }
            var aside = DamagedDatabase.PutAside(path, time.GetUtcNow());
            logger.LogWarning("Profiles database {Path} is damaged ({Damage}); it is kept as {Aside} and a fresh database is started",
                path, damage, aside);
            using var fresh = OpenUnpooled(path);
            Finish(fresh);
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    // Unpooled, so no idle connection still holds the file once it is moved aside.
    private static SqliteConnection OpenUnpooled(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, pooling: false));
        connection.Open();
        return connection;
    }

    // SQLite opens a write-protected file read-only without a word; every login would then fail to write.
    private static bool IsReadOnly(SqliteConnection connection) => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <returns>SQLite's first complaint about the file, or null for a sound one.</returns>
    private static string? FindDamage(SqliteConnection connection)
    {
        try
        {
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            using var reader = check.ExecuteReader();
            var first = reader.Read() ? reader.GetString(0) : "no answer to the integrity check";
            return first == "ok" && !reader.Read() ? null : first;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

    // The version is read first: a database of a newer server is left exactly as it is.
    private static void Finish(SqliteConnection connection)
    {
        var version = ProfileSchema.ReadVersion(connection);
        using (var journal = connection.CreateCommand())
        {
            journal.CommandText = "PRAGMA journal_mode = WAL";
            journal.ExecuteNonQuery();
        }
        ProfileSchema.Apply(connection, version);
        using var stale = connection.CreateCommand();
        // Matches live in memory, so none outlives the server: an in-match flag a stopped server left is stale.
        stale.CommandText = "UPDATE Profiles SET InCompetition = 0 WHERE InCompetition <> 0";
        stale.ExecuteNonQuery();
    }
}

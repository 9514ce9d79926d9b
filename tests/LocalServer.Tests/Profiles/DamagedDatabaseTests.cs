/*
 * Checks how a damaged SQLite database is moved out of the way, on plain text files in a temporary
 * folder that is deleted after each test. The content of each file shows where it ended up.
 */
using Backgammon.LocalServer.Profiles;

namespace Backgammon.LocalServer.Tests.Profiles;

public sealed class DamagedDatabaseTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2027, 1, 2, 3, 4, 5, TimeSpan.Zero);
    private readonly string _folder = Directory.CreateTempSubdirectory("backgammon-aside-").FullName;

    private string Database => Path.Combine(_folder, "profiles.db");

    [Fact]
    public void Journals_go_with_the_copy_and_the_shared_memory_index_is_dropped()
    {
        foreach (var (suffix, text) in new[] { ("", "main"), ("-wal", "log"), ("-journal", "rollback"), ("-shm", "index") })
            File.WriteAllText(Database + suffix, text);

        var aside = DamagedDatabase.PutAside(Database, Now);

        Assert.Equal(Database + ".damaged-20270102T030405Z", aside);
        Assert.Equal(["main", "log", "rollback"], new[] { aside, aside + "-wal", aside + "-journal" }.Select(File.ReadAllText));
        // The full folder listing proves that the index file is gone and that nothing stays under
        // the old name. Ordinal order puts "-journal" before "-wal".
        Assert.Equal([Path.GetFileName(aside), Path.GetFileName(aside) + "-journal", Path.GetFileName(aside) + "-wal"],
            Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("-wal")]
    [InlineData("-journal")]
    public void A_name_taken_by_an_earlier_copy_or_its_journal_is_skipped(string takenSuffix)
    {
        File.WriteAllText(Database, "main");
        var stem = Database + ".damaged-20270102T030405Z";
        File.WriteAllText(stem + takenSuffix, "earlier");

        var aside = DamagedDatabase.PutAside(Database, Now);

        // A leftover journal alone also blocks the name, because SQLite would take it for the
        // journal of the new copy.
        Assert.Equal(stem + "-2", aside);
        Assert.Equal("earlier", File.ReadAllText(stem + takenSuffix));
        Assert.Equal("main", File.ReadAllText(aside));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

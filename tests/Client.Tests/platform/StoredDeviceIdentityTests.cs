/*
 * Checks how StoredDeviceIdentity keeps one device id in two files, a main one and a copy.
 * Constructing it again on the same folder stands for another launch. The tests prepare the files
 * with Store, read DeviceId, then inspect the returned id, both files, the captured engine log
 * and, outside Windows, the file permissions. The main file wins when both are sound, either file
 * can repair the other, and a new id is made only when neither is usable.
 */
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class StoredDeviceIdentityTests : IDisposable
{
    /// <summary>
    /// A valid id in the hyphenated "D" form, which is the form the files hold.
    /// </summary>
    private const string Kept = "6f1c2a0e-4b7d-4c35-9a51-2d8e7f013b64";

    private readonly TempFolder _folder = new("device-");
    private readonly LogCapture _log = new();

    private string Main => Path.Combine(_folder.Path, StoredDeviceIdentity.FileName);

    private string Copy => Path.Combine(_folder.Path, StoredDeviceIdentity.CopyFileName);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_id_is_made_once_kept_in_both_files_and_the_same_at_every_launch()
    {
        var first = new StoredDeviceIdentity(_folder.Path).DeviceId;

        Assert.True(Guid.TryParseExact(first, "D", out _));
        Assert.Equal(first, new StoredDeviceIdentity(_folder.Path).DeviceId);
        Assert.Equal(first, File.ReadAllText(Main));
        Assert.Equal(first, File.ReadAllText(Copy));
        // Two launches have run by now, so a single matching line shows that the second one found
        // the id without logging about it again.
        var line = Assert.Single(_log.Lines, static l => l.Line.Contains("device id", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, line.Level);
    }

    /// <summary>
    /// Each row gives which file is hurt, a name that only labels the case, and the text put into
    /// that file, where null means the file does not exist. The braced row is a well-formed GUID,
    /// but not in the "D" form, so it proves that the stored text is parsed strictly. The truncated
    /// row keeps the first 20 characters, like a write that was cut short.
    /// </summary>
    public static TheoryData<bool, string, string?> Damage
    {
        get
        {
            var rows = new TheoryData<bool, string, string?>();
            foreach (var mainDamaged in new[] { true, false })
            {
                rows.Add(mainDamaged, "deleted", null);
                rows.Add(mainDamaged, "empty", "");
                rows.Add(mainDamaged, "garbage", "not a guid");
                rows.Add(mainDamaged, "braced", "{00000000-0000-0000-0000-000000000001}");
                rows.Add(mainDamaged, "truncated", Kept[..20]);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_copy_is_restored_from_the_other_and_rewritten(bool mainDamaged, string _, string? damaged)
    {
        var (sound, hurt) = mainDamaged ? (Copy, Main) : (Main, Copy);
        Store(sound, Kept);
        if (damaged is not null) Store(hurt, damaged);

        // Reading the id must also repair the hurt file, which the next assertion reads back from
        // disk.
        Assert.Equal(Kept, new StoredDeviceIdentity(_folder.Path).DeviceId);

        Assert.Equal(Kept, File.ReadAllText(hurt));
        Assert.DoesNotContain(_log.Lines, static l => l.Level == LogLevel.Error);
        // The warning is required only when the main file was hurt; for a hurt copy the test
        // demands just that no error is logged.
        if (mainDamaged) Assert.Contains(_log.Lines, static l => l.Level == LogLevel.Warning && l.Line.Contains("restored from", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_sound_copies_that_differ_keep_the_main_one()
    {
        Store(Main, Kept);
        Store(Copy, Guid.NewGuid().ToString("D"));

        Assert.Equal(Kept, new StoredDeviceIdentity(_folder.Path).DeviceId);

        // The differing copy is overwritten with the main id, so the two files agree again
        // afterwards.
        Assert.Equal(Kept, File.ReadAllText(Copy));
    }

    [Fact]
    public void Both_copies_damaged_make_a_new_id_and_say_so_once()
    {
        Store(Main, "garbage");
        Store(Copy, "");

        var made = new StoredDeviceIdentity(_folder.Path).DeviceId;

        Assert.True(Guid.TryParseExact(made, "D", out _));
        // The second launch must find the new id on disk. It also makes the single log line below
        // meaningful, since a failed save would produce a second one.
        Assert.Equal(made, new StoredDeviceIdentity(_folder.Path).DeviceId);
        var line = Assert.Single(_log.Lines, static l => l.Line.Contains("new one was made", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(Main, line.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void Both_files_are_readable_by_the_owner_only_also_when_they_were_kept_open_before()
    {
        // Windows has no Unix file modes, and the mode calls throw there, so the test ends early
        // and counts as passed.
        if (OperatingSystem.IsWindows()) return;
        Store(Main, Kept);
        // The bits are rw-r--r--, octal 644: a main file with a sound id that others can still
        // read, which must be tightened without changing the id.
        File.SetUnixFileMode(Main, (UnixFileMode)0b110_100_100);
        // The copy itself is missing and has to be written, while a leftover temporary file with
        // mode 666 holds the .tmp name. The finished copy must not take over that wide mode, and
        // the leftover must be gone.
        Store(Copy + ".tmp", "left by a crash");
        File.SetUnixFileMode(Copy + ".tmp", (UnixFileMode)0b110_110_110);

        Assert.Equal(Kept, new StoredDeviceIdentity(_folder.Path).DeviceId);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Main));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Copy));
        Assert.False(File.Exists(Copy + ".tmp"));
    }

    [Fact]
    public void A_new_id_is_written_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;

        // Reading the property with no files present makes the id and writes both files.
        _ = new StoredDeviceIdentity(_folder.Path).DeviceId;

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Main));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Copy));
    }

    /// <summary>
    /// Creates the folder first, because the tests call this before any identity has had a chance
    /// to do so.
    /// </summary>
    private void Store(string path, string text)
    {
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(path, text);
    }
}

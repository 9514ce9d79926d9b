/*
 * Checks the JSON-backed PreferencesStore and the static PlayerPrefs on top of it, using real
 * files in a temporary folder. Setters change memory only, and Save writes the file, so tests open
 * a second store on the same path to see what really reached the disk. Damaged files are set aside
 * under another name and never block the store, and a failed write keeps both the old file and the
 * pending change. The TestWorld supplies the recorded log and the application whose data folder
 * PlayerPrefs follows.
 */
using Backgammon.Engine.Storage;

namespace Backgammon.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new("prefs-tests-");

    private string FilePath => Path.Combine(_folder.Path, "prefs.json");

    public void Dispose()
    {
        // The world goes first, while the folder its data path may point to still exists.
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_round_trip_through_the_file()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("MusicIsOn", 1);
        store.SetFloat("Volume", 0.25f);
        // JSON has no number for NaN, so it needs a form of its own in the file. It also never
        // equals itself, hence the IsNaN check below.
        store.SetFloat("Odd", float.NaN);
        store.SetString("LanguageIso", "fa");
        // Quotes, a line break, braces and non-Latin letters must all survive the escaping.
        store.SetString("Quote", "\"سلام\"\n{}");
        Assert.True(store.Save());

        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(1, reopened.GetInt("MusicIsOn"));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal("fa", reopened.GetString("LanguageIso"));
        Assert.Equal("\"سلام\"\n{}", reopened.GetString("Quote"));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default()
    {
        var store = new PreferencesStore(FilePath);
        store.SetString("Name", "x");
        Assert.Equal(7, store.GetInt("Missing", 7));
        // The key exists, but as a string; it is neither converted nor an error, and the caller's
        // default comes back.
        Assert.Equal(7, store.GetInt("Name", 7));
        Assert.Equal(0f, store.GetFloat("Name"));
        Assert.Equal("", store.GetString("Missing"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_key()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("Key", 3);
        // A key holds one type at a time, so the integer must vanish from the file too, not just
        // be hidden by the string.
        store.SetString("Key", "three");
        store.Save();
        var reopened = new PreferencesStore(FilePath);
        Assert.Equal("three", reopened.GetString("Key"));
        Assert.Equal(-1, reopened.GetInt("Key", -1));
    }

    [Fact]
    public void Delete_key_and_delete_all_persist()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Save();
        store.DeleteKey("A");
        Assert.False(store.HasKey("A"));
        store.Save();
        // A fresh store reads from disk, which proves that the deletion was saved and not only
        // made in memory.
        Assert.False(new PreferencesStore(FilePath).HasKey("A"));
        Assert.True(new PreferencesStore(FilePath).HasKey("B"));
        store.DeleteAll();
        store.Save();
        Assert.False(new PreferencesStore(FilePath).HasKey("B"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_intact_and_the_change_pending()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("Wins", 1);
        store.Save();
        var before = File.ReadAllBytes(FilePath);

        // A directory where the temporary file must go makes the write fail.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("Wins", 2);
        Assert.False(store.Save());
        // A further change between the two failures shows that edits go on piling up in memory
        // while saving is impossible.
        store.SetInt("Losses", 1);
        Assert.False(store.Save());
        // The write goes to the temporary file first, so the real one is untouched byte for byte.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.True(store.HasUnsavedChanges);
        // One line for the spell of failures, not one per save.
        Assert.Single(_world.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));

        Directory.Delete(FilePath + ".tmp");
        // Once the path is free, the pending change is written without being set again.
        Assert.True(store.Save());
        Assert.Equal(2, new PreferencesStore(FilePath).GetInt("Wins"));
    }

    /// <summary>
    /// The cases are text that is no JSON, a root of the wrong kind, a null root, a section whose
    /// only entry has the wrong type, and a section that is not an object. All must end the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"Ints\": {\"A\": \"text\"}}")]
    [InlineData("{\"Ints\": [1, 2]}")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(FilePath, contents);
        var store = new PreferencesStore(FilePath);
        Assert.False(store.HasKey("A"));
        // The file is moved and not copied, which leaves the path free for the next save.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(contents, File.ReadAllText(FilePath + ".corrupt"));
        // Searches all levels, so the test does not fix how severe the message is.
        Assert.Contains(_world.Logged, l => l.Message.Contains("corrupt", StringComparison.Ordinal));

        store.SetInt("A", 5);
        Assert.True(store.Save());
        Assert.Equal(5, new PreferencesStore(FilePath).GetInt("A"));
    }

    [Fact]
    public void A_second_corrupt_file_is_kept_beside_the_first_one()
    {
        File.WriteAllText(FilePath, "first garbage");
        // Opening the store is enough to move the file aside. Later ones get -2 and -3, so an
        // earlier backup is never overwritten.
        _ = new PreferencesStore(FilePath);
        File.WriteAllText(FilePath, "second garbage");
        _ = new PreferencesStore(FilePath);
        File.WriteAllText(FilePath, "third garbage");
        _ = new PreferencesStore(FilePath);

        Assert.Equal("first garbage", File.ReadAllText(FilePath + ".corrupt"));
        Assert.Equal("second garbage", File.ReadAllText(FilePath + ".corrupt-2"));
        Assert.Equal("third garbage", File.ReadAllText(FilePath + ".corrupt-3"));
    }

    [Fact]
    public void Entries_of_the_wrong_type_are_dropped_and_the_readable_ones_kept()
    {
        // Half is a number but not a whole one, and is dropped, not rounded. The text NaN is a
        // valid float entry, and TutData is a string that merely looks like JSON.
        const string contents = "{\"Ints\": {\"TipIndex\": 3, \"Broken\": \"x\", \"Half\": 1.5}, " +
            "\"Floats\": {\"Volume\": 0.5, \"Odd\": \"NaN\"}, \"Strings\": {\"TutData\": \"{}\", \"Number\": 5}}";
        File.WriteAllText(FilePath, contents);

        var store = new PreferencesStore(FilePath);

        Assert.Equal(3, store.GetInt("TipIndex"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.True(float.IsNaN(store.GetFloat("Odd")));
        Assert.Equal("{}", store.GetString("TutData"));
        Assert.False(store.HasKey("Broken"));
        Assert.False(store.HasKey("Half"));
        Assert.False(store.HasKey("Number"));
        // The backup holds the complete original, including the entries that were dropped.
        Assert.Equal(contents, File.ReadAllText(FilePath + ".corrupt"));
        // One message names every dropped entry as section and key.
        Assert.Contains(_world.Errors, e => e.Contains("Ints.Broken", StringComparison.Ordinal) && e.Contains("Strings.Number", StringComparison.Ordinal));

        // Saving must work after a partial read, and must write back the entries that were kept.
        Assert.True(store.Save());
        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(3, reopened.GetInt("TipIndex"));
        Assert.Equal("{}", reopened.GetString("TutData"));
    }

    [Fact]
    public void Player_prefs_write_prefs_json_in_the_data_folder_and_follow_it()
    {
        _world.World.Application.PersistentDataPath = _folder.Path;
        PlayerPrefs.SetInt("TipIndex", 4);
        Assert.True(PlayerPrefs.Save());
        Assert.True(File.Exists(FilePath));

        var other = Path.Combine(_folder.Path, "other");
        // The folder does not exist yet; PlayerPrefs must switch to an empty store there and not
        // carry the old values along.
        _world.World.Application.PersistentDataPath = other;
        Assert.False(PlayerPrefs.HasKey("TipIndex"));
        _world.World.Application.PersistentDataPath = _folder.Path;
        // Going back reads the saved value again, so the switch lost nothing.
        Assert.Equal(4, PlayerPrefs.GetInt("TipIndex"));
    }

    [Fact]
    public void Player_prefs_save_pending_changes_on_quit()
    {
        _world.World.Application.PersistentDataPath = _folder.Path;
        PlayerPrefs.SetString("LanguageIso", "en");
        // Save is never called here, so the value can reach the file only if quitting writes it,
        // and it must do so before Quit returns.
        _world.World.Application.Quit();
        Assert.Equal("en", new PreferencesStore(FilePath).GetString("LanguageIso"));
    }
}

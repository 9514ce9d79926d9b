/*
 * Checks the stored form of the player's settings: key names, defaults, and what an odd stored
 * value reads as. Settings works on the static PlayerPrefs store, which PreferencesFixture points
 * at a fresh folder for each test. Values are planted through PlayerPrefs to test reading, while
 * Reopen loads the saved file anew to prove that a write reached the disk and not just the store
 * in memory.
 */
using Backgammon.Client.Foundation;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Made anew for every test, since xUnit builds one class instance per test; that is what makes
    /// the "fresh install" cases fresh.
    /// </summary>
    private readonly PreferencesFixture _prefs = new();

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// Keys are written out rather than taken from Settings, so renaming one, which would orphan
    /// values already saved, fails a test.
    /// </summary>
    public static TheoryData<string, Func<bool>, bool> BooleanDefaults => new()
    {
        { "MusicIsOn", Settings.GetMusicPlayerState, true },
        { "SoundIsOn", Settings.GetSoundPlayerState, true },
        { "LinkedToBazaar", Settings.GetLinkedToBazaarState, false },
        { "LinkedToGoogleInApp", Settings.GetLinkedToGoogleInAppState, false },
        { "LinkedToGoogleFromWeb", Settings.GetLinkedToGoogleFromWebState, false },
        { "ReferralShown", Settings.IsReferralCodePopupShown, false },
        { "NewShopItemExist", Settings.IsNewShopItemExist, true },
        { "CacheBeenCleared", Settings.IsCacheBeenCleared, false },
    };

    [Theory]
    [MemberData(nameof(BooleanDefaults))]
    public void A_fresh_install_reads_each_switch_at_its_default_and_only_a_stored_1_reads_true(string key, Func<bool> read, bool fresh)
    {
        Assert.Equal(fresh, read());

        // Once an integer is stored the default no longer matters: 2 and -1 read as false even for
        // switches that start out true.
        foreach (var (stored, expected) in new[] { (1, true), (0, false), (2, false), (-1, false) })
        {
            PlayerPrefs.SetInt(key, stored);
            Assert.Equal(expected, read());
        }

        // A value of another type under the key is unreadable as a switch and falls back to the default.
        PlayerPrefs.SetString(key, "1");
        Assert.Equal(fresh, read());
    }

    public static TheoryData<string, Action<bool>, Func<bool>> BooleanSetters => new()
    {
        { "MusicIsOn", Settings.SetMusicPlayerState, Settings.GetMusicPlayerState },
        { "SoundIsOn", Settings.SetSoundPlayerState, Settings.GetSoundPlayerState },
        { "LinkedToBazaar", Settings.SetLinkedToBazaarState, Settings.GetLinkedToBazaarState },
        { "LinkedToGoogleInApp", Settings.SetLinkedToGoogleInAppState, Settings.GetLinkedToGoogleInAppState },
        { "LinkedToGoogleFromWeb", Settings.SetLinkedToGoogleFromWebState, Settings.GetLinkedToGoogleFromWebState },
        { "ReferralShown", Settings.SetReferralCodePopupShow, Settings.IsReferralCodePopupShown },
        { "NewShopItemExist", Settings.SetNewShopItemExist, Settings.IsNewShopItemExist },
        { "CacheBeenCleared", Settings.SetCacheBeenCleared, Settings.IsCacheBeenCleared },
    };

    [Theory]
    [MemberData(nameof(BooleanSetters))]
    public void Switches_are_stored_as_1_and_0_and_saved_at_once(string key, Action<bool> write, Func<bool> read)
    {
        write(true);
        // The fallback of -5 is neither 1 nor 0, so a key missing from the file can't pass for a
        // stored switch.
        Assert.Equal(1, _prefs.Reopen().GetInt(key, -5));
        Assert.True(read());

        write(false);
        Assert.Equal(0, _prefs.Reopen().GetInt(key, -5));
        Assert.False(read());
    }

    [Fact]
    public void A_fresh_install_reads_empty_texts_zero_counters_and_no_tutorial()
    {
        Assert.Equal("", Settings.GetLanguageIso());
        Assert.Equal(0, Settings.GetTipIndex());
        Assert.Equal(0, Settings.GetConsecutiveWins());
        Assert.Equal(0, Settings.GetStarterOfferPackVersion());
        Assert.Equal("", Settings.GetLastGeneralOfferPackId());
        Assert.Equal("", Settings.GetLastOccasionOfferPackId());
        // No record at all reads as null, which differs from a record whose flags are all false.
        Assert.Null(Settings.GetTutorialData());
    }

    [Fact]
    public void Texts_and_counters_are_saved_at_once()
    {
        Settings.SetLanguageIso("fa");
        Settings.SetTipIndex(7);
        Settings.IncrementConsecutiveWins();
        // Called twice to show that it adds to the stored count instead of writing 1.
        Settings.IncrementConsecutiveWins();

        var saved = _prefs.Reopen();
        Assert.Equal("fa", saved.GetString("LanguageIso"));
        Assert.Equal(7, saved.GetInt("TipIndex"));
        Assert.Equal(2, saved.GetInt("ConsecutiveWins"));
    }

    /// <summary>
    /// Negative values are raised to 0, not turned positive: -1 gives 0, not 1. int.MinValue has no
    /// positive counterpart, so an approach using Math.Abs would throw on that row.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_negative_stored_tip_index_reads_as_the_first_tip(int stored, int read)
    {
        PlayerPrefs.SetInt("TipIndex", stored);

        Assert.Equal(read, Settings.GetTipIndex());
    }

    [Fact]
    public void Resetting_the_win_streak_removes_the_key()
    {
        Settings.IncrementConsecutiveWins();

        Settings.ResetConsecutiveWins();

        Assert.Equal(0, Settings.GetConsecutiveWins());
        // A reader can't tell a stored 0 from a missing key, so the key itself is checked, in
        // memory and then in the file.
        Assert.False(PlayerPrefs.HasKey("ConsecutiveWins"));
        Assert.False(_prefs.Reopen().HasKey("ConsecutiveWins"));
    }

    /// <summary>
    /// The starter offer is marked by a number and the other two by text; parsing inside the lambda
    /// lets one test serve all three.
    /// </summary>
    public static TheoryData<string, Action<string>> OfferMarkers => new()
    {
        { "StarterOfferPackVersion", value => Settings.SetStarterOfferPackVersion(int.Parse(value)) },
        { "LastGeneralOfferPackId", Settings.SetLastGeneralOfferPackId },
        { "LastOccasionOfferPackId", Settings.SetLastOccasionOfferPackId },
    };

    [Theory]
    [MemberData(nameof(OfferMarkers))]
    public void An_unseen_offer_raises_the_store_badge_once(string key, Action<string> mark)
    {
        // The badge is on by default, so it has to be switched off before a rise can be seen.
        Settings.SetNewShopItemExist(false);

        mark("3");
        Assert.True(Settings.IsNewShopItemExist());
        Assert.True(_prefs.Reopen().HasKey(key));

        Settings.SetNewShopItemExist(false);
        // The marker equals the stored one, so the offer counts as seen and the badge stays off.
        mark("3");
        Assert.False(Settings.IsNewShopItemExist());

        // A marker that differs from the stored one turns the badge on again.
        mark("4");
        Assert.True(Settings.IsNewShopItemExist());
    }

    [Fact]
    public void The_default_offer_markers_count_as_seen()
    {
        Settings.SetNewShopItemExist(false);

        // These are the values a fresh install already reads, so setting them counts as no change
        // and must not raise the badge.
        Settings.SetStarterOfferPackVersion(0);
        Settings.SetLastGeneralOfferPackId("");
        Settings.SetLastOccasionOfferPackId("");

        Assert.False(Settings.IsNewShopItemExist());
    }

    [Fact]
    public void Tutorial_record_is_stored_as_json_of_its_four_flags_and_read_back()
    {
        Settings.SetTutorialData(new TutorialData { Done = false, Suggested = true, EducationalGame = true });

        // The exact text is compared, so the property names, their order and the writing of false
        // flags, such as the unset Optional, are all part of the stored format.
        Assert.Equal(
            "{\"Done\":false,\"Suggested\":true,\"EducationalGame\":true,\"Optional\":false}",
            _prefs.Reopen().GetString("TutData"));
        var read = Settings.GetTutorialData();
        Assert.NotNull(read);
        Assert.True(read.Suggested);
        Assert.True(read.EducationalGame);
        Assert.False(read.Done);
    }

    [Fact]
    public void Replays_and_none_leave_the_stored_tutorial_unchanged()
    {
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });

        // This record has Done false; had it been stored, the finished tutorial would read as not
        // done.
        Settings.SetTutorialData(new TutorialData { Suggested = true, EducationalGame = true, Optional = true });
        // Null is ignored rather than clearing the record.
        Settings.SetTutorialData(null);

        Assert.True(Settings.GetTutorialData()!.Done);
    }

    /// <summary>
    /// The rows fail at different points: broken syntax, a text where a flag belongs, an array
    /// instead of an object, and a valid JSON null, which parses without an error but yields no
    /// record.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"Done\":\"yes\"}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void An_unreadable_tutorial_record_reads_as_none_instead_of_failing(string stored)
    {
        PlayerPrefs.SetString("TutData", stored);

        Assert.Null(Settings.GetTutorialData());
    }
}

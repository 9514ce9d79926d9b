/*
 * Checks how LocalizationManager chooses a language and where it finds a text, using descriptor
 * and table files placed in the data folder as if they had been downloaded. Most tests fix the
 * build's default or store a language choice, write the files, and then ask the manager through
 * the fixture. The Downloaded helper writes both files and reloads, because the manager keeps what
 * it has loaded until Reload is called. Tests that store no table, or a damaged or partial one,
 * show the built-in copy filling in.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Storage;
using Backgammon.Engine.Text;
using Backgammon.Protocol;

namespace Backgammon.Client.Tests.Localization;

[Collection(EngineCollection.Name)]
public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// MappingColumnIndex counts the table's columns after the key, so 0 is the fa column and 1 the
    /// en column of Table.
    /// </summary>
    private const string FaFirst = "FullName,IsoCode,MappingColumnIndex,IsRtl\nPersian,fa,0,True\nEnglish,en,1,false\n";
    /// <summary>
    /// BROKEN holds an unclosed placeholder, and SHORT has a text for fa but none for en.
    /// </summary>
    private const string Table = "Key,fa,en\nHELLO,\"salaam\",\"hello\"\nGREET,\"salaam {0}\",\"hello {0}\"\nBROKEN,\"{0\",\"{0\"\nSHORT,only-fa\n";

    private readonly LocalizationFixture _fixture = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _fixture.Dispose();
    }

    [Theory]
    [InlineData(true, "fa", DigitStyle.Persian)]
    [InlineData(false, "en", DigitStyle.Western)]
    public void Nothing_stored_chooses_the_build_default(bool forPersia, string expected, DigitStyle digits)
    {
        // Set before the files are loaded, because the default language is settled then.
        LocalizationManager.IsBuildForPersia = () => forPersia;
        Downloaded(FaFirst, Table);

        Assert.Equal(expected, _fixture.Manager.GetCurrentLanguage()!.IsoCode);
        Assert.Equal(digits, TextServices.Digits);
        // The default is in use but does not count as the player's choice, and nothing is written
        // to the preferences.
        Assert.False(_fixture.Manager.IsLanguageSelected());
        Assert.False(PlayerPrefs.HasKey("LanguageIso"));
    }

    [Fact]
    public void A_default_the_descriptor_lacks_falls_back_to_its_first_language()
    {
        LocalizationManager.IsBuildForPersia = () => false;
        // The build default here is en, which this descriptor lacks, so its first row, ar, is
        // taken. The first line is skipped as a header whatever it says, and the flag is read in
        // either case.
        Downloaded("h\nArabic,ar,1,TRUE\nPersian,fa,0,true\n", Table);

        var current = _fixture.Manager.GetCurrentLanguage()!;
        Assert.Equal("ar", current.IsoCode);
        Assert.True(current.IsRtl);
        Assert.Equal(DigitStyle.ArabicIndic, TextServices.Digits);
        Assert.Equal(["ar", "fa"], _fixture.Manager.GetSupportedLanguages().Keys);
    }

    [Fact]
    public void A_stored_choice_wins_and_a_vanished_one_falls_back_but_stays_stored()
    {
        LocalizationManager.IsBuildForPersia = () => true;
        Settings.SetLanguageIso("en");
        Downloaded(FaFirst, Table);
        Assert.Equal("en", _fixture.Manager.GetCurrentLanguage()!.IsoCode);
        Assert.True(_fixture.Manager.IsLanguageSelected());
        Assert.Equal("hello", _fixture.Manager.GetLocalizedText("HELLO"));

        // This descriptor no longer offers en, although en is still the stored choice.
        _fixture.StoreDownloaded(LocalizationManager.DescriptorFile, "h\nPersian,fa,0,true\n");
        _fixture.Manager.Reload();

        Assert.Equal("fa", _fixture.Manager.GetCurrentLanguage()!.IsoCode);
        // The fallback to fa must not overwrite the stored choice, so that en can apply again if a
        // later descriptor offers it.
        Assert.Equal("en", Settings.GetLanguageIso());
        Assert.Equal("en", _fixture.Preferences.Reopen().GetString("LanguageIso", ""));
    }

    [Fact]
    public void Setting_a_language_by_the_player_stores_it_and_switches_digits()
    {
        LocalizationManager.IsBuildForPersia = () => true;
        Downloaded(FaFirst, Table);

        _fixture.Manager.SetLanguage("en", selectedByPlayer: true);

        Assert.Equal("en", _fixture.Preferences.Reopen().GetString("LanguageIso", ""));
        Assert.True(_fixture.Manager.IsLanguageSelected());
        Assert.False(_fixture.Manager.IsCurrentLanguageRightToLeft());
        Assert.Equal(DigitStyle.Western, TextServices.Digits);
    }

    /// <summary>
    /// The two lookups report an absent key differently: the plain one gives an empty string, the
    /// formatting one a visible marker with the key in it. An empty key has a marker of its own.
    /// </summary>
    [Theory]
    [InlineData("HELLO", "salaam", "salaam")]
    [InlineData("MISSING", "", "[ERROR KEY MISSING]")]
    [InlineData("", "", "[EMPTY]")]
    [InlineData("SHORT", "only-fa", "only-fa")]
    public void Lookups_of_present_absent_and_empty_keys(string key, string text, string formatted)
    {
        LocalizationManager.IsBuildForPersia = () => true;
        Downloaded(FaFirst, Table);

        Assert.Equal(text, _fixture.Manager.GetLocalizedText(key));
        Assert.Equal(formatted, _fixture.Manager.GetLocalizedFormatText(key));
    }

    [Fact]
    public void A_row_without_the_current_languages_text_reads_as_absent()
    {
        LocalizationManager.IsBuildForPersia = () => false;
        Downloaded(FaFirst, Table);

        // SHORT has only column 0 and en reads column 1, so the row exists but counts as absent
        // for this language.
        Assert.Equal("", _fixture.Manager.GetLocalizedText("SHORT"));
        Assert.Equal("[ERROR KEY SHORT]", _fixture.Manager.GetLocalizedFormatText("SHORT"));
    }

    [Fact]
    public void Formats_fill_placeholders_and_a_malformed_text_does_not_throw()
    {
        LocalizationManager.IsBuildForPersia = () => false;
        Downloaded(FaFirst, Table);

        Assert.Equal("hello 1234", _fixture.Manager.GetLocalizedFormatText("GREET", 1234));
        // "{0" is not a valid format string, so the raw text comes back in place of a
        // FormatException.
        Assert.Equal("{0", _fixture.Manager.GetLocalizedFormatText("BROKEN", "x"));
    }

    [Fact]
    public void The_manager_is_the_screens_text_source()
    {
        LocalizationManager.IsBuildForPersia = () => false;
        Downloaded(FaFirst, Table);

        // TextLookup is used without being set up here, which shows that the manager registers
        // itself as its source.
        Assert.Equal("hello", TextLookup.Text("HELLO"));
        Assert.Equal("hello x", TextLookup.Format("GREET", "x"));
    }

    [Theory]
    [InlineData(Market.Myket, "Myket")]
    [InlineData(Market.CafeBazaar, "Cafe Bazaar")]
    [InlineData(Market.GooglePlay, "Google Play")]
    [InlineData(Market.Direct, "Google Play")]
    public void Market_names_come_from_the_table(Market market, string expected)
    {
        // Nothing is downloaded, so these names come from the built-in table. Direct has no name
        // of its own and shares Google Play's.
        Settings.SetLanguageIso("en");
        Assert.Equal(expected, _fixture.Manager.GetLocalizedMarketName(market));
    }

    [Theory]
    [InlineData("")]
    [InlineData("h\n")]
    [InlineData("Key,fa,en\n\n   \n")]
    public void An_empty_or_header_only_download_falls_back_to_the_built_in_table(string downloadedTable)
    {
        Settings.SetLanguageIso("en");
        _fixture.StoreDownloaded(LocalizationManager.MainFile, downloadedTable);
        // The descriptor has only a header as well, so the list of languages must also fall back
        // to the built-in one.
        _fixture.StoreDownloaded(LocalizationManager.DescriptorFile, "h\n");

        Assert.Equal("Retry", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
        Assert.Equal(["fa", "en"], _fixture.Manager.GetSupportedLanguages().Keys);
    }

    [Theory]
    [MemberData(nameof(DamagedTable.Cases), MemberType = typeof(DamagedTable))]
    public void A_damaged_downloaded_table_answers_from_the_built_in_copy_and_says_so(string _, byte[] damaged)
    {
        Settings.SetLanguageIso("en");
        // The file is in place before the first lookup, so no Reload is needed.
        File.WriteAllBytes(Path.Combine(_fixture.DataFolder, LocalizationManager.MainFile), damaged);

        Assert.Equal("Retry", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
        Assert.Equal("Could not connect", _fixture.Manager.GetLocalizedText("CLIENT_CONNECTION_FAILED"));
        Assert.Equal("There is no connection to the server. Check your internet and try again. (code B3)",
            _fixture.Manager.GetLocalizedFormatText("MESSAGEBOX_NO_CONNECTION_WITH_CODE", "B3"));
        // The fallback must not be silent: a warning has to name the table.
        Assert.Contains(_log.Lines, static l => l.Level == LogLevel.Warning && l.Line.Contains("'localization'", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_a_download_has_win_and_the_keys_it_lacks_come_from_the_built_in_copy_named_in_one_line()
    {
        Settings.SetLanguageIso("fa");
        _fixture.StoreDownloaded(LocalizationManager.DescriptorFile, FaFirst);
        // The download changes BUTTON_RETRY, adds HELLO, and gives BUTTON_OK a text for fa only.
        _fixture.StoreDownloaded(LocalizationManager.MainFile, "Key,fa,en\nBUTTON_RETRY,dobare,Again\nHELLO,salaam,hello\nBUTTON_OK,faqat-fa\n");

        Assert.Equal("dobare", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
        Assert.Equal("salaam", _fixture.Manager.GetLocalizedText("HELLO"));
        Assert.Equal("اتصال برقرار نشد", _fixture.Manager.GetLocalizedText("CLIENT_CONNECTION_FAILED"));
        _fixture.Manager.SetLanguage("en", selectedByPlayer: true);
        // Filling in works per language, not per row: the downloaded BUTTON_OK row has no en text,
        // so the built-in "OK" answers.
        Assert.Equal("OK", _fixture.Manager.GetLocalizedText("BUTTON_OK"));
        // Single also proves that the lacking keys share one log line and that switching the
        // language does not write it again.
        var line = Assert.Single(_log.Lines, static l => l.Line.Contains("lacks", StringComparison.Ordinal));
        // Works out the first key, in ordinal order, for which the download has no row; the line
        // must name it.
        var firstLacking = LanguagesData.BuiltInData.Keys.Where(static k => k is not ("BUTTON_RETRY" or "BUTTON_OK")).Order(StringComparer.Ordinal).First();
        Assert.Contains(firstLacking, line.Line, StringComparison.Ordinal);
        Assert.DoesNotContain("BUTTON_RETRY", line.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_downloaded_descriptor_with_its_own_column_order_still_reads_built_in_texts_by_language()
    {
        // The columns are swapped against the built-in table, where fa is 0 and en is 1. Reading
        // built-in texts with these indexes would return the other language.
        _fixture.StoreDownloaded(LocalizationManager.DescriptorFile, "h\nEnglish,en,0,false\nPersian,fa,1,true\n");
        Settings.SetLanguageIso("fa");

        Assert.Equal("تلاش دوباره", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
        _fixture.Manager.SetLanguage("en", selectedByPlayer: true);
        Assert.Equal("Retry", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
        // Using the built-in table because nothing was downloaded is normal, so it must not log
        // above Info.
        Assert.DoesNotContain(_log.Lines, static l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_downloaded_copy_with_a_byte_order_mark_replaces_the_built_in_one_at_the_next_reload()
    {
        Settings.SetLanguageIso("en");
        Assert.Equal("Retry", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));

        // The encoding writes a byte order mark at the start of the file, which the manager must
        // tolerate.
        File.WriteAllText(Path.Combine(_fixture.DataFolder, LocalizationManager.MainFile),
            "Key,fa,en\nBUTTON_RETRY,x,Again\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // The new file is on disk, but the loaded texts stay in use until Reload.
        Assert.Equal("Retry", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
        _fixture.Manager.Reload();

        Assert.Equal("Again", _fixture.Manager.GetLocalizedText("BUTTON_RETRY"));
    }

    [Fact]
    public void Bad_descriptor_rows_and_duplicates_are_skipped()
    {
        LocalizationManager.IsBuildForPersia = () => false;
        // The rows fail in turn on a missing column, an index that is no number, and a flag that
        // is neither true nor false. The last repeats en, and the first row for a code wins, as
        // does the first row for a key in the table.
        Downloaded(
            "h\nShort,xx,0\nBadIndex,yy,one,true\nBadFlag,zz,0,yes\nEnglish,en,1,false\nAgain,en,0,true\n",
            "Key,fa,en\nHELLO,a,first\nHELLO,b,second\n");

        Assert.Equal(["en"], _fixture.Manager.GetSupportedLanguages().Keys);
        Assert.Equal("English", _fixture.Manager.GetCurrentLanguage()!.FullName);
        Assert.Equal("first", _fixture.Manager.GetLocalizedText("HELLO"));
    }

    private void Downloaded(string descriptor, string table)
    {
        _fixture.StoreDownloaded(LocalizationManager.DescriptorFile, descriptor);
        _fixture.StoreDownloaded(LocalizationManager.MainFile, table);
        // Reload comes after both files are written, so the manager never pairs a new descriptor
        // with an old table.
        _fixture.Manager.Reload();
    }
}

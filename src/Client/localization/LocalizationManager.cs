using System.Globalization;
using System.Text;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Text;
using Backgammon.Protocol;
using Backgammon.Content.Localization;

namespace Backgammon.Client.Localization;

/// <summary>
/// Loads the language descriptor and the string table (a downloaded copy when there is a sound one, else the
/// built-in copy), chooses the language, sets the digit style and answers every text lookup of the game.
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>, ILocalizedTexts
{
    public const string DescriptorFile = "localizationDescriptor";
    public const string MainFile = "localization";
    public const string DefaultLanguageIso = "en";
    public const string PersianIso = "fa";
    public const string ArabicIso = "ar";

    // A damaged download must read as damaged, not as text with replacement characters in it.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // How many missing keys a log line names.
    private const int NamedMissingKeys = 5;

    /// <summary>Whether this build serves Persia; tests replace it.</summary>
    internal static Func<bool> IsBuildForPersia { get; set; } = ManagementInfo.IsBuildForPersia;

    /// <summary>Loads both tables anew and chooses the language; the loading scene runs it after each successful sync.</summary>
    public void Reload()
    {
        LanguagesData.LanguageMapping = LoadLastVersionDescriptorFile();
        LanguagesData.BuiltInData = BuiltInTexts.Load();
        LanguagesData.LocalizedData = LoadLastVersionLanguageFile();
        LanguagesData.UserSelectedLanguageIsoCode = Settings.GetLanguageIso();
        var stored = LanguagesData.UserSelectedLanguageIsoCode;
        if (stored.Length > 0 && LanguagesData.LanguageMapping.ContainsKey(stored))
        {
            SetLanguage(stored, true);
        }
        else
        {
            if (stored.Length > 0) Log.Warning($"The chosen language '{stored}' is no longer offered; the default language is used.");
            SetLanguage(DetectDefaultLanguage(), false);
        }
    }

    public string GetLocalizedText(string key)
    {
        EnsureLoaded();
        return TryGetText(key, out var text) ? text : "";
    }

    public string GetLocalizedFormatText(string key, params object?[] arg)
    {
        EnsureLoaded();
        if (string.IsNullOrEmpty(key)) return "[EMPTY]";
        if (!TryGetText(key, out var text)) return string.Format(CultureInfo.InvariantCulture, "[ERROR KEY {0}]", key);
        return SafeFormat.Format(text, arg ?? []);
    }

    public string GetLocalizedMarketName(Market market) => GetLocalizedText(market switch
    {
        Market.Myket => "MYKET_STORE",
        Market.CafeBazaar => "CAFEBAZAAR_STORE",
        _ => "GOOGLEPLAY_STORE",
    });

    /// <summary>Makes a language current and sets the digit style; the player's own choice is also stored.</summary>
    public void SetLanguage(string languageIsoCode, bool selectedByPlayer)
    {
        ArgumentNullException.ThrowIfNull(languageIsoCode);
        if (!LanguagesData.LanguageMapping.TryGetValue(languageIsoCode, out var language))
        {
            Log.Warning($"Language '{languageIsoCode}' is not offered; the current language stays.");
            return;
        }
        if (selectedByPlayer)
        {
            Settings.SetLanguageIso(languageIsoCode);
            LanguagesData.UserSelectedLanguageIsoCode = languageIsoCode;
        }
        LanguagesData.CurrentLanguge = language;
        TextServices.Digits = DigitStyleOf(languageIsoCode);
    }

    public IReadOnlyDictionary<string, Language> GetSupportedLanguages() => LanguagesData.LanguageMapping;

    public Language? GetCurrentLanguage() => LanguagesData.CurrentLanguge;

    public bool IsCurrentLanguageRightToLeft() => LanguagesData.CurrentLanguge?.IsRtl ?? false;

    public bool IsLanguageSelected() => LanguagesData.UserSelectedLanguageIsoCode.Length > 0;

    internal static DigitStyle DigitStyleOf(string isoCode) => isoCode switch
    {
        PersianIso => DigitStyle.Persian,
        ArabicIso => DigitStyle.ArabicIndic,
        _ => DigitStyle.Western,
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        Reload();
        TextLookup.Source = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(TextLookup.Source, this)) TextLookup.Source = null!;
        base.OnDestroy();
    }

    /// <summary>The stored copy when it is there and not empty, else the built-in one.</summary>
    internal static string LoadCsvFile(string filename)
    {
        var stored = StoredCopy(filename);
        return stored.Length > 0 ? stored : BuiltInLanguageFiles.Read(filename);
    }

    /// <summary>
    /// A downloaded descriptor that lists no usable language falls back to the built-in one, so a broken
    /// download never leaves the game without a language.
    /// </summary>
    internal static OrderedDictionary<string, Language> LoadLastVersionDescriptorFile()
    {
        var mapping = ParseDescriptor(LoadCsvFile(DescriptorFile));
        if (mapping.Count > 0) return mapping;
        Log.Warning($"The downloaded '{DescriptorFile}' lists no usable language; the built-in copy is used.");
        return ParseDescriptor(BuiltInLanguageFiles.Read(DescriptorFile));
    }

    /// <summary>
    /// The downloaded table; the keys it lacks (all of them when it is missing, empty or unreadable) are
    /// answered by the built-in one, so a broken download never leaves a screen without text.
    /// </summary>
    internal static Dictionary<string, string[]> LoadLastVersionLanguageFile()
    {
        var downloaded = StoredCopy(MainFile);
        var table = ParseTable(downloaded);
        if (downloaded.Length == 0) return table;
        var missing = LanguagesData.BuiltInData.Keys.Where(key => !table.ContainsKey(key)).Order(StringComparer.Ordinal).ToList();
        if (missing.Count > 0)
        {
            Log.Warning($"The downloaded '{MainFile}' lacks {missing.Count} of the game's {LanguagesData.BuiltInData.Count} keys "
                + $"(such as {string.Join(", ", missing.Take(NamedMissingKeys))}); their built-in texts are used.");
        }
        return table;
    }

    internal static string DetectDefaultLanguage()
    {
        var code = DefaultLanguageIso;
        if (IsBuildForPersia())
        {
            code = PersianIso;
            TextServices.Digits = DigitStyle.Persian;
        }
        var mapping = LanguagesData.LanguageMapping;
        if (mapping.ContainsKey(code) || mapping.Count == 0) return code;
        return mapping.Keys.First();
    }

    internal static OrderedDictionary<string, Language> ParseDescriptor(string text)
    {
        var mapping = new OrderedDictionary<string, Language>(StringComparer.Ordinal);
        foreach (var line in CsvHelper.SplitCsvToLines(text).Skip(1))
        {
            var cells = CsvHelper.SplitCsvLineToCells(line);
            if (cells.Count < 4
                || !int.TryParse(cells[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var column)
                || column < 0
                || !bool.TryParse(cells[3], out var rtl)
                || cells[1].Length == 0)
            {
                Log.Warning($"Language descriptor row skipped: \"{line}\"");
                continue;
            }
            if (!mapping.TryAdd(cells[1], new Language { FullName = cells[0], IsoCode = cells[1], MappingColumnIndex = column, IsRtl = rtl }))
                Log.Warning($"Language descriptor lists '{cells[1]}' twice; the first row is kept.");
        }
        return mapping;
    }

    internal static Dictionary<string, string[]> ParseTable(string text)
    {
        var table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var line in CsvHelper.SplitCsvToLines(text).Skip(1))
        {
            var cells = CsvHelper.SplitCsvLineToCells(line);
            if (cells[0].Length == 0) continue;
            if (!table.TryAdd(cells[0], cells.Skip(1).ToArray()))
                Log.Warning($"String table lists '{cells[0]}' twice; the first row is kept.");
        }
        return table;
    }

    private static void EnsureLoaded()
    {
        if (LanguagesData.LocalizedData.Count == 0 && LanguagesData.BuiltInData.Count == 0) throw new InvalidOperationException("no language loaded!");
    }

    private static bool TryGetText(string key, out string text)
    {
        text = "";
        if (string.IsNullOrEmpty(key) || LanguagesData.CurrentLanguge is not { } language) return false;
        if (LanguagesData.LocalizedData.TryGetValue(key, out var texts) && language.MappingColumnIndex < texts.Length)
        {
            text = texts[language.MappingColumnIndex];
            return true;
        }
        // A row cut short (the end of a truncated download) has no text here either.
        return LanguagesData.BuiltInData.TryGetText(key, language.IsoCode, out text);
    }

    private static string StoredCopy(string filename)
    {
        var path = Path.Combine(World.Current.Application.PersistentDataPath, filename);
        try
        {
            if (!File.Exists(path)) return "";
            // UTF-8 with a byte-order mark honoured and dropped.
            return File.ReadAllText(path, StrictUtf8);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning($"The downloaded '{filename}' is damaged (it is not UTF-8 text); the built-in copy is used.");
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The downloaded '{filename}' could not be read ({e.Message}); the built-in copy is used.");
            return "";
        }
    }
}

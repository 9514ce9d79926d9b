namespace Backgammon.Client.Localization;

/// <summary>The loaded tables, one set per process; replaced whole by every reload.</summary>
public static class LanguagesData
{
    /// <summary>The supported languages by ISO code, in descriptor order.</summary>
    public static IReadOnlyDictionary<string, Language> LanguageMapping { get; internal set; } = EmptyMapping;

    /// <summary>The downloaded string table: each key's texts, one per text column; empty when none is kept or it is unreadable.</summary>
    public static IReadOnlyDictionary<string, string[]> LocalizedData { get; internal set; } = new Dictionary<string, string[]>(StringComparer.Ordinal);

    /// <summary>The built-in table, answering the keys <see cref="LocalizedData"/> lacks.</summary>
    internal static BuiltInTexts BuiltInData { get; set; } = BuiltInTexts.Empty;

    /// <summary>The player's stored choice; empty when there is none.</summary>
    public static string UserSelectedLanguageIsoCode { get; internal set; } = "";

    /// <summary>The language in use; none while the descriptor lists no language.</summary>
    public static Language? CurrentLanguge { get; internal set; }

    private static OrderedDictionary<string, Language> EmptyMapping => new(StringComparer.Ordinal);

    internal static void ResetForTests()
    {
        LanguageMapping = EmptyMapping;
        LocalizedData = new Dictionary<string, string[]>(StringComparer.Ordinal);
        BuiltInData = BuiltInTexts.Empty;
        UserSelectedLanguageIsoCode = "";
        CurrentLanguge = null;
    }
}

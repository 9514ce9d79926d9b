using Backgammon.Content.Localization;

namespace Backgammon.Client.Localization;

/// <summary>
/// The string table that ships with the game, with its own descriptor. It answers every key the table in use
/// lacks, so a damaged or partial download never leaves a screen without text; texts are found by language
/// code because a downloaded descriptor may lay out its columns differently.
/// </summary>
internal sealed class BuiltInTexts(IReadOnlyDictionary<string, string[]> table, IReadOnlyDictionary<string, Language> languages)
{
    public static BuiltInTexts Empty { get; } = new(new Dictionary<string, string[]>(), new Dictionary<string, Language>());

    public int Count => table.Count;

    public IEnumerable<string> Keys => table.Keys;

    public static BuiltInTexts Load() => new(
        LocalizationManager.ParseTable(BuiltInLanguageFiles.Read(LocalizationManager.MainFile)),
        LocalizationManager.ParseDescriptor(BuiltInLanguageFiles.Read(LocalizationManager.DescriptorFile)));

    public bool TryGetText(string key, string isoCode, out string text)
    {
        text = "";
        if (!table.TryGetValue(key, out var texts) || !languages.TryGetValue(isoCode, out var language)) return false;
        if (language.MappingColumnIndex >= texts.Length) return false;
        text = texts[language.MappingColumnIndex];
        return true;
    }
}

namespace Backgammon.Client.Foundation;

/// <summary>The current language's texts by key, as the foundation services read them.</summary>
public interface ILocalizedTexts
{
    /// <summary>The text of a key; empty for an empty or absent key.</summary>
    string GetLocalizedText(string key);

    /// <summary>The text of a key filled with the arguments; "[EMPTY]" for an empty key, "[ERROR KEY key]" for an absent one.</summary>
    string GetLocalizedFormatText(string key, params object?[] arguments);
}

/// <summary>
/// Where the foundation services find the texts. The localization manager registers itself here; until a
/// table is loaded every key reads as absent.
/// </summary>
public static class LocalizedTexts
{
    public static ILocalizedTexts Current { get; set; } = new NoTable();

    internal static void ResetForTests() => Current = new NoTable();

    private sealed class NoTable : ILocalizedTexts
    {
        public string GetLocalizedText(string key) => "";

        public string GetLocalizedFormatText(string key, params object?[] arguments) =>
            string.IsNullOrEmpty(key) ? "[EMPTY]" : "[ERROR KEY " + key + "]";
    }
}

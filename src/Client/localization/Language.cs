namespace Backgammon.Client.Localization;

/// <summary>One supported language, a row of the language descriptor.</summary>
public sealed class Language
{
    /// <summary>The name shown in the language lists.</summary>
    public string FullName = "";

    /// <summary>The language's code ("fa", "en"), its key everywhere.</summary>
    public string IsoCode = "";

    /// <summary>Index of this language's text among the string table's text columns (0 is the first after the key).</summary>
    public int MappingColumnIndex;

    public bool IsRtl;
}

namespace Backgammon.Client.Foundation.Ui;

/// <summary>
/// The one seam between the foundation's screens and the localization tables. Until the tables are
/// installed the key itself is shown, followed by any arguments, so a screen is never blank.
/// </summary>
public static class TextLookup
{
    private static ILocalizedTexts _source = KeyTexts.Instance;

    public static ILocalizedTexts Source
    {
        get => _source;
        set => _source = value ?? KeyTexts.Instance;
    }

    public static string Text(string key) => _source.GetLocalizedText(key);

    public static string Format(string key, params object?[] args) => _source.GetLocalizedFormatText(key, args);

    private sealed class KeyTexts : ILocalizedTexts
    {
        public static readonly KeyTexts Instance = new();

        public string GetLocalizedText(string key) => key ?? string.Empty;

        public string GetLocalizedFormatText(string key, params object?[] args)
        {
            if (args.Length == 0) return key ?? string.Empty;
            var placeholders = string.Join(" ", Enumerable.Range(0, args.Length).Select(static i => "{" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}"));
            return SafeFormat.Format(key + " " + placeholders, args);
        }
    }
}

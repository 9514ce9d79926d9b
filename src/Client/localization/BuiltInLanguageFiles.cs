namespace Backgammon.Client.Localization;

/// <summary>The localization files that ship inside the game, under the resource names "Lang/" + file name.</summary>
internal static class BuiltInLanguageFiles
{
    public static string Read(string filename)
    {
        using var stream = typeof(BuiltInLanguageFiles).Assembly.GetManifestResourceStream("Lang/" + filename);
        if (stream is null) return "";
        using var reader = new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

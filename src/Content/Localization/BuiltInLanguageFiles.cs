namespace Backgammon.Content.Localization;

/// <summary>The localization files that ship inside the game, under the resource names "Lang/" + file name.</summary>
public static class BuiltInLanguageFiles
{
    /// <summary>The file's text, or "" when the game ships no such file.</summary>
    public static string Read(string filename)
    {
        using var stream = Open(filename);
        if (stream is null) return "";
        using var reader = new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file's bytes as shipped, or null when the game ships no such file.</summary>
    public static byte[]? ReadBytes(string filename)
    {
        using var stream = Open(filename);
        if (stream is null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static Stream? Open(string filename) =>
        typeof(BuiltInLanguageFiles).Assembly.GetManifestResourceStream("Lang/" + filename);
}

using System.Text;
using Backgammon.Content.Configurations;

namespace Backgammon.Content.LiveContent;

/// <summary>
/// The readable files of a content folder ("boardsConfiguration.json", "localization.csv") and the check a
/// configuration file must pass before it is published: the game reads it into its own record.
/// </summary>
public static class ContentSource
{
    /// <summary>The readable file of a live-content file's local name.</summary>
    public static string FileNameOf(string name) => name + (LiveContentFiles.IsPlainText(name) ? ".csv" : ".json");

    /// <summary>The source's text as UTF-8, a leading byte-order mark dropped.</summary>
    public static string Text(byte[] source)
    {
        using var reader = new StreamReader(new MemoryStream(source), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Reads a configuration file's text into the record the game reads it into.</summary>
    /// <exception cref="ContentPackException">The text does not read as that record; the message names the file.</exception>
    public static object Check(string name, string text)
    {
        var recordType = ConfigurationRecords.RecordOf(name)
                         ?? throw new ContentPackException($"{FileNameOf(name)}: no configuration file has that name");
        if (!ConfigurationRecords.TryRead(text, recordType, out var record, out var error))
            throw new ContentPackException($"{FileNameOf(name)}: {error}");
        return record;
    }

    /// <summary>Reads and checks one configuration file of a content folder.</summary>
    /// <exception cref="ContentPackException">The file is missing, unreadable or does not read as its record.</exception>
    public static T Read<T>(string contentFolder, string name) where T : class
    {
        var path = Path.Combine(contentFolder, FileNameOf(name));
        byte[] source;
        try
        {
            source = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentPackException($"{FileNameOf(name)}: {Unreadable(e)}", e);
        }
        return Check(name, Text(source)) as T
               ?? throw new ContentPackException($"{FileNameOf(name)}: it is not read as {typeof(T).Name}");
    }

    /// <summary>Why a source file could not be read.</summary>
    internal static string Unreadable(Exception e) =>
        e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message;
}

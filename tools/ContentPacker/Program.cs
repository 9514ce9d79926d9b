/*
 * Parses command-line options into a dictionary, then either prints one published file or packs a
 * content folder and writes the result out. Opening is checked first, so it wins when options for
 * both modes are given. Results go to standard output with exit code 0; usage mistakes and the
 * expected failures go to standard error with exit code 1.
 */
using Backgammon.Content;
using Backgammon.Content.LiveContent;

const string Usage = """
    Packs the readable content files into what the content server publishes, or opens a published file.

      ContentPacker --content FOLDER --out FOLDER [--key KEY]   encrypt, hash and write "liveOps" and "name_hash" files
      ContentPacker --open FILE [--key KEY]                     print a published file's plain text

    KEY defaults to the build's content key.
    """;

var options = new Dictionary<string, string>(StringComparer.Ordinal);
for (var i = 0; i < args.Length; i++)
{
    if (args[i] is "--help" or "-h")
    {
        Console.WriteLine(Usage);
        return 0;
    }
    if (args[i] is not ("--content" or "--out" or "--key" or "--open") || i + 1 >= args.Length)
    {
        Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
        Console.Error.WriteLine(Usage);
        return 1;
    }
    // Advances past the value as well, so a value is never read as an option. A repeated option
    // keeps its last value.
    options[args[i]] = args[++i];
}

var key = options.GetValueOrDefault("--key") ?? ContentKey.LocalDefault;
try
{
    if (options.TryGetValue("--open", out var file))
    {
        var text = File.ReadAllText(file);
        var name = Path.GetFileName(file);
        // Files whose names start with "localization" are printed as they are; other files are
        // decrypted with the key first.
        Console.WriteLine(name.StartsWith("localization", StringComparison.Ordinal) ? text : Crypto.DecryptStringAES(key, text));
        return 0;
    }
    if (!options.TryGetValue("--content", out var content) || !options.TryGetValue("--out", out var output))
    {
        Console.Error.WriteLine(Usage);
        return 1;
    }
    var packed = ContentPacker.Pack(content, key);
    // Reached only once Pack has returned, so a packing error skips this write.
    ContentPacker.WriteTo(packed, output);
    // Ordinal sorting keeps the listing in the same order whatever the machine's culture.
    foreach (var name in packed.Files.Keys.Order(StringComparer.Ordinal)) Console.WriteLine(name);
    return 0;
}
catch (Exception e) when (e is ContentPackException or IOException or UnauthorizedAccessException
                              or FormatException or System.Security.Cryptography.CryptographicException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

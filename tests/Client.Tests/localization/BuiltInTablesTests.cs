/*
 * Checks the built-in string table against three things: the keys the source code uses, the titles
 * the local server's content names, and its own rows across languages. Keys in code are found by
 * running regular expressions over the C# files under src, so these tests need the repository
 * around the test output, which RepositoryRoot finds. The table and the descriptor are parsed once
 * into static fields that the tests only read. The scan itself is tested on small snippets through
 * KeysUsedIn, the same method that the full check uses.
 */
using System.Text.RegularExpressions;
using Backgammon.Client.Localization;
using Backgammon.Content.Localization;

namespace Backgammon.Client.Tests.Localization;

/// <summary>The tables that ship with the game cover every key the code asks for, in both languages.</summary>
public sealed partial class BuiltInTablesTests
{
    // Environment variables look like keys too.
    private static readonly string[] NotKeys = ["SDL_", "ALSOFT_", "DBUS_", "XDG_", "DOTNET_", "BACKGAMMON_", "ASPNETCORE_"];

    /// <summary>
    /// Maps a key to its texts without the key column, so index 0 is the first language column.
    /// </summary>
    private static readonly Dictionary<string, string[]> Table =
        LocalizationManager.ParseTable(BuiltInLanguageFiles.Read(LocalizationManager.MainFile));

    private static readonly IReadOnlyDictionary<string, Language> Languages =
        LocalizationManager.ParseDescriptor(BuiltInLanguageFiles.Read(LocalizationManager.DescriptorFile));

    [Fact]
    public void The_descriptor_offers_persian_right_to_left_and_english_left_to_right()
    {
        // The order is checked too, since the manager falls back to the first language of a
        // descriptor.
        Assert.Equal(["fa", "en"], Languages.Keys);
        Assert.True(Languages["fa"].IsRtl);
        Assert.False(Languages["en"].IsRtl);
        Assert.Equal([0, 1], Languages.Values.Select(static l => l.MappingColumnIndex));
    }

    [Fact]
    public void Every_key_the_code_uses_has_a_text_in_every_language()
    {
        var used = KeysUsedByTheCode();
        // Guards against a scan that finds nothing, which would leave the check below with nothing
        // to fail on.
        Assert.NotEmpty(used);
        // A key is covered by a row of its own or by rows that extend it with "_": LOADING_TIP
        // would be covered by a row named LOADING_TIP_1.
        var missing = used
            .Where(static key => !Table.ContainsKey(key) && !Table.Keys.Any(k => k.StartsWith(key + "_", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, "Keys missing from the built-in table: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_title_the_local_servers_content_names_has_a_text()
    {
        var content = Path.Combine(RepositoryRoot(), "src", "LocalServer", "content");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(content, "*.json"))
        {
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            CollectTitles(json.RootElement, Path.GetFileNameWithoutExtension(file), keys);
        }
        // One known title proves that the walk really collected names from the boards file.
        Assert.Contains("BOARD_TITLE_EDUCATIONAL", keys);
        var missing = keys.Where(static k => !Table.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "Content titles missing from the built-in table: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_row_has_a_text_per_language_with_the_same_placeholders()
    {
        // Faults are gathered over the whole table, so one run reports them all.
        var faults = new List<string>();
        foreach (var (key, texts) in Table)
        {
            // Rows with a missing or blank text stop here, because comparing placeholders with an
            // absent text would only add noise.
            if (texts.Length < Languages.Count || texts.Any(string.IsNullOrWhiteSpace))
            {
                faults.Add(key + ": a language has no text");
                continue;
            }
            // Only the set of placeholder numbers must agree, not their order or repetition: "{1}
            // of {0}" and "{0}: {1}" both give "0,1".
            var placeholders = texts.Select(static t => string.Join(",", Placeholders(t))).Distinct().ToList();
            if (placeholders.Count != 1) faults.Add(key + ": placeholders differ (" + string.Join(" / ", placeholders) + ")");
            // A text with "|" is a list, and every language must have as many entries: "a|b|c"
            // splits into 3, so a translation "x|y" is a fault.
            if (texts.Any(static t => t.Contains('|')) && texts.Select(static t => t.Split('|').Length).Distinct().Count() != 1)
                faults.Add(key + ": lists of different lengths");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Boards and skins are titled by name ("BOARD_TITLE_" / "VIRTUAL_ITEM_" + the name in upper case), packs by
    // "TitleKey", chat presets by their "Key".
    private static void CollectTitles(System.Text.Json.JsonElement element, string file, HashSet<string> keys)
    {
        switch (element.ValueKind)
        {
            case System.Text.Json.JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // Strings are the leaves of the walk. Other values recurse, and numbers,
                    // booleans and nulls match no case and end there.
                    if (property.Value.ValueKind == System.Text.Json.JsonValueKind.String)
                    {
                        var value = property.Value.GetString()!;
                        // TitleKey counts in any file, while Key and Name count only in the files
                        // named here. Upper-casing is invariant, so a machine's culture cannot
                        // change the key; a Turkish one would turn "i" into a dotted capital.
                        if (property.NameEquals("TitleKey")) keys.Add(value);
                        else if (property.NameEquals("Key") && file == "chatConfiguration") keys.Add(value);
                        else if (property.NameEquals("Name") && file == "boardsConfiguration") keys.Add("BOARD_TITLE_" + value.ToUpperInvariant());
                        else if (property.NameEquals("Name") && file == "virtualItemsConfiguration") keys.Add("VIRTUAL_ITEM_" + value.ToUpperInvariant());
                    }
                    else
                    {
                        CollectTitles(property.Value, file, keys);
                    }
                }
                break;
            case System.Text.Json.JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) CollectTitles(item, file, keys);
                break;
        }
    }

    /// <summary>
    /// Gives each number once in rising order, so "{1:N0} {0} {1}" yields 0, 1.
    /// </summary>
    private static IEnumerable<int> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(static m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order();

    /// <summary>
    /// An empty expected value means that no key may be found. "SDL2" is shaped like a one-word key
    /// but never reaches a text lookup, "B3" is only a format argument, "BOARD_TITLE_" is a prefix,
    /// and "Splash" is not in upper case.
    /// </summary>
    [Theory]
    [InlineData("const string PercentageKey = \"PERCENTAGE\"; x = TextLookup.Format(PercentageKey, 5);", "PERCENTAGE")]
    [InlineData("public const string TipsKey = \"LOADING_TIP\"; TextLookup.Text(Tips.TipsKey);", "LOADING_TIP")]
    [InlineData("x = Manager.GetLocalizedText(\"QUESTION\");", "QUESTION")]
    [InlineData("const string Code = \"B3\"; GetLocalizedFormatText(\"NO_LINE\", Code);", "NO_LINE")]
    [InlineData("const string Library = \"SDL2\"; Load(Library);", "")]
    [InlineData("const string Prefix = \"BOARD_TITLE_\"; TextLookup.Text(Prefix + name);", "")]
    [InlineData("const string Name = \"Splash\"; TextLookup.Text(Name);", "")]
    public void The_scan_finds_keys_named_directly_or_through_constants_and_nothing_else(string source, string expected)
    {
        var keys = KeysUsedIn(source).ToList();

        Assert.Equal(expected.Length == 0 ? [] : expected.Split(' '), keys);
    }

    private static HashSet<string> KeysUsedByTheCode()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var sources = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output is skipped, so generated sources do not add keys.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            sources.Add(File.ReadAllText(file));
        }
        // Constants are declared in one file and often looked up in another, so the whole code base is one text.
        keys.UnionWith(KeysUsedIn(string.Join("\n", sources)));
        return keys;
    }

    /// <summary>
    /// Literals shaped like multi-word keys anywhere, literals passed straight to a text lookup, and the values
    /// of key-shaped constants whose name is passed to a text lookup.
    /// </summary>
    private static IEnumerable<string> KeysUsedIn(string source)
    {
        // Three passes feed one set: multi-word literals anywhere, literals given to a lookup, and
        // constants given to a lookup. One-word keys such as "QUESTION" need the last two, since
        // any upper-case word would otherwise count.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (System.Text.RegularExpressions.Match match in KeyLiteral().Matches(source))
        {
            var key = match.Groups[1].Value;
            // A literal ending in "_" begins keys named after content (board and skin names).
            if (key.EndsWith('_') || NotKeys.Any(p => key.StartsWith(p, StringComparison.Ordinal))) continue;
            keys.Add(key);
        }
        // Only the last part of a qualified name is kept, so constants are matched by bare name:
        // if two classes declare the same constant name and one is looked up, the values of both
        // count.
        var looked = LookupArgument().Matches(source).Select(static m => m.Groups["name"].Value).ToHashSet(StringComparer.Ordinal);
        foreach (System.Text.RegularExpressions.Match match in LookupLiteral().Matches(source)) keys.Add(match.Groups[1].Value);
        foreach (System.Text.RegularExpressions.Match match in KeyConstant().Matches(source))
            if (looked.Contains(match.Groups["name"].Value)) keys.Add(match.Groups["value"].Value);
        return keys.Order(StringComparer.Ordinal);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder to the first folder holding the solution file; Parent
        // is null above the drive's root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Backgammon.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// At least one "_" part is required, so "BUTTON_OK" matches and "OK" does not. The optional
    /// final "_" lets prefixes match too, and KeysUsedIn then drops them.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+_?)\"")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// Shared start of the two lookup patterns, ending just after the opening bracket. It must be a
    /// constant, because attribute arguments are built from it.
    /// </summary>
    private const string Lookup = @"(?:TextLookup\.(?:Text|Format)|GetLocalized(?:Format)?Text)\(\s*";

    // The first argument of a lookup, when it is a plain or qualified name (Tips.TipsKey counts as TipsKey).
    [GeneratedRegex(Lookup + @"(?:[A-Za-z_]\w*\.)*(?<name>[A-Za-z_]\w*)\s*[,)]")]
    private static partial Regex LookupArgument();

    /// <summary>
    /// Unlike KeyLiteral this accepts one-word keys, as the lookup call around the literal already
    /// shows that it is a key.
    /// </summary>
    [GeneratedRegex(Lookup + "\"([A-Z][A-Z0-9]*(?:_[A-Z0-9]+)*)\"")]
    private static partial Regex LookupLiteral();

    /// <summary>
    /// The value must have the shape of a key, so a constant such as "Splash" is ignored even when
    /// its name is passed to a lookup.
    /// </summary>
    [GeneratedRegex(@"const\s+string\s+(?<name>[A-Za-z_]\w*)\s*=\s*""(?<value>[A-Z][A-Z0-9]*(?:_[A-Z0-9]+)*)""\s*;")]
    private static partial Regex KeyConstant();

    /// <summary>
    /// Captures the number alone and allows a format after it: both {0} and {0:N0} give 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?::[^}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}

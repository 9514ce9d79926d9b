namespace Backgammon.Engine.Text;

/// <summary>Paired brackets and mirrored glyphs for right-to-left runs.</summary>
internal static class BidiBrackets
{
    private static readonly Dictionary<char, char> Mirrors = Build(
        "()", "[]", "{}", "<>", "\u00AB\u00BB", "\u2039\u203A", "\u2045\u2046", "\u207D\u207E", "\u208D\u208E",
        "\u2264\u2265", "\u226A\u226B", "\u27E8\u27E9", "\u27E6\u27E7", "\u2983\u2984", "\u3008\u3009", "\u300A\u300B",
        "\u300C\u300D", "\u300E\u300F", "\u3010\u3011", "\u3014\u3015", "\uFF08\uFF09", "\uFF1C\uFF1E", "\uFF3B\uFF3D",
        "\uFF5B\uFF5D");

    // The pairs that the bracket rule matches; quotation marks and comparison signs only mirror.
    private static readonly Dictionary<char, char> Openers = new()
    {
        ['('] = ')', ['['] = ']', ['{'] = '}', ['\u2045'] = '\u2046', ['\u207D'] = '\u207E', ['\u208D'] = '\u208E',
        ['\u27E8'] = '\u27E9', ['\u27E6'] = '\u27E7', ['\u2983'] = '\u2984', ['\u3008'] = '\u3009', ['\u300A'] = '\u300B',
        ['\u300C'] = '\u300D', ['\u300E'] = '\u300F', ['\u3010'] = '\u3011', ['\u3014'] = '\u3015', ['\uFF08'] = '\uFF09',
        ['\uFF3B'] = '\uFF3D', ['\uFF5B'] = '\uFF5D',
    };

    private static readonly HashSet<char> Closers = Openers.Values.ToHashSet();

    public static char Mirror(char c) => Mirrors.TryGetValue(c, out var mirrored) ? mirrored : c;

    /// <summary>The closing bracket that pairs with <paramref name="c"/>, or '\0' when it opens nothing.</summary>
    public static char ClosingFor(char c) => Openers.TryGetValue(c, out var closing) ? closing : '\0';

    public static bool IsClosing(char c) => Closers.Contains(c);

    private static Dictionary<char, char> Build(params string[] pairs)
    {
        var map = new Dictionary<char, char>();
        foreach (var pair in pairs)
        {
            map[pair[0]] = pair[1];
            map[pair[1]] = pair[0];
        }

        return map;
    }
}

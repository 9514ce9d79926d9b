using System.Text;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.Tests.Text;

/// <summary>Turns shaped visual text back into base letters (ligatures into their letters in visual order), so
/// expected display strings can be written as plain letters.</summary>
internal static class Unshaped
{
    private static readonly Dictionary<char, string> Bases = Build();

    public static string Of(string visual)
    {
        var builder = new StringBuilder();
        foreach (var c in visual)
            builder.Append(Bases.TryGetValue(c, out var letters) ? letters : c.ToString());
        return builder.ToString();
    }

    /// <summary>A right-to-left run as it appears on screen: its characters reversed.</summary>
    public static string Rtl(string logical)
    {
        var chars = logical.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    private static Dictionary<char, string> Build()
    {
        var map = new Dictionary<char, string>();
        for (var c = '\u0600'; c <= '\u06FF'; c++)
        {
            foreach (var form in new[] { ArabicForms.Final(c), ArabicForms.Initial(c), ArabicForms.Medial(c) })
            {
                if (form != '\0')
                    map[form] = c.ToString();
            }
        }

        foreach (var alef in "\u0622\u0623\u0625\u0627")
        {
            map[ArabicForms.LamAlef(alef, final: false)] = alef + "\u0644";
            map[ArabicForms.LamAlef(alef, final: true)] = alef + "\u0644";
        }

        map['\uFDF2'] = Rtl("\u0627\u0644\u0644\u0647");
        return map;
    }
}

using System.Globalization;

namespace Backgammon.Engine.Text;

/// <summary>How a character connects to its neighbours in cursive scripts.</summary>
internal enum JoiningType : byte
{
    /// <summary>Joins neither side: spaces, digits, hamza, ZWNJ.</summary>
    NonJoining,

    /// <summary>Joins the letter before it only (alef, dal, reh, zain, jeh, waw).</summary>
    Right,

    /// <summary>Joins both sides.</summary>
    Dual,

    /// <summary>Makes its neighbours join without a form of its own: tatweel, ZWJ.</summary>
    JoinCausing,

    /// <summary>Ignored for joining: harakat and other marks, and format controls such as direction marks.</summary>
    Transparent,
}

/// <summary>
/// Joining classes and contextual presentation forms of the Arabic letters used in Persian and Arabic. The
/// isolated form is the base letter itself, whose glyph fonts draw isolated.
/// </summary>
internal static class ArabicForms
{
    private const char Lam = '\u0644';

    private static readonly (char Final, char Initial, char Medial)[] Forms = new (char, char, char)[0x100];
    private static readonly JoiningType[] Joining = new JoiningType[0x100];

    static ArabicForms()
    {
        Dual('\u0626', '\uFE8A', '\uFE8B', '\uFE8C');
        Dual('\u0628', '\uFE90', '\uFE91', '\uFE92');
        Dual('\u062A', '\uFE96', '\uFE97', '\uFE98');
        Dual('\u062B', '\uFE9A', '\uFE9B', '\uFE9C');
        Dual('\u062C', '\uFE9E', '\uFE9F', '\uFEA0');
        Dual('\u062D', '\uFEA2', '\uFEA3', '\uFEA4');
        Dual('\u062E', '\uFEA6', '\uFEA7', '\uFEA8');
        Dual('\u0633', '\uFEB2', '\uFEB3', '\uFEB4');
        Dual('\u0634', '\uFEB6', '\uFEB7', '\uFEB8');
        Dual('\u0635', '\uFEBA', '\uFEBB', '\uFEBC');
        Dual('\u0636', '\uFEBE', '\uFEBF', '\uFEC0');
        Dual('\u0637', '\uFEC2', '\uFEC3', '\uFEC4');
        Dual('\u0638', '\uFEC6', '\uFEC7', '\uFEC8');
        Dual('\u0639', '\uFECA', '\uFECB', '\uFECC');
        Dual('\u063A', '\uFECE', '\uFECF', '\uFED0');
        Dual('\u0641', '\uFED2', '\uFED3', '\uFED4');
        Dual('\u0642', '\uFED6', '\uFED7', '\uFED8');
        Dual('\u0643', '\uFEDA', '\uFEDB', '\uFEDC');
        Dual('\u0644', '\uFEDE', '\uFEDF', '\uFEE0');
        Dual('\u0645', '\uFEE2', '\uFEE3', '\uFEE4');
        Dual('\u0646', '\uFEE6', '\uFEE7', '\uFEE8');
        Dual('\u0647', '\uFEEA', '\uFEEB', '\uFEEC');
        Dual('\u0649', '\uFEF0', '\uFBE8', '\uFBE9');
        Dual('\u064A', '\uFEF2', '\uFEF3', '\uFEF4');
        Dual('\u0679', '\uFB67', '\uFB68', '\uFB69');
        Dual('\u067E', '\uFB57', '\uFB58', '\uFB59');
        Dual('\u0686', '\uFB7B', '\uFB7C', '\uFB7D');
        Dual('\u06A4', '\uFB6B', '\uFB6C', '\uFB6D');
        Dual('\u06A9', '\uFB8F', '\uFB90', '\uFB91');
        Dual('\u06AD', '\uFBD4', '\uFBD5', '\uFBD6');
        Dual('\u06AF', '\uFB93', '\uFB94', '\uFB95');
        Dual('\u06BE', '\uFBAB', '\uFBAC', '\uFBAD');
        Dual('\u06C1', '\uFBA7', '\uFBA8', '\uFBA9');
        Dual('\u06CC', '\uFBFD', '\uFBFE', '\uFBFF');
        Dual('\u06D0', '\uFBE5', '\uFBE6', '\uFBE7');

        RightJoining('\u0622', '\uFE82');
        RightJoining('\u0623', '\uFE84');
        RightJoining('\u0624', '\uFE86');
        RightJoining('\u0625', '\uFE88');
        RightJoining('\u0627', '\uFE8E');
        RightJoining('\u0629', '\uFE94');
        RightJoining('\u062F', '\uFEAA');
        RightJoining('\u0630', '\uFEAC');
        RightJoining('\u0631', '\uFEAE');
        RightJoining('\u0632', '\uFEB0');
        RightJoining('\u0648', '\uFEEE');
        RightJoining('\u0671', '\uFB51');
        RightJoining('\u0688', '\uFB89');
        RightJoining('\u0691', '\uFB8D');
        RightJoining('\u0698', '\uFB8B');
        RightJoining('\u06BA', '\uFB9F');
        RightJoining('\u06C0', '\uFBA5');
        RightJoining('\u06C6', '\uFBDA');
        RightJoining('\u06C7', '\uFBD8');
        RightJoining('\u06C8', '\uFBDC');
        RightJoining('\u06C9', '\uFBE3');
        RightJoining('\u06CB', '\uFBDF');
        RightJoining('\u06D2', '\uFBAF');
        RightJoining('\u06D3', '\uFBB1');

        // Letters without presentation forms still join in Unicode, but drawn alone they would leave their
        // neighbours' joins hanging, so they stay non-joining here.
        Joining[0x40] = JoiningType.JoinCausing;
        for (var c = 0x0610; c <= 0x061A; c++)
            Joining[c - 0x0600] = JoiningType.Transparent;
        for (var c = 0x064B; c <= 0x065F; c++)
            Joining[c - 0x0600] = JoiningType.Transparent;
        Joining[0x70] = JoiningType.Transparent;
        for (var c = 0x06D6; c <= 0x06ED; c++)
        {
            if (c is not (0x06DD or 0x06DE or 0x06E5 or 0x06E6 or 0x06E9))
                Joining[c - 0x0600] = JoiningType.Transparent;
        }
    }

    public static JoiningType GetJoiningType(char c) => c switch
    {
        >= '\u0600' and <= '\u06FF' => Joining[c - 0x0600],
        '\u200C' => JoiningType.NonJoining,
        '\u200D' => JoiningType.JoinCausing,
        _ => char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.Format
            ? JoiningType.Transparent
            : JoiningType.NonJoining,
    };

    public static char Final(char c) => c is >= '\u0600' and <= '\u06FF' ? Forms[c - 0x0600].Final : '\0';

    public static char Initial(char c) => c is >= '\u0600' and <= '\u06FF' ? Forms[c - 0x0600].Initial : '\0';

    public static char Medial(char c) => c is >= '\u0600' and <= '\u06FF' ? Forms[c - 0x0600].Medial : '\0';

    public static bool IsLam(char c) => c == Lam;

    /// <summary>The lam-alef ligature for lam followed by <paramref name="alef"/>, or '\0' when it makes none.</summary>
    public static char LamAlef(char alef, bool final) => alef switch
    {
        '\u0622' => final ? '\uFEF6' : '\uFEF5',
        '\u0623' => final ? '\uFEF8' : '\uFEF7',
        '\u0625' => final ? '\uFEFA' : '\uFEF9',
        '\u0627' => final ? '\uFEFC' : '\uFEFB',
        _ => '\0',
    };

    /// <summary>
    /// The precomposed letter for a letter followed by a combining hamza or madda, as typed on Persian
    /// keyboards (heh with hamza above for ezafe), or '\0' when the pair does not compose.
    /// </summary>
    public static char Compose(char letter, char mark) => (letter, mark) switch
    {
        ('\u0627', '\u0653') => '\u0622',
        ('\u0627', '\u0654') => '\u0623',
        ('\u0627', '\u0655') => '\u0625',
        ('\u0648', '\u0654') => '\u0624',
        ('\u064A', '\u0654') => '\u0626',
        ('\u0647', '\u0654') => '\u06C0',
        ('\u06D5', '\u0654') => '\u06C0',
        ('\u06C1', '\u0654') => '\u06C2',
        ('\u06D2', '\u0654') => '\u06D3',
        _ => '\0',
    };

    private static void Dual(char letter, char final, char initial, char medial)
    {
        Forms[letter - 0x0600] = (final, initial, medial);
        Joining[letter - 0x0600] = JoiningType.Dual;
    }

    private static void RightJoining(char letter, char final)
    {
        Forms[letter - 0x0600] = (final, '\0', '\0');
        Joining[letter - 0x0600] = JoiningType.Right;
    }
}

/*
 * Gives each code point one bidirectional type, which BidiResolver uses as the starting point for
 * embedding levels. Get works from the specific to the general: explicit code points first, then
 * the Unicode category for marks and currency signs, then the script ranges of GetRightToLeft, and
 * last a fallback by category. The order of these stages matters, because a later stage would give
 * many of the earlier characters a different answer. No state is kept between calls.
 */
using System.Globalization;

namespace Backgammon.Engine.Text;

/// <summary>Bidirectional character types, the subset this engine's reordering distinguishes.</summary>
internal enum BidiClass : byte
{
    L,
    R,
    /// <summary>
    /// Differs from R in that digits following it become AN; BidiResolver.ResolveWeak rewrites it
    /// as R once that is done.
    /// </summary>
    AL,
    EN,
    ES,
    ET,
    AN,
    CS,
    NSM,
    BN,
    B,
    /// <summary>
    /// BidiReorder puts this type back at the paragraph level, along with whitespace directly
    /// before it.
    /// </summary>
    S,
    WS,
    ON,
}

/// <summary>Bidi types of characters, from Unicode ranges and categories (the runtime does not expose them).</summary>
internal static class BidiClasses
{
    public static BidiClass Get(int codePoint)
    {
        switch (codePoint)
        {
            // U+06F0 to U+06F9 count as EN like ASCII digits, while U+0660 to U+0669 become AN
            // further down. Both ranges lie inside an AL range of GetRightToLeft, so they must be
            // caught in this switch.
            case >= '0' and <= '9':
            case >= 0x06F0 and <= 0x06F9:
            case 0x00B2 or 0x00B3 or 0x00B9:
            case >= 0x2070 and <= 0x2079 when codePoint is not (0x2071 or 0x2072 or 0x2073):
            case >= 0x2080 and <= 0x2089:
            case >= 0xFF10 and <= 0xFF19:
                return BidiClass.EN;
            case '+' or '-' or 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x0609 or 0x060A or 0x066A or 0x2030 or 0x2031 or 0x2032
                or 0x2033 or 0x2034 or 0x212E or 0x2213 or 0xFE5F or 0xFE69 or 0xFE6A or 0xFF03 or 0xFF04 or 0xFF05:
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55
                or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A:
                return BidiClass.CS;
            case >= 0x0600 and <= 0x0605:
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C or 0x06DD or 0x08E2:
                return BidiClass.AN;
            case '\t' or 0x0B or 0x1F:
                return BidiClass.S;
            // U+0085 also lies in the BN range at the end of the switch, so this case has to come
            // before it.
            case '\n' or '\r' or 0x1C or 0x1D or 0x1E or 0x85 or 0x2029:
                return BidiClass.B;
            case ' ' or 0x0C or 0x1680 or (>= 0x2000 and <= 0x200A) or 0x2028 or 0x205F or 0x3000:
                return BidiClass.WS;
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C:
                return BidiClass.AL;

            // Explicit embeddings and isolates are not honoured; they are ignored like other format characters.
            case <= 0x08 or (>= 0x0E and <= 0x1B) or (>= 0x7F and <= 0x9F) or 0x00AD or 0x180E or (>= 0x200B and <= 0x200D)
                or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or 0xFEFF:
                return BidiClass.BN;
        }

        var category = codePoint <= 0xFFFF
            ? CharUnicodeInfo.GetUnicodeCategory((char)codePoint)
            : CharUnicodeInfo.GetUnicodeCategory(codePoint);
        // Marks are tested before the script ranges: U+05B0, a Hebrew point, would otherwise come
        // out as R instead of following its base letter.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (category is UnicodeCategory.CurrencySymbol)
            return BidiClass.ET;
        var rightToLeft = GetRightToLeft(codePoint);
        // Format characters and unassigned code points inside a right-to-left range skip the
        // script answer and end as BN and ON below; a letter such as U+05D0 returns R here.
        if (rightToLeft != BidiClass.L && category is not (UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned))
            return rightToLeft;
        // An unpaired surrogate matches no listed category and so becomes ON.
        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse
                => BidiClass.L,
            UnicodeCategory.Format => BidiClass.BN,
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            _ => BidiClass.ON,
        };
    }

    /// <summary>R or AL for code points of right-to-left scripts, otherwise L (meaning "not right to left").</summary>
    private static BidiClass GetRightToLeft(int codePoint) => codePoint switch
    {
        >= 0x0590 and <= 0x05FF => BidiClass.R,
        >= 0x0600 and <= 0x07BF => BidiClass.AL,
        >= 0x07C0 and <= 0x085F => BidiClass.R,
        >= 0x0860 and <= 0x08FF => BidiClass.AL,
        >= 0xFB1D and <= 0xFB4F => BidiClass.R,
        >= 0xFB50 and <= 0xFDFF => BidiClass.AL,
        >= 0xFE70 and <= 0xFEFE => BidiClass.AL,
        >= 0x10800 and <= 0x10CFF => BidiClass.R,
        >= 0x10D00 and <= 0x10D3F => BidiClass.AL,
        >= 0x10E60 and <= 0x10EFF => BidiClass.R,
        >= 0x10F00 and <= 0x10F2F => BidiClass.R,
        >= 0x10F30 and <= 0x10F6F => BidiClass.AL,
        >= 0x1E800 and <= 0x1EC6F => BidiClass.R,
        >= 0x1EC70 and <= 0x1ECBF => BidiClass.AL,
        >= 0x1ED00 and <= 0x1ED4F => BidiClass.AL,
        >= 0x1EE00 and <= 0x1EEFF => BidiClass.AL,
        _ => BidiClass.L,
    };
}

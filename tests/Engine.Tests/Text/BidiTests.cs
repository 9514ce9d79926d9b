/*
 * Checks the order in which mixed Arabic and Latin text is drawn, from logical strings to the
 * visual ones RtlText.ToVisual returns. Expected values are put together from left-to-right pieces
 * and Rtl pieces, and Arabic results pass through Of first, so both sides are compared in the same
 * form. One table leaves the paragraph direction to the text and the other forces it.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using static Backgammon.Engine.Tests.Text.Unshaped;

namespace Backgammon.Engine.Tests.Text;

public class BidiTests
{
    /// <summary>
    /// In "سلام 123 دنیا" the first strong letter is Arabic, so the last word is drawn leftmost
    /// while 123 keeps its digit order. Digits are not strong: "3.5 برابر" is still a right-to-left
    /// line.
    /// </summary>
    public static readonly TheoryData<string, string> Lines = new()
    {
        { "hello world", "hello world" },
        { "سلام 123 دنیا", Rtl("دنیا") + " 123 " + Rtl("سلام") },
        { "hello سلام دنیا", "hello " + Rtl("سلام دنیا") },
        { "سلام hello world", "hello world " + Rtl("سلام") },
        { "قیمت 1,250 تومان", Rtl("تومان") + " 1,250 " + Rtl("قیمت") },
        { "ساعت 12:30", "12:30 " + Rtl("ساعت") },
        { "ساعت ۱۲:۳۰", "۱۲:۳۰ " + Rtl("ساعت") },
        { "3.5 برابر", Rtl("برابر") + " 3.5" },
        { "50% تخفیف", Rtl("تخفیف") + " 50%" },
        // After Arabic letters digits are Arabic numbers, to which a percent sign does not attach: it reads last.
        { "تخفیف 50%", "%50 " + Rtl("تخفیف") },
        { "امتیاز (۱۰)", "(۱۰) " + Rtl("امتیاز") },
        { "نام (John) بازیکن", Rtl("بازیکن") + " (John) " + Rtl("نام") },
        { "(سلام)", "(" + Rtl("سلام") + ")" },
        { "«سلام» گفت", Rtl("گفت") + " «" + Rtl("سلام") + "»" },
        { "[بازی] {۲} <یک>", "<" + Rtl("یک") + "> {۲} [" + Rtl("بازی") + "]" },
        { "Level 5 سطح", "Level 5 " + Rtl("سطح") },
        { "برد: 3 - باخت: 2", "2 :" + Rtl("باخت") + " - 3 :" + Rtl("برد") },
        { "سلام!", "!" + Rtl("سلام") },
        { "آیا آماده‌ای؟", Rtl("آیا آمادهای؟") },
        { "Hi (سلام)!", "Hi (" + Rtl("سلام") + ")!" },
        { "ali@mail.com ایمیل", "ali@mail.com " + Rtl("ایمیل") },
        { "نسخه v1.2.3", "v1.2.3 " + Rtl("نسخه") },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Reorders_mixed_lines_for_display(string logical, string expected)
    {
        Assert.Equal(expected, Of(RtlText.ToVisual(logical, DigitStyle.Western)));
    }

    /// <summary>
    /// The "!" in "abc!" has no direction of its own and takes the forced one, so it moves to the
    /// left end. In "(abc)" the brackets trade places and are mirrored as well, which leaves the
    /// string looking unchanged.
    /// </summary>
    public static readonly TheoryData<string, ParagraphDirection, string> Forced = new()
    {
        { "abc سلام", ParagraphDirection.RightToLeft, Rtl("سلام") + " abc" },
        { "سلام abc", ParagraphDirection.LeftToRight, Rtl("سلام") + " abc" },
        { "123", ParagraphDirection.RightToLeft, "123" },
        { "(abc)", ParagraphDirection.RightToLeft, "(abc)" },
        { "abc!", ParagraphDirection.RightToLeft, "!abc" },
        { "سلام!", ParagraphDirection.LeftToRight, Rtl("سلام") + "!" },
    };

    [Theory]
    [MemberData(nameof(Forced))]
    public void A_forced_direction_overrides_the_first_strong_letter(string logical, ParagraphDirection direction, string expected)
    {
        Assert.Equal(expected, Of(RtlText.ToVisual(logical, DigitStyle.Western, FontFace.Regular, direction)));
    }

    [Fact]
    public void Each_line_of_a_multi_line_text_is_reordered_on_its_own()
    {
        // The first line is right to left, yet the second starts with a Latin letter and is laid
        // out left to right. The \r\n pair counts as one break and comes out as \n.
        Assert.Equal(Rtl("سلام") + "\nabc " + Rtl("دنیا"), Of(RtlText.ToVisual("سلام\r\nabc دنیا", DigitStyle.Western)));
    }

    [Fact]
    public void Surrogate_pairs_survive_reversal_and_broken_ones_become_replacement_characters()
    {
        // The emoji is two chars, so a reversal char by char would swap its halves and corrupt it.
        Assert.Equal("😀 " + Rtl("سلام"), Of(RtlText.ToVisual("سلام 😀", DigitStyle.Western)));
        Assert.Equal("a\uFFFDb", RtlText.ToVisual("a\uD83Db", DigitStyle.Western));
    }
}

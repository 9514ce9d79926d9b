using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.Tests.Text;

public class ArabicShaperTests
{
    public static readonly TheoryData<string, FontFace> Words = Cross(
        "سلام", "لا", "بلا", "لأ", "ملأ", "لإ", "لآ", "الآن", "کلاس", "لَا",
        "کتاب‌ها", "نمی‌خواهم", "می‌روم", "خانه‌ای",
        "پنجره", "چتر", "ژاله", "گربه", "پژوهش", "کیک", "یک", "بازیکن", "برنده", "شطرنج", "تخته‌نرد", "خداحافظ",
        "يوم", "كتاب", "علي", "في",
        "بِسْمِ", "مُحَمَّد", "عليٰ", "سؤال", "مسئله", "آب", "خانهٔ", "خانۀ", "تهران", "ایران", "ببب",
        "ـبـ", "بـ", "مهمان", "عزیزم", "ء", "هم‌اکنون", "الله", "عبدالله", "والله", "بالله", "اللهم", "اللّه", "گفت‌وگو", "ی", "ئ", "ۀ", "کوچک",
        "۳بار", "بازی۲", "سطح ۱۰", "۱۲۳", "نوبت ۲ از ۵");

    [Theory]
    [MemberData(nameof(Words))]
    public void Shapes_words_to_the_glyphs_harfbuzz_chooses(string word, FontFace face)
    {
        using var reference = new HarfBuzzReference(face);

        var ours = reference.Nominal(RtlText.ToVisual(word, DigitStyle.Western, face, ParagraphDirection.RightToLeft));

        Assert.Equal(reference.Shape(word), ours);
    }

    [Theory]
    // Without the initial beh the word falls apart into isolated letters rather than half-joined ones.
    [InlineData("بت", "\uFE91", "\u0628\u062A")]
    // Without the medial form the letter ends the join it would continue.
    [InlineData("ببب", "\uFE92", "\uFE91\uFE90\u0628")]
    // Without the lam-alef ligature lam and alef join as ordinary letters.
    [InlineData("بلا", "\uFEFC", "\uFE91\uFEE0\uFE8E")]
    [InlineData("ه\u0654", "\u06C0", "\u0647\u0654")]
    // A direction mark inside a word does not break its joins.
    [InlineData("ب\u200Fت", "", "\uFE91\u200F\uFE96")]
    public void Falls_back_to_forms_the_font_has(string logical, string missing, string expected)
    {
        var coverage = GlyphCoverage.From(c => !missing.Contains(c));
        var output = new char[logical.Length];
        var source = new int[logical.Length];

        var length = ArabicShaper.Shape(logical, output, source, coverage);

        Assert.Equal(expected, new string(output, 0, length));
    }

    [Fact]
    public void Records_where_each_shaped_character_came_from()
    {
        // Beh, kasra, lam-alef (two letters), ZWNJ, yeh.
        const string logical = "بِلا\u200Cی";
        var output = new char[logical.Length];
        var source = new int[logical.Length];

        var length = ArabicShaper.Shape(logical, output, source, GlyphCoverage.For(FontFace.Regular));

        Assert.Equal("\uFE91\u0650\uFEFC\u200C\u06CC", new string(output, 0, length));
        Assert.Equal([0, 1, 2, 4, 5], source[..length]);
    }

    private static TheoryData<string, FontFace> Cross(params string[] words)
    {
        var data = new TheoryData<string, FontFace>();
        foreach (var face in Enum.GetValues<FontFace>())
        {
            foreach (var word in words)
                data.Add(word, face);
        }

        return data;
    }
}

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

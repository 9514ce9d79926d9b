using Backgammon.Client.Localization;

namespace Backgammon.Client.Tests.Localization;

/// <summary>A language of the given reading direction while a test builds its screens; the one in use before comes back after.</summary>
public sealed class ReadingLanguage : IDisposable
{
    private readonly Language? _previous = LanguagesData.CurrentLanguge;

    public ReadingLanguage(bool rightToLeft)
    {
        RightToLeft = rightToLeft;
        LanguagesData.CurrentLanguge = new Language { IsoCode = rightToLeft ? "fa" : "en", IsRtl = rightToLeft };
    }

    public bool RightToLeft { get; }

    /// <summary>Asserts that each horizontal middle stands after the one before it in reading order.</summary>
    public void AssertInReadingOrder(params float[] middles)
    {
        var forward = RightToLeft ? -1 : 1;
        for (var i = 1; i < middles.Length; i++)
            Assert.True((middles[i] - middles[i - 1]) * forward > 0, $"Item {i} at x {middles[i]} stands before item {i - 1} at x {middles[i - 1]}.");
    }

    public void Dispose() => LanguagesData.CurrentLanguge = _previous;
}

using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>Process-wide text settings: the measurer labels and input fields lay out with, and the digit style.</summary>
public static class TextServices
{
    private static ITextMeasurer? _measurer;

    /// <summary>
    /// The digit style of the current language, which right-to-left labels put in their <see cref="TextStyle"/>;
    /// set when the language changes.
    /// </summary>
    public static DigitStyle Digits { get; set; } = DigitStyle.Western;

    /// <summary>Defaults to <see cref="BundledFontMeasurer"/>; a host may swap in one that asks its renderer.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer ??= new BundledFontMeasurer();
        set => _measurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Back to the bundled-font measurer and Western digits, for test fixtures.</summary>
    public static void Reset()
    {
        _measurer = null;
        Digits = DigitStyle.Western;
    }
}

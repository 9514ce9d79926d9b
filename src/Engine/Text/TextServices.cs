using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>The process-wide text measurer that labels and input fields lay out with.</summary>
public static class TextServices
{
    private static ITextMeasurer? _measurer;

    /// <summary>Defaults to <see cref="BundledFontMeasurer"/>; a host may swap in one that asks its renderer.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer ??= new BundledFontMeasurer();
        set => _measurer = value ?? throw new ArgumentNullException(nameof(value));
    }
}

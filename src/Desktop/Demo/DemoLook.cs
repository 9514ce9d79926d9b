using Backgammon.Content.Art;
using Backgammon.Engine;

namespace Backgammon.Desktop.Demo;

/// <summary>The palette's colours as label and image tints: cream on felt, ink on cream, gold for money.</summary>
internal static class DemoLook
{
    public static readonly Color Cream = Palette.Cream.ToEngine();
    public static readonly Color CreamSoft = Palette.CreamShade.ToEngine();
    public static readonly Color Ink = Palette.Ink.ToEngine();
    public static readonly Color InkSoft = Palette.InkSoft.ToEngine();
    public static readonly Color Gold = Palette.Gold.ToEngine();
    public static readonly Color GoldLight = Palette.GoldLight.ToEngine();

    public static Color ButtonLabel(ButtonTone tone) => FrameStyles.ButtonLabel(tone).ToEngine();

    public static Color Hex(string html) =>
        Color.TryParseHtml(html, out var color) ? color : throw new ArgumentException($"Not a colour: {html}", nameof(html));
}

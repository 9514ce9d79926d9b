/*
 * Holds the colours, rim widths, corner radii, lips and gloss of the game's frames as FrameStyle
 * values that FramePainter turns into pixels and nine-slice borders. Fixed looks are shared
 * read-only fields, while Button builds a style from a tone. Nothing is drawn here, so changing a
 * value affects whatever is painted with that style.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The named frames of the game; every framed sprite is one of these through <see cref="FramePainter"/>.</summary>
public static class FrameStyles
{
    public static readonly FrameStyle Panel = new(Palette.Cream, Palette.CreamShade, Palette.CreamShade.Darker(0.12f), 3, Radii.Panel);

    public static readonly FrameStyle PanelDark = new(Palette.FeltLight, Palette.Felt, Palette.FeltDeep, 3, Radii.Panel);

    public static readonly FrameStyle PopupRim = new(Palette.WoodLight, Palette.Wood, Palette.WoodDark, 4, Radii.Popup, Lip: 8, LipColor: Palette.WoodDark, Gloss: 0.25f);

    /// <summary>
    /// Has no shadow margin, so its face fills the bounds it is given; the radius is 14 less than
    /// PopupRim's.
    /// </summary>
    public static readonly FrameStyle PopupInner = new(Palette.Cream, Palette.CreamShade, Palette.Gold, 3, Radii.Popup - 14, Shadow: false);

    public static readonly FrameStyle Header = new(Palette.GoldLight, Palette.Gold, Palette.GoldDark, 3, Radii.Button, Lip: 6, LipColor: Palette.GoldDark, Gloss: 0.4f);

    /// <summary>
    /// The gradient runs opposite to Panel's, with the shade colour at the top.
    /// </summary>
    public static readonly FrameStyle InputField = new(Palette.CreamShade, Palette.Cream, Palette.InkSoft.WithAlpha(0x80), 3, Radii.Small, Shadow: false);

    public static readonly FrameStyle Bubble = new(SKColors.White, Palette.Cream, Palette.CreamShade.Darker(0.15f), 3, Radii.Panel);

    public static readonly FrameStyle Tooltip = new(Palette.FeltDeep.WithAlpha(0xF0), Palette.FeltDeep.WithAlpha(0xF0), Palette.Gold, 3, Radii.Small);

    /// <summary>
    /// A radius of 100 asks for fully rounded ends: FramePainter cuts it to half the shorter side,
    /// so a 40 by 40 badge gets 20 and becomes a circle, and a longer one a pill. Above 200 pixels
    /// on the shorter side, straight edges would appear.
    /// </summary>
    public static readonly FrameStyle BadgeRed = new(Palette.Red.Lighter(0.1f), Palette.RedDark, SKColors.White, 3, 100, Shadow: false);

    public static readonly FrameStyle SliderTrack = new(Palette.WoodDark.Darker(0.3f), Palette.WoodDark, Palette.WoodDark.Darker(0.5f), 2, 100, Shadow: false);

    public static readonly FrameStyle SliderFill = new(Palette.GoldLight, Palette.Gold, Palette.GoldDark, 2, 100, Shadow: false, Gloss: 0.4f);

    public static readonly FrameStyle ToggleOn = new(Palette.Green, Palette.GreenDark, Palette.GreenDark.Darker(0.3f), 2, 100, Shadow: false);

    public static readonly FrameStyle ToggleOff = new(Palette.Neutral, Palette.NeutralDark, Palette.NeutralDark.Darker(0.3f), 2, 100, Shadow: false);

    /// <summary>Label colour on a button face: dark ink on the bright yellow, white on the rest.</summary>
    public static SKColor ButtonLabel(ButtonTone tone) => tone == ButtonTone.Yellow ? Palette.Ink : SKColors.White;

    /// <summary>
    /// Throws for a tone without a colour pair, whereas ButtonLabel answers white for it, so a new
    /// tone needs an arm here.
    /// </summary>
    public static FrameStyle Button(ButtonTone tone)
    {
        var (face, dark) = tone switch
        {
            ButtonTone.Green => (Palette.Green, Palette.GreenDark),
            ButtonTone.Red => (Palette.Red, Palette.RedDark),
            ButtonTone.Yellow => (Palette.Yellow, Palette.YellowDark),
            ButtonTone.Neutral => (Palette.Neutral, Palette.NeutralDark),
            _ => throw new ArgumentOutOfRangeException(nameof(tone), tone, null),
        };
        // The lip takes the plain dark colour and the rim a darker shade of it. FramePainter takes
        // the lip's 8 pixels from the face height, so labels belong in the rectangle Paint
        // returns.
        return new FrameStyle(face.Lighter(0.12f), face.Darker(0.06f), dark.Darker(0.25f), 3, Radii.Button, Lip: 8, LipColor: dark, Gloss: 0.45f);
    }
}

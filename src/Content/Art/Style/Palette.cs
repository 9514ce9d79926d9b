/*
 * Holds the shared colours as fixed SKColor values and derives further shades from them. Mix does
 * the blending, and Lighter and Darker are Mix towards white or black. ToEngine carries a result
 * over to the engine's colour type, alpha included, so a shade can be mixed in Skia first and
 * converted last.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>
/// The game's colours: warm wood, deep green felt, gold accents and cream paper. Every painter picks
/// from here so screens drawn by different hands still read as one game.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Bytes are red, green, blue; with no fourth byte the colour is opaque.
    /// </summary>
    public static readonly SKColor FeltDeep = new(0x10, 0x3B, 0x2C);
    public static readonly SKColor Felt = new(0x1D, 0x5C, 0x44);
    public static readonly SKColor FeltLight = new(0x2E, 0x7A, 0x5A);

    public static readonly SKColor WoodDark = new(0x4E, 0x2E, 0x16);
    public static readonly SKColor Wood = new(0x8A, 0x57, 0x2A);
    public static readonly SKColor WoodLight = new(0xB8, 0x81, 0x4A);

    public static readonly SKColor GoldDark = new(0xA0, 0x6E, 0x1A);
    public static readonly SKColor Gold = new(0xE6, 0xB4, 0x45);
    public static readonly SKColor GoldLight = new(0xFF, 0xE0, 0x8A);

    public static readonly SKColor Cream = new(0xFB, 0xF3, 0xE2);
    public static readonly SKColor CreamShade = new(0xEC, 0xDC, 0xBE);
    public static readonly SKColor Ink = new(0x2B, 0x1A, 0x0E);
    public static readonly SKColor InkSoft = new(0x6B, 0x55, 0x40);

    public static readonly SKColor Green = new(0x4C, 0xB0, 0x4F);
    public static readonly SKColor GreenDark = new(0x2A, 0x7A, 0x34);
    public static readonly SKColor Red = new(0xE5, 0x5B, 0x45);
    public static readonly SKColor RedDark = new(0xA8, 0x30, 0x24);
    public static readonly SKColor Yellow = new(0xFA, 0xC8, 0x4A);
    public static readonly SKColor YellowDark = new(0xCC, 0x8A, 0x16);
    public static readonly SKColor Neutral = new(0xA8, 0x93, 0x7C);
    public static readonly SKColor NeutralDark = new(0x6E, 0x5B, 0x48);

    public static readonly SKColor Sky = new(0x4F, 0xA8, 0xE0);
    public static readonly SKColor Violet = new(0x8E, 0x5B, 0xD6);
    public static readonly SKColor GemBlue = new(0x3C, 0xC8, 0xF0);
    public static readonly SKColor GemDeep = new(0x1C, 0x6F, 0xC4);

    /// <summary>
    /// The fourth byte is alpha: 0x70 is about 44% opaque, and 0x55 below is a third.
    /// </summary>
    public static readonly SKColor Shadow = new(0x12, 0x0A, 0x04, 0x70);
    public static readonly SKColor Highlight = new(0xFF, 0xFF, 0xFF, 0x55);

    /// <summary>The same colour as the engine's tint type, for labels and images set in code.</summary>
    public static Engine.Color ToEngine(this SKColor color) =>
        Engine.Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    /// <summary>
    /// Blends the four channels separately, alpha too; t = 0 gives a and t = 1 gives b.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Outside 0 to 1 a channel could leave the byte range and the cast would not keep it.
        t = Math.Clamp(t, 0f, 1f);
        // The difference is taken as int, so it may be negative. From 59 to 92 at 0.5 gives 75.5,
        // rounded to 76.
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// White takes the colour's own alpha, so a translucent colour stays just as translucent.
    /// </summary>
    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Black also takes the colour's alpha; t = 0.25 turns a channel of 200 into 150.
    /// </summary>
    public static SKColor Darker(this SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);
}

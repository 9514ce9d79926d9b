using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>A die's body and pip colours, plus the cup's leather and trim for the matching shop item.</summary>
public sealed record DiceSkin(SKColor Body, SKColor BodyShade, SKColor Pip, SKColor CupLeather, SKColor CupTrim)
{
    public static readonly DiceSkin Ivory = new(new(0xFF, 0xFB, 0xF0), new(0xE4, 0xD6, 0xBC), new(0x2B, 0x1A, 0x0E), Palette.Wood, Palette.Gold);
}

/*
 * Describes a drawn character as plain data and holds the ready-made looks for players and mentor.
 * AvatarPainter turns a look into drawing calls: Style picks a hair or headwear branch, Extras
 * switches face details on bit by bit, and the base colours are lightened or darkened there for
 * shading. Players is positional, so moving or inserting an entry gives the indexes after it a
 * different face.
 */
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>
/// Selects the branches in AvatarPainter's HairBack and HairFront. A new value compiles without a
/// branch in either, but the character then shows no hair at all, only brows.
/// </summary>
public enum HairStyle
{
    /// <summary>
    /// Still needs a hair colour: it paints the tufts at the temples, the brows and any beard or
    /// moustache.
    /// </summary>
    Bald,
    Short,
    Spiky,
    Curly,
    Long,
    Bun,
    Ponytail,
    /// <summary>
    /// Headscarf, Cap and Beanie take their cloth colour from Accent and fall back to a Palette
    /// colour when it is null.
    /// </summary>
    Headscarf,
    Cap,
    Beanie,
}

/// <summary>
/// Each value is its own bit, so details combine with | and are tested one by one with HasFlag.
/// Glasses | Moustache is 1 | 4 = 5; a new detail needs the next free power of two, 64.
/// </summary>
[Flags]
public enum FaceExtras
{
    None = 0,
    Glasses = 1,
    Beard = 2,
    Moustache = 4,
    Freckles = 8,
    /// <summary>
    /// Closes just the eye on the right-hand side of the canvas.
    /// </summary>
    Wink = 16,
    /// <summary>
    /// Replaces the thin smile line with an open mouth showing teeth and tongue.
    /// </summary>
    Grin = 32,
}

/// <summary>One character: the disc behind it, skin, hair, clothes and the small touches that make it distinct.</summary>
public sealed record AvatarLook(SKColor Disc, SKColor Skin, SKColor Hair, HairStyle Style, SKColor Shirt, FaceExtras Extras = FaceExtras.None, SKColor? Accent = null)
{
    /// <summary>
    /// These colours must stay above Players and Mentor: static initialisers run in textual order,
    /// so a look built earlier would copy a default, fully transparent colour.
    /// </summary>
    private static readonly SKColor SkinLight = new(0xF7, 0xD7, 0xB5);
    private static readonly SKColor SkinWarm = new(0xEC, 0xBD, 0x8E);
    private static readonly SKColor SkinTan = new(0xC9, 0x8C, 0x5A);
    private static readonly SKColor SkinDeep = new(0x8D, 0x5A, 0x37);
    private static readonly SKColor HairBlack = new(0x2A, 0x1F, 0x1B);
    private static readonly SKColor HairBrown = new(0x6B, 0x3F, 0x22);
    private static readonly SKColor HairAuburn = new(0xA4, 0x4A, 0x24);
    private static readonly SKColor HairBlond = new(0xE9, 0xC0, 0x6A);
    private static readonly SKColor HairGrey = new(0xC9, 0xC6, 0xC0);

    /// <summary>The eighteen player avatars, by avatar id.</summary>
    public static IReadOnlyList<AvatarLook> Players { get; } =
    [
        new(new(0x4F, 0xA8, 0xE0), SkinWarm, HairBrown, HairStyle.Short, new(0xE5, 0x5B, 0x45)),
        new(new(0xF2, 0x8C, 0x8C), SkinLight, HairAuburn, HairStyle.Long, new(0x3C, 0x8D, 0x6E), FaceExtras.Freckles),
        new(new(0x7C, 0xC5, 0x76), SkinTan, HairBlack, HairStyle.Spiky, new(0x2F, 0x5D, 0xA8), FaceExtras.Grin),
        new(new(0xF6, 0xC4, 0x4F), SkinDeep, HairBlack, HairStyle.Curly, new(0x8E, 0x5B, 0xD6)),
        new(new(0x9B, 0x7E, 0xDE), SkinLight, HairBlond, HairStyle.Ponytail, new(0xF2, 0x8C, 0x2E), FaceExtras.Wink),
        new(new(0x4C, 0xC2, 0xB8), SkinWarm, HairGrey, HairStyle.Bald, new(0x6E, 0x4A, 0x2A), FaceExtras.Glasses | FaceExtras.Moustache),
        new(new(0xE8, 0x7D, 0x3E), SkinTan, HairBlack, HairStyle.Headscarf, new(0x1D, 0x5C, 0x44), Accent: new(0x2E, 0x6F, 0xB8)),
        new(new(0x5C, 0x7C, 0xD6), SkinWarm, HairBrown, HairStyle.Cap, new(0xF6, 0xC4, 0x4F), FaceExtras.Grin, new(0xE5, 0x5B, 0x45)),
        new(new(0xD9, 0x6B, 0xA6), SkinDeep, HairBlack, HairStyle.Bun, new(0xF6, 0xEB, 0xD4), FaceExtras.Glasses),
        new(new(0x8C, 0xB8, 0x4E), SkinLight, HairBrown, HairStyle.Short, new(0x4A, 0x4A, 0x5A), FaceExtras.Beard),
        new(new(0x3E, 0x9E, 0xA8), SkinTan, HairAuburn, HairStyle.Beanie, new(0xC2, 0x3B, 0x2E), Accent: new(0xF6, 0xC4, 0x4F)),
        new(new(0xF0, 0xA5, 0x5A), SkinWarm, HairBlack, HairStyle.Long, new(0x8E, 0x5B, 0xD6), FaceExtras.Grin),
        new(new(0xA0, 0x6C, 0xC8), SkinDeep, HairBlack, HairStyle.Short, new(0x4C, 0xB0, 0x4F), FaceExtras.Beard | FaceExtras.Moustache),
        new(new(0x6F, 0xC7, 0xE8), SkinLight, HairBlond, HairStyle.Spiky, new(0xE5, 0x5B, 0x45), FaceExtras.Freckles | FaceExtras.Grin),
        new(new(0xE5, 0x6B, 0x6B), SkinWarm, HairBlack, HairStyle.Headscarf, new(0xF6, 0xEB, 0xD4), FaceExtras.Glasses, new(0x8E, 0x3B, 0x8E)),
        new(new(0x5F, 0xB8, 0x8A), SkinTan, HairBrown, HairStyle.Curly, new(0xF6, 0xC4, 0x4F), FaceExtras.Wink),
        new(new(0xC8, 0x9B, 0x5E), SkinLight, HairGrey, HairStyle.Short, new(0x2F, 0x5D, 0xA8), FaceExtras.Glasses | FaceExtras.Beard),
        new(new(0x7A, 0x8C, 0xE8), SkinDeep, HairBrown, HairStyle.Ponytail, new(0xE8, 0x7D, 0x3E), FaceExtras.Grin),
    ];

    /// <summary>The tutorial's mentor: a kindly old master of the game.</summary>
    public static AvatarLook Mentor { get; } =
        new(new(0x1D, 0x5C, 0x44), SkinWarm, HairGrey, HairStyle.Bald, new(0x8A, 0x57, 0x2A), FaceExtras.Beard | FaceExtras.Moustache | FaceExtras.Glasses | FaceExtras.Grin);
}

using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>A dice-and-cup skin of the shop, by its catalogue name.</summary>
public sealed record SkinItem(string Name, DiceSkin Skin);

/// <summary>
/// The names of the remote content that art is drawn for: boards (<see cref="BoardThemes"/>), dice and
/// cup skins, emoji, flags and offer bundles. The content files use these names.
/// </summary>
public static class RemoteArtContent
{
    public static IReadOnlyList<SkinItem> Skins { get; } =
    [
        new("Classic", DiceSkin.Ivory),
        new("Ruby", new(new(0xE0, 0x3A, 0x4A), new(0x9A, 0x1A, 0x2A), SKColors.White, new(0x7A, 0x16, 0x22), Palette.GoldLight)),
        new("Emerald", new(new(0x2E, 0xB0, 0x7A), new(0x17, 0x6A, 0x4A), new(0xFF, 0xF6, 0xE0), new(0x17, 0x5A, 0x40), Palette.Gold)),
        new("Sapphire", new(new(0x3A, 0x78, 0xE0), new(0x1C, 0x44, 0x9A), SKColors.White, new(0x1C, 0x33, 0x70), new(0xD8, 0xDC, 0xE4))),
        new("Golden", new(Palette.GoldLight, Palette.GoldDark, new(0x3A, 0x22, 0x10), new(0x3A, 0x22, 0x14), Palette.GoldLight)),
        new("Onyx", new(new(0x3A, 0x36, 0x40), new(0x16, 0x14, 0x1A), Palette.Gold, new(0x1E, 0x1A, 0x20), Palette.Gold)),
    ];

    public static IReadOnlyList<OfferTheme> Offers { get; } =
    [
        new("StarterBundle", new(0x12, 0x4A, 0x36), new(0x3C, 0xA8, 0x70), 2, 1),
        new("GeneralBundle", new(0x2A, 0x1A, 0x5A), new(0x7A, 0x5A, 0xD8), 4, 3),
        new("OccasionBundle", new(0x5A, 0x14, 0x1A), new(0xE0, 0x5A, 0x3A), 6, 5),
    ];

    /// <summary>Countries with a drawn flag, as the upper-case codes the server puts in profiles.</summary>
    public static IReadOnlyList<string> Countries { get; } = [.. FlagPainter.Codes.Select(c => c.ToUpperInvariant()).Order(StringComparer.Ordinal)];
}

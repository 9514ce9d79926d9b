/*
 * Holds the fixed list of board themes and looks them up by name. Each entry joins the materials
 * and colours that BoardPainter and BoardScene draw with to a music style, and the list is built
 * once when the class is first initialised. Find is the way from a board's name to its theme.
 */
using Backgammon.Content.Art.Sound;
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>
/// The boards of the lobby by name, cheapest first: the teaching board and the stake tiers. The content
/// files name boards with these, so the art for a board is found by its <c>Board.Name</c>.
/// </summary>
public static class BoardThemes
{
    /// <summary>
    /// These strings are lookup keys as well as labels, so a changed value must also change
    /// wherever boards are named. BoardPainter derives fill numbers from their length too.
    /// </summary>
    public const string Educational = "Educational";
    public const string Bronze = "Bronze";
    public const string Silver = "Silver";
    public const string Gold = "Gold";
    public const string Emerald = "Emerald";
    public const string Royal = "Royal";

    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above All. Below it,
    /// the themes would pick up the default, fully transparent colour.
    /// </summary>
    private static readonly SKColor Ivory = new(0xF5, 0xEB, 0xD8);
    private static readonly SKColor Ebony = new(0x2A, 0x22, 0x20);

    /// <summary>
    /// Arguments are positional, and the compiler cannot catch swapped colours. After the frame and
    /// field pairs come the even points, the odd points, the trim, checker one and checker two.
    /// </summary>
    public static IReadOnlyList<BoardTheme> All { get; } =
    [
        new(Educational, Material.Wood, new(0xC8, 0x94, 0x5A), Material.Felt, new(0x3E, 0x8E, 0x5E),
            new(0xF2, 0xE4, 0xC4), new(0xD8, 0x6A, 0x3E), new(0xE8, 0xC0, 0x6A), Ivory, new(0x7A, 0x3B, 0x1E),
            new("Educational", 60, MusicStyle.Major, 92, [0, 3, 4, 0, 5, 3, 1, 4], Instrument.Pluck, Instrument.Marimba, Instrument.Bass, true, 11)),
        new(Bronze, Material.Wood, new(0x8A, 0x57, 0x2A), Material.Felt, new(0x1D, 0x5C, 0x44),
            new(0xF0, 0xE0, 0xC0), new(0xB0, 0x3A, 0x2E), new(0xC8, 0x8A, 0x4A), Ivory, Ebony,
            new("Bronze", 62, MusicStyle.Dorian, 104, [0, 3, 0, 6, 0, 3, 4, 0], Instrument.Santur, Instrument.Pluck, Instrument.Bass, true, 23)),
        new(Silver, Material.Marble, new(0xB8, 0xBC, 0xC2), Material.Felt, new(0x24, 0x3A, 0x6A),
            new(0xA8, 0xB4, 0xC8), new(0x4A, 0x64, 0xA0), new(0xD8, 0xDC, 0xE4), new(0xFA, 0xFA, 0xFA), new(0x30, 0x36, 0x48),
            new("Silver", 57, MusicStyle.Minor, 84, [0, 5, 2, 6, 0, 3, 4, 4], Instrument.Piano, Instrument.Pad, Instrument.Bass, false, 37)),
        new(Gold, Material.Wood, new(0x4A, 0x26, 0x16), Material.Felt, new(0x6A, 0x16, 0x22),
            new(0xF4, 0xE2, 0xB0), new(0x1E, 0x14, 0x10), Palette.Gold, Ivory, new(0x8E, 0x1C, 0x22),
            new("Gold", 65, MusicStyle.Mixolydian, 112, [0, 6, 3, 0, 4, 6, 3, 0], Instrument.Santur, Instrument.Marimba, Instrument.Bass, true, 41)),
        new(Emerald, Material.Marble, new(0x1E, 0x6A, 0x52), Material.Wood, new(0xD8, 0xB8, 0x88),
            new(0x12, 0x4A, 0x3A), new(0xF2, 0xE8, 0xD4), Palette.GoldLight, new(0xF4, 0xF0, 0xE6), new(0x10, 0x3A, 0x2E),
            new("Emerald", 64, MusicStyle.Minor, 96, [0, 3, 6, 2, 5, 3, 4, 0], Instrument.Flute, Instrument.Pluck, Instrument.Bass, true, 53)),
        new(Royal, Material.Marble, new(0x24, 0x20, 0x28), Material.Felt, new(0x3A, 0x1E, 0x5A),
            new(0xE8, 0xD8, 0xF0), new(0xC8, 0x9A, 0x2E), Palette.Gold, new(0xF8, 0xF2, 0xE0), new(0x14, 0x12, 0x18),
            new("Royal", 58, MusicStyle.Major, 76, [0, 4, 5, 3, 0, 1, 4, 0], Instrument.Bell, Instrument.Pad, Instrument.Bass, false, 67)),
    ];

    /// <summary>
    /// The match is exact and case-sensitive, so "gold" finds nothing. Callers must handle null for
    /// an unknown name.
    /// </summary>
    public static BoardTheme? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}

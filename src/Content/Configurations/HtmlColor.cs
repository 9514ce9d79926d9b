/*
 * Converts between colour text in content files and the engine's Color. TryParse looks in the name
 * table first and leaves other text to Color.TryParseHtml, while Format writes hex only, so a name
 * read from a file is written back as digits. Board uses the pair to read and write its glow
 * colour.
 */
using Backgammon.Engine;

namespace Backgammon.Content.Configurations;

/// <summary>Colours written in HTML notation in the content files: "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class HtmlColor
{
    /// <summary>
    /// Case is ignored. The values are this table's own: darkblue is #0000A0 here but #00008B in
    /// CSS, so a standard list would change colours.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromBytes(0xFF, 0x00, 0x00),
        ["cyan"] = Color.FromBytes(0x00, 0xFF, 0xFF),
        ["aqua"] = Color.FromBytes(0x00, 0xFF, 0xFF),
        ["blue"] = Color.FromBytes(0x00, 0x00, 0xFF),
        ["darkblue"] = Color.FromBytes(0x00, 0x00, 0xA0),
        ["lightblue"] = Color.FromBytes(0xAD, 0xD8, 0xE6),
        ["purple"] = Color.FromBytes(0x80, 0x00, 0x80),
        ["yellow"] = Color.FromBytes(0xFF, 0xFF, 0x00),
        ["lime"] = Color.FromBytes(0x00, 0xFF, 0x00),
        ["fuchsia"] = Color.FromBytes(0xFF, 0x00, 0xFF),
        ["magenta"] = Color.FromBytes(0xFF, 0x00, 0xFF),
        ["white"] = Color.FromBytes(0xFF, 0xFF, 0xFF),
        ["silver"] = Color.FromBytes(0xC0, 0xC0, 0xC0),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["black"] = Color.FromBytes(0x00, 0x00, 0x00),
        ["orange"] = Color.FromBytes(0xFF, 0xA5, 0x00),
        ["brown"] = Color.FromBytes(0xA5, 0x2A, 0x2A),
        ["maroon"] = Color.FromBytes(0x80, 0x00, 0x00),
        ["green"] = Color.FromBytes(0x00, 0x80, 0x00),
        ["olive"] = Color.FromBytes(0x80, 0x80, 0x00),
        ["navy"] = Color.FromBytes(0x00, 0x00, 0x80),
        ["teal"] = Color.FromBytes(0x00, 0x80, 0x80),
    };

    /// <summary>Parses a hexadecimal colour (the '#' optional) or a colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        if (text is not null && Names.TryGetValue(text.Trim(), out color)) return true;
        if (Color.TryParseHtml(text, out color)) return true;
        // Board's GlowColor setter ignores the result and relies on Clear after a failure.
        color = Color.Clear;
        return false;
    }

    /// <summary>"#RRGGBBAA" in upper-case hex.</summary>
    public static string Format(Color color)
    {
        // Red sits in the lowest byte, so the bytes are reversed for printing: 0xFF445C1D becomes
        // #1D5C44FF. X8 keeps leading zeros.
        var rgba = color.ToRgba32();
        return "#" + ((rgba & 0xFF) << 24 | (rgba >> 8 & 0xFF) << 16 | (rgba >> 16 & 0xFF) << 8 | rgba >> 24).ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Backgammon.Engine;

namespace Backgammon.Content.Configurations.Boards;

/// <summary>One board of the lobby: its stake, prize, turn time and the level that opens it.</summary>
public sealed class Board
{
    private const string TitleKeyPrefix = "BOARD_TITLE_";

    /// <summary>Id in requests, prefix of the board's remote art keys and base of its title key.</summary>
    public string? Name { get; set; }

    /// <summary>Entry stake in coins.</summary>
    public int Coin { get; set; }

    /// <summary>The most coins the board pays.</summary>
    public int MaxCoin { get; set; }

    /// <summary>Lowest player level that may play the board.</summary>
    public short Level { get; set; }

    /// <summary>Seconds of one turn.</summary>
    public byte Time { get; set; }

    public int PiggyBank { get; set; }

    public bool Intelligent { get; set; }

    public bool Educational { get; set; }

    /// <summary>The glow colour; the file gives it as the HTML colour text "GlowColor". Clear when that text is missing or no colour.</summary>
    [JsonIgnore]
    public Color Color { get; set; } = Color.Clear;

    /// <summary>Localization key of the board's title.</summary>
    [JsonIgnore]
    public string TitleKey => TitleKeyPrefix + (Name ?? "").ToUpperInvariant();

    [JsonInclude]
    [JsonPropertyName("GlowColor")]
    [SuppressMessage("Style", "IDE0051", Justification = "Read and written by the JSON serializer.")]
    private string GlowColor
    {
        get => HtmlColor.Format(Color);
        set
        {
            HtmlColor.TryParse(value, out var color);
            Color = color;
        }
    }
}

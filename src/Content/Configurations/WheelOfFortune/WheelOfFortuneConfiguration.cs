namespace Backgammon.Content.Configurations.WheelOfFortune;

/// <summary>The wheel file: the silver and the golden wheel.</summary>
public sealed class WheelOfFortuneConfiguration
{
    /// <summary>Edition of the file, sent with a spin.</summary>
    public int Version { get; set; }

    public byte Multiplier { get; set; }

    /// <summary>Silver-wheel bonus per day of spinning in a row.</summary>
    public short SilverDayInRowBonus { get; set; }

    public int MaxSilverDayInRowBonus { get; set; }

    /// <summary>Segment values in wheel order; a spin's bonus index points into this list.</summary>
    public List<int>? SilverSegments { get; set; }

    public short GoldenDayInRowBonus { get; set; }

    public int MaxGoldenDayInRowBonus { get; set; }

    /// <summary>Segment values in wheel order.</summary>
    public List<int>? GoldenSegments { get; set; }
}

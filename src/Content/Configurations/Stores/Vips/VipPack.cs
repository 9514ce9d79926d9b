namespace Backgammon.Content.Configurations.Stores.Vips;

/// <summary>A VIP subscription bought in the market.</summary>
public sealed class VipPack
{
    /// <summary>The market's product id.</summary>
    public string? Id { get; set; }

    /// <summary>VIP days granted.</summary>
    public int DurationInDay { get; set; }
}

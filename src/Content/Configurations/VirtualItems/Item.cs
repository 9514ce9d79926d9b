namespace Backgammon.Content.Configurations.VirtualItems;

/// <summary>A dice or cup skin of the shop.</summary>
public sealed class Item
{
    /// <summary>The skin's id in profiles and requests.</summary>
    public int Id { get; set; }

    /// <summary>Base of the skin's remote art keys.</summary>
    public string? Name { get; set; }

    public int Price { get; set; }

    public Currency Currency { get; set; }

    /// <summary>Lowest player level that may buy it.</summary>
    public short Level { get; set; }

    /// <summary>Matches one purchase gives.</summary>
    public byte UsesPerPurchase { get; set; }

    /// <summary>Not yet available.</summary>
    public bool Locked { get; set; }

    /// <summary>Owned without limit once bought.</summary>
    public bool Permanent { get; set; }

    public bool InStore { get; set; }

    /// <summary>The skin every player has.</summary>
    public bool Default { get; set; }

    /// <summary>Reserved for VIP players.</summary>
    public bool Vip { get; set; }
}

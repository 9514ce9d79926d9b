namespace Backgammon.Content.Configurations.Stores.Gems;

/// <summary>The gem store file.</summary>
public sealed class GemStoreConfiguration
{
    public int Version { get; set; }

    /// <summary>While the player has bought no gem pack yet, every gem pack is shown and granted doubled.</summary>
    public bool DoublingFirstGemPackPurchase { get; set; }

    public List<GemPack>? GemPacks { get; set; }
}

namespace Backgammon.Content.Configurations.VirtualItems;

/// <summary>The skins file: dice and cup skins.</summary>
public sealed class VirtualItemsConfiguration
{
    /// <summary>Edition of the file, sent with skin purchases.</summary>
    public int Version { get; set; }

    public List<Item>? Dices { get; set; }

    public List<Item>? Cups { get; set; }
}

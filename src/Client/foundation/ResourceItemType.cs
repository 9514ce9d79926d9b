namespace Backgammon.Client.Foundation;

/// <summary>Item types of the analytics resource events: where a gain or a spending came from.</summary>
public static class ResourceItemType
{
    public const string Reward = "Reward";
    public const string Purchase = "Purchase";
    public const string Competition = "Competition";
    public const string VirtualItem = "VirtualItem";
    public const string MiniGame = "MiniGame";
}

namespace Backgammon.Content.Configurations.VirtualItems;

/// <summary>What a skin is paid with.</summary>
public enum Currency
{
    Coin = 0,
    Gem = 1,
}

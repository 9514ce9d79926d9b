namespace Backgammon.Client.Configurations.VirtualItems;

/// <summary>What a skin is paid with.</summary>
public enum Currency
{
    Coin = 0,
    Gem = 1,
}

namespace Backgammon.Client.Foundation;

/// <summary>Currencies of the analytics resource events.</summary>
public static class ResourceCurrency
{
    public const string Coin = "Coin";
    public const string Gem = "Gem";
}

namespace Backgammon.Client.Foundation;

/// <summary>The two ad networks, as the ad events name them.</summary>
public static class AdSdkNames
{
    public const string Tapsell = "Tapsell";
    public const string Adivery = "Adivery";
}

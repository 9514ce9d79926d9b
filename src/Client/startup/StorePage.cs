using Backgammon.Client.Foundation;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Protocol;

namespace Backgammon.Client.Startup;

/// <summary>Where the update boxes send the player: the store app's page of this game, or the game's web page.</summary>
public sealed record StoreLinks
{
    public string PackageId { get; init; } = "com.quorvanetics.backgammon";

    public string WebPageAddress { get; init; } = "http://127.0.0.1:5180/";
}

/// <summary>
/// Opens the game in the store its build serves. The desktop has no store apps: their pages open in the
/// browser, and a build for Google Play, whose in-app update service is absent here, ends in the
/// no-connection box as it does when that service fails.
/// </summary>
public static class StorePage
{
    public static void ShowOrUpdateGameInRelatedStore(Market market, StoreLinks links)
    {
        ArgumentNullException.ThrowIfNull(links);
        switch (market)
        {
            case Market.CafeBazaar:
                Open("https://cafebazaar.ir/app/" + Uri.EscapeDataString(links.PackageId));
                break;
            case Market.Myket:
                Open("https://myket.ir/app/" + Uri.EscapeDataString(links.PackageId));
                break;
            case Market.GooglePlay:
                Singleton<GameManager>.Required?.ShowNoConnectionMessageBox(true);
                break;
            default:
                Open(links.WebPageAddress);
                break;
        }
    }

    private static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri)) PlatformServices.Browser.Open(uri);
        else Log.Warning($"Store page address is not valid: {address}");
    }
}

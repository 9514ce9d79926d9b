using Backgammon.Engine;

namespace Backgammon.Client.Platform;

/// <summary>
/// The desktop has no store apps and no in-app review service: each store's page of the game opens in the
/// browser instead, the review flow as Google Play's page of the game.
/// </summary>
public sealed class DesktopStoreReview(Func<IWebBrowser> browser) : IStoreReview
{
    public bool OpenCafeBazaarReview(string packageId) => Open("https://cafebazaar.ir/app/", packageId, "");

    public bool OpenMyketReview(string packageId) => Open("https://myket.ir/app/", packageId, "");

    public void RequestInAppReview(string packageId) => Open("https://play.google.com/store/apps/details?id=", packageId, "&showAllReviews=true");

    private bool Open(string prefix, string packageId, string suffix)
    {
        if (!Uri.TryCreate(prefix + Uri.EscapeDataString(packageId) + suffix, UriKind.Absolute, out var page)) return false;
        try
        {
            browser().Open(page);
            return true;
        }
        catch (ArgumentException e)
        {
            Log.Warning($"The review page {page} could not be opened: {e.Message}");
            return false;
        }
    }
}

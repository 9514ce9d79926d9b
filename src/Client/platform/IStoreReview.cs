namespace Backgammon.Client.Platform;

/// <summary>Where the player rates the game: a store app's review page, or the store's in-app review.</summary>
public interface IStoreReview
{
    /// <summary>Opens Cafe Bazaar's page for rating the game.</summary>
    /// <returns>Whether the page could be opened.</returns>
    bool OpenCafeBazaarReview(string packageId);

    /// <summary>Opens Myket's comment page of the game.</summary>
    /// <returns>Whether the page could be opened.</returns>
    bool OpenMyketReview(string packageId);

    /// <summary>Asks the store's in-app review; a flow that cannot start shows nothing.</summary>
    void RequestInAppReview(string packageId);
}

namespace Backgammon.Client.Foundation;

/// <summary>The store-review flags of the overall configuration: which version each store is reviewing.</summary>
public interface IStoreReviewConfiguration
{
    bool BazaarUnderReview { get; }

    string? BazaarUnderReviewVersion { get; }

    bool MyketUnderReview { get; }

    string? MyketUnderReviewVersion { get; }

    bool GoogleUnderReview { get; }

    string? GoogleUnderReviewVersion { get; }
}

namespace Backgammon.Content.Configurations.Overall;

/// <summary>The overall file: store review flags, maintenance, and the limits of names, friends and referrals.</summary>
public sealed class OverallConfiguration
{
    public string? MyketUnderReviewVersion { get; set; }

    public bool MyketUnderReview { get; set; }

    public string? BazaarUnderReviewVersion { get; set; }

    public bool BazaarUnderReview { get; set; }

    /// <summary>Profile id of the Cafe Bazaar reviewer.</summary>
    public long BazaarReviewerHId { get; set; }

    public string? GoogleUnderReviewVersion { get; set; }

    public bool GoogleUnderReview { get; set; }

    /// <summary>While the running version is under Cafe Bazaar review, connect to the review hub.</summary>
    public bool ReviewServer { get; set; }

    /// <summary>Player level from which the friendship features open.</summary>
    public byte FriendshipNeededLevel { get; set; }

    /// <summary>The loading scene shows the maintenance box instead of connecting.</summary>
    public bool UnderMaintenance { get; set; }

    /// <summary>Gems a nickname change costs once a nickname is set.</summary>
    public int ChangeNicknameNeededGem { get; set; }

    public byte MaxReferredPlayerCount { get; set; }

    public byte MaxFriendCount { get; set; }

    /// <summary>Shortest nickname in UTF-16 units.</summary>
    public byte MinNicknameLength { get; set; }

    /// <summary>Longest nickname in UTF-16 units.</summary>
    public byte MaxNicknameLength { get; set; }

    public byte MinReferralCodeLength { get; set; }

    /// <summary>Seconds between two friend-status requests.</summary>
    public byte NormalCheckFriendStatusInterval { get; set; }

    /// <summary>Seconds between two friend-status requests in the friendship screen's fast mode.</summary>
    public byte FastCheckFriendStatusInterval { get; set; }

    /// <summary>Phone number the account-linking SMS is sent to.</summary>
    public string? MobileAuthenticatorCenter { get; set; }
}

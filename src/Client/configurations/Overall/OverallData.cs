/*
 * Answers feature switches, store review settings and player limits from one configuration record,
 * which the base class loads when the process-wide holder is created. Each property reads that
 * record directly and falls back to null, false or zero when no file was stored. A damaged file
 * does not reach these fallbacks through Instance, which throws instead.
 */
using Backgammon.Client.Foundation;
using Backgammon.Content.Configurations.Overall;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.Overall;

/// <summary>The overall switches and limits, read once per process: a later sync does not change what it answers.</summary>
public sealed class OverallData : ConfigurationSingleton<OverallData, OverallConfiguration>, IStoreReviewConfiguration
{
    public const string ConfigurationFileName = LiveContentFiles.OverallConfiguration;

    /// <summary>
    /// Public and without parameters because the base class constrains its holder type with new().
    /// </summary>
    public OverallData()
        : base(ConfigurationFileName)
    {
    }

    public string? MyketUnderReviewVersion => Configuration?.MyketUnderReviewVersion;

    public bool MyketUnderReview => Configuration?.MyketUnderReview ?? false;

    public string? BazaarUnderReviewVersion => Configuration?.BazaarUnderReviewVersion;

    public bool BazaarUnderReview => Configuration?.BazaarUnderReview ?? false;

    public long BazaarReviewerHId => Configuration?.BazaarReviewerHId ?? 0;

    public string? GoogleUnderReviewVersion => Configuration?.GoogleUnderReviewVersion;

    public bool GoogleUnderReview => Configuration?.GoogleUnderReview ?? false;

    public bool ReviewServer => Configuration?.ReviewServer ?? false;

    public byte FriendshipNeededLevel => Configuration?.FriendshipNeededLevel ?? 0;

    /// <summary>
    /// False without a stored file, so a missing configuration does not report maintenance.
    /// </summary>
    public bool UnderMaintenance => Configuration?.UnderMaintenance ?? false;

    public int ChangeNicknameNeededGem => Configuration?.ChangeNicknameNeededGem ?? 0;

    public byte MaxReferredPlayerCount => Configuration?.MaxReferredPlayerCount ?? 0;

    public byte MaxFriendCount => Configuration?.MaxFriendCount ?? 0;

    public byte MinNicknameLength => Configuration?.MinNicknameLength ?? 0;

    /// <summary>
    /// Zero without a stored file, the same as the minimum; a caller that enforces it as it stands
    /// would then accept only an empty nickname.
    /// </summary>
    public byte MaxNicknameLength => Configuration?.MaxNicknameLength ?? 0;

    public byte MinReferralCodeLength => Configuration?.MinReferralCodeLength ?? 0;

    public byte NormalCheckFriendStatusInterval => Configuration?.NormalCheckFriendStatusInterval ?? 0;

    public byte FastCheckFriendStatusInterval => Configuration?.FastCheckFriendStatusInterval ?? 0;

    public string? MobileAuthenticatorCenter => Configuration?.MobileAuthenticatorCenter;
}

namespace Runtime.Network.Messages.Request.Friendship;

/// <summary>A referral code the player entered.</summary>
public sealed class ReferralCodeData
{
    public string? ReferralCode { get; set; }
}

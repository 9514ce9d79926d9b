using Runtime.Network.Messages.DataModels.Referral;

namespace Runtime.Network.Messages.Response.Referral;

/// <summary>The receiver's referral code and the players who entered it.</summary>
public sealed class Referrals
{
    public string? ReferralCode { get; set; }

    public List<ReferralPlayer>? ReferralPlayers { get; set; }
}

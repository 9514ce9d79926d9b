namespace Runtime.Network.Messages.DataModels.Referral;

/// <summary>A player who entered the receiver's referral code.</summary>
public sealed class ReferralPlayer
{
    public long HId { get; set; }

    public short AvatarId { get; set; }

    public string? Nickname { get; set; }

    public int Level { get; set; }

    public int Experience { get; set; }

    public string? CountryCode { get; set; }

    /// <summary>Index of the next referral bonus step.</summary>
    public byte BonusStep { get; set; }

    public bool Vip { get; set; }
}

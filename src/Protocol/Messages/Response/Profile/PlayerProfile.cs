using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Profile;

namespace Runtime.Network.Messages.Response.Profile;

/// <summary>The connected player's profile, the reply to the login call.</summary>
public sealed class PlayerProfile
{
    /// <summary>The server's time when it built the reply.</summary>
    public DateTime ServerAt { get; set; }

    /// <summary>The player's numeric id.</summary>
    public long HId { get; set; }

    public short AvatarId { get; set; }

    /// <summary>None or empty while the player has not chosen one.</summary>
    public string? Nickname { get; set; }

    public int Coin { get; set; }

    public int Gem { get; set; }

    /// <summary>Number of gem packs bought so far.</summary>
    public int GemPurchases { get; set; }

    public int Level { get; set; }

    public int Experience { get; set; }

    public string? CountryCode { get; set; }

    /// <summary>A golden spin of the wheel of fortune is waiting.</summary>
    public bool PendingGoldenSpin { get; set; }

    public bool RatedUs { get; set; }

    /// <summary>The player may still enter a referral code.</summary>
    public bool Referable { get; set; }

    public DateTime LastSilverSpin { get; set; }

    public DailyCoin? DailyCoin { get; set; }

    public HourlyBonus? HourlyBonus { get; set; }

    public StarterOfferPack? StarterOfferPack { get; set; }

    public OfferPack? GeneralOfferPack { get; set; }

    public OfferPack? OccasionOfferPack { get; set; }

    public VirtualItems? VirtualItems { get; set; }

    /// <summary>Rewards waiting to be collected, or none.</summary>
    public List<Reward>? Rewards { get; set; }

    public FriendshipStats? FriendshipStats { get; set; }

    /// <summary>A match of the player is running on the server.</summary>
    public bool InCompetition { get; set; }

    /// <summary>A newer version exists (optional update).</summary>
    public bool UpdateExist { get; set; }

    /// <summary>This version must be updated before play (forced update).</summary>
    public bool UpdateNeeded { get; set; }

    public bool NewNews { get; set; }

    public bool LinkedToMobile { get; set; }

    public Role Role { get; set; }

    /// <summary>VIP state, or none.</summary>
    public Vip? Vip { get; set; }

    public bool MiniGamesUnlocked { get; set; }
}

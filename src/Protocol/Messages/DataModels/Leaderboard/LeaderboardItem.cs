namespace Runtime.Network.Messages.DataModels.Leaderboard;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardItem
{
    /// <summary>Place in the board.</summary>
    public long Rank { get; set; }

    public bool Vip { get; set; }

    public long HId { get; set; }

    public short AvatarId { get; set; }

    public string? Nickname { get; set; }

    public int Level { get; set; }

    public string? CountryCode { get; set; }

    /// <summary>Experience collected in the board's period.</summary>
    public int CollectedXp { get; set; }
}

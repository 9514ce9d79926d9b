namespace Runtime.Network.Messages.Response.Profile;

/// <summary>A player's statistics.</summary>
public sealed class PlayerProfileStats
{
    public long HId { get; set; }

    /// <summary>When the player first opened the game, as text.</summary>
    public string? FirstOpen { get; set; }

    /// <summary>Share of matches won, in percent.</summary>
    public byte WinRate { get; set; }

    public int TotalWins { get; set; }

    public short HighestConsecutiveWin { get; set; }

    /// <summary>One flag per recent match; empty or none before the first match.</summary>
    public List<bool>? LastResults { get; set; }

    /// <summary>Names of the player's favourite boards.</summary>
    public List<string>? FavoriteBoards { get; set; }
}

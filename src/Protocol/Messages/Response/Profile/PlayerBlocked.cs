using Runtime.Network.Messages.DataModels.Profile;

namespace Runtime.Network.Messages.Response.Profile;

/// <summary>Sent in place of the profile when the account is blocked.</summary>
public sealed class PlayerBlocked
{
    /// <summary>Seconds until the block ends; null for a permanent block.</summary>
    public int? RemainSeconds { get; set; }

    public BlockReason Reason { get; set; }
}

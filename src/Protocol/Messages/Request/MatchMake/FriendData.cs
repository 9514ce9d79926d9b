namespace Runtime.Network.Messages.Request.MatchMake;

/// <summary>Asks for a friendly match.</summary>
public sealed class FriendData
{
    /// <summary>Boards configuration version.</summary>
    public int Version { get; set; }

    /// <summary>The invited friend.</summary>
    public long HId { get; set; }
}

namespace Runtime.Network.Messages.Request.MatchMake;

/// <summary>Rejects a friendly-match invitation.</summary>
public sealed class RejectData
{
    public long InviterHId { get; set; }
}

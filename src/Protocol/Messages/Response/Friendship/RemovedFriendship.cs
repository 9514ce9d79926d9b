namespace Runtime.Network.Messages.Response.Friendship;

/// <summary>A friendship ended.</summary>
public sealed class RemovedFriendship
{
    /// <summary>The former friend.</summary>
    public long HId { get; set; }

    /// <summary>Lower the pending received request count by one.</summary>
    public bool DecrementPendingRequestCount { get; set; }
}

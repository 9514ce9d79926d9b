namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>Friends and pending friendship requests.</summary>
public sealed class FriendshipStats
{
    /// <summary>Ids of the friends.</summary>
    public List<long>? FriendsHId { get; set; }

    /// <summary>Players invited and not yet answered.</summary>
    public List<long>? PendingSentRequestsHId { get; set; }

    /// <summary>Invitations received and not yet answered.</summary>
    public int PendingReceivedRequestsCount { get; set; }
}

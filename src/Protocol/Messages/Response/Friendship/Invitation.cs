using Runtime.Network.Messages.DataModels.Friendship;

namespace Runtime.Network.Messages.Response.Friendship;

/// <summary>Outcome of a friendship invitation.</summary>
public sealed class Invitation
{
    public InvitationStatus Status { get; set; }

    public FriendProfile? Profile { get; set; }

    /// <summary>The invitation was a new one, as in the request.</summary>
    public bool NewRequest { get; set; }
}

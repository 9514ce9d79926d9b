/*
 * Groups three separate FriendProfile lists in one message; each starts null, so check each before
 * enumerating it.
 */
using Runtime.Network.Messages.DataModels.Friendship;

namespace Runtime.Network.Messages.Response.Friendship;

/// <summary>Received, sent and blocked friendship invitations.</summary>
public sealed class Invitations
{
    public List<FriendProfile>? Received { get; set; }

    public List<FriendProfile>? Sent { get; set; }

    public List<FriendProfile>? Blocked { get; set; }
}

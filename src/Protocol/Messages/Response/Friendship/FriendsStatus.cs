/*
 * Carries Friend entries, not FriendProfile ones, in a list that starts null.
 */
using Runtime.Network.Messages.DataModels.Friendship;

namespace Runtime.Network.Messages.Response.Friendship;

/// <summary>Online state of friends.</summary>
public sealed class FriendsStatus
{
    public List<Friend>? Friends { get; set; }
}

/*
 * Carries full FriendProfile entries in one list, null until it is set.
 */
using Runtime.Network.Messages.DataModels.Friendship;

namespace Runtime.Network.Messages.Response.Friendship;

/// <summary>The player's friends.</summary>
public sealed class FriendsProfile
{
    public List<FriendProfile>? Profiles { get; set; }
}

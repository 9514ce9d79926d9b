/*
 * Gives each invitation outcome a fixed integer, which the JSON carries in place of the name.
 */
namespace Runtime.Network.Messages.DataModels.Friendship;

/// <summary>Outcome of a friendship invitation.</summary>
public enum InvitationStatus
{
    Failed = 0,
    FakeInvited = 1,
    WasInvited = 2,
    AlreadyInvited = 3,
    MaximumExceed = 4,
    FriendExist = 5,
    FriendAdded = 6,
}

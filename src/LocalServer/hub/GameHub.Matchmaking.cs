using Runtime.Network.Messages.Request.MatchMake;

namespace Backgammon.LocalServer.Hub;

/// <summary>Finding an opponent and friendly-match invitations.</summary>
internal sealed partial class GameHub
{
    public Task CreateMatchRequest(BoardData boardData) => NotServed();

    public Task CreateFriendlyMatchRequest(FriendData friendData) => NotServed();

    public Task PendingMatchRequest() => NotServed();

    public Task CancelMatchRequest() => NotServed();

    public Task FriendlyMatchInvitationRejected(RejectData rejectData) => NotServed();
}

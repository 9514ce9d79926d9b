/*
 * Hands creating, querying and cancelling a match to matchmaker through Serve, which supplies the
 * caller; the two friendly-match calls end in NotServed and never reach matchmaker.
 */
using Runtime.Network.Messages.Request.MatchMake;

namespace Backgammon.LocalServer.Hub;

/// <summary>Finding an opponent and friendly-match invitations.</summary>
internal sealed partial class GameHub
{
    public Task CreateMatchRequest(BoardData boardData) => Serve(caller => matchmaker.Create(caller, boardData));

    public Task CreateFriendlyMatchRequest(FriendData friendData) => NotServed();

    public Task PendingMatchRequest() => Serve(matchmaker.Pending);

    public Task CancelMatchRequest() => Serve(matchmaker.Cancel);

    public Task FriendlyMatchInvitationRejected(RejectData rejectData) => NotServed();
}

/*
 * Passes the calls of a running match to desk through Serve, which supplies the caller. A call
 * without data hands over the desk method itself; one with data wraps it in a lambda that adds the
 * payload. Payloads go on as they arrived, null included, since nothing here looks inside them.
 */
using Requests = Runtime.Network.Messages.Request;
using Runtime.Network.Messages.Request.Competition;

namespace Backgammon.LocalServer.Hub;

/// <summary>The running match: its resume data, dice, moves, clocks, rematch and in-match chat.</summary>
internal sealed partial class GameHub
{
    public Task BasicDataRequest() => Serve(desk.BasicData);

    public Task PlayerJoinedNotify() => Serve(desk.PlayerJoined);

    public Task SyncDataRequest() => Serve(desk.SyncData);

    public Task TimeSyncDataRequest() => Serve(desk.TimeSyncData);

    public Task RollDicesRequest() => Serve(desk.RollDices);

    public Task TrivialDicesNotify() => Serve(desk.TrivialDices);

    public Task StepDoneNotify() => Serve(desk.StepDone);

    public Task MoveCheckersRequest(MovesData movesData) => Serve(caller => desk.MoveCheckers(caller, movesData));

    public Task CompetitionResignRequest() => Serve(desk.Resign);

    public Task RematchRequest() => Serve(desk.Rematch);

    public Task IgnoreRematchRequest(IgnoreRematch ignoreRematch) => Serve(caller => desk.IgnoreRematch(caller, ignoreRematch));

    public Task SendInCompetitionEmojiRequest(EmojiData emojiData) => Serve(caller => desk.Emoji(caller, emojiData));

    /// <summary>
    /// Named through the alias, which ties the parameter to the request type even where another
    /// imported namespace has a MessageData.
    /// </summary>
    public Task SendInCompetitionMessageRequest(Requests.Competition.MessageData messageData) =>
        Serve(caller => desk.Message(caller, messageData));
}

using Requests = Runtime.Network.Messages.Request;
using Runtime.Network.Messages.Request.Competition;

namespace Backgammon.LocalServer.Hub;

/// <summary>The running match: its resume data, dice, moves, clocks, rematch and in-match chat.</summary>
internal sealed partial class GameHub
{
    public Task BasicDataRequest() => NotServed();

    public Task PlayerJoinedNotify() => NotServed();

    public Task SyncDataRequest() => NotServed();

    public Task TimeSyncDataRequest() => NotServed();

    public Task RollDicesRequest() => NotServed();

    public Task TrivialDicesNotify() => NotServed();

    public Task StepDoneNotify() => NotServed();

    public Task MoveCheckersRequest(MovesData movesData) => NotServed();

    public Task CompetitionResignRequest() => NotServed();

    public Task RematchRequest() => NotServed();

    public Task IgnoreRematchRequest(IgnoreRematch ignoreRematch) => NotServed();

    public Task SendInCompetitionEmojiRequest(EmojiData emojiData) => NotServed();

    public Task SendInCompetitionMessageRequest(Requests.Competition.MessageData messageData) => NotServed();
}

using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Match.Boards;
using Runtime.Network.Messages.Response.Competition;
using static Backgammon.EndToEnd.Tests.MatchDriver;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// The headless game paired with another player, not a bot: a second client over its own connection to the same
/// server. The engine keeps one game per process, so the other player speaks the hub contract itself.
/// </summary>
public sealed class TwoPlayerMatchTests
{
    [Fact]
    public async Task Two_players_paired_with_each_other_play_to_the_end_and_each_hears_the_other_result()
    {
        // No bot takes the seat: the two players have to meet.
        await using var game = await StartOnMainAsync(static o => o.BotWaitSeconds = 600);
        var address = game.Server.Address;
        var boardsVersion = BoardsData.Instance!.GetVersion();
        var asked = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The other player runs on its own threads; the game's frames stay on this one, so nothing here awaits.
        var othersMatch = Task.Run(async () =>
        {
            await using var other = await ProtocolPlayer.LoginAsync(address, "the-other-player");
            await other.AskForMatchAsync("Bronze", boardsVersion);
            asked.SetResult(other.Profile.HId);
            return await other.PlayToTheEndAsync();
        });
        Assert.True(game.RunUntil(() => asked.Task.IsCompleted || othersMatch.IsFaulted, Generous), "The other player did not ask: " + othersMatch.Exception);

        var match = Enter(game);
        Assert.Equal(await asked.Task, match.BlackOwnerInfo!.Card!.HId);
        PlayUntil(game, match, () => match.ResultPopup!.IsOpen, "The end");
        Assert.True(game.RunUntil(() => othersMatch.IsCompleted, Generous), "The other player did not hear the end.");

        // Both finished: awaiting them goes on at once, on this thread.
        var othersResult = await othersMatch;
        var won = match.ResultPopup!.Won;
        Assert.IsType(won ? typeof(LoserResult) : typeof(WinnerResult), othersResult);
        Assert.Equal(15, Checkers(match, won ? OwnerColor.White : OwnerColor.Black, 25));
    }
}

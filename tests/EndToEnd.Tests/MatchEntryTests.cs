/*
 * Starts the game, waits on the main scene for a profile, then sends the create-match request
 * straight through the client's server connection, past the lobby screens. The answer is caught
 * from a static network event.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Network;
using Backgammon.Client.Startup.SplashScene;
using Runtime.Network.Messages.Request.MatchMake;
using Response = Runtime.Network.Messages.Response;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The way into a match for the end-to-end harness: the real create request, answered by a server bot at once.</summary>
public sealed class MatchEntryTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(90);

    [Fact]
    public async Task A_player_on_main_who_asks_for_a_match_is_paired_with_a_server_bot()
    {
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None, configureServer: o => o.BotWaitSeconds = 0);
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        Assert.True(game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name && Singleton<GameManager>.Instance?.PlayerData.HId > 0, Generous), game.Describe());
        Response.MatchMake.Competition? paired = null;
        // Subscribed before the request goes out, so an immediate answer cannot be missed.
        NetEvents.OnCreateMatchRequestDone += competition => paired = competition;

        // The returned task is dropped because the event, not the task, delivers the pairing that
        // the test waits for.
        _ = Singleton<ClientManager>.Instance!.Server.CreateMatchRequest(new BoardData { Version = BoardsData.Instance!.GetVersion(), Name = "Bronze" });

        Assert.True(game.RunUntil(() => paired is not null, Generous), game.Describe());
        Assert.InRange(paired!.Opponent!.HId, 1, 99);
        // A side starts with 15 checkers, so the points sent must add up to that.
        Assert.Equal(15, paired.InitPoints!.Sum(point => point.Checkers));
    }
}

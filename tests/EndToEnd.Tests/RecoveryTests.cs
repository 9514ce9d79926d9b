/*
 * Checks that the game survives losing its server while the player is in the menus, once with the
 * server stopped and once with its traffic frozen behind a proxy. Both tests first reach the main
 * scene and remember the player's id and level, then cause the loss, bring the server back and
 * share the same retry check. That check presses the box's first button and compares the player
 * read afterwards with the remembered one.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Network;
using Backgammon.Client.Startup.LoadingScene;
using Backgammon.Client.Startup.SplashScene;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// A server lost under a player on "Main" and back again: in the menus the game waits, restarts into
/// "Loading" with the no-connection box, and one Retry brings the same player back to "Main".
/// </summary>
public sealed class RecoveryTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(90);

    [Fact]
    public async Task A_server_killed_and_restarted_five_seconds_later_is_one_retry_away_from_main_with_the_same_profile()
    {
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None);
        var before = ReachMain(game);

        game.StopServer();
        game.RunFor(TimeSpan.FromSeconds(5));
        // With the server gone for five seconds, the player is still on the main scene and no box
        // has been shown.
        Assert.Equal((MainSceneBuilder.Name, 0), (game.ActiveScene, game.Boxes.Shown.Count));
        game.RestartServer();

        RetryFromTheNoConnectionBox(game, before);
    }

    [Fact]
    public async Task A_server_frozen_for_thirty_seconds_then_resumed_is_one_retry_away_from_main_with_the_same_profile()
    {
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None, throughProxy: true);
        var before = ReachMain(game);

        game.Proxy!.Freeze();
        // The game's clock is noted because the steps below take a varying part of the thirty
        // seconds.
        var frozenAt = game.Clock.Seconds;
        game.RunFor(TimeSpan.FromSeconds(20));
        Assert.Equal((MainSceneBuilder.Name, 0), (game.ActiveScene, game.Boxes.Shown.Count));
        HeadlessGame.ElapseServerTimeout();
        Assert.True(game.RunUntil(() => game.Boxes.Shown.Count > 0, Generous), $"No box while frozen; the game is {game.Describe()}.");
        // Runs only what is left of the thirty seconds. If the box came 22 seconds after the
        // freeze, 8 more are run; if it came after 34, the difference is negative and Max makes it
        // 0.
        game.RunFor(TimeSpan.FromSeconds(Math.Max(0, frozenAt + 30 - game.Clock.Seconds)));
        game.Proxy.Resume();

        RetryFromTheNoConnectionBox(game, before);
    }

    private static PlayerData Player() => Singleton<GameManager>.Instance!.PlayerData;

    private static (long HId, int Level) ReachMain(HeadlessGame game)
    {
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        // The scene's name alone is not enough: an id above 0 shows that the profile has been
        // filled in, and the caller compares against it later.
        Assert.True(game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name && Singleton<GameManager>.Instance?.PlayerData.HId > 0, Generous),
            $"Start-up stopped {game.Describe()}.");
        Assert.Empty(game.Boxes.Shown);
        return (Player().HId, Player().Level);
    }

    private static void RetryFromTheNoConnectionBox(HeadlessGame game, (long HId, int Level) before)
    {
        var profilesRead = new List<long>();
        void Read(PlayerProfile profile) => profilesRead.Add(profile.HId);
        // The event is static and outlives one test, so the handler is removed in the finally
        // block even when an assertion in the retry throws.
        NetEvents.OnReadConnectedPlayerProfileRequestDone += Read;
        try
        {
            RetryOnce(game);
        }
        finally
        {
            NetEvents.OnReadConnectedPlayerProfileRequestDone -= Read;
        }

        // Comparing the whole list checks two things at once: the profile was read exactly once
        // during the retry, and it belongs to the same player.
        Assert.Equal([before.HId], profilesRead);
        Assert.Equal(before, (Player().HId, Player().Level));
    }

    private static void RetryOnce(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => game.Boxes.Shown.Count > 0, Generous), $"No box after the loss; the game is {game.Describe()}.");
        var box = Assert.Single(game.Boxes.Shown);
        Assert.Equal(LoadingSceneBuilder.Name, game.ActiveScene);
        Assert.Equal(LocalizationManager.Instance!.GetLocalizedText("MESSAGEBOX_NO_CONNECTION"), box.InfoText);
        // No second button: retrying is the only choice offered.
        Assert.Null(box.ButtonTwoData);

        game.Press(box.ButtonOneData);

        Assert.True(game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name, Generous), $"Retry stopped {game.Describe()}.");
        // Still a single box after reaching the main scene, so the retry raised no further one.
        Assert.Single(game.Boxes.Shown);
    }
}

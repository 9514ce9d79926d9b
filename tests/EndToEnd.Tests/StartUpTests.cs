/*
 * Boots the headless game from its splash scene and checks both ways the content sync can end.
 * With a reachable server the game must reach the main scene with a filled profile and the synced
 * files on disk. With a content address that nobody listens on, it must stay in the loading scene
 * with one error box and no stored configuration.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Startup.LoadingScene;
using Backgammon.Client.Startup.SplashScene;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The whole start-up against the local server: sync, connection, profile and the main scene.</summary>
public sealed class StartUpTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(90);

    [Fact]
    public async Task A_fresh_install_syncs_connects_reads_its_profile_and_reaches_main()
    {
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None);
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);

        // A function rather than a value, since the game manager may not exist yet when polling
        // begins. Until it does, the result is null, and null > 0 is false, so the wait goes on.
        var player = () => Singleton<GameManager>.Instance?.PlayerData;
        var reached = game.RunUntil(() => game.ActiveScene == MainSceneBuilder.Name && player()?.HId > 0, Generous);

        Assert.True(reached, $"Start-up stopped in '{game.ActiveScene}' with {game.Boxes}.");
        Assert.Empty(game.Boxes.Shown);
        var dataFolder = game.World.Application.PersistentDataPath;
        foreach (var file in new[] { "overallConfiguration", "boardsConfiguration", "localization", "localizationDescriptor" })
            Assert.True(File.Exists(Path.Combine(dataFolder, file)), $"'{file}' was not synced.");
        Assert.True(player()!.Coin > 0);
        Assert.Equal(1, player()!.Level);
    }

    [Fact]
    public async Task A_content_server_that_is_down_ends_in_the_b3_box_and_nothing_is_stored()
    {
        // Only the content address is replaced, by a loopback port without a listener, so the sync
        // fails on connecting.
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None, "http://127.0.0.1:" + ClosedPort() + "/");
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);

        var boxed = game.RunUntil(() => game.Boxes.Shown.Count > 0, Generous);

        Assert.True(boxed, $"No box after the failed sync; the game is in '{game.ActiveScene}'.");
        var box = Assert.Single(game.Boxes.Shown);
        Assert.Contains("B3", box.InfoText, StringComparison.Ordinal);
        Assert.NotNull(box.ButtonOneData);
        Assert.Equal(LoadingSceneBuilder.Name, game.ActiveScene);
        // A failed sync must not leave a configuration file behind.
        Assert.False(File.Exists(Path.Combine(game.World.Application.PersistentDataPath, "overallConfiguration")));
    }

    // A port that was free a moment ago and has no listener now.
    private static int ClosedPort()
    {
        // Port 0 lets the system pick a free port. The number is read while the listener runs,
        // then stopping it leaves the port closed.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}

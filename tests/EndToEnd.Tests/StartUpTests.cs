using Backgammon.Client.Foundation;
using Backgammon.Client.Scenes;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The whole start-up against the local server: sync, connection, profile and the main scene.</summary>
public sealed class StartUpTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(90);

    [Fact]
    public async Task A_fresh_install_syncs_connects_reads_its_profile_and_reaches_main()
    {
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None);
        game.World.SceneManager.LoadSceneAsync(Splash.Name);

        var player = () => Singleton<GameManager>.Instance?.PlayerData;
        var reached = game.RunUntil(() => game.ActiveScene == Main.Name && player()?.HId > 0, Generous);

        Assert.True(reached, $"Start-up stopped in '{game.ActiveScene}' with {game.Boxes}.");
        Assert.Empty(game.Boxes.Shown);
        var dataFolder = game.World.Application.PersistentDataPath;
        foreach (var file in new[] { "overallConfiguration", "boardsConfiguration", "localization", "localizationDescriptor" })
            Assert.True(File.Exists(Path.Combine(dataFolder, file)), $"'{file}' was not synced.");
        Assert.True(player()!.Coin > 0);
        Assert.Equal(1, player()!.Level);
    }
}

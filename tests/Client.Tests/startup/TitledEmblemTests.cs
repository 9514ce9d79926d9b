/*
 * Checks that the emblem shown while the game starts carries its title in the player's language,
 * placed on the ribbon and fading with the picture. The splash tests go through ShowSplash, which
 * requests the scene and steps the shared world until it is active, and Logo then finds the emblem
 * under a named root canvas. A language has to be set before the scene is built.
 */
using Backgammon.Client.Foundation;
using LoadingManager = Backgammon.Client.Startup.LoadingScene.Manager;
using SplashSceneBuilder = Backgammon.Client.Startup.SplashScene.SplashSceneBuilder;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Startup;

[Collection(EngineCollection.Name)]
public sealed class TitledEmblemTests : IDisposable
{
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("en", "Backgammon")]
    [InlineData("fa", "تخته‌نرد")]
    public void The_splash_emblem_carries_the_title_in_the_players_language_on_its_ribbon(string language, string title)
    {
        Settings.SetLanguageIso(language);
        ShowSplash();

        var logo = Logo("SplashCanvas");
        var label = logo.Find("Title")!.GetComponent<Label>()!;
        Assert.Equal(title, label.Text);
        var emblem = logo.Transform.WorldRect;
        var band = label.Transform.WorldRect;
        // Both edges of the label must lie within the first 30% of the emblem's height: for an
        // emblem at Y 100 and 200 high, between 100 and 160.
        Assert.InRange(band.Y, emblem.Y, emblem.Y + emblem.Height * 0.3f);
        Assert.InRange(band.Y + band.Height, emblem.Y, emblem.Y + emblem.Height * 0.3f);
        Assert.InRange(band.Width, emblem.Width * 0.4f, emblem.Width * 0.8f);
        Assert.InRange(band.X + band.Width / 2, emblem.X + emblem.Width * 0.45f, emblem.X + emblem.Width * 0.55f);
    }

    [Fact]
    public void The_title_fades_in_and_blinks_with_the_emblem()
    {
        ShowSplash();
        var group = Logo("SplashCanvas").GetComponent<CanvasGroup>()!;
        Assert.True(group.Alpha < 0.1f, $"The emblem starts at alpha {group.Alpha}.");

        // Twelve frames of 0.05 make 0.6 seconds, by which the fade must have ended.
        _world.Frames(12, 0.05);

        Assert.Equal(1f, group.Alpha);
        // The title has no group of its own, so one alpha drives both.
        Assert.Same(group, Logo("SplashCanvas").Find("Title")!.GetComponentInParent<CanvasGroup>());
    }

    [Fact]
    public void The_loading_emblem_is_titled_too()
    {
        _world.StartLoading(syncNeeded: false);

        Assert.Equal("Backgammon", Logo("LoadingCanvas").Find("Title")!.GetComponent<Label>()!.Text);
    }

    private void ShowSplash()
    {
        LoadingManager.ManualConnect = true;
        _world.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        // The load finishes over later frames. Steps of a millisecond, ten at most, leave the fade
        // near its start, which the alpha check relies on.
        for (var i = 0; i < 10 && _world.ActiveScene != SplashSceneBuilder.Name; i++) _world.Frames(1, 0.001);
        Assert.Equal(SplashSceneBuilder.Name, _world.ActiveScene);
    }

    private GameObject Logo(string canvas) =>
        _world.World.SceneManager.ActiveScene.RootObjects.Single(o => o.Name == canvas).Find("Logo")!;
}

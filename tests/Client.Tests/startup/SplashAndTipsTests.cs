/*
 * Checks the splash scene's hand-over to loading and the way loading tips rotate. The splash test
 * steps time in short frames to look at the scene before and after the logo animation. The tip
 * test writes its own localization table, adds a Tips component to a label and follows the stored
 * index across two showings.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Startup.LoadingScene;
using SplashSceneBuilder = Backgammon.Client.Startup.SplashScene.SplashSceneBuilder;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Startup;

[Collection(EngineCollection.Name)]
public sealed class SplashAndTipsTests : IDisposable
{
    private readonly StartupWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Splash_holds_loading_until_the_logo_blink_ends()
    {
        // Both static flags start out opposite to the values splash must leave, so the assertions
        // below prove that it resets them.
        Manager.SyncNeeded = false;
        Manager.ManualConnect = true;
        _world.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        // Four frames of 0.05 seconds are 0.2 seconds, well inside the blink. The 40 frames
        // further down add 2 seconds and take it past the end.
        _world.Frames(4, 0.05);

        Assert.Equal(SplashSceneBuilder.Name, _world.ActiveScene);
        Assert.True(Manager.SyncNeeded);
        Assert.False(Manager.ManualConnect);
        Assert.True(_world.World.Application.KeepAwake);
        Assert.Equal(120, _world.World.Application.TargetFrameRate);

        _world.Frames(40, 0.05);

        Assert.Equal(LoadingSceneBuilder.Name, _world.ActiveScene);
        Assert.Single(_world.Sync.Addresses);
    }

    /// <summary>
    /// The table holds three tips: one, two and an empty one after the last bar. Index 7 lies
    /// outside them, so the first tip shows and 1 is stored. Index 2 shows the empty tip and stores
    /// 3, which is again outside, so the next showing starts over and stores 1.
    /// </summary>
    [Theory]
    [InlineData(7, "one", 1, 2)]
    [InlineData(1, "two", 2, 3)]
    [InlineData(2, "", 3, 1)]
    public void A_tip_is_taken_by_the_stored_index_which_moves_on(int stored, string shown, int next, int afterReshow)
    {
        File.WriteAllText(Path.Combine(_world.World.Application.PersistentDataPath, Backgammon.Client.Localization.LocalizationManager.MainFile),
            "Key,fa,en\nLOADING_TIP,a|b|c,one|two|\n");
        Settings.SetTipIndex(stored);
        _ = Backgammon.Client.Localization.LocalizationManager.Instance;
        var label = new GameObject("Tip").AddComponent<Label>();
        label.GameObject.AddComponent<Tips>();
        _world.Frames();

        Assert.Equal(shown, label.Text);
        Assert.Equal(next, Settings.GetTipIndex());

        // Hiding and showing the label counts as a new showing, so the index moves on once more.
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
        Assert.Equal(afterReshow, Settings.GetTipIndex());
    }
}

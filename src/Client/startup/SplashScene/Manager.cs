using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Startup.SplashScene;

/// <summary>Shows the logo while "Loading" is built behind it, and lets it in when the logo's blink ends.</summary>
public sealed class Manager : Component
{
    private SceneLoadOperation? _loadSceneAsync;

    protected override void Start()
    {
        var application = World.Current.Application;
        application.TargetFrameRate = 120;
        LoadingScene.Manager.SyncNeeded = true;
        LoadingScene.Manager.ManualConnect = false;
        application.KeepAwake = true;
        _loadSceneAsync = World.Current.SceneManager.LoadSceneAsync(GameManager.LoadingScene);
        _loadSceneAsync.AllowSceneActivation = false;
    }

    /// <summary>Called by the logo's blink animation when it ends.</summary>
    public void OnBlinkAnimationDone()
    {
        if (_loadSceneAsync is not null) _loadSceneAsync.AllowSceneActivation = true;
    }
}

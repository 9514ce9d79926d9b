using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Desktop.Demo;
using Backgammon.Engine;
using Backgammon.Engine.MonoGame;
using Backgammon.Engine.Scenes;

namespace Backgammon.Desktop;

/// <summary>
/// Puts the program together: the engine world, the scenes it can load, the first scene and the window.
/// Services the game reaches (servers, platform stand-ins) are chosen here and nowhere else.
/// </summary>
internal sealed class CompositionRoot(DesktopSettings settings)
{
    public int Run()
    {
        using var world = new World();
        BuiltInArt.RegisterAll();
        ScreenServices.Compose();
        RegisterScenes(world.SceneManager);
        world.SceneManager.LoadSceneAsync(DemoScene.Name);
        using var host = new GameHost(world, new HostOptions
        {
            ScreenshotPath = settings.ScreenshotPath,
            ScreenshotAfterSeconds = settings.ScreenshotAfterSeconds,
        });
        host.Run();
        return host.ExitCode;
    }

    private void RegisterScenes(SceneManager scenes) => scenes.Register(DemoScene.Name, () => new DemoScene(settings.ShowPopups));
}

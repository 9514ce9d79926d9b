using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Startup.SplashScene;

/// <summary>"Splash": the logo over the background while "Loading" is built.</summary>
public sealed class SplashSceneBuilder : ISceneBuilder
{
    public const string Name = "Splash";

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("SplashCanvas");
        var logo = UiFactory.At("Logo", root, UiFactory.Middle, Vector2.Zero, new Vector2(560, 560));
        var image = UiFactory.Image(logo, Look.Sprite(SpritePaths.Logo), Color.White with { A = 0 });
        var manager = root.AddComponent<Manager>();
        var blink = logo.AddComponent<LogoBlink>();
        blink.Logo = image;
        blink.Done += manager.OnBlinkAnimationDone;
    }
}

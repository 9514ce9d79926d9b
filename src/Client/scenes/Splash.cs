/*
 * Builds the splash canvas with a centred logo and links two components: LogoBlink gets the logo's
 * image, and its Done event calls the Manager's OnBlinkAnimationDone.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Scenes;

/// <summary>"Splash": the logo over the background while "Loading" is built.</summary>
public sealed class Splash : ISceneBuilder
{
    public const string Name = "Splash";

    public void Build(Scene scene)
    {
        var root = SceneUi.Root("SplashCanvas");
        var logo = SceneUi.At("Logo", root, Vector2.Half, Vector2.Zero, new Vector2(560, 560));
        // Starts fully transparent, so the logo stays unseen until its alpha is raised.
        var image = SceneUi.Image(logo, SceneUi.SpriteAt(SpritePaths.Logo), Color.White with { A = 0 });
        var manager = root.AddComponent<Startup.SplashScene.Manager>();
        var blink = logo.AddComponent<LogoBlink>();
        blink.Logo = image;
        blink.Done += manager.OnBlinkAnimationDone;
    }
}

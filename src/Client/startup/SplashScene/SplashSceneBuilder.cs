/*
 * Builds the splash canvas and joins its two halves: when the logo's blink ends, its event calls
 * the manager, which then lets the loading scene activate.
 */
using Backgammon.Client.Localization;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Startup.SplashScene;

/// <summary>"Splash": the titled emblem over the background while "Loading" is built.</summary>
public sealed class SplashSceneBuilder : ISceneBuilder
{
    public const string Name = "Splash";

    private const float LogoSize = 560;

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("SplashCanvas");
        var logo = TitledEmblem.Create(root, Vector2.Zero, LogoSize);
        var group = logo.AddComponent<CanvasGroup>();
        // LogoBlink sets alpha only once its routine runs, so the group starts invisible to keep
        // the emblem from flashing before the fade.
        group.Alpha = 0;
        var manager = root.AddComponent<Manager>();
        var blink = logo.AddComponent<LogoBlink>();
        blink.Logo = group;
        blink.Done += manager.OnBlinkAnimationDone;
    }
}

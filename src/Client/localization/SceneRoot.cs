using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Localization;

/// <summary>What every scene is built on: its event system and one root canvas with the game's background.</summary>
public static class SceneRoot
{
    public static GameObject Create(string name)
    {
        // The tables load with the first scene, so every text the scene's components take finds them.
        _ = Singleton<LocalizationManager>.Instance;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = new GameObject(name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        UiFactory.Image(UiFactory.Fill("Background", root), Look.Background, Color.White);
        return root;
    }
}

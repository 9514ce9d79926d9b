using Backgammon.Engine.Scenes;

namespace Backgammon.Desktop.Demo;

internal sealed class DemoScene : ISceneBuilder
{
    public const string Name = "Demo";

    public void Build(Scene scene) { }
}

using Backgammon.Client.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;

namespace Backgammon.Desktop.Demo;

/// <summary>The game's built-in sprites as the demo wears them.</summary>
internal static class DemoSprites
{
    /// <summary>Registers the built-in art unless start-up already did; the art itself is painted once per process.</summary>
    public static void EnsureRegistered()
    {
        if (Resources.Load<Sprite>(SpritePaths.Panel) is null) BuiltInArt.RegisterAll();
    }

    public static Sprite Get(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"No built-in sprite at '{path}'.");
}

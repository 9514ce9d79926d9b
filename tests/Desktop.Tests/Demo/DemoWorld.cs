using Backgammon.Client.Composition;
using Backgammon.Engine;

namespace Backgammon.Desktop.Tests.Demo;

/// <summary>A headless world on a manual clock for the demo, every static of the game reset around it by the one composition reset.</summary>
public sealed class DemoWorld : IDisposable
{
    public DemoWorld()
    {
        GameComposition.Reset();
        World = new World(new ManualClock());
    }

    public World World { get; }

    public void Dispose()
    {
        World.Dispose();
        GameComposition.Reset();
    }
}

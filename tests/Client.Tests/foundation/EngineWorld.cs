using Backgammon.Client.Composition;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>The engine keeps one current world and the managers are process-wide, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine world";
}

/// <summary>A headless world on a manual clock, every static of the game reset around it by the one composition reset.</summary>
public sealed class EngineWorld : IDisposable
{
    public EngineWorld()
    {
        GameComposition.Reset();
        World = new World(Clock);
        World.SceneManager.Register(SceneName, static () => new EmptyScene());
    }

    public const string SceneName = "Empty";

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public void Frame(double seconds = 0.1) => World.Step(seconds);

    public void Frames(int count, double seconds = 0.1) => World.Step(seconds, count);

    /// <summary>Steps frames until the condition holds, letting real time pass for other threads.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan timeout, double frameSeconds = 0.02)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            Frame(frameSeconds);
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return condition();
    }

    public void Dispose()
    {
        World.Dispose();
        GameComposition.Reset();
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public void Build(Scene scene)
        {
        }
    }
}

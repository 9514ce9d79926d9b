using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>The engine keeps one current world and the managers are process-wide, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine world";
}

/// <summary>A headless world on a manual clock with the process-wide managers reset around it.</summary>
public sealed class EngineWorld : IDisposable
{
    public EngineWorld()
    {
        ResetManagers();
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
        ResetManagers();
    }

    private static void ResetManagers()
    {
        MainThreadDispatcher.ResetQueueForTests();
        Singleton<MainThreadDispatcher>.ResetForTests();
        Singleton<GameManager>.ResetForTests();
        Singleton<NotificationsManager>.ResetForTests();
        GameManager.ResetEventsForTests();
        PlayerData.ResetEventsForTests();
        AppServices.ResetForTests();
        TextLookup.Source = null!;
        Backgammon.Client.Platform.PlatformServices.ResetForTests();
        Network.NetEventsCollection.Reset();
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public void Build(Scene scene)
        {
        }
    }
}

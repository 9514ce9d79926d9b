/*
 * Checks how SceneManager builds, activates, swaps and tears down scenes. The constructor
 * registers two scenes whose builders create one root with a Probe, and the probes write their
 * lifecycle calls to a shared journal that tests compare or clear. LoadScene finishes within the
 * call, while LoadSceneAsync moves on only as the world is stepped. Tests therefore either assert
 * at once or step a known number of frames first.
 */
using Backgammon.Engine.Scenes;

namespace Backgammon.Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = new();

    public SceneManagerTests()
    {
        Register("Splash");
        Register("Main");
    }

    public void Dispose() => _world.Dispose();

    private SceneManager Scenes => _world.World.SceneManager;

    /// <summary>
    /// Registers a factory, so a new Builder can be made for each load. The root is named after the
    /// scene, which gives journal entries such as MainRoot:Awake.
    /// </summary>
    private void Register(string name) =>
        Scenes.Register(name, () => new Builder(scene =>
        {
            var root = new GameObject($"{name}Root");
            var probe = root.AddComponent<Probe>();
            // Set after AddComponent and still in time for Awake, because objects of a scene being
            // built do not wake until it activates.
            probe.Journal = _journal;
        }));

    [Fact]
    public async Task Async_load_reports_progress_then_activates_and_raises_events_in_order()
    {
        var events = new List<string>();
        Scenes.ActiveSceneChanged += (old, now) => events.Add($"changed {old.Name}->{now.Name}");
        Scenes.SceneLoaded += s => events.Add($"loaded {s.Name}");
        var op = Scenes.LoadSceneAsync("Main");
        op.Completed += _ => events.Add("completed");

        var progress = new List<float>();
        // The bound of 5 keeps a load that never finishes from hanging the test.
        for (var i = 0; i < 5 && !op.IsDone; i++)
        {
            _world.Step();
            progress.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        // One value per step: started, built and waiting at 0.9, then activated.
        Assert.Equal([0.1f, 0.9f, 1f], progress);
        Assert.Equal(["changed Untitled->Main", "loaded Main", "completed"], events);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
        // Activation happens early enough in the third step for the new objects to get their
        // Start, Update and LateUpdate in that same frame.
        Assert.Equal(["MainRoot:Awake", "MainRoot:OnEnable", "MainRoot:Start", "MainRoot:Update", "MainRoot:LateUpdate"], _journal);
        Assert.Same(Scenes.ActiveScene, await op.Task);
    }

    [Fact]
    public void Objects_of_a_scene_being_built_stay_asleep_until_it_activates()
    {
        var op = Scenes.LoadSceneAsync("Main");
        op.AllowSceneActivation = false;
        // More steps than a load needs, so only the activation flag can be holding it at 0.9.
        // Until then the built objects neither run nor show up in searches.
        _world.Step(0.1, 5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Empty(_journal);
        Assert.Null(_world.World.FindObjectOfType<Probe>());

        op.AllowSceneActivation = true;
        _world.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(_world.World.FindObjectOfType<Probe>());
    }

    [Fact]
    public void Loading_destroys_the_old_scene_and_keeps_persistent_objects()
    {
        Scenes.LoadScene("Splash");
        var manager = new GameObject("Manager");
        var managerProbe = manager.AddComponent<Probe>();
        managerProbe.Journal = _journal;
        var child = new GameObject("Child", manager);
        // Called on the child, yet it moves the whole tree: the parent ends up in the persistent
        // scene as well.
        GameObject.DontDestroyOnLoad(child);
        var splashRoot = Scenes.ActiveScene.RootObjects.Single(r => r.Name == "SplashRoot");
        _world.Step();
        // From here the journal shows only what the load causes, so a missing Manager:OnDisable
        // means the manager was not switched off on the way.
        _journal.Clear();

        Scenes.LoadScene("Main");

        Assert.True(splashRoot.IsDestroyed);
        Assert.Contains("SplashRoot:OnDestroy", _journal);
        Assert.False(manager.IsDestroyed);
        Assert.Equal(Scenes.PersistentScene, manager.Scene);
        Assert.Equal(Scenes.PersistentScene, child.Scene);
        Assert.DoesNotContain("Manager:OnDisable", _journal);
        _world.Step();
        Assert.Contains("Manager:Update", _journal);
    }

    [Fact]
    public void What_the_old_scene_creates_while_torn_down_stays_asleep_unless_made_persistent()
    {
        Scenes.LoadScene("Splash");
        // The hook runs while the load of Main is destroying Splash, so both objects are created
        // in the middle of the teardown.
        new GameObject("Spawner").AddComponent<OnDestroyHook>().Run = () =>
        {
            new GameObject("Leftover").AddComponent<Probe>().Journal = _journal;
            var kept = new GameObject("Kept");
            // Comes before the Probe is added, so that the component joins an object that already
            // outlives the scene.
            GameObject.DontDestroyOnLoad(kept);
            kept.AddComponent<Probe>().Journal = _journal;
        };
        _world.Step();
        _journal.Clear();

        Scenes.LoadScene("Main");
        _world.Step(0.1, 2);

        Assert.DoesNotContain(_journal, e => e.StartsWith("Leftover:", StringComparison.Ordinal));
        Assert.Contains("Kept:Start", _journal);
        Assert.Contains("Kept:Update", _journal);
        // Leftover must be missing from searches too, not merely silent.
        Assert.Equal(["Kept", "MainRoot"], _world.World.FindObjectsOfType<Probe>().Select(p => p.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Loads_queue_up_one_after_another()
    {
        var first = Scenes.LoadSceneAsync("Splash");
        var second = Scenes.LoadSceneAsync("Main");
        // A load takes three steps, and the second does not start until the first is done, so both
        // together need six.
        _world.Step(0.1, 3);
        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        _world.Step(0.1, 3);
        Assert.True(second.IsDone);
        Assert.Equal("Main", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_failing_builder_faults_the_load_and_keeps_the_current_scene()
    {
        Scenes.Register("Broken", () => new Builder(_ => throw new InvalidOperationException("no art")));
        Scenes.LoadScene("Splash");
        var op = Scenes.LoadSceneAsync("Broken");
        // The builder's exception must not escape Step; it faults the operation, is logged, and
        // leaves Splash active.
        _world.Step(0.1, 3);
        Assert.True(op.IsDone);
        Assert.True(op.Task.IsFaulted);
        Assert.Equal("Splash", Scenes.ActiveScene.Name);
        Assert.Contains(_world.Errors, e => e.Contains("no art", StringComparison.Ordinal));

        // The immediate load has no operation to carry the failure, so it throws, with the
        // builder's own exception inside.
        var e = Assert.Throws<InvalidOperationException>(() => Scenes.LoadScene("Broken"));
        Assert.Equal("no art", e.InnerException!.Message);
    }

    [Fact]
    public void Unknown_scene_names_are_rejected()
    {
        // Rejected at the call itself, before any step and without an operation to inspect.
        Assert.Throws<ArgumentException>(() => Scenes.LoadSceneAsync("Nope"));
    }

    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public void Build(Scene scene) => build(scene);
    }

    /// <summary>
    /// Lets a test run code at the moment its object is destroyed.
    /// </summary>
    private sealed class OnDestroyHook : Component
    {
        public Action? Run { get; set; }

        protected internal override void OnDestroy() => Run?.Invoke();
    }
}

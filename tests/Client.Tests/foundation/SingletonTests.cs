/*
 * Tests the life of a Singleton component through a private Probe type: creation on first use,
 * adoption of one already placed, removal of duplicates, replacement after destruction, and the
 * limits set by quitting and by threads. Each test gets its own EngineWorld and runs a frame after
 * loading a scene or destroying an object, so that the change has taken effect before it is
 * checked.
 */
using Backgammon.Client.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly EngineWorld _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Instance_is_created_once_named_after_its_type_and_survives_scene_loads()
    {
        var first = Probe.Instance;

        Assert.NotNull(first);
        Assert.Equal("[Probe]", first.GameObject.Name);
        Assert.Same(first, Probe.Instance);
        // OnCreated ran once although Instance was read twice.
        Assert.Equal(1, first.Created);

        _engine.World.SceneManager.LoadScene(EngineWorld.SceneName);
        _engine.Frame();

        Assert.Same(first, Probe.Instance);
        Assert.False(first.IsDestroyed);
    }

    /// <summary>
    /// An object made during Build could end up belonging to the scene being built and go away with
    /// it; the instance has to outlive the next load all the same.
    /// </summary>
    [Fact]
    public void An_instance_first_asked_for_while_a_scene_is_built_outlives_that_scene()
    {
        Probe? made = null;
        _engine.World.SceneManager.Register("Asks", () => new AskingScene(() => made = Probe.Instance));
        _engine.World.SceneManager.LoadScene("Asks");
        _engine.World.SceneManager.LoadScene(EngineWorld.SceneName);
        _engine.Frame();

        Assert.NotNull(made);
        Assert.False(made.IsDestroyed);
        Assert.Equal(1, made.Created);
        Assert.Same(made, Probe.Instance);
    }

    [Fact]
    public void Instance_registers_a_component_already_in_the_scene()
    {
        var placed = new GameObject("Placed").AddComponent<Probe>();

        // The component found in the scene is adopted; no second object is made for it.
        Assert.Same(placed, Probe.Instance);
    }

    [Fact]
    public void A_later_duplicate_destroys_its_own_object_and_what_hangs_under_it()
    {
        // Asking for the instance first registers it, which makes the component added below the
        // duplicate.
        var first = Probe.Instance!;
        var holder = new GameObject("Holder");
        var carrier = new GameObject("Carrier", holder);
        var below = new GameObject("Below", carrier);
        var duplicate = carrier.AddComponent<Probe>();
        _engine.Frame();

        // Destruction takes the carrier and its child, but stops short of the parent, which may
        // hold unrelated objects.
        Assert.True(duplicate.IsDestroyed);
        Assert.True(below.IsDestroyed);
        Assert.False(holder.IsDestroyed);
        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_on_next_use()
    {
        var first = Probe.Instance!;
        GameObject.Destroy(first.GameObject);
        _engine.Frame();

        var second = Probe.Instance;

        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void No_instance_is_made_once_quitting_began()
    {
        _engine.World.Application.Quit();

        // Instance can therefore be null, and code that runs during shutdown has to allow for
        // that.
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void Quitting_keeps_a_live_instance_reachable()
    {
        var first = Probe.Instance;
        _engine.World.Application.Quit();

        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void A_worker_thread_gets_the_registered_instance_but_never_creates_one()
    {
        Probe? beforeCreation = null;
        var worker = new Thread(() => beforeCreation = Probe.Instance);
        worker.Start();
        // The time limit turns a deadlock into a failed test, and the join guarantees that the
        // worker's write to the local is visible here.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Null(beforeCreation);
        // The worker's request must not have left a half-made object in the world either.
        Assert.Empty(_engine.World.FindObjectsOfType<Probe>());

        var created = Probe.Instance;
        Probe? afterCreation = null;
        worker = new Thread(() => afterCreation = Probe.Instance);
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));

        Assert.Same(created, afterCreation);
    }

    /// <summary>
    /// Runs a callback from inside Build, the only point at which a scene is still under
    /// construction.
    /// </summary>
    private sealed class AskingScene(Action ask) : Backgammon.Engine.Scenes.ISceneBuilder
    {
        public void Build(Backgammon.Engine.Scenes.Scene scene) => ask();
    }

    /// <summary>
    /// Being its own type argument, Probe gets an instance separate from the game's real
    /// singletons.
    /// </summary>
    private sealed class Probe : Singleton<Probe>
    {
        public int Created { get; private set; }

        protected override void OnCreated()
        {
            base.OnCreated();
            Created++;
        }
    }
}

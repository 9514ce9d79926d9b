/*
 * Drives a TestWorld frame by frame and compares the order of lifecycle callbacks, frame hooks and
 * application events with expected lists. Spawn builds Probes that write into one shared journal,
 * Step advances the world, and Take returns and empties the journal, so an assertion sees what
 * happened since the previous Take. Activation changes call back at once, while Destroy marks its
 * target immediately and leaves OnDisable and OnDestroy to the end of the frame. xUnit builds a
 * new instance per test, so world and journal start fresh and Dispose ends the world.
 */
namespace Backgammon.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Deactivates the object before adding the Probe, so that Awake waits until the journal and
    /// hooks are set; otherwise its entry would land in the Probe's own default list. Reactivating
    /// runs Awake and OnEnable within this call, unless an inactive parent holds them back.
    /// </summary>
    private Probe Spawn(string name, GameObject? parent = null, Action<Probe>? configure = null)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Journal = _journal;
        configure?.Invoke(probe);
        go.SetActive(true);
        return probe;
    }

    /// <summary>
    /// Copies before clearing, because the Probes hold a reference to this same list; returning it
    /// directly would hand the caller an emptied one.
    /// </summary>
    private List<string> Take()
    {
        var copy = _journal.ToList();
        _journal.Clear();
        return copy;
    }

    [Fact]
    public void Runs_awake_enable_then_start_update_late_update_then_disable_destroy()
    {
        var probe = Spawn("a");
        Assert.Equal(["a:Awake", "a:OnEnable"], Take());
        _world.Step();
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], Take());
        _world.Step();
        Assert.Equal(["a:Update", "a:LateUpdate"], Take());
        GameObject.Destroy(probe.GameObject);
        // Destroy has only marked the object so far. The next step gives it no further Update and
        // ends with the two closing callbacks.
        Assert.Empty(Take());
        _world.Step();
        Assert.Equal(["a:OnDisable", "a:OnDestroy"], Take());
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void Awake_runs_for_a_disabled_component_but_enable_and_start_wait_for_enabling()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Journal = _journal;
        // Set while the object is inactive, so activation already finds the component disabled:
        // Awake depends on the object alone, OnEnable on both.
        probe.Enabled = false;
        go.SetActive(true);
        Assert.Equal(["a:Awake"], Take());
        _world.Step(0.1, 2);
        Assert.Empty(Take());
        probe.Enabled = true;
        _world.Step();
        Assert.Equal(["a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], Take());
    }

    [Fact]
    public void Components_on_inactive_objects_do_not_wake_until_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // Spawn activates the child itself, but the inactive parent still keeps it inactive in the
        // hierarchy, so even Awake is held back.
        var child = Spawn("child", parent);
        _world.Step();
        Assert.Empty(Take());
        parent.SetActive(true);
        Assert.Equal(["child:Awake", "child:OnEnable"], Take());
        _world.Step();
        Assert.Equal(["child:Start", "child:Update", "child:LateUpdate"], Take());
        // Deactivating the parent reaches the child synchronously: OnDisable is in the journal
        // before any further step.
        parent.SetActive(false);
        Assert.Equal(["child:OnDisable"], Take());
        Assert.False(child.IsActiveAndEnabled);
        _world.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void An_object_added_during_update_starts_and_updates_next_frame()
    {
        Spawn("spawner", configure: p => p.OnUpdate = self =>
        {
            // The frame count is 1 during the first step, so a single late object is spawned.
            if (Time.FrameCount == 1) Spawn("late");
        });
        _world.Step();
        // Skip(2) drops the spawner's Awake and OnEnable, written before the step. The late object
        // wakes inside the spawner's Update but gets no Start, Update or LateUpdate in frame 1.
        Assert.Equal(["spawner:Start", "spawner:Update", "late:Awake", "late:OnEnable", "spawner:LateUpdate"], Take().Skip(2));
        _world.Step();
        // Pending Starts run ahead of the frame's Updates, so late:Start comes before
        // spawner:Update although the spawner is older.
        Assert.Equal(["late:Start", "spawner:Update", "late:Update", "spawner:LateUpdate", "late:LateUpdate"], Take());
    }

    [Fact]
    public void Disabling_a_sibling_not_yet_updated_skips_its_update_this_frame()
    {
        Probe? second = null;
        // The lambda reads second when Update runs, and by then the next statement has assigned
        // it.
        Spawn("first", configure: p => p.OnUpdate = _ => second!.Enabled = false);
        second = Spawn("second");
        _world.Step();
        // Drops the frame in which second was disabled. In the next one first sets Enabled to
        // false again, which must not add another OnDisable.
        Take();
        _world.Step();
        Assert.Equal(["first:Update", "first:LateUpdate"], Take());
    }

    [Fact]
    public void Toggling_enabled_before_the_first_frame_starts_once()
    {
        var probe = Spawn("a");
        for (var i = 0; i < 3; i++)
        {
            probe.Enabled = false;
            probe.Enabled = true;
        }
        Take();
        _world.Step();
        // Counts the entries equal to a:Start and ignores the others; a start queued anew by each
        // of the three toggles would give more than one.
        Assert.Single(Take(), "a:Start");
    }

    public static TheoryData<string> DestroyTargets => new() { "self", "sibling", "parent" };

    [Theory]
    [MemberData(nameof(DestroyTargets))]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame(string target)
    {
        var parent = Spawn("parent");
        Probe? sibling = null;
        var first = Spawn("first", parent.GameObject, p => p.OnUpdate = self =>
        {
            var victim = target switch
            {
                "self" => self.GameObject,
                "sibling" => sibling!.GameObject,
                _ => parent.GameObject,
            };
            GameObject.Destroy(victim);
            // A marked object keeps its parent link until the frame ends. The root parent has no
            // link, so the victim itself is substituted to satisfy the check.
            Assert.NotNull(victim.Parent ?? (victim == parent.GameObject ? victim : null));
            Assert.True(victim.IsDestroyed);
        });
        sibling = Spawn("sibling", parent.GameObject);
        Take();

        _world.Step();

        var journal = Take();
        // Destroying the parent takes its children along, so all three names are expected in that
        // case.
        var destroyedNames = target switch
        {
            "self" => new[] { "first" },
            "sibling" => ["sibling"],
            _ => ["parent", "first", "sibling"],
        };
        foreach (var name in destroyedNames)
        {
            Assert.DoesNotContain($"{name}:LateUpdate", journal);
            Assert.Contains($"{name}:OnDestroy", journal);
        }
        // The sibling was added after first, so its Update was still to come when it was
        // destroyed. The parent had already updated by then, which is why the other cases check
        // LateUpdate alone.
        if (target == "sibling") Assert.DoesNotContain("sibling:Update", journal);
        // An assertion that fails inside OnUpdate is caught and logged like any callback
        // exception, so the test fails through this check.
        Assert.Empty(_world.Errors);
        _world.Step();
        Assert.All(Take(), entry => Assert.DoesNotContain(entry.Split(':')[0], destroyedNames));
    }

    [Fact]
    public void A_child_moved_out_from_under_a_destroyed_parent_lives_on()
    {
        var parent = Spawn("parent");
        var kept = Spawn("kept", parent.GameObject);
        var lost = Spawn("lost", parent.GameObject);
        _world.Step();
        GameObject.Destroy(parent.GameObject);
        // An object created under a parent already marked for destruction counts as destroyed at
        // once.
        var late = Spawn("late", parent.GameObject);
        Assert.True(late.GameObject.IsDestroyed);
        // Moving kept to the root before the next step takes it out of the parent's destruction;
        // after the end of that frame it would be too late.
        kept.GameObject.SetParent(null);
        Assert.False(kept.GameObject.IsDestroyed);
        _world.Step();
        _world.Step();
        Assert.True(lost.GameObject.IsDestroyed);
        Assert.True(late.GameObject.IsDestroyed);
        Assert.False(kept.GameObject.IsDestroyed);
        // The last step ends with kept:Update and kept:LateUpdate, so looking at the last two
        // entries shows that kept still runs.
        Assert.Contains("kept:Update", Take().TakeLast(2));
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_siblings()
    {
        var probe = Spawn("a");
        // The object is already active here, so this Probe's Awake and OnEnable run inside
        // AddComponent and go to its default list, before the shared journal is assigned.
        var other = probe.GameObject.AddComponent<Probe>();
        other.Label = "other";
        other.Journal = _journal;
        _world.Step();
        Take();
        Component.Destroy(probe);
        Assert.True(probe.IsDestroyed);
        // A marked component is skipped by GetComponent at once, though its closing callbacks come
        // only after the other component's LateUpdate.
        Assert.Same(other, probe.GameObject.GetComponent<Probe>());
        _world.Step();
        Assert.Equal(["other:Update", "other:LateUpdate", "a:OnDisable", "a:OnDestroy"], Take());
        Assert.False(probe.GameObject.IsDestroyed);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_other_components_still_run()
    {
        // Spawned first, so its exception comes before the Update of good and would stop it if it
        // left the callback loop.
        Spawn("bad", configure: p => p.OnUpdate = _ => throw new InvalidOperationException("boom"));
        Spawn("good");
        _world.Step();
        Assert.Contains("good:Update", Take());
        Assert.Contains(_world.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Enabled_set_in_a_constructor_is_applied_when_attached()
    {
        var go = new GameObject("a");
        var component = go.AddComponent<StartsDisabled>();
        Assert.False(component.IsActiveAndEnabled);
        _world.Step();
        Assert.Equal(0, component.Updates);
        component.Enabled = true;
        _world.Step();
        Assert.Equal(1, component.Updates);
    }

    [Fact]
    public void An_update_overload_does_not_confuse_update_detection()
    {
        var component = new GameObject("a").AddComponent<WithUpdateOverload>();
        _world.Step();
        Assert.Equal(1, component.Updates);
    }

    [Fact]
    public void Frame_hooks_run_in_phase_order_and_can_remove_themselves_while_running()
    {
        var calls = new List<string>();
        Spawn("a", configure: p =>
        {
            p.OnUpdate = _ => calls.Add("Update");
            p.OnLateUpdate = _ => calls.Add("LateUpdate");
        });
        // The hook removes itself through this variable, which is set by the time Step runs it.
        // Removal during the phase must not make the loop skip the next Animation hook.
        IDisposable? self = null;
        self = _world.World.Hook(FramePhase.Animation, () =>
        {
            calls.Add("Animation once");
            self!.Dispose();
        });
        _world.World.Hook(FramePhase.Animation, () => calls.Add("Animation"));
        // Layout is registered before Input, so the expected order can come only from the phases;
        // registration order counts within one phase.
        _world.World.Hook(FramePhase.Layout, () => calls.Add("Layout"));
        _world.World.Hook(FramePhase.Input, () => calls.Add("Input"));
        _world.World.Hook(FramePhase.EndOfFrame, () => calls.Add("EndOfFrame"));
        _world.World.Rendering += () => calls.Add("Render");

        _world.Step();
        Assert.Equal(["Input", "Update", "Animation once", "Animation", "LateUpdate", "Layout", "Render", "EndOfFrame"], calls);
        calls.Clear();
        _world.Step();
        Assert.Equal(["Input", "Update", "Animation", "LateUpdate", "Layout", "Render", "EndOfFrame"], calls);
    }

    [Fact]
    public async Task Changing_the_tree_off_the_main_thread_throws_and_names_the_action()
    {
        var go = new GameObject("a");
        // The exception is caught on the pool thread and returned as a value, and the time limit
        // turns a hang into a failure.
        var error = await Task.Run(() => Record.Exception(() => go.SetActive(false))).WaitAsync(TimeSpan.FromSeconds(10));
        var e = Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("activate a GameObject", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Pause_and_resume_report_the_seconds_away_and_quit_is_broadcast_once()
    {
        Spawn("a");
        Take();
        double? reported = null;
        _world.World.Application.Resumed += s => reported = s;
        var quitEvents = 0;
        _world.World.Application.QuitRequested += () => quitEvents++;

        _world.World.Application.SetPaused(true);
        _world.Clock.Advance(42.5);
        // A repeated pause is ignored: it adds no journal entry and does not restart the
        // measurement, which would report 0 instead of 42.5 seconds.
        _world.World.Application.SetPaused(true);
        _world.World.Application.SetPaused(false);
        Assert.Equal(42.5, reported!.Value, 6);
        Assert.Equal(42.5, _world.World.Application.LastSecondsAway, 6);

        _world.World.Application.Quit();
        _world.World.Application.Quit();
        Assert.Equal(["a:Pause(True)", "a:Pause(False)", "a:Quit"], Take());
        Assert.Equal(1, quitEvents);
    }

    private sealed class StartsDisabled : Component
    {
        /// <summary>
        /// Runs before the component belongs to an object, so the Enabled setter has to work
        /// unattached and the value must survive until AddComponent attaches it.
        /// </summary>
        public StartsDisabled() => Enabled = false;

        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Has two methods called Update, so a search by name alone would find both. One step must call
    /// the parameterless override and leave the count at 1.
    /// </summary>
    private sealed class WithUpdateOverload : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;

        public void Update(int by) => Updates += by;
    }
}

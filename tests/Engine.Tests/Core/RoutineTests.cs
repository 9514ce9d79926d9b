/*
 * Checks when routines started on a component resume, in what order, and what ends them. Steps is
 * a scripted routine that yields the given values in turn, and Mark logs its progress with the
 * frame number, so after0@2 means that the first yield ended in frame 2. Routines started before
 * the first step log frame 0. Step(0.1, n) runs n frames of 0.1 seconds, which makes the expected
 * frames countable.
 */
using System.Collections;

namespace Backgammon.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _log = new();
    private readonly Host _host;

    public RoutineTests() => _host = new GameObject("host").AddComponent<Host>();

    public void Dispose() => _world.Dispose();

    private void Mark(string step) => _log.Add($"{step}@{Time.FrameCount}");

    /// <summary>
    /// An iterator body does nothing until it is first advanced, so the start entry shows when
    /// StartRoutine ran the first step.
    /// </summary>
    private IEnumerator Steps(params object?[] yields)
    {
        Mark("start");
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            Mark($"after{i}");
        }
    }

    [Fact]
    public void First_step_runs_at_once_and_yield_null_resumes_next_frame()
    {
        _world.Step();
        _host.StartRoutine(Steps(null, null));
        Assert.Equal(["start@1"], _log);
        _world.Step(0.1, 3);
        // The third of these frames adds nothing, since the routine ended in frame 3.
        Assert.Equal(["start@1", "after0@2", "after1@3"], _log);
    }

    [Fact]
    public void A_routine_started_inside_update_resumes_on_the_next_frame()
    {
        _host.OnUpdate = () =>
        {
            // The cast passes one null item; a bare null would become the params array itself, and
            // reading its length would throw. Started during frame 1, the routine must not resume
            // in that same frame.
            if (Time.FrameCount == 1) _host.StartRoutine(Steps((object?)null));
        };
        _world.Step(0.1, 2);
        Assert.Equal(["start@1", "after0@2"], _log);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 20)]
    [InlineData(2f, 5)]
    public void Wait_for_seconds_follows_the_time_scale(float scale, int expectedFrame)
    {
        Time.TimeScale = scale;
        _host.StartRoutine(Steps(new WaitForSeconds(1f)));
        // At scale 0.5 a frame adds 0.05 scaled seconds, so one second takes 20 frames; at scale 2
        // it takes 5. Thirty frames leave room for the slowest case.
        _world.Step(0.1, 30);
        Assert.Equal(["start@0", $"after0@{expectedFrame}"], _log);
    }

    [Fact]
    public void Wait_for_seconds_realtime_ignores_the_time_scale()
    {
        Time.TimeScale = 0f;
        // The realtime wait ends after five frames of 0.1 seconds. The scaled wait after it never
        // ends, because scaled time stands still, so no after1 is logged.
        _host.StartRoutine(Steps(new WaitForSecondsRealtime(0.5f), new WaitForSeconds(0.1f)));
        _world.Step(0.1, 10);
        Assert.Equal(["start@0", "after0@5"], _log);
    }

    [Fact]
    public void Cached_waits_serve_several_routines()
    {
        // Both routines yield this one object, so the time waited must be kept per routine. The
        // first resumes in frames 3 and 6; the second starts in frame 2 and resumes in frame 5.
        var wait = new WaitForSeconds(0.3f);
        _host.StartRoutine(Steps(wait, wait));
        _world.Step(0.1, 2);
        _host.StartRoutine(Steps(wait));
        _world.Step(0.1, 10);
        Assert.Equal(["start@0", "start@2", "after0@3", "after0@5", "after1@6"], _log);
    }

    [Fact]
    public void Wait_until_and_wait_while_check_once_per_frame_and_continue_at_once_when_already_met()
    {
        var open = false;
        _host.StartRoutine(Steps(new WaitUntil(() => open), new WaitWhile(() => !open), new WaitUntil(() => !open)));
        _world.Step(0.1, 3);
        Assert.Equal(["start@0"], _log);
        open = true;
        _world.Step();
        // Frame 4 ends the first wait, and the second is already met when it is yielded, so the
        // routine passes both in one frame and stops at the third.
        Assert.Equal(["start@0", "after0@4", "after1@4"], _log);
        open = false;
        _world.Step();
        Assert.Equal(["start@0", "after0@4", "after1@4", "after2@5"], _log);
    }

    [Fact]
    public void A_throwing_wait_condition_is_logged_and_ends_the_routine()
    {
        // The condition is evaluated while StartRoutine runs the first step, so the routine has
        // already ended when the handle comes back.
        var r = _host.StartRoutine(Steps(new WaitUntil(() => throw new InvalidOperationException("bad condition"))));
        Assert.False(r.IsRunning);
        Assert.Contains(_world.Errors, e => e.Contains("bad condition", StringComparison.Ordinal));
    }

    [Fact]
    public void Wait_for_end_of_frame_resumes_after_rendering_in_the_same_frame()
    {
        var order = new List<string>();
        _world.World.Rendering += () => order.Add($"render@{Time.FrameCount}");
        _host.OnUpdate = () =>
        {
            if (Time.FrameCount == 1) _host.StartRoutine(EndOfFrames(order));
        };
        _world.Step(0.1, 3);
        Assert.Equal(["render@1", "end@1", "render@2", "end@2", "render@3", "end@3"], order);
    }

    private static IEnumerator EndOfFrames(List<string> order)
    {
        // Never ends by itself. After a resume it yields the same instance again, which must hold
        // until the next frame or the loop would spin within one.
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add($"end@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_waited_routine_handle_blocks_until_it_ends()
    {
        IEnumerator Inner()
        {
            Mark("inner");
            yield return null;
            Mark("inner done");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as part of this routine: its first step comes in the
            // same frame, and once it ends in frame 1 the outer body goes on without losing a
            // frame.
            yield return Inner();
            Mark("outer after nested");
            // Yielding a handle waits for a separately running routine. It starts in frame 1 and
            // ends in frame 3, and the outer routine continues in that frame.
            yield return _host.StartRoutine(Steps(null, null));
            Mark("outer after handle");
        }

        _host.StartRoutine(Outer());
        _world.Step(0.1, 5);
        Assert.Equal(["inner@0", "inner done@1", "outer after nested@1", "start@1", "after0@2", "after1@3", "outer after handle@3"], _log);
    }

    [Fact]
    public void Stop_routine_stop_all_and_disabling_end_routines()
    {
        var one = _host.StartRoutine(Steps(null, null));
        var two = _host.StartRoutine(Steps(null, null));
        _host.StopRoutine(one);
        _world.Step();
        Assert.False(one.IsRunning);
        // Both routines logged their start, but the first was stopped before frame 1, so the one
        // after0 entry belongs to the second.
        Assert.Equal(["start@0", "start@0", "after0@1"], _log);

        _host.StopAllRoutines();
        Assert.False(two.IsRunning);

        var three = _host.StartRoutine(Steps(null, null));
        _host.Enabled = false;
        Assert.False(three.IsRunning);
        _world.Step(0.1, 3);
        // The third routine logged its start in frame 1 and was ended by disabling its component,
        // so later frames add nothing.
        Assert.Equal(["start@0", "start@0", "after0@1", "start@1"], _log);
    }

    [Fact]
    public void Stop_routine_ignores_routines_of_other_components()
    {
        var other = new GameObject("other").AddComponent<Host>();
        var routine = other.StartRoutine(Steps((object?)null));
        // The handle belongs to another component, so this call has to leave it running without
        // complaint.
        _host.StopRoutine(routine);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_others_continue()
    {
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }

        // Started ahead of the healthy routine, so its exception in frame 1 must not cut off the
        // routines resumed after it.
        var bad = _host.StartRoutine(Throws());
        _host.StartRoutine(Steps(null, null));
        _world.Step(0.1, 2);
        Assert.False(bad.IsRunning);
        Assert.Equal(["start@0", "after0@1", "after1@2"], _log);
        Assert.Contains(_world.Errors, e => e.Contains("routine failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_on_an_inactive_component_returns_a_stopped_routine()
    {
        _host.GameObject.SetActive(false);
        // Returns a handle that has already stopped, not null, and the body is never entered, so
        // even the start entry is missing.
        var routine = _host.StartRoutine(Steps((object?)null));
        Assert.False(routine.IsRunning);
        Assert.Empty(_log);
    }

    [Fact]
    public void Wait_for_task_resumes_once_the_task_completes()
    {
        var source = new TaskCompletionSource();
        _host.StartRoutine(Steps(new WaitForTask(source.Task)));
        _world.Step(0.1, 2);
        // Completing the task does not resume the routine by itself; it continues when frame 3
        // finds the task done.
        source.SetResult();
        _world.Step();
        Assert.Equal(["start@0", "after0@3"], _log);
    }

    private sealed class Host : Component
    {
        public Action? OnUpdate { get; set; }

        protected internal override void Update() => OnUpdate?.Invoke();
    }
}

/*
 * Checks the dispatcher by queueing work, stepping the engine by hand and then looking at what
 * ran. The tests rest on queued work waiting for the next Frame call, so what they assert before a
 * frame matters as much as what they assert after it. The engine world has to exist before the
 * dispatcher is looked up, and disposing it ends the test.
 */
using System.Collections;
using System.Collections.Concurrent;
using Backgammon.Client.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class MainThreadDispatcherTests : IDisposable
{
    /// <summary>
    /// Bounds the joins and awaits, so a deadlock ends in a failed assertion instead of a hung run.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly EngineWorld _engine = new();
    private readonly MainThreadDispatcher _dispatcher;

    /// <summary>
    /// Field initialisers run before this body, so the world is already built when Instance is
    /// read.
    /// </summary>
    public MainThreadDispatcherTests() => _dispatcher = MainThreadDispatcher.Instance!;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Work_from_worker_threads_runs_on_the_main_loop_in_enqueue_order()
    {
        // A plain list is enough because only the main loop should add to it; the workers merely
        // enqueue.
        var ran = new List<(int Thread, int Item, bool OnMainLoop)>();
        var workers = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                // The closure runs long after the loop has moved on. Capturing i itself would make
                // the items read its final value, 250.
                var item = i;
                _dispatcher.Enqueue(() => ran.Add((t, item, _engine.World.IsMainThread)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        Assert.All(workers, w => Assert.True(w.Join(Timeout)));
        // The workers have finished, so an empty list shows that Enqueue does not run work on the
        // calling thread.
        Assert.Empty(ran);

        _engine.Frame();

        Assert.Equal(1000, ran.Count);
        Assert.All(ran, r => Assert.True(r.OnMainLoop));
        // How the four threads interleave is left open; GroupBy keeps list order, so each group
        // must read 0 to 249.
        foreach (var perThread in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, 250), perThread.Select(r => r.Item));
    }

    [Fact]
    public void Work_enqueued_by_an_item_on_the_main_loop_runs_in_the_same_drain_after_what_was_queued()
    {
        var order = new List<string>();
        _dispatcher.Enqueue(() =>
        {
            order.Add("first");
            _dispatcher.Enqueue(() => order.Add("nested"));
        });
        // Queued before the frame, so it is ahead of "nested", which joins the queue only while
        // "first" runs.
        _dispatcher.Enqueue(() => order.Add("second"));

        _engine.Frame();

        Assert.Equal(new[] { "first", "second", "nested" }, order);
    }

    [Fact]
    public void A_worker_enqueueing_while_an_item_runs_is_not_held_up()
    {
        var workerDone = false;
        var ranLater = false;
        _dispatcher.Enqueue(() =>
        {
            var worker = new Thread(() => _dispatcher.Enqueue(() => ranLater = true));
            worker.Start();
            // A drain that held the queue lock here would keep the worker waiting until this item returns.
            workerDone = worker.Join(Timeout);
        });

        _engine.Frame();

        Assert.True(workerDone);
        Assert.True(ranLater);
    }

    [Fact]
    public void A_failing_item_does_not_stop_the_drain()
    {
        var ran = new List<int>();
        _dispatcher.Enqueue(() => ran.Add(1));
        // The exception must neither escape Frame nor cost the item behind it its turn.
        _dispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        _dispatcher.Enqueue(() => ran.Add(3));

        _engine.Frame();

        Assert.Equal(new[] { 1, 3 }, ran);
    }

    [Fact]
    public void Enqueued_routines_start_at_once_in_the_drain_and_span_frames()
    {
        var steps = new List<long>();
        _dispatcher.Enqueue(Steps(steps, 3));

        _engine.Frames(4);

        // Starting one frame after the drain would give 2, 3, 4. The fourth frame shows that
        // nothing follows the last step.
        Assert.Equal(new long[] { 1, 2, 3 }, steps);
    }

    [Fact]
    public void Game_expiry_drops_queued_and_later_work_and_stops_running_routines_until_the_next_scene()
    {
        var ran = new List<string>();
        var steps = new List<long>();
        _dispatcher.Enqueue(Steps(steps, 10));
        _engine.Frame();
        _dispatcher.Enqueue(() => ran.Add("queued before expiry"));

        _dispatcher.OnGameExpired();
        _dispatcher.Enqueue(() => ran.Add("during expiry"));
        // Three frames would take a live routine to step 4, yet only step 1 remains.
        _engine.Frames(3);

        Assert.Empty(ran);
        Assert.Equal(new long[] { 1 }, steps);

        _engine.World.SceneManager.LoadScene(EngineWorld.SceneName);
        _dispatcher.Enqueue(() => ran.Add("after the scene changed"));
        _engine.Frame();

        // Work from before the scene change is dropped, not postponed.
        Assert.Equal(new[] { "after the scene changed" }, ran);
    }

    [Fact]
    public async Task EnqueueAsync_completes_with_true_or_with_the_callback_failure()
    {
        var ok = _dispatcher.EnqueueAsync(() => { });
        var failure = new InvalidOperationException("failed");
        var failed = _dispatcher.EnqueueAsync(() => throw failure);
        Assert.False(ok.IsCompleted);

        _engine.Frame();

        Assert.True(await ok.WaitAsync(Timeout));
        // The awaiting caller gets the very exception instance, not a copy or wrapper.
        Assert.Same(failure, await Assert.ThrowsAsync<InvalidOperationException>(() => failed.WaitAsync(Timeout)));
    }

    private static IEnumerator Steps(List<long> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(Time.FrameCount);
            yield return null;
        }
    }
}

/*
 * Hands work from any thread to the main loop. Post queues a callback under a lock; Drain swaps
 * the two queues under the same lock and then runs the batch outside it, so callbacks can post
 * again without disturbing the batch. Send runs its callback directly on the main thread and
 * otherwise posts it and blocks until it has run.
 */
namespace Backgammon.Engine;

/// <summary>Runs posted continuations on the main loop, once per frame, in posting order.</summary>
public sealed class MainLoopSynchronizationContext : SynchronizationContext
{
    private readonly World _world;
    private readonly object _gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    internal MainLoopSynchronizationContext(World world) => _world = world;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Waiting on the main thread would block the very loop that has to drain the queue.
        if (_world.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        if (!done.Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("The main loop did not run the sent work within 30 s.");
        if (failure is not null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this frame; work posted while draining runs next frame.</summary>
    internal void Drain()
    {
        lock (_gate)
        {
            // After the swap new posts go to the queue that the previous drain emptied.
            if (_queue.Count == 0) return;
            (_queue, _running) = (_running, _queue);
        }
        while (_running.Count > 0)
        {
            var (callback, state) = _running.Dequeue();
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                // A failing callback is logged so that the rest of the batch still runs.
                Log.Exception(e, "Main-loop continuation failed");
            }
        }
    }
}

/*
 * Lets a test move time by hand, so that delays and time-outs end only when Advance is called.
 * CreateTimer records the due time asked for and arms a timer; Advance moves the clock, picks the
 * timers that are now due and runs their callbacks. The clock, the timer list and the record share
 * one lock, which the timers take through their owner.
 */
namespace Backgammon.Client.Tests.LiveOps;

/// <summary>A clock for delays and time-outs that moves only when told to, so retries and time-outs run in frames, not seconds.</summary>
public sealed class FrameTime : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<FrameTimer> _timers = new();
    private readonly List<TimeSpan> _requested = new();
    private DateTimeOffset _now = new(2026, 12, 31, 6, 0, 0, TimeSpan.Zero);

    /// <summary>Every due time asked for, in order: the retry pauses and the request time-outs.</summary>
    public IReadOnlyList<TimeSpan> Requested
    {
        get
        {
            lock (_gate) return [.. _requested];
        }
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _now;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        lock (_gate)
        {
            _requested.Add(dueTime);
            _timers.Add(timer);
        }
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        List<FrameTimer> due;
        lock (_gate)
        {
            _now += by;
            due = _timers.Where(t => t.DueAt is { } at && at <= _now).ToList();
            // Cleared before firing, so one arming gives one callback and the callback may arm the
            // timer again through Change.
            foreach (var timer in due) timer.DueAt = null;
        }
        // Callbacks run outside the lock, so a thread they wake can read the clock or create a
        // timer meanwhile.
        foreach (var timer in due) timer.Fire();
    }

    private sealed class FrameTimer(FrameTime owner, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? DueAt { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // With 0.1 s steps, a timer armed for 1 s fires on the tenth Advance. Zero waits for
            // the next Advance.
            lock (owner._gate) DueAt = dueTime == Timeout.InfiniteTimeSpan ? null : owner._now + dueTime;
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (owner._gate)
            {
                DueAt = null;
                owner._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

namespace Backgammon.Engine.MonoGame;

/// <summary>
/// Spaces frames to a target rate with vsync off. A frame that runs late moves the schedule instead of
/// being made up for, so a stall never turns into a burst of catch-up frames.
/// </summary>
public sealed class FramePacer
{
    // Thread.Sleep overshoots by up to a scheduler tick; the last stretch is spun to hit the deadline.
    private const double SpinSeconds = 0.0015;

    private readonly IClock _clock;
    private double _next = double.NaN;

    public FramePacer(IClock clock) => _clock = clock;

    /// <summary>Seconds to wait before the next frame may start at <paramref name="framesPerSecond"/>; 0 or less means unlimited.</summary>
    public double SecondsUntilNextFrame(int framesPerSecond)
    {
        var now = _clock.Seconds;
        if (framesPerSecond <= 0)
        {
            _next = double.NaN;
            return 0;
        }
        var interval = 1.0 / framesPerSecond;
        if (double.IsNaN(_next) || now - _next > interval || _next - now > interval) _next = now;
        var wait = _next - now;
        _next += interval;
        return Math.Max(0, wait);
    }

    /// <summary>Blocks the calling (main) thread until the next frame is due.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        var wait = SecondsUntilNextFrame(framesPerSecond);
        if (wait <= 0) return;
        var deadline = _clock.Seconds + wait;
        var sleep = wait - SpinSeconds;
#pragma warning disable RS0030 // The pacer is the one wait between frames, outside every frame's work.
        if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep));
#pragma warning restore RS0030
        var spinner = new SpinWait();
        while (_clock.Seconds < deadline) spinner.SpinOnce(sleep1Threshold: -1);
    }
}

/*
 * Runs a World on a hand-driven clock and, while it lives, swaps the static Log.Sink for one that
 * records. Overlapping instances must be disposed in reverse order, since each puts back the sink
 * it found.
 */
namespace Backgammon.Engine.Tests;

/// <summary>A world on a manual clock that records the engine log; dispose to restore the log.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;
    private readonly List<(LogLevel Level, string Message)> _log = new();

    public TestWorld()
    {
        _previousSink = Log.Sink;
        Log.Sink = (level, message) =>
        {
            lock (_log) _log.Add((level, message));
        };
        Clock = new ManualClock();
        World = new World(Clock);
    }

    public ManualClock Clock { get; }

    public World World { get; }

    public IReadOnlyList<(LogLevel Level, string Message)> Logged
    {
        get
        {
            // Copied under the lock, so a caller can enumerate the result while logging goes on.
            lock (_log) return _log.ToArray();
        }
    }

    public IEnumerable<string> Errors => Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Step(double seconds = 0.1, int frames = 1) => World.Step(seconds, frames);

    public void Dispose()
    {
        // Goes before the sink is restored, so teardown messages are still recorded.
        World.Dispose();
        Log.Sink = _previousSink;
    }
}

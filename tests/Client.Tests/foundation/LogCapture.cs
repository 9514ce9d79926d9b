using Backgammon.Engine;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>Records the engine log while alive; the log is process-wide, so users belong to the engine collection.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous = Log.Sink;
    private readonly List<(LogLevel Level, string Line)> _lines = [];

    public LogCapture() => Log.Sink = (level, line) =>
    {
        lock (_lines) _lines.Add((level, line));
    };

    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public void Dispose() => Log.Sink = _previous;
}

using Backgammon.Engine;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The game's log while it lives, in place of its usual standard-error sink.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink = Log.Sink;
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    public CapturedLog()
    {
        Log.Sink = (level, line) =>
        {
            lock (_lines) _lines.Add((level, line));
        };
    }

    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Dispose() => Log.Sink = _previousSink;
}

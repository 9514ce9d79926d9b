using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Backgammon.Client.Network;

/// <summary>
/// Passes the hub client's warnings and errors to the engine log, so a server message that could not be
/// read (wrong types, an unknown method) or a lost connection leaves a line saying why. Once the game has
/// closed the connection itself, <paramref name="closedByGame"/> is true and nothing more is written: the
/// winding-down socket's complaints describe a close that was asked for, not a fault. A reconnect spell fails
/// the same way every 200 ms, so a line equal to the one before is counted instead of written again.
/// </summary>
internal sealed class HubClientLogging(Func<bool> closedByGame) : ILoggerProvider
{
    private readonly object _gate = new();
    private (LogLevel Level, string Message)? _last;
    private int _repeats;

    public ILogger CreateLogger(string categoryName) => new EngineLogger(this);

    /// <summary>Writes how often the last line came again since it was written; the hub calls it when a spell ends.</summary>
    public void Flush()
    {
        int repeats;
        (LogLevel Level, string Message)? last;
        lock (_gate)
        {
            (repeats, last) = (_repeats, _last);
            _repeats = 0;
            _last = null;
        }
        WriteRepeats(last, repeats);
    }

    public void Dispose()
    {
    }

    private bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None && !closedByGame();

    private void Write(LogLevel level, string message)
    {
        int repeats;
        (LogLevel Level, string Message)? last;
        lock (_gate)
        {
            if (_last == (level, message))
            {
                _repeats++;
                return;
            }
            (repeats, last) = (_repeats, _last);
            _repeats = 0;
            _last = (level, message);
        }
        WriteRepeats(last, repeats);
        Emit(level, message);
    }

    private static void WriteRepeats((LogLevel Level, string Message)? last, int repeats)
    {
        if (last is { } line && repeats > 0) Emit(line.Level, $"Hub client: the line before came {repeats} more time{(repeats == 1 ? "" : "s")}.");
    }

    private static void Emit(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Backgammon.Engine.Log.Warning(message);
        else Backgammon.Engine.Log.Error(message);
    }

    private sealed class EngineLogger(HubClientLogging provider) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => provider.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            provider.Write(logLevel, "Hub client: " + formatter(state, exception) + (exception is null ? "" : " (" + exception.Message + ")"));
        }
    }
}

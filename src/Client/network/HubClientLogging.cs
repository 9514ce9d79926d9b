using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Backgammon.Client.Network;

/// <summary>
/// Passes the hub client's warnings and errors to the engine log, so a server message that could not be
/// read (wrong types, an unknown method) or a lost connection leaves a line saying why. Once the game has
/// closed the connection itself, <paramref name="closedByGame"/> is true and nothing more is written: the
/// winding-down socket's complaints describe a close that was asked for, not a fault.
/// </summary>
internal sealed class HubClientLogging(Func<bool> closedByGame) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new EngineLogger(closedByGame);

    public void Dispose()
    {
    }

    private sealed class EngineLogger(Func<bool> closedByGame) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None && !closedByGame();

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var message = "Hub client: " + formatter(state, exception) + (exception is null ? "" : " (" + exception.Message + ")");
            if (logLevel == LogLevel.Warning) Backgammon.Engine.Log.Warning(message);
            else Backgammon.Engine.Log.Error(message);
        }
    }
}

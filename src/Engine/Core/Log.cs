namespace Backgammon.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log; hosts route it to the console or a file, tests capture it.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Receives every line; replaced by the host. Defaults to standard error.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
            Sink(level, message);
    }

    private static void DefaultSink(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}

/*
 * Records log entries in memory and lets a test await one by predicate or by text. A logger
 * formats its message at once and hands the entry to Add, which stores it and completes the
 * waiters it matches. WaitForAsync searches the stored entries first and registers a waiter only
 * when none fits. Both work under one gate, so no entry can slip in between that search and the
 * registration.
 */
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Tests;

/// <summary>Keeps every entry the server logs; tests wait for the one they expect instead of sleeping.</summary>
public sealed class LogCapture : ILoggerProvider
{
    private readonly object _gate = new();
    private readonly List<Entry> _entries = new();
    private readonly List<(Func<Entry, bool> Match, TaskCompletionSource<Entry> Found)> _waiters = new();

    public sealed record Entry(LogLevel Level, string Category, string Message, Exception? Exception);

    public IReadOnlyList<Entry> Entries
    {
        get
        {
            // Copied under the gate, so callers can enumerate while other threads keep logging.
            lock (_gate) return _entries.ToArray();
        }
    }

    /// <summary>Entries whose text holds <paramref name="text"/>.</summary>
    public IReadOnlyList<Entry> Containing(string text) => Entries.Where(e => e.Message.Contains(text, StringComparison.Ordinal)).ToArray();

    /// <summary>The first entry that matches, logged already or within the fixture's patience.</summary>
    public Task<Entry> WaitForAsync(Func<Entry, bool> match)
    {
        lock (_gate)
        {
            if (_entries.FirstOrDefault(match) is { } logged) return Task.FromResult(logged);
            // Add completes this source while holding the gate; without asynchronous continuations
            // the test's code could run there, on the logging thread.
            var found = new TaskCompletionSource<Entry>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiters.Add((match, found));
            // If nothing matches in time, the returned task fails with a TimeoutException.
            return found.Task.WaitAsync(ServerFixture.Patience);
        }
    }

    public Task<Entry> WaitForAsync(string text) => WaitForAsync(e => e.Message.Contains(text, StringComparison.Ordinal));

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private void Add(Entry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
            // Backwards, because RemoveAt shifts only later waiters, which have been visited
            // already.
            for (var i = _waiters.Count - 1; i >= 0; i--)
            {
                if (!_waiters[i].Match(entry)) continue;
                _waiters[i].Found.TrySetResult(entry);
                _waiters.RemoveAt(i);
            }
        }
    }

    private sealed class Logger(LogCapture capture, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            capture.Add(new Entry(logLevel, category, formatter(state, exception), exception));
    }
}

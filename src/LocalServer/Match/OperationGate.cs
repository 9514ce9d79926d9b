namespace Backgammon.LocalServer.Match;

/// <summary>
/// Runs the operations of one owner one at a time. A timer that comes due while this thread is inside an
/// operation (a fake clock fires inline, a zero wait fires at once) runs right after that operation instead of
/// in its middle. Posted work must not throw.
/// </summary>
internal sealed class OperationGate
{
    private readonly Lock _lock = new();
    private readonly Queue<Action> _posted = new();
    private int _depth;

    public void Run(Action operation)
    {
        lock (_lock)
        {
            _depth++;
            try
            {
                operation();
            }
            finally
            {
                // Posted work is a timer's: it runs even when the operation failed.
                if (_depth == 1)
                {
                    while (_posted.TryDequeue(out var next)) next();
                }
                _depth--;
            }
        }
    }

    public T Run<T>(Func<T> operation)
    {
        T result = default!;
        Run(() => { result = operation(); });
        return result;
    }

    /// <summary>Runs now, or after the operation this thread is inside.</summary>
    public void RunOrPost(Action operation)
    {
        lock (_lock)
        {
            if (_depth > 0)
            {
                _posted.Enqueue(operation);
                return;
            }
            Run(operation);
        }
    }
}

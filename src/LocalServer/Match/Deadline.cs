namespace Backgammon.LocalServer.Match;

/// <summary>
/// A one-shot timer on the server's clock whose action runs through its owner's gate. Setting it again or
/// cancelling it drops a firing that is already on its way.
/// </summary>
internal sealed class Deadline(TimeProvider time, OperationGate gate, ILogger logger, string name) : IDisposable
{
    private ITimer? _timer;
    private int _generation;

    /// <summary>Arms the timer; call through the gate.</summary>
    public void Set(TimeSpan due, Action onDue)
    {
        Cancel();
        int generation = _generation;
        _timer = time.CreateTimer(_ => Fire(generation, onDue), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Disarms the timer; call through the gate.</summary>
    public void Cancel()
    {
        _generation++;
        _timer?.Dispose();
        _timer = null;
    }

    public void Dispose() => Cancel();

    // A timer has no caller to report to: an escaping exception would end the process, so it is logged here.
    private void Fire(int generation, Action onDue) => gate.RunOrPost(() =>
    {
        if (generation != _generation) return;
        Cancel();
        try
        {
            onDue();
        }
        catch (Exception e)
        {
            logger.LogError(e, "The {Deadline} deadline failed", name);
        }
    });
}

namespace Backgammon.LocalServer;

/// <summary>
/// Gives memory back to the system once a burst of work is over. The collector runs only when something
/// allocates, so a server left quiet after a storm of connections would keep all the storm took until the next
/// busy spell. This watches the allocation rate and, when a busy spell turns quiet, runs one aggressive
/// collection, which also returns the freed pages. The standalone server runs it; inside the game, the game owns
/// its process's memory.
/// </summary>
internal sealed class IdleMemoryTrim(TimeProvider time, Func<long> allocatedBytes, Action collect)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    // Per interval: a storm allocates hundreds of megabytes, a server with a few players a few.
    private const long BusyBytes = 64L << 20;
    private const long QuietBytes = 4L << 20;

    private long _lastAllocated;
    private bool _busySinceTrim;

    public static IdleMemoryTrim ForThisProcess() => new(
        TimeProvider.System,
        static () => GC.GetTotalAllocatedBytes(),
        static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));

    /// <summary>Watches until cancelled.</summary>
    public async Task RunAsync(CancellationToken cancellationToken)
    {
        _lastAllocated = allocatedBytes();
        using var timer = new PeriodicTimer(Interval, time);
        try
        {
            while (await timer.WaitForNextTickAsync(cancellationToken)) Tick();
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // Stopping with the server.
        }
    }

    /// <summary>One look at what was allocated since the last; true when it collected.</summary>
    internal bool Tick()
    {
        var allocated = allocatedBytes();
        var spent = allocated - _lastAllocated;
        _lastAllocated = allocated;
        if (spent >= BusyBytes)
        {
            _busySinceTrim = true;
            return false;
        }
        if (!_busySinceTrim || spent > QuietBytes) return false;
        _busySinceTrim = false;
        collect();
        return true;
    }
}

namespace Backgammon.LocalServer.Match;

/// <summary>
/// The clock of the turn that runs: its turn time is spent first, then the owner's reserve for the whole match.
/// Only one side's clock runs at a time; stopping it charges the reserve with what the turn time did not cover.
/// </summary>
internal sealed class TurnClock(TimeProvider time)
{
    private long _startedAt;
    private TimeSpan _turnTime;

    /// <summary>The side whose clock runs, or ran last; none before the first turn.</summary>
    public Seat? Owner { get; private set; }

    public bool IsRunning { get; private set; }

    public void Start(Seat owner, TimeSpan turnTime)
    {
        Stop();
        Owner = owner;
        _turnTime = turnTime;
        _startedAt = time.GetTimestamp();
        IsRunning = true;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        Owner!.Reserve = ReserveLeft(Owner);
        IsRunning = false;
    }

    /// <summary>Forgets the owner, for a new match of the series.</summary>
    public void Reset()
    {
        IsRunning = false;
        Owner = null;
    }

    /// <summary>Turn time left of the running turn; zero once the reserve runs and while stopped.</summary>
    public TimeSpan TurnTimeLeft => IsRunning ? Positive(_turnTime - Elapsed) : TimeSpan.Zero;

    /// <summary>The reserve <paramref name="seat"/> has left, counting the running turn.</summary>
    public TimeSpan ReserveLeft(Seat seat) =>
        IsRunning && seat == Owner ? Positive(seat.Reserve - Positive(Elapsed - _turnTime)) : seat.Reserve;

    /// <summary>How long until the running turn has spent its turn time and the owner's whole reserve.</summary>
    public TimeSpan UntilSpent => IsRunning ? Positive(_turnTime + Owner!.Reserve - Elapsed) : TimeSpan.Zero;

    private TimeSpan Elapsed => time.GetElapsedTime(_startedAt);

    private static TimeSpan Positive(TimeSpan value) => value < TimeSpan.Zero ? TimeSpan.Zero : value;
}

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// A budget of whole tokens that refills at a steady rate up to its capacity, on the server's monotonic clock.
/// Not thread-safe: its owner serialises the calls.
/// </summary>
internal sealed class TokenBucket
{
    private readonly int _capacity;
    private readonly double _tokensPerSecond;
    private readonly TimeProvider _time;
    private double _tokens;
    private long _stamp;

    /// <param name="capacity">Tokens a full bucket holds; it starts full.</param>
    /// <param name="refillTime">How long an empty bucket takes to fill again.</param>
    public TokenBucket(int capacity, TimeSpan refillTime, TimeProvider time)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(refillTime, TimeSpan.Zero);
        _capacity = capacity;
        _tokensPerSecond = capacity / refillTime.TotalSeconds;
        _time = time;
        _tokens = capacity;
        _stamp = time.GetTimestamp();
    }

    /// <summary>Whether the bucket has refilled completely, so forgetting it changes nothing.</summary>
    public bool IsFull
    {
        get
        {
            Refill();
            return _tokens >= _capacity;
        }
    }

    public bool TryTake()
    {
        Refill();
        if (_tokens < 1) return false;
        _tokens -= 1;
        return true;
    }

    private void Refill()
    {
        var now = _time.GetTimestamp();
        var elapsed = _time.GetElapsedTime(_stamp, now);
        _stamp = now;
        // A clock that steps back refills nothing.
        if (elapsed > TimeSpan.Zero) _tokens = Math.Min(_capacity, _tokens + elapsed.TotalSeconds * _tokensPerSecond);
    }
}

/*
 * Tests the token bucket on a hand-moved clock, so refills are checked exactly and without
 * waiting.
 */
using Backgammon.LocalServer.Hub;

namespace Backgammon.LocalServer.Tests;

public sealed class TokenBucketTests
{
    private readonly ManualTimeProvider _time = new(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));

    [Fact]
    public void A_full_bucket_gives_its_capacity_then_refills_at_its_rate_up_to_full()
    {
        var bucket = new TokenBucket(3, TimeSpan.FromMinutes(1), _time);

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => bucket.TryTake()));
        // Three tokens a minute make one every 20 seconds: nothing after 19, one after the 20th.
        _time.Advance(TimeSpan.FromSeconds(19));
        Assert.False(bucket.TryTake());
        _time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(bucket.TryTake());
        Assert.False(bucket.IsFull);
        _time.Advance(TimeSpan.FromHours(5));
        Assert.True(bucket.IsFull);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => bucket.TryTake()));
    }

    [Fact]
    public void A_clock_that_steps_back_refills_nothing()
    {
        var bucket = new TokenBucket(1, TimeSpan.FromMinutes(1), _time);
        Assert.True(bucket.TryTake());

        // The clock ends 59 minutes before its start, yet a token is back: refilling counts from
        // the stepped-back time and does not wait for the old time to return.
        _time.Advance(TimeSpan.FromHours(-1));
        Assert.False(bucket.TryTake());
        _time.Advance(TimeSpan.FromMinutes(1));

        Assert.True(bucket.TryTake());
    }
}

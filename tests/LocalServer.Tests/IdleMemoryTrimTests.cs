/*
 * Runs IdleMemoryTrim on a scripted allocation total and a counting collect callback, and checks
 * that the ticks returning true match the expected ones and the callback count.
 */
namespace Backgammon.LocalServer.Tests;

public sealed class IdleMemoryTrimTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// 64 MB then 4 collects on the second tick, 63 then 0 never does; after 200, intervals of 30
    /// put it off until the 2.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 200, 1 }, new[] { false, true })]
    [InlineData(new long[] { 1, 1, 3 }, new[] { false, false, false })]
    [InlineData(new long[] { 200, 30, 30, 2 }, new[] { false, false, false, true })]
    [InlineData(new long[] { 200, 1, 1, 200, 200, 0 }, new[] { false, true, false, false, false, true })]
    [InlineData(new long[] { 64, 4 }, new[] { false, true })]
    [InlineData(new long[] { 63, 0 }, new[] { false, false })]
    public void One_collection_follows_each_busy_spell_once_it_turns_quiet(long[] megabytesPerInterval, bool[] collected)
    {
        long allocated = 0;
        var collections = 0;
        var trim = new IdleMemoryTrim(TimeProvider.System, () => allocated, () => collections++);

        var ticks = megabytesPerInterval.Select(megabytes =>
        {
            allocated += megabytes * Megabyte;
            return trim.Tick();
        }).ToList();

        Assert.Equal(collected, ticks);
        Assert.Equal(collected.Count(static c => c), collections);
    }
}

namespace Backgammon.Client.Tests.Art;

internal static class SoundAssert
{
    /// <summary>Full scale minus headroom: no clip may reach it.</summary>
    public const int ClipLevel = 32000;

    public static void NoClipping(short[] samples, string what)
    {
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.True(peak < ClipLevel, $"{what} clips (peak {peak}).");
        Assert.True(peak > 3000, $"{what} is nearly silent (peak {peak}).");
    }

    /// <summary>Both ends close to silence and to each other, so the loop point neither clicks nor jumps.</summary>
    public static void SeamlessLoop(short[] samples, string what)
    {
        NoClipping(samples, what);
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.True(Math.Abs((int)samples[0]) < peak * 0.05, $"{what} starts at {samples[0]} of peak {peak}.");
        Assert.True(Math.Abs((int)samples[^1]) < peak * 0.05, $"{what} ends at {samples[^1]} of peak {peak}.");
        Assert.True(Math.Abs(samples[^1] - samples[0]) < peak * 0.03, $"{what} jumps from {samples[^1]} to {samples[0]} at the loop point.");
    }

    public static void StartsAndEndsSilent(short[] samples, string what)
    {
        Assert.True(Math.Abs((int)samples[0]) <= 200, $"{what} starts with a jump to {samples[0]}.");
        Assert.True(Math.Abs((int)samples[^1]) <= 200, $"{what} stops abruptly at {samples[^1]}.");
    }
}

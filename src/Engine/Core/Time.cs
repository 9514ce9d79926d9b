namespace Backgammon.Engine;

/// <summary>Frame timing of the running world.</summary>
public static class Time
{
    internal static TimeState State { get; set; } = new();

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>Real seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the world started.</summary>
    public static double TimeSinceStart => State.Time;

    /// <summary>Real seconds since the world started, as of the current frame.</summary>
    public static double UnscaledTime => State.UnscaledTime;

    /// <summary>Real seconds since the world started, read from the clock now.</summary>
    public static double RealtimeSinceStartup => State.Clock.Seconds - State.ClockStart;

    public static long FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Longest delta a single frame may report, so a stall does not teleport animations.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = value;
    }
}

internal sealed class TimeState
{
    public IClock Clock { get; set; } = new ManualClock();
    public double ClockStart { get; set; }
    public double LastFrameClock { get; set; }
    public float DeltaTime { get; set; }
    public float UnscaledDeltaTime { get; set; }
    public double Time { get; set; }
    public double UnscaledTime { get; set; }
    public long FrameCount { get; set; }
    public float TimeScale { get; set; } = 1f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public void BeginFrame()
    {
        var now = Clock.Seconds;
        var raw = (float)(now - LastFrameClock);
        LastFrameClock = now;
        UnscaledDeltaTime = Math.Min(Math.Max(raw, 0f), MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime = now - ClockStart;
        Time += DeltaTime;
        FrameCount++;
    }
}

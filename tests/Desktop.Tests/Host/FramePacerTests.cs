/*
 * Checks the waiting times FramePacer gives, using a hand-driven clock so that no real time
 * passes. Each call to SecondsUntilNextFrame stands for one frame, and the clock is advanced
 * between calls to play the part of work and sleep.
 */
using Backgammon.Engine;
using Backgammon.Engine.MonoGame;

namespace Backgammon.Desktop.Tests.Host;

public class FramePacerTests
{
    private readonly ManualClock _clock = new();
    private readonly FramePacer _pacer;

    public FramePacerTests() => _pacer = new FramePacer(_clock);

    [Fact]
    public void Keeps_frames_on_a_fixed_schedule_when_work_is_quick()
    {
        // At 100 frames per second the due times are 0, 10 and 20 ms. The second call comes at 4
        // ms and waits 6, and the third comes at 13 ms and waits 7, so sleeping 3 ms too long does
        // not shift the schedule.
        Assert.Equal(0, _pacer.SecondsUntilNextFrame(100));
        _clock.Advance(0.004);
        Assert.Equal(0.006, _pacer.SecondsUntilNextFrame(100), 9);
        _clock.Advance(0.006 + 0.003);
        Assert.Equal(0.007, _pacer.SecondsUntilNextFrame(100), 9);
    }

    [Fact]
    public void A_slightly_late_frame_is_absorbed_by_the_next_one()
    {
        _pacer.SecondsUntilNextFrame(100);
        _clock.Advance(0.013);
        Assert.Equal(0, _pacer.SecondsUntilNextFrame(100));
        _clock.Advance(0.001);
        // The schedule stays at 10 ms steps: the next frame is due at 20 ms.
        Assert.Equal(0.006, _pacer.SecondsUntilNextFrame(100), 9);
    }

    [Fact]
    public void A_stall_restarts_the_schedule_instead_of_rushing_to_catch_up()
    {
        _pacer.SecondsUntilNextFrame(100);
        _clock.Advance(0.5);
        // At 500 ms the frame is far behind, so the schedule restarts there. The next one is due
        // at 510 ms, which leaves 9 ms when asked at 501.
        Assert.Equal(0, _pacer.SecondsUntilNextFrame(100));
        _clock.Advance(0.001);
        Assert.Equal(0.009, _pacer.SecondsUntilNextFrame(100), 9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Zero_or_negative_rates_do_not_wait(int rate)
    {
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0, _pacer.SecondsUntilNextFrame(rate));
            _clock.Advance(0.0001);
        }
    }

    [Fact]
    public void Raising_the_rate_takes_effect_at_once()
    {
        _pacer.SecondsUntilNextFrame(10);
        _clock.Advance(0.001);
        // At rate 10 the next frame would be due at 100 ms. The new rate releases a frame at 1 ms
        // and counts from there, so 2 ms later the wait is 1/120 s less 2 ms.
        Assert.Equal(0, _pacer.SecondsUntilNextFrame(120));
        _clock.Advance(0.002);
        Assert.Equal(1.0 / 120 - 0.002, _pacer.SecondsUntilNextFrame(120), 9);
    }
}

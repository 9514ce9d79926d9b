/*
 * Checks the turn clock of an owner panel: the turn's own time runs down first, then the reserve,
 * with the sounds and flags that go with them. Tests set times on the panel's Clock, start it with
 * TurnStarted or TurnResumed, and step frames on the manual clock of MatchUiWorld. They then read
 * the remaining times, the reserve text and the sounds playing. The clock has to be running for
 * its remaining times to be read, because an idle one reports zero.
 */
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Art.Sound;

namespace Backgammon.Client.Tests.Matches.Panels;

[Collection(EngineCollection.Name)]
public sealed class TurnClockTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();
    private readonly OwnerInfo _panel;

    public TurnClockTests()
    {
        var holder = Backgammon.Client.Foundation.Ui.UiFactory.At("White", _ui.Canvas, Backgammon.Client.Foundation.Ui.UiFactory.Middle,
            Backgammon.Engine.Vector2.Zero, OwnerInfoBuilder.Size);
        _panel = OwnerInfoBuilder.Build(holder, blackOwner: false, towardsRight: true);
        _ui.Frame();
    }

    /// <summary>
    /// The timer is built with the panel, so turns are started and ended on the panel while times
    /// are set here.
    /// </summary>
    private OwnerInfo.Timer Clock => _panel.Clock!;

    private string Reserve => _ui.Text("Screen/White/Body/Reserve/Seconds");

    public void Dispose() => _ui.Dispose();

    /// <summary>Runs the clock frame by frame and notes the seconds left whenever a tic or a tac starts.</summary>
    private List<(float Left, string Clip)> TicksWhile(Func<bool> running, double frame = 0.05)
    {
        var ticks = new List<(float, string)>();
        // A sound plays over several frames, so it is remembered here and noted just once, when
        // first seen. The time is read after the frame, so it can lag the true start by up to one
        // frame.
        var seen = new HashSet<Backgammon.Client.Foundation.Sound.Audio>();
        // The condition is asked before a frame is run, so it must turn false as the clock runs
        // down, or the loop does not end.
        while (running())
        {
            _ui.Frame(frame);
            foreach (var audio in Backgammon.Client.Foundation.Sound.SoundManager.Instance!.GetAudioTypeDictionary(Backgammon.Client.Foundation.Sound.AudioType.Sound)!.Values)
                if (audio.Clip?.Name is SoundNames.TimerTic or SoundNames.TimerTac && seen.Add(audio)) ticks.Add((Clock.GetRemainLegalTime(), audio.Clip.Name));
        }
        return ticks;
    }

    [Fact]
    public void A_thirty_second_turn_ticks_only_in_its_second_half_faster_and_faster_then_the_reserve_counts_with_its_loop()
    {
        Clock.SetGlobalTime(20);
        _panel.TurnStarted(30);

        var ticks = TicksWhile(() => Clock.GetRemainLegalTime() > 0);

        Assert.True(ticks.Count > 10, $"only {ticks.Count} ticks");
        // Half of thirty seconds is 15, so no tick may come with that much or more left.
        Assert.All(ticks, t => Assert.True(t.Left < 15f, $"a tick at {t.Left} s left"));
        Assert.Equal(SoundNames.TimerTic, ticks[0].Clip);
        // Neighbouring ticks are paired and must differ, which means tic and tac alternate.
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.NotEqual(pair.First.Clip, pair.Second.Clip));
        // The time left falls, so earlier minus later gives a positive gap; the last gap must be
        // under half the first.
        var firstGap = ticks[0].Left - ticks[1].Left;
        var lastGap = ticks[^2].Left - ticks[^1].Left;
        Assert.True(lastGap < firstGap / 2, $"gaps {firstGap} then {lastGap}");

        // The turn time has just reached zero; one more frame lets the reserve take over and its
        // loop start.
        _ui.Frame(0.05);
        Assert.Equal(0f, _panel.Clock!.TimerFillImg!.FillAmount);
        Assert.True(_panel.Animator!.GetBool(OwnerInfo.Timer.TimerGlobalFlag));
        Assert.Equal("20", Reserve);
        Assert.Contains(SoundNames.ReserveLoop, _ui.PlayingSounds());
        _ui.Run(3);
        Assert.Equal("17", Reserve);
    }

    [Fact]
    public void A_reserve_of_ten_and_a_half_warns_only_when_it_shows_ten()
    {
        Clock.SetGlobalTime(30);
        // Comes after SetGlobalTime, which sets the full reserve. The display rounds up: after one
        // frame 10.4 s reads "11", and a second later 9.4 s reads "10", when the warning sounds.
        Clock.SetRemainGlobalTime(10.5f);
        Clock.SetRemainLegalTime(0);
        _panel.TurnResumed();
        _ui.Frame();

        Assert.Equal("11", Reserve);
        Assert.DoesNotContain(SoundNames.ReserveTenSeconds, _ui.PlayingSounds());
        _ui.Run(1);
        Assert.Equal("10", Reserve);
        Assert.Contains(SoundNames.ReserveTenSeconds, _ui.PlayingSounds());
    }

    [Fact]
    public void An_empty_reserve_reads_zero_and_rings_the_end_at_once_while_the_clock_stays_its_sides()
    {
        Clock.SetGlobalTime(0);
        Clock.SetRemainLegalTime(0);
        _panel.TurnResumed();
        _ui.Frame();

        Assert.Equal("0", Reserve);
        Assert.Contains(SoundNames.ReserveEnd, _ui.PlayingSounds());
        Assert.DoesNotContain(SoundNames.ReserveLoop, _ui.PlayingSounds());
        // Running out of time does not end the turn: the clock stays active until the panel is
        // told so.
        Assert.True(Clock.IsActive());
        Assert.Equal(0f, Clock.GetTotalRemainTime());
    }

    [Fact]
    public void Ending_the_turn_in_the_reserve_silences_the_loop_the_warning_and_the_end_at_once()
    {
        // Five seconds is already under ten, so the warning plays together with the loop.
        Clock.SetGlobalTime(5);
        Clock.SetRemainLegalTime(0);
        _panel.TurnResumed();
        _ui.Run(0.5);
        Assert.Contains(SoundNames.ReserveLoop, _ui.PlayingSounds());
        Assert.Contains(SoundNames.ReserveTenSeconds, _ui.PlayingSounds());

        _panel.TurnEnded();

        Assert.DoesNotContain(_ui.PlayingSounds(), static clip => clip.StartsWith("SFX_Reserve", StringComparison.Ordinal));
        Assert.False(_panel.Animator!.GetBool(OwnerInfo.TurnInFlag));
        Assert.False(_panel.Animator.GetBool(OwnerInfo.Timer.TimerGlobalFlag));
        // Six seconds is longer than the reserve of five, so a clock still running would have rung
        // the end by now.
        _ui.Run(6);
        Assert.DoesNotContain(_ui.PlayingSounds(), static clip => clip.StartsWith("SFX_Reserve", StringComparison.Ordinal));
    }

    [Fact]
    public void The_turn_time_goes_first_and_only_then_the_reserve()
    {
        Clock.SetGlobalTime(30);
        _panel.TurnStarted(8);
        // Twelve seconds use up the 8 of the turn and about 4 of the reserve, leaving about 26 of
        // 30. The range allows for the frame in which one passes to the other.
        _ui.Run(12);

        Assert.Equal(0f, Clock.GetRemainLegalTime());
        Assert.InRange(Clock.GetRemainGlobalTime(), 25.9f, 27.1f);
        Assert.InRange(Clock.GetTotalRemainTime(), 25.9f, 27.1f);
    }

    [Fact]
    public void An_idle_clock_has_no_time_left_even_with_its_reserve_full()
    {
        Clock.SetGlobalTime(30);
        Clock.SetRemainLegalTime(12);

        Assert.False(Clock.IsActive());
        Assert.Equal(0f, Clock.GetTotalRemainTime());
        Assert.Equal(0f, Clock.GetRemainGlobalTime());
        _panel.TurnResumed();
        // The times set earlier were kept while the clock was idle, and once it runs they add up:
        // 12 + 30 = 42.
        Assert.Equal(42f, Clock.GetTotalRemainTime());
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(4.5f, 4.5f)]
    public void Remaining_times_below_zero_are_kept_as_none(float given, float kept)
    {
        Clock.SetRemainLegalTime(given);
        Clock.SetRemainGlobalTime(given);
        // An idle clock reads zero whatever it holds, so it must run for the 4.5 case to be seen.
        _panel.TurnResumed();

        Assert.Equal(kept, Clock.GetRemainLegalTime());
        Assert.Equal(kept, Clock.GetRemainGlobalTime());
    }

    [Fact]
    public void A_rematch_fills_the_reserve_again_and_starting_twice_keeps_one_count()
    {
        Clock.SetGlobalTime(30);
        Clock.SetRemainGlobalTime(4);
        // Fills the reserve from 4 back to the 30 set above.
        Clock.ResetRemainGlobalTime();
        _panel.TurnStarted(10);
        // Two counts running at once would take 4 s in 2 s and leave 6; the range around 8 shows
        // there is one.
        _panel.TurnStarted(10);
        _ui.Run(2);

        Assert.InRange(Clock.GetRemainLegalTime(), 7.9f, 8.1f);
        Assert.Equal(30f, Clock.GetRemainGlobalTime());
    }

    [Fact]
    public void Only_the_local_players_turn_rings_the_turn_sound()
    {
        _panel.TurnStarted(30);
        Assert.Contains(SoundNames.OwnerTurn, _ui.PlayingSounds());

        var holder = Backgammon.Client.Foundation.Ui.UiFactory.At("Black", _ui.Canvas, Backgammon.Client.Foundation.Ui.UiFactory.TopLeft,
            Backgammon.Engine.Vector2.Zero, OwnerInfoBuilder.Size);
        var black = OwnerInfoBuilder.Build(holder, blackOwner: true, towardsRight: true);
        _panel.TurnEnded();
        // Five seconds let the first turn sound finish, so a later one could come just from the
        // black panel.
        _ui.Run(5);
        Assert.DoesNotContain(SoundNames.OwnerTurn, _ui.PlayingSounds());
        black.TurnStarted(30);
        Assert.DoesNotContain(SoundNames.OwnerTurn, _ui.PlayingSounds());
        Assert.True(black.Animator!.GetBool(OwnerInfo.OpponentFlag));
        Assert.True(black.Animator.GetBool(OwnerInfo.TurnInFlag));
    }
}

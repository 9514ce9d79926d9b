/*
 * Checks turn timing on a fake clock, with the fixture's 10 s turns and 30 s reserve per player. A
 * turn first uses its own time, then the player's reserve, and is lost one second after both are
 * gone. Tests advance the clock to either side of such a limit, or ask for the clocks with
 * TimeSyncData and compare the figures. Rolls and moves take no fake time, so only Advance is
 * charged.
 */
using Backgammon.LocalServer.Match;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class ClockTests
{
    [Fact]
    public void A_turn_without_a_roll_times_out_after_its_turn_time_the_reserve_and_a_second_of_grace()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();

        // 10 s of turn, 30 s of reserve and 1 s of grace make 41 s, so at 40.99 s nothing has been
        // sent.
        engine.Advance(40.99);
        Assert.Empty(engine.Pushes.Take(first));
        Assert.Equal(MatchState.Started, match.State);
        engine.Advance(0.01);

        var toIdle = engine.Pushes.Take(first);
        var toOther = engine.Pushes.Take(second);
        Assert.Equal(["OnTimesUpNotify", "OnCompetitionLoserNotify"], toIdle.Select(p => p.Method));
        Assert.Equal(["OnTimesUpNotify", "OnCompetitionWinnerNotify"], toOther.Select(p => p.Method));
        Assert.True(((TimesUp)toIdle[0].Payload!).Owner);
        Assert.False(((TimesUp)toOther[0].Payload!).Owner);
        var result = (WinnerResult)toOther[1].Payload!;
        Assert.Equal((FinishReason.TimeUp, (byte)1), (result.Reason, result.Coefficient));
        Assert.Equal(MatchState.Ended, match.State);
    }

    [Fact]
    public void Time_beyond_the_turn_time_comes_off_the_reserve_and_what_is_left_carries_over()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();

        // Four seconds beyond the 10 s turn come off the reserve: 30 - 4 = 26.
        engine.Advance(14);
        engine.PlayFirstPath(first, 6, 5);
        engine.Desk.StepDone(engine.Caller(second));
        Assert.Equal(TimeSpan.FromSeconds(26), match.SeatOf(first)!.Reserve);
        // Three seconds fit within the turn time, so the second player's reserve stays at 30.
        engine.Advance(3);
        engine.PlayFirstPath(second, 6, 5);
        engine.Desk.StepDone(engine.Caller(first));

        // The first player's next turn has a fresh 10 s but only the 26 s left over, so with the
        // second of grace it ends at 37 s.
        engine.Advance(10 + 26 + 0.99);
        Assert.Equal(MatchState.Started, match.State);
        engine.Advance(0.01);
        Assert.Equal(MatchState.Ended, match.State);
        Assert.Equal(TimeSpan.FromSeconds(30), match.SeatOf(second)!.Reserve);
    }

    [Fact]
    public void The_clock_stands_while_the_other_side_confirms()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        engine.PlayFirstPath(first, 6, 5);

        // The first player has moved and the second has not confirmed. These three seconds are
        // charged to neither reserve, though the turn still belongs to the first player.
        engine.Advance(3);
        engine.Desk.TimeSyncData(engine.Caller(first));

        // The player's own roll push is in the same batch, hence the filter by method.
        var clocks = (TimeSyncData)Assert.Single(engine.Pushes.Take(first), p => p.Method == "OnTimeSyncDataRequestDone").Payload!;
        Assert.True(clocks.Owner);
        Assert.Equal(0, clocks.RemainTime);
        Assert.Equal((30f, 30f), (clocks.CurrentPlayerRemainGlobalTime, clocks.OpponentPlayerRemainGlobalTime));
    }

    [Fact]
    public void A_clock_query_gives_the_running_turns_time_and_the_reserve_it_has_eaten()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();

        // After 4 s the turn has 10 - 4 = 6 s left and the reserve is whole; the second player
        // asks, so Owner is false.
        engine.Advance(4);
        engine.Desk.TimeSyncData(engine.Caller(second));
        var early = (TimeSyncData)engine.Pushes.Take(second).Single().Payload!;
        // Now 12 s have passed: the turn time is at 0 and 2 s have come off the reserve, leaving
        // 28.
        engine.Advance(8);
        engine.Desk.TimeSyncData(engine.Caller(first));
        var late = (TimeSyncData)engine.Pushes.Take(first).Single().Payload!;

        Assert.Equal((false, 6f, 30f, 30f), (early.Owner, early.RemainTime, early.CurrentPlayerRemainGlobalTime, early.OpponentPlayerRemainGlobalTime));
        Assert.Equal((true, 0f, 28f, 30f), (late.Owner, late.RemainTime, late.CurrentPlayerRemainGlobalTime, late.OpponentPlayerRemainGlobalTime));
    }
}

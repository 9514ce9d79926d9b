/*
 * Checks what happens to a series once a match has ended: both sides ask again, one declines, a
 * player cannot pay, or time runs out. The tests build their own EngineFixture, finish a match by
 * resignation, send requests through engine.Desk and compare the recorded pushes and the match
 * state. The same ServerMatch object lives on through a rematch, going from Ended to Pending to
 * Started, or to Closed when the series is over. Pushes pile up until taken, so Drain has to run
 * before the step whose pushes are asserted.
 */
using Backgammon.LocalServer.Match;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class RematchTests
{
    /// <summary>
    /// The first player resigns, so the series win belongs to the second and must still be 1 once
    /// the rematch has started.
    /// </summary>
    [Fact]
    public void Both_asking_start_a_pending_rematch_on_the_board_with_full_reserves_and_the_series_kept()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // Runs past the 10-second turn time, so the later check for 30 seconds concerns reserves
        // that had time to be drawn on.
        engine.Advance(15);
        engine.Desk.Resign(engine.Caller(first));
        Drain(engine, first, second);

        engine.Desk.Rematch(engine.Caller(first));
        // A repeated request must not notify the opponent again: the second player sees one push,
        // not two.
        engine.Desk.Rematch(engine.Caller(first));
        Assert.Equal(["OnOpponentRematchRequestedNotify"], engine.Pushes.Take(second).Select(p => p.Method));
        engine.Desk.Rematch(engine.Caller(second));

        foreach (long player in new[] { first, second })
        {
            var pushes = engine.Pushes.Take(player);
            var rematch = (Rematch)pushes.Single(p => p.Method == "OnRematchStartedNotify").Payload!;
            Assert.Equal((300, 100), (rematch.MaxCoinReward, rematch.MaxCoinLost));
        }

        // Two requests only make the rematch Pending; it becomes Started after both players have
        // joined.
        Assert.Equal(MatchState.Pending, match.State);
        Assert.True(engine.InCompetition(first));
        Assert.All(match.Seats, seat => Assert.Equal(TimeSpan.FromSeconds(30), seat.Reserve));
        engine.Desk.PlayerJoined(engine.Caller(first));
        engine.Desk.PlayerJoined(engine.Caller(second));
        Assert.Equal(MatchState.Started, match.State);
        Assert.Equal("1:2 12:5 17:3 19:5", Layouts.Text(match.Position.Layout(Rules.Side.First)));
        Assert.Equal(1, match.SeatOf(second)!.SeriesWins);
    }

    /// <summary>
    /// A decline overrides the same player's earlier request. The second player's request then
    /// comes too late: it starts nothing, and the first player hears only the confirmation of the
    /// decline.
    /// </summary>
    [Fact]
    public void A_request_then_a_confirmed_decline_closes_the_series_before_the_other_asks()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);

        engine.Desk.Rematch(engine.Caller(first));
        engine.Desk.IgnoreRematch(engine.Caller(first), new IgnoreRematch { ConfirmNeeded = true });
        engine.Desk.Rematch(engine.Caller(second));

        Assert.Equal(["OnIgnoreRematchRequestDone"], engine.Pushes.Take(first).Select(p => p.Method));
        Assert.Equal(["OnOpponentRematchRequestedNotify", "OnOpponentIgnoredRematchNotify"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Equal(MatchState.Closed, match.State);
        Assert.Null(engine.Registry.Find(second));
    }

    /// <summary>
    /// This connection has already received OnRematchStartedNotify, so its decline counts as out of
    /// date. Even with ConfirmNeeded set there is no answer, and the opponent is not disturbed.
    /// </summary>
    [Fact]
    public void A_decline_on_the_connection_that_saw_the_rematch_start_is_ignored_and_the_rematch_goes_on()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);
        engine.Desk.Rematch(engine.Caller(first));
        engine.Desk.Rematch(engine.Caller(second));
        Drain(engine, first, second);

        engine.Desk.IgnoreRematch(engine.Caller(first), new IgnoreRematch { ConfirmNeeded = true });

        Assert.Empty(engine.Pushes.Take(first));
        Assert.Empty(engine.Pushes.Take(second));
        Assert.Equal(MatchState.Pending, match.State);
    }

    /// <summary>
    /// Unlike a decline from the connection that saw the start, this one is honoured, because the
    /// player may not know that a rematch exists.
    /// </summary>
    [Fact]
    public void A_decline_from_a_new_connection_discards_the_rematch_the_old_one_never_saw()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);
        engine.Desk.Rematch(engine.Caller(first));
        engine.Desk.Rematch(engine.Caller(second));
        Drain(engine, first, second);
        // Gives the player a fresh connection id after the start was announced on the old one.
        engine.Pushes.Connect(first);

        engine.Desk.IgnoreRematch(engine.Caller(first), new IgnoreRematch { ConfirmNeeded = true });
        engine.Desk.PlayerJoined(engine.Caller(second));

        Assert.Equal(["OnIgnoreRematchRequestDone"], engine.Pushes.Take(first).Select(p => p.Method));
        // One failure comes from the discard itself, the other answers the second player's join,
        // which arrives after the match is gone.
        Assert.Equal(["OnCompetitionFailed", "OnCompetitionFailed"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Equal(MatchState.Closed, match.State);
        Assert.False(engine.InCompetition(first));
        Assert.False(engine.InCompetition(second));
    }

    /// <summary>
    /// ConfirmNeeded decides whether the decliner is answered, not whether the decline takes
    /// effect: the first decline is silent to its sender yet still reaches the opponent. The second
    /// finds the series closed, so it is confirmed without notifying the first player.
    /// </summary>
    [Fact]
    public void A_decline_without_confirm_gets_no_answer_and_one_with_confirm_is_answered_even_after_the_series_closed()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = Ended(engine);

        engine.Desk.IgnoreRematch(engine.Caller(first), new IgnoreRematch { ConfirmNeeded = false });
        engine.Desk.IgnoreRematch(engine.Caller(second), new IgnoreRematch { ConfirmNeeded = true });

        Assert.Empty(engine.Pushes.Take(first));
        Assert.Equal(["OnOpponentIgnoredRematchNotify", "OnIgnoreRematchRequestDone"], engine.Pushes.Take(second).Select(p => p.Method));
    }

    /// <summary>
    /// The opponent gets the same push as for an explicit decline, and the searching player is
    /// released from the old match at once.
    /// </summary>
    [Fact]
    public void Looking_for_a_new_match_closes_the_open_series_as_a_decline()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);

        engine.Create(first);

        Assert.Equal(["OnOpponentIgnoredRematchNotify"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Equal(MatchState.Closed, match.State);
        Assert.Null(engine.Registry.Find(first));
    }

    /// <summary>
    /// The stake is 100 and the first player is cut to 50 after asking, so it is the check made on
    /// the second request that fails. The first player still hears of that request, while the
    /// second is told that the opponent declined.
    /// </summary>
    [Fact]
    public void A_player_who_cannot_pay_the_stake_when_both_ask_counts_as_declining()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);
        engine.Desk.Rematch(engine.Caller(first));
        engine.Execute("UPDATE Profiles SET Coin = 50 WHERE Id = $id", ("$id", first));
        Drain(engine, first, second);

        engine.Desk.Rematch(engine.Caller(second));

        Assert.Equal(["OnOpponentRematchRequestedNotify"], engine.Pushes.Take(first).Select(p => p.Method));
        Assert.Equal(["OnOpponentIgnoredRematchNotify"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Equal(MatchState.Closed, match.State);
    }

    /// <summary>
    /// The window is 60 seconds: at 59.9 the match is still Ended, and a request at 60 finds the
    /// series over and does not reach the opponent.
    /// </summary>
    [Fact]
    public void The_series_closes_when_the_rematch_window_passes()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);

        engine.Advance(59.9);
        Assert.Equal(MatchState.Ended, match.State);
        engine.Advance(0.1);
        engine.Desk.Rematch(engine.Caller(first));

        Assert.Equal(MatchState.Closed, match.State);
        Assert.Empty(engine.Pushes.Take(second));
        Assert.Null(engine.Registry.Find(first));
    }

    /// <summary>
    /// The first player does join here; one join is not enough to keep the match. When the 20
    /// seconds are up, both sides are told of the failure, whether they joined or not.
    /// </summary>
    [Fact]
    public void A_rematch_nobody_joins_is_discarded_after_the_join_time_out()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = Ended(engine);
        engine.Desk.Rematch(engine.Caller(first));
        engine.Desk.Rematch(engine.Caller(second));
        Drain(engine, first, second);
        engine.Desk.PlayerJoined(engine.Caller(first));

        engine.Advance(20);

        Assert.Equal(["OnCompetitionFailed"], engine.Pushes.Take(first).Select(p => p.Method));
        Assert.Equal(["OnCompetitionFailed"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Equal(MatchState.Closed, match.State);
    }

    /// <summary>
    /// Resigning costs 100 coins, so 1000 leaves 900 and the bot asks, while 100 leaves 0 and it
    /// stays silent. The result itself does not give this away, as RematchIgnored is false in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(100, false)]
    public void A_bot_asks_for_a_rematch_within_two_seconds_only_when_its_opponent_can_pay(int coins, bool asks)
    {
        using var engine = new EngineFixture();
        var (human, _, match) = engine.BotMatch(humanStarts: true, coins: coins);
        engine.Desk.Resign(engine.Caller(human));
        var result = (LoserResult)engine.Pushes.Take(human).Single().Payload!;
        Assert.False(result.RematchIgnored);

        // ScriptedRandom.Between returns the longest pause, so two seconds covers the slowest bot.
        engine.Advance(2);

        Assert.Equal(asks ? ["OnOpponentRematchRequestedNotify"] : [], engine.Pushes.Take(human).Select(p => p.Method));
        if (!asks) return;
        engine.Desk.Rematch(engine.Caller(human));
        Assert.Equal(["OnRematchStartedNotify"], engine.Pushes.Take(human).Select(p => p.Method));
        Assert.Equal(MatchState.Pending, match.State);
    }

    /// <summary>
    /// Plays a match to its end with the second player resigning, so the first leads the series.
    /// Both push lists are emptied, which lets callers assert on exact lists afterwards.
    /// </summary>
    private static (long First, long Second, ServerMatch Match) Ended(EngineFixture engine)
    {
        var (first, second, match) = engine.StartedMatch();
        engine.Desk.Resign(engine.Caller(second));
        Drain(engine, first, second);
        return (first, second, match);
    }

    /// <summary>
    /// Take is called for its side effect of clearing the list.
    /// </summary>
    private static void Drain(EngineFixture engine, params long[] players)
    {
        foreach (long player in players) engine.Pushes.Take(player);
    }
}

/*
 * Plays turns against the match desk and checks what each player is pushed and what the match then
 * holds. The fixture supplies two paired players, queued dice and a clock moved by Advance; its
 * StartedMatch hands back a running match in which the first player is to roll. A turn goes from a
 * roll or a blocked declaration, through the moves, to the opponent's confirm or a timeout. Taking
 * a player's pushes empties its queue, so earlier pushes are taken and dropped before a test looks
 * for a single new one.
 */
using Backgammon.LocalServer.Match;
using Runtime.Network.Messages.Response.Competition;
using Response = Runtime.Network.Messages.Response;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class TurnCycleTests
{
    [Fact]
    public void The_match_starts_when_both_have_joined_with_the_drawn_starter_and_repeats_are_ignored()
    {
        using var engine = new EngineFixture();
        var (first, second) = engine.Paired();
        engine.Pushes.Take(first);
        engine.Pushes.Take(second);
        // False gives the start to the second player, as the turn flags and the owner below show.
        engine.Random.QueueStarter(false);

        engine.Desk.PlayerJoined(engine.Caller(first));
        // A repeat from the same player must not count as the second join, or the match would
        // start with one side missing.
        engine.Desk.PlayerJoined(engine.Caller(first));
        Assert.Empty(engine.Pushes.Take(first));
        engine.Desk.PlayerJoined(engine.Caller(second));
        // The match is already running here; a repeat that started it again would put a second
        // push in the queues and fail Assert.Single.
        engine.Desk.PlayerJoined(engine.Caller(second));

        var toFirst = (Response.Competition.Match)Assert.Single(engine.Pushes.Take(first)).Payload!;
        var toSecond = (Response.Competition.Match)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.False(toFirst.CurrentPlayerTurn);
        Assert.True(toSecond.CurrentPlayerTurn);
        var match = engine.MatchOf(first);
        Assert.Equal((MatchState.Started, TurnPhase.AwaitingRoll), (match.State, match.Phase));
        Assert.Equal(second, match.Owner!.PlayerId);
        Assert.All(match.Seats, seat => Assert.Equal(0, seat.SyncNumber));
    }

    [Fact]
    public void A_roll_goes_to_both_sides_once_per_turn()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();
        engine.Random.QueueDice(6, 3);

        // The second player does not own the turn, so its call must not use up the queued dice.
        // The first player's second call falls in the same turn and must not roll again.
        engine.Desk.RollDices(engine.Caller(second));
        engine.Desk.RollDices(engine.Caller(first));
        engine.Desk.RollDices(engine.Caller(first));

        var own = (RolledDices)Assert.Single(engine.Pushes.Take(first)).Payload!;
        var other = (RolledDices)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.Equal([6, 3], own.Dices);
        Assert.True(own.Owner);
        Assert.Equal([6, 3], other.Dices);
        Assert.False(other.Owner);
    }

    [Fact]
    public void Accepted_moves_reach_the_opponent_unchanged_and_its_confirm_hands_the_turn_over()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();

        var moves = engine.PlayFirstPath(first, 6, 5);
        engine.Pushes.Take(first);
        // The second player's queue also holds the roll, so the push is picked by its method.
        // Taking it empties the queue, which leaves only the turn change for the later check.
        var played = (MovedCheckers)Assert.Single(engine.Pushes.Take(second), p => p.Method == "OnOpponentMovedNotify").Payload!;
        Assert.Equal(moves.Select(m => (m.From, m.To)), played.Moves!.Select(m => (m.From, m.To)));
        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);

        // The mover cannot confirm its own moves; the phase stays until the opponent calls
        // StepDone.
        engine.Desk.StepDone(engine.Caller(first));
        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);
        engine.Desk.StepDone(engine.Caller(second));

        var toSecond = (ChangedTurn)Assert.Single(engine.Pushes.Take(second)).Payload!;
        var toFirst = (ChangedTurn)Assert.Single(engine.Pushes.Take(first)).Payload!;
        Assert.Equal((true, (byte)10), (toSecond.Owner, toSecond.Time));
        Assert.Equal((false, (byte)10), (toFirst.Owner, toFirst.Time));
        Assert.Equal((second, TurnPhase.AwaitingRoll), (match.Owner!.PlayerId, match.Phase));
        // One turn change was pushed to each side, so both counts go from 0 to 1.
        Assert.All(match.Seats, seat => Assert.Equal(1, seat.SyncNumber));
    }

    /// <summary>
    /// The limit is 3 + 0.6 × moves: 6-5 gives two moves and 4.2 seconds, the double 4-4 gives four
    /// moves and 5.4 seconds.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 2, 4.2)]
    [InlineData(4, 4, 4, 5.4)]
    public void An_absent_confirm_times_out_after_three_seconds_and_six_tenths_per_move(byte die1, byte die2, int moves, double timeout)
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();

        Assert.Equal(moves, engine.PlayFirstPath(first, die1, die2).Count);
        engine.Pushes.Take(second);
        // Stops a hundredth of a second short, where the turn must still wait, then steps onto the
        // limit itself, where it must pass.
        engine.Advance(timeout - 0.01);
        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);
        engine.Advance(0.01);

        Assert.Equal("OnTurnChangedNotify", Assert.Single(engine.Pushes.Take(second)).Method);
        Assert.Equal(second, match.Owner!.PlayerId);
    }

    [Fact]
    public void A_hit_sends_the_checker_to_its_bar_and_earns_the_hitter_one_bonus_experience()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // Each entry is point:checkers, and each side counts from its own end, so a point p of one
        // side is 25 - p of the other. The second side's lone checker on 20 therefore stands on
        // the first side's 5, where the 4 takes the checker from 1.
        EngineFixture.Arrange(match, "1:2 12:5 17:3 19:5", "1:2 12:5 17:2 19:5 20:1");
        engine.Random.QueueDice(4, 1);
        engine.Desk.RollDices(engine.Caller(first));

        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = [new WireMove { From = 1, To = 5 }, new WireMove { From = 17, To = 18 }] });

        Assert.Contains(engine.Pushes.Take(first), p => p.Method == "OnBonusXpCollectedNotify" && ((BonusXp)p.Payload!).Amount == 1);
        // Point 0 is a side's bar.
        Assert.Equal(1, match.Position.Checkers(Rules.Side.Second, 0));
        Assert.Equal(1, match.SeatOf(first)!.BonusExperience);
    }

    [Fact]
    public void A_side_closed_out_on_its_bar_declares_it_and_only_the_other_sides_count_grows()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // The first side has one checker on its bar and must enter on points 1 to 6. The second
        // side's pairs on 19 to 24 are those same points (25 - 24 = 1, 25 - 19 = 6), so no die can
        // enter.
        EngineFixture.Arrange(match, "0:1 13:14", "19:2 20:2 21:2 22:2 23:2 24:2 1:3");

        // The declaration from the side not on turn comes first and is ignored; the repeat by the
        // owner is ignored too, so a single push goes out.
        engine.Desk.TrivialDices(engine.Caller(second));
        engine.Desk.TrivialDices(engine.Caller(first));
        engine.Desk.TrivialDices(engine.Caller(first));

        Assert.Equal(["OnOpponentTrivialDicesNotify"], engine.Pushes.Take(second).Select(p => p.Method));
        Assert.Empty(engine.Pushes.Take(first));
        // The count grows for the side that is pushed the declaration. The confirm below then
        // pushes a turn change to both, which takes (0, 1) to (1, 2).
        Assert.Equal((0, 1), (match.SeatOf(first)!.SyncNumber, match.SeatOf(second)!.SyncNumber));
        Assert.Null(match.Dice);

        engine.Desk.StepDone(engine.Caller(second));
        Assert.Equal(second, match.Owner!.PlayerId);
        Assert.Equal((1, 2), (match.SeatOf(first)!.SyncNumber, match.SeatOf(second)!.SyncNumber));
    }

    [Fact]
    public void A_blocked_declaration_that_is_not_true_is_ignored()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // Only one checker stands on the second side's 24, which is the first side's point 1, so a
        // die of 1 could still enter and the declaration is false.
        EngineFixture.Arrange(match, "0:1 13:14", "19:2 20:2 21:2 22:2 23:2 24:1 1:4");

        engine.Desk.TrivialDices(engine.Caller(first));

        Assert.Empty(engine.Pushes.Take(second));
        Assert.Equal((first, TurnPhase.AwaitingRoll), (match.Owner!.PlayerId, match.Phase));
    }

    [Fact]
    public void Sync_numbers_follow_each_clients_count_through_a_blocked_turn_two_turns_and_a_rematch()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        EngineFixture.Arrange(match, "0:1 13:14", "19:2 20:2 21:2 22:2 23:2 24:2 1:3");
        // Holds what each client would have counted from its own pushes, to compare with the
        // server's numbers.
        var counts = new Dictionary<long, int> { [first] = 0, [second] = 0 };

        engine.Desk.TrivialDices(engine.Caller(first));
        Count();
        engine.Desk.StepDone(engine.Caller(second));
        Count();
        engine.Random.QueueDice(6, 5);
        engine.Desk.RollDices(engine.Caller(second));
        engine.Desk.MoveCheckers(engine.Caller(second), new() { Moves = EngineFixture.FirstPath(match.Tree!) });
        engine.Desk.StepDone(engine.Caller(first));
        Count();

        // By now the first side has counted two turn changes, and the second side those two and
        // the declaration: 2 against 3.
        Assert.Equal(counts[second] - 1, counts[first]);
        foreach (long player in new[] { first, second })
        {
            engine.Desk.SyncData(engine.Caller(player));
            Assert.Equal(counts[player], ((SyncData)engine.Pushes.Take(player).Single().Payload!).SyncNumber);
        }

        // The rematch must carry the numbers on from 2 and 3; a new match that began again at 0
        // would no longer agree with the clients.
        engine.Desk.Resign(engine.Caller(first));
        engine.Desk.Rematch(engine.Caller(first));
        engine.Desk.Rematch(engine.Caller(second));
        engine.Desk.PlayerJoined(engine.Caller(first));
        engine.Desk.PlayerJoined(engine.Caller(second));
        foreach (long player in new[] { first, second })
        {
            // Drops the pushes of the resignation, the rematch and the start, so that the sync
            // answer is the only one left.
            engine.Pushes.Take(player);
            engine.Desk.SyncData(engine.Caller(player));
            Assert.Equal(counts[player], ((SyncData)engine.Pushes.Take(player).Single().Payload!).SyncNumber);
        }

        void Count()
        {
            // Works on a copy of the keys because the loop writes to the dictionary. Each push is
            // counted once, since taking it removes it.
            foreach (long player in counts.Keys.ToList())
            {
                counts[player] += engine.Pushes.Take(player).Count(p => p.Method is "OnTurnChangedNotify" or "OnOpponentTrivialDicesNotify");
            }
        }
    }
}

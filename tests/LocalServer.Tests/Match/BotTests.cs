/*
 * Plays matches against a bot through the engine fixture and checks the pushes the human receives,
 * then checks the greedy choice on fixed positions. Time moves only through Advance, so a bot's
 * pauses can be stepped over exactly. Each Take starts a fresh stretch of pushes, which lets a
 * test assert one stage at a time. Bot turns that end in moves or a blocked bar need the human's
 * StepDone before play returns to the human.
 */
using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Match;
using Backgammon.Rules;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class BotTests
{
    [Fact]
    public void A_bot_rolls_after_its_pause_then_plays_a_whole_legal_play_and_the_turn_comes_back_on_the_players_confirm()
    {
        using var engine = new EngineFixture();
        var (human, _, match) = engine.BotMatch();

        // The roll is due two seconds after the start: nothing at 1.9, the dice at 2.0.
        engine.Advance(1.9);
        Assert.Empty(engine.Pushes.Take(human));
        engine.Advance(0.1);
        var rolled = (RolledDices)Assert.Single(engine.Pushes.Take(human)).Payload!;
        Assert.False(rolled.Owner);
        engine.Advance(3);

        var moved = (MovedCheckers)Assert.Single(engine.Pushes.Take(human)).Payload!;
        // A double makes four steps, any other roll two; from the opening position every roll can
        // be played in full, so no step is missing.
        Assert.Equal(rolled.Dices![0] == rolled.Dices[1] ? 4 : 2, moved.Moves!.Count);
        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);
        engine.Desk.StepDone(engine.Caller(human));
        var turn = (ChangedTurn)Assert.Single(engine.Pushes.Take(human)).Payload!;
        Assert.True(turn.Owner);
    }

    [Fact]
    public void A_bot_confirms_the_players_moves_at_once()
    {
        using var engine = new EngineFixture();
        var (human, bot, match) = engine.BotMatch(humanStarts: true);

        // The clock is not advanced here, so the bot's confirmation has to come within the move
        // call itself.
        engine.PlayFirstPath(human, 6, 5);

        Assert.Equal(["OnDicesRolledNotify", "OnTurnChangedNotify"], engine.Pushes.Take(human).Select(p => p.Method));
        Assert.Equal(bot, match.Owner!.PlayerId);
    }

    [Fact]
    public void A_bot_closed_out_on_its_bar_does_not_roll_and_the_player_is_told_it_is_blocked()
    {
        using var engine = new EngineFixture();
        var (human, bot, match) = engine.BotMatch();
        // Point n of one side is point 25 - n of the other. The human's pairs on 19 to 24 are
        // therefore the bot's points 6 to 1, which leaves its checker on the bar no entry.
        Arrange(match, bot, "0:1 13:14", "19:2 20:2 21:2 22:2 23:2 24:2 1:3");

        engine.Advance(2);

        Assert.Equal(["OnOpponentTrivialDicesNotify"], engine.Pushes.Take(human).Select(p => p.Method));
        Assert.Equal(1, match.SeatOf(human)!.SyncNumber);
        engine.Desk.StepDone(engine.Caller(human));
        Assert.Equal(human, match.Owner!.PlayerId);
        Assert.True(((ChangedTurn)engine.Pushes.Take(human).Single().Payload!).Owner);
    }

    [Fact]
    public void A_bot_roll_without_a_legal_move_sends_an_empty_list()
    {
        using var engine = new EngineFixture();
        var (human, bot, match) = engine.BotMatch();
        // The human holds its points 20 to 24, the bot's 5 to 1. Point 6 stays open, so the bot is
        // not blocked outright and has to roll.
        Arrange(match, bot, "0:2 13:13", "20:2 21:2 22:2 23:2 24:2 1:5");
        // Queued before the clock moves, since the bot rolls during Advance. With 5 and 4 both
        // entry points are closed, so the move list is empty.
        engine.Random.QueueDice(5, 4);

        engine.Advance(2);
        engine.Advance(3);

        var pushes = engine.Pushes.Take(human);
        Assert.Equal(["OnDicesRolledNotify", "OnOpponentMovedNotify"], pushes.Select(p => p.Method));
        Assert.Empty(((MovedCheckers)pushes[1].Payload!).Moves!);
    }

    [Fact]
    public void A_whole_match_against_a_bot_ends_in_a_settled_result()
    {
        using var engine = new EngineFixture();
        var (human, _, match) = engine.BotMatch();
        Push? result = null;

        // The bound makes a match that gets stuck fail at the null check below instead of looping
        // for ever. Each step handles the human's pushes first and then gives the bot one second
        // of its pauses.
        for (int step = 0; step < 5000 && result is null; step++)
        {
            foreach (Push push in engine.Pushes.Take(human))
            {
                switch (push.Method)
                {
                    case "OnOpponentMovedNotify" or "OnOpponentTrivialDicesNotify":
                        engine.Desk.StepDone(engine.Caller(human));
                        break;
                    case "OnTurnChangedNotify" when ((ChangedTurn)push.Payload!).Owner:
                        PlayTurn(engine, human, match);
                        break;
                    case "OnCompetitionWinnerNotify" or "OnCompetitionLoserNotify":
                        result = push;
                        break;
                }
            }

            engine.Advance(1);
        }

        Assert.NotNull(result);
        Assert.Equal(MatchState.Ended, match.State);
        long coins = engine.Coins(human);
        // From 1000 coins the stake of 100 leaves the loser 900; the prize of 300 brings the
        // winner to 1200.
        Assert.Equal(result.Method == "OnCompetitionWinnerNotify" ? 1200 : 900, coins);
        Assert.Equal(1L, engine.Scalar("SELECT COUNT(*) FROM MatchResults"));
    }

    [Fact]
    public void The_greedy_choice_hits_a_blot_in_reach()
    {
        // The second side's blot on its point 20 is the first side's point 5, four steps from the
        // pair on 1.
        var position = Layouts.Position("1:2 12:5 17:3 19:5", "1:2 12:5 17:2 19:5 20:1");

        var play = GreedyPlay.Choose(position, Side.First, Tree(position, 4, 2));

        var after = position.Clone();
        foreach (var move in play) after.Play(Side.First, move.From, move.To);
        Assert.Equal(1, after.Checkers(Side.Second, BoardNumbering.Bar));
    }

    [Fact]
    public void The_greedy_choice_makes_a_point_in_the_home_board_with_an_opening_three_one()
    {
        var position = Rules.Position.Standard();

        var play = GreedyPlay.Choose(position, Side.First, Tree(position, 3, 1));

        // 17 + 3 and 19 + 1 meet on 20. Sorting makes the check independent of which die is played
        // first.
        Assert.Equal(["17/20", "19/20"], play.Select(m => $"{m.From}/{m.To}").Order());
    }

    [Fact]
    public void The_greedy_choice_bears_off_when_it_can()
    {
        // With all checkers on 19 to 21, the 6 takes one off from 19 and the 5 one from 20; both
        // land on 25, the place for checkers borne off.
        var position = Layouts.Position("19:5 20:5 21:5", "25:15");

        var play = GreedyPlay.Choose(position, Side.First, Tree(position, 6, 5));

        Assert.All(play, move => Assert.Equal(25, move.To));
    }

    private static void PlayTurn(EngineFixture engine, long human, ServerMatch match)
    {
        var seat = match.SeatOf(human)!;
        // A side that cannot enter with any die declares it instead of rolling, and its turn ends
        // there.
        if (match.Position.IsBlockedOnBar(seat.Side))
        {
            engine.Desk.TrivialDices(engine.Caller(human));
            return;
        }

        engine.Desk.RollDices(engine.Caller(human));
        // The tree belongs to the roll just made, so RollDices has to come before the choice.
        var play = GreedyPlay.Choose(match.Position, seat.Side, match.Tree!);
        engine.Desk.MoveCheckers(engine.Caller(human), new() { Moves = play });
    }

    /// <summary>
    /// Takes the layouts from the player's point of view. The fixture wants the first side's layout
    /// before the second's, so they are swapped when the player sits on the second side.
    /// </summary>
    private static void Arrange(ServerMatch match, long player, string own, string other)
    {
        bool first = match.SeatOf(player)!.Side == Side.First;
        EngineFixture.Arrange(match, first ? own : other, first ? other : own);
    }

    /// <summary>
    /// Builds the tree for the first side only, so the positions above put the side to move first.
    /// </summary>
    private static List<CascadeMove> Tree(Position position, byte die1, byte die2) =>
        new MoveDetector().DetectAvailableMoves(
            position.ToDetectorPoints(Side.First),
            Roll.ToDetectorDice(die1, die2));
}

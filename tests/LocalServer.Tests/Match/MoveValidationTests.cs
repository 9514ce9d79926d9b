/*
 * Checks which move lists the server accepts as a turn. The first tests arrange a board in a
 * started match, fix the dice and send lists through the match desk, watching the pushes, position
 * and phase. The last one skips the engine and compares MoveValidation with the move tree of
 * MoveDetector on many random positions. The rule behind all of them is that a list must follow
 * the tree from its root to a leaf; a list without steps is right only when the tree is empty.
 */
using Backgammon.LocalServer.Match;
using Backgammon.Rules;
using Runtime.Network.Messages.Response.Competition;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>
/// Layouts are written as point:checkers and steps as from/to, both counted along the owner's path
/// from 1 to 24, with 0 for the bar and 25 for checkers borne off. A point p of one side is 25 - p
/// for the other.
/// </summary>
public sealed class MoveValidationTests
{
    private const string Standard = "1:2 12:5 17:3 19:5";

    /// <summary>
    /// Columns are the fault, the mover's and the opponent's layouts, two dice and the list sent.
    /// In the blocked row, 1/6 uses the 5, but the opponent's five checkers on its 19 stand on the
    /// mover's 6 (25 - 19). In the row with a die played twice, 1/7 and 7/13 both need the 6.
    /// </summary>
    public static TheoryData<string, string, string, byte, byte, string> RefusedLists => new()
    {
        { "stops before a leaf", Standard, Standard, 6, 5, "1/7" },
        { "plays a third step", Standard, Standard, 6, 5, "1/7 7/12 12/18" },
        { "a step of no die", Standard, Standard, 6, 5, "1/8 12/17" },
        { "a die played twice", Standard, Standard, 6, 5, "1/7 7/13" },
        { "ignores the bar", "0:1 12:14", Standard, 6, 5, "12/18 12/17" },
        { "enters after another step", "0:1 12:14", Standard, 6, 5, "12/18 0/5" },
        { "the smaller die where only the larger may play", "1:1 25:14", "13:2 25:13", 6, 5, "1/6" },
        { "a blocked point", Standard, Standard, 6, 5, "1/6 6/12" },
        { "no moves while a move is possible", Standard, Standard, 6, 5, "" },
        { "moves where none is possible", "0:2 12:13", "19:2 20:2 21:2 22:2 23:2 24:2 1:3", 6, 5, "12/18" },
        { "a null step", Standard, Standard, 6, 5, "1/7 null" },
    };

    /// <summary>
    /// A refusal must leave no trace: no push to either player, the same position, the same phase
    /// and a running clock.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedLists))]
    public void A_list_that_is_not_a_whole_legal_play_is_refused_silently_and_the_turn_goes_on(
        string fault, string mover, string opponent, byte die1, byte die2, string list)
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        EngineFixture.Arrange(match, mover, opponent);
        engine.Random.QueueDice(die1, die2);
        engine.Desk.RollDices(engine.Caller(first));
        // Clears the pushes of the start and the roll, so anything found later was caused by the
        // refused list.
        engine.Pushes.Take(first);
        engine.Pushes.Take(second);
        string before = match.Position.ToString();

        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = Parse(list) });

        Assert.Empty(engine.Pushes.Take(first));
        Assert.Empty(engine.Pushes.Take(second));
        Assert.Equal(before, match.Position.ToString());
        Assert.Equal((TurnPhase.AwaitingMoves, true), (match.Phase, match.Clock.IsRunning));
        // A legal play straight after the refusal must go through, which proves that the roll and
        // its tree are still there.
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = EngineFixture.FirstPath(match.Tree!) });
        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);
        Assert.NotNull(fault);
    }

    [Fact]
    public void Where_only_one_die_can_be_played_the_larger_one_is_the_play()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // After 1/7 the 5 would land on 12, and after 1/6 the 6 would land there too. The
        // opponent's two checkers on 13 hold that point (25 - 13 = 12), so just one die can be
        // played, and it must be the 6.
        EngineFixture.Arrange(match, "1:1 25:14", "13:2 25:13");
        // The smaller die is queued first, so the larger one cannot win merely by its place in the
        // roll.
        engine.Random.QueueDice(5, 6);
        engine.Desk.RollDices(engine.Caller(first));

        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = Parse("1/7") });

        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roll_without_a_legal_move_is_played_with_no_moves_and_the_opponent_gets_an_empty_list(bool nullList)
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // The two checkers on the bar would enter on 6 or 5, which are the opponent's 19 and 20
        // with two checkers each. Point 24 has only one, so a 1 could enter; it is this roll that
        // has no move, not every roll.
        EngineFixture.Arrange(match, "0:2 12:13", "19:2 20:2 21:2 22:2 23:2 24:1 1:4");
        engine.Random.QueueDice(6, 5);
        engine.Desk.RollDices(engine.Caller(first));
        engine.Pushes.Take(second);

        // Both null and an empty list stand for no moves, and the opponent receives an empty list
        // in either case, not null.
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = nullList ? null : [] });

        var moved = (MovedCheckers)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.NotNull(moved.Moves);
        Assert.Empty(moved.Moves);
    }

    [Fact]
    public void Moves_out_of_phase_or_from_the_other_seat_are_ignored()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // One checker runs 1 to 7 with the 6 and on to 12 with the 5, so the list is legal once
        // that roll is made and only phase or seat can be the reason to ignore it.
        var opening = Parse("1/7 7/12");

        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = opening });
        Assert.Equal(TurnPhase.AwaitingRoll, match.Phase);
        engine.Random.QueueDice(6, 5);
        engine.Desk.RollDices(engine.Caller(first));
        engine.Desk.MoveCheckers(engine.Caller(second), new() { Moves = opening });
        Assert.Equal(TurnPhase.AwaitingMoves, match.Phase);
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = opening });
        engine.Pushes.Take(second);
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = opening });

        Assert.Empty(engine.Pushes.Take(second));
        // Point 1 goes from 2 to 1 and point 12 from 5 to 6. Had the resend counted, they would be
        // 0 and 7.
        Assert.Equal(1, match.Position.Checkers(Side.First, 1));
        Assert.Equal(6, match.Position.Checkers(Side.First, 12));
    }

    [Fact]
    public void Every_whole_play_the_detector_offers_is_accepted_and_every_part_of_one_refused()
    {
        // The fixed seed repeats the same positions and rolls on each run, so a reported failure
        // can be replayed.
        var random = new Random(1234);
        var detector = new MoveDetector();
        int paths = 0;
        for (int round = 0; round < 3000; round++)
        {
            Position position = RandomPosition(random);
            byte die1 = (byte)random.Next(1, 7);
            byte die2 = (byte)random.Next(1, 7);
            MoveDetector.Dice[] dice = Roll.ToDetectorDice(die1, die2);
            List<CascadeMove> tree = detector.DetectAvailableMoves(position.ToDetectorPoints(Side.First), dice);

            if (tree.Count == 0)
            {
                // With nothing to play, null and an empty list both count as the whole play; where
                // a move exists, null is refused.
                Assert.True(MoveValidation.IsCompletePlay(tree, null));
                Assert.True(MoveValidation.IsCompletePlay(tree, []));
            }
            else
            {
                Assert.False(MoveValidation.IsCompletePlay(tree, null), position.ToString());
            }

            foreach (List<WireMove> path in Paths(tree))
            {
                paths++;
                Assert.True(MoveValidation.IsCompletePlay(tree, path), $"{position} {die1}-{die2}: {Text(path)}");
                // Takes each shorter beginning of the path, from one step up to one less than the
                // whole. A path of a single step has none.
                for (int length = 1; length < path.Count; length++)
                    Assert.False(MoveValidation.IsCompletePlay(tree, path.Take(length).ToList()), $"{position} {die1}-{die2}: part of {Text(path)}");

                // Each path is replayed on its own copy so that the next one starts from the same
                // position. The replay asserts nothing and fails the test only if Play throws.
                var replayed = position.Clone();
                foreach (WireMove move in path) replayed.Play(Side.First, move.From, move.To);
            }
        }

        // Guards against a generator that yields mostly blocked positions, with which the loop
        // would pass while checking little.
        Assert.True(paths > 10000, $"only {paths} paths were tried");
    }

    /// <summary>
    /// Walks the tree depth first and yields one list for each leaf. A node 1/7 with the children
    /// 7/12 and 12/17 gives [1/7, 7/12] and [1/7, 12/17]; an empty tree gives none.
    /// </summary>
    private static IEnumerable<List<WireMove>> Paths(IReadOnlyList<CascadeMove> level)
    {
        foreach (CascadeMove node in level)
        {
            var step = new WireMove { From = node.Move.From, To = node.Move.To };
            if (node.NextMoves.Count == 0)
            {
                yield return [step];
                continue;
            }

            foreach (List<WireMove> rest in Paths(node.NextMoves)) yield return [step, .. rest];
        }
    }

    // Both sides anywhere, weighted towards the bar, bear-offs and contested entries, never sharing a point.
    private static Position RandomPosition(Random random)
    {
        // The index is the point number, so 26 slots cover the bar, the 24 points and the checkers
        // borne off.
        var first = new int[26];
        var second = new int[26];
        int firstStacks = random.Next(1, 8);
        int[] firstPlaces = Enumerable.Range(0, firstStacks).Select(_ => FirstPlace(random)).ToArray();
        // All 15 checkers are spread over one to seven places. Places may repeat, and some may
        // stay empty.
        for (int i = 0; i < 15; i++) first[firstPlaces[random.Next(firstStacks)]]++;

        int placed = 0;
        while (placed < 15)
        {
            // One time in four the place is the bar or off the board, with equal chances,
            // otherwise a point from 1 to 24.
            int place = random.Next(4) == 0 ? (random.Next(2) == 0 ? 0 : 25) : random.Next(1, 25);
            // Only points on the path can clash: a first-side checker on 6 rules out 19 for the
            // second side. The bar and the borne-off place are always free, so the loop can
            // finish.
            bool shared = BoardNumbering.IsPathPoint(place) && first[BoardNumbering.ForOtherSide(place)] > 0;
            if (shared) continue;
            // Adds one to four checkers, capped at what is missing: with 13 placed, at most 2
            // more.
            int count = Math.Min(15 - placed, random.Next(1, 5));
            second[place] += count;
            placed += count;
        }

        return Rules.Position.TryFromLayouts(Layout(first), Layout(second), out var position, out var problem)
            ? position
            : throw new InvalidOperationException(problem);
    }

    /// <summary>
    /// One chance in six each for the bar and for borne off, two in six for the last six points,
    /// and two in six for any point.
    /// </summary>
    private static int FirstPlace(Random random) => random.Next(6) switch
    {
        0 => 0,
        1 => 25,
        2 or 3 => random.Next(19, 25),
        _ => random.Next(1, 25),
    };

    /// <summary>
    /// Turns counts into the sparse wire form: the array index becomes the point number and empty
    /// points are left out.
    /// </summary>
    private static List<Runtime.Network.Messages.DataModels.Competition.FilledPoint?> Layout(int[] counts) =>
        counts.Select((checkers, number) => (Number: number, Checkers: checkers))
            .Where(point => point.Checkers > 0)
            .Select(point => (Runtime.Network.Messages.DataModels.Competition.FilledPoint?)new() { Number = (short)point.Number, Checkers = (byte)point.Checkers })
            .ToList();

    // A null step is what a peer can put on the wire even though the record declares none.
    private static List<WireMove> Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step == "null" ? null! : new WireMove { From = short.Parse(step.Split('/')[0]), To = short.Parse(step.Split('/')[1]) })
            .ToList();

    /// <summary>
    /// Writes a path in the notation that Parse reads, so a failing play can be copied into a row
    /// of RefusedLists.
    /// </summary>
    private static string Text(List<WireMove> path) => string.Join(" ", path.Select(m => $"{m.From}/{m.To}"));
}

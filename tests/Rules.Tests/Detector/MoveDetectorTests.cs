/*
 * Pins down the detector's tree for chosen positions, its handling of bad input and the state it
 * keeps between calls. Boards and dice come from short text, and trees are compared as text in
 * which brackets hold the steps that may follow a step, so order counts as well as content.
 * DetectAvailableMoves must run before IsBearingOff or FindPossibleMoves, because both work on the
 * arrays it was last given. MakeMove and UndoMove change the points in place and are tested as a
 * pair.
 */
using static Backgammon.Rules.Tests.Detector.Positions;

namespace Backgammon.Rules.Tests.Detector;

public class MoveDetectorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees a position
    /// left by another.
    /// </summary>
    private readonly MoveDetector _detector = new();

    /// <summary>
    /// Each row gives board, dice and expected tree. In the first, 0-1[1-7 12-18] means that the
    /// bar enters with the 1, after which either 1-7 or 12-18 may play the 6.
    /// </summary>
    [Theory]
    // Bar entry: the 6 is closed, so only 0-1 stands and the 6 follows from any point.
    [InlineData("0:1 6:-2 12:2 25:12", "6 1", "0-1[1-7 12-18]")]
    // While a checker is still on the bar every level enters.
    [InlineData("0:2 12:2 25:11", "6 1", "0-6[0-1] 0-1[0-6]")]
    [InlineData("0:3 10:1 25:11", "3 3 3 3", "0-3[0-3[0-3[3-6 10-13]]]")]
    // The home board closed against a checker on the bar: no move.
    [InlineData("0:1 1:-2 2:-2 3:-2 4:-2 5:-2 6:-3 25:14", "6 1", "")]
    // The larger die's nodes first, each die's from-points ascending.
    [InlineData("1:1 5:1 25:13", "3 2", "1-4[4-6 5-7] 5-8[1-3 8-10] 1-3[3-6 5-8] 5-7[1-4 7-10]")]
    // A bear-off both dice reach stands once, under the 6; the 5 then bears off the new rearmost.
    [InlineData("21:1 23:2 25:12", "6 5", "21-25[23-25]")]
    // Only the rearmost bears off with a larger die: 22 cannot use the 4.
    [InlineData("19:1 22:1 25:13", "4 1u", "19-23")]
    // The last checker outside comes home with the 5, and the 3 may then bear off.
    [InlineData("16:1 22:1 24:1 25:12", "5 3", "16-21[21-24 22-25] 16-19[19-24]")]
    // Both dice must be played: bearing off the last checker with the 6 alone leaves the 1 unplayed.
    [InlineData("23:1 25:14", "6 1", "23-24[24-25]")]
    // A lone checker that can play one die only plays the larger.
    [InlineData("10:1 17:-2 25:14", "6 1", "10-16")]
    // Only one die can be played: the larger one when it can be, else the smaller.
    [InlineData("0:1 7:-2 25:14", "6 1", "0-6")]
    [InlineData("0:1 6:-2 7:-2 25:14", "6 1", "0-1")]
    // A lone checker's double walks one chain.
    [InlineData("1:1 25:14", "2 2 2 2", "1-3[3-5[5-7[7-9]]]")]
    // Dice already played are not offered again; no dice, no move.
    [InlineData("1:1 25:14", "2u 2u 2u 2", "1-3")]
    [InlineData("1:1 25:14", "6u 5u", "")]
    [InlineData("1:1 25:14", "", "")]
    public void Tree_lists_exactly_the_legal_steps_in_order(string board, string dice, string expected)
    {
        List<CascadeMove> tree = _detector.DetectAvailableMoves(Board(board), Dice(dice));

        Assert.Equal(expected, Text(tree));
    }

    [Fact]
    public void Orders_that_reach_one_position_share_what_follows_and_nobody_can_change_it()
    {
        List<CascadeMove> tree = _detector.DetectAvailableMoves(Board("1:1 5:1 25:13"), Dice("2 2 2 2"));

        IReadOnlyList<CascadeMove> lowFirst = Step(Step(tree, 1, 3).NextMoves, 5, 7).NextMoves;
        IReadOnlyList<CascadeMove> highFirst = Step(Step(tree, 5, 7).NextMoves, 1, 3).NextMoves;
        // Both orders leave the checkers on 3 and 7 with two 2s to play. Same asks for one shared
        // object, not just equal content, which is why the list must also refuse changes.
        Assert.Same(lowFirst, highFirst);
        Assert.Equal("3-5[5-7 7-9] 7-9[3-5 9-11]", Text(lowFirst));
        Assert.Throws<NotSupportedException>(() => ((IList<CascadeMove>)lowFirst).RemoveAt(0));
    }

    [Fact]
    public void A_last_level_reads_like_any_list()
    {
        IReadOnlyList<CascadeMove> last = _detector.DetectAvailableMoves(Board("1:1 5:1 25:13"), Dice("3 2"))[0].NextMoves;

        Assert.Equal("4-6 5-7", Text(last));
        // Enumeration, Count and the indexer must agree, whatever type stands behind the
        // interface.
        Assert.Equal(last.ToArray(), Enumerable.Range(0, last.Count).Select(i => last[i]));
        Assert.Throws<ArgumentOutOfRangeException>(() => last[last.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => last[-1]);
    }

    [Fact]
    public void Hitting_a_blot_is_listed_and_the_blot_is_back_after_the_search()
    {
        MoveDetector.Point[] points = Board("5:2 8:-1 25:13");

        List<CascadeMove> tree = _detector.DetectAvailableMoves(points, Dice("3 1u"));

        Assert.Equal("5-8", Text(tree));
        // The search plays 5-8 on the caller's own points, turning -1 into 1, so the blot is only
        // there again if the undo restored it.
        Assert.Equal(-1, points[8].Checkers);
    }

    /// <summary>
    /// The rows cover entering from the bar, bearing off after the last checker comes home, and a
    /// double with a blot on 5 that can be hit.
    /// </summary>
    [Theory]
    [InlineData("0:1 6:-2 12:2 25:12", "6 1")]
    [InlineData("16:1 22:1 24:1 25:12", "5 3")]
    [InlineData("1:3 5:-1 8:2 25:10", "2 2 2 2")]
    public void The_arrays_come_back_unchanged(string board, string dice)
    {
        MoveDetector.Point[] points = Board(board);
        MoveDetector.Dice[] dices = Dice(dice);
        // Taken as text before the call, because the arrays themselves would show any change on
        // both sides of the comparison.
        string before = Snapshot(points, dices);

        _detector.DetectAvailableMoves(points, dices);

        Assert.Equal(before, Snapshot(points, dices));
    }

    [Fact]
    public async Task The_async_form_gives_the_same_tree()
    {
        List<CascadeMove> tree = await _detector.DetectAvailableMovesAsync(Board("1:1 5:1 25:13"), Dice("3 2"));

        Assert.Equal(Text(_detector.DetectAvailableMoves(Board("1:1 5:1 25:13"), Dice("3 2"))), Text(tree));
    }

    [Fact]
    public void Points_may_come_in_any_order_and_missing_points_are_closed()
    {
        MoveDetector.Point[] points =
        [
            new(25, 13), new(7, 0), new(1, 1), new(0, 0), new(5, 1), new(2, 0),
        ];

        // Points 3, 4, 6 and 8 are missing, which rules out 1-3, 2-4, 5-6 and 7-8. What is left is
        // 5-7 with the 2 and 1-2 with the 1, in either order.
        Assert.Equal("5-7[1-2] 1-2[5-7]", Text(_detector.DetectAvailableMoves(points, Dice("2 1"))));
    }

    /// <summary>
    /// The rows in order: no point 0, a point given twice, numbers 26 and -1, a null point, faces 7
    /// and 0, five dice, a null die, and each array null.
    /// </summary>
    public static TheoryData<MoveDetector.Point[], MoveDetector.Dice[], Type> BadInputs => new()
    {
        { [new(1, 2), new(25, 13)], Dice("6 1"), typeof(InvalidOperationException) },
        { [new(0, 0), new(3, 2), new(3, 1), new(25, 12)], Dice("6 1"), typeof(InvalidOperationException) },
        { [new(0, 0), new(26, 2)], Dice("6 1"), typeof(ArgumentException) },
        { [new(0, 0), new(-1, -2)], Dice("6 1"), typeof(ArgumentException) },
        { [new(0, 0), null!], Dice("6 1"), typeof(ArgumentException) },
        { Board("1:15"), Dice("7 1"), typeof(ArgumentException) },
        { Board("1:15"), Dice("0 1"), typeof(ArgumentException) },
        { Board("1:15"), Dice("1 1 1 1 1"), typeof(ArgumentException) },
        { Board("1:15"), [new(3), null!], typeof(ArgumentException) },
        { null!, Dice("6 1"), typeof(ArgumentNullException) },
        { Board("1:15"), null!, typeof(ArgumentNullException) },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public async Task Bad_input_raises_a_clear_error_and_the_task_carries_it(
        MoveDetector.Point[] points, MoveDetector.Dice[] dices, Type error)
    {
        // IsType wants the exact type, so an ArgumentNullException does not pass where a plain
        // ArgumentException is expected, nor the other way round. If nothing is thrown, the
        // recorded null fails too.
        Assert.IsType(error, Record.Exception(() => _detector.DetectAvailableMoves(points, dices)));

        // The call itself must not throw: the error belongs in the returned task, which has to be
        // faulted already before it is awaited.
        Task<List<CascadeMove>> task = _detector.DetectAvailableMovesAsync(points, dices);

        Assert.True(task.IsFaulted);
        Assert.IsType(error, await Record.ExceptionAsync(() => task));
    }

    [Fact]
    public void The_detector_stays_usable_after_an_error_and_keeps_the_last_good_position()
    {
        // The slice drops point 0, so the first call on a new detector fails before any position
        // has been accepted.
        Assert.Throws<InvalidOperationException>(() => _detector.DetectAvailableMoves(Board("1:1")[1..], Dice("6 1")));

        Assert.Equal("1-3", Text(_detector.DetectAvailableMoves(Board("1:1 25:14"), Dice("2 1u"))));
        Assert.Throws<ArgumentException>(() => _detector.DetectAvailableMoves([new(0, 0), null!], Dice("6 1")));
        // Without an accepted position this call would throw. The false comes from the checker on
        // 1 in the last good board, which the failed call must not have replaced.
        Assert.False(_detector.IsBearingOff());
    }

    [Fact]
    public void Find_possible_moves_and_bearing_off_read_the_current_arrays()
    {
        // Before the first detection there are no arrays to read, so both calls must throw instead
        // of answering for an empty board.
        Assert.Throws<InvalidOperationException>(() => _detector.FindPossibleMoves([]));
        Assert.Throws<InvalidOperationException>(() => _detector.IsBearingOff());
        _detector.DetectAvailableMoves(Board("1:1 5:1 25:13"), Dice("3 2"));
        var level = new List<CascadeMove>();

        _detector.FindPossibleMoves(level);

        // The same tree as a direct detection gives, which also shows that the dice were free
        // again after the first search.
        Assert.Equal("1-4[4-6 5-7] 5-8[1-3 8-10] 1-3[3-6 5-8] 5-7[1-4 7-10]", Text(level));
    }

    /// <summary>
    /// A checker on the bar counts as outside, 15 borne off count as home, and the opponent's two
    /// checkers on 3 do not matter.
    /// </summary>
    [Theory]
    [InlineData("19:2 24:3 25:10", true)]
    [InlineData("25:15", true)]
    [InlineData("18:1 24:3 25:11", false)]
    [InlineData("0:1 24:3 25:11", false)]
    [InlineData("3:-2 19:2 25:13", true)]
    public void Bearing_off_needs_every_checker_on_19_to_25(string board, bool expected)
    {
        // Called only to hand over the board; the tree is not looked at.
        _detector.DetectAvailableMoves(Board(board), Dice("6 1"));

        Assert.Equal(expected, _detector.IsBearingOff());
    }

    [Fact]
    public void Bearing_off_reads_the_current_points_as_they_change()
    {
        MoveDetector.Point[] points = Board("18:1 24:3 25:11");
        _detector.DetectAvailableMoves(points, Dice("6 1"));

        // Moves the last outside checker home on the caller's own points. IsBearingOff must see
        // this without a new detection, so its answer may not be remembered from the earlier call.
        bool hit = _detector.MakeMove(points[18], points[19]);

        Assert.False(hit);
        Assert.True(_detector.IsBearingOff());
        _detector.UndoMove(points[18], points[19], hit);
        Assert.False(_detector.IsBearingOff());
    }

    /// <summary>
    /// Targets -1 and 0 both end at 1, so only the returned flag tells the undo whether to put a
    /// blot back.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 1)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 3)]
    public void Make_and_undo_move_one_checker_and_restore_a_hit_blot(int target, bool expectedHit, int afterMove)
    {
        var from = new MoveDetector.Point(3, 2);
        var to = new MoveDetector.Point(7, target);

        bool hit = _detector.MakeMove(from, to);

        Assert.Equal((expectedHit, 1, afterMove), (hit, from.Checkers, to.Checkers));
        _detector.UndoMove(from, to, hit);
        Assert.Equal((2, target), (from.Checkers, to.Checkers));
    }

    /// <summary>
    /// Single throws unless exactly one node matches, so this also checks that the step is listed
    /// once in the level.
    /// </summary>
    private static CascadeMove Step(IReadOnlyList<CascadeMove> level, int from, int to) =>
        level.Single(node => node.Move.From == from && node.Move.To == to);
}

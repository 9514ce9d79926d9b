/*
 * Checks how the detector turns a tree of single steps into the combined moves of one checker.
 * Most tests build a board and dice from short text, let the detector build the tree, ask for the
 * paths from one point and compare them as text through PathsText. The rest feed a hand-built tree
 * to the chain extraction and pin down the equality, hashing and text of the move types that the
 * results rely on.
 */
using static Backgammon.Rules.Tests.Detector.Positions;

namespace Backgammon.Rules.Tests.Detector;

public class CombinedMoveTests
{
    private readonly MoveDetector _detector = new();

    /// <summary>
    /// In the first row 5-10 is listed alone: going on with the 6 would reach 16, which 5-11-16
    /// already holds.
    /// </summary>
    [Theory]
    // Of two paths to 16 the one that plays the 6 first stays.
    [InlineData("5:1 25:14", "6 5", 5, "5-11 5-16(5-11,11-16) 5-10")]
    [InlineData("1:1 25:14", "2 2 2 2", 1, "1-3 1-5(1-3,3-5) 1-7(1-3,3-5,5-7) 1-9(1-3,3-5,5-7,7-9)")]
    // A bear-off in one step gives way to the path that reaches home with both dice.
    [InlineData("20:1 22:1 25:13", "5 1", 20, "20-21 20-25(20-21,21-25)")]
    [InlineData("20:1 22:1 25:13", "5 1", 22, "22-23")]
    [InlineData("20:1 22:1 25:13", "5 1", 7, "")]
    public void Paths_of_one_checker_list_each_destination_once(string board, string dice, short point, string expected)
    {
        List<CascadeMove> tree = _detector.DetectAvailableMoves(Board(board), Dice(dice));

        Assert.Equal(expected, PathsText(_detector.GetAvailableCombinedMovesForPoint(tree, point)));
    }

    [Fact]
    public void Paths_start_at_the_level_given()
    {
        List<CascadeMove> tree = _detector.DetectAvailableMoves(Board("1:1 5:1 25:13"), Dice("3 2"));

        // The first root node is 1-4, so its children start with that checker on 4 and only the 2
        // left, which gives the single step 4-6.
        Assert.Equal("4-6", PathsText(_detector.GetAvailableCombinedMovesForPoint(tree[0].NextMoves, 4)));
    }

    [Fact]
    public void A_chain_follows_the_checker_through_a_hand_built_tree()
    {
        // The child 8-10 comes first but does not start where 1-3 ended, so the chain must pass
        // over it and take 3-5.
        var root = new CascadeMove(1, 3, [new CascadeMove(8, 10), new CascadeMove(3, 5, [new CascadeMove(5, 7)])]);
        var chain = new List<Move>();

        _detector.ExtractAllSequentialMoves(root, chain);

        Assert.Equal("1-3 3-5 5-7", string.Join(" ", chain.Select(m => $"{m.From}-{m.To}")));
    }

    [Fact]
    public void Moves_are_equal_by_their_points_and_print_them()
    {
        var move = new Move(3, 7);

        Assert.True(move.Equals(new Move(3, 7)));
        Assert.False(move.Equals(new Move(3, 8)));
        Assert.False(move.Equals(null));
        // The cast picks the object overload, which must answer false for another type instead of
        // throwing.
        Assert.False(move.Equals((object)new CombinedMove(move)));
        Assert.Equal(((short)3).GetHashCode() + ((short)7).GetHashCode(), move.GetHashCode());
        Assert.Equal("Move From [3] to [7]", move.ToString());
    }

    [Fact]
    public void Combined_moves_are_equal_by_their_overall_step_alone()
    {
        var direct = new CombinedMove(new Move(20, 25));
        // The initializer adds to the list that SubMoves already holds, so the property must not
        // start out null.
        var twoSteps = new CombinedMove(new Move(20, 25)) { SubMoves = { new Move(20, 21), new Move(21, 25) } };

        Assert.True(direct.Equals(twoSteps));
        Assert.Equal(direct.GetHashCode(), twoSteps.GetHashCode());
        Assert.False(direct.Equals(new CombinedMove(new Move(20, 24))));
        Assert.Throws<ArgumentNullException>(() => new CombinedMove(null!));
    }

    /// <summary>
    /// A path without sub-moves is a single step and prints without brackets.
    /// </summary>
    private static string PathsText(List<CombinedMove> paths) =>
        string.Join(" ", paths.Select(path =>
            path.SubMoves.Count == 0
                ? $"{path.Move.From}-{path.Move.To}"
                : $"{path.Move.From}-{path.Move.To}({string.Join(",", path.SubMoves.Select(m => $"{m.From}-{m.To}"))})"));
}

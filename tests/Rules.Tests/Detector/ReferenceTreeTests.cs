namespace Backgammon.Rules.Tests.Detector;

/// <summary>The tree node for node, in order, against its plainly stated shape, over seeded positions.</summary>
public class ReferenceTreeTests
{
    // Walking every order of every double node by node costs far more than the search; a quarter of the seeded
    // positions (1.3 million trees) is plenty to show a change of shape.
    private const int PositionCount = RandomPositions.ReferenceCount / 4;

    [Fact]
    public void Tree_matches_the_reference_node_for_node_on_every_roll()
    {
        RandomPositions.AssertEachReference(
            PositionCount,
            () => new MoveDetector(),
            (detector, board, rolls) =>
            {
                MoveDetector.Point[] points = Positions.Board(board);
                foreach (int[] faces in rolls)
                {
                    List<CascadeMove> tree = detector.DetectAvailableMoves(points, Positions.Dice(faces));
                    string? difference = ReferenceTree.Difference(tree, ReferenceTree.Of(board, faces.Where(f => f > 0).ToArray()));
                    if (difference is not null)
                    {
                        return $"dice [{string.Join(" ", faces)}]: {difference}";
                    }
                }

                return null;
            });
    }

    [Theory]
    // Fifteen lone checkers on a double: the widest trees, the first two with more distinct levels than one
    // search keeps for sharing.
    [InlineData("1 3 5 7 9 11 13 15 17 19 21 23 2 4 6", 1)]
    [InlineData("1 2 4 5 7 8 10 11 13 14 16 17 19 20 22", 1)]
    [InlineData("1 2 4 5 7 8 10 11 13 14 16 17 19 20 22", 3)]
    [InlineData("1 2 3 4 5 6 7 8 9 10 11 12 13 14 15", 2)]
    public void The_widest_trees_match_the_reference(string checkers, int face)
    {
        int[] board = new int[26];
        foreach (string point in checkers.Split(' '))
        {
            board[int.Parse(point)]++;
        }

        int[] dice = [face, face, face, face];
        List<CascadeMove> tree = new MoveDetector().DetectAvailableMoves(Positions.Board(board), Positions.Dice(dice));

        Assert.Null(ReferenceTree.Difference(tree, ReferenceTree.Of(board, dice)));
    }
}

using Backgammon.Rules;

namespace Backgammon.Rules.Tests.Detector;

/// <summary>The tree node for node, in order, against its plainly stated shape, over the seeded positions.</summary>
public class ReferenceTreeTests
{
    [Fact]
    public void Tree_matches_the_reference_node_for_node_on_every_roll()
    {
        RandomPositions.AssertEveryReference(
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
}

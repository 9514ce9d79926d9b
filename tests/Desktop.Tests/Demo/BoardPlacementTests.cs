/*
 * Checks the computed places of checkers and dice against the geometry of the painted board,
 * without drawing anything. Each named scene is turned into boxes in board fractions, and these
 * are compared with the point, the field and the half they belong to. The checks rely on checkers
 * being returned point by point, in the order in which the scene lists its points.
 */
using Backgammon.Content.Art;
using Backgammon.Desktop.Demo;

namespace Backgammon.Desktop.Tests.Demo;

/// <summary>Checkers and dice land on the board picture where its points and fields are drawn.</summary>
public sealed class BoardPlacementTests
{
    /// <summary>
    /// Lets a disc pass the field's edge by half a percent of the board's height.
    /// </summary>
    private const float Slack = 0.005f;

    public static TheoryData<string> Scenes => new() { "Opening", "Racing", "TallStacks" };

    /// <summary>
    /// The last arm serves TallStacks: all fifteen checkers of each side on a single point, the
    /// tallest stack a side can have.
    /// </summary>
    private static BoardScene Scene(string name) => name switch
    {
        "Opening" => BoardScene.Opening,
        "Racing" => BoardScene.Racing,
        _ => new BoardScene(new Dictionary<int, (int, bool)> { [1] = (15, true), [24] = (15, false) }),
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_checker_sits_on_its_point_inside_its_half_of_the_field(string name)
    {
        var scene = Scene(name);
        var placed = BoardPlacement.Checkers(scene).ToList();

        Assert.Equal(scene.Points.Values.Sum(p => p.Count), placed.Count);
        Assert.Equal(scene.Points.Values.Where(p => p.One).Sum(p => p.Count), placed.Count(c => c.One));
        // The disc, not the picture with its shadow margin, has to stay on the field.
        var radius = BoardGeometry.CheckerDiameter * BoardGeometry.Aspect / 2;
        // Runs on across points, since the placed list is flat: with 2 checkers on the first
        // point, the second point starts at index 2.
        var index = 0;
        foreach (var (number, (count, _)) in scene.Points)
        {
            var point = BoardGeometry.Point(number);
            // Points 7 to 18 are the left half of the board, above and below; the others are the
            // right.
            var field = number is >= 7 and <= 18 ? BoardGeometry.LeftField : BoardGeometry.RightField;
            for (var i = 0; i < count; i++, index++)
            {
                var centre = placed[index].Box.Center;
                // Boxes measure Y from the bottom and the fields from the top, so Y is flipped. A
                // centre at 0.9 with radius 0.04 gives near 0.06 and far 0.14.
                var (near, far) = (1 - centre.Y - radius, 1 - centre.Y + radius);
                Assert.InRange(centre.X, point.Left, point.Right);
                Assert.InRange(centre.X, field.Left, field.Right);
                // A stack stays on its own side of the board, however tall.
                if (BoardGeometry.IsBottom(number)) Assert.True(near >= 0.5f && far <= field.Bottom + Slack, $"Point {number}, checker {i + 1}");
                else Assert.True(near >= field.Top - Slack && far <= 0.5f, $"Point {number}, checker {i + 1}");
            }
        }
    }

    [Fact]
    public void Short_stacks_do_not_overlap_and_tall_ones_close_up()
    {
        var opening = BoardPlacement.Checkers(BoardScene.Opening).Select(c => c.Box).ToList();
        var diameter = BoardGeometry.CheckerDiameter * BoardGeometry.Aspect;
        // Checkers of one stack share an X; rounding keeps float noise from splitting them.
        foreach (var group in opening.GroupBy(b => MathF.Round(b.Center.X, 4)))
        {
            var ys = group.Select(b => b.Center.Y).Order().ToList();
            // Pairs each checker with the next one up; neighbours may touch, with a small
            // allowance for float error.
            Assert.All(ys.Zip(ys.Skip(1)), pair => Assert.True(pair.Second - pair.First >= diameter - 1e-4f));
        }

        var tall = BoardPlacement.Checkers(Scene("TallStacks")).Where(c => c.One).Select(c => c.Box.Center.Y).Order().ToList();
        // All fifteen stand on one point, so each of the 14 gaps must be smaller than a disc.
        Assert.All(tall.Zip(tall.Skip(1)), pair => Assert.True(pair.Second - pair.First < diameter));
    }

    [Fact]
    public void The_two_dice_lie_side_by_side_in_the_right_field()
    {
        var (first, second) = BoardPlacement.Dice();
        var field = BoardGeometry.RightField;

        Assert.False(first.Overlaps(second));
        Assert.True(first.XMax <= second.X);
        foreach (var die in new[] { first, second })
        {
            Assert.InRange(die.X, field.Left, field.Right);
            Assert.InRange(die.XMax, field.Left, field.Right);
            // The middle of the board's height, to four decimals.
            Assert.Equal(0.5f, die.Center.Y, 4);
        }
    }
}

/*
 * Checks the board layout that drawing relies on: where the 24 points, the bar, the fields and the
 * trays lie, and whether the checker pictures suit them. Rectangles are in fractions of the board
 * with y growing downwards, so pixel checks first multiply by the board picture's width or height.
 */
using Backgammon.Content.Art;

namespace Backgammon.Client.Tests.Art;

public sealed class BoardGeometryTests
{
    [Fact]
    public void Points_tile_the_two_fields_without_overlap_and_leave_the_bar_clear()
    {
        var points = Enumerable.Range(1, 24).Select(BoardGeometry.Point).ToList();
        for (var i = 0; i < 24; i++)
        {
            var p = points[i];
            var bar = BoardGeometry.BarArea;
            // The difference is the shared width, negative when the two are apart; the 1e-4
            // allowance lets edges touch despite float rounding.
            Assert.True(Math.Min(p.Right, bar.Right) - Math.Max(p.Left, bar.Left) <= 1e-4, $"Point {i + 1} runs into the bar.");
            Assert.True(Grown(BoardGeometry.LeftField).Contains(p) || Grown(BoardGeometry.RightField).Contains(p), $"Point {i + 1} leaves the fields.");
            for (var j = i + 1; j < 24; j++)
            {
                var q = points[j];
                // Both axes must overlap, since a top and a bottom point may share a column and
                // differ only in y.
                var overlap = Math.Min(p.Right, q.Right) - Math.Max(p.Left, q.Left) > 1e-4 && Math.Min(p.Bottom, q.Bottom) - Math.Max(p.Top, q.Top) > 1e-4;
                Assert.False(overlap, $"Points {i + 1} and {j + 1} overlap.");
            }
        }
    }

    /// <summary>
    /// Widens a copy slightly, so a point ending exactly on a field's edge is not rejected for
    /// rounding.
    /// </summary>
    private static SkiaSharp.SKRect Grown(SkiaSharp.SKRect r) => SkiaSharp.SKRect.Inflate(r, 1e-5f, 1e-5f);

    /// <summary>
    /// The cases sit at the turns of the path: it crosses the bar between 6 and 7, and changes from
    /// bottom to top between 12 and 13.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, true)]
    [InlineData(12, true, true)]
    [InlineData(13, false, true)]
    [InlineData(19, false, false)]
    [InlineData(24, false, false)]
    public void Points_run_from_the_bottom_right_round_to_the_top_right(int number, bool bottom, bool left)
    {
        var p = BoardGeometry.Point(number);
        Assert.Equal(bottom, BoardGeometry.IsBottom(number));
        Assert.Equal(bottom, p.MidY > 0.5f);
        Assert.Equal(left, p.MidX < BoardGeometry.BarArea.MidX);
    }

    [Fact]
    public void Point_one_sits_next_to_the_trays_and_checkers_fit_the_points()
    {
        Assert.True(BoardGeometry.Point(1).Right < BoardGeometry.TrayArea(top: false).Left);
        Assert.True(BoardGeometry.CheckerDiameter < BoardGeometry.PointWidth);
        Assert.False(BoardGeometry.TrayArea(top: true).IntersectsWith(BoardGeometry.TrayArea(top: false)));
    }

    [Fact]
    public void Checker_pictures_fit_the_board_picture_at_its_own_scale()
    {
        var pointPixels = BoardGeometry.PointWidth * RemoteArtCatalogue.BoardWidth;
        // For a point 100 pixels wide, a checker picture of 90 to 120 pixels passes.
        Assert.InRange(RemoteArtCatalogue.CheckerSize, pointPixels * 0.9, pointPixels * 1.2);
        var tray = BoardGeometry.TrayArea(top: false);
        Assert.True(RemoteArtCatalogue.CheckerSideWidth <= tray.Width * RemoteArtCatalogue.BoardWidth);
        // A side has 15 checkers, and all of them must stack edge-on in one tray.
        Assert.True(15 * RemoteArtCatalogue.CheckerSideHeight <= tray.Height * RemoteArtCatalogue.BoardHeight);
    }

    /// <summary>
    /// The move detector numbers bar and home 0 and 25, but here they have no point rectangle and
    /// must throw exactly this exception type.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void Numbers_outside_the_points_are_refused(int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardGeometry.Point(number));
}

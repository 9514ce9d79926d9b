/*
 * Runs a match at several window sizes and compares world rectangles: the board must keep its
 * proportions, and the board with its pip counters must lie inside the window without touching the
 * player panels or buttons. Parts collects the rectangles by path, while Inside and Overlap judge
 * them.
 */
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Matches;

/// <summary>The match screen keeps its board whole, undistorted and clear of the side columns on wide and on 4:3 windows.</summary>
[Collection(EngineCollection.Name)]
public sealed class MatchLayoutTests
{
    /// <summary>
    /// Absorbs rounding in the layout, so edges that merely meet do not fail the test.
    /// </summary>
    private const float Tolerance = 0.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1440, 1080)]
    public void The_board_fits_the_window_keeps_its_shape_and_leaves_the_panels_and_buttons_clear(int width, int height)
    {
        using var match = new MatchScreen();
        // Set before the match is entered, so that the board is laid out for this size.
        match.Screen.World.Application.ScreenSize = new Vector2(width, height);
        match.Enter().Start(localFirst: true);
        match.Screen.Frames(2);
        // Brings pending layout up to date before the rectangles are read.
        Canvas.ForceUpdateCanvases();

        var board = match.Board.Transform.WorldRect;
        // Grown by the tolerance on all four sides: a width of 1280 becomes the range -0.5 to
        // 1280.5.
        var window = new Rect(-Tolerance, -Tolerance, width + 2 * Tolerance, height + 2 * Tolerance);
        var boardParts = Parts(match, "BoardArea/Board", "BoardArea/Board/WhitePips", "BoardArea/Board/BlackPips");
        var sideParts = Parts(match, "WhiteOwnerInfo", "BlackOwnerInfo", "Controls/ChatButton", "Controls/SettingsBtn", "Controls/ResignBtn");

        // Equal to three decimals, which catches a board stretched along one axis.
        Assert.Equal(BoardLayout.Width / BoardLayout.Height, board.Width / board.Height, 3);
        foreach (var (name, rect) in boardParts)
        {
            Assert.True(Inside(window, rect), $"{name} at {rect} leaves the {width}x{height} window.");
            foreach (var (side, sideRect) in sideParts)
                Assert.False(Overlap(rect, sideRect), $"{side} at {sideRect} covers {name} at {rect} in the {width}x{height} window.");
        }
    }

    private static List<(string Name, Rect Rect)> Parts(MatchScreen match, params string[] paths) =>
        paths.Select(path => (path, match.Screen.Get("MatchCanvas/Competition/" + path).Transform.WorldRect)).ToList();

    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// Rectangles must cross by more than the tolerance on both axes. If a ends at 100, a b
    /// starting at 99.6 does not count, but one starting at 99 does.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X + Tolerance < b.X + b.Width && b.X + Tolerance < a.X + a.Width && a.Y + Tolerance < b.Y + b.Height && b.Y + Tolerance < a.Y + a.Height;
}

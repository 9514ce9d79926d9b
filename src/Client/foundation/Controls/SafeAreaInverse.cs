/*
 * Stretches its rectangle's anchors beyond its parent's edges once, at start, by how much larger
 * the screen is than the safe area.
 */
using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>For a child of a <see cref="SafeArea"/> that must still cover the whole screen on some axes.</summary>
public sealed class SafeAreaInverse : Component
{
    public enum Direction
    {
        Both = 0,
        Vertical = 1,
        Horizontal = 2,
    }

    /// <summary>
    /// Read only in Start, so a later change moves nothing.
    /// </summary>
    public Direction CoverDirection { get; set; }

    protected override void Start()
    {
        var app = World.Current.Application;
        var safe = app.SafeArea;
        var screen = app.ScreenSize;
        // An empty safe area would divide by zero below; the anchors stay as they were.
        if (safe.Width <= 0 || safe.Height <= 0) return;
        // A screen 1000 wide with a safe width of 800 gives 0.25, so the X anchors become -0.25
        // and 1.25.
        var kx = screen.X / safe.Width - 1;
        var ky = screen.Y / safe.Height - 1;
        var min = Transform.AnchorMin;
        var max = Transform.AnchorMax;
        // Both passes this test and the next, so it stretches both axes.
        if (CoverDirection != Direction.Vertical)
        {
            min = min with { X = -kx };
            max = max with { X = 1 + kx };
        }
        if (CoverDirection != Direction.Horizontal)
        {
            min = min with { Y = -ky };
            max = max with { Y = 1 + ky };
        }
        Transform.AnchorMin = min;
        Transform.AnchorMax = max;
    }
}

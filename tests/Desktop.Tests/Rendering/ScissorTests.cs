using Backgammon.Engine;
using Backgammon.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework;

namespace Backgammon.Desktop.Tests.Rendering;

public class ScissorTests
{
    public static TheoryData<Rect, Rectangle> Visible => new()
    {
        // Bottom-left in engine space is bottom-left on screen: Y flips around the target height.
        { new Rect(0, 0, 100, 50), new Rectangle(0, 670, 100, 50) },
        { new Rect(10, 600, 200, 120), new Rectangle(10, 0, 200, 120) },
        // Partly off screen: limited to the target.
        { new Rect(-50, -50, 100, 100), new Rectangle(0, 670, 50, 50) },
        { new Rect(1200, 700, 500, 500), new Rectangle(1200, 0, 80, 20) },
        // Fractional edges round to the nearest pixel boundary.
        { new Rect(10.4f, 20.6f, 99.2f, 49.8f), new Rectangle(10, 650, 100, 49) },
    };

    [Theory]
    [MemberData(nameof(Visible))]
    public void Flips_and_limits_to_the_target(Rect clip, Rectangle expected)
    {
        Assert.True(Scissor.TryFromClip(clip, 1280, 720, out var scissor));
        Assert.Equal(expected, scissor);
    }

    public static TheoryData<Rect> Invisible => new()
    {
        new Rect(0, 0, 0, 100),
        new Rect(0, 0, 100, 0),
        new Rect(2000, 0, 100, 100),
        new Rect(0, -300, 100, 100),
        new Rect(10, 10, 0.2f, 100),
        new Rect(0, 0, float.NaN, 10),
    };

    [Theory]
    [MemberData(nameof(Invisible))]
    public void Reports_nothing_to_draw_for_empty_or_off_screen_clips(Rect clip)
    {
        Assert.False(Scissor.TryFromClip(clip, 1280, 720, out _));
    }
}

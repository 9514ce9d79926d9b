/*
 * Checks when WindowCheck.Problem reports that no usable window can be opened, and what the
 * message must hold. It judges from the driver SDL ended up with, the driver that was requested
 * and whether this is a screenshot run, and returns null when all is well.
 */
using Backgammon.Engine.MonoGame.Platform;

namespace Backgammon.Desktop.Tests.Host;

public sealed class WindowCheckTests
{
    /// <summary>
    /// A null driver is a problem even for a screenshot run, since nothing started at all. An
    /// invisible driver is one only when it was neither asked for nor needed for a screenshot.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "SDL could not start any video driver")]
    [InlineData(null, "nonexistent", true, "SDL could not start the video driver 'nonexistent'")]
    [InlineData("offscreen", null, false, "no display was found (SDL fell back to its 'offscreen' driver")]
    [InlineData("dummy", "", false, "no display was found (SDL fell back to its 'dummy' driver")]
    public void A_missing_or_invisible_window_is_one_line_that_says_what_to_do(string? driver, string? requested, bool screenshot, string reason)
    {
        var problem = WindowCheck.Problem(driver, requested, screenshot);

        Assert.NotNull(problem);
        Assert.StartsWith("No window can be opened: " + reason, problem, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", problem, StringComparison.Ordinal);
        Assert.Contains("SDL_VIDEODRIVER=offscreen", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }

    [Theory]
    [InlineData("x11", null, false)]
    [InlineData("wayland", null, false)]
    [InlineData("offscreen", "offscreen", false)]
    [InlineData("offscreen", null, true)]
    public void A_visible_window_an_asked_for_driver_or_a_screenshot_run_is_fine(string driver, string? requested, bool screenshot) =>
        Assert.Null(WindowCheck.Problem(driver, requested, screenshot));
}

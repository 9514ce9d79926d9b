namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>
/// Whether SDL gave the game a window the player can see. Without a display SDL either starts no video driver
/// or quietly falls back to one that draws off screen, and the game would run on with nothing to show.
/// </summary>
internal static class WindowCheck
{
    private const string Advice = "Start the game from a desktop session, under a virtual X server "
        + "(xvfb-run -a dotnet run --project src/Desktop), or take a screenshot without a display "
        + "(SDL_VIDEODRIVER=offscreen dotnet run --project src/Desktop -- --screenshot PATH).";

    // SDL's drivers that open no window on any screen.
    private static readonly string[] Invisible = ["offscreen", "dummy"];

    /// <summary>The problem, or null when the window is fine.</summary>
    /// <param name="driver">The video driver SDL started, or null when none started.</param>
    /// <param name="requested">The driver the user asked for (SDL_VIDEODRIVER), or null.</param>
    /// <param name="screenshot">The run only saves a frame, which needs no visible window.</param>
    public static string? Problem(string? driver, string? requested, bool screenshot)
    {
        requested = string.IsNullOrWhiteSpace(requested) ? null : requested;
        string reason;
        if (string.IsNullOrEmpty(driver))
        {
            reason = requested is null ? "SDL could not start any video driver" : $"SDL could not start the video driver '{requested}'";
        }
        else if (requested is null && !screenshot && Invisible.Contains(driver, StringComparer.OrdinalIgnoreCase))
        {
            reason = $"no display was found (SDL fell back to its '{driver}' driver, which shows nothing)";
        }
        else
        {
            return null;
        }
        return $"No window can be opened: {reason}. {Advice}";
    }
}

namespace Backgammon.Desktop;

/// <summary>What the command line chose for this run.</summary>
internal sealed record DesktopSettings
{
    /// <summary>Save the frame shown after <see cref="ScreenshotAfterSeconds"/> here as PNG, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; }

    /// <summary>The window's size in pixels; none opens it at the host's default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Show the demo scene instead of starting the game.</summary>
    public bool Demo { get; init; }

    /// <summary>The game server to play against; none starts the local server inside this process.</summary>
    public Uri? Server { get; init; }

    /// <summary>The content server; none uses the game server's address.</summary>
    public Uri? Content { get; init; }

    /// <summary>Open the demo message box and toast at start.</summary>
    public bool ShowPopups { get; init; }

    /// <summary>Play the game up to this screen of a match; none plays as the player does.</summary>
    public Demo.MatchDemoStep? MatchDemo { get; init; }

    /// <summary>The game's language, stored as the player's choice; none keeps the stored choice.</summary>
    public string? Language { get; init; }
}

namespace Backgammon.Desktop;

/// <summary>What the command line chose for this run.</summary>
internal sealed record DesktopSettings
{
    /// <summary>Save the frame shown after <see cref="ScreenshotAfterSeconds"/> here as PNG, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; }

    /// <summary>Show the demo scene instead of starting the game.</summary>
    public bool Demo { get; init; }

    /// <summary>The game server to play against; none starts the local server inside this process.</summary>
    public Uri? Server { get; init; }

    /// <summary>The content server; none uses the game server's address.</summary>
    public Uri? Content { get; init; }

    /// <summary>Open the demo message box and toast at start.</summary>
    public bool ShowPopups { get; init; }
}

namespace Backgammon.Desktop;

/// <summary>What the command line chose for this run.</summary>
internal sealed record DesktopSettings
{
    /// <summary>Save the frame shown after <see cref="ScreenshotAfterSeconds"/> here as PNG, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; }

    /// <summary>Open the demo message box and toast at start.</summary>
    public bool ShowPopups { get; init; }
}

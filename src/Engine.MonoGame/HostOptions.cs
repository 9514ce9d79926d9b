namespace Backgammon.Engine.MonoGame;

/// <summary>How the window starts; a screenshot path turns the run into a single capture.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Backgammon";

    /// <summary>When set, the frame shown at <see cref="ScreenshotAfterSeconds"/> is saved here as PNG and the host exits.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; }
}

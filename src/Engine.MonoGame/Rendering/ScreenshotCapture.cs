using Microsoft.Xna.Framework.Graphics;

namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>Saves one rendered frame as PNG once the run is old enough.</summary>
internal sealed class ScreenshotCapture(string path, double afterSeconds)
{
    public string Path { get; } = path;

    public bool IsDue(double secondsSinceStart) => secondsSinceStart >= afterSeconds;

    /// <summary>Writes <paramref name="frame"/>; on failure returns false with a reason a person can act on.</summary>
    public bool TrySave(Texture2D frame, out string error)
    {
        try
        {
            // Encoded before the file is opened, so a frame that cannot be encoded leaves no file behind.
            using var png = new MemoryStream();
            frame.SaveAsPng(png, frame.Width, frame.Height);
            File.WriteAllBytes(Path, png.ToArray());
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"Cannot write the screenshot to '{Path}': {e.Message}";
            return false;
        }
    }
}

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
        var full = System.IO.Path.GetFullPath(Path);
        var temporary = full + ".partial";
        try
        {
            using (var stream = File.Create(temporary))
                frame.SaveAsPng(stream, frame.Width, frame.Height);
            File.Move(temporary, full, overwrite: true);
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temporary);
            error = $"Cannot write the screenshot to '{full}': {e.Message}";
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove '{file}': {e.Message}");
        }
    }
}

/*
 * Loads an embedded TrueType file when its face is first requested and keeps the bytes in memory,
 * so later requests get the same array.
 */
using System.Collections.Concurrent;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>The fonts shipped inside the engine assembly.</summary>
public static class BundledFonts
{
    /// <summary>
    /// Threads racing on a new face may each run Load, but one array is kept and returned to all. A
    /// load that throws stores nothing.
    /// </summary>
    private static readonly ConcurrentDictionary<FontFace, byte[]> Cache = new();

    /// <summary>The TrueType file of <paramref name="face"/>. Shared: callers must not modify it.</summary>
    public static byte[] Get(FontFace face) => Cache.GetOrAdd(face, Load);

    private static byte[] Load(FontFace face)
    {
        var name = face switch
        {
            FontFace.Regular => "Fonts/Vazirmatn-Regular.ttf",
            FontFace.Bold => "Fonts/Vazirmatn-Bold.ttf",
            _ => throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face."),
        };
        using var stream = typeof(BundledFonts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"Font resource '{name}' is missing from the engine assembly.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}

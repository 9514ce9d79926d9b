namespace Backgammon.Engine.Rendering;

/// <summary>
/// CPU-side RGBA image (straight alpha, row 0 at the top). Backends upload it lazily and re-upload
/// whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A 1x1 white texture: solid quads and tints draw with it.</summary>
    public static Texture White { get; } = new("White", 1, 1, [255, 255, 255, 255]);

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; private set; }

    public int Version { get; private set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Pixels.Length) throw new ArgumentException("Pixel buffer size changed.", nameof(rgba));
        Pixels = rgba;
        Version++;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

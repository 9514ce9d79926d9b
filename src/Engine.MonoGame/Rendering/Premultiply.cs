namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>Converts straight-alpha RGBA to the premultiplied form the GPU blends with.</summary>
public static class Premultiply
{
    /// <summary>Writes premultiplied copies of <paramref name="source"/>'s pixels into <paramref name="destination"/>.</summary>
    public static void Rgba(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        if (source.Length % 4 != 0) throw new ArgumentException("RGBA data must be a whole number of pixels.", nameof(source));
        if (destination.Length < source.Length) throw new ArgumentException("Destination is smaller than the source.", nameof(destination));
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = source[i + 3];
            if (a == 255)
            {
                destination[i] = source[i];
                destination[i + 1] = source[i + 1];
                destination[i + 2] = source[i + 2];
            }
            else
            {
                destination[i] = Scale(source[i], a);
                destination[i + 1] = Scale(source[i + 1], a);
                destination[i + 2] = Scale(source[i + 2], a);
            }
            destination[i + 3] = a;
        }
    }

    /// <summary>The GPU colour of an engine colour: clamped, alpha multiplied in, rounded to bytes.</summary>
    public static Microsoft.Xna.Framework.Color Color(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Microsoft.Xna.Framework.Color(ToByte(Math.Clamp(color.R, 0f, 1f) * a), ToByte(Math.Clamp(color.G, 0f, 1f) * a),
            ToByte(Math.Clamp(color.B, 0f, 1f) * a), ToByte(a));
    }

    private static int ToByte(float unit) => (int)MathF.Round(unit * 255f);

    // Rounded v * a / 255 without a division.
    private static byte Scale(byte v, byte a)
    {
        var t = v * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>Moves Skia bitmaps into the engine's straight-alpha RGBA layout and into PNG bytes.</summary>
public static class SkiaPixels
{
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public static byte[] ToStraightRgba(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("Could not read the painted pixels.");
        }
        finally
        {
            handle.Free();
        }
        return bytes;
    }

    // The "up" filter at zlib level 1 encodes a board picture about seven times faster than the default
    // (every filter, level 6) for a fifth more bytes: these pictures travel over loopback or a local cache.
    private static readonly SKPngEncoderOptions FastPng = new(SKPngEncoderFilterFlags.Up, 1);

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(FastPng)
            ?? throw new InvalidOperationException("Could not encode the painted pixels as PNG.");
        return data.ToArray();
    }

    /// <summary>Paints a picture of the given size and returns it as PNG bytes.</summary>
    public static byte[] RenderPng(int width, int height, Action<SKCanvas, SKRect> draw)
    {
        using var bitmap = NewBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas, new SKRect(0, 0, width, height));
        }
        return EncodePng(bitmap);
    }
}

using System.Runtime.InteropServices;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.Desktop.Demo;

/// <summary>
/// Draws many small vector sprites into one texture, so the UI that uses them batches into few draw calls.
/// Sprites are packed on shelves with a transparent gutter that keeps linear filtering from bleeding.
/// </summary>
internal sealed class SkiaAtlas
{
    private const int Gutter = 2;

    private readonly List<Entry> _entries = new();

    /// <summary>Queues a sprite; <paramref name="draw"/> paints it into a canvas whose origin is the sprite's top-left.</summary>
    public SkiaAtlas Add(string name, int width, int height, Action<SKCanvas, SKRect> draw, SpriteBorder border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _entries.Add(new Entry(name, width, height, draw, border));
        return this;
    }

    /// <summary>Packs, paints and returns the sprites by name.</summary>
    public IReadOnlyDictionary<string, Sprite> Build(string textureName, int atlasWidth)
    {
        var placed = Pack(atlasWidth, out var atlasHeight);
        var info = new SKImageInfo(atlasWidth, atlasHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        foreach (var (entry, x, y) in placed)
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.ClipRect(new SKRect(0, 0, entry.Width, entry.Height));
            entry.Draw(canvas, new SKRect(0, 0, entry.Width, entry.Height));
            canvas.Restore();
        }
        var texture = new Texture(textureName, atlasWidth, atlasHeight, ReadStraightAlpha(surface, atlasWidth, atlasHeight));
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (entry, x, y) in placed)
            sprites[entry.Name] = new Sprite(entry.Name, texture, new Rect(x, y, entry.Width, entry.Height), entry.Border);
        return sprites;
    }

    /// <summary>Paints one picture into a texture of its own (large art that would crowd an atlas).</summary>
    public static Sprite Single(string name, int width, int height, Action<SKCanvas, SKRect> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas, new SKRect(0, 0, width, height));
        return new Sprite(name, new Texture(name, width, height, ReadStraightAlpha(surface, width, height)));
    }

    private List<(Entry Entry, int X, int Y)> Pack(int atlasWidth, out int atlasHeight)
    {
        var placed = new List<(Entry, int, int)>(_entries.Count);
        int x = Gutter, y = Gutter, shelf = 0;
        foreach (var entry in _entries.OrderByDescending(e => e.Height))
        {
            if (entry.Width + 2 * Gutter > atlasWidth)
                throw new InvalidOperationException($"Sprite '{entry.Name}' ({entry.Width} px) is wider than the {atlasWidth} px atlas.");
            if (x + entry.Width + Gutter > atlasWidth)
            {
                x = Gutter;
                y += shelf + Gutter;
                shelf = 0;
            }
            placed.Add((entry, x, y));
            x += entry.Width + Gutter;
            shelf = Math.Max(shelf, entry.Height);
        }
        atlasHeight = y + shelf + Gutter;
        return placed;
    }

    // Engine textures hold straight alpha; Skia paints premultiplied, so read back unpremultiplied.
    private static byte[] ReadStraightAlpha(SKSurface surface, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!surface.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("Could not read the painted sprites back.");
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    private sealed record Entry(string Name, int Width, int Height, Action<SKCanvas, SKRect> Draw, SpriteBorder Border);
}

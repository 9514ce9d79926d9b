using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using SkiaSharp;
using Backgammon.Content.Art;

namespace Backgammon.Client.Art;

/// <summary>One atlas page and the sprites cut from it, by resource path.</summary>
public sealed record AtlasPage(Texture Texture, IReadOnlyDictionary<string, Sprite> Sprites);

/// <summary>
/// Paints sprite descriptions side by side and packs them into shared pages, so the renderer draws whole screens
/// from one texture (a texture switch is the expensive thing on software GL).
/// </summary>
public static class AtlasBuilder
{
    public const int Padding = 2;

    /// <param name="pageWidth">The pages' width; each is only as tall as its sprites need, up to <paramref name="pageHeight"/>.</param>
    public static IReadOnlyList<AtlasPage> Build(string name, IReadOnlyList<SpriteSpec> entries, int pageWidth = 2048, int pageHeight = 4096)
    {
        var placements = AtlasPacker.Pack(entries.Select(s => (s.Width, s.Height)).ToList(), pageWidth, pageHeight, Padding);
        var pageCount = placements.Count == 0 ? 0 : placements.Max(p => p.Page) + 1;
        var heights = Enumerable.Range(0, pageCount)
            .Select(page => RoundUp(placements.Where(p => p.Page == page).Max(p => p.Y + p.Height + Padding))).ToArray();
        var pixels = heights.Select(h => new byte[pageWidth * h * 4]).ToArray();
        // Sprites paint in parallel into their own bitmaps; each then owns a disjoint block of the page.
        Parallel.ForEach(placements, p =>
        {
            var entry = entries[p.Index];
            using var bitmap = SkiaPixels.NewBitmap(p.Width, p.Height);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                entry.Draw(canvas, new SKRect(0, 0, p.Width, p.Height));
            }
            var rgba = SkiaPixels.ToStraightRgba(bitmap);
            var page = pixels[p.Page];
            for (var row = 0; row < p.Height; row++)
                Buffer.BlockCopy(rgba, row * p.Width * 4, page, ((p.Y + row) * pageWidth + p.X) * 4, p.Width * 4);
        });
        var pages = new List<AtlasPage>(pageCount);
        for (var page = 0; page < pageCount; page++)
        {
            var texture = new Texture(pageCount == 1 ? name : $"{name}_{page}", pageWidth, heights[page], pixels[page]);
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var p in placements.Where(p => p.Page == page))
            {
                var entry = entries[p.Index];
                if (!sprites.TryAdd(entry.Path, new Sprite(entry.Path, texture, new Rect(p.X, p.Y, p.Width, p.Height), entry.Border)))
                    throw new ArgumentException($"Two sprites share the path '{entry.Path}'.", nameof(entries));
            }
            pages.Add(new AtlasPage(texture, sprites));
        }
        return pages;
    }

    /// <summary>Page heights only grow in 64-pixel steps: no power-of-two waste, few distinct sizes.</summary>
    private static int RoundUp(int value) => (value + 63) / 64 * 64;
}

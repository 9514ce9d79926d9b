using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.Client.Art;

/// <summary>One atlas page and the sprites cut from it, by resource path.</summary>
public sealed record AtlasPage(Texture Texture, IReadOnlyDictionary<string, Sprite> Sprites);

/// <summary>
/// Paints sprite specs straight into shared pages so the renderer draws whole screens from one or two
/// textures (a texture switch is the expensive thing on software GL).
/// </summary>
public static class AtlasBuilder
{
    public const int Padding = 2;

    public static IReadOnlyList<AtlasPage> Build(string name, IReadOnlyList<SpriteSpec> specs, int pageSize = 2048)
    {
        var placements = AtlasPacker.Pack(specs.Select(s => (s.Width, s.Height)).ToList(), pageSize, Padding);
        var pageCount = placements.Count == 0 ? 0 : placements.Max(p => p.Page) + 1;
        var pages = new List<AtlasPage>(pageCount);
        for (var page = 0; page < pageCount; page++)
        {
            var onPage = placements.Where(p => p.Page == page).ToList();
            var height = NextPowerOfTwo(onPage.Max(p => p.Y + p.Height + Padding));
            using var bitmap = SkiaPixels.NewBitmap(pageSize, height);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                foreach (var p in onPage)
                {
                    canvas.Save();
                    canvas.Translate(p.X, p.Y);
                    canvas.ClipRect(new SKRect(0, 0, p.Width, p.Height));
                    specs[p.Index].Draw(canvas, new SKRect(0, 0, p.Width, p.Height));
                    canvas.Restore();
                }
            }
            var texture = new Texture(pageCount == 1 ? name : $"{name}_{page}", pageSize, height, SkiaPixels.ToStraightRgba(bitmap));
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var p in onPage)
            {
                var spec = specs[p.Index];
                sprites[spec.Path] = new Sprite(spec.Path, texture, new Rect(p.X, p.Y, p.Width, p.Height), spec.Border);
            }
            pages.Add(new AtlasPage(texture, sprites));
        }
        return pages;
    }

    private static int NextPowerOfTwo(int value)
    {
        var v = 64;
        while (v < value) v *= 2;
        return v;
    }
}

using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>
/// One FontStashSharp font system per bundled face. The renderer draws with it and the measurer measures
/// with it, so laid-out text and drawn text agree to the pixel.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int MaxAtlasPages = 4;

    private readonly FontSystem[] _systems;
    private readonly IFontSource[] _sources;

    public FontLibrary()
    {
        var faces = Enum.GetValues<FontFace>();
        _systems = new FontSystem[faces.Length];
        _sources = new IFontSource[faces.Length];
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        foreach (var face in faces)
        {
            var bytes = BundledFonts.Get(face);
            // A missing glyph draws as a space, as the layout measures it.
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true })
            {
                DefaultCharacter = ' ',
            };
            system.AddFont(bytes);
            _systems[(int)face] = system;
            _sources[(int)face] = loader.Load(bytes);
        }
    }

    public DynamicSpriteFont Get(FontFace face, float sizePixels) => System(face).GetFont(sizePixels);

    /// <summary>Ascent, descent (positive, below the baseline) and line height, as the glyph layout uses them.</summary>
    public FontMetrics Metrics(FontFace face, float sizePixels)
    {
        Source(face).GetMetricsForSize(sizePixels, out var ascent, out var descent, out var lineHeight);
        return new FontMetrics(ascent, -descent, lineHeight);
    }

    /// <summary>Atlas pages (1024 x 1024) a face holds; each takes 4 MB of video memory.</summary>
    public int AtlasPages(FontFace face) => System(face).Atlases.Count;

    /// <summary>
    /// Called between frames: a face whose glyph pages pile up past <see cref="MaxAtlasPages"/> (many sizes,
    /// many scripts) starts over, and only what is drawn from then on is rasterised again.
    /// </summary>
    public void TrimAtlases()
    {
        foreach (var system in _systems)
        {
            if (system.Atlases.Count <= MaxAtlasPages) continue;
            var pages = system.Atlases.Select(static a => a.Texture).ToList();
            system.Reset();
            var kept = system.Atlases.Select(static a => a.Texture).ToHashSet();
            foreach (var page in pages)
                if (page is not null && !kept.Contains(page)) page.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var system in _systems) system.Dispose();
    }

    private FontSystem System(FontFace face) =>
        (uint)face < (uint)_systems.Length ? _systems[(int)face] : throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face.");

    private IFontSource Source(FontFace face) =>
        (uint)face < (uint)_sources.Length ? _sources[(int)face] : throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face.");
}

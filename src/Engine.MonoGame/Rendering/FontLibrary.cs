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

    public void Dispose()
    {
        foreach (var system in _systems) system.Dispose();
    }

    private FontSystem System(FontFace face) =>
        (uint)face < (uint)_systems.Length ? _systems[(int)face] : throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face.");

    private IFontSource Source(FontFace face) =>
        (uint)face < (uint)_sources.Length ? _sources[(int)face] : throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face.");
}

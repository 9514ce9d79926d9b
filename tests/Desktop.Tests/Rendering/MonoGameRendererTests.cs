using Backgammon.Engine;
using Backgammon.Engine.MonoGame.Platform;
using Backgammon.Engine.MonoGame.Rendering;
using Backgammon.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Backgammon.Engine.Color;
using Texture = Backgammon.Engine.Rendering.Texture;
using Vector2 = Backgammon.Engine.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Backgammon.Desktop.Tests.Rendering;

/// <summary>
/// Draws one frame with the real renderer on SDL's offscreen GL and reads it back. The frame is a set of
/// small scenes side by side, each checking one promise of the renderer.
/// </summary>
public sealed class MonoGameRendererTests
{
    private const int Size = 256;
    private static readonly XnaColor Background = new(0, 0, 64);

    // SDL's offscreen GL does not survive a second context in one process, so every frame is drawn by one game.
    private static readonly Lazy<Frames> _frames = new(RenderAll);

    private sealed record Frames(XnaColor[] Scenes, int MostGlyphPages);

    [Fact]
    public void Draws_orientation_clips_blending_big_text_and_survives_an_oversized_texture()
    {
        var pixels = _frames.Value.Scenes;
        XnaColor At(int x, int yUp) => pixels[(Size - 1 - yUp) * Size + x];

        // A 2x2 texture: row 0 (the top) red, green; row 1 blue, white. Its top-left must land top-left.
        Assert.Equal(XnaColor.Red, At(4, 60));
        Assert.Equal(XnaColor.Lime, At(60, 60));
        Assert.Equal(XnaColor.Blue, At(4, 4));
        Assert.Equal(XnaColor.White, At(60, 4));

        // White quad across x 0..256 at y 80..120, clipped to x 100..140.
        Assert.Equal(Background, At(90, 100));
        Assert.Equal(XnaColor.White, At(120, 100));
        Assert.Equal(Background, At(150, 100));

        // Half-transparent red over the background: premultiplied "over".
        var blended = At(200, 20);
        Assert.InRange(blended.R, 126, 130);
        Assert.InRange(blended.B, 30, 34);

        // A transparent white texel beside an opaque black one: filtering must not bleed white in.
        Assert.True(At(200, 60).R < 8, $"Transparent texels bled colour: {At(200, 60)}");

        // Text far larger than an atlas page still draws (scaled up), inside its clip only; normal text draws too.
        Assert.True(Count(pixels, 0, 140, 100, 100, p => p == XnaColor.White) > 1000, "The huge text was not drawn.");
        Assert.Equal(Background, At(150, 200));
        Assert.True(Count(pixels, 120, 200, 80, 56, p => p.R > 200 && p.G > 200 && p.B < 80) > 20, "The small text was not drawn.");

        // Shaded text is white at the top of its line and green towards the bottom.
        Assert.True(Count(pixels, 78, 52, 40, 8, p => p.R > 180 && p.G > 200) > 10, "The shade's top is not near white.");
        Assert.True(Count(pixels, 78, 28, 40, 10, p => p.G > 180 && p.R < 150) > 10, "The shade's bottom is not green.");
        Assert.Equal(0, Count(pixels, 78, 28, 40, 10, p => p.R > 180));

        // The oversized texture is skipped (nothing turned red) and the quad after it still draws.
        Assert.Equal(XnaColor.Magenta, At(250, 250));
    }

    [Fact]
    public void Text_in_hundreds_of_sizes_keeps_the_glyph_pages_bounded() =>
        Assert.InRange(_frames.Value.MostGlyphPages, 1, FontLibrary.MaxAtlasPages);

    [Theory]
    [InlineData(23.6f, 24f)]
    [InlineData(24.4f, 24f)]
    [InlineData(0.3f, 1f)]
    [InlineData(3000f, GlyphSize.MaxRaster)]
    public void Glyphs_are_rasterised_at_whole_capped_sizes_and_scaled_the_rest_of_the_way(float size, float raster)
    {
        var (actual, scale) = GlyphSize.For(size);
        Assert.Equal(raster, actual);
        Assert.Equal(size, actual * scale, 3);
    }

    private static Frames RenderAll()
    {
        var pages = 0;
        var frames = Render(
            (renderer, _) => Draw(renderer),
            (renderer, fonts) =>
            {
                for (var size = 8f; size < 400f; size += 7.3f)
                {
                    renderer.Begin(Size, Size);
                    renderer.DrawText(new TextCommand("نرد Backgammon 0123456789", FontFace.Regular, size, new Vector2(0, Size), 0, Color.White, null));
                    renderer.End();
                    pages = Math.Max(pages, fonts.AtlasPages(FontFace.Regular));
                }
            });
        return new Frames(frames[0], pages);
    }

    private static XnaColor[][] Render(params Action<IRenderer, FontLibrary>[] scenes)
    {
        try
        {
            using var game = new OneFrame(scenes);
            game.Run();
            return game.Pixels ?? throw new InvalidOperationException($"No frame was rendered. {game.Failure}");
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new InvalidOperationException(
                "Rendering offscreen needs OpenGL through EGL (Debian: libegl1 libgl1-mesa-dri libglx-mesa0; `bash .ci/run` installs them).", e);
        }
    }

    private static void Draw(IRenderer renderer)
    {
        var quad = new Texture("quad", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        var fringe = new Texture("fringe", 2, 1, [0, 0, 0, 255, 255, 255, 255, 0]);
        var huge = new Texture("huge", 9000, 1, Enumerable.Repeat(new byte[] { 255, 0, 0, 255 }, 9000).SelectMany(p => p).ToArray());
        renderer.Begin(Size, Size);
        Quad(renderer, quad, 0, 0, 64, 64, Color.White, null);
        Quad(renderer, Texture.White, 0, 80, Size, 40, Color.White, new Rect(100, 60, 40, 80));
        Quad(renderer, Texture.White, 180, 0, 40, 40, new Color(1, 0, 0, 0.5f), null);
        Quad(renderer, fringe, 180, 50, 40, 20, Color.White, null, new Rect(0.5f, 0, 0.5f, 1));
        renderer.DrawText(new TextCommand("I", FontFace.Bold, 3000, new Vector2(-200, 2000), 0, Color.White, new Rect(0, 140, 100, 100)));
        renderer.DrawText(new TextCommand("Abc", FontFace.Regular, 24, new Vector2(130, 250), 0, new Color(1, 1, 0), null));
        renderer.DrawText(new TextCommand("I", FontFace.Bold, 64, new Vector2(84, 72), 0, Color.White, null, new Color(0, 1, 0)));
        Quad(renderer, huge, 0, 0, Size, Size, Color.White, null);
        Quad(renderer, Texture.White, 240, 240, 16, 16, new Color(1, 0, 1), null);
        renderer.End();
    }

    private static void Quad(IRenderer renderer, Texture texture, float x, float y, float w, float h, Color color, Rect? clip, Rect? uv = null) =>
        renderer.DrawQuad(new QuadCommand(texture, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y),
            uv ?? new Rect(0, 0, 1, 1), color, clip));

    /// <summary>Pixels matching <paramref name="match"/> in a Y-up rectangle.</summary>
    private static int Count(XnaColor[] pixels, int x, int y, int width, int height, Func<XnaColor, bool> match)
    {
        var count = 0;
        for (var row = y; row < y + height; row++)
            for (var column = x; column < x + width; column++)
                if (match(pixels[(Size - 1 - row) * Size + column])) count++;
        return count;
    }

    /// <summary>A game that draws each scene into its own target once, reads them back and exits.</summary>
    private sealed class OneFrame : Game
    {
        private readonly Action<IRenderer, FontLibrary>[] _scenes;
        private readonly FontLibrary _fonts = new();

        static OneFrame() => SdlNative.TrySetHint("SDL_VIDEODRIVER", "offscreen");

        public OneFrame(Action<IRenderer, FontLibrary>[] scenes)
        {
            _scenes = scenes;
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Size, PreferredBackBufferHeight = Size, GraphicsProfile = GraphicsProfile.HiDef };
        }

        public XnaColor[][]? Pixels { get; private set; }

        public Exception? Failure { get; private set; }

        protected override void Draw(GameTime gameTime)
        {
            try
            {
                using var renderer = new MonoGameRenderer(GraphicsDevice, _fonts);
                Pixels = Array.ConvertAll(_scenes, scene => DrawScene(renderer, scene));
            }
            catch (Exception e)
            {
                Failure = e;
            }
            Exit();
        }

        private XnaColor[] DrawScene(MonoGameRenderer renderer, Action<IRenderer, FontLibrary> scene)
        {
            using var target = new RenderTarget2D(GraphicsDevice, Size, Size);
            GraphicsDevice.SetRenderTarget(target);
            GraphicsDevice.Clear(Background);
            scene(renderer, _fonts);
            GraphicsDevice.SetRenderTarget(null);
            var pixels = new XnaColor[Size * Size];
            target.GetData(pixels);
            return pixels;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) _fonts.Dispose();
            base.Dispose(disposing);
        }
    }
}

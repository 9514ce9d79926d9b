using Backgammon.Engine.Rendering;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>
/// Draws engine quads and text with one vertex batcher: consecutive quads sharing a texture and a clip go
/// out in a single draw call (texture switches are what software GL pays for). Engine coordinates are Y up;
/// the batch is kept Y down, as FontStashSharp emits its glyph quads.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;

    // How far below a line's top the gradient reaches, in font sizes: about where the line's letters end.
    private const float LineSpan = 1f;

    private static readonly short[] QuadIndices = BuildIndices();

    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private int _quads;
    private Texture2D? _batchTexture;
    private Rectangle? _batchScissor;
    private Rectangle? _scissor;
    private int _height;
    private int _drawCalls;
    private TextShade? _shade;

    public MonoGameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
        _textures = new TextureCache(device);
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Draw calls the last frame issued; batching keeps this near the number of textures in use.</summary>
    public int LastFrameDrawCalls { get; private set; }

    public void Begin(int screenWidth, int screenHeight)
    {
        _height = screenHeight;
        _quads = 0;
        _batchTexture = null;
        _batchScissor = null;
        _drawCalls = 0;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, screenWidth, screenHeight, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _unclipped;
    }

    public void DrawQuad(in QuadCommand quad)
    {
        if (!TrySetClip(quad.Clip)) return;
        var color = Premultiply.Color(quad.Color);
        if (color.PackedValue == 0) return;
        if (_textures.Get(quad.Texture) is not { } texture) return;
        var uv = quad.ResolvedUvs;
        Append(texture,
            Vertex(quad.UpperLeft, color, uv.UpperLeft),
            Vertex(quad.UpperRight, color, uv.UpperRight),
            Vertex(quad.LowerLeft, color, uv.LowerLeft),
            Vertex(quad.LowerRight, color, uv.LowerRight));
    }

    public void DrawText(in TextCommand text)
    {
        if (string.IsNullOrEmpty(text.Text) || !(text.SizePixels > 0) || !TrySetClip(text.Clip)) return;
        var color = Premultiply.Color(text.Color);
        if (color.PackedValue == 0) return;
        var (raster, scale) = GlyphSize.For(text.SizePixels);
        var font = _fonts.Get(text.Face, raster);
        // Counter-clockwise in Y up is clockwise-negative in the Y-down batch.
        var rotation = -text.Rotation * (MathF.PI / 180f);
        var origin = new XnaVector2(text.Origin.X, _height - text.Origin.Y);
        _shade = text.BottomColor is { } bottom
            ? new TextShade(color, Premultiply.Color(bottom), origin.Y, text.SizePixels * LineSpan)
            : null;
        font.DrawText(this, text.Text, origin, color, rotation, scale: new XnaVector2(scale));
        _shade = null;
    }

    public void End()
    {
        Flush();
        LastFrameDrawCalls = _drawCalls;
        _textures.EndFrame();
        _fonts.TrimAtlases();
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (_shade is { } shade)
        {
            topLeft.Color = shade.At(topLeft.Position.Y);
            topRight.Color = shade.At(topRight.Position.Y);
            bottomLeft.Color = shade.At(bottomLeft.Position.Y);
            bottomRight.Color = shade.At(bottomRight.Position.Y);
        }
        Append(texture, topLeft, topRight, bottomLeft, bottomRight);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _effect.Dispose();
        _clipped.Dispose();
        _unclipped.Dispose();
    }

    private bool TrySetClip(Rect? clip)
    {
        if (clip is not { } rect)
        {
            _scissor = null;
            return true;
        }
        if (!Scissor.TryFromClip(rect, _device.Viewport.Width, _device.Viewport.Height, out var scissor)) return false;
        _scissor = scissor;
        return true;
    }

    private VertexPositionColorTexture Vertex(Vector2 position, XnaColor color, Vector2 uv) =>
        new(new Vector3(position.X, _height - position.Y, 0f), color, new XnaVector2(uv.X, uv.Y));

    private void Append(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if (_quads == MaxQuads || !ReferenceEquals(texture, _batchTexture) || _scissor != _batchScissor)
        {
            Flush();
            _batchTexture = texture;
            _batchScissor = _scissor;
        }
        var i = _quads * 4;
        _vertices[i] = topLeft;
        _vertices[i + 1] = topRight;
        _vertices[i + 2] = bottomLeft;
        _vertices[i + 3] = bottomRight;
        _quads++;
    }

    private void Flush()
    {
        if (_quads == 0 || _batchTexture is null) return;
        if (_batchScissor is { } scissor)
        {
            _device.RasterizerState = _clipped;
            _device.ScissorRectangle = scissor;
        }
        else
        {
            _device.RasterizerState = _unclipped;
        }
        // Creating or filling a texture (ours or a new glyph page) binds it behind the device's back; clearing
        // the slot makes the device bind the batch's texture again instead of trusting its cached binding.
        _device.Textures[0] = null;
        _effect.Texture = _batchTexture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, QuadIndices, 0, _quads * 2);
        _drawCalls++;
        _quads = 0;
    }

    private static short[] BuildIndices()
    {
        // Vertices per quad: top-left, top-right, bottom-left, bottom-right.
        var indices = new short[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
        return indices;
    }

    /// <summary>A vertical shade over one line of text, in batch pixels (Y down).</summary>
    private readonly record struct TextShade(XnaColor Top, XnaColor Bottom, float TopY, float Span)
    {
        public XnaColor At(float y) => XnaColor.Lerp(Top, Bottom, Math.Clamp((y - TopY) / Span, 0f, 1f));
    }
}

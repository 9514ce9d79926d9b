/*
 * Paints rectangles of engine textures onto a canvas supplied by the caller. Draw either stretches
 * the whole source rectangle or splits it into nine patches, and DrawCentered works out a target
 * rectangle and hands it to Draw. Both reach pixels through a private cache that turns a texture
 * into a Skia image on first use. Dispose releases those images and leaves the canvas to its
 * owner.
 */
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.ArtPreview;

/// <summary>Draws engine sprites onto a Skia canvas the way the game does: native, stretched or nine-sliced.</summary>
public sealed class SpriteCanvas(SKCanvas canvas) : IDisposable
{
    private readonly Dictionary<int, SKImage> _images = [];

    public SKCanvas Canvas { get; } = canvas;

    public void Draw(Sprite sprite, SKRect dst, bool sliced = false, byte alpha = 255)
    {
        var image = Image(sprite.Texture);
        var src = SKRectI.Round(new SKRect(sprite.PixelRect.X, sprite.PixelRect.Y, sprite.PixelRect.X + sprite.PixelRect.Width, sprite.PixelRect.Y + sprite.PixelRect.Height));
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        if (!sliced || sprite.Border.IsEmpty)
        {
            Canvas.DrawImage(image, src, dst, sampling, paint);
            return;
        }
        var b = sprite.Border;
        // As the engine does: borders shrink together when the target is smaller than the two of them.
        var kx = b.Left + b.Right > dst.Width ? dst.Width / (b.Left + b.Right) : 1f;
        var ky = b.Top + b.Bottom > dst.Height ? dst.Height / (b.Top + b.Bottom) : 1f;
        // Four cuts per axis bound three strips. Source cuts use the full border, while target
        // cuts use the shrunken one, so only the target side is squeezed.
        float[] sx = [src.Left, src.Left + b.Left, src.Right - b.Right, src.Right];
        float[] sy = [src.Top, src.Top + b.Top, src.Bottom - b.Bottom, src.Bottom];
        // With left and right borders of 20 and a target 30 wide, kx is 0.75: each border takes 15
        // and the middle strip has no width.
        float[] dx = [dst.Left, dst.Left + b.Left * kx, dst.Right - b.Right * kx, dst.Right];
        float[] dy = [dst.Top, dst.Top + b.Top * ky, dst.Bottom - b.Bottom * ky, dst.Bottom];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var s = new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                var d = new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]);
                // Skips strips that a zero border or a squeezed middle leaves empty.
                if (s.Width <= 0 || s.Height <= 0 || d.Width <= 0 || d.Height <= 0) continue;
                Canvas.DrawImage(image, s, d, sampling, paint);
            }
    }

    public void DrawCentered(Sprite sprite, SKPoint centre, float scale = 1)
    {
        var w = sprite.PixelRect.Width * scale;
        var h = sprite.PixelRect.Height * scale;
        Draw(sprite, new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2));
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
    }

    private SKImage Image(Texture texture)
    {
        // Keyed by Id alone, so pixels changed later under the same Id are not picked up.
        if (_images.TryGetValue(texture.Id, out var image)) return image;
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image = SKImage.FromPixelCopy(info, texture.Pixels);
        _images[texture.Id] = image;
        return image;
    }
}

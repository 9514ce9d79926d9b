using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>The few fills every painter shares: gradients, soft shadows and the gloss highlight.</summary>
public static class Brush
{
    private static readonly Lazy<SKImage> GrainTile = new(MakeGrainTile);

    /// <summary>Fine light and dark flecks over an area: felt nap and paper tooth, tiled so any size is cheap.</summary>
    public static void Grain(SKCanvas canvas, SKRect area, float strength = 1)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateImage(GrainTile.Value, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat),
            Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1))),
        };
        canvas.DrawRect(area, paint);
    }

    private static SKImage MakeGrainTile()
    {
        const int size = 128;
        var random = new Random(7);
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < size * size; i++)
        {
            if (random.Next(3) != 0) continue;
            var light = random.Next(2) == 0 ? (byte)255 : (byte)0;
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = light;
            pixels[i * 4 + 3] = (byte)random.Next(6, 24);
        }
        return SKImage.FromPixelCopy(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
    }

    public static SKPaint Solid(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Vertical(SKRect bounds, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), [inner, outer], null, SKShaderTileMode.Clamp),
    };

    /// <summary>A white disc fading from a solid core out to nothing at its edge, through the two given alphas on the way.</summary>
    public static void Halo(SKCanvas canvas, SKRect r, byte near, byte far)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = Math.Min(r.Width, r.Height) / 2;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(c, radius,
                [SKColors.White, SKColors.White.WithAlpha(near), SKColors.White.WithAlpha(far), SKColors.White.WithAlpha(0)], [0, 0.25f, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, radius, paint);
    }

    /// <summary>A blurred, offset silhouette of the path under the shape that follows.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float blur = Radii.ShadowBlur, float offset = Radii.ShadowOffset, SKColor? color = null)
    {
        using var paint = Solid(color ?? Palette.Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.1f));
        canvas.Save();
        canvas.Translate(0, offset);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Soft white sheen over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, SKRect bounds, float strength = 0.35f)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        var top = SKColors.White.WithAlpha((byte)(255 * strength));
        using var paint = Vertical(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.MidY), top, SKColors.White.WithAlpha(0));
        canvas.DrawRect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.MidY), paint);
        canvas.Restore();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    /// <summary>A regular star with the given number of points, first point straight up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }
}

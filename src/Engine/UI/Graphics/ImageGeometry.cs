/*
 * Turns sliced and partly filled images into textured quads sent to the draw context, keeping no
 * state of its own. DrawSliced emits up to nine cells. DrawFilled cuts a strip for straight fills
 * and passes radial ones to DrawRadial, which takes its centre and angles from RadialFrame, finds
 * edge points with Hit and texture coordinates with UvAt. Local Y grows upwards while texture V
 * grows downwards, so UvAt and SubUv both flip the vertical axis.
 */
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>The quads of sliced and filled images, in the image's local space.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Serves both as a length in local units (cells, corner offsets) and as an angle in radians
    /// (sweep ends), so a change affects both.
    /// </summary>
    private const float Epsilon = 1e-5f;

    public static void DrawSliced(in DrawContext context, RectTransform transform, Rect rect, Sprite sprite, bool fillCenter, Color color)
    {
        var border = sprite.Border;
        var size = sprite.Size;
        // Borders shrink together when the rectangle is smaller than the two of them.
        var scaleX = border.Left + border.Right > rect.Width && border.Left + border.Right > 0 ? rect.Width / (border.Left + border.Right) : 1f;
        // Borders of 20 and 20 in a height of 30 scale by 0.75 to 15 each, which leaves the middle
        // row empty.
        var scaleY = border.Bottom + border.Top > rect.Height && border.Bottom + border.Top > 0 ? rect.Height / (border.Bottom + border.Top) : 1f;
        Span<float> x = [rect.X, rect.X + border.Left * scaleX, rect.XMax - border.Right * scaleX, rect.XMax];
        Span<float> y = [rect.Y, rect.Y + border.Bottom * scaleY, rect.YMax - border.Top * scaleY, rect.YMax];
        // Texture cuts use the unscaled borders, so a shrunken corner still shows the sprite's
        // whole corner: a left border of 10 on a 40 wide sprite cuts at 0.25.
        Span<float> u = [0f, border.Left / size.X, 1f - border.Right / size.X, 1f];
        Span<float> v = [0f, border.Bottom / size.Y, 1f - border.Top / size.Y, 1f];
        var uv = sprite.Uv;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (!fillCenter && row == 1 && col == 1) continue;
                // Drops cells with no area, from a missing border or a centre squeezed out by the
                // scaling above.
                if (x[col + 1] - x[col] <= Epsilon || y[row + 1] - y[row] <= Epsilon) continue;
                var cell = new Rect(x[col], y[row], x[col + 1] - x[col], y[row + 1] - y[row]);
                context.DrawLocalRect(transform, cell, sprite.Texture, SubUv(uv, u[col], v[row], u[col + 1], v[row + 1]), color);
            }
        }
    }

    public static void DrawFilled(in DrawContext context, RectTransform transform, Rect rect, Texture texture, Rect uv,
        FillMethod method, float amount, int origin, bool clockwise, Color color)
    {
        // The size check also protects UvAt, which divides by the width and height.
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                // The same fractions cut the rectangle and the texture, so the sprite is uncovered
                // and not squeezed. An amount of 0.25 from the right gives 0.75 to 1; any other
                // origin fills from the left.
                var (f0, f1) = origin == FillOrigins.HorizontalRight ? (1f - amount, 1f) : (0f, amount);
                context.DrawLocalRect(transform, new Rect(rect.X + rect.Width * f0, rect.Y, rect.Width * (f1 - f0), rect.Height),
                    texture, SubUv(uv, f0, 0f, f1, 1f), color);
                break;
            }
            case FillMethod.Vertical:
            {
                var (f0, f1) = origin == FillOrigins.VerticalTop ? (1f - amount, 1f) : (0f, amount);
                context.DrawLocalRect(transform, new Rect(rect.X, rect.Y + rect.Height * f0, rect.Width, rect.Height * (f1 - f0)),
                    texture, SubUv(uv, 0f, f0, 1f, f1), color);
                break;
            }
            default:
                DrawRadial(context, transform, rect, texture, uv, method, amount, origin, clockwise, color);
                break;
        }
    }

    /// <summary>
    /// The part of the rectangle swept by a ray turning around the fill centre (the centre, an edge's middle or a
    /// corner), drawn as a fan of triangles whose texture coordinates follow their corners.
    /// </summary>
    private static void DrawRadial(in DrawContext context, RectTransform transform, Rect rect, Texture texture, Rect uv,
        FillMethod method, float amount, int origin, bool clockwise, Color color)
    {
        // The mask brings any integer origin into 0..3, so 4 acts as 0 and -1 as 3.
        var (center, start, range) = RadialFrame(rect, method, origin & 3, clockwise);
        // Angles grow counter-clockwise, so a clockwise sweep runs through them backwards.
        var direction = clockwise ? -1f : 1f;
        var sweep = range * amount;

        // Room for the two ends of the sweep and the four corners.
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> keys = stackalloc float[4];
        var count = 0;
        points[count++] = Hit(rect, center, start);
        Span<Vector2> corners = [rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)];
        var cornerCount = 0;
        foreach (var corner in corners)
        {
            var offset = corner - center;
            // In a 90 degree fill the centre is itself a corner and has no direction from there.
            if (offset.Length < Epsilon) continue;
            // How far the ray turns from the start before it meets this corner. Clockwise from the
            // top of a square, the top right corner is at 45 degrees and the bottom right at 135,
            // so a quarter fill keeps only the first.
            var d = Normalize((MathF.Atan2(offset.Y, offset.X) - start) * direction);
            // Corners outside the sweep are left out, as are those on its two ends, where Hit
            // already supplies the point.
            if (d <= Epsilon || d >= sweep - Epsilon) continue;
            // Insertion by sweep angle; at most four corners.
            var at = cornerCount++;
            // Corners must be in sweep order or the triangles would overlap. Points run one slot
            // ahead of keys because slot 0 holds the start point.
            while (at > 0 && keys[at - 1] > d)
            {
                keys[at] = keys[at - 1];
                points[at + 1] = points[at];
                at--;
            }
            keys[at] = d;
            points[at + 1] = corner;
        }
        count += cornerCount;
        points[count++] = Hit(rect, center, start + direction * sweep);

        var centerUv = UvAt(rect, uv, center);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var uvA = UvAt(rect, uv, a);
            var uvB = UvAt(rect, uv, b);
            // Each triangle goes out as a quad whose last two corners coincide.
            context.DrawLocalQuad(transform, center, a, b, b, texture, new QuadUvs(centerUv, uvA, uvB, uvB), color);
        }
    }

    /// <summary>The fill centre, the angle the sweep starts at (radians, counter-clockwise from +X) and its full range.</summary>
    private static (Vector2 Center, float Start, float Range) RadialFrame(Rect rect, FillMethod method, int origin, bool clockwise)
    {
        const float Quarter = MathF.PI / 2f;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corner and the lower end of the quarter it opens into.
                var (center, low) = origin switch
                {
                    FillOrigins.Radial90TopLeft => (new Vector2(rect.X, rect.YMax), -Quarter),
                    FillOrigins.Radial90TopRight => (rect.Max, 2 * Quarter),
                    FillOrigins.Radial90BottomRight => (new Vector2(rect.XMax, rect.Y), Quarter),
                    _ => (rect.Min, 0f),
                };
                // A clockwise fill starts at the upper end and turns back, so both directions
                // cover the same quarter when full: from the bottom left, 0 to 90 degrees or 90 to
                // 0.
                return (center, clockwise ? low + Quarter : low, Quarter);
            }
            case FillMethod.Radial180:
            {
                var (center, low) = origin switch
                {
                    FillOrigins.Radial180Left => (new Vector2(rect.X, rect.Center.Y), -Quarter),
                    FillOrigins.Radial180Top => (new Vector2(rect.Center.X, rect.YMax), 2 * Quarter),
                    FillOrigins.Radial180Right => (new Vector2(rect.XMax, rect.Center.Y), Quarter),
                    _ => (new Vector2(rect.Center.X, rect.Y), 0f),
                };
                return (center, clockwise ? low + 2 * Quarter : low, 2 * Quarter);
            }
            default:
            {
                // A full turn has no lower or upper end, so the start is the same for both
                // directions.
                var start = origin switch
                {
                    FillOrigins.Radial360Right => 0f,
                    FillOrigins.Radial360Top => Quarter,
                    FillOrigins.Radial360Left => 2 * Quarter,
                    _ => -Quarter,
                };
                return (rect.Center, start, 4 * Quarter);
            }
        }
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    private static Vector2 Hit(Rect rect, Vector2 from, float angle)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var t = float.MaxValue;
        // The ray leaves at the nearer of the two sides it heads for. The threshold matters
        // because MathF.Cos of a quarter turn is a tiny negative number, not zero: from a point on
        // the left edge, the distance to that edge would come out as 0 and the ray would never
        // leave its origin.
        if (MathF.Abs(dx) > 1e-6f) t = MathF.Min(t, ((dx > 0 ? rect.XMax : rect.X) - from.X) / dx);
        if (MathF.Abs(dy) > 1e-6f) t = MathF.Min(t, ((dy > 0 ? rect.YMax : rect.Y) - from.Y) / dy);
        return new Vector2(from.X + dx * t, from.Y + dy * t);
    }

    private static float Normalize(float angle)
    {
        const float Turn = 2 * MathF.PI;
        angle %= Turn;
        // The remainder keeps the sign of the angle, so -90 degrees is lifted to 270.
        return angle < 0 ? angle + Turn : angle;
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 p) =>
        new(uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.YMax - (p.Y - rect.Y) / rect.Height * uv.Height);

    /// <summary>The UV rectangle of a part of the sprite given as fractions from its left and bottom edges.</summary>
    internal static Rect SubUv(Rect uv, float left, float bottom, float right, float top) =>
        new(uv.X + left * uv.Width, uv.YMax - top * uv.Height, (right - left) * uv.Width, (top - bottom) * uv.Height);
}

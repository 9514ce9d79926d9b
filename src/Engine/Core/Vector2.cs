/*
 * Supplies the immutable float arithmetic for placing things on a 2D canvas: points, and the
 * affine transforms that move them. A transform is built from translation, rotation and scale,
 * chained with Then so that the inner one acts first, and used through Apply. TryInvert gives the
 * way back, from transformed to untransformed coordinates.
 */
namespace Backgammon.Engine;

/// <summary>2D vector in canvas units; Y grows upwards.</summary>
public readonly record struct Vector2(float X, float Y)
{
    public static readonly Vector2 Zero = new(0, 0);
    public static readonly Vector2 One = new(1, 1);
    public static readonly Vector2 Half = new(0.5f, 0.5f);

    public float Length => MathF.Sqrt(X * X + Y * Y);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.X * s, a.Y * s);
    public static Vector2 operator *(float s, Vector2 a) => new(a.X * s, a.Y * s);
    public static Vector2 operator /(Vector2 a, float s) => new(a.X / s, a.Y / s);

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 extrapolate: from 0 to 10, t = 1.5 gives 15.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;
}

/// <summary>Affine 2D transform: x' = M11 x + M21 y + OffsetX, y' = M12 x + M22 y + OffsetY.</summary>
public readonly record struct Affine2(float M11, float M12, float M21, float M22, float OffsetX, float OffsetY)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>
    /// Scales first, then rotates counterclockwise (Y up), then translates. With translation (5,
    /// 0), 90 degrees and scale (2, 1), point (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
    /// </summary>
    public static Affine2 TranslateRotateScale(Vector2 translation, float degrees, Vector2 scale)
    {
        var radians = degrees * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    /// <summary>Applies <paramref name="inner"/> first, then this.</summary>
    public Affine2 Then(Affine2 inner) => new(
        M11 * inner.M11 + M21 * inner.M12,
        M12 * inner.M11 + M22 * inner.M12,
        M11 * inner.M21 + M21 * inner.M22,
        M12 * inner.M21 + M22 * inner.M22,
        M11 * inner.OffsetX + M21 * inner.OffsetY + OffsetX,
        M12 * inner.OffsetX + M22 * inner.OffsetY + OffsetY);

    public Vector2 Apply(Vector2 p) => new(M11 * p.X + M21 * p.Y + OffsetX, M12 * p.X + M22 * p.Y + OffsetY);

    public bool TryInvert(out Affine2 inverse)
    {
        var det = M11 * M22 - M21 * M12;
        // A zero scale on either axis flattens the plane and makes det 0, so no inverse exists;
        // callers must check the result, because Identity is only a filler.
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = Identity;
            return false;
        }

        var inv = 1f / det;
        var a = M22 * inv;
        var b = -M12 * inv;
        var c = -M21 * inv;
        var d = M11 * inv;
        // The offset is undone after the linear part, so it passes through the inverse matrix and
        // is negated: x' = 2x + 10 inverts to 0.5x' - 5.
        inverse = new(a, b, c, d, -(a * OffsetX + c * OffsetY), -(b * OffsetX + d * OffsetY));
        return true;
    }

    /// <summary>Uniform-ish scale magnitude, used to size text and borders.</summary>
    public Vector2 ScaleMagnitude => new(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));

    /// <summary>
    /// Reads the direction of the transformed X axis, within -180 to 180, so 270 degrees comes back
    /// as -90 and a negative X scale shows up as a half turn.
    /// </summary>
    public float RotationDegrees => MathF.Atan2(M12, M11) * (180f / MathF.PI);
}

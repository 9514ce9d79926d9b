namespace Backgammon.Engine.Rendering;

/// <summary>Border widths in pixels for nine-slice drawing.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = default;

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}

/// <summary>A region of a texture, in texture pixels with the origin at the texture's top-left.</summary>
public sealed class Sprite(string name, Texture texture, Rect pixelRect, SpriteBorder border = default)
{
    public Sprite(string name, Texture texture) : this(name, texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public Rect PixelRect { get; } = pixelRect;

    public SpriteBorder Border { get; } = border;

    /// <summary>Size in canvas units at native size.</summary>
    public Vector2 Size => PixelRect.Size;

    /// <summary>Texture coordinates (0..1, V down) of the region's top-left and bottom-right.</summary>
    public Rect Uv => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height,
        PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    public override string ToString() => Name;
}

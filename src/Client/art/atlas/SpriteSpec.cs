using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.Client.Art;

/// <summary>One built-in sprite: its resource path, pixel size, nine-slice border and how to draw it.</summary>
/// <param name="Draw">Paints the sprite into the given rectangle (origin at the sprite's top-left).</param>
public sealed record SpriteSpec(string Path, int Width, int Height, Action<SKCanvas, SKRect> Draw, SpriteBorder Border = default);

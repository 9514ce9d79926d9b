using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Animation;

/// <summary>A component whose opacity clips can animate (a canvas group).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>A component whose tint clips can animate (a graphic); alpha tracks use it when no <see cref="IAlphaTarget"/> is present.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>A component whose sprite clips can swap (an image).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}

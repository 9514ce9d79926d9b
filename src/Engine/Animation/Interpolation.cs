namespace Backgammon.Engine.Animation;

/// <summary>How a keyframe's value moves toward the next key.</summary>
public enum Interpolation
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Holds the value until the next key.</summary>
    Step,
}

internal static class Easing
{
    public static float Apply(Interpolation interpolation, float t) => interpolation switch
    {
        Interpolation.EaseIn => t * t,
        Interpolation.EaseOut => t * (2f - t),
        Interpolation.EaseInOut => t * t * (3f - 2f * t),
        Interpolation.Step => 0f,
        _ => t,
    };
}

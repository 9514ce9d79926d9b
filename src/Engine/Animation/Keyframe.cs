namespace Backgammon.Engine.Animation;

/// <summary>A value at a time (seconds into the clip); <see cref="Interpolation"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Interpolation Interpolation = Interpolation.Linear);

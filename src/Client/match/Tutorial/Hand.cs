/*
 * Places the hand at a world position and, for the three gesture methods, fires one animator
 * trigger. The gestures go through ShowWith, which calls Show and then sets the trigger, while
 * Show by itself sets none. Scale, position and rotation are written on each call, so no mirroring
 * or turn carries over from an earlier use.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>The pointing hand: its fingertip stands at a world position, mirrored or turned, and it points or taps.</summary>
public sealed class Hand : Component
{
    public const string PointingTrigger = "Pointing";
    public const string FarTouchTrigger = "Far_Touch";
    public const string NearTouchTrigger = "Near_Touch";

    public Animator? Animator { get; set; }

    /// <summary>The scale of a mirrored hand, pointing from the other side.</summary>
    public Vector2 ReverseScale { get; set; } = new(-1, 1);

    public Vector2 NormalScale { get; set; } = Vector2.One;

    public void Show(Vector2 position, bool reverse, float? rotation = null)
    {
        var transform = GameObject.Transform;
        transform.LocalScale = reverse ? ReverseScale : NormalScale;
        transform.Position = position;
        // Null means no turn: the rotation goes back to 0 instead of keeping its last value.
        transform.LocalRotation = rotation ?? 0f;
        GameObject.SetActive(true);
    }

    public void PointingTo(Vector2 position, bool reverse, float? rotation = null) => ShowWith(PointingTrigger, position, reverse, rotation);

    public void NearTouchTo(Vector2 position, bool reverse, float? rotation = null) => ShowWith(NearTouchTrigger, position, reverse, rotation);

    public void FarTouchTo(Vector2 position, bool reverse, float? rotation = null) => ShowWith(FarTouchTrigger, position, reverse, rotation);

    public void Hide() => GameObject.SetActive(false);

    private void ShowWith(string trigger, Vector2 position, bool reverse, float? rotation)
    {
        // Activates the object first, so the trigger reaches an animator that is already on
        // screen.
        Show(position, reverse, rotation);
        Animator?.SetTrigger(trigger);
    }
}

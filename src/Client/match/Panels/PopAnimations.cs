using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// A part that pops in on one trigger and shrinks away on another, such as a speech bubble or a bonus badge; what
/// the end of the pop-in calls is the caller's.
/// </summary>
internal static class PopAnimations
{
    public const float InSeconds = 0.25f;
    public const float OutSeconds = 0.2f;

    /// <param name="part">The path of the part that scales, below the animator's object.</param>
    public static AnimatorController Build(string name, string part, string inTrigger, string? outTrigger, Action<Animator>? onIn)
    {
        var controller = new AnimatorController(name).AddTrigger(inTrigger);
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Scale(part, new Keyframe<Vector2>(0, Vector2.Zero)));
        var inClip = new AnimationClip("In")
            .Scale(part, new Keyframe<Vector2>(0, new Vector2(0.2f, 0.2f), Interpolation.EaseOut),
                new Keyframe<Vector2>(InSeconds * 0.7f, new Vector2(1.08f, 1.08f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(InSeconds, Vector2.One));
        if (onIn is not null) inClip.Event(InSeconds, (animator, _) => onIn(animator));
        var popIn = controller.AddState("In", inClip);
        var shown = controller.AddState("Shown", new AnimationClip("Shown").Scale(part, new Keyframe<Vector2>(0, Vector2.One)));
        controller.AnyState.AddTransition(popIn).WhenTrigger(inTrigger);
        popIn.AddTransition(shown).AfterExitTime();
        if (outTrigger is null) return controller;
        var popOut = controller.AddState("Out", new AnimationClip("Out")
            .Scale(part, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(OutSeconds, Vector2.Zero)));
        popIn.AddTransition(popOut).WhenTrigger(outTrigger);
        shown.AddTransition(popOut).WhenTrigger(outTrigger);
        popOut.AddTransition(hidden).AfterExitTime();
        return controller;
    }
}

/*
 * Builds the animation controller that Checker drives through its trigger names and its blink
 * flag. The one-shot clips are wired by Once: a trigger enters the state from any other, and the
 * end of the clip leads back to Idle. Blink is the exception, looping for as long as its flag is
 * set. Clips move the Body, Glow and Shockwave children and leave the checker's root alone, so
 * they can run while Checker moves and scales that root.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Match.Boards;

/// <summary>The checker's state machine: a shake, a lift and a landing bounce, the hit shock, a cheer and the blink of a dragged checker.</summary>
internal static class CheckerAnimations
{
    /// <summary>
    /// Clips find their targets by these names, and CheckerTemplate names the child objects with
    /// them, so both sides must use the same constants.
    /// </summary>
    public const string Body = "Body";
    public const string Glow = "Glow";
    public const string Shock = "Shockwave";

    /// <summary>The controller for one checker; the bear-off landing plays its sound through the checker's animation events.</summary>
    public static AnimatorController Create(AudioClip? bearOffClip)
    {
        var controller = new AnimatorController("Checker");
        // Idle writes the rest values back, so a clip cut off halfway leaves no shifted body or
        // visible ring behind. Alpha is not reset here; the clips that show the glow or the ring
        // set it at time 0.
        var idle = controller.AddState("Idle", new AnimationClip("Idle")
            .Scale(Body, new Keyframe<Vector2>(0, Vector2.One))
            .AnchoredPosition(Body, new Keyframe<Vector2>(0, Vector2.Zero))
            .Active(Glow, new Keyframe<bool>(0, false))
            .Active(Shock, new Keyframe<bool>(0, false)));

        Once(controller, idle, Checker.NoMoveTrigger, new AnimationClip("NoMove")
            .AnchoredPosition(Body,
                new(0, Vector2.Zero), new(0.05f, new Vector2(-9, 0)), new(0.1f, new Vector2(9, 0)), new(0.15f, new Vector2(-7, 0)),
                new(0.2f, new Vector2(7, 0)), new(0.25f, new Vector2(-3, 0)), new(0.3f, Vector2.Zero)));
        var hop = new AnimationClip("Hop").Scale(Body,
            new(0, Vector2.One, Interpolation.EaseOut), new(0.08f, new Vector2(1.12f, 1.12f), Interpolation.EaseIn), new(0.16f, Vector2.One));
        Once(controller, idle, Checker.TopSideHitTrigger, hop);
        Once(controller, idle, Checker.BottomSideHitTrigger, hop);
        // The checker is already on its slot when this starts, so it begins enlarged and settles
        // to normal size.
        Once(controller, idle, Checker.PutOnBarTrigger, new AnimationClip("PutOnBar").Scale(Body,
            new(0, new Vector2(1.25f, 1.25f), Interpolation.EaseOut), new(0.22f, Vector2.One)));
        // The sound hangs on the clip's first frame, and Checker.Fly plays its drop sound only for
        // places other than a tray, so a bear-off does not sound twice.
        Once(controller, idle, Checker.PutOnHomeTrigger, new AnimationClip("PutOnHome")
            .Scale(Body, new(0, new Vector2(1.1f, 1.4f), Interpolation.EaseOut), new(0.15f, Vector2.One))
            .Event(0, "PlaySound", bearOffClip));
        // The length is given because the last key is at 0.5 s, while Checker.LandOnBar waits 0.58
        // s before it moves the checker and fires PutOnBar.
        Once(controller, idle, Checker.ShockwaveTrigger, new AnimationClip("Shockwave", Checker.ShockwaveWaitTime)
            .Active(Shock, new Keyframe<bool>(0, true), new Keyframe<bool>(0.5f, false))
            .Scale(Shock, new(0, new Vector2(0.6f, 0.6f), Interpolation.EaseOut), new(0.5f, new Vector2(1.9f, 1.9f)))
            .Alpha(Shock, new Keyframe<float>(0, 1f), new Keyframe<float>(0.5f, 0f))
            .Scale(Body, new(0, Vector2.One), new(0.1f, new Vector2(0.88f, 0.88f)), new(0.3f, Vector2.One)));
        Once(controller, idle, Checker.CelebrateTrigger, new AnimationClip("Celebrate")
            .Active(Glow, new Keyframe<bool>(0, true), new Keyframe<bool>(0.45f, false))
            .Scale(Glow, new(0, Vector2.One, Interpolation.EaseOut), new(0.45f, new Vector2(1.7f, 1.7f)))
            .Alpha(Glow, new Keyframe<float>(0, 1f), new Keyframe<float>(0.45f, 0f)));

        // The first and last alpha are both 0.25, so the 0.8 s loop repeats without a jump.
        var blink = controller.AddState("Blink", new AnimationClip("Blink") { Loop = true }
            .Active(Glow, new Keyframe<bool>(0, true))
            .Scale(Glow, new Keyframe<Vector2>(0, Vector2.One))
            .Alpha(Glow, new(0, 0.25f, Interpolation.EaseInOut), new(0.4f, 0.95f, Interpolation.EaseInOut), new(0.8f, 0.25f)));
        // Only a resting checker starts blinking, so a blink never cuts a shake or a landing short.
        idle.AddTransition(blink).WhenBool(Checker.BlinkFlag);
        // A trigger can still interrupt a blink; if the flag is still set when that clip ends,
        // Idle leads back into Blink.
        blink.AddTransition(idle).WhenBool(Checker.BlinkFlag, false);
        return controller;
    }

    /// <summary>
    /// The state takes the trigger's name, so each trigger can be registered only for one clip,
    /// though one clip may serve several triggers, as the hop does.
    /// </summary>
    private static void Once(AnimatorController controller, AnimatorState idle, string trigger, AnimationClip clip)
    {
        var state = controller.AddState(trigger, clip);
        controller.AnyState.AddTransition(state).WhenTrigger(trigger);
        state.AddTransition(idle).AfterExitTime();
    }
}

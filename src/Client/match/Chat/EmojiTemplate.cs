/*
 * Builds emoji objects on demand: Create returns a template whose callback makes a fixed-size
 * root, a child picture, an Animator and an Emoji component wired to that animator. The emojis
 * share one controller, built once for the class, so nothing particular to one emoji may be stored
 * in it. The controller's demo and entry states start from triggers named on Emoji, and the end of
 * the entry clip calls back into the Emoji on the same object.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Chat;

/// <summary>The object template of one emoji, made from its remote picture: the face and its demo and entry animations.</summary>
public static class EmojiTemplate
{
    public const float Size = 150;
    /// <summary>
    /// Serves as both the time of the last entry scale key and the time of the done event, so the
    /// callback comes when the face is back at scale 1.
    /// </summary>
    public const float EnterSeconds = 1.6f;
    /// <summary>
    /// Names the child object and is also the target the clips animate; the two must stay the same
    /// or the clips would miss the picture.
    /// </summary>
    private const string Face = "Face";

    private static readonly AnimatorController Controller = BuildController();

    public static Template Create(string name, Sprite face)
    {
        ArgumentNullException.ThrowIfNull(face);
        return new Template("Emoji_" + name, parent =>
        {
            var root = new GameObject("Emoji_" + name, parent);
            root.Transform.SizeDelta = new Vector2(Size, Size);
            var picture = UiFactory.Image(UiFactory.Fill(Face, root), face, Color.White);
            picture.PreserveAspect = true;
            var animator = root.AddComponent<Animator>();
            animator.Controller = Controller;
            var emoji = root.AddComponent<Emoji>();
            emoji.Animator = animator;
            return root;
        });
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Emoji");
        var idle = controller.AddState("Idle", new AnimationClip("Idle").Scale(Face, new Keyframe<Vector2>(0, Vector2.One)).Rotation(Face, new Keyframe<float>(0, 0)));
        // The first and last keys are equal (scale 1, angle -4), so the two-second loop restarts
        // without a jump.
        var demo = controller.AddState("Demo", new AnimationClip("Demo") { Loop = true }
            .Scale(Face, Key(0, 1f), Key(1f, 1.06f), Key(2f, 1f))
            .Rotation(Face, new Keyframe<float>(0, -4, Interpolation.EaseInOut), new Keyframe<float>(1f, 4, Interpolation.EaseInOut), new Keyframe<float>(2f, -4)));
        // The face pops from 0.2 to 1.25, settles at 1 by 0.45 s, shakes between 0.5 and 1.1 s,
        // then pulses once to 1.1 before the end.
        var enter = controller.AddState("Enter", new AnimationClip("Enter")
            .Scale(Face, Key(0, 0.2f), Key(0.25f, 1.25f), Key(0.45f, 1f), Key(1.3f, 1f), Key(1.5f, 1.1f), Key(EnterSeconds, 1f))
            .Rotation(Face, new Keyframe<float>(0.5f, 0), new Keyframe<float>(0.65f, 12), new Keyframe<float>(0.8f, -12),
                new Keyframe<float>(0.95f, 8), new Keyframe<float>(1.1f, 0))
            .Event(EnterSeconds, static (animator, _) => animator.GetComponent<Emoji>()?.OnEnterAnimationDone()));
        // Entry falls back to idle by itself; demo has no exit of its own and loops until a
        // trigger moves the animator on.
        enter.AddTransition(idle).AfterExitTime();
        controller.AnyState.AddTransition(demo).WhenTrigger(Emoji.DemoTrigger);
        controller.AnyState.AddTransition(enter).WhenTrigger(Emoji.EnterTrigger);
        return controller;
    }

    private static Keyframe<Vector2> Key(float time, float scale) => new(time, new Vector2(scale, scale), Interpolation.EaseInOut);
}

using Backgammon.Client.Foundation.Controls;
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>
/// How a popup that stays in its screen leaves: on "Exit" it fades out and then hides itself. Its entry is
/// <see cref="PopupAppear"/>'s, each time it is shown again.
/// </summary>
internal static class PopupExit
{
    public const string Trigger = "Exit";
    public const float Seconds = 0.15f;

    private static readonly AnimatorController Controller = Build();

    /// <summary>The exit's animator on the popup's root, whose canvas group it fades.</summary>
    public static Animator Add(GameObject root)
    {
        root.AddComponent<AnimationEvents>();
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = Controller;
        return animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("PopupExit").AddTrigger(Trigger);
        controller.AddState("Shown");
        var exit = controller.AddState("Exit", new AnimationClip("Exit")
            .Alpha("", new Keyframe<float>(0, 1, Interpolation.EaseIn), new Keyframe<float>(Seconds, 0))
            .Event(Seconds, nameof(AnimationEvents.DisableObject)));
        controller.AnyState.AddTransition(exit).WhenTrigger(Trigger);
        return controller;
    }
}

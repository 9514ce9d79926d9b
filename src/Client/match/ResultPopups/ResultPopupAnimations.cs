/*
 * Holds the timing of the end-of-match sequence as animator controllers built once and kept in
 * static fields. The popup's controller plays Enter and then rests in Summary until a trigger
 * brings on the buttons, and further triggers play the rematch or the exit. Clip events call back
 * into the ResultPopup found above the animator, so game steps such as restarting the competition
 * run at set moments of the fade. Clip paths must match the object names that ResultPopupBuilder
 * gives.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Match.Panels;
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>
/// The result popup's animators: its own (the summary comes in, then the buttons, and the popup leaves for a
/// rematch or the lobby), and the pop-ins of the two bonus badges and of the opponent's speech bubble.
/// </summary>
internal static class ResultPopupAnimations
{
    public const string Window = "Window";
    public const string Buttons = "Window/Buttons";
    public const float SummarySeconds = 0.6f;
    public const float ButtonsSeconds = 0.3f;
    public const float RematchSeconds = 1f;
    public const float ExitSeconds = 0.35f;

    public static readonly AnimatorController Popup = BuildPopup();

    public static readonly AnimatorController CoinToast = PopAnimations.Build("CoinToast", "Badge", ResultPopup.CoinToastTrigger, null,
        static animator => Of(animator)?.OnCoinToastEnterAnimDone());

    public static readonly AnimatorController XpToast = PopAnimations.Build("XpToast", "Badge", ResultPopup.XpToastTrigger, null,
        static animator => Of(animator)?.OnXpToastEnterAnimDone());

    public static readonly AnimatorController Bubble = PopAnimations.Build("ResultBubble", "Balloon", ResultPopup.BubbleEnterTrigger,
        ResultPopup.BubbleExitTrigger, null);

    /// <summary>
    /// The controllers are shared, so the callbacks capture nothing and look the popup up from the
    /// animator they are given. The toast animators sit on child objects, hence the search through
    /// parents; when no popup is found, the event does nothing.
    /// </summary>
    private static ResultPopup? Of(Animator animator) => animator.GetComponentInParent<ResultPopup>();

    private static AnimatorController BuildPopup()
    {
        var controller = new AnimatorController("ResultPopup").AddBool(ResultPopup.WinFlag);
        var enter = controller.AddState("Enter", new AnimationClip("Enter")
            .Active(Buttons, new Keyframe<bool>(0, false))
            .Alpha("", new Keyframe<float>(0, 0, Interpolation.EaseOut), new Keyframe<float>(0.25f, 1))
            .Scale(Window, new Keyframe<Vector2>(0, new Vector2(0.85f, 0.85f), Interpolation.EaseOut), new Keyframe<Vector2>(0.3f, Vector2.One))
            .Event(SummarySeconds, static (animator, _) => Of(animator)?.OnSummeryEnterAnimDone()));
        // Has no clip and no timed way out, so the popup waits here until a trigger is set.
        var summary = controller.AddState("Summary");
        var buttons = controller.AddState("Buttons", new AnimationClip("Buttons")
            .Active(Buttons, new Keyframe<bool>(0, true))
            .Alpha(Buttons, new Keyframe<float>(0, 0, Interpolation.EaseOut), new Keyframe<float>(ButtonsSeconds, 1))
            .Event(ButtonsSeconds, static (animator, _) => Of(animator)?.CheckForPendingMessage())
            .Event(ButtonsSeconds, static (animator, _) => Of(animator)?.OnButtonsEnterAnimDone()));
        var shown = controller.AddState("Shown");
        // The picture is gone at 0.5 s, and only then is the competition restarted; it starts at
        // 0.9 s. Disabling the object comes last, at 1 s, because an inactive animator would not
        // reach the later events. DisableObject is called by name on the AnimationEvents component
        // beside the animator.
        var rematch = controller.AddState("Rematch", new AnimationClip("Rematch")
            .Alpha("", new Keyframe<float>(0, 1, Interpolation.EaseIn), new Keyframe<float>(0.5f, 0))
            .Scale(Window, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(0.5f, new Vector2(0.9f, 0.9f)))
            .Event(0.5f, static (animator, _) => Of(animator)?.RestartCurrentCompetition())
            .Event(0.9f, static (animator, _) => Of(animator)?.StartCurrentCompetition())
            .Event(RematchSeconds, nameof(AnimationEvents.DisableObject)));
        var exit = controller.AddState("Exit", new AnimationClip("Exit")
            .Alpha("", new Keyframe<float>(0, 1, Interpolation.EaseIn), new Keyframe<float>(ExitSeconds, 0))
            .Event(ExitSeconds, static (animator, _) => Of(animator)?.RevertToMainMenu()));
        enter.AddTransition(summary).AfterExitTime();
        buttons.AddTransition(shown).AfterExitTime();
        // These three can start from whichever state is playing, so a trigger set early cuts the
        // current clip short, along with events it has not reached.
        controller.AnyState.AddTransition(buttons).WhenTrigger(ResultPopup.ButtonsEnterTrigger);
        controller.AnyState.AddTransition(rematch).WhenTrigger(ResultPopup.RematchTrigger);
        controller.AnyState.AddTransition(exit).WhenTrigger(ResultPopup.ExitTrigger);
        return controller;
    }
}

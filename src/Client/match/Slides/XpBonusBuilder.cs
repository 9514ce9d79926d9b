/*
 * Builds the toast's pill inside the holder and puts the Animator and the XpBonus component on the
 * holder itself. XpBonus sets the enter trigger, the controller plays the clip on the pill, and
 * the clip's last event calls back into XpBonus, which shows the next waiting bonus or ends.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Slides;

/// <summary>The bonus-experience toast: a gold pill with a star that pops up, rises a little and fades.</summary>
public static class XpBonusBuilder
{
    public static readonly Vector2 Size = new(240, 72);
    /// <summary>
    /// Serves as both the child's name and the path in the clips, so the animation finds the pill
    /// only while the two agree.
    /// </summary>
    public const string Pill = "Pill";
    /// <summary>
    /// Sets the clip's last keys, its end event and the component's own time limit together. It
    /// must stay above 1.6, where the fade begins.
    /// </summary>
    public const float ToastSeconds = 2f;
    /// <summary>
    /// One controller serves each toast built here; its clips name their target by path and hold no
    /// scene object.
    /// </summary>
    private static readonly AnimatorController Controller = BuildController();

    public static XpBonus Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var pill = UiFactory.Fill(Pill, holder);
        var group = pill.AddComponent<CanvasGroup>();
        // Starts invisible, so the pill does not flash up before the animator first applies the
        // idle clip.
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        UiFactory.Image(pill, Look.Header, Color.White);
        UiFactory.Image(UiFactory.At("Star", pill, UiFactory.MiddleRight, new Vector2(-8, 2), new Vector2(60, 60)), Look.Sprite(SpritePaths.Star), Color.White);
        var text = UiFactory.Fill("Amount", pill);
        text.Transform.OffsetMin = new Vector2(16, 10);
        // The 72 on the right keeps the amount clear of the star.
        text.Transform.OffsetMax = new Vector2(-72, -4);
        var amount = UiFactory.Label(text, TypeSizes.Body, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
        var animator = holder.AddComponent<Animator>();
        animator.Controller = Controller;
        return UiFactory.Wired<XpBonus>(holder, toast =>
        {
            toast.AmountText = amount;
            toast.Animator = animator;
            toast.ToastSeconds = ToastSeconds;
        });
    }

    /// <summary>
    /// The pill fades in by 0.2 s, starts to rise at 1.2 s, starts to fade at 1.6 s and is gone at
    /// 2 s. The end event looks for XpBonus on the animator's own object, so both must share the
    /// holder. Enter can be reached from any state, which lets the next toast start without waiting
    /// for idle.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("XpBonus").AddTrigger(XpBonus.EnterTrigger);
        var idle = controller.AddState("Idle", new AnimationClip("Idle").Alpha(Pill, new Keyframe<float>(0, 0)));
        var enter = controller.AddState("Enter", new AnimationClip("Enter")
            .Alpha(Pill, new Keyframe<float>(0, 0), new Keyframe<float>(0.2f, 1), new Keyframe<float>(1.6f, 1, Interpolation.EaseIn), new Keyframe<float>(ToastSeconds, 0))
            .Scale(Pill, new Keyframe<Vector2>(0, new Vector2(0.6f, 0.6f), Interpolation.EaseOut), new Keyframe<Vector2>(0.25f, Vector2.One))
            .AnchoredPosition(Pill, new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1.2f, Vector2.Zero, Interpolation.EaseOut),
                new Keyframe<Vector2>(ToastSeconds, new Vector2(0, 40)))
            .Event(ToastSeconds, static (animator, _) => animator.GetComponent<XpBonus>()?.OnEnterAnimationDone()));
        enter.AddTransition(idle).AfterExitTime();
        controller.AnyState.AddTransition(enter).WhenTrigger(XpBonus.EnterTrigger);
        return controller;
    }
}

using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Panels;

/// <summary>The bubble beside a panel's avatar: a white balloon that pops in and shrinks away, holding a message or an emoji.</summary>
internal static class ChatBubbleBuilder
{
    public const string Balloon = "Balloon";
    public const float InSeconds = 0.25f;
    public const float OutSeconds = 0.2f;
    private static readonly Vector2 BubbleSize = new(330, 150);
    private static readonly AnimatorController Controller = BuildController();

    public static ChatBubble Build(GameObject panel, bool towardsRight)
    {
        var side = towardsRight ? UiFactory.TopRight : UiFactory.TopLeft;
        var pivot = towardsRight ? UiFactory.MiddleLeft : UiFactory.MiddleRight;
        var holder = UiFactory.At("ChatBubble", panel, side, new Vector2(towardsRight ? 12 : -12, -95), BubbleSize, pivot);
        var balloon = UiFactory.Fill(Balloon, holder);
        balloon.Transform.Pivot = pivot;
        balloon.Transform.LocalScale = Vector2.Zero;
        UiFactory.Image(balloon, Look.Sprite(SpritePaths.Bubble), Color.White);

        var bubble = holder.AddComponent<ChatBubble>();
        bubble.MessageText = UiFactory.Label(UiFactory.Fill("Message", balloon, 22), TypeSizes.Body, Look.Ink, FontFace.Bold, shrinkToFit: true);
        var emoji = UiFactory.Fill("Emoji", balloon, 4);
        emoji.SetActive(false);
        bubble.EmojiParentTransform = emoji;
        var animator = holder.AddComponent<Animator>();
        animator.Controller = Controller;
        bubble.Animator = animator;
        return bubble;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("ChatBubble").AddTrigger(ChatBubble.BubbleInTrigger).AddTrigger(ChatBubble.BubbleOutTrigger);
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Scale(Balloon, new Keyframe<Vector2>(0, Vector2.Zero)));
        var @in = controller.AddState("In", new AnimationClip("In")
            .Scale(Balloon, new Keyframe<Vector2>(0, new Vector2(0.2f, 0.2f), Interpolation.EaseOut),
                new Keyframe<Vector2>(InSeconds * 0.7f, new Vector2(1.08f, 1.08f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(InSeconds, Vector2.One))
            .Event(InSeconds, static (animator, _) => animator.GetComponent<ChatBubble>()?.OnBubbleInAnimationDone()));
        var shown = controller.AddState("Shown", new AnimationClip("Shown").Scale(Balloon, new Keyframe<Vector2>(0, Vector2.One)));
        var @out = controller.AddState("Out", new AnimationClip("Out")
            .Scale(Balloon, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(OutSeconds, Vector2.Zero)));
        controller.AnyState.AddTransition(@in).WhenTrigger(ChatBubble.BubbleInTrigger);
        @in.AddTransition(@out).WhenTrigger(ChatBubble.BubbleOutTrigger);
        @in.AddTransition(shown).AfterExitTime();
        shown.AddTransition(@out).WhenTrigger(ChatBubble.BubbleOutTrigger);
        @out.AddTransition(hidden).AfterExitTime();
        return controller;
    }
}

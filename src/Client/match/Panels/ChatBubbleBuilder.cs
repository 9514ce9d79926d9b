/*
 * Creates the speech bubble of a player's panel and wires it to its animator. Build hangs a holder
 * on one side of the panel, puts the scaled balloon with its tail, message label and emoji slot
 * inside, and hands those parts to ChatBubble. The shared controller animates the balloon and
 * reports the end of the entry back to the bubble it belongs to.
 */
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
    private static readonly Vector2 BubbleSize = new(330, 150);
    private static readonly Color TailColor = Palette.Cream.Lighter(0.4f).ToEngine();
    /// <summary>
    /// One controller serves every bubble, so the callback looks up ChatBubble on the animator it
    /// is given; both components must therefore sit on the same object.
    /// </summary>
    private static readonly AnimatorController Controller = PopAnimations.Build("ChatBubble", Balloon, ChatBubble.BubbleInTrigger,
        ChatBubble.BubbleOutTrigger, static animator => animator.GetComponent<ChatBubble>()?.OnBubbleInAnimationDone());

    public static ChatBubble Build(GameObject panel, bool towardsRight)
    {
        var side = towardsRight ? UiFactory.TopRight : UiFactory.TopLeft;
        var pivot = towardsRight ? UiFactory.MiddleLeft : UiFactory.MiddleRight;
        var holder = UiFactory.At("ChatBubble", panel, side, new Vector2(towardsRight ? 12 : -12, -95), BubbleSize, pivot);
        var balloon = UiFactory.Fill(Balloon, holder);
        // Scaling happens around the pivot, so the balloon grows out of the edge nearest the
        // panel.
        balloon.Transform.Pivot = pivot;
        // Zero scale keeps the balloon invisible until the entry animation runs.
        balloon.Transform.LocalScale = Vector2.Zero;
        UiFactory.Image(balloon, Look.Sprite(SpritePaths.Bubble), Color.White);
        // A diamond half behind the balloon's edge points it at the avatar.
        var tail = UiFactory.At("Tail", balloon, towardsRight ? UiFactory.MiddleLeft : UiFactory.MiddleRight, Vector2.Zero, new Vector2(30, 30), UiFactory.Middle);
        tail.Transform.LocalRotation = 45;
        UiFactory.Image(tail, null, TailColor);

        var bubble = holder.AddComponent<ChatBubble>();
        bubble.MessageText = UiFactory.Label(UiFactory.Fill("Message", balloon, 22), TypeSizes.Body, Look.Ink, FontFace.Bold, shrinkToFit: true);
        var emoji = UiFactory.Fill("Emoji", balloon, 4);
        // Stays off until ShowEmoji turns it on; ShowMessage turns it off again.
        emoji.SetActive(false);
        bubble.EmojiParentTransform = emoji;
        var animator = holder.AddComponent<Animator>();
        animator.Controller = Controller;
        bubble.Animator = animator;
        return bubble;
    }
}

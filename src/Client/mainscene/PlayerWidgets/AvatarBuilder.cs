/*
 * Builds the avatar widget and the two-state animation that swaps its picture. An avatar change
 * fires the exit trigger; the exit clip ends in an event that calls Avatar.OnExitAnimationDone,
 * which loads the new picture and fires the enter trigger. Only the picture is animated, while the
 * track and ring around it stay still.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>Fills a holder with the player's avatar in a gold ring; the picture shrinks away and grows back in when it changes.</summary>
public static class AvatarBuilder
{
    public const string PictureName = "Picture";
    private const float ExitSeconds = 0.18f;
    private const float EnterSeconds = 0.28f;

    public static Avatar Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        UiFactory.Image(holder, Look.Sprite(SpritePaths.ClockTrack), Color.White);
        // The inset is 6 percent of the holder's width, 12 for a width of 200, so the holder must
        // have its size before Build is called.
        var picture = UiFactory.Fill(PictureName, holder, holder.Transform.SizeDelta.X * 0.06f);
        var image = UiFactory.Image(picture, null, Color.White);
        image.PreserveAspect = true;
        UiFactory.Image(UiFactory.Fill("Ring", holder), Look.Sprite(SpritePaths.ClockRing), Look.Gold);

        var animator = holder.AddComponent<Animator>();
        // Unscaled time keeps the swap running when the game's time is slowed or stopped.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = Controller();
        // Avatar's OnEnable already uses both references to load the picture and fire the enter
        // trigger, so they are set inside the callback.
        var avatar = UiFactory.Wired<Avatar>(holder, avatar =>
        {
            avatar.AvatarImg = image;
            avatar.Animator = animator;
        });
        // The name must match the event in the exit clip; without this handler the picture would
        // stay shrunk and invisible after an exit.
        animator.AddEventHandler(nameof(Avatar.OnExitAnimationDone), _ => avatar.OnExitAnimationDone());
        return avatar;
    }

    /// <summary>
    /// Enter starts at the 0.6 scale and zero opacity where exit ends, so the swap has no jump.
    /// Opacity is full after 0.168 seconds, while the growth goes on to 0.28. Both states are
    /// reached from any state, so a trigger can cut the other clip short.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Avatar");
        var enter = controller.AddState(Avatar.EnterTrigger, new AnimationClip("AvatarEnter")
            .Scale(PictureName, new Keyframe<Vector2>(0, new Vector2(0.6f, 0.6f), Interpolation.EaseOut), new Keyframe<Vector2>(EnterSeconds, Vector2.One))
            .Alpha(PictureName, new Keyframe<float>(0, 0f), new Keyframe<float>(EnterSeconds * 0.6f, 1f)));
        var exit = controller.AddState(Avatar.ExitTrigger, new AnimationClip("AvatarExit")
            .Scale(PictureName, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(ExitSeconds, new Vector2(0.6f, 0.6f)))
            .Alpha(PictureName, new Keyframe<float>(0, 1f), new Keyframe<float>(ExitSeconds, 0f))
            .Event(ExitSeconds, nameof(Avatar.OnExitAnimationDone)));
        controller.AnyState.AddTransition(enter).WhenTrigger(Avatar.EnterTrigger);
        controller.AnyState.AddTransition(exit).WhenTrigger(Avatar.ExitTrigger);
        return controller;
    }
}

/*
 * Defines the state graph that fades and slides a player's panel, built once and held in a static
 * field that OwnerInfoBuilder gives to the animator of each panel. OwnerInfo steers it through
 * Player_Info and Instant, moving between Hidden, Enter, Shown and Exit.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// The panel's animator: it fades and slides in on "Player_Info" (at once with "Instant") and out when the flag
/// drops; the turn, loading, connection-lost and reserve parts follow their own flags.
/// </summary>
internal static class OwnerInfoAnimations
{
    /// <summary>
    /// Path of the animated child; OwnerInfoBuilder creates the object under this same constant, so
    /// the clips find it.
    /// </summary>
    public const string Body = "Body";
    private const float EnterSeconds = 0.35f;
    private const float ExitSeconds = 0.25f;
    private const float Slide = 60;

    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        // Only Player_Info and Instant steer the transitions below. Turn_In, Loading,
        // Connection_Lost and Timer_Global are declared here because FlagFade parts are given them
        // by name.
        var controller = new AnimatorController("OwnerInfo")
            .AddBool(OwnerInfo.PlayerInfoFlag)
            .AddBool(OwnerInfo.InstantFlag)
            .AddBool(OwnerInfo.TurnInFlag)
            .AddBool(OwnerInfo.LoadingFlag)
            .AddBool(OwnerInfo.ConnectionLostFlag)
            .AddBool(OwnerInfo.OpponentFlag)
            .AddBool(OwnerInfo.Timer.TimerGlobalFlag);
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Alpha(Body, new Keyframe<float>(0, 0)));
        var entering = controller.AddState("Enter", new AnimationClip("Enter")
            .Alpha(Body, new Keyframe<float>(0, 0, Interpolation.EaseOut), new Keyframe<float>(EnterSeconds, 1))
            .AnchoredPosition(Body, new Keyframe<Vector2>(0, new Vector2(0, -Slide), Interpolation.EaseOut), new Keyframe<Vector2>(EnterSeconds, Vector2.Zero)));
        var shown = controller.AddState("Shown", new AnimationClip("Shown")
            .Alpha(Body, new Keyframe<float>(0, 1))
            .AnchoredPosition(Body, new Keyframe<Vector2>(0, Vector2.Zero)));
        var exiting = controller.AddState("Exit", new AnimationClip("Exit")
            .Alpha(Body, new Keyframe<float>(0, 1, Interpolation.EaseIn), new Keyframe<float>(ExitSeconds, 0)));

        // The two ways out of Hidden differ only in Instant, which is why OwnerInfo.Show sets
        // Instant before it raises Player_Info.
        hidden.AddTransition(shown).WhenBool(OwnerInfo.PlayerInfoFlag).WhenBool(OwnerInfo.InstantFlag);
        hidden.AddTransition(entering).WhenBool(OwnerInfo.PlayerInfoFlag).WhenBool(OwnerInfo.InstantFlag, false);
        entering.AddTransition(exiting).WhenBool(OwnerInfo.PlayerInfoFlag, false);
        entering.AddTransition(shown).AfterExitTime();
        shown.AddTransition(exiting).WhenBool(OwnerInfo.PlayerInfoFlag, false);
        // A panel shown again while it leaves goes back through Enter, whatever Instant says.
        exiting.AddTransition(entering).WhenBool(OwnerInfo.PlayerInfoFlag);
        exiting.AddTransition(hidden).AfterExitTime();
        return controller;
    }
}

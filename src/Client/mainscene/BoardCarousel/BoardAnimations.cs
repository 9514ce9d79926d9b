/*
 * Builds the state machine that a carousel item's animator runs. Create turns the Lock, Open and
 * Enter flags, which Board sets, into transitions between states whose clips come from the private
 * builders below it. The clips find their targets by the path constants in BoardTemplate, so a
 * child renamed there must be renamed in its constant too. Control returns to Board through the
 * event at the end of the unlock clips.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.MainScene.BoardCarousel;

/// <summary>
/// The item's states. It waits with a spinner until "Enter" (its close-ups are in), then stands idle, opens its
/// preview look while "Open", and under "Lock" shows the padlock; clearing "Lock" plays the unlock, which ends
/// with <see cref="UnlockDoneEvent"/> even when the close-ups never arrived, so no unlock chain waits forever.
/// </summary>
public static class BoardAnimations
{
    /// <summary>
    /// BoardTemplate registers a handler under this same name, which makes Board raise
    /// OnBoardUnlocked.
    /// </summary>
    public const string UnlockDoneEvent = "OnUnlockAnimationDone";

    private const float EnterSeconds = 0.35f;
    private const float OpenSeconds = 0.2f;
    private const float UnlockSeconds = 0.9f;
    /// <summary>
    /// The close-ups span 438 by 330 units, so at 1.04 they reach about 455.5 by 343.2 and still
    /// fit the 456 by 352 window; a larger value would push them past its sides.
    /// </summary>
    private const float OpenScale = 1.04f;

    public static AnimatorController Create(Sprite? padlock, Sprite? padlockOpen, AudioClip? unlockClip)
    {
        var c = new AnimatorController("Board");
        var loading = c.AddState("Loading", Pose("Loading", mosaic: 0, locked: false, padlock));
        var loadingLocked = c.AddState("LoadingLocked", Pose("LoadingLocked", mosaic: 0, locked: true, padlock));
        var enter = c.AddState("Enter", Enter("Enter", locked: false, padlock));
        var enterLocked = c.AddState("EnterLocked", Enter("EnterLocked", locked: true, padlock));
        var idle = c.AddState("Idle", Pose("Idle", mosaic: 1, locked: false, padlock));
        var opening = c.AddState("Opening", Opening("Opening", 0, 1));
        var opened = c.AddState("Opened", Opening("Opened", 1, 1));
        var closing = c.AddState("Closing", Opening("Closing", 1, 0));
        var locked = c.AddState("Locked", Pose("Locked", mosaic: 1, locked: true, padlock));
        var unlock = c.AddState("Unlock", Unlock("Unlock", mosaic: 1, padlock, padlockOpen, unlockClip));
        var unlockLoading = c.AddState("UnlockLoading", Unlock("UnlockLoading", mosaic: 0, padlock, padlockOpen, unlockClip));
        c.DefaultState = loading;

        // Lock and Enter may be set in either order while the item waits: a locked card goes
        // through loadingLocked and, once Enter is set, through enterLocked to locked.
        loading.AddTransition(loadingLocked).WhenBool(Board.LockFlag);
        loading.AddTransition(enter).WhenBool(Board.EnterFlag);
        loadingLocked.AddTransition(unlockLoading).WhenBool(Board.LockFlag, false);
        loadingLocked.AddTransition(enterLocked).WhenBool(Board.EnterFlag);
        // The close-ups are still hidden here, so the way leads back to loading and not to idle.
        // If Enter was set during the unlock, the flag still holds and loading moves on to enter.
        unlockLoading.AddTransition(loading).AfterExitTime();
        enter.AddTransition(idle).AfterExitTime();
        enterLocked.AddTransition(locked).AfterExitTime();
        // The enter state does not react to Lock, so a card locked during its entrance finishes
        // it, reaches idle and goes to locked from there. The closing state likewise passes
        // through idle first.
        idle.AddTransition(locked).WhenBool(Board.LockFlag);
        idle.AddTransition(opening).WhenBool(Board.OpenFlag);
        opening.AddTransition(closing).WhenBool(Board.OpenFlag, false);
        opening.AddTransition(opened).AfterExitTime();
        opened.AddTransition(locked).WhenBool(Board.LockFlag);
        opened.AddTransition(closing).WhenBool(Board.OpenFlag, false);
        closing.AddTransition(opening).WhenBool(Board.OpenFlag);
        closing.AddTransition(idle).AfterExitTime();
        locked.AddTransition(unlock).WhenBool(Board.LockFlag, false);
        unlock.AddTransition(idle).AfterExitTime();
        return c;
    }

    /// <summary>
    /// A clip of zero length that writes the resting value of each property the moving clips
    /// change, so nothing carries over from the state before. After an unlock, for example, the
    /// padlock stands at scale 1.5 under a cover of alpha 0, and the idle pose puts both back to 1.
    /// The spinner depends on the mosaic: 0 shows it, 1 hides it.
    /// </summary>
    private static AnimationClip Pose(string name, float mosaic, bool locked, Sprite? padlock) =>
        new AnimationClip(name, 0)
            .Alpha(BoardTemplate.MosaicName, new Keyframe<float>(0, mosaic))
            .Scale(BoardTemplate.MosaicName, new Keyframe<Vector2>(0, Vector2.One))
            .Active(BoardTemplate.SpinnerName, new Keyframe<bool>(0, mosaic < 1))
            .Active(BoardTemplate.LockName, new Keyframe<bool>(0, locked))
            .Alpha(BoardTemplate.LockName, new Keyframe<float>(0, 1))
            .Scale(BoardTemplate.PadlockName, new Keyframe<Vector2>(0, Vector2.One))
            .Rotation(BoardTemplate.PadlockName, new Keyframe<float>(0, 0))
            .Sprite(BoardTemplate.PadlockName, new Keyframe<Sprite?>(0, padlock))
            .Alpha(BoardTemplate.GlowName, new Keyframe<float>(0, 0));

    /// <summary>
    /// The spinner goes at the first moment, while the mosaic fades in from 0 and grows from 0.9 to
    /// full size over 0.35 seconds. The locked variant keeps the cover up throughout, so the card
    /// enters already shaded.
    /// </summary>
    private static AnimationClip Enter(string name, bool locked, Sprite? padlock) =>
        new AnimationClip(name, EnterSeconds)
            .Alpha(BoardTemplate.MosaicName, new Keyframe<float>(0, 0, Interpolation.EaseOut), new Keyframe<float>(EnterSeconds, 1))
            .Scale(BoardTemplate.MosaicName, new Keyframe<Vector2>(0, new Vector2(0.9f, 0.9f), Interpolation.EaseOut), new Keyframe<Vector2>(EnterSeconds, Vector2.One))
            .Active(BoardTemplate.SpinnerName, new Keyframe<bool>(0, false))
            .Active(BoardTemplate.LockName, new Keyframe<bool>(0, locked))
            .Sprite(BoardTemplate.PadlockName, new Keyframe<Sprite?>(0, padlock))
            .Alpha(BoardTemplate.GlowName, new Keyframe<float>(0, 0));

    /// <summary>
    /// Moves the glow and the mosaic's scale between closed (0) and open (1). From 0 to 1 the glow
    /// fades in over 0.2 seconds as the scale goes from 1 to 1.04; from 1 to 0 runs backwards.
    /// </summary>
    private static AnimationClip Opening(string name, float from, float to)
    {
        // Equal ends make a held pose: Opened passes 1 and 1, so the clip has no length and both
        // keyframes fall on time 0 with the same value.
        var seconds = from == to ? 0 : OpenSeconds;
        return new AnimationClip(name, seconds)
            .Alpha(BoardTemplate.GlowName, new Keyframe<float>(0, from, Interpolation.EaseOut), new Keyframe<float>(seconds, to))
            .Scale(BoardTemplate.MosaicName, new Keyframe<Vector2>(0, Scale(from), Interpolation.EaseOut), new Keyframe<Vector2>(seconds, Scale(to)))
            .Alpha(BoardTemplate.MosaicName, new Keyframe<float>(0, 1))
            .Active(BoardTemplate.SpinnerName, new Keyframe<bool>(0, false))
            .Active(BoardTemplate.LockName, new Keyframe<bool>(0, false));
    }

    /// <summary>The padlock shakes, springs open and lifts away while the shade over the board fades.</summary>
    private static AnimationClip Unlock(string name, float mosaic, Sprite? padlock, Sprite? padlockOpen, AudioClip? sound)
    {
        // The moment the lock gives way, halfway through the 0.9 seconds. The shaking stops, the
        // sprite changes, the sound plays and the growing and fading begin here, so all of them
        // must keep using this one value.
        const float open = 0.45f;
        // The cover stays active until the last keyframe because the padlock is its child and
        // would vanish with it before the fade had ended. The mosaic value is held throughout: 1
        // over visible close-ups, 0 while they are still loading.
        return new AnimationClip(name, UnlockSeconds)
            .Alpha(BoardTemplate.MosaicName, new Keyframe<float>(0, mosaic))
            .Active(BoardTemplate.LockName, new Keyframe<bool>(0, true), new Keyframe<bool>(UnlockSeconds, false))
            .Rotation(BoardTemplate.PadlockName, new Keyframe<float>(0, 0), new Keyframe<float>(0.1f, 12), new Keyframe<float>(0.2f, -12),
                new Keyframe<float>(0.3f, 9), new Keyframe<float>(0.4f, -6), new Keyframe<float>(open, 0))
            .Sprite(BoardTemplate.PadlockName, new Keyframe<Sprite?>(0, padlock), new Keyframe<Sprite?>(open, padlockOpen))
            .Scale(BoardTemplate.PadlockName, new Keyframe<Vector2>(open, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(UnlockSeconds, new Vector2(1.5f, 1.5f)))
            .Alpha(BoardTemplate.LockName, new Keyframe<float>(open, 1, Interpolation.EaseIn), new Keyframe<float>(UnlockSeconds, 0))
            .Event(open, nameof(AnimationEvents.PlaySound), sound)
            .Event(UnlockSeconds, UnlockDoneEvent);
    }

    /// <summary>
    /// Takes an end value, not a progress: anything above 0 gives the full open scale, and the
    /// keyframes do the blending between.
    /// </summary>
    private static Vector2 Scale(float open) => open > 0 ? new Vector2(OpenScale, OpenScale) : Vector2.One;
}

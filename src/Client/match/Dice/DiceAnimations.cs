/*
 * Builds the clips and state machines that Dices and Cup drive through triggers and flags. A pair
 * has three ways to arrive on each side: at once, rolling in from the edge, or pouring from the
 * cup. The clips report back through events: the cup's ready event releases its values, and the
 * pair's tumble, settle and done events change faces and announce the landing. Positions derive
 * from Resting, so cup, dice and the rings laid out elsewhere agree on one spot.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Client.Match.Boards;

namespace Backgammon.Client.Match.Dice;

/// <summary>The state machines of a pair of dice and of a cup, for either side of the board.</summary>
internal static class DiceAnimations
{
    /// <summary>
    /// Left and Right name the two dice, not the board's sides. The clips find their objects by
    /// these names, and DiceBuilder creates the bodies under them.
    /// </summary>
    public const string Left = "Left";
    public const string Right = "Right";
    public const string CupBody = "Body";

    public const float DieSize = 110;
    /// <summary>
    /// Half the distance between the dice centres: 132 units apart, which leaves 22 between two
    /// dice of 110.
    /// </summary>
    private const float Gap = 66;
    private const float RollSeconds = 0.6f;
    /// <summary>
    /// The moment the rolled faces replace the random ones; the dice still slide and turn a little
    /// afterwards.
    /// </summary>
    private const float SettleAt = 0.42f;
    private const float TumbleEvery = 0.06f;
    private const float CupOffset = 250;
    private const float CupHeight = 150;

    public static AnimatorController PairController()
    {
        var controller = new AnimatorController("Dices");
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden")
            .Active(Left, new Keyframe<bool>(0, false))
            .Active(Right, new Keyframe<bool>(0, false)));
        foreach (var left in new[] { false, true })
        {
            Throw(controller, left, instant: true, shaker: false, Landed(left));
            Throw(controller, left, instant: false, shaker: false, Roll(left, fromCup: false));
            Throw(controller, left, instant: false, shaker: true, Roll(left, fromCup: true));
        }
        // Throw states have no exit of their own, so landed dice stay on the board until this
        // trigger.
        controller.AnyState.AddTransition(hidden).WhenTrigger(Dices.RemoveTrigger);
        return controller;
    }

    public static AnimatorController CupController(AudioClip? shakeClip)
    {
        var controller = new AnimatorController("Cup");
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Active(CupBody, new Keyframe<bool>(0, false)));
        foreach (var left in new[] { false, true })
            foreach (var fast in new[] { true, false })
            {
                var state = controller.AddState((left ? "Left" : "Right") + (fast ? "Fast" : "") + "Shake", Shake(left, fast, shakeClip));
                // Both flags are tested, so one trigger matches exactly one of the four shakes.
                controller.AnyState.AddTransition(state).WhenTrigger(Cup.ShakeTrigger)
                    .WhenBool(Cup.LeftSideFlag, left).WhenBool(Cup.FastFlag, fast);
                // Unlike the dice, the cup hides by itself once its clip ends.
                state.AddTransition(hidden).AfterExitTime();
            }
        controller.AnyState.AddTransition(hidden).WhenTrigger(Cup.RemoveTrigger);
        return controller;
    }

    /// <summary>Where a side's dice come to rest, in board units.</summary>
    public static (Vector2 Left, Vector2 Right) Resting(bool leftSide)
    {
        // The side's field centre, with one die 66 to the left and 4 up, the other 66 to the right
        // and 4 down.
        var x = BoardLayout.FieldCentreX(right: !leftSide);
        return (new Vector2(x - Gap, 4), new Vector2(x + Gap, -4));
    }

    /// <summary>
    /// Side, instant and shaker flags must be set before the throw trigger, as DicesManager.Throw
    /// does, because they choose the state.
    /// </summary>
    private static void Throw(AnimatorController controller, bool left, bool instant, bool shaker, AnimationClip clip)
    {
        var state = controller.AddState(clip.Name, clip);
        var transition = controller.AnyState.AddTransition(state).WhenTrigger(Dices.ThrowTrigger)
            .WhenBool(Dices.LeftSideFlag, left).WhenBool(Dices.InstantFlag, instant);
        // An instant throw has one state per side, so the shaker flag plays no part in it.
        if (!instant) transition.WhenBool(Dices.ShakerFlag, shaker);
    }

    /// <summary>
    /// Holds the same final pose as Roll, with every key at time 0. Settle is listed before done,
    /// so that the faces are set ahead of the landing report.
    /// </summary>
    private static AnimationClip Landed(bool leftSide)
    {
        var (l, r) = Resting(leftSide);
        return new AnimationClip((leftSide ? "Left" : "Right") + "Instant")
            .Active(Left, new Keyframe<bool>(0, true)).Active(Right, new Keyframe<bool>(0, true))
            .AnchoredPosition(Left, new Keyframe<Vector2>(0, l)).AnchoredPosition(Right, new Keyframe<Vector2>(0, r))
            .Rotation(Left, new Keyframe<float>(0, -8)).Rotation(Right, new Keyframe<float>(0, 10))
            .Scale(Left, new Keyframe<Vector2>(0, Vector2.One)).Scale(Right, new Keyframe<Vector2>(0, Vector2.One))
            .Event(0, Dices.SettleEvent)
            .Event(0, Dices.DoneEvent);
    }

    // The dice fly in from the side's edge (or pour from its cup), spin and tumble through faces, then settle.
    private static AnimationClip Roll(bool leftSide, bool fromCup)
    {
        var (l, r) = Resting(leftSide);
        var outward = leftSide ? -1f : 1f;
        var reach = fromCup ? CupOffset : 430f;
        // Adding Gap to l.X gives back the field centre, so a poured left die starts exactly where
        // Shake places the cup. On the right side that is centre + 250 at height 150; the other
        // die starts 40 further out and 30 lower.
        var startLeft = new Vector2(l.X + Gap + outward * reach, fromCup ? CupHeight : 40);
        var startRight = new Vector2(r.X - Gap + outward * (reach + 40), fromCup ? CupHeight - 30 : -30);
        var clip = new AnimationClip((leftSide ? "Left" : "Right") + (fromCup ? "Cup" : "") + "Roll", RollSeconds)
            .Active(Left, new Keyframe<bool>(0, true)).Active(Right, new Keyframe<bool>(0, true))
            .AnchoredPosition(Left, new(0, startLeft, Interpolation.EaseOut), new(SettleAt, l + new Vector2(outward * -10, 6), Interpolation.EaseInOut), new(0.55f, l))
            .AnchoredPosition(Right, new(0, startRight, Interpolation.EaseOut), new(SettleAt, r + new Vector2(outward * -12, -6), Interpolation.EaseInOut), new(0.55f, r))
            .Rotation(Left, new(0, outward * 620, Interpolation.EaseOut), new(0.5f, -8))
            .Rotation(Right, new(0, outward * -540, Interpolation.EaseOut), new(0.5f, 10))
            .Scale(Left, new(0, new Vector2(1.3f, 1.3f), Interpolation.EaseIn), new(SettleAt, Vector2.One))
            .Scale(Right, new(0, new Vector2(1.3f, 1.3f), Interpolation.EaseIn), new(SettleAt, Vector2.One));
        // Tumbles fall at 0, 0.06 and so on to 0.36, seven in all. The small margin keeps rounding
        // in the repeated sum from adding an eighth right beside the settle event.
        for (var t = 0f; t < SettleAt - 0.001f; t += TumbleEvery) clip.Event(t, Dices.TumbleEvent);
        return clip.Event(SettleAt, Dices.SettleEvent).Event(RollSeconds, Dices.DoneEvent);
    }

    private static AnimationClip Shake(bool leftSide, bool fast, AudioClip? shakeClip)
    {
        var outward = leftSide ? -1f : 1f;
        var (l, _) = Resting(leftSide);
        var position = new Vector2(l.X + Gap + outward * CupOffset, CupHeight);
        var wiggles = fast ? 5 : 8;
        var swing = fast ? 0.08f : 0.11f;
        // The wiggles end here and the dice leave: 5 × 0.08 = 0.4 s when fast, 8 × 0.11 = 0.88 s
        // otherwise.
        var pour = wiggles * swing;
        var rotation = new List<Keyframe<float>> { new(0, 0) };
        // Odd steps swing to 16 and even ones to -16; both counts begin with 16.
        for (var i = 1; i <= wiggles; i++) rotation.Add(new(i * swing, i % 2 == 0 ? -16 : 16, Interpolation.EaseInOut));
        rotation.Add(new(pour + 0.12f, outward * -75, Interpolation.EaseOut));
        return new AnimationClip((leftSide ? "Left" : "Right") + (fast ? "Fast" : "") + "Shake", pour + 0.3f)
            .Active(CupBody, new Keyframe<bool>(0, true))
            .AnchoredPosition(CupBody, new(0, position + new Vector2(outward * 120, 0), Interpolation.EaseOut), new(0.12f, position))
            .Rotation(CupBody, rotation.ToArray())
            .Alpha(CupBody, new(0, 0f), new(0.1f, 1f), new(pour + 0.1f, 1f), new(pour + 0.3f, 0f))
            .Event(0, "PlaySound", shakeClip)
            .Event(pour, Cup.ReadyEvent);
    }
}

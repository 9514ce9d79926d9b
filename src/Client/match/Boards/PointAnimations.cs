/*
 * Wires one animator controller per call from three effect objects, addressed by the name
 * constants, and four states driven by flags and a trigger declared on Point. Two bools choose
 * between rest, landing and attack, while the trigger plays the tray glow once and then falls back
 * to idle.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Boards;

/// <summary>A place's state machine: the pulsing landing ring, with the hit mark over a lone opposing checker, and the tray's glow.</summary>
internal static class PointAnimations
{
    public const string Destination = "Destination";
    public const string Swords = "Swords";
    public const string HomeGlow = "HomeGlow";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Point");
        var idle = controller.AddState("Idle", new AnimationClip("Idle")
            .Active(Destination, new Keyframe<bool>(0, false))
            .Active(Swords, new Keyframe<bool>(0, false))
            .Active(HomeGlow, new Keyframe<bool>(0, false)));
        var landing = controller.AddState("Landing", Pulse("Landing", swords: false));
        var attack = controller.AddState("Attack", Pulse("Attack", swords: true));
        var home = controller.AddState(Point.HomeEffectTrigger, new AnimationClip("HomeEffect")
            .Active(HomeGlow, new Keyframe<bool>(0, true), new Keyframe<bool>(0.6f, false))
            .Alpha(HomeGlow, new(0, 1f, Interpolation.EaseOut), new(0.6f, 0f))
            .Scale(HomeGlow, new(0, new Vector2(0.9f, 0.9f)), new(0.6f, new Vector2(1.15f, 1.15f))));

        // Declared ahead of the landing transition because both hold when the two flags are set.
        // The swords flag alone leaves the place idle.
        idle.AddTransition(attack).WhenBool(Point.DestinationHintFlag).WhenBool(Point.SwordsFlag);
        idle.AddTransition(landing).WhenBool(Point.DestinationHintFlag);
        landing.AddTransition(idle).WhenBool(Point.DestinationHintFlag, false);
        landing.AddTransition(attack).WhenBool(Point.SwordsFlag);
        attack.AddTransition(idle).WhenBool(Point.DestinationHintFlag, false);
        attack.AddTransition(landing).WhenBool(Point.SwordsFlag, false);
        // The glow can interrupt a pulse. It returns through idle, from where flags that are still
        // set lead back to landing or attack.
        controller.AnyState.AddTransition(home).WhenTrigger(Point.HomeEffectTrigger);
        home.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// One 0.9 second cycle peaks at 0.45. First and last keys match (scale 0.9, alpha 0.7), so the
    /// loop restarts without a jump.
    /// </summary>
    private static AnimationClip Pulse(string name, bool swords) => new AnimationClip(name) { Loop = true }
        .Active(Destination, new Keyframe<bool>(0, true))
        .Active(Swords, new Keyframe<bool>(0, swords))
        .Active(HomeGlow, new Keyframe<bool>(0, false))
        .Scale(Destination, new(0, new Vector2(0.9f, 0.9f), Interpolation.EaseInOut), new(0.45f, new Vector2(1.05f, 1.05f), Interpolation.EaseInOut), new(0.9f, new Vector2(0.9f, 0.9f)))
        .Alpha(Destination, new(0, 0.7f, Interpolation.EaseInOut), new(0.45f, 1f, Interpolation.EaseInOut), new(0.9f, 0.7f));
}

/*
 * Puts a looked-up text on a tinted banner and plays its timed appearance. Show sets colours, text
 * and the remembered key and colour first, then fires the trigger, so the banner appears already
 * dressed. From there the state machine made by CreateController runs alone and returns to hidden.
 * Colours and widgets are assigned from outside before the first Show; a missing widget is
 * skipped.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Competitions;

/// <summary>The coloured banner over the board that tells who starts, who is blocked and who left.</summary>
public sealed class Tip : Component
{
    public const string EnterTrigger = "Enter";

    public enum TipColor
    {
        Red = 0,
        Blue = 1,
        Gray = 2,
    }

    public Image? BackgroundImage { get; set; }

    public Image? GlowImage { get; set; }

    public Label? DescriptionText { get; set; }

    public Animator? Animator { get; set; }

    public Color RedBgColor { get; set; }

    public Color RedGlowColor { get; set; }

    public Color BlueBgColor { get; set; }

    public Color BlueGlowColor { get; set; }

    public Color GrayBgColor { get; set; }

    public Color GrayGlowColor { get; set; }

    /// <summary>The key of the tip shown last, or none.</summary>
    public string? ShownKey { get; private set; }

    /// <summary>
    /// Reads Red before the first tip, so it tells something only once ShownKey is set.
    /// </summary>
    public TipColor ShownColor { get; private set; }

    public void Show(TipColor color, string key)
    {
        // A value other than Red or Blue falls through to the gray pair.
        var (background, glow) = color switch
        {
            TipColor.Red => (RedBgColor, RedGlowColor),
            TipColor.Blue => (BlueBgColor, BlueGlowColor),
            _ => (GrayBgColor, GrayGlowColor),
        };
        if (BackgroundImage is not null) BackgroundImage.Color = background;
        if (GlowImage is not null) GlowImage.Color = glow;
        if (DescriptionText is not null) DescriptionText.Text = TextLookup.Text(key);
        ShownKey = key;
        ShownColor = color;
        Animator?.SetTrigger(EnterTrigger);
    }

    /// <summary>The banner's appearance: it drops in, stays a moment and fades away.</summary>
    internal static AnimatorController CreateController(string bannerPath)
    {
        var controller = new AnimatorController("Tip");
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Active(bannerPath, new Keyframe<bool>(0, false)));
        // Alpha rises over 0.2 s, holds until 2.2 s and reaches zero at 2.6 s, while the scale
        // grows from 0.8 to full.
        var enter = controller.AddState(EnterTrigger, new AnimationClip("Enter")
            .Active(bannerPath, new Keyframe<bool>(0, true))
            .Alpha(bannerPath, new(0, 0f, Interpolation.EaseOut), new(0.2f, 1f), new(2.2f, 1f, Interpolation.EaseIn), new(2.6f, 0f))
            .Scale(bannerPath, new(0, new Vector2(0.8f, 0.8f), Interpolation.EaseOut), new(0.2f, Vector2.One)));
        // Leaves from any state, so a new tip need not wait until the last one is hidden.
        controller.AnyState.AddTransition(enter).WhenTrigger(EnterTrigger);
        enter.AddTransition(hidden).AfterExitTime();
        return controller;
    }
}

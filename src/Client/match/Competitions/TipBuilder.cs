/*
 * Assembles the tip as a root that holds Tip and its Animator, with one child, the banner, that
 * holds all the visible parts. The animation switches, fades and scales only that child, while the
 * root stays active to take triggers.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Competitions;

/// <summary>Builds the tip banner over the board's middle, in the match's red, blue and gray.</summary>
internal static class TipBuilder
{
    /// <summary>
    /// Names the child object and also addresses it in the animation clips, so both uses must stay
    /// equal.
    /// </summary>
    private const string BannerPath = "Banner";

    public static Tip Build(GameObject parent)
    {
        var root = UiFactory.At("Tip", parent, UiFactory.Middle, Vector2.Zero, new Vector2(760, 120));
        var tip = root.AddComponent<Tip>();
        var banner = UiFactory.Fill(BannerPath, root);
        // Gives glow, background and text one common alpha for the clip to fade.
        banner.AddComponent<CanvasGroup>();
        var glow = UiFactory.Fill("Glow", banner);
        // The glow reaches 26 units past each edge: 812 by 172 around a 760 by 120 banner.
        glow.Transform.OffsetMin = new Vector2(-26, -26);
        glow.Transform.OffsetMax = new Vector2(26, 26);
        // White is only a starting tint; Tip.Show replaces it.
        tip.GlowImage = UiFactory.Image(glow, Resources.Load<Sprite>(SpritePaths.Glow), Color.White);
        tip.BackgroundImage = UiFactory.Image(UiFactory.Fill("Background", banner), Resources.Load<Sprite>(SpritePaths.PanelDark), Color.White);
        var text = UiFactory.Fill("Description", banner);
        text.Transform.OffsetMin = new Vector2(32, 12);
        text.Transform.OffsetMax = new Vector2(-32, -12);
        tip.DescriptionText = UiFactory.Label(text, TypeSizes.Heading, Palette.Cream.ToEngine(), FontFace.Bold);
        tip.RedBgColor = Palette.Red.ToEngine();
        tip.RedGlowColor = Palette.Red.Lighter(0.3f).ToEngine();
        tip.BlueBgColor = Palette.Sky.ToEngine();
        tip.BlueGlowColor = Palette.Sky.Lighter(0.3f).ToEngine();
        tip.GrayBgColor = Palette.NeutralDark.ToEngine();
        tip.GrayGlowColor = Palette.Neutral.ToEngine();
        banner.SetActive(false);
        var animator = root.AddComponent<Animator>();
        animator.KeepStateOnDisable = true;
        animator.Controller = Tip.CreateController(BannerPath);
        tip.Animator = animator;
        return tip;
    }
}

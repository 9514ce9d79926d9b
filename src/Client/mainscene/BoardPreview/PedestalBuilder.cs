/*
 * Builds the pedestal's objects and the animator that lights it. Build stacks glow, stand, bulbs
 * and coins under one root, later children drawn over earlier ones, and gives the Pedestal
 * component its lights, pile and label. Animations makes the state machine, whose clips come from
 * Fade and Breathing and find the objects by name. At run time ShowData and Clear set the Glow and
 * Coin flags, and the states follow from those. Colour and opacity are kept apart: ShowData
 * recolours the images, while the clips fade the groups that hold them.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.BoardPreview;

/// <summary>
/// Builds the pedestal: a glow behind the stand, the stand, five bulbs on its front and the entrance coins on its
/// band. "Glow" lights the glow and bulbs (and keeps them breathing), "Coin" brings the coins in.
/// </summary>
public static class PedestalBuilder
{
    /// <summary>
    /// These three names serve both as object names and as clip targets, so an object and its
    /// animation stay matched only while both use the constant.
    /// </summary>
    public const string BackGlowName = "BackGlow";
    public const string BulbsName = "Bulbs";
    public const string CoinName = "Coin";
    public static readonly Vector2 Size = new(760, 260);

    private const float FadeSeconds = 0.25f;
    private const float BreathSeconds = 1.6f;
    /// <summary>
    /// Unlit lights stay faintly visible at this alpha; they don't fade to nothing.
    /// </summary>
    private const float DimAlpha = 0.2f;
    private static readonly Color CoinText = Palette.GoldLight.ToEngine();

    public static Pedestal Build(GameObject parent, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.At("Pedestal", parent, anchor, position, Size);
        var pedestal = root.AddComponent<Pedestal>();

        // The painter's heights are fractions from the top of the stand. With a height of 260, 0
        // gives +130, 0.5 gives the middle and 1 gives -130.
        var backGlow = UiFactory.At(BackGlowName, root, UiFactory.Middle, new Vector2(0, Size.Y * (0.5f - LobbyPainter.PedestalTopY)), new Vector2(1300, 440));
        backGlow.AddComponent<CanvasGroup>();
        // The 0.7 survives recolouring, since ShowData keeps each light's own alpha.
        var glowImage = UiFactory.Image(backGlow, Look.Sprite(SpritePaths.PedestalLight), new Color(1, 1, 1, 0.7f));

        UiFactory.Image(UiFactory.Fill("Stand", root), Look.Sprite(SpritePaths.Pedestal), Color.White);

        var bulbs = UiFactory.Fill(BulbsName, root);
        bulbs.AddComponent<CanvasGroup>();
        var lights = new List<Image> { glowImage };
        // Share of the width left between the two front insets. A socket at 0 lands on the left
        // inset, 0.5 on x = 0 and 1 on the right inset; with an inset of 0.1, socket 0 would stand
        // at 760 * (0.1 - 0.5) = -304.
        var face = 1 - 2 * LobbyPainter.PedestalFrontInset;
        foreach (var fx in LobbyPainter.LightSockets)
        {
            var x = Size.X * (LobbyPainter.PedestalFrontInset + face * fx - 0.5f);
            var bulb = UiFactory.At("Bulb", bulbs, UiFactory.Middle, new Vector2(x, Size.Y * (0.5f - LobbyPainter.PedestalBandY)), new Vector2(100, 100));
            lights.Add(UiFactory.Image(bulb, Look.Sprite(SpritePaths.PedestalLight), Color.White));
        }
        pedestal.LightImages = lights;

        var coin = UiFactory.At(CoinName, root, UiFactory.Middle, new Vector2(0, Size.Y * (0.5f - LobbyPainter.PedestalLabelY)), new Vector2(460, 64));
        coin.AddComponent<CanvasGroup>();
        var row = coin.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // The pile is an object apart from the amount, because ShowData hides it in the teaching
        // match while the label goes on to show the tutorial's title.
        var pile = UiFactory.Item("Coins", coin);
        pile.Transform.SizeDelta = new Vector2(56, 56);
        UiFactory.Image(pile, Look.Sprite(SpritePaths.Coin), Color.White).PreserveAspect = true;
        pedestal.CoinsObj = pile;
        var text = UiFactory.Item("Amount", coin);
        text.Transform.SizeDelta = new Vector2(360, 60);
        pedestal.CoinConstraintText = UiFactory.Label(text, TypeSizes.Heading, CoinText, FontFace.Bold, wrap: false, shrinkToFit: true);

        // Pedestal looks the animator up with GetComponent on its own object, so it has to be on
        // the root.
        var animator = root.AddComponent<Animator>();
        // Flags and state outlast a deactivation, so a pedestal that was lit is still lit when its
        // object comes back.
        animator.KeepStateOnDisable = true;
        animator.Controller = Animations();
        return pedestal;
    }

    /// <summary>
    /// Dark at rest; "Glow" fades the lights up and keeps them breathing, and back down when cleared. The code sets
    /// both flags together, but the coins follow "Coin" alone: without it the lights come up with no coins.
    /// </summary>
    private static AnimatorController Animations()
    {
        var controller = new AnimatorController("Pedestal");
        // A clip of zero length with equal start and end values simply holds its pose: lights at
        // 0.2, coins invisible.
        controller.DefaultState = controller.AddState("Idle", Fade("Idle", DimAlpha, DimAlpha, 0, 0, 0));
        var off = controller.AddState("Off", Fade("Off", 1, DimAlpha, 1, 0, FadeSeconds));
        var inWithCoin = controller.AddState("In", Fade("In", DimAlpha, 1, 0, 1, FadeSeconds));
        var inAlone = controller.AddState("InWithoutCoin", Fade("InWithoutCoin", DimAlpha, 1, 0, 0, FadeSeconds));
        var lit = controller.AddState("Lit", Breathing("Lit", 1));
        var litAlone = controller.AddState("LitWithoutCoin", Breathing("LitWithoutCoin", 0));
        // The fade-in plays out its 0.25 s before the loop takes over. It ends on the values the
        // loop starts with, so the light does not jump.
        inWithCoin.AddTransition(lit).AfterExitTime();
        inAlone.AddTransition(litAlone).AfterExitTime();
        // Coin may change while Glow stays set; the two lit loops then swap without going dark.
        lit.AddTransition(litAlone).WhenBool(Pedestal.CoinFlag, false);
        litAlone.AddTransition(lit).WhenBool(Pedestal.CoinFlag);
        // Idle is the dark state before the first lighting and Off the one after it, since no
        // transition leads back to Idle. Both need the same ways in, or the pedestal could not be
        // lit a second time.
        foreach (var dark in new[] { controller.DefaultState, off })
        {
            dark.AddTransition(inWithCoin).WhenBool(Pedestal.GlowFlag).WhenBool(Pedestal.CoinFlag);
            dark.AddTransition(inAlone).WhenBool(Pedestal.GlowFlag).WhenBool(Pedestal.CoinFlag, false);
        }
        foreach (var shown in new[] { inWithCoin, inAlone, lit, litAlone })
            shown.AddTransition(off).WhenBool(Pedestal.GlowFlag, false);
        return controller;
    }

    /// <summary>
    /// Glow and bulbs share one alpha curve, while the coins have their own alpha and scale, so one
    /// method covers rest, fade-in with or without coins, and fade-out.
    /// </summary>
    private static AnimationClip Fade(string name, float lightFrom, float lightTo, float coinFrom, float coinTo, float seconds)
    {
        var clip = new AnimationClip(name, seconds);
        foreach (var lights in new[] { BackGlowName, BulbsName })
            clip.Alpha(lights, new Keyframe<float>(0, lightFrom, Interpolation.EaseOut), new Keyframe<float>(seconds, lightTo));
        clip.Alpha(CoinName, new Keyframe<float>(0, coinFrom, Interpolation.EaseOut), new Keyframe<float>(seconds, coinTo));
        clip.Scale(CoinName, new Keyframe<Vector2>(0, CoinScale(coinFrom), Interpolation.EaseOut), new Keyframe<Vector2>(seconds, CoinScale(coinTo)));
        return clip;
    }

    /// <summary>
    /// The glow dips to 0.65 and the bulbs to 0.8 at 0.8 s, and both are back at 1 at 1.6 s, so the
    /// loop closes without a step. The coins get a single key, which holds them shown (1) or hidden
    /// (0) throughout.
    /// </summary>
    private static AnimationClip Breathing(string name, float coin)
    {
        var clip = new AnimationClip(name, BreathSeconds) { Loop = true };
        clip.Alpha(BackGlowName, new Keyframe<float>(0, 1), new Keyframe<float>(BreathSeconds / 2, 0.65f, Interpolation.EaseInOut),
            new Keyframe<float>(BreathSeconds, 1, Interpolation.EaseInOut));
        clip.Alpha(BulbsName, new Keyframe<float>(0, 1), new Keyframe<float>(BreathSeconds / 2, 0.8f, Interpolation.EaseInOut),
            new Keyframe<float>(BreathSeconds, 1, Interpolation.EaseInOut));
        clip.Alpha(CoinName, new Keyframe<float>(0, coin));
        clip.Scale(CoinName, new Keyframe<Vector2>(0, CoinScale(coin)));
        return clip;
    }

    /// <summary>
    /// Coins grow from 0.8 to full size as they fade in and shrink back as they fade out. Any value
    /// above 0 counts as shown.
    /// </summary>
    private static Vector2 CoinScale(float shown) => shown > 0 ? Vector2.One : new Vector2(0.8f, 0.8f);
}

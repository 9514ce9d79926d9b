/*
 * Builds the object tree of the rating popup and wires it to a RateUsPopup on the root. Create
 * wraps Build in a template, and Build fills the window from the title down and hands the
 * component its reward label, star animators and send button. Star makes one star: a button bound
 * to its index and an animator driven by the bool flag that RateUsPopup sets. The flag name, the
 * lit child's name and the order of the stars tie these pieces together, so they have to change
 * together.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.RateUsPopups;

/// <summary>The rating popup: a title, the reward, five stars in reading order and the send button.</summary>
public static class RateUsPopupTemplate
{
    public const string Path = "Popups/RateUsPopup";
    public const int SortingOrder = 35;
    public const int StarCount = 5;

    /// <summary>The coins a rating gives; the local server's "RateUsCoins" default is the same number.</summary>
    public const int CoinReward = 500;

    /// <summary>
    /// The animation clips find the lit child by this name, so the child and the clips both take it
    /// from here.
    /// </summary>
    public const string LitName = "Lit";
    private const float Width = 1040;
    private const float StarSize = 132;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("RateUsPopup", parent, SortingOrder, Width);
        var window = parts.Window;
        var popup = parts.Root.AddComponent<RateUsPopup>();
        popup.CoinReward = CoinReward;
        PopupFrame.CloseButton(window).OnClick.AddListener(popup.OnCloseBtnClicked);
        PopupFrame.Title(window, TextLookup.Text("RATE_US_TITLE"));
        UiFactory.Label(UiFactory.Item("Description", window, preferredHeight: 110), Look.BodySize, Look.InkSoft,
            text: TextLookup.Text("RATE_US_DESCRIPTION"));
        popup.RewardAmountText = Reward(window);

        var row = UiFactory.Item("Stars", window, preferredHeight: StarSize + 20);
        // The first star stands where reading starts.
        UiFactory.CentredRow(row, 24, reverse: ReadingDirection.IsRightToLeft);
        var stars = new List<Animator>(StarCount);
        // The list order is the rating order whichever way the row is mirrored: index 0 sends 1
        // star, index 4 sends 5.
        for (var index = 0; index < StarCount; index++) stars.Add(Star(row, popup, index));
        popup.StarsAnimator = stars;

        var buttons = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var send = PopupFrame.Button(buttons, "SendBtn", Look.GreenButton);
        send.SetButtonText(TextLookup.Text("BUTTON_SEND"));
        send.SetButtonIcon(null);
        send.SetOnClickListener(popup.OnSendBtnClicked);
        popup.SendBtn = send.Button;
        return parts.Root;
    }

    private static Label Reward(GameObject window)
    {
        var reward = UiFactory.Item("Reward", window, preferredHeight: 84);
        var pill = UiFactory.At("Pill", reward, UiFactory.Middle, Vector2.Zero, new Vector2(300, 76));
        UiFactory.Image(pill, Look.Sprite(SpritePaths.PanelDark), Color.White);
        UiFactory.Image(UiFactory.At("Coin", pill, UiFactory.MiddleRight, new Vector2(-16, 0), new Vector2(84, 84), new Vector2(1, 0.5f)),
            Look.Sprite(SpritePaths.Coin), Color.White);
        var amount = UiFactory.Fill("Amount", pill);
        // The coin covers the pill's right side from 16 to 100 units in, so the amount ends 96
        // units short of that edge.
        amount.Transform.OffsetMax = new Vector2(-96, 0);
        return UiFactory.Label(amount, TypeSizes.Heading, Look.Gold, FontFace.Bold, wrap: false, shrinkToFit: true);
    }

    /// <summary>An empty star with its lit copy on top, which grows in when the flag "Enter" is set and shrinks away when cleared.</summary>
    private static Animator Star(GameObject row, RateUsPopup popup, int index)
    {
        var star = new GameObject("Star" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row);
        star.Transform.SizeDelta = new Vector2(StarSize, StarSize);
        var button = star.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(star, Look.Sprite(SpritePaths.StarEmpty), Color.White, raycast: true);
        // The index is this call's own parameter, so each listener keeps its star. A lambda over
        // the loop variable in Build would see its final value, 5, for every star.
        button.OnClick.AddListener(() => popup.OnStarBtnClicked(index));
        var lit = UiFactory.Fill(LitName, star);
        UiFactory.Image(lit, Look.Sprite(SpritePaths.Star), Color.White);
        // Zero scale matches the Dark state, so the star is unlit even before a clip has been
        // applied.
        lit.Transform.LocalScale = Vector2.Zero;

        var animator = star.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = new AnimatorController("RateStar").AddBool(RateUsPopup.EnterFlag);
        // Dark is kept apart from Off because Off begins at full size: as the default state it
        // would show every star lit and shrinking when the popup opens.
        var dark = controller.AddState("Dark", new AnimationClip("StarDark").Scale(LitName, new Keyframe<Vector2>(0, Vector2.Zero)));
        // Overshoots to 1.2 at 0.08 s and settles at 1 by 0.14 s. RateUsPopup lights the next star
        // after 0.1 s, so neighbouring stars overlap a little.
        var on = controller.AddState("On", new AnimationClip("StarOn")
            .Scale(LitName, new Keyframe<Vector2>(0, Vector2.Zero, Interpolation.EaseOut), new Keyframe<Vector2>(0.08f, new Vector2(1.2f, 1.2f)),
                new Keyframe<Vector2>(0.14f, Vector2.One)));
        var off = controller.AddState("Off", new AnimationClip("StarOff")
            .Scale(LitName, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(0.08f, Vector2.Zero)));
        controller.DefaultState = dark;
        // Dark has no transition to Off, so clearing the flag on a star that was never lit changes
        // nothing. RateUsPopup.SetLit depends on this, as it writes the flag to all stars at each
        // step.
        dark.AddTransition(on).WhenBool(RateUsPopup.EnterFlag);
        off.AddTransition(on).WhenBool(RateUsPopup.EnterFlag);
        on.AddTransition(off).WhenBool(RateUsPopup.EnterFlag, false);
        animator.Controller = controller;
        return animator;
    }
}

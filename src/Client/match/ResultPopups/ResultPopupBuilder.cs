/*
 * Assembles the popup's object tree in code and hands its parts to a ResultPopup component, which
 * drives them afterwards. Build makes the root, window and animator first, then fills the popup's
 * properties inside the wiring callback, where the helpers add their section to the window and
 * store what the popup needs later. The object names Window, Buttons, Badge and Balloon double as
 * paths in the ResultPopupAnimations clips, so a rename must be made in both places. Positions are
 * mostly worked out from the shared sizes below, and the finished popup is returned inactive.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Panels;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>
/// Builds the result popup over the match: the win or loss banner, both players' cards with the series score, the
/// coins and the experience with their bonus badges, the two counters they fly into, the opponent's speech
/// bubble, the three ways on and the add-friend and report buttons, and the level-up popup above it all.
/// </summary>
public static class ResultPopupBuilder
{
    public const int SortingOrder = 34;
    /// <summary>
    /// Children placed from the middle count from the window's centre, so x runs from -660 to 660
    /// and y from -440 to 440.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1320, 880);
    private static readonly Vector2 CardSize = new(320, 250);
    /// <summary>
    /// The cards' inner edges stand at x = -270 and 270, so a width of 420 leaves 60 free on either
    /// side.
    /// </summary>
    private static readonly Vector2 ScoreSize = new(420, 130);
    /// <summary>
    /// Shares the height of a card with the score panel: 105 + 130 = 235 of 250, which leaves a gap
    /// of 15 between them. Making either one taller by more than that lets them overlap.
    /// </summary>
    private static readonly Vector2 BubbleSize = new(380, 105);
    private static readonly Vector2 SideButton = new(84, 84);
    private const float CardRowY = 110;
    /// <summary>
    /// The strip ends at x = -480 and 480, which leaves 180 on the left, up to the window's edge,
    /// for the column of side buttons 84 wide.
    /// </summary>
    private const float BonusWidth = 960;
    /// <summary>
    /// Three of these with gaps of 40 take 3 * 350 + 2 * 40 = 1130 of the button row's 1200.
    /// </summary>
    private static readonly Vector2 MainButton = new(350, 124);
    private static readonly Color Loss = Palette.RedDark.ToEngine();

    /// <summary>
    /// The popup comes back switched off with its references set; the caller has to activate it to
    /// show it.
    /// </summary>
    public static ResultPopup Build(GameObject parent)
    {
        var root = UiFactory.Fill("ResultPopup", parent);
        UiFactory.Canvas(root, SortingOrder);
        root.AddComponent<CanvasGroup>();
        // Receives the DisableObject event that ends the Rematch clip, so it must be on the same
        // object as the animator.
        root.AddComponent<AnimationEvents>();
        // Covers the match and takes the presses that miss the window, so they don't reach the
        // board. It is made before the window in order to be drawn behind it.
        UiFactory.Image(UiFactory.Fill("Background", root), null, Look.Dim, raycast: true);
        var window = UiFactory.At(ResultPopupAnimations.Window, root, UiFactory.Middle, Vector2.Zero, WindowSize);
        UiFactory.Image(window, Look.Popup, Color.White, raycast: true);
        var animator = root.AddComponent<Animator>();
        // Unscaled time keeps the popup moving even when the game's time scale is slowed or
        // stopped.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = ResultPopupAnimations.Popup;
        // The banner needs only the animator, whose win flag it follows, so it can be made before
        // the popup component exists.
        Banner(window, animator);

        var popup = UiFactory.Wired<ResultPopup>(root, popup =>
        {
            popup.Animator = animator;
            popup.BoardNameText = UiFactory.Label(UiFactory.At("BoardName", window, UiFactory.TopCenter, new Vector2(0, -150), new Vector2(600, 44)),
                TypeSizes.Heading, Look.InkSoft, FontFace.Bold, wrap: false, shrinkToFit: true);
            // White's owner stands on the right at x = 430 and Black's on the left at -430. Score
            // and Bubble rely on these sides, so swapping the cards means changing them too.
            popup.WhiteOwnerPlayerInfo = Card(window, "WhiteCard", new Vector2(CardX, CardRowY));
            popup.BlackOwnerPlayerInfo = Card(window, "BlackCard", new Vector2(-CardX, CardRowY));
            Score(window, popup);
            popup.CoinInventory = MatchServices.Widgets.CoinCounter(UiFactory.At("Coins", window, UiFactory.TopLeft, new Vector2(60, -52), new Vector2(250, 60), UiFactory.TopLeft));
            popup.Level = MatchServices.Widgets.Level(UiFactory.At("Level", window, UiFactory.TopRight, new Vector2(-60, -50), new Vector2(250, 64), UiFactory.TopRight));
            Bonus(window, popup);
            Bubble(window, popup);
            Buttons(window, popup);
            // A child of the root and not of the window, so the window's scaling leaves it alone;
            // being made last, it is drawn over the window.
            popup.LevelUpPopup = LevelUpPopupBuilder.Build(root, popup.OnLevelUpPopupClosed);
        });
        root.SetActive(false);
        return popup;
    }

    /// <summary>The gold ribbon with "You won" or "You lost", whichever the popup's flag says.</summary>
    private static void Banner(GameObject window, Animator animator)
    {
        var ribbon = UiFactory.At("Banner", window, UiFactory.TopCenter, new Vector2(0, 40), new Vector2(640, 130));
        UiFactory.Image(ribbon, Look.Header, Color.White);
        // Both titles are made in the same place, and the win flag decides which one is seen: with
        // the flag true, "Won" shows and "Lost" fades away.
        foreach (var (name, key, won) in new[] { ("Won", "RESULT_YOU_WON", true), ("Lost", "RESULT_YOU_LOST", false) })
        {
            var title = UiFactory.Fill(name, ribbon, 18);
            title.Transform.OffsetMin = new Vector2(30, 28);
            UiFactory.Label(title, TypeSizes.Display * 0.8f, won ? Look.Ink : Loss, FontFace.Bold, wrap: false, shrinkToFit: true, text: TextLookup.Text(key));
            var fade = title.AddComponent<FlagFade>();
            fade.Animator = animator;
            fade.Flag = ResultPopup.WinFlag;
            fade.ShowWhen = won;
            fade.Seconds = 0.05f;
        }
    }

    /// <summary>How far each card's middle stands from the window's.</summary>
    private static float CardX => WindowSize.X / 2 - 70 - CardSize.X / 2;

    /// <summary>
    /// The three parts are stacked downwards from the card's top: the avatar takes 20 to 140, the
    /// nickname begins at 148 and the details at 190. The PlayerInfo passed along is the one the
    /// popup fills in later.
    /// </summary>
    private static OwnerInfo.PlayerInfo Card(GameObject window, string name, Vector2 position)
    {
        var holder = UiFactory.At(name, window, UiFactory.Middle, position, CardSize);
        UiFactory.Image(holder, Look.Sprite(SpritePaths.PanelDark), Color.White);
        var card = holder.AddComponent<OwnerInfo.PlayerInfo>();
        PlayerCardParts.Avatar(UiFactory.At("Avatar", holder, UiFactory.TopCenter, new Vector2(0, -20), new Vector2(120, 120), UiFactory.TopCenter), card);
        PlayerCardParts.Nickname(holder, new Vector2(0, -148), CardSize.X - 24, card);
        PlayerCardParts.Details(holder, new Vector2(0, -190), CardSize.X - 60, card);
        return card;
    }

    /// <summary>
    /// The series score between the cards, each side's count beside its own card; level with the cards' lower half,
    /// leaving the upper half beside the opponent's card to its speech bubble.
    /// </summary>
    private static void Score(GameObject window, ResultPopup popup)
    {
        // The height works out as 110 - 125 + 65 = 50, which puts the panel's bottom at -15, the
        // same as the cards'.
        var score = UiFactory.At("Score", window, UiFactory.Middle, new Vector2(0, CardRowY - CardSize.Y / 2 + ScoreSize.Y / 2), ScoreSize);
        UiFactory.Image(score, Look.Sprite(SpritePaths.PanelDark), Color.White);
        // White's count takes the right-hand box and Black's the left, to match the sides their
        // cards stand on.
        popup.WhiteOwnerWonText = UiFactory.Label(UiFactory.Box("WhiteWon", score, new Rect(0.55f, 0.1f, 0.4f, 0.8f)), TypeSizes.Display, Look.Gold, FontFace.Bold,
            wrap: false, shrinkToFit: true);
        UiFactory.Label(UiFactory.Box("Colon", score, new Rect(0.45f, 0.1f, 0.1f, 0.8f)), TypeSizes.Display, Look.Cream, FontFace.Bold, wrap: false, text: ":");
        popup.BlackOwnerWonText = UiFactory.Label(UiFactory.Box("BlackWon", score, new Rect(0.05f, 0.1f, 0.4f, 0.8f)), TypeSizes.Display, Look.Gold, FontFace.Bold,
            wrap: false, shrinkToFit: true);
    }

    private static void Bonus(GameObject window, ResultPopup popup)
    {
        // Background and content are separate siblings of equal size and place, so the popup can
        // switch them independently. The background is made first to lie underneath.
        var background = UiFactory.At("BonusBackground", window, UiFactory.Middle, new Vector2(0, -120), new Vector2(BonusWidth, 170));
        UiFactory.Image(background, Look.Sprite(SpritePaths.Panel), Color.White);
        popup.BonusBackgroundObj = background;
        var root = UiFactory.At("Bonus", window, UiFactory.Middle, new Vector2(0, -120), new Vector2(BonusWidth, 170));
        popup.BonusRootObj = root;

        var coins = Row(root, "CoinBonus", new Vector2(230, 0), SpritePaths.Coin, Look.Ink, out var prize);
        popup.CoinBonusHolderObj = coins;
        popup.CoinBonusAmountText = prize;
        popup.ExtraCoinBonusPercentText = Badge(coins, "CoinToast", ResultPopupAnimations.CoinToast, out var coinToast);
        popup.CoinToastAnimator = coinToast;

        // Lies exactly where the coin bonus does, so the two would print over each other if both
        // were active. It has the loss colour and no badge.
        var penalty = Row(root, "CoinPenalty", new Vector2(230, 0), SpritePaths.Coin, Loss, out var loss);
        popup.CoinPenaltyHolderObj = penalty;
        popup.CoinPenaltyAmountText = loss;

        var experience = Row(root, "XpBonus", new Vector2(-230, 0), SpritePaths.Star, Look.Ink, out var gained);
        popup.XpBonusHolderObj = experience;
        popup.XpBonusAmountText = gained;
        popup.ExtraXpBonusAmountText = Badge(experience, "XpToast", ResultPopupAnimations.XpToast, out var xpToast);
        popup.XpToastAnimator = xpToast;
    }

    /// <summary>An icon with its amount, big enough to read from across the room.</summary>
    private static GameObject Row(GameObject parent, string name, Vector2 position, string icon, Color ink, out Label amount)
    {
        var row = UiFactory.At(name, parent, UiFactory.Middle, position, new Vector2(400, 120));
        UiFactory.Image(UiFactory.At("Icon", row, UiFactory.MiddleRight, new Vector2(-10, 0), new Vector2(100, 100)), Look.Sprite(icon), Color.White);
        // Right-aligned against a fixed edge 130 from the row's right, so longer amounts grow to
        // the left, away from the icon.
        amount = UiFactory.Label(UiFactory.At("Amount", row, UiFactory.MiddleRight, new Vector2(-130, 0), new Vector2(200, 100), UiFactory.MiddleRight),
            TypeSizes.Display, ink, FontFace.Bold, HorizontalAlignment.Right, wrap: false, shrinkToFit: true);
        return row;
    }

    /// <summary>A red badge that pops onto the row with its bonus, the row's toast.</summary>
    private static Label Badge(GameObject row, string name, AnimatorController controller, out Animator animator)
    {
        // The animator goes on this holder while the clip scales the child named Badge, which is
        // the path the toast controllers are built with.
        var holder = UiFactory.At(name, row, UiFactory.TopLeft, new Vector2(10, -4), new Vector2(150, 60));
        var badge = UiFactory.Fill("Badge", holder);
        // Starts at zero size, so the badge stays unseen until its enter trigger plays the pop.
        badge.Transform.LocalScale = Vector2.Zero;
        UiFactory.Image(badge, Look.Sprite(SpritePaths.Badge), Color.White);
        var text = UiFactory.Label(UiFactory.Fill("Text", badge, 6), TypeSizes.Body, Color.White, FontFace.Bold, wrap: false, shrinkToFit: true);
        animator = holder.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = controller;
        return text;
    }

    /// <summary>The opponent's speech bubble, growing out of the top of the opponent's card towards the middle.</summary>
    private static void Bubble(GameObject window, ResultPopup popup)
    {
        // The corner comes to x = -430 + 160 + 8 = -262, just right of the left-hand card, and y =
        // 110 + 125 - 105 = 130. The bubble therefore ends level with the card's top at 235 and
        // starts 15 above the score panel.
        var corner = new Vector2(-CardX + CardSize.X / 2 + 8, CardRowY + CardSize.Y / 2 - BubbleSize.Y);
        var holder = UiFactory.At("Bubble", window, UiFactory.Middle, corner, BubbleSize, UiFactory.BottomLeft);
        var balloon = UiFactory.Fill("Balloon", holder);
        // Scaling works from the pivot, so the balloon grows out of the corner nearest the card
        // and not from its own middle.
        balloon.Transform.Pivot = UiFactory.BottomLeft;
        balloon.Transform.LocalScale = Vector2.Zero;
        UiFactory.Image(balloon, Look.Sprite(SpritePaths.Bubble), Color.White);
        popup.ChatMessageText = UiFactory.Label(UiFactory.Fill("Message", balloon, 18), TypeSizes.Body, Look.Ink, FontFace.Bold, shrinkToFit: true);
        var animator = holder.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = ResultPopupAnimations.Bubble;
        popup.BubbleAnimator = animator;
    }

    private static void Buttons(GameObject window, ResultPopup popup)
    {
        // The name and the parent together make the path Window/Buttons, through which the clips
        // hide, show and fade the row.
        var row = UiFactory.At("Buttons", window, UiFactory.BottomCenter, new Vector2(0, 50), new Vector2(WindowSize.X - 120, 150), UiFactory.BottomCenter);
        // Lets the Buttons clip fade the whole row through one alpha value.
        row.AddComponent<CanvasGroup>();
        (popup.RematchBtnObj, popup.DisabledRematchBtnObj) = MainButtons(row, "Rematch", 1, Look.YellowButton, "BUTTON_REMATCH", popup.OnRematchBtnClicked, Look.Ink);
        (popup.NewGameBtnObj, popup.DisabledNewGameBtnObj) = MainButtons(row, "NewGame", 0, Look.GreenButton, "BUTTON_NEW_GAME", popup.OnNewGameBtnClicked, Look.ButtonText);
        (popup.LobbyBtnObj, popup.DisabledLobbyBtnObj) = MainButtons(row, "Lobby", -1, Look.Sprite(SpritePaths.Button(ButtonTone.Neutral)), "BUTTON_LOBBY",
            popup.OnLobbyBtnClicked, Look.ButtonText);

        // Add-friend and report stand in a column under the opponent's card, between the window's edge and the bonus strip.
        var columnX = -(WindowSize.X + BonusWidth) / 4;
        // The column's x is -(1320 + 960) / 4 = -570, halfway between -660 and -480. These two
        // buttons hang on the window and not on the row, so the clips that hide and fade the row
        // don't touch them.
        var friend = UiFactory.At("AddFriend", window, UiFactory.Middle, new Vector2(columnX, -78), SideButton);
        var friendButton = friend.AddComponent<Button>();
        friendButton.TargetGraphic = UiFactory.Image(friend, Look.Sprite(SpritePaths.AddFriendIcon), Color.White, raycast: true);
        friendButton.OnClick.AddListener(popup.OnAddFriendBtnClicked);
        var lockMark = UiFactory.At("Lock", friend, UiFactory.BottomRight, new Vector2(-4, 4), new Vector2(44, 44), UiFactory.Middle);
        UiFactory.Image(lockMark, Look.Sprite(SpritePaths.Lock), Color.White);
        // The lock starts hidden; LockableButton gets hold of it below, together with the button.
        lockMark.SetActive(false);
        popup.AddFriendBtn = friend.AddComponent<LockableButton>();
        popup.AddFriendBtn.Button = friendButton;
        popup.AddFriendBtn.LockImgObj = lockMark;
        popup.AddFriendBtnHolderObj = friend;

        var report = UiFactory.At("Report", window, UiFactory.Middle, new Vector2(columnX, -186), SideButton);
        var reportButton = report.AddComponent<Button>();
        reportButton.TargetGraphic = UiFactory.Image(report, Look.Sprite(SpritePaths.ReportIcon), Color.White, raycast: true);
        reportButton.OnClick.AddListener(popup.OnReportBtnClicked);
        popup.ReportBtnHolderObj = report;
    }

    /// <summary>A main button in its third of the row, and the greyed look that stands in its place when it cannot be pressed.</summary>
    private static (GameObject Enabled, GameObject Disabled) MainButtons(GameObject row, string name, int column, Sprite? face, string key, Action onPressed, Color ink)
    {
        // Columns -1, 0 and 1 give x = -390, 0 and 390, a button's width plus a gap of 40 apart.
        var x = column * (MainButton.X + 40);
        var button = UiFactory.TextButton(name + "Btn", row, UiFactory.Middle, new Vector2(x, 0), MainButton, face, out var label);
        label.Text = TextLookup.Text(key);
        label.Color = ink;
        button.OnClick.AddListener(onPressed);
        // A plain picture with no Button component, so pressing it does nothing. It has the same
        // place and size, which lets the popup swap the pair without anything moving.
        var disabled = UiFactory.At(name + "BtnDisabled", row, UiFactory.Middle, new Vector2(x, 0), MainButton);
        UiFactory.Image(disabled, face, new Color(0.45f, 0.45f, 0.45f, 0.8f));
        var disabledLabel = UiFactory.ButtonLabel(disabled);
        // Copies the live label, so that label's text must be set before this point.
        disabledLabel.Text = label.Text;
        disabledLabel.Color = Look.Cream with { A = 0.6f };
        // The pressable one shows at first; the popup gets both objects and is expected to keep
        // one of them active at a time.
        disabled.SetActive(false);
        return (button.GameObject, disabled);
    }
}

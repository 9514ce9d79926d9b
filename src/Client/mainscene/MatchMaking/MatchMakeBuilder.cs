/*
 * Builds the matchmaking screen in one pass and hands back a MatchMake component whose references
 * are already filled in. Build makes the root inactive, attaches MatchMake to it, then creates
 * each piece and stores the part that changes at run time in a property of that component. Card,
 * SearchingFigure and BoardCard each fill one subtree; NamePlate serves both looks of the
 * opponent's card, so a real nickname and the question mark sit in the same place. The root and
 * the board card each get an animator of their own.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.PlayerWidgets;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.MatchMaking;

/// <summary>
/// Builds the matchmaking screen over the whole window: the player's card on the left, the opponent's on the
/// right (a searching figure until a match is found), the board card between them under the versus medallion,
/// the searching label and the cancel button with its inactive look. Hidden until the main scene shows it.
/// </summary>
public static class MatchMakeBuilder
{
    public const string Name = "MatchMake";
    public const string WhiteOwnerName = "WhiteOwner";
    public const string BlackOwnerName = "BlackOwner";
    /// <summary>
    /// These paths start at the screen's root and join object names with slashes, so
    /// UnknownAvatarName reads BlackOwner/Unknown/Avatar. The last parts repeat the literals
    /// "Known", "Unknown" and "Avatar" used below; renaming an object there without changing its
    /// path here breaks a lookup by path.
    /// </summary>
    public const string KnownName = BlackOwnerName + "/Known";
    public const string UnknownName = BlackOwnerName + "/Unknown";
    public const string UnknownAvatarName = UnknownName + "/Avatar";
    public const string VersusName = "Versus";
    public const string BoardCardName = "BoardCard";
    public const string SearchingName = "Searching";
    public const string CancelName = "Cancel";
    public const string CancelKey = "BUTTON_CANCEL";
    public const string QuestionMarkKey = "QUESTION_MARK";
    public const string StakeKey = "BOARD_PREVIEW_ENTRANCE";

    public static readonly Vector2 CardSize = new(440, 560);
    /// <summary>The player cards keep to the window's sides, from its left and its right edge, so a 4:3 window shows them whole.</summary>
    public static readonly Vector2 WhitePlace = new(300, 40);
    /// <summary>
    /// The x is negative because it counts inwards from the right edge, mirroring WhitePlace. A 440
    /// wide card centred 300 from its edge covers 80 to 520, which leaves an 80 unit margin on
    /// either side of the window.
    /// </summary>
    public static readonly Vector2 BlackPlace = new(-300, 40);
    public static readonly Vector2 BoardPlace = new(0, -10);
    public static readonly Vector2 VersusPlace = new(0, 400);
    public static readonly Vector2 SearchingPlace = new(0, -318);
    public static readonly Vector2 CancelPlace = new(0, -430);

    private static readonly Vector2 BoardCardSize = new(620, 500);
    private static readonly Vector2 DemoSize = new(512, 333);

    public static MatchMake Build(GameObject parent)
    {
        var root = UiFactory.Fill(Name, parent);
        // Switched off before any component or child is added, so nothing below is active while
        // the references are still being filled in.
        root.SetActive(false);
        var screen = root.AddComponent<MatchMake>();
        screen.MatchMakeAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.MatchMakeLoop));
        var click = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.ButtonClick));

        // The player's card is built straight on its holder. The opponent's holder instead gets
        // two children of the same size, Known and Unknown, so either look can be shown without
        // moving the other; BlackOwnerPlayerInfo therefore sits on Known, not on the holder.
        screen.WhiteOwnerPlayerInfo = Card(UiFactory.At(WhiteOwnerName, root, UiFactory.MiddleLeft, WhitePlace, CardSize, UiFactory.Middle));
        var black = UiFactory.At(BlackOwnerName, root, UiFactory.MiddleRight, BlackPlace, CardSize, UiFactory.Middle);
        screen.BlackOwnerPlayerInfo = Card(UiFactory.Fill("Known", black));
        SearchingFigure(black);

        screen.BoardInfo = BoardCard(root);
        var versus = UiFactory.At(VersusName, root, UiFactory.Middle, VersusPlace, new Vector2(160, 160));
        UiFactory.Image(versus, Look.Sprite(SpritePaths.Versus), Color.White).PreserveAspect = true;

        var searching = UiFactory.At(SearchingName, root, UiFactory.Middle, SearchingPlace, new Vector2(1000, 70));
        searching.AddComponent<CanvasGroup>();
        // No wrapping and shrink to fit keep a long translation on one line within the 1000 units.
        // The label goes on before LoadingText, which shares its object.
        UiFactory.Label(searching, TypeSizes.Heading, Look.Cream, FontFace.Bold, wrap: false, shrinkToFit: true);
        screen.SearchingText = searching.AddComponent<LoadingText>();

        var cancel = UiFactory.At(CancelName, root, UiFactory.Middle, CancelPlace, new Vector2(420, 124));
        // The canvas group is on the holder, so its opacity covers the active and the inactive
        // look together.
        cancel.AddComponent<CanvasGroup>();
        // Active and Disabled share size, centre and caption key, so swapping them changes only
        // the look. Active carries the click listener and the sound.
        var active = UiFactory.TextButton("Active", cancel, UiFactory.Middle, Vector2.Zero, new Vector2(400, 124), Look.RedButton, out var activeText);
        activeText.GameObject.AddComponent<LocalizedText>().Key = CancelKey;
        active.OnClick.AddListener(screen.OnCancelBtnClicked);
        active.GameObject.AddComponent<ButtonSound>().AudioClip = click;
        screen.CancelBtnObj = active.GameObject;
        // The inactive look is only a picture and a label, with no button component, so it has no
        // click to handle. The tint draws the neutral button at 70 percent opacity.
        var disabled = UiFactory.At("Disabled", cancel, UiFactory.Middle, Vector2.Zero, new Vector2(400, 124));
        UiFactory.Image(disabled, Look.Sprite(SpritePaths.Button(ButtonTone.Neutral)), new Color(1, 1, 1, 0.7f));
        UiFactory.ButtonLabel(disabled).GameObject.AddComponent<LocalizedText>().Key = CancelKey;
        screen.DisabledCancelBtnObj = disabled;

        var animator = root.AddComponent<Animator>();
        animator.Controller = MatchMakeAnimations.Create();
        screen.Animator = animator;
        return screen;
    }

    /// <summary>A player's card: avatar with its flag, nickname and level star.</summary>
    private static MatchMake.PlayerInfo Card(GameObject card)
    {
        // The component goes on the object passed in, and the rest hangs below it. The caller
        // decides the size; the offsets here are laid out for CardSize.
        var info = card.AddComponent<MatchMake.PlayerInfo>();
        UiFactory.Image(UiFactory.Fill("Frame", card), Look.Popup, Color.White);
        // Hung by its top edge: 56 down and 260 tall, it ends 316 below the card's top. The name
        // plate starts at 340, which leaves a gap of 24.
        var avatar = UiFactory.At("Avatar", card, UiFactory.TopCenter, new Vector2(0, -56), new Vector2(260, 260), new Vector2(0.5f, 1));
        // No sprite yet; the picture is set later through AvatarImg, and preserving the aspect
        // keeps one that isn't square from being stretched.
        info.AvatarImg = UiFactory.Image(avatar, null, Color.White);
        info.AvatarImg.PreserveAspect = true;
        // A child of the avatar, centred near its bottom right corner, so it moves with the
        // picture. At 96 by 64 with this offset it sticks out 42 to the right and 22 below.
        var flag = UiFactory.At("Flag", avatar, UiFactory.BottomRight, new Vector2(-6, 10), new Vector2(96, 64), new Vector2(0.5f, 0.5f));
        info.RemoteFlagLoader = RemoteFlagLoaderBuilder.Build(flag);
        var nickname = NamePlate(card);
        info.NicknameView = NicknameViewBuilder.Build(nickname, TypeSizes.Heading, HorizontalAlignment.Center);
        info.LevelText = LevelBadge(card);
        return info;
    }

    /// <summary>The dark plate a nickname is written on, so the light VIP and player colours read on the cream card.</summary>
    private static GameObject NamePlate(GameObject card)
    {
        // Starts 340 below the card's top and ends at 424, leaving 136 of the card's 560 for the
        // level star. The returned object is the inset text area, not the plate, so callers put
        // their text component on it directly.
        var plate = UiFactory.At("NamePlate", card, UiFactory.TopCenter, new Vector2(0, -340), new Vector2(392, 84), new Vector2(0.5f, 1));
        UiFactory.Image(plate, Look.Toast, Color.White);
        var name = UiFactory.Fill("Nickname", plate);
        // OffsetMin moves the lower left corner in and OffsetMax the upper right, hence the
        // opposite signs. The text area becomes 348 by 64 inside the 392 by 84 plate.
        name.Transform.OffsetMin = new Vector2(22, 10);
        name.Transform.OffsetMax = new Vector2(-22, -10);
        return name;
    }

    /// <summary>
    /// Puts the star near the card's bottom edge and returns the label inside it, which Card stores
    /// as LevelText. The insets leave 56 by 54 of the 100 unit star, and the number shrinks to fit
    /// rather than spilling over the points.
    /// </summary>
    private static Label LevelBadge(GameObject card)
    {
        var badge = UiFactory.At("Level", card, UiFactory.BottomCenter, new Vector2(0, 62), new Vector2(100, 100));
        UiFactory.Image(badge, Look.Sprite(SpritePaths.LevelBadge), Color.White).PreserveAspect = true;
        var text = UiFactory.Fill("Text", badge);
        text.Transform.OffsetMin = new Vector2(22, 24);
        text.Transform.OffsetMax = new Vector2(-22, -22);
        return UiFactory.Label(text, TypeSizes.Heading, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
    }

    /// <summary>The opponent's card while the search runs: a grey figure over the card and a question mark for a name.</summary>
    private static void SearchingFigure(GameObject black)
    {
        // Has a frame of its own and repeats the avatar size and offset from Card, so the figure
        // and the name stay put when a match is found. Change those numbers in both places. There
        // is no PlayerInfo here, since nothing on this look depends on a player.
        var unknown = UiFactory.Fill("Unknown", black);
        UiFactory.Image(UiFactory.Fill("Frame", unknown), Look.Popup, Color.White);
        var avatar = UiFactory.At("Avatar", unknown, UiFactory.TopCenter, new Vector2(0, -56), new Vector2(260, 260), new Vector2(0.5f, 1));
        UiFactory.Image(avatar, Look.Sprite(SpritePaths.UnknownPlayer), Color.White).PreserveAspect = true;
        UiFactory.Label(NamePlate(unknown), TypeSizes.Heading, Look.Cream, FontFace.Bold, wrap: false).GameObject.AddComponent<LocalizedText>().Key = QuestionMarkKey;
    }

    /// <summary>The board card: the board's title on a ribbon, its demo picture (a spinner until it arrives) and its entrance coins.</summary>
    private static BoardInfo BoardCard(GameObject root)
    {
        var card = UiFactory.At(BoardCardName, root, UiFactory.Middle, BoardPlace, BoardCardSize);
        card.AddComponent<CanvasGroup>();
        var info = card.AddComponent<BoardInfo>();
        UiFactory.Image(UiFactory.Fill("Frame", card), Look.Popup, Color.White);

        // The dark window is 528 by 349, which leaves a rim of 8 around the 512 by 333 picture.
        var window = UiFactory.At("Window", card, UiFactory.Middle, new Vector2(0, 22), DemoSize + new Vector2(16, 16));
        UiFactory.Image(window, Look.Sprite(SpritePaths.PanelDark), Color.White);
        // Made before the picture, so the picture is drawn over the spinner once it is there. The
        // picture's own canvas group lets its opacity change apart from the card's.
        UiFactory.Spinner(window, 100);
        var picture = UiFactory.At("Picture", window, UiFactory.Middle, Vector2.Zero, DemoSize);
        picture.AddComponent<CanvasGroup>();
        info.BoardImg = UiFactory.Image(picture, null, Color.White);
        info.BoardImg.PreserveAspect = true;

        // Hung by its top edge 30 above the card's top, so 82 of its 112 units lie over the card.
        var ribbon = UiFactory.At("Ribbon", card, UiFactory.TopCenter, new Vector2(0, 30), new Vector2(520, 112), new Vector2(0.5f, 1));
        info.BoardNameText = UiFactory.Ribbon(ribbon, TypeSizes.Heading);

        // Coin, caption and amount sit side by side at their own widths, centred and in reading order; in the
        // teaching match the coin and its caption go and the amount stands alone in the middle.
        var coins = UiFactory.At("Coins", card, UiFactory.BottomCenter, new Vector2(0, 40), new Vector2(420, 64));
        // With ChildControlWidth the row sets its children's widths from what they prefer, which
        // is why Stake, Caption and Amount are created with a width of 0.
        UiFactory.CentredRow(coins, 16, ReadingDirection.IsRightToLeft).ChildControlWidth = true;
        var stake = UiFactory.At("Stake", coins, UiFactory.Middle, Vector2.Zero, new Vector2(0, 64));
        UiFactory.CentredRow(stake, 12, ReadingDirection.IsRightToLeft).ChildControlWidth = true;
        // The preferred width is what the row reads; the size set next also gives the icon its
        // height of 60.
        var icon = UiFactory.Item("Icon", stake, preferredWidth: 60);
        icon.Transform.SizeDelta = new Vector2(60, 60);
        UiFactory.Image(UiFactory.Fill("Coin", icon), Look.Sprite(SpritePaths.Coin), Color.White).PreserveAspect = true;
        var caption = UiFactory.At("Caption", stake, UiFactory.Middle, Vector2.Zero, new Vector2(0, 48));
        UiFactory.Label(caption, TypeSizes.Body, Look.InkSoft, wrap: false).GameObject.AddComponent<LocalizedText>().Key = StakeKey;
        // Despite its name, CoinIconObj is the whole Stake group, so hiding it takes the caption
        // along with the coin. The amount is a sibling of that group and stays visible.
        info.CoinIconObj = stake;
        var amount = UiFactory.At("Amount", coins, UiFactory.Middle, Vector2.Zero, new Vector2(0, 60));
        info.CoinAmountText = UiFactory.Label(amount, TypeSizes.Heading, Look.Ink, FontFace.Bold, wrap: false);

        var animator = card.AddComponent<Animator>();
        animator.Controller = MatchMakeAnimations.BoardCard();
        info.Animator = animator;
        return info;
    }
}

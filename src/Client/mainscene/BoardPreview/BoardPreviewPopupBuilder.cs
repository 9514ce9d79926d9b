/*
 * Assembles the board preview popup in code and returns it hidden, with its labels, spinner,
 * picture and Play button assigned to the BoardPreviewPopup component. Build makes the frame
 * first, then fills the window from top to bottom: ribbon, body, button row. Detail makes a
 * captioned line for the body and hands back the empty value label. Captions and the Play text get
 * their words from localization keys set here, while the title and values stay empty until
 * FillData writes them. FillData runs before Show, so the references must be in place while the
 * popup is still inactive.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.BoardPreview;

/// <summary>
/// Builds the board preview: a popup over the main menu with the board's title on a gold ribbon, its demo picture
/// beside the entrance coins, the prize and the turn time, and a Play button under them. The picture stands where
/// reading starts, so a right-to-left language sees the same popup mirrored. Hidden until shown.
/// </summary>
public static class BoardPreviewPopupBuilder
{
    public const string Name = "BoardPreviewPopup";
    public const int SortingOrder = 20;
    public const string PlayKey = "BUTTON_PLAY";
    public const string EntranceKey = "BOARD_PREVIEW_ENTRANCE";
    public const string PrizeKey = "BOARD_PREVIEW_PRIZE";
    public const string TurnTimeKey = "BOARD_PREVIEW_TURN_TIME";

    private const float Width = 1240;
    /// <summary>
    /// Size of the picture itself. The dark frame around it is 20 larger each way, 596 by 394,
    /// which leaves a border of 10 on every side.
    /// </summary>
    private static readonly Vector2 DemoSize = new(576, 374);

    /// <summary>Builds the popup at the top level of the scene being built: on a canvas of its own it covers the whole window.</summary>
    public static BoardPreviewPopup Build()
    {
        var parts = PopupFrame.Build(Name, null, SortingOrder, Width);
        // The component sits on the root because Show and Close switch its own GameObject on and
        // off, and that has to take the whole popup with it.
        var popup = parts.Root.AddComponent<BoardPreviewPopup>();
        var window = parts.Window;
        var click = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.ButtonClick));

        var close = PopupFrame.CloseButton(window);
        close.OnClick.AddListener(popup.OnCloseBtnClicked);
        close.GameObject.AddComponent<ButtonSound>().AudioClip = click;

        popup.TitleText = UiFactory.Ribbon(UiFactory.Item("Ribbon", window, preferredHeight: 112), Look.TitleSize);

        // As high as the framed picture: 374 + 20 = 394.
        var body = UiFactory.Item("Body", window, preferredHeight: DemoSize.Y + 20);
        var demo = UiFactory.At("Demo", body, ReadingDirection.Start, new Vector2(ReadingDirection.Forward(10), 0), DemoSize + new Vector2(20, 20));
        UiFactory.Image(demo, Look.Sprite(SpritePaths.PanelDark), Color.White);
        // The spinner starts visible and the picture hidden, the same state OnDisable restores on
        // closing. OnBoardPreviewLoaded swaps the two when the picture arrives.
        popup.CircularProgressBarObj = UiFactory.Spinner(demo, 110);
        var picture = UiFactory.At("Picture", demo, UiFactory.Middle, Vector2.Zero, DemoSize);
        popup.BoardPreviewImg = UiFactory.Image(picture, null, Color.White);
        popup.BoardPreviewImg.PreserveAspect = true;
        picture.SetActive(false);

        // The 60 is the frame's extra 20, the two outer insets of 10 and a gap of 20 between
        // picture and details. The height holds three lines of 112 and two spacings of 18, 372 of
        // 374.
        var details = UiFactory.At("Details", body, ReadingDirection.End, new Vector2(ReadingDirection.Forward(-10), 0), new Vector2(Width - 2 * PopupFrame.Padding - DemoSize.X - 60, DemoSize.Y));
        var column = details.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 18;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = true;
        popup.CoinConstraintText = Detail(details, "Entrance", Look.Sprite(SpritePaths.Coin), EntranceKey);
        popup.MaxCoinConstraintText = Detail(details, "Prize", Look.Sprite(SpritePaths.CoinPack(3)), PrizeKey);
        popup.LegalTimeText = Detail(details, "TurnTime", Look.Sprite(SpritePaths.Stopwatch), TurnTimeKey);

        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var play = PopupFrame.Button(row, "PlayBtn", Look.GreenButton);
        // The text component must exist here, as a button without one would throw.
        play.ButtonText!.GameObject.AddComponent<LocalizedText>().Key = PlayKey;
        play.SetButtonIcon(null);
        play.Button!.OnClick.AddListener(popup.OnPlayBtnClicked);
        play.GameObject.AddComponent<ButtonSound>().AudioClip = click;
        // PointAtPlay reads this transform's position for the tutorial's hand once the window has
        // appeared.
        popup.PlayBtnHolderTransform = play.Transform;

        // Hidden last, when everything is wired; Show is what activates the popup.
        parts.Root.SetActive(false);
        return popup;
    }

    /// <summary>One line of the details: an icon, a small caption and the value under it. Authored right to left.</summary>
    private static Label Detail(GameObject column, string name, Sprite? icon, string captionKey)
    {
        // The texts are added before the icon, so the child order is the right-to-left one and
        // LocalizedHorizontalLayoutGroup has to arrange it for the language.
        var line = UiFactory.Item(name, column, preferredHeight: 112);
        var row = line.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 22;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        line.AddComponent<LocalizedHorizontalLayoutGroup>();
        UiFactory.Image(line, Look.Sprite(SpritePaths.Panel), Color.White);

        var texts = UiFactory.Item("Texts", line);
        texts.Transform.SizeDelta = new Vector2(360, 104);
        var caption = UiFactory.At("Caption", texts, UiFactory.TopCenter, new Vector2(0, -4), new Vector2(360, 40));
        UiFactory.Label(caption, TypeSizes.Caption, Look.InkSoft, wrap: false, shrinkToFit: true).GameObject.AddComponent<LocalizedText>().Key = captionKey;
        var value = UiFactory.At("Value", texts, UiFactory.BottomCenter, new Vector2(0, 6), new Vector2(360, 56));
        var label = UiFactory.Label(value, TypeSizes.Heading, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);

        var iconObj = UiFactory.Item("Icon", line);
        iconObj.Transform.SizeDelta = new Vector2(80, 80);
        UiFactory.Image(iconObj, icon, Color.White).PreserveAspect = true;
        return label;
    }
}

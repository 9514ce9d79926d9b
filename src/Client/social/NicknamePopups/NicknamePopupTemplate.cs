/*
 * Assembles the nickname popup's objects and connects them to a NicknamePopup component on the
 * root. The component is added first so that the close and confirm buttons can bind its methods,
 * and its fields are filled as the parts are made. Title, description and price stay blank here
 * because NicknamePopup.Open writes them for the mode it picks, while the other texts are looked
 * up once during the build.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Social.NicknamePopups;

/// <summary>The nickname popup as an object template; the main scene keeps one, hidden until opened.</summary>
public static class NicknamePopupTemplate
{
    public const string Path = INicknamePopup.TemplatePath;
    public const string PlaceholderKey = "NICKNAME_PLACEHOLDER";
    public const string FreeKey = "NICKNAME_FREE";
    public const string ConfirmKey = "BUTTON_CONFIRM";
    /// <summary>
    /// ReferralCodePopupTemplate uses the same order; that prompt is opened just before this popup
    /// closes.
    /// </summary>
    public const int SortingOrder = 34;
    private const float Width = 1000;

    /// <summary>
    /// Only pairs the path with the Build method; no object is made by this call itself.
    /// </summary>
    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("NicknamePopup", parent, SortingOrder, Width);
        var popup = parts.Root.AddComponent<NicknamePopup>();
        var window = parts.Window;

        var close = PopupFrame.CloseButton(window);
        close.OnClick.AddListener(popup.Close);
        // Open hides this button during registration, when Close would do nothing anyway.
        popup.CloseBtnHolderObj = close.GameObject;

        popup.TitleText = PopupFrame.Title(window, oneLine: true);
        popup.DescriptionText = UiFactory.Label(UiFactory.Item("Description", window), Look.BodySize, Look.InkSoft);
        popup.NicknameInputField = PopupFrame.InputField(window, TextLookup.Text(PlaceholderKey));

        // The free text and the price share this one row; Open shows exactly one of them.
        var price = UiFactory.Item("Price", window, preferredHeight: 72);
        var free = UiFactory.Fill("Free", price);
        UiFactory.Label(free, Look.BodySize, Palette.GreenDark.ToEngine(), FontFace.Bold, wrap: false, text: TextLookup.Text(FreeKey));
        popup.FreeTitleTextObj = free;
        // The gem's 68 and the amount's 160 take 228 of the 240 width. The number is
        // right-aligned, so it stays next to the gem whatever its length.
        var paid = UiFactory.At("Paid", price, UiFactory.Middle, Vector2.Zero, new Vector2(240, 72));
        UiFactory.Image(UiFactory.At("Gem", paid, UiFactory.MiddleRight, Vector2.Zero, new Vector2(68, 68)), Look.Sprite(SpritePaths.Gem), Color.White)
            .PreserveAspect = true;
        var amount = UiFactory.At("Amount", paid, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(160, 72));
        popup.NeededGemAmountText = UiFactory.Label(amount, Look.TitleSize, Look.Ink, FontFace.Bold, HorizontalAlignment.Right, wrap: false);
        popup.PaidTitleRootObj = paid;

        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var confirm = PopupFrame.Button(row, "Confirm", Look.GreenButton);
        confirm.SetButtonText(TextLookup.Text(ConfirmKey));
        confirm.SetButtonIcon(null);
        confirm.SetOnClickListener(popup.OnChangeNicknameBtnClicked);

        // Hidden last, once the fields and listeners are in place; Open activates it.
        parts.Root.SetActive(false);
        return parts.Root;
    }
}

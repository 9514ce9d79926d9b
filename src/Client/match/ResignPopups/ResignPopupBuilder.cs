/*
 * Builds the popup that asks before a match is given up and wires its buttons to ResignPopup. The
 * stake label is created empty and handed to the popup, so the figure appears once SetCoinAmount
 * is called. Leave runs OnResignBtnClicked; the continue button, the background and the close
 * button run Close, which changes nothing in the match.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Match.ResignPopups;

/// <summary>The resign popup over the match: the question, the coins at stake, leave or play on.</summary>
public static class ResignPopupBuilder
{
    public const int SortingOrder = 32;
    private const float Width = 980;

    public static ResignPopup Build(GameObject parent)
    {
        var parts = PopupFrame.Build("ResignPopup", parent, SortingOrder, Width);
        var window = parts.Window;
        PopupFrame.Title(window, TextLookup.Text("COMPETITION_RESIGN_TITLE"));
        UiFactory.Label(UiFactory.Item("Info", window), Look.BodySize, Look.Ink, text: TextLookup.Text("COMPETITION_RESIGN_INFO"));
        // With both items centred on their positions, the amount covers x -150 to 50 and the coin
        // 50 to 130, so they touch without overlapping; widening one means moving the other.
        var stake = UiFactory.Item("Stake", window, preferredHeight: 90);
        UiFactory.Image(UiFactory.At("Coin", stake, UiFactory.Middle, new Vector2(90, 0), new Vector2(80, 80)), Look.Sprite(SpritePaths.Coin), Color.White);
        var amount = UiFactory.Label(UiFactory.At("Amount", stake, UiFactory.Middle, new Vector2(-50, 0), new Vector2(200, 80)), TypeSizes.Display,
            Palette.RedDark.ToEngine(), FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true);

        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var resign = PopupFrame.Button(row, "ResignBtn", Look.RedButton);
        resign.SetButtonText(TextLookup.Text("BUTTON_LEAVE"));
        resign.SetButtonIcon(null);
        var stay = PopupFrame.Button(row, "ContinueBtn", Look.GreenButton);
        stay.SetButtonText(TextLookup.Text("BUTTON_CONTINUE"));
        stay.SetButtonIcon(null);

        var popup = UiFactory.Wired<ResignPopup>(parts.Root, popup => popup.CoinAmountText = amount);
        resign.SetOnClickListener(popup.OnResignBtnClicked);
        stay.SetOnClickListener(popup.Close);
        parts.Background.OnClick.AddListener(popup.Close);
        PopupFrame.CloseButton(window).OnClick.AddListener(popup.Close);
        // The root must start inactive: ResignPopup.Open returns at once on an active object and
        // would then never join the back key's handlers.
        parts.Root.SetActive(false);
        return popup;
    }
}

/*
 * Builds the channels popup in code as a template: the shared frame, a title, a description and
 * one row per network. Build attaches the SocialNetworksPopup component first, so that the close
 * button, the background and the rows can call its methods, and Channel makes each row as a
 * button. The finished tree is left inactive until the component's Open shows it.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.SocialNetworksPopups;

/// <summary>The channels popup: a title, a line on what the channels bring, and one button per network.</summary>
public static class SocialNetworksPopupTemplate
{
    public const string Path = "Popups/SocialNetworksPopup";
    public const int SortingOrder = 30;
    private const float Width = 900;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("SocialNetworksPopup", parent, SortingOrder, Width);
        var popup = parts.Root.AddComponent<SocialNetworksPopup>();
        var window = parts.Window;
        PopupFrame.CloseButton(window).OnClick.AddListener(popup.Close);
        // A press on the background closes the popup as the close button does.
        parts.Background.OnClick.AddListener(popup.Close);
        PopupFrame.Title(window, TextLookup.Text("SOCIAL_NETWORKS_TITLE"));
        UiFactory.Label(UiFactory.Item("Description", window, preferredHeight: 100), Look.BodySize, Look.InkSoft,
            text: TextLookup.Text("SOCIAL_NETWORKS_DESCRIPTION"));
        Channel(window, "TelegramBtn", SpritePaths.TelegramIcon, "SOCIAL_TELEGRAM", popup.OnTelegramBtnClicked);
        Channel(window, "InstagramBtn", SpritePaths.InstagramIcon, "SOCIAL_INSTAGRAM", popup.OnInstagramBtnClicked);
        // Open activates the root later, and the component's OnEnable then joins the back key
        // handling.
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// Adds one full-width row that acts as a button; a further network needs another call with its
    /// own icon, caption key and handler.
    /// </summary>
    private static void Channel(GameObject window, string name, string icon, string captionKey, Action open)
    {
        var row = UiFactory.Item(name, window, preferredHeight: 124);
        // The panel image takes the pointer for the row and doubles as the button's target
        // graphic.
        var face = UiFactory.Image(row, Look.Sprite(SpritePaths.Panel), Color.White, raycast: true);
        var button = row.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(open);
        UiFactory.Image(UiFactory.At("Icon", row, ReadingDirection.Start, new Vector2(ReadingDirection.Forward(18), 0), new Vector2(96, 96)),
            Look.Sprite(icon), Color.White).PreserveAspect = true;
        var caption = UiFactory.Fill("Caption", row);
        // The icon spans 18 to 18 + 96 = 114 from the reading start, so an indent of 132 leaves
        // another 18 before the caption.
        ReadingDirection.Indent(caption, 132);
        UiFactory.Label(caption, TypeSizes.Heading, Look.Ink, FontFace.Bold, ReadingDirection.Alignment, wrap: false, shrinkToFit: true,
            text: TextLookup.Text(captionKey));
    }
}

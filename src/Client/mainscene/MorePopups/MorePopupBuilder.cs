/*
 * Builds the menu's hidden panel of choices and returns its MorePopup, which opens and closes it
 * by switching the root on and off. A clear button fills the root behind the panel and catches the
 * taps beside it. Row adds each choice to the panel's column and ties it to one action from
 * MainMenuActions.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.MainMenu;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.MorePopups;

/// <summary>
/// The more panel over the menu's bottom corner, above its button (the last in reading order, so on the right in
/// English and on the left in Persian): rate the game, the game's channels and the settings. A tap beside the
/// panel closes it, and so does each choice.
/// </summary>
public static class MorePopupBuilder
{
    public const string Name = "MorePopup";
    private const float RowHeight = 104;

    public static MorePopup Build(GameObject menu, MainMenuActions actions, float bottomBarHeight)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var root = UiFactory.Fill(Name, menu);
        root.SetActive(false);
        var popup = root.AddComponent<MorePopup>();
        // Made before the panel, so the panel lies over it. The image is clear yet takes raycasts,
        // which is what lets an invisible area receive the tap.
        var outside = UiFactory.Image(UiFactory.Fill("Outside", root), null, Color.Clear, raycast: true).GameObject.AddComponent<Button>();
        outside.Transition = SelectableTransition.None;
        outside.OnClick.AddListener(popup.Close);

        var corner = ReadingDirection.IsRightToLeft ? UiFactory.BottomLeft : UiFactory.BottomRight;
        // Forward turns the sign with the reading direction, so 24 counts inwards from either
        // corner. The height is three rows of 104 plus the column's padding of 20 above and below,
        // 352 in all; a fourth row needs the 3 changed.
        var panel = UiFactory.At("Panel", root, corner, new Vector2(ReadingDirection.Forward(-24), bottomBarHeight - 6), new Vector2(430, 3 * RowHeight + 40));
        // Takes raycasts so that a tap on the panel's padding stops here and doesn't reach the
        // closing button behind.
        UiFactory.Image(panel, Look.Sprite(SpritePaths.Panel), Color.White, raycast: true);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(22, 22, 20, 20);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        Row(panel, popup, "RateUsBtn", SpritePaths.RateIcon, "MENU_RATE_US", actions.RateUs);
        Row(panel, popup, "SocialNetworksBtn", SpritePaths.SocialIcon, "MENU_SOCIAL_NETWORKS", actions.SocialNetworks);
        Row(panel, popup, "SettingsBtn", SpritePaths.SettingsIcon, "MENU_SETTINGS", actions.Settings);
        return popup;
    }

    /// <summary>
    /// Adds one choice to the column. The popup closes before the action runs, so it has already
    /// left the back key manager when the action opens something of its own.
    /// </summary>
    private static void Row(GameObject panel, MorePopup popup, string name, string icon, string captionKey, Action choose)
    {
        var row = UiFactory.Item(name, panel, preferredHeight: RowHeight);
        var hit = UiFactory.Image(row, null, Color.Clear, raycast: true);
        var button = row.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(() =>
        {
            popup.Close();
            choose();
        });
        UiFactory.Image(UiFactory.At("Icon", row, ReadingDirection.Start, new Vector2(ReadingDirection.Forward(6), 0), new Vector2(88, 88)),
            Look.Sprite(icon), Color.White).PreserveAspect = true;
        var caption = UiFactory.Fill("Caption", row);
        // Clears the icon: 6 of offset, 88 of width and a gap of 20.
        ReadingDirection.Indent(caption, 114);
        // The text is looked up once, while building, and doesn't go through a LocalizedText
        // component.
        UiFactory.Label(caption, TypeSizes.Body, Look.Ink, FontFace.Bold, ReadingDirection.Alignment, wrap: false, shrinkToFit: true,
            text: TextLookup.Text(captionKey));
    }
}

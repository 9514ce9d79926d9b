/*
 * Describes how the skin shop's screen is built, filling the given parent or standing alone when
 * there is none, with the close button wired to the VirtualItems controller on the root.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Store.SkinShop;

/// <summary>The skin shop's screen: a window over the screen it was opened from, with its close button.</summary>
public static class VirtualItemsTemplate
{
    public const string Path = IVirtualItems.TemplatePath;

    public static Template Create() => new(Path, static parent =>
    {
        var root = parent is null ? new GameObject("VirtualItems") : UiFactory.Fill("VirtualItems", parent);
        root.AddComponent<CanvasGroup>();
        // The dim layer catches raycasts so that clicks beside the window do not reach the screen
        // underneath.
        UiFactory.Image(root, null, Look.Dim, raycast: true);
        var window = UiFactory.Fill("Window", root, 120);
        UiFactory.Image(window, Look.Popup, Color.White, raycast: true);
        var shop = root.AddComponent<VirtualItems>();
        PopupFrame.CloseButton(window).OnClick.AddListener(shop.OnCloseBtnClicked);
        return root;
    });
}

/*
 * Assembles the blocked-player popup and wires it to its BlockedPopupManager. Each copy gets the
 * shared popup frame, a close button, the description, reason and remaining-time labels, and a row
 * with the support and retry buttons. Build only hands over the parts and click handlers; the
 * description, reason and time stay unfilled until SetData is called on the manager.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Foundation.BlockedPopup;

/// <summary>The blocked-player popup as an object template, which the loading scene opens from resources.</summary>
public static class BlockedPopupTemplate
{
    public const string Path = "BlockedPopup/BlockedPopup";
    public const string SupportTextKey = "BLOCKED_POPUP_SUPPORT";
    public const string RetryTextKey = "BLOCKED_POPUP_RETRY";
    public const int SortingOrder = 45;
    private const float Width = 1100;

    /// <summary>The template; <paramref name="rightToLeft"/> tells, each time a copy is made, how the language of the moment reads.</summary>
    public static Template Create(Func<bool> rightToLeft)
    {
        ArgumentNullException.ThrowIfNull(rightToLeft);
        return new(Path, parent => Build(parent, rightToLeft()));
    }

    private static GameObject Build(GameObject? parent, bool rightToLeft)
    {
        var parts = PopupFrame.Build("BlockedPopup", parent, SortingOrder, Width);
        // Added before the controls, since their listeners are bound to this instance as they are
        // made.
        var popup = parts.Root.AddComponent<BlockedPopupManager>();
        var window = parts.Window;

        var close = PopupFrame.CloseButton(window);
        close.OnClick.AddListener(popup.OnCloseButtonClicked);
        popup.CloseBtnRootObj = close.GameObject;

        popup.DescriptionText = UiFactory.Label(UiFactory.Item("Description", window), Look.BodySize, Look.Ink, FontFace.Bold);
        popup.ReasonText = UiFactory.Label(UiFactory.Item("Reason", window), Look.BodySize, Look.InkSoft);
        var remain = UiFactory.Item("RemainTime", window);
        // The label sits on the holder itself, so hiding the holder hides the time with it.
        popup.RemainTimeHolder = remain;
        popup.RemainTimeText = UiFactory.Label(remain, Look.BodySize, Look.Ink);

        var row = PopupFrame.ButtonRow(window, rightToLeft);
        var support = PopupFrame.Button(row, "Support", Look.YellowButton);
        // Button texts are looked up while the copy is built, so they are in the language of that
        // moment.
        support.SetButtonText(TextLookup.Text(SupportTextKey));
        support.SetTextColor(Look.Ink);
        support.SetButtonIcon(null);
        support.SetOnClickListener(popup.OnSupportBtnClicked);
        popup.SupportBtnHolderObj = support.GameObject;

        var retry = PopupFrame.Button(row, "Retry", Look.GreenButton);
        retry.SetButtonText(TextLookup.Text(RetryTextKey));
        retry.SetButtonIcon(null);
        retry.SetOnClickListener(popup.OnRetryBtnClicked);
        // Hidden until the manager's Expire shows it and hides support; a permanent block never
        // gets there by itself.
        retry.GameObject.SetActive(false);
        popup.RetryBtnHolderObj = retry.GameObject;
        return parts.Root;
    }
}

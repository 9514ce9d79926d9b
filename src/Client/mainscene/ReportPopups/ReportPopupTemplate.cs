/*
 * Builds the report popup's object tree in code and hands it out as a template whose Build step
 * runs when an instance is made. Build lays out the shared popup frame, attaches the ReportPopup
 * component, then fills that component's properties with the controls it creates and binds the
 * close and send buttons to its methods. Category makes the check boxes, which start hidden and
 * share one toggle group. Texts and reading direction are read during Build, so an instance keeps
 * the language and side it was built with.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.ReportPopups;

/// <summary>The report popup: the reported player's name, the category check boxes, a message and the send button.</summary>
public static class ReportPopupTemplate
{
    public const string Path = "Popups/ReportPopup";
    public const int SortingOrder = 35;
    private const float Width = 1100;
    /// <summary>
    /// The width left between the frame's paddings; the category grid divides it into two columns.
    /// </summary>
    private const float Inner = Width - 2 * PopupFrame.Padding;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("ReportPopup", parent, SortingOrder, Width);
        // Added before the controls, because the listeners below bind to this instance and its
        // properties receive the controls.
        var popup = parts.Root.AddComponent<ReportPopup>();
        var window = parts.Window;
        PopupFrame.CloseButton(window).OnClick.AddListener(popup.Close);
        PopupFrame.Title(window, TextLookup.Text("MESSAGEBOX_REPORT_TITLE"));
        // A long nickname shrinks to stay on one line instead of wrapping past the row's height of
        // 56.
        popup.NicknameText = UiFactory.Label(UiFactory.Item("Nickname", window, preferredHeight: 56), TypeSizes.Heading, Look.InkSoft, FontFace.Bold,
            wrap: false, shrinkToFit: true);

        var categories = UiFactory.Item("Categories", window, preferredHeight: 150);
        var grid = categories.AddComponent<GridLayoutGroup>();
        // Two columns fill the inner width exactly: 2 * (Inner / 2 - 10) plus the 20 spacing
        // equals Inner. Two rows take 2 * 64 + 16 = 144 of the 150 reserved above, so a third row
        // would need a taller item.
        grid.CellSize = new Vector2(Inner / 2 - 10, 64);
        grid.Spacing = new Vector2(20, 16);
        // The first category sits on the side where reading starts, so the order mirrors in
        // right-to-left languages.
        grid.StartCorner = ReadingDirection.IsRightToLeft ? GridLayoutGroup.Corner.UpperRight : GridLayoutGroup.Corner.UpperLeft;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var group = categories.AddComponent<ToggleGroup>();
        popup.CategoryToggleGroup = group;
        popup.UnsuitableNameToggle = Category(categories, group, "UnsuitableName", "REPORT_CATEGORY_UNSUITABLE_NAME");
        popup.UnsuitableMessageToggle = Category(categories, group, "UnsuitableMessage", "REPORT_CATEGORY_UNSUITABLE_MESSAGE");
        popup.DelayedMoveToggle = Category(categories, group, "DelayedMove", "REPORT_CATEGORY_DELAYED_MOVE");
        popup.ViolationToggle = Category(categories, group, "Violation", "REPORT_CATEGORY_VIOLATION");

        popup.MessageInputField = UiFactory.InputField(UiFactory.Item("Message", window, preferredHeight: 90), TypeSizes.Body,
            TextLookup.Text("REPORT_MESSAGE_PLACEHOLDER"), ReadingDirection.Alignment);
        popup.MessageInputField.CharacterLimit = 200;

        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var submit = PopupFrame.Button(row, "SubmitBtn", Look.RedButton);
        submit.SetButtonText(TextLookup.Text("BUTTON_UNOFFICIAL_SEND"));
        submit.SetButtonIcon(null);
        submit.SetOnClickListener(popup.OnSubmitBtnClicked);
        return parts.Root;
    }

    /// <summary>A check box where reading starts, its label after it; hidden until the popup's mode shows it.</summary>
    private static Toggle Category(GameObject parent, ToggleGroup group, string name, string key)
    {
        // Gets no size of its own, since the parent's grid sets the cell.
        var obj = new GameObject(name, parent);
        var box = UiFactory.At("Box", obj, ReadingDirection.Start, Vector2.Zero, new Vector2(60, 60));
        var toggle = obj.AddComponent<Toggle>();
        toggle.TargetGraphic = UiFactory.Image(box, Look.Sprite(SpritePaths.Checkbox), Color.White, raycast: true);
        toggle.Graphic = UiFactory.Image(UiFactory.Fill("Checkmark", box, 6), Look.Sprite(SpritePaths.Checkmark), Color.White);
        var text = UiFactory.Fill("Label", obj);
        // The indent of 76 clears the 60-wide box and leaves a gap of 16.
        ReadingDirection.Indent(text, 76);
        UiFactory.Label(text, TypeSizes.Body, Look.Ink, FontFace.Regular, ReadingDirection.Alignment, wrap: false,
            shrinkToFit: true, text: TextLookup.Text(key));
        toggle.Group = group;
        obj.SetActive(false);
        return toggle;
    }
}

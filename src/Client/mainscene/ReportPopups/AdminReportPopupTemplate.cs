/*
 * Assembles the moderation popup in code and wires its controls to an AdminReportPopup on the
 * root. Create wraps Build in a template, and Build adds the rows from the name down to the
 * confirm button, using Switch and Duration for the repeated ones. Rows and captions follow
 * ReadingDirection, so the same code serves both directions of reading. The root is returned
 * inactive and shows once AdminReportPopup.Open activates it.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.ReportPopups;

/// <summary>
/// The moderation popup: the player's name, the remove-messages and ban switches, the ban's days, hours and
/// minutes, the reason and the send button, laid out in the reading direction of the language.
/// </summary>
public static class AdminReportPopupTemplate
{
    public const string Path = "Popups/AdminReportPopup";
    public const int SortingOrder = 35;
    private const float Width = 1100;
    /// <summary>
    /// The width left between the paddings: each of the three duration columns starts from a third
    /// of it.
    /// </summary>
    private const float Inner = Width - 2 * PopupFrame.Padding;
    private const float RowHeight = 72;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("AdminReportPopup", parent, SortingOrder, Width);
        var popup = parts.Root.AddComponent<AdminReportPopup>();
        var window = parts.Window;
        PopupFrame.CloseButton(window).OnClick.AddListener(popup.Close);
        PopupFrame.Title(window, TextLookup.Text("ADMIN_REPORT_TITLE"));
        popup.NicknameText = UiFactory.Label(UiFactory.Item("Nickname", window, preferredHeight: 56), TypeSizes.Heading, Look.InkSoft, FontFace.Bold,
            wrap: false, shrinkToFit: true);

        popup.RemoveMessageSwitchButton = Switch(window, "RemoveMessages", "ADMIN_REPORT_REMOVE_MESSAGES");
        popup.TemporaryBanSwitchButton = Switch(window, "TemporaryBan", "ADMIN_REPORT_TEMPORARY_BAN");
        // Added after Switch has already turned the control off, so that first change does not
        // reach the handler. AdminReportPopup.OnEnable calls the handler itself when the popup
        // opens.
        popup.TemporaryBanSwitchButton.OnClick.AddListener(popup.OnTemporaryBanSwitchBtnClicked);

        var period = UiFactory.Item("BanDuration", window, preferredHeight: 150);
        // One canvas group spans the whole row, so the popup dims and locks the three fields
        // through a single object.
        popup.BanDurationCanvas = period.AddComponent<CanvasGroup>();
        var columns = period.AddComponent<HorizontalLayoutGroup>();
        columns.Spacing = 30;
        columns.ChildControlWidth = true;
        columns.ChildControlHeight = true;
        columns.ChildForceExpandWidth = true;
        columns.ChildForceExpandHeight = true;
        // The columns are created as day, hour, minute; mirroring them keeps the days first for a
        // reader who starts at the right.
        columns.ReverseArrangement = ReadingDirection.IsRightToLeft;
        popup.DayInputField = Duration(period, "Day", "ADMIN_REPORT_DAY");
        popup.HourInputField = Duration(period, "Hour", "ADMIN_REPORT_HOUR");
        popup.MinuteInputField = Duration(period, "Minute", "ADMIN_REPORT_MINUTE");

        popup.MessageInputField = UiFactory.InputField(UiFactory.Item("Message", window, preferredHeight: 90), TypeSizes.Body,
            TextLookup.Text("ADMIN_REPORT_REASON_PLACEHOLDER"), ReadingDirection.Alignment);
        popup.MessageInputField.CharacterLimit = 200;

        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var submit = PopupFrame.Button(row, "SubmitBtn", Look.RedButton);
        submit.SetButtonText(TextLookup.Text("BUTTON_CONFIRM"));
        submit.SetButtonIcon(null);
        submit.SetOnClickListener(popup.OnSubmitBtnClicked);
        // Deactivated once everything is wired, so the OnEnable that Open triggers finds the
        // switch, the durations and the reason field in place.
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>A caption at the reading start and a sliding switch at the reading end; it starts off.</summary>
    private static SwitchButton Switch(GameObject window, string name, string captionKey)
    {
        var row = UiFactory.Item(name, window, preferredHeight: RowHeight);
        var end = ReadingDirection.End;
        // The reading end serves as both anchor and pivot, so the track lies flush with that side
        // of the row in either direction.
        var track = UiFactory.At("Switch", row, end, Vector2.Zero, new Vector2(120, 60), end);
        var switchButton = PopupFrame.Switch(track, knobSize: 54, knobOffset: 28, ReadingDirection.IsRightToLeft);
        switchButton.SwitchOff();

        var caption = UiFactory.Fill("Caption", row);
        // The switch is 120 wide, so giving up 150 on its side leaves a gap of 30: on the left
        // when reading runs right to left, otherwise on the right.
        if (ReadingDirection.IsRightToLeft) caption.Transform.OffsetMin = new Vector2(150, 0);
        else caption.Transform.OffsetMax = new Vector2(-150, 0);
        UiFactory.Label(caption, TypeSizes.Body, Look.Ink, FontFace.Regular, ReadingDirection.Alignment,
            wrap: false, shrinkToFit: true, text: TextLookup.Text(captionKey));
        return switchButton;
    }

    /// <summary>A short number field under its caption: a whole number from 0 to 255.</summary>
    private static InputField Duration(GameObject row, string name, string captionKey)
    {
        var column = new GameObject(name, row);
        column.Transform.SizeDelta = new Vector2(Inner / 3, 150);
        // The rectangles are fractions of the column: the caption has the upper 35 % and the field
        // the lower 62 %. The 3 % between them is 4.5 units of a height of 150.
        UiFactory.Label(UiFactory.Box("Caption", column, new Rect(0, 0.65f, 1, 0.35f)), TypeSizes.Caption, Look.InkSoft, FontFace.Bold,
            wrap: false, shrinkToFit: true, text: TextLookup.Text(captionKey));
        var field = UiFactory.Box("Field", column, new Rect(0.1f, 0, 0.8f, 0.62f));
        // The placeholder "0" tells the truth about an empty field, which AdminReportPopup reads
        // as 0.
        var input = UiFactory.InputField(field, TypeSizes.Heading, "0", HorizontalAlignment.Center);
        input.ContentType = InputContentType.IntegerNumber;
        // Three characters still let 999 be typed; the upper bound of 255 is enforced by
        // AdminReportPopup.TryReadPeriod on submit.
        input.CharacterLimit = 3;
        return input;
    }
}

/*
 * Lets an admin choose sanctions for one player and sends them to the server as a single message.
 * Open stores the player's id and activates the object, and OnEnable then joins the back key and
 * brings the inputs in line with the ban switch. OnSubmitBtnClicked checks the period if the ban
 * is on, then whether sending is possible, and only then sends, shows an alert and closes. Closing
 * destroys the object, so one popup serves one submitted report.
 */
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using AdminReportData = Runtime.Network.Messages.Request.Chat.AdminReportData;

namespace Backgammon.Client.MainScene.ReportPopups;

/// <summary>
/// An admin's moderation of a player of the global chat: remove the player's messages and/or ban the player
/// from the chat for days, hours and minutes, with a reason. The server hears it only from an admin.
/// </summary>
public sealed class AdminReportPopup : Component, IAndroidBackKeyEventHandler
{
    public const string NoPeriodKey = "MESSAGEBOX_DEFINE_DEPRIVE_PERIOD";
    public const string BadPeriodKey = "MESSAGEBOX_INVALID_DEPRIVE_PERIOD";
    private const float DimmedAlpha = 0.5f;

    private long _reportedHId;

    public Label? NicknameText { get; set; }

    public SwitchButton? TemporaryBanSwitchButton { get; set; }

    public SwitchButton? RemoveMessageSwitchButton { get; set; }

    public InputField? MessageInputField { get; set; }

    public InputField? DayInputField { get; set; }

    public InputField? HourInputField { get; set; }

    public InputField? MinuteInputField { get; set; }

    /// <summary>The three duration inputs, usable only while the ban is on.</summary>
    public CanvasGroup? BanDurationCanvas { get; set; }

    public long ReportedHId => _reportedHId;

    /// <summary>
    /// The nickname is only for display; the report identifies the player by the stored id.
    /// </summary>
    public void Open(long hId, string? nickname)
    {
        _reportedHId = hId;
        if (NicknameText is not null)
            NicknameText.Text = PlayerNames.Display(hId, nickname);
        GameObject.SetActive(true);
    }

    /// <summary>The ban switch has already flipped itself: the durations and the reason follow it.</summary>
    public void OnTemporaryBanSwitchBtnClicked()
    {
        var on = TemporaryBanSwitchButton?.On ?? false;
        if (BanDurationCanvas is not null)
        {
            BanDurationCanvas.Alpha = on ? 1f : DimmedAlpha;
            BanDurationCanvas.Interactable = on;
        }
        if (MessageInputField is not null) MessageInputField.Interactable = on;
    }

    /// <summary>
    /// Each early return leaves the popup open with its inputs as they were, so the admin can
    /// correct them or try again.
    /// </summary>
    public void OnSubmitBtnClicked()
    {
        // These stay 0 while the ban is off, so text left in the dimmed fields is neither checked
        // nor sent.
        byte day = 0, hour = 0, minute = 0;
        var ban = TemporaryBanSwitchButton?.On ?? false;
        if (ban)
        {
            // Units are not carried over: 90 in the minute field is accepted and sent as 90
            // minutes, not as 1 hour and 30.
            if (!TryReadPeriod(DayInputField, out day) || !TryReadPeriod(HourInputField, out hour) || !TryReadPeriod(MinuteInputField, out minute))
            {
                ShowError(BadPeriodKey);
                return;
            }
            // Three empty fields also end here, since each of them reads as 0.
            if (day == 0 && hour == 0 && minute == 0)
            {
                ShowError(NoPeriodKey);
                return;
            }
        }
        if (!OneWayNotice.CanSend()) return;
        MainSceneServices.Server.AdminReportSubmittedNotify(new AdminReportData
        {
            HId = _reportedHId,
            RemoveMessages = RemoveMessageSwitchButton?.On ?? false,
            TemporaryBan = ban,
            Minute = minute,
            Hour = hour,
            Day = day,
            Message = MessageInputField?.Text.Trim() ?? "",
        });
        AlertManager.Required?.ShowAlert(new AlertData { InfoText = TextLookup.Text(ReportPopup.SubmittedKey), TextColor = ReportPopup.SubmittedColor });
        Close();
    }

    public void Close()
    {
        AndroidBackKeyManager.Leave(this);
        GameObject.Destroy(GameObject);
    }

    public void OnAndroidBackButtonClicked() => Close();

    protected override void OnEnable()
    {
        AndroidBackKeyManager.Join(this);
        // Runs the click handler without a click, so the first view already fits the switch: while
        // it is off, the durations are dimmed and locked.
        OnTemporaryBanSwitchBtnClicked();
    }

    /// <summary>
    /// Also covers a popup that is deactivated without passing through Close.
    /// </summary>
    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);

    /// <summary>A duration is a whole number from 0 to 255; an empty field counts as 0.</summary>
    private static bool TryReadPeriod(InputField? field, out byte value)
    {
        var text = field?.Text.Trim() ?? "";
        if (text.Length == 0)
        {
            value = 0;
            return true;
        }
        // NumberStyles.None allows digits alone, so "-1", "+5" and "1.5" fail. "256" fails because
        // it overflows a byte, while "007" gives 7.
        return byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    private static void ShowError(string key) => MessageBoxManager.Required?.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_ERROR_TITLE"),
        InfoText = TextLookup.Text(key),
        PriorityMessage = true,
        Ignorable = new Ignorable(),
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_OK"), Color = ButtonColor.Green },
    });
}

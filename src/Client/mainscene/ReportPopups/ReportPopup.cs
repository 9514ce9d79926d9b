/*
 * Collects a category and an optional message about one player and sends them to the server as a
 * report. Open has to come first: it stores the player's id, shows the categories that fit the
 * mode and preselects one. The submit button only asks for confirmation, and SendReport does the
 * work when the player agrees. The category is found by comparing the selected toggle with the
 * wired ones, so Categories and CategoryOf have to stay in step.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.MainScene.ReportPopups;

/// <summary>
/// Reports a player under one category, with an optional message. The caller makes it under its own parent
/// and opens it; the popup asks for confirmation, sends the report and closes itself.
/// </summary>
public sealed class ReportPopup : Component, IAndroidBackKeyEventHandler
{
    /// <summary>Where the report is opened from, which decides the categories offered.</summary>
    public enum Mode
    {
        Game = 0,
        Chat = 1,
        Leaderboard = 2,
        Profile = 3,
    }

    public const string SubmittedKey = "REPORT_SUBMITTED";
    public const string NoCategoryKey = "REPORT_CATEGORY_NEEDED";
    public static readonly Color SubmittedColor = new(0, 1, 1, 1);

    private long _reportedHId;

    public Label? NicknameText { get; set; }

    public InputField? MessageInputField { get; set; }

    public ToggleGroup? CategoryToggleGroup { get; set; }

    public Toggle? DelayedMoveToggle { get; set; }

    public Toggle? UnsuitableNameToggle { get; set; }

    public Toggle? UnsuitableMessageToggle { get; set; }

    public Toggle? ViolationToggle { get; set; }

    public long ReportedHId => _reportedHId;

    public void Open(long hId, string? nickname, Mode mode)
    {
        _reportedHId = hId;
        if (NicknameText is not null)
            NicknameText.Text = PlayerNames.Display(hId, nickname);
        var (shown, chosen) = Categories(mode);
        // Every wired toggle is set one way or the other, so none keeps its visibility from the
        // template or an earlier Open; one that is not wired is skipped.
        foreach (var toggle in (Toggle?[])[DelayedMoveToggle, UnsuitableNameToggle, UnsuitableMessageToggle, ViolationToggle])
            toggle?.GameObject.SetActive(Array.IndexOf(shown, toggle) >= 0);
        // Preselecting means a report can be sent without touching the toggles. An undefined mode
        // has nothing to preselect.
        if (chosen is not null) chosen.IsOn = true;
        GameObject.SetActive(true);
        // The back key is joined here and not in OnEnable, so activating the object without Open
        // leaves it deaf to that key.
        AndroidBackKeyManager.Join(this);
    }

    /// <summary>
    /// The first button carries no action, so declining leaves this popup and its inputs as they
    /// were; only the second leads to SendReport.
    /// </summary>
    public void OnSubmitBtnClicked() => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_REPORT_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_REPORT_WARNING"),
        Ignorable = new Ignorable(),
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_NOT_NOW"), Color = ButtonColor.Green },
        ButtonTwoData = new ButtonData { Text = TextLookup.Text("BUTTON_UNOFFICIAL_SEND"), Color = ButtonColor.Red, OnClickAction = SendReport },
    });

    /// <summary>
    /// Sends the report under the chosen category. With none chosen, or no connection to carry it, nothing is
    /// sent, the player is told why and the popup stays.
    /// </summary>
    public void SendReport()
    {
        // The call comes from the confirmation box, and this popup may have been closed while that
        // box was open; then there is nothing left to send.
        if (IsDestroyed) return;
        if (CategoryToggleGroup?.GetFirstActiveToggle() is not { } selected)
        {
            AlertManager.Required?.ShowAlert(new AlertData { InfoText = TextLookup.Text(NoCategoryKey), TextColor = OneWayNotice.NotSentColor });
            return;
        }
        if (!OneWayNotice.CanSend()) return;
        MainSceneServices.Server.ReportSubmittedNotify(new ReportData
        {
            HId = _reportedHId,
            Category = CategoryOf(selected),
            Message = MessageInputField?.Text.Trim() ?? "",
        });
        // The alert follows the hand-over of the message at once; no answer from the server is
        // awaited.
        AlertManager.Required?.ShowAlert(new AlertData { InfoText = TextLookup.Text(SubmittedKey), TextColor = SubmittedColor });
        Close();
    }

    public void Close()
    {
        AndroidBackKeyManager.Leave(this);
        GameObject.Destroy(GameObject);
    }

    public void OnAndroidBackButtonClicked() => Close();

    /// <summary>
    /// Takes the popup off the back key when it goes inactive by another way than Close, for
    /// example with its parent.
    /// </summary>
    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);

    /// <summary>
    /// The arms are tried from the top, so the CafeBazaar case has to stand before the plain Game
    /// one. On that market a game offers just the violation toggle; on others it offers name and
    /// delayed move, with name chosen.
    /// </summary>
    private (Toggle?[] Shown, Toggle? Chosen) Categories(Mode mode) => mode switch
    {
        Mode.Game when ManagementInfo.CurrentMarket() == Market.CafeBazaar => ([ViolationToggle], ViolationToggle),
        Mode.Game => ([UnsuitableNameToggle, DelayedMoveToggle], UnsuitableNameToggle),
        Mode.Chat => ([UnsuitableNameToggle, UnsuitableMessageToggle], UnsuitableNameToggle),
        Mode.Leaderboard or Mode.Profile => ([UnsuitableNameToggle], UnsuitableNameToggle),
        _ => ([], null),
    };

    /// <summary>
    /// Toggles are matched by identity, not by label. Whatever matches none of the three counts as
    /// an unsuitable name, so a new toggle needs its own line here or its reports go out under that
    /// category.
    /// </summary>
    private ReportCategory CategoryOf(Toggle selected)
    {
        if (ReferenceEquals(selected, DelayedMoveToggle)) return ReportCategory.DelayedMove;
        if (ReferenceEquals(selected, ViolationToggle)) return ReportCategory.Violation;
        if (ReferenceEquals(selected, UnsuitableMessageToggle)) return ReportCategory.UnsuitableMessage;
        return ReportCategory.UnsuitableName;
    }
}

/*
 * Drives the admin report popup by clicks and field values, then checks the request that leaves it
 * or the message that stops it. The constructor routes server requests into the UI world's sent
 * list and installs a fake open connection. Open then builds the popup for player 100700, and the
 * click helpers reach its buttons by path. A successful submit removes the popup, while a refused
 * one sends nothing and leaves it standing.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.ReportPopups;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Runtime.Network.Messages.Request.Chat;

namespace Backgammon.Client.Tests.MainScene;

[Collection(EngineCollection.Name)]
public sealed class AdminReportPopupTests : IDisposable
{
    /// <summary>
    /// Clicks and text lookups build on this path, so renaming an object in the template along it
    /// breaks them.
    /// </summary>
    private const string Window = "Screen/AdminReportPopup/Window";
    private readonly MatchUiWorld _ui = new();
    private readonly FakeConnection _connection = new() { State = HubConnectionState.Connected };

    public AdminReportPopupTests()
    {
        // Both services are static and outlive a test, so they are set again for each one, before
        // a popup is opened.
        MainSceneServices.Server = HubRequests.Through(_ui.Sent.Add);
        AppServices.Connection = _connection;
    }

    public void Dispose() => _ui.Dispose();

    private AdminReportPopup Open(string nickname = "Kian")
    {
        var popup = RegisteredTemplates.Instantiate<AdminReportPopup>(
            RegisteredTemplates.Load(AdminReportPopupTemplate.Path), AdminReportPopupTemplate.Path, _ui.Canvas)!;
        popup.Open(100_700, nickname);
        // A frame runs before the caller clicks or reads anything.
        _ui.Frame();
        return popup;
    }

    private void Submit() => _ui.Screen.Click(Window + "/Buttons/SubmitBtn");

    private void SwitchBan() => _ui.Screen.Click(Window + "/TemporaryBan/Switch");

    /// <summary>
    /// With an empty nickname the label shows the guest key followed by the player id as its
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("Kian", "Kian")]
    [InlineData("", "GUEST_NICKNAME|100700")]
    public void The_player_is_named_by_nickname_or_by_the_guest_name(string nickname, string shown)
    {
        Open(nickname);

        Assert.Equal(shown, _ui.Text(Window + "/Nickname"));
    }

    [Fact]
    public void The_ban_switch_unlocks_the_period_and_the_reason()
    {
        var popup = Open();
        // With the ban off the period is dimmed to half and locked, and the reason field is locked
        // with it.
        Assert.Equal((0.5f, false, false), (popup.BanDurationCanvas!.Alpha, popup.BanDurationCanvas.Interactable, popup.MessageInputField!.Interactable));

        SwitchBan();

        Assert.Equal((1f, true, true), (popup.BanDurationCanvas.Alpha, popup.BanDurationCanvas.Interactable, popup.MessageInputField.Interactable));
        Assert.True(popup.TemporaryBanSwitchButton!.On);
    }

    /// <summary>
    /// Fields that are empty or zero, spaces around the digit included, count as no period. A value
    /// that cannot be sent gets the other message: 300 is above 255, the largest number the byte
    /// for hours can hold, -1 is below zero and 2.5 is not whole.
    /// </summary>
    [Theory]
    [InlineData("", "", "", AdminReportPopup.NoPeriodKey)]
    [InlineData("0", " 0 ", "", AdminReportPopup.NoPeriodKey)]
    [InlineData("", "300", "", AdminReportPopup.BadPeriodKey)]
    [InlineData("-1", "", "", AdminReportPopup.BadPeriodKey)]
    [InlineData("", "", "2.5", AdminReportPopup.BadPeriodKey)]
    public void A_ban_without_a_sound_period_is_refused_with_a_message_and_the_popup_stays(string day, string hour, string minute, string message)
    {
        var popup = Open();
        SwitchBan();
        (popup.DayInputField!.Text, popup.HourInputField!.Text, popup.MinuteInputField!.Text) = (day, hour, minute);

        Submit();

        Assert.Empty(_ui.Sent);
        Assert.Equal(message, _ui.Text("MessageBox/Window/Info"));
        Assert.NotNull(_ui.Screen.Find("Screen/AdminReportPopup"));
    }

    [Fact]
    public void A_ban_of_five_hours_is_sent_with_the_empty_fields_as_zero_and_the_trimmed_reason()
    {
        var popup = Open();
        SwitchBan();
        popup.HourInputField!.Text = "5";
        popup.MessageInputField!.Text = "  insults  ";

        Submit();

        // Day and minute were left empty and arrive as 0, and the spaces around the reason are
        // gone.
        var sent = _ui.SentArgument<AdminReportData>("AdminReportSubmittedNotify");
        Assert.Equal((100_700L, false, true, (byte)0, (byte)5, (byte)0, "insults"),
            (sent.HId, sent.RemoveMessages, sent.TemporaryBan, sent.Day, sent.Hour, sent.Minute, sent.Message));
        Assert.Null(_ui.Screen.Find("Screen/AdminReportPopup"));
    }

    [Fact]
    public void With_the_ban_off_the_durations_go_as_zero_whatever_the_fields_hold()
    {
        var popup = Open();
        // The 999 set next would not fit a byte, so the request going out shows that the duration
        // fields are not checked while the ban is off.
        _ui.Screen.Click(Window + "/RemoveMessages/Switch");
        (popup.DayInputField!.Text, popup.HourInputField!.Text) = ("3", "999");

        Submit();

        var sent = _ui.SentArgument<AdminReportData>("AdminReportSubmittedNotify");
        Assert.Equal((true, false, (byte)0, (byte)0, (byte)0), (sent.RemoveMessages, sent.TemporaryBan, sent.Day, sent.Hour, sent.Minute));
    }

    [Fact]
    public void Without_a_connection_nothing_is_taken_as_sent_and_the_popup_stays()
    {
        // AppServices holds this same object, so changing its state here is enough for the popup
        // to see a closed connection.
        _connection.State = HubConnectionState.Closed;
        Open();
        _ui.Screen.Click(Window + "/RemoveMessages/Switch");

        Submit();

        Assert.Empty(_ui.Sent);
        Assert.NotNull(_ui.Screen.Find("Screen/AdminReportPopup"));
    }

    [Fact]
    public void The_back_key_closes_the_popup()
    {
        Open();

        _ui.Screen.PressBack();

        Assert.Null(_ui.Screen.Find("Screen/AdminReportPopup"));
    }
}

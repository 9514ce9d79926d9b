/*
 * Drives the player report popup from opening to sending and checks what reaches the server, which
 * alert shows and whether the popup survives. The constructor routes hub requests into the UI
 * world's Sent list and installs a fake connection, both through static services, so it must run
 * before a popup opens. Open builds the popup from its registered template, and the tests then
 * click by scene path. A normal report takes two clicks: submit raises a warning box, and only its
 * second button sends.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.ReportPopups;
using Backgammon.Client.Match;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because the services
/// set in the constructor are static and shared with other test classes.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ReportPopupTests : IDisposable
{
    private const string Window = "Screen/ReportPopup/Window";
    private readonly MatchUiWorld _ui = new();
    /// <summary>
    /// Connected from the start, so a test that needs a failed send has to change the state itself.
    /// </summary>
    private readonly FakeConnection _connection = new() { State = HubConnectionState.Connected };

    public ReportPopupTests()
    {
        MainSceneServices.Server = HubRequests.Through(_ui.Sent.Add);
        AppServices.Connection = _connection;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Runs one frame after opening, so callers look at the screen as it stands after an update.
    /// The template is expected to be registered; otherwise the popup is null and the call to Open
    /// throws.
    /// </summary>
    private ReportPopup Open(long hId, string nickname, ReportPopup.Mode mode)
    {
        var popup = RegisteredTemplates.Instantiate<ReportPopup>(RegisteredTemplates.Load(ReportPopupTemplate.Path), ReportPopupTemplate.Path, _ui.Canvas)!;
        popup.Open(hId, nickname, mode);
        _ui.Frame();
        return popup;
    }

    /// <summary>
    /// Keeps the order of the literal array, not of the scene, so the arrays in Modes must list
    /// their names in this same order for Assert.Equal to pass.
    /// </summary>
    private IEnumerable<string> Offered() =>
        ((string[])["UnsuitableName", "UnsuitableMessage", "DelayedMove", "Violation"]).Where(name => _ui.Screen.Get(Window + "/Categories/" + name).ActiveSelf);

    /// <summary>
    /// Columns are the mode, the categories left visible and the one preselected. The cast value 9
    /// matches none of the four modes above it, and stands for a popup with nothing to choose.
    /// </summary>
    public static TheoryData<ReportPopup.Mode, string[], string> Modes => new()
    {
        { ReportPopup.Mode.Game, ["Violation"], "Violation" },
        { ReportPopup.Mode.Chat, ["UnsuitableName", "UnsuitableMessage"], "UnsuitableName" },
        { ReportPopup.Mode.Leaderboard, ["UnsuitableName"], "UnsuitableName" },
        { ReportPopup.Mode.Profile, ["UnsuitableName"], "UnsuitableName" },
        { (ReportPopup.Mode)9, [], "" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_offers_its_categories_with_one_chosen(ReportPopup.Mode mode, string[] offered, string chosen)
    {
        var popup = Open(100_700, "Kian", mode);

        Assert.Equal(offered, Offered());
        // With no active toggle the name is null and becomes an empty string, which is what the
        // last row of Modes expects.
        Assert.Equal(chosen, popup.CategoryToggleGroup!.GetFirstActiveToggle()?.Name ?? "");
    }

    [Fact]
    public void A_player_without_a_name_is_reported_under_the_guest_name()
    {
        Open(100_700, "", ReportPopup.Mode.Game);

        // An empty nickname is replaced by the guest key with the player's id after a bar, so id
        // 100700 remains visible.
        Assert.Equal("GUEST_NICKNAME|100700", _ui.Text(Window + "/Nickname"));
    }

    [Fact]
    public void Sending_after_the_warning_reports_the_chosen_category_and_the_trimmed_message_then_closes()
    {
        var popup = Open(100_700, "Kian", ReportPopup.Mode.Chat);
        // Chat mode preselects UnsuitableName, so picking the other category proves that the
        // report carries the choice and not the default.
        _ui.Screen.Click(Window + "/Categories/UnsuitableMessage/Box");
        popup.MessageInputField!.Text = "   spam in chat  ";

        _ui.Screen.Click(Window + "/Buttons/SubmitBtn");
        // Submit alone must send nothing; the request leaves only after the warning's ButtonTwo.
        Assert.Empty(_ui.Sent);
        _ui.Screen.Click("MessageBox/Window/Buttons/ButtonTwo");

        var report = _ui.SentArgument<ReportData>("ReportSubmittedNotify");
        Assert.Equal((100_700L, ReportCategory.UnsuitableMessage, "spam in chat"), (report.HId, report.Category, report.Message));
        Assert.Equal("REPORT_SUBMITTED", AlertManager.Instance!.CurrentAlert!.GetComponentInChildren<Label>()!.Text);
        Assert.Null(_ui.Screen.Find("Screen/ReportPopup"));
    }

    [Fact]
    public void Dismissing_the_warning_sends_nothing_and_the_back_key_closes_the_popup()
    {
        Open(100_700, "Kian", ReportPopup.Mode.Profile);
        _ui.Screen.Click(Window + "/Buttons/SubmitBtn");
        // ButtonOne backs out of the warning. It closes only the question, so the popup must still
        // be there for the back key to close.
        _ui.Screen.Click("MessageBox/Window/Buttons/ButtonOne");

        Assert.Empty(_ui.Sent);
        Assert.NotNull(_ui.Screen.Find("Screen/ReportPopup"));
        _ui.Screen.PressBack();
        Assert.Null(_ui.Screen.Find("Screen/ReportPopup"));
    }

    [Fact]
    public void The_match_opens_its_report_under_the_given_parent_in_the_game_mode()
    {
        // No mode is passed, so the single Violation category is the evidence that the match side
        // opens the popup in Game mode.
        MatchServices.Reports.OpenMatchReport(_ui.Canvas, 100_701, "Mina");
        _ui.Frame();

        Assert.Equal(["Violation"], Offered());
        Assert.Equal("Mina", _ui.Text(Window + "/Nickname"));
    }

    [Fact]
    public void Without_a_connection_the_report_is_not_taken_as_sent_and_the_popup_stays()
    {
        _connection.State = HubConnectionState.Closed;
        Open(100_700, "Kian", ReportPopup.Mode.Chat);

        _ui.Screen.Click(Window + "/Buttons/SubmitBtn");
        _ui.Screen.Click("MessageBox/Window/Buttons/ButtonTwo");

        Assert.Empty(_ui.Sent);
        Assert.Equal("CLIENT_CONNECTION_FAILED", AlertShown());
        Assert.NotNull(_ui.Screen.Find("Screen/ReportPopup"));
    }

    [Fact]
    public void With_no_category_offered_nothing_is_reported_and_the_player_is_asked_for_one()
    {
        var popup = Open(100_700, "Kian", (ReportPopup.Mode)9);

        // Called directly, without the submit button and its warning, to reach the check for a
        // missing category.
        popup.SendReport();

        Assert.Empty(_ui.Sent);
        Assert.Equal(ReportPopup.NoCategoryKey, AlertShown());
        Assert.NotNull(_ui.Screen.Find("Screen/ReportPopup"));
    }

    [Fact]
    public void The_chosen_category_cannot_be_switched_off()
    {
        var popup = Open(100_700, "Kian", ReportPopup.Mode.Chat);

        // Clicks the toggle that is already on. The group must keep it on, or a report could be
        // left without a category.
        _ui.Screen.Click(Window + "/Categories/UnsuitableName/Box");

        Assert.Equal("UnsuitableName", popup.CategoryToggleGroup!.GetFirstActiveToggle()?.Name);
    }

    /// <summary>
    /// Throws when no alert is showing, so a missing alert fails the test instead of being read as
    /// empty text.
    /// </summary>
    private static string AlertShown() => AlertManager.Instance!.CurrentAlert!.GetComponentInChildren<Label>()!.Text;
}

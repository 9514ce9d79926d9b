/*
 * Checks that the application-wide services work together: message boxes, sound switches, the back
 * key stack and the pause report that reaches running timers. The constructor puts a connected
 * fake connection in place, touches GameManager and runs a frame, so each test starts with the
 * services up. Tests then call a service and run frames before they read the scene or the
 * managers.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Ui;

/// <summary>
/// The services are statics shared by the whole process; xUnit does not run tests of one collection
/// in parallel, which keeps them from changing each other's state.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ScreenServicesTests : IDisposable
{
    private readonly ScreenWorld _screen = new();
    private readonly FakeConnection _connection = new() { State = HubConnectionState.Connected };

    public ScreenServicesTests()
    {
        AppServices.Connection = _connection;
        _ = GameManager.Instance;
        _screen.Frame();
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_supervisor_shows_its_boxes_through_the_message_box_manager()
    {
        AppServices.Screens.ShowMessageBox(new MessageData { TitleText = "Title", InfoText = "No connection" });
        _screen.Frame();

        Assert.Equal("No connection", _screen.Get("MessageBox/Window/Info").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_restart_reads_the_sound_switches_again_and_empties_the_back_key_stack()
    {
        Settings.SetMusicPlayerState(false);
        Settings.SetSoundPlayerState(true);
        MessageBoxManager.Instance!.ShowMessageBox(new MessageData { Ignorable = new Ignorable() });
        // Proves that the ignorable box registered a back key handler; without this the final
        // check for an empty stack would pass even if the restart cleared nothing.
        Assert.NotEmpty(AndroidBackKeyManager.Instance!.Handlers);

        GameManager.Instance!.RestartGame(EngineWorld.SceneName, false);
        _screen.Frames(4);

        Assert.False(SoundManager.CanPlayMusic);
        Assert.True(SoundManager.CanPlaySound);
        Assert.Empty(AndroidBackKeyManager.Instance.Handlers);
        Assert.Null(_screen.Find("MessageBox"));
    }

    [Fact]
    public void A_countdown_takes_off_the_seconds_the_supervisor_reports_after_the_background()
    {
        var obj = new GameObject("Timer");
        var timer = obj.AddComponent<Backgammon.Client.Foundation.Widgets.Timer>();
        timer.SecondsText = obj.AddComponent<Label>();
        _screen.Frame();
        timer.StartTimer(100);

        _screen.World.Application.SetPaused(true);
        // The clock moves without a frame, so the timer learns of the 40 seconds from the return,
        // not by counting: 100 - 40 = 60, that is minute 1 and second 0, hence "00".
        _screen.Clock.Advance(40);
        _screen.World.Application.SetPaused(false);

        Assert.Equal(60, timer.Minute * 60 + timer.Seconds);
        Assert.Equal("00", timer.SecondsText.Text);
    }
}

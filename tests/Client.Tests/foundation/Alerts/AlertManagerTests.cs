/*
 * Checks that AlertManager shows one toast at a time, that a toast disappears after its animation,
 * and that its sound follows the sound switch. ShowAlert creates an Alert in the ScreenWorld and
 * keeps it in CurrentAlert. The tests step frames by hand, so the timing does not depend on the
 * real clock.
 */
using Backgammon.Content.Art.Sound;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Alerts;

[Collection(EngineCollection.Name)]
public sealed class AlertManagerTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void A_second_toast_replaces_the_first_at_once()
    {
        var alerts = AlertManager.Instance!;
        alerts.ShowAlert(new AlertData { InfoText = "first" });
        _screen.Frames(5);
        alerts.ShowAlert(new AlertData { InfoText = "second", TextColor = new Color(1, 0, 0, 1) });
        _screen.Frame();

        // The search covers the whole world, so a first toast that lingered beside the second
        // would make Single fail.
        var toasts = _screen.World.FindObjectsOfType<Alert>();
        var toast = Assert.Single(toasts);
        Assert.Same(alerts.CurrentAlert, toast);
        Assert.Equal("second", toast.InfoText!.Text);
        Assert.Equal(new Color(1, 0, 0, 1), toast.InfoText.Color);
    }

    [Fact]
    public void A_toast_removes_itself_when_its_animation_ends()
    {
        var alerts = AlertManager.Instance!;
        alerts.ShowAlert(new AlertData { InfoText = "saved" });
        _screen.Frame();
        var group = _screen.Get("Alert").GetComponent<CanvasGroup>()!;

        _screen.Frames(2);
        Assert.True(group.Alpha > 0.5f);
        // A frame lasts 0.1 seconds by default, so Lifetime / 0.1 is the number of frames the
        // animation needs; two more cover the cut to an int and the removal.
        _screen.Frames((int)(AlertTemplate.Lifetime / 0.1) + 2);

        Assert.Empty(_screen.World.FindObjectsOfType<Alert>());
        Assert.Null(alerts.CurrentAlert);
    }

    [Fact]
    public void The_replaced_toast_never_clears_its_successor()
    {
        var alerts = AlertManager.Instance!;
        alerts.ShowAlert(new AlertData { InfoText = "first" });
        // The first toast has already run for 20 frames when it is replaced. Its removal must not
        // reset CurrentAlert, which by then belongs to the second toast.
        _screen.Frames(20);
        alerts.ShowAlert(new AlertData { InfoText = "second" });
        _screen.Frames(15);

        Assert.Equal("second", alerts.CurrentAlert!.InfoText!.Text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_toast_sound_obeys_the_sound_switch(bool soundOn, int sounds)
    {
        // The clip must be registered under the alert's path before ShowAlert asks for it. The
        // dictionary count then tells whether a sound was started.
        Resources.Register(SoundNames.Path(SoundNames.Alert), new AudioClip("alert", new short[4410], 44100, 1));
        var manager = SoundManager.Instance!;
        SoundManager.CanPlaySound = soundOn;

        AlertManager.Instance!.ShowAlert(new AlertData { InfoText = "hi" });

        Assert.Equal(sounds, manager.GetAudioTypeDictionary(AudioType.Sound)!.Count);
    }
}

/*
 * Drives the two small popups of a match screen, resigning and settings, through real clicks and
 * back-key presses in a simulated UI world. Two helpers, Resign and Settings, each build a popup,
 * open it and advance time, so a test starts with a popup ready for input. Results are read from
 * the requests the world recorded, from whether the popup's object is active, and from the static
 * switches on SoundManager. Since xUnit creates a new instance of the class for each test, the UI
 * world is fresh each time and is disposed afterwards.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Tests.Localization;
using Backgammon.Client.Match.ResignPopups;
using Backgammon.Client.Match.SettingsPopups;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Matches.Popups;

/// <summary>
/// Classes in one xUnit collection don't run in parallel with each other. That matters here because
/// the tests change static state such as AppServices and SoundManager.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ResignAndSettingsPopupTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();
    public void Dispose() => _ui.Dispose();

    private ResignPopup Resign()
    {
        var popup = ResignPopupBuilder.Build(_ui.Canvas);
        popup.SetCoinAmount(250);
        popup.Open();
        _ui.Frame();
        return popup;
    }

    [Fact]
    public void The_resign_popup_names_the_stake_and_resigning_asks_the_server_and_closes()
    {
        var popup = Resign();
        Assert.Equal("250", _ui.Text("Screen/ResignPopup/Window/Stake/Amount"));

        _ui.Screen.Click("Screen/ResignPopup/Window/Buttons/ResignBtn");

        Assert.Equal(["CompetitionResignRequest"], _ui.SentNames);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Playing_on_or_the_back_key_closes_the_resign_popup_and_sends_nothing()
    {
        var popup = Resign();
        _ui.Screen.Click("Screen/ResignPopup/Window/Buttons/ContinueBtn");
        Assert.False(popup.GameObject.ActiveSelf);

        popup.Open();
        _ui.Frame();
        _ui.Screen.PressBack();

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(_ui.Sent);
    }

    [Fact]
    public void Resigning_the_teaching_match_goes_to_its_tutorial_not_to_the_server()
    {
        var popup = Resign();
        var resigned = 0;
        popup.OnTutorialResigned.AddListener(() => resigned++);
        // Set only after the popup is open, so the test passes only if the popup asks about the
        // teaching match at the moment of resigning, not when it is built.
        AppServices.IsTeachingMatchRunning = static () => true;

        popup.OnResignBtnClicked();

        Assert.Equal(1, resigned);
        Assert.Empty(_ui.Sent);
    }

    /// <summary>
    /// The popup is built as a child of a MatchScreen object of its own, which is also handed back
    /// so that a test can deactivate the screen around the popup. The 0.3 seconds let the popup's
    /// entry play before anything is clicked or measured.
    /// </summary>
    private (SettingsPopup Popup, GameObject Screen) Settings()
    {
        var screen = new GameObject("MatchScreen", _ui.Canvas);
        var popup = SettingsPopupBuilder.Build(screen, screen);
        popup.Open();
        _ui.Run(0.3);
        return (popup, screen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_switch_follows_its_caption_in_reading_order_and_rests_at_the_readings_end_when_on(bool rightToLeft)
    {
        using var reading = new ReadingLanguage(rightToLeft);
        Settings();
        // Forces the layout, so that the rectangles read below are current.
        Engine.UI.Canvas.ForceUpdateCanvases();

        foreach (var row in new[] { "Music", "Sound" })
        {
            var path = "Screen/MatchScreen/SettingsPopup/Window/" + row;
            var caption = _ui.Screen.Get(path + "/Label").Transform.WorldRect;
            var track = _ui.Screen.Get(path + "/Switch").Transform.WorldRect;
            var knob = _ui.Screen.Get(path + "/Switch/Knob").Transform.WorldRect;
            // The knob's centre must lie beyond the track's centre in reading direction, which is
            // the "on" end: right of it when reading left to right, left of it when reading right
            // to left.
            reading.AssertInReadingOrder(caption.Center.X, track.Center.X, knob.Center.X);
            Assert.False(track.Overlaps(caption));
        }
    }

    [Fact]
    public void Switching_music_off_stops_it_at_once_and_tells_the_match_saving_nothing()
    {
        var (popup, _) = Settings();
        var changes = new List<bool>();
        popup.OnMusicSwitchChanged.AddListener(changes.Add);
        // The handle is kept so that the same piece of music can be looked up again after the
        // switch; null then proves that it was ended rather than muted.
        var music = SoundManager.Instance!.PlayMusic(Resources.Load<Backgammon.Engine.Audio.AudioClip>("Sounds/Music_LobbyLoop"))!.Value;
        _ui.Run(1.5);

        _ui.Screen.Click("Screen/MatchScreen/SettingsPopup/Window/Music/Switch");
        _ui.Run(1.5);

        Assert.Equal([false], changes);
        Assert.False(SoundManager.CanPlayMusic);
        Assert.Null(SoundManager.Instance.GetMusicAudio(music));
        // The stored preference stays on while CanPlayMusic is off, so the popup's switch acts on
        // the running match only.
        Assert.True(Client.Foundation.Settings.GetMusicPlayerState());
        _ui.Run(0.4);
        _ui.Screen.Click("Screen/MatchScreen/SettingsPopup/Window/Music/Switch");
        Assert.Equal([false, true], changes);
        Assert.True(SoundManager.CanPlayMusic);
    }

    [Fact]
    public void Switching_sound_off_silences_what_plays_and_the_popup_shows_the_switches_as_they_are()
    {
        // Must come before Settings(), because the test checks that a popup takes over the state
        // it finds when it is built and opened.
        SoundManager.CanPlayMusic = false;
        var (popup, _) = Settings();
        Assert.False(popup.MusicSwitchBtn!.On);
        Assert.True(popup.SoundSwitchBtn!.On);

        _ui.Screen.Click("Screen/MatchScreen/SettingsPopup/Window/Sound/Switch");

        Assert.False(SoundManager.CanPlaySound);
        Assert.Empty(_ui.PlayingSounds());
    }

    [Fact]
    public void Leaving_the_match_screen_brings_the_saved_switches_back()
    {
        var (_, screen) = Settings();
        _ui.Screen.Click("Screen/MatchScreen/SettingsPopup/Window/Music/Switch");
        _ui.Run(0.4);
        _ui.Screen.Click("Screen/MatchScreen/SettingsPopup/Window/Sound/Switch");
        // The "or" is false only when both are off, so this one line proves that both clicks took
        // effect before the screen is left.
        Assert.False(SoundManager.CanPlayMusic || SoundManager.CanPlaySound);

        // The popup is still open here; deactivating its parent screen is what has to restore the
        // saved values.
        screen.SetActive(false);

        Assert.True(SoundManager.CanPlayMusic);
        Assert.True(SoundManager.CanPlaySound);
    }

    [Fact]
    public void The_back_key_closes_the_settings_with_their_exit_and_an_instant_close_hides_them_at_once()
    {
        var (popup, _) = Settings();
        _ui.Screen.PressBack();
        // Back only starts the exit, so the object stays active until the animation has run.
        // Closing with instantly: true skips that wait, and no frame is run before the last check.
        Assert.True(popup.GameObject.ActiveSelf);
        _ui.Run(0.3);
        Assert.False(popup.GameObject.ActiveSelf);

        popup.Open();
        popup.Close(instantly: true);

        Assert.False(popup.GameObject.ActiveSelf);
    }
}

/*
 * Drives the settings popup on a simulated screen: the music and sound switches, the mirrored
 * layout, the tutorial replay, the language choice and the ways to close it. The constructor puts
 * a recording FakeScreens in place of the screen service and opens the popup, so a confirmation
 * box is not shown but collected in _boxes. Tests then run a button's OnClickAction themselves to
 * play the user's answer. Settings are read back separately from the live state, since a change
 * has to reach both.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Social.SettingsPopups;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Social;

/// <summary>The main menu's settings, with the game's own texts (the language list loads the tables).</summary>
[Collection(EngineCollection.Name)]
public sealed class SettingsPopupTests : IDisposable
{
    private readonly SocialWorld _world = new();
    private readonly FakeScreens _boxes = new();
    private readonly SettingsPopup _popup;

    public SettingsPopupTests()
    {
        // This comes after SocialWorld has been built and before the popup exists, so the boxes
        // the popup asks for land in _boxes.
        AppServices.Screens = _boxes;
        _popup = _world.Instantiate<SettingsPopup>(SettingsPopupTemplate.Path);
        _popup.Open();
        _world.Screen.Frame();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("Music")]
    [InlineData("Sound")]
    public void A_switch_turned_off_and_on_again_applies_and_saves_its_state(string row)
    {
        var path = $"SettingsPopup/Window/{row}/Switch";
        // Applied reads what the sound manager does now, Saved what the settings have stored;
        // comparing both catches a switch that updates only one of them.
        bool Applied() => row == "Music" ? SoundManager.CanPlayMusic : SoundManager.CanPlaySound;
        bool Saved() => row == "Music" ? Settings.GetMusicPlayerState() : Settings.GetSoundPlayerState();

        _world.Screen.Click(path);
        Assert.Equal((false, false), (Applied(), Saved()));
        _world.Screen.Frames(4);
        _world.Screen.Click(path);

        Assert.Equal((true, true), (Applied(), Saved()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_row_reads_its_caption_first_and_a_switch_that_is_on_rests_its_knob_where_reading_ends(bool rightToLeft)
    {
        // The current language is static and outlives the test, so it is remembered here and put
        // back in the finally block even when an assertion fails.
        var language = LanguagesData.CurrentLanguge;
        try
        {
            LanguagesData.CurrentLanguge = new Language { IsoCode = rightToLeft ? "fa" : "en", IsRtl = rightToLeft };
            // A second popup is created because the one from the constructor was built before the
            // language was changed.
            var popup = _world.Instantiate<SettingsPopup>(SettingsPopupTemplate.Path);
            popup.Open();
            _world.Screen.Frame();
            // Forces the layout to be computed now, since the world rectangles read below depend
            // on it.
            Canvas.ForceUpdateCanvases();
            // The sign of the reading direction. Multiplying a horizontal distance by it makes
            // "further along the line" positive in both layouts: in a right-to-left row with the
            // caption at 300 and its control at 100, the distance is -200, and times -1 it is 200.
            var forward = rightToLeft ? -1 : 1;

            foreach (var name in new[] { "Music", "Sound", "Language" })
            {
                var row = popup.GameObject.Find("Window/" + name)!;
                var caption = row.Find("Label")!;
                // Single also requires that a row holds exactly one child besides its caption.
                var control = row.Children.Single(static child => child.Name != "Label").Transform.WorldRect;
                Assert.True((control.Center.X - caption.Transform.WorldRect.Center.X) * forward > 0,
                    $"{name}: the caption at {caption.Transform.WorldRect} stands after what it sets at {control}.");
                Assert.Equal(rightToLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left, caption.GetComponent<Label>()!.Style.Horizontal);
            }
            var music = popup.MusicSwitchBtn!;
            music.SwitchOn();
            // The knob's position is measured from the middle of the switch, so on and off must
            // lie on opposite sides of zero, and the sides swap with the reading direction.
            Assert.True(music.Knob!.AnchoredPosition.X * forward > 0, $"The knob of the switch that is on rests at {music.Knob.AnchoredPosition.X}.");
            music.SwitchOff();
            Assert.True(music.Knob.AnchoredPosition.X * forward < 0, $"The knob of the switch that is off rests at {music.Knob.AnchoredPosition.X}.");
        }
        finally
        {
            LanguagesData.CurrentLanguge = language;
        }
    }

    [Fact]
    public void The_tutorial_is_replayed_after_a_confirmation_with_the_popup_closed_first()
    {
        // The tutorial is stored as finished before the strapper is created, so that what starts
        // below is a replay and not a first run.
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });
        var strapper = new GameObject("TutorialStrapper").AddComponent<TutorialStrapper>();

        _world.Screen.Click("SettingsPopup/Window/Buttons/Tutorial");
        var box = Assert.Single(_boxes.Boxes);
        Assert.Equal((TextLookup.Text("MESSAGEBOX_RETUTORIAL_TITLE"), TextLookup.Text("BUTTON_START_TUTORIAL")), (box.TitleText, box.ButtonTwoData!.Text));
        // The first button only dismisses the box and so carries no action; the second starts the
        // tutorial.
        Assert.Null(box.ButtonOneData!.OnClickAction);
        // Until the confirmation is given, the click alone must not have started anything.
        Assert.Null(strapper.Manager);
        box.ButtonTwoData.OnClickAction!();

        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.True(strapper.TutorialData is { Optional: true, EducationalGame: true, Done: false });
        Assert.NotNull(strapper.Manager?.ActiveStep);
        // The replay clears Done only in the strapper's memory. The saved data still says
        // finished, so a replay that is broken off does not cost the player that state.
        Assert.True(Settings.GetTutorialData()!.Done);
    }

    [Fact]
    public void A_refused_language_change_puts_the_choice_back_on_the_current_language()
    {
        var dropdown = _popup.LanguageDropDown!;
        var before = dropdown.Value;

        // Picks whichever of the two entries is not current, because the test does not assume
        // which language it starts with. Setting the value is enough to raise the confirmation.
        dropdown.Value = before == 0 ? 1 : 0;
        var box = Assert.Single(_boxes.Boxes);
        Assert.Equal(TextLookup.Text("MESSAGEBOX_CHANGE_LANGUAGE_TITLE"), box.TitleText);
        // Here the first button is the refusal and does carry an action, which has to undo the
        // choice.
        box.ButtonOneData!.OnClickAction!();

        Assert.Equal(before, dropdown.Value);
        Assert.Equal(2, dropdown.Options.Count);
    }

    [Fact]
    public void The_back_key_and_the_close_button_close_it()
    {
        _world.Screen.PressBack();
        Assert.False(_popup.GameObject.ActiveSelf);

        // The back key has closed the popup, so it is opened again to try the close button on its
        // own.
        _popup.Open();
        _world.Screen.Frame();
        _world.Screen.Click("SettingsPopup/Window/CloseBtn");
        Assert.False(_popup.GameObject.ActiveSelf);
    }
}

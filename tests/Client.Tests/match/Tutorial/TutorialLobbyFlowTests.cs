/*
 * Plays the lobby's tutorial offer by tapping and clicking a headless overlay, then checks the
 * popup texts, the stored record, the analytics events and the two requests the manager raises.
 * The tests about the choice first go through ToPermission, which stops at the question with its
 * two buttons. The others store a record before they first touch the strapper, because it is made
 * on first use and reads the record then. Settling before a tap matters: a tap on text still being
 * typed completes it, and only a tap on finished text moves on.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Tests.Foundation;

namespace Backgammon.Client.Tests.Matches.Tutorial;

/// <summary>The offer of the tutorial in the lobby, as the main menu's arrival starts it.</summary>
[Collection(EngineCollection.Name)]
public sealed class TutorialLobbyFlowTests : IDisposable
{
    private readonly TutorialWorld _world = new();
    private int _educationalGames;
    private int _nicknamesNeeded;

    public TutorialLobbyFlowTests()
    {
        // The events are static, so the counters can be attached before any overlay exists.
        TutorialManager.OnEducationalGameNeeded += () => _educationalGames++;
        TutorialManager.OnChangeNicknameNeeded += () => _nicknamesNeeded++;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_new_player_is_greeted_and_must_choose_before_the_offer_goes_on()
    {
        _world.Strapper.StartTutorial();
        Assert.Equal([DesignEventId.TutorialInitialStartEventId], _world.Analytics.DesignEvents);
        Assert.True(_world.Shown("Mentor"));
        // The mentor comes in first and the popup waits for it, so right after the start only the
        // mentor is up.
        Assert.False(_world.Shown("DialogTipPopup"));

        _world.Settle();
        Assert.Equal("TUTORIAL_GREETING", _world.Text("DialogTipPopup"));
        _world.Tap();
        // Two frames are too few to type the intro out, so the next tap only completes the text
        // and a further one is needed to leave it.
        _world.Screen.Frames(2);
        Assert.NotEqual("TUTORIAL_INTRO", _world.Text("DialogTipPopup"));
        _world.Tap();
        Assert.Equal("TUTORIAL_INTRO", _world.Text("DialogTipPopup"));
        _world.Tap();
        _world.Settle();
        Assert.Equal("TUTORIAL_GET_PERMISSION", _world.Text("DialogTipPopup"));
        Assert.True(_world.Shown("DialogTipPopup/Buttons"));
        Assert.False(_world.Shown("DialogTipPopup/Continue"));

        // The question can be left by its buttons alone, so taps on the shade must change nothing.
        _world.Tap();
        _world.Tap();
        Assert.Equal("TUTORIAL_GET_PERMISSION", _world.Text("DialogTipPopup"));
        Assert.True(_world.Shown("DialogTipPopup/Buttons"));
        Assert.Equal(("BUTTON_START_TUTORIAL", "BUTTON_IGNORE_TUTORIAL"),
            (_world.Manager.DialogTipPopup!.GreenButton!.ButtonText!.Text, _world.Manager.DialogTipPopup.RedButton!.ButtonText!.Text));
        Assert.Equal(0, _educationalGames + _nicknamesNeeded);
    }

    [Fact]
    public void Accepting_stores_the_choice_and_leads_to_the_educational_board()
    {
        ToPermission();

        _world.Screen.Click(TutorialWorld.Overlay + "/DialogTipPopup/Buttons/Green");
        _world.Settle();

        Assert.Equal((false, true, true, false), Fields(Settings.GetTutorialData()!));
        Assert.Equal("TUTORIAL_FOLLOW_ME", _world.Text("DialogTipPopup"));
        Assert.True(_world.Shown("DialogTipPopup/Continue"));
        _world.Tap();
        Assert.Equal(1, _educationalGames);
        // The shade and the popup go with the tap itself, while the mentor needs the frames of the
        // next Settle to leave.
        Assert.False(_world.Shown("Background"));
        Assert.False(_world.Shown("DialogTipPopup"));
        _world.Settle();
        Assert.False(_world.Shown("Mentor"));
    }

    [Fact]
    public void Ignoring_stores_the_choice_and_asks_for_the_nickname_with_its_own_step()
    {
        // This handler runs after the counting one and starts the nickname step from inside the
        // request, so the overlay has to take on a new step while the old one is ending.
        TutorialManager.OnChangeNicknameNeeded += () => _world.Manager.StartChangeNicknameStep();
        ToPermission();

        _world.Screen.Click(TutorialWorld.Overlay + "/DialogTipPopup/Buttons/Red");
        _world.Settle();
        Assert.Equal("TUTORIAL_REPEAT", _world.Text("DialogTipPopup"));
        _world.Tap();
        _world.Settle();

        Assert.Equal((false, true, false, false), Fields(Settings.GetTutorialData()!));
        Assert.Equal([DesignEventId.TutorialInitialStartEventId, DesignEventId.TutorialInitialIgnoreEventId], _world.Analytics.DesignEvents);
        Assert.Equal(1, _nicknamesNeeded);
        Assert.Equal("TUTORIAL_CHANGE_NICKNAME", _world.Text("DialogTipPopup"));
        _world.Tap();
        Assert.False(_world.Shown("Background"));
    }

    /// <summary>
    /// Takes the same path as the test above but with no handler that starts another step, so the
    /// overlay must close by itself after the last tip.
    /// </summary>
    [Fact]
    public void An_ignored_offer_that_nobody_answers_leaves_no_shade_over_the_lobby()
    {
        ToPermission();

        _world.Screen.Click(TutorialWorld.Overlay + "/DialogTipPopup/Buttons/Red");
        _world.Settle();
        _world.Tap();
        _world.Settle();

        Assert.False(_world.Shown("Background"));
        Assert.False(_world.Shown("DialogTipPopup"));
        Assert.False(_world.Shown("Mentor"));
    }

    [Fact]
    public void A_suggested_tutorial_not_done_goes_back_to_the_teaching_match_at_every_arrival()
    {
        Settings.SetTutorialData(new TutorialData { Suggested = true, EducationalGame = true });

        // Both arrivals use the same strapper. Nothing marks the record as done between them, so
        // the second shows the tip and raises the request again.
        for (var arrival = 0; arrival < 2; arrival++)
        {
            _world.Strapper.StartTutorial();
            _world.Settle();
            Assert.Equal("TUTORIAL_FOLLOW_ME", _world.Text("DialogTipPopup"));
            _world.Tap();
            _world.Settle();
        }

        Assert.Equal(2, _educationalGames);
        Assert.Empty(_world.Analytics.DesignEvents);
    }

    [Fact]
    public void A_done_tutorial_makes_no_overlay()
    {
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });

        _world.Strapper.StartTutorial();

        Assert.Null(_world.Strapper.Manager);
        Assert.Null(_world.Screen.Find(TutorialWorld.Overlay));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_from_the_settings_runs_on_a_record_that_is_never_stored(bool overlayMadeBefore)
    {
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });
        if (overlayMadeBefore) _world.Made();
        // Made starts an optional tutorial of its own, whose start event would otherwise be
        // counted with the one under test.
        _world.Analytics.DesignEvents.Clear();

        _world.Strapper.StartOptionalTutorial();
        _world.Settle();

        // The strapper's own record changes to a running, optional one, while the stored record
        // keeps Done, so leaving a replay halfway does not bring the offer back.
        Assert.Equal((false, true, true, true), Fields(_world.Strapper.TutorialData));
        Assert.Equal((true, true, false, false), Fields(Settings.GetTutorialData()!));
        Assert.Equal([DesignEventId.TutorialOptionalStartEventId], _world.Analytics.DesignEvents);
        Assert.Equal("TUTORIAL_FOLLOW_ME", _world.Text("DialogTipPopup"));
        // With an overlay made before, the replay must use it again and not add a second child.
        Assert.Single(_world.Screen.Get("TutorialStrapper").Children, static child => child.Name == "TutorialManager");
    }

    private void ToPermission()
    {
        _world.Strapper.StartTutorial();
        // Three tips are typed out but only two are tapped away, which leaves the third, the
        // question, on screen.
        for (var tip = 0; tip < 3; tip++)
        {
            _world.Settle();
            if (tip < 2) _world.Tap();
        }
    }

    /// <summary>
    /// The order is Done, Suggested, EducationalGame, Optional: an accepted offer reads (false,
    /// true, true, false).
    /// </summary>
    private static (bool, bool, bool, bool) Fields(TutorialData data) => (data.Done, data.Suggested, data.EducationalGame, data.Optional);
}

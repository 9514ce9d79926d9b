/*
 * Starts the tutorial manager's steps on an overlay with no step running, lets their tips type
 * out, taps them away and checks the popup, its place, the shade and what runs at the end.
 * Callbacks only add a word to a shared list, so its contents show which of them ran and in what
 * order. The manager keeps one stored callback that outlives the step it came with, and several
 * tests start one step over another to pin down when it is kept, run or dropped.
 */
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Matches.Tutorial;

/// <summary>How the overlay runs its steps: their popups, their ends and the one-shot callback.</summary>
[Collection(EngineCollection.Name)]
public sealed class TutorialStepTests : IDisposable
{
    private readonly TutorialWorld _world = new();
    private readonly TutorialManager _manager;
    private readonly List<string> _calls = [];

    /// <summary>
    /// Made leaves the overlay in place but cleared, so each test begins with no active step and no
    /// popup from an earlier one.
    /// </summary>
    public TutorialStepTests() => _manager = _world.Made();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, string, string, float, float> TipSteps => new()
    {
        { nameof(TutorialManager.StartRollDicesStep), "NonePointerTipPopup", "TUTORIAL_ROLL_DICES", -440, 0 },
        { nameof(TutorialManager.StartMoveWithLargerDiceStep), "NonePointerTipPopup", "TUTORIAL_MOVE_WITH_BIGGER_DICE", 440, 270 },
        { nameof(TutorialManager.StartMoveWithSmallerDiceStep), "NonePointerTipPopup", "TUTORIAL_MOVE_WITH_SMALLER_DICE", 440, 270 },
        { nameof(TutorialManager.StartConfirmMovesStep), "NonePointerTipPopup", "TUTORIAL_CONFIRM_MOVES", -440, 270 },
        { nameof(TutorialManager.StartDoubleDiceStep), "NonePointerTipPopup", "TUTORIAL_DICES_WITH_SAME_NUMBER|4", -440, 0 },
        { nameof(TutorialManager.StartCheckerHitStep), "NonePointerTipPopup", "TUTORIAL_REMOVE_BAR_CHECKER", -440, -270 },
        { nameof(TutorialManager.StartMoveWithDragStep), "NonePointerTipPopup", "TUTORIAL_DRAG_CHECKER", -440, 0 },
    };

    [Theory]
    [MemberData(nameof(TipSteps))]
    public void A_tip_step_types_its_text_in_its_place_over_a_clear_shade_and_goes_with_a_tap(
        string starter, string popup, string text, float x, float y)
    {
        // The empty type list picks the overload without parameters. A starter that only had an
        // optional callback parameter would not be found, and the test would fail here with a null
        // reference.
        typeof(TutorialManager).GetMethod(starter, Type.EmptyTypes)!.Invoke(_manager, null);
        _world.Settle();

        Assert.Equal(text, _world.Text(popup));
        Assert.Equal(new Vector2(x, y), _manager.NonePointerTipPopup!.RectTransform!.AnchoredPosition);
        Assert.True(_world.Shown("Background"));
        // The shade is active but fully transparent: the board stays visible while the shade still
        // catches the tap that ends the step.
        Assert.Equal(0f, _manager.BackgroundImg!.Color.A);
        Assert.False(_world.Shown("Mentor"));
        // Of the seven rows only the drag step shows this extra part, so for the other six it must
        // stay hidden.
        Assert.Equal(starter == nameof(TutorialManager.StartMoveWithDragStep), _world.Shown("MoveCheckerWithDrag"));

        _world.Tap();

        Assert.Null(_manager.ActiveStep);
        Assert.False(_world.Shown(popup));
        Assert.False(_world.Shown("Background"));
        Assert.False(_world.Shown("MoveCheckerWithDrag"));
    }

    [Fact]
    public void The_intro_shows_the_way_of_the_checkers_while_it_explains_it()
    {
        _manager.StartEducationalGameIntroStep(() => _calls.Add("intro done"));
        _world.Settle();

        Assert.Equal("TUTORIAL_MOVE_DIRECTION", _world.Text("NonePointerTipPopup"));
        Assert.True(_world.Shown("WhiteMoveDirection"));
        // The intro covers the screen with an opaque shade, unlike the tip steps above.
        Assert.Equal(1f, _manager.BackgroundImg!.Color.A);
        Assert.Equal(new Vector2(440, 0), _manager.NonePointerTipPopup!.RectTransform!.AnchoredPosition);
        _world.Tap();
        // Checked before the next Settle, because the direction picture belongs to the first tip
        // and must go with its tap, not with the end of the step.
        Assert.False(_world.Shown("WhiteMoveDirection"));
        _world.Settle();
        Assert.Equal("TUTORIAL_FINISH_CONDITION", _world.Text("NonePointerTipPopup"));
        _world.Tap();

        Assert.Equal(["intro done"], _calls);
        Assert.False(_world.Shown("NonePointerTipPopup"));
        _world.Settle();
        Assert.False(_world.Shown("Mentor"));
    }

    [Fact]
    public void A_step_started_over_a_running_one_drops_it_without_its_end_and_leaves_its_popup()
    {
        _manager.StartRollDicesStep();
        _world.Settle();

        // The revert step uses another popup, so the one of the dropped step is neither reused nor
        // closed. That is why it is still shown at the end, though the step that opened it is
        // gone.
        _manager.StartRevertMoveStep(() => _calls.Add("revert done"));
        _world.Settle();
        Assert.Equal("TUTORIAL_REVERT_BUTTON", _world.Text("UpPointerTipPopup"));
        _world.Tap();

        Assert.Equal(["revert done"], _calls);
        Assert.False(_world.Shown("UpPointerTipPopup"));
        Assert.True(_world.Shown("NonePointerTipPopup"));
    }

    [Fact]
    public void A_step_without_a_callback_runs_the_one_stored_before_at_its_end()
    {
        _manager.StartRemainTimeStep(() => _calls.Add("clock tip done"));
        // Replaces the clock step before any tap. The callback stored with that step survives, and
        // the end of the roll step runs it.
        _manager.StartRollDicesStep();
        _world.Settle();

        _world.Tap();

        Assert.Equal(["clock tip done"], _calls);
    }

    [Fact]
    public void A_callback_stored_by_a_step_started_from_the_callback_is_forgotten()
    {
        // The inner step stores its callback while the outer one is still running, and the manager
        // drops what is stored once the outer one has run. The inner step therefore stays active
        // but ends without calling anything.
        _manager.StartRemainTimeStep(() => _manager.StartRevertMoveStep(() => _calls.Add("never")));
        _world.Settle();
        _world.Tap();
        Assert.NotNull(_manager.ActiveStep);
        _world.Settle();

        _world.Tap();

        Assert.Empty(_calls);
        Assert.Null(_manager.ActiveStep);
    }

    [Fact]
    public void A_tap_does_nothing_while_no_popup_is_shown()
    {
        // No Settle follows, so the popup is not up yet and the two taps must neither skip the tip
        // nor end the step.
        _manager.StartWinStep(() => _calls.Add("win done"));
        _world.Tap();
        _world.Tap();
        Assert.NotNull(_manager.ActiveStep);

        _world.Settle();
        Assert.Equal("TUTORIAL_WIN", _world.Text("DialogTipPopup"));
        _world.Tap();

        Assert.Equal(["win done"], _calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_removal_tips_start_at_the_bottom_left_and_keep_that_place(int count)
    {
        var texts = Enumerable.Range(1, count).Select(static i => "removal " + i).ToList();
        // Moves the popup elsewhere first, so the bottom-left place checked below can only come
        // from the step itself.
        _manager.NonePointerTipPopup!.SetPosition(NonePointerTipPopup.TipPopupPosition.RightTop);

        _manager.StartRemoveCheckersStep(texts);
        foreach (var text in texts)
        {
            _world.Settle();
            Assert.Equal(text, _world.Text("NonePointerTipPopup"));
            Assert.Equal(new Vector2(-440, -270), _manager.NonePointerTipPopup.RectTransform!.AnchoredPosition);
            _world.Tap();
        }

        Assert.Null(_manager.ActiveStep);
        Assert.False(_world.Shown("NonePointerTipPopup"));
    }

    [Fact]
    public void Clearing_takes_everything_away_at_once_and_forgets_the_step_and_its_callback()
    {
        _manager.StartLoseStep(() => _calls.Add("never"));
        _manager.SetWhiteHomePointNumberActive(true);
        _manager.SetBlackHomePointNumberActive(true);
        _manager.Hand!.NearTouchTo(Vector2.Zero, false);
        _world.Settle();

        _manager.Clear();
        // A step without a callback would run a stored one at its end, so the list staying empty
        // proves that Clear dropped the callback as well as the step.
        _manager.StartRollDicesStep();
        _world.Settle();
        _world.Tap();

        Assert.Empty(_calls);
        foreach (var part in new[] { "Mentor", "DialogTipPopup", "Hand", "Focus", "WhiteHomePointsNumber", "BlackHomePointsNumber", "Background" })
            Assert.False(_world.Shown(part), part);
    }
}

/*
 * Builds the overlay's steps in BuildSteps and offers starters that hand a stored step to
 * StartTutorialStep. A step is data: flags for mentor and background, tips that each name a popup
 * and may act when typing starts or ends, and an optional OnStepDone for cleaning up. BuildSteps
 * has to run before any starter, because the step fields are null until then. The suggestion step
 * branches through its two buttons into the accepted or the rejected step, whose endings raise
 * events for listeners to carry on.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Position = Backgammon.Client.Match.Tutorial.NonePointerTipPopup.TipPopupPosition;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>The overlay's fixed steps, their texts localized once when the overlay is made, and their starters.</summary>
public sealed partial class TutorialManager
{
    public const string StartTutorialKey = "BUTTON_START_TUTORIAL";
    public const string IgnoreTutorialKey = "BUTTON_IGNORE_TUTORIAL";

    /// <summary>How many times a die of a double is played, as the double's tip says.</summary>
    private const string DoubleMoveCount = "4";

    private TutorialStep _tutorialAcceptedStep = null!;
    private TutorialStep _tutorialRejectedStep = null!;
    private TutorialStep _tutorialSuggestionStep = null!;
    private TutorialStep _educationalGameIntroStep = null!;
    private TutorialStep _rollDicesStep = null!;
    private TutorialStep _movablePointHintStep = null!;
    private TutorialStep _moveWithLargerDiceStep = null!;
    private TutorialStep _moveWithSmallerDiceStep = null!;
    private TutorialStep _moveWithDragStep = null!;
    private TutorialStep _confirmMovesStep = null!;
    private TutorialStep _doubleDiceStep = null!;
    private TutorialStep _revertMoveStep = null!;
    private TutorialStep _checkersHomeStep = null!;
    private TutorialStep _checkerHitStep = null!;
    private TutorialStep _removeCheckersStep = null!;
    private TutorialStep _remainTimeStep = null!;
    private TutorialStep _winStep = null!;
    private TutorialStep _loseStep = null!;
    private TutorialStep _changeNicknameStep = null!;

    public void StartEducationalGameIntroStep(Action? callback) => StartWithCallback(_educationalGameIntroStep, callback);

    public void StartRollDicesStep() => StartTutorialStep(_rollDicesStep);

    public void StartMovablePointHintStep(Action? callback) => StartWithCallback(_movablePointHintStep, callback);

    public void StartMoveWithLargerDiceStep() => StartTutorialStep(_moveWithLargerDiceStep);

    public void StartMoveWithSmallerDiceStep() => StartTutorialStep(_moveWithSmallerDiceStep);

    public void StartMoveWithDragStep() => StartTutorialStep(_moveWithDragStep);

    public void StartConfirmMovesStep() => StartTutorialStep(_confirmMovesStep);

    public void StartDoubleDiceStep() => StartTutorialStep(_doubleDiceStep);

    public void StartRemainTimeStep(Action? callback) => StartWithCallback(_remainTimeStep, callback);

    public void StartRevertMoveStep(Action? callback) => StartWithCallback(_revertMoveStep, callback);

    public void StartCheckerHitStep() => StartTutorialStep(_checkerHitStep);

    public void StartCheckersHomeStep(Action? callback) => StartWithCallback(_checkersHomeStep, callback);

    public void StartWinStep(Action? callback) => StartWithCallback(_winStep, callback);

    public void StartLoseStep(Action? callback) => StartWithCallback(_loseStep, callback);

    public void StartChangeNicknameStep() => StartTutorialStep(_changeNicknameStep);

    /// <summary>One tip per text, already localized and formatted; the first puts the box at the bottom left.</summary>
    public void StartRemoveCheckersStep(IReadOnlyList<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var popup = Required(NonePointerTipPopup, nameof(NonePointerTipPopup));
        // The list is replaced on each call, so tips of an earlier call don't pile up. Later tips
        // carry no start action and appear where the first one put the box.
        _removeCheckersStep.Tips = texts.Select((text, index) => Tip(text, popup, index == 0 ? () => popup.SetPosition(Position.LeftBottom) : null)).ToList();
        StartTutorialStep(_removeCheckersStep);
    }

    private void StartWithCallback(TutorialStep step, Action? callback)
    {
        // Stored before the step starts, so it is in place however soon the step ends. A null is
        // stored too and clears a callback left by an earlier step.
        _onCurrentStepDoneCallback = callback;
        StartTutorialStep(step);
    }

    /// <summary>
    /// The four popups must be assigned beforehand, or Required throws. The tips keep the
    /// references read here, so a popup exchanged afterwards would not be used by steps already
    /// built.
    /// </summary>
    private void BuildSteps()
    {
        var dialog = Required(DialogTipPopup, nameof(DialogTipPopup));
        var none = Required(NonePointerTipPopup, nameof(NonePointerTipPopup));
        var up = Required(UpPointerTipPopup, nameof(UpPointerTipPopup));
        var right = Required(RightPointerTipPopup, nameof(RightPointerTipPopup));
        _tutorialAcceptedStep = MentorStep(dialog, "TUTORIAL_FOLLOW_ME", () =>
        {
            // The hiding below follows without a check once the listeners return, so a dialog step
            // that a listener started inside this event would be hidden again.
            OnEducationalGameNeeded?.Invoke();
            HideDialogAndMentor();
        });
        _tutorialRejectedStep = MentorStep(dialog, "TUTORIAL_REPEAT", () =>
        {
            // A listener may start the nickname step right here, and that step goes on using the
            // same dialog and mentor. The test below relies on the finished step having left
            // _activeTutorialStep before this callback runs.
            OnChangeNicknameNeeded?.Invoke();
            // Nobody took over with the nickname step: the overlay must not stay up taking every tap.
            if (_activeTutorialStep is null) HideDialogAndMentor();
        });
        // Has no OnStepDone: the buttons shown after the last tip start the next step themselves,
        // so dialog, mentor and background stay up across the change. While the buttons are
        // visible the dialog's IsReadyForText is false, which keeps a tap from standing in for an
        // answer.
        _tutorialSuggestionStep = new TutorialStep
        {
            MentorNeeded = true,
            BackgroundNeeded = true,
            Tips =
            [
                Tip(Text("TUTORIAL_GREETING"), dialog),
                Tip(Text("TUTORIAL_INTRO"), dialog),
                Tip(Text("TUTORIAL_GET_PERMISSION"), dialog, ended: ShowPermissionButtons),
            ],
        };
        // WhiteMoveDirectionObj is up during the first tip only: that tip's start action turns it
        // on and the second's turns it off. The second sets no position, so the box stays at the
        // right middle.
        _educationalGameIntroStep = new TutorialStep
        {
            MentorNeeded = true,
            BackgroundNeeded = true,
            Tips =
            [
                Tip(Text("TUTORIAL_MOVE_DIRECTION"), none, () =>
                {
                    none.SetPosition(Position.RightMiddle);
                    WhiteMoveDirectionObj?.SetActive(true);
                }),
                Tip(Text("TUTORIAL_FINISH_CONDITION"), none, () => WhiteMoveDirectionObj?.SetActive(false)),
            ],
            OnStepDone = () =>
            {
                // HideDialogAndMentor doesn't fit here, because this step brings in the mentor but
                // types into the box without a pointer.
                Mentor?.Hide();
                HidePopupAndBackground(none);
            },
        };
        _rollDicesStep = TipStep(none, "TUTORIAL_ROLL_DICES", Position.LeftMiddle);
        _movablePointHintStep = TipStep(none, "TUTORIAL_MOVABLE_POINTS", Position.RightTop);
        _moveWithLargerDiceStep = TipStep(none, "TUTORIAL_MOVE_WITH_BIGGER_DICE", Position.RightTop);
        _moveWithSmallerDiceStep = TipStep(none, "TUTORIAL_MOVE_WITH_SMALLER_DICE", Position.RightTop);
        // Written out because TipStep has no room for a second object: MoveCheckerWithDragObj
        // appears as typing starts and has to be taken away together with the popup.
        _moveWithDragStep = new TutorialStep
        {
            TransparentBackgroundNeeded = true,
            Tips =
            [
                Tip(Text("TUTORIAL_DRAG_CHECKER"), none, () =>
                {
                    none.SetPosition(Position.LeftMiddle);
                    MoveCheckerWithDragObj?.SetActive(true);
                }),
            ],
            OnStepDone = () =>
            {
                MoveCheckerWithDragObj?.SetActive(false);
                HidePopupAndBackground(none);
            },
        };
        _confirmMovesStep = TipStep(none, "TUTORIAL_CONFIRM_MOVES", Position.LeftTop);
        // Format already returns finished text, so the localized flag keeps TipStep from looking
        // that text up as if it were a key.
        _doubleDiceStep = TipStep(none, TextLookup.Format("TUTORIAL_DICES_WITH_SAME_NUMBER", DoubleMoveCount), Position.LeftMiddle, localized: true);
        _revertMoveStep = PointerStep("TUTORIAL_REVERT_BUTTON", up);
        _checkersHomeStep = TipStep(none, "TUTORIAL_REMOVE_CHECKERS", Position.LeftBottom);
        _checkerHitStep = TipStep(none, "TUTORIAL_REMOVE_BAR_CHECKER", Position.LeftBottom);
        // Built without tips, which StartRemoveCheckersStep supplies at each start; only the
        // background flag and the cleanup are fixed.
        _removeCheckersStep = new TutorialStep { TransparentBackgroundNeeded = true, OnStepDone = () => HidePopupAndBackground(none) };
        _remainTimeStep = PointerStep("TUTORIAL_REMAIN_TIME", right);
        _winStep = MentorStep(dialog, "TUTORIAL_WIN", HideDialogAndMentor);
        _loseStep = MentorStep(dialog, "TUTORIAL_LOSE", HideDialogAndMentor);
        _changeNicknameStep = MentorStep(dialog, "TUTORIAL_CHANGE_NICKNAME", HideDialogAndMentor);
    }

    /// <summary>
    /// Runs when the question has been typed, so the answers don't appear before it. On a press the
    /// dialog runs the action first and hides the buttons second, so the next step is started
    /// before the continue hint returns.
    /// </summary>
    private void ShowPermissionButtons() => DialogTipPopup?.ShowButtons(
        new TipButtonData { Text = Text(StartTutorialKey), OnClickAction = OnTutorialAccepted },
        new TipButtonData { Text = Text(IgnoreTutorialKey), OnClickAction = OnTutorialIgnored });

    private void OnTutorialAccepted()
    {
        // Without tutorial data the answer can't be recorded, so nothing is saved and no step
        // starts.
        if (_tutorialData is null) return;
        _tutorialData.Suggested = true;
        _tutorialData.EducationalGame = true;
        // Handed to Settings before the step starts, so the answer is already recorded when that
        // step's end raises OnEducationalGameNeeded.
        Settings.SetTutorialData(_tutorialData);
        StartTutorialStep(_tutorialAcceptedStep);
    }

    private void OnTutorialIgnored()
    {
        if (_tutorialData is null) return;
        // Refusing also sets Suggested, which marks the question as answered; EducationalGame
        // alone tells the two answers apart.
        _tutorialData.Suggested = true;
        _tutorialData.EducationalGame = false;
        Settings.SetTutorialData(_tutorialData);
        StartTutorialStep(_tutorialRejectedStep);
        Analytics.DesignEvent(DesignEventId.TutorialInitialIgnoreEventId);
    }

    /// <summary>
    /// One tip in the mentor's dialog. The caller supplies the ending, since the accepted and
    /// rejected steps must raise an event besides hiding things.
    /// </summary>
    private static TutorialStep MentorStep(DialogTipPopup dialog, string key, Action onStepDone) => new()
    {
        MentorNeeded = true,
        BackgroundNeeded = true,
        Tips = [Tip(Text(key), dialog)],
        OnStepDone = onStepDone,
    };

    /// <summary>
    /// The position is set when typing starts, not when the step is built: several steps share this
    /// one popup, and each has to move it to its own spot.
    /// </summary>
    private TutorialStep TipStep(NonePointerTipPopup popup, string text, Position position, bool localized = false) => new()
    {
        TransparentBackgroundNeeded = true,
        Tips = [Tip(localized ? text : Text(text), popup, () => popup.SetPosition(position))],
        OnStepDone = () => HidePopupAndBackground(popup),
    };

    /// <summary>
    /// Unlike TipStep it sets no position, so the box shows wherever its transform already stands.
    /// </summary>
    private TutorialStep PointerStep(string key, PointerTipPopup popup) => new()
    {
        TransparentBackgroundNeeded = true,
        Tips = [Tip(Text(key), popup)],
        OnStepDone = () => HidePopupAndBackground(popup),
    };

    private void HideDialogAndMentor()
    {
        HidePopupAndBackground(DialogTipPopup);
        Mentor?.Hide();
    }

    /// <summary>
    /// The background goes even when the popup is null, so a missing popup can't leave it up.
    /// </summary>
    private void HidePopupAndBackground(ITipPopup? popup)
    {
        HideBackground();
        popup?.SetActive(false);
    }

    private static TutorialTip Tip(string message, ITipPopup popup, Action? started = null, Action? ended = null) => new()
    {
        Message = message,
        TipPopup = popup,
        OnMessageTypingStarted = started,
        OnMessageTypingEnded = ended,
    };

    private static string Text(string key) => TextLookup.Text(key);

    /// <summary>The overlay's template makes every popup; one missing is a fault of the template, not of a step.</summary>
    private static T Required<T>(T? popup, string name) where T : class =>
        popup ?? throw new InvalidOperationException($"The tutorial overlay has no {name}.");
}

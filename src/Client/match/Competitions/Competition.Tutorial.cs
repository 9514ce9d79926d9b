using System.Collections;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Engine;
using Backgammon.Rules;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.Client.Match.Competitions;

/// <summary>
/// The teaching match: played on this screen against a bot of the client, with no word to the server. The first two
/// cycles are scripted, with the overlay pointing at every action; later the dice are random, the player moves
/// freely and the bot plays the teaching bot's choice. It ends with a result of all zeros.
/// </summary>
public sealed partial class Competition
{
    private static readonly WaitForSeconds TutorialStartDelay = new(1f);
    private static readonly WaitForSeconds TutorialTurnDelay = new(2f);
    private static readonly WaitForSeconds ForcedMoveDelay = new(0.6f);

    /// <summary>The cycle from which the player's roll is pointed at with the drag tip.</summary>
    private const int DragTipCycle = 4;

    /// <summary>The cycle from which the player's clock is pointed at.</summary>
    private const int ClockTipCycle = 7;

    private const float PointingRotation = -80f;

    // Without an overlay the match still plays, only with no tips: its state is then this one's own.
    private readonly Tutorial.Competition _ownTeachingState = new();

    private TutorialManager? Tutor => TutorialStrapper.Instance?.Manager;

    private Tutorial.Competition Teaching => Tutor?.Competition ?? _ownTeachingState;

    private bool Ended => _competitionState == CompetitionState.Ended;

    /// <summary>From the start of the match screen: the board's marks, then the introduction after a second.</summary>
    public void StartTutorial()
    {
        // Each teaching match plays the script again, tips and all.
        Teaching.Reset();
        if (Tutor is { } tutor)
        {
            if (_boardDependencies is { } deps) tutor.SetCheckersImage(deps);
            if (Board is { } board) tutor.FitToBoard(board);
        }
        StartRoutine(OpenTutorial());
    }

    /// <summary>The player's roll, or the bot's: the cycle's dice, and what the overlay shows with them.</summary>
    public void RollTutorialDices(OwnerColor ownerColor)
    {
        var state = Teaching;
        var cycle = state.StepNumber;
        if (cycle == 0)
        {
            Tutor?.Hand?.Hide();
            Tutor?.Focus?.Hide();
        }
        else if (cycle == 1)
        {
            Tutor?.Hand?.Hide();
        }
        else if (cycle == ClockTipCycle && !state.RemainTimeTipShown)
        {
            state.RemainTimeTipShown = true;
            ShowClockTip();
        }
        DicesManager?.SetDices(ownerColor, state.GetDices(ownerColor), instant: false, ignoreAutoGuidance: false);
        if (ownerColor == OwnerColor.Black)
        {
            StartRoutine(TutorialBotTurn());
            return;
        }
        var forced = state.GetForcedAvailableMoves();
        _ = MovementGuidance?.StartGuidance(forced);
        switch (cycle)
        {
            case 0:
                if (forced is [var first, ..] && MovementGuidance?.GetPointHintTransform(first.Move.From) is { } mark)
                {
                    Tutor?.Hand?.PointingTo(mark.Position, true, PointingRotation);
                    Tutor?.Focus?.CircularFocusTo(mark);
                }
                if (Tutor is { } tutor) tutor.StartMovablePointHintStep(FocusOnCurrentMovableChecker);
                else FocusOnCurrentMovableChecker();
                break;
            case 1:
                FocusOnCurrentMovableChecker();
                break;
            case DragTipCycle:
                Tutor?.StartMoveWithDragStep();
                break;
            default:
                CheckForRemoveCheckersTip();
                break;
        }
    }

    /// <summary>The resign popup's answer in the teaching match: the overlay goes, and the match is lost.</summary>
    public void OnTutorialResigned()
    {
        Tutor?.Clear();
        OnCompetitionLoserNotify(TutorialLoss());
    }

    /// <summary>After each move of the player.</summary>
    public void OnTutorialWhiteOwnerMove()
    {
        var state = Teaching;
        if (state.StepNumber >= Tutorial.Competition.ScriptedCycles)
        {
            MovementGuidance?.SetRevertMoveButtonActive(true);
            if (!state.RevertMoveButtonTipShown)
            {
                state.RevertMoveButtonTipShown = true;
                ShowRevertTip();
            }
        }
        if (MovementGuidance?.IsWhiteCheckersInHome() == true)
        {
            Tutor?.SetWhiteHomePointNumberActive(true);
            if (state.WhiteCheckersHomeTipShown)
            {
                CheckForRemoveCheckersTip();
            }
            else
            {
                state.WhiteCheckersHomeTipShown = true;
                if (Tutor is { } tutor) tutor.StartCheckersHomeStep(CheckForRemoveCheckersTip);
            }
        }
        if (MovementGuidance?.IsWhiteCheckersOnBar() == false) Tutor?.SetBlackHomePointNumberActive(false);
    }

    /// <summary>After the player took a move back.</summary>
    public void OnTutorialWhiteOwnerRevertMove()
    {
        if (MovementGuidance?.IsWhiteCheckersInHome() == false) Tutor?.SetWhiteHomePointNumberActive(false);
        if (MovementGuidance?.IsWhiteCheckersOnBar() == true) Tutor?.SetBlackHomePointNumberActive(true);
    }

    /// <summary>The player's guided turn has no move left: the win, the next forced move, or the confirm button.</summary>
    public void OnTutorialWhiteOwnerGuidanceDone()
    {
        if (MovementGuidance?.IsWhiteOwnerWinner() == true)
        {
            HideHomeNumbers();
            OnCompetitionWinnerNotify(TutorialWin());
            return;
        }
        var state = Teaching;
        state.IncrementSubStep();
        if (state.GetForcedAvailableMoves() is { } forced)
        {
            Tutor?.Hand?.Hide();
            Tutor?.Focus?.Hide();
            StartRoutine(NextForcedMove(forced));
            return;
        }
        // The teaching match never confirms by itself: even a player without a move presses the button.
        MovementGuidance?.SetConfirmMovesButtonActive(true);
        var confirm = MovementGuidance?.GetConfirmMovesButtonTransform();
        if (state.StepNumber == 0)
        {
            if (confirm is not null)
            {
                Tutor?.Hand?.NearTouchTo(confirm.Position, false);
                Tutor?.Focus?.RectangularFocusTo(confirm);
            }
            Tutor?.StartConfirmMovesStep();
        }
        else if (state.StepNumber == 1)
        {
            Tutor?.Focus?.Hide();
            if (confirm is not null) Tutor?.Hand?.NearTouchTo(confirm.Position, false);
        }
    }

    /// <summary>The player confirmed the turn: the bot's turn follows.</summary>
    public void OnTutorialWhiteOwnerMovesConfirmed()
    {
        var cycle = Teaching.StepNumber;
        if (cycle == 0) Tutor?.Focus?.Hide();
        if (cycle <= 1) Tutor?.Hand?.Hide();
        WhiteOwnerTurnEnded();
        StartTutorialTurn(OwnerColor.Black);
    }

    /// <summary>The board has played the last of the bot's moves: the loss, or the next cycle.</summary>
    public void OnTutorialBlackOwnerCheckersMoveDone()
    {
        if (Ended) return;
        if (MovementGuidance?.IsBlackOwnerWinner() == true)
        {
            HideHomeNumbers();
            OnCompetitionLoserNotify(TutorialLoss());
            return;
        }
        var state = Teaching;
        state.IncrementStep();
        if (MovementGuidance?.IsWhiteCheckersOnBar() == true)
        {
            Tutor?.SetBlackHomePointNumberActive(true);
            if (!state.WhiteCheckerHitTipShown)
            {
                state.WhiteCheckerHitTipShown = true;
                Tutor?.StartCheckerHitStep();
            }
        }
        StartTutorialTurn(OwnerColor.White);
    }

    /// <summary>"FIRST" to "SIXTH" for the dice's values, localized; nothing for any other number.</summary>
    public static string GetLocalizedPointNumber(int number) => number switch
    {
        1 => TextLookup.Text("FIRST"),
        2 => TextLookup.Text("SECOND"),
        3 => TextLookup.Text("THIRD"),
        4 => TextLookup.Text("FOURTH"),
        5 => TextLookup.Text("FIFTH"),
        6 => TextLookup.Text("SIXTH"),
        _ => string.Empty,
    };

    private IEnumerator OpenTutorial()
    {
        yield return TutorialStartDelay;
        if (Ended) yield break;
        _competitionState = CompetitionState.Started;
        SyncPopup?.Hide();
        WhiteOwnerInfo?.Show(false);
        BlackOwnerInfo?.Show(false);
        if (Tutor is { } tutor) tutor.StartEducationalGameIntroStep(OnIntroStepDone);
        else OnIntroStepDone();
    }

    private void OnIntroStepDone() => StartRoutine(FirstTutorialTurn());

    // The player always moves first.
    private IEnumerator FirstTutorialTurn()
    {
        Tip?.Show(Tip.TipColor.Blue, "COMPETITION_YOU_FIRST");
        DicesManager?.ChangeDice(OwnerColor.Black, 0);
        DicesManager?.ChangeDice(OwnerColor.White, 0);
        yield return TutorialTurnDelay;
        if (!Ended) StartTutorialTurn(OwnerColor.White);
    }

    private void StartTutorialTurn(OwnerColor ownerColor)
    {
        if (Ended) return;
        var time = _boardDependencies?.Board.Time ?? 0;
        if (ownerColor == OwnerColor.Black)
        {
            BlackOwnerInfo?.TurnStarted(time);
            RollTutorialDices(OwnerColor.Black);
            return;
        }
        // What the server's turn change does in a real match: the last turn's path and tree are forgotten.
        MovementGuidance?.ClearLastGuidanceRelatedData();
        WhiteOwnerTurnStarted(time);
        if (RollDicesBtnHolderObj is not { ActiveSelf: true } roll) return;
        var cycle = Teaching.StepNumber;
        if (cycle == 0)
        {
            Tutor?.Focus?.RectangularFocusTo(roll.Transform);
            Tutor?.Hand?.NearTouchTo(roll.Transform.Position, false);
            Tutor?.StartRollDicesStep();
        }
        else if (cycle == 1)
        {
            Tutor?.Hand?.NearTouchTo(roll.Transform.Position, false);
        }
    }

    // Closed out on the bar the player cannot roll, and no server hands the turn on: the bot takes it after a moment.
    private IEnumerator PassClosedOutTutorialTurn()
    {
        yield return TutorialTurnDelay;
        if (Ended) yield break;
        WhiteOwnerTurnEnded();
        StartTutorialTurn(OwnerColor.Black);
    }

    private void FocusOnCurrentMovableChecker()
    {
        if (MovementGuidance?.GetCurrentPointLastCheckerTransform() is not { } checker) return;
        Tutor?.Hand?.NearTouchTo(checker.Position, false, PointingRotation);
        Tutor?.Focus?.CircularFocusTo(checker);
        var state = Teaching;
        switch (state.StepNumber, state.SubstepNumber)
        {
            case (0, 0):
                Tutor?.StartMoveWithLargerDiceStep();
                break;
            case (0, 1):
                Tutor?.StartMoveWithSmallerDiceStep();
                break;
            case (1, 0):
                Tutor?.StartDoubleDiceStep();
                break;
        }
    }

    private IEnumerator NextForcedMove(List<CascadeMove> forced)
    {
        yield return ForcedMoveDelay;
        if (Ended) yield break;
        _ = MovementGuidance?.StartGuidance(forced);
        if (Teaching.StepNumber < Tutorial.Competition.ScriptedCycles) FocusOnCurrentMovableChecker();
    }

    private IEnumerator TutorialBotTurn()
    {
        yield return TutorialTurnDelay;
        if (Ended) yield break;
        var state = Teaching;
        if (state.GetForcedOpponentMoves() is { } scripted)
        {
            BlackOwnerTurnEnded();
            Board?.MoveBlackOwnerChecker(scripted);
            yield break;
        }
        var choice = MovementGuidance?.GetTutorialBlackOwnerMove() ?? Task.FromResult(new List<WireMove>());
        while (!choice.IsCompleted) yield return null;
        if (Ended) yield break;
        BlackOwnerTurnEnded();
        var moves = TutorialBotMoves(choice);
        if (moves.Count > 0)
        {
            Board?.MoveBlackOwnerChecker(moves);
            yield break;
        }
        SoundManager.Required?.PlaySound(BlockedClip);
        Tip?.Show(Tip.TipColor.Gray, "COMPETITION_OPPONENT_BLOCKED");
        OnTutorialBlackOwnerCheckersMoveDone();
    }

    // A choice that failed passes the bot's turn rather than stopping the match.
    private static List<WireMove> TutorialBotMoves(Task<List<WireMove>> choice)
    {
        if (choice.IsCompletedSuccessfully) return choice.CompletedResult();
        Log.Exception(choice.Exception?.GetBaseException() ?? new InvalidOperationException("The teaching bot's choice was cancelled."),
            "The teaching bot could not choose a move");
        return [];
    }

    /// <summary>Once every checker of the player is home: the bear-off tips not yet shown, one per free die at most.</summary>
    private void CheckForRemoveCheckersTip()
    {
        if (MovementGuidance is not { } guidance || !guidance.IsWhiteCheckersInHome()) return;
        var state = Teaching;
        var texts = new List<string>();
        foreach (var die in DicesManager?.GetDistinctActiveDicesNumber() ?? [])
        {
            string? key = null;
            if (guidance.WhiteOwnerHasCheckerInPoint((short)(25 - die)))
            {
                if (!state.RemoveCheckerFromPointTipShown) (state.RemoveCheckerFromPointTipShown, key) = (true, "TUTORIAL_REMOVE_CHECKER_FROM_POINT");
            }
            else if (die <= 5 && guidance.WhiteOwnerHasCheckersInPointsRange(19, (short)(24 - die)))
            {
                if (!state.RemoveCheckerFromBiggerPointTipShown) (state.RemoveCheckerFromBiggerPointTipShown, key) = (true, "TUTORIAL_REMOVE_CHECKER_FROM_BIGGER_POINT");
            }
            else if (die >= 2 && guidance.WhiteOwnerHasCheckersInPointsRange((short)(26 - die), 24))
            {
                if (!state.RemoveCheckerFromLowerPointTipShown) (state.RemoveCheckerFromLowerPointTipShown, key) = (true, "TUTOTIAL_REMOVE_CHECKER_FROM_LOWER_POINT");
            }
            if (key is not null) texts.Add(TextLookup.Format(key, die, GetLocalizedPointNumber(die)));
        }
        if (texts.Count > 0) Tutor?.StartRemoveCheckersStep(texts);
    }

    private void ShowClockTip()
    {
        if (Tutor is not { } tutor || WhiteOwnerInfo?.Clock?.Transform is not { } clock) return;
        tutor.Focus?.CircularFocusTo(clock);
        tutor.RightPointerTipPopup?.SetPosition(clock.LocalToWorld.Apply(new Vector2(clock.Rect.X + clock.Rect.Width, clock.Rect.Center.Y)));
        tutor.StartRemainTimeStep(() => tutor.Focus?.Hide());
    }

    private void ShowRevertTip()
    {
        if (Tutor is not { } tutor || MovementGuidance?.GetRevertMoveButtonTransform() is not { } revert) return;
        tutor.Focus?.RectangularFocusTo(revert);
        tutor.UpPointerTipPopup?.SetPosition(revert.LocalToWorld.Apply(new Vector2(revert.Rect.Center.X, revert.Rect.Y)));
        tutor.StartRevertMoveStep(() => tutor.Focus?.Hide());
    }

    private void HideHomeNumbers()
    {
        Tutor?.SetWhiteHomePointNumberActive(false);
        Tutor?.SetBlackHomePointNumberActive(false);
    }

    private static WinnerResult TutorialWin() => new() { Reason = FinishReason.Normal };

    private static LoserResult TutorialLoss() => new() { Reason = FinishReason.Normal };
}

/*
 * Tracks a turn as a tree of legal steps plus a path of indices into it, so the steps open to the
 * player are found by following the path from the root. UpdateGuidanceStep is the hub: after a
 * tap, drag, die choice, automatic step or undo it reads the level reached, then lights its
 * points, starts an automatic step, or ends the turn with the confirm button or the request.
 * Played moves are also kept with their dice and hits, which is what undo, replay after a
 * reconnection and the final request work from. StopGuidance closes the turn, and StartGuidance
 * does nothing until ClearLastGuidanceRelatedData or RecheckLastStep opens it again.
 */
using System.Collections;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Rules;
using Runtime.Network.Messages.Request.Competition;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.Competitions;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>
/// The local player's turn input. When the dice have landed it asks the move detector for the roll's tree of
/// legal steps and walks it step by step: it lights the points that may move, turns taps, drags and die
/// choices into steps, bears off by itself when the player wants, lets the player undo, and sends the whole
/// turn in one request. After a reconnection within the turn it restores what the player had done.
/// </summary>
public sealed class MovementGuidance : Component
{
    /// <summary>
    /// Used twice by AutomaticMove: before its step is played and again before the next step is
    /// looked for.
    /// </summary>
    private static readonly WaitForSeconds AutoMoveWait = new(Board.AutoMoveWaitTime);

    private readonly MoveDetector _moveDetector = new();
    /// <summary>
    /// Null means the detector has given no tree for this turn; an empty list means the roll has no
    /// legal move. RecheckLastStep treats the two differently.
    /// </summary>
    private List<CascadeMove>? _totalDetectedAvailableMoves;
    private IReadOnlyList<CascadeMove>? _currentStepAvailableMoves;
    /// <summary>
    /// The places lit for the current step. It is the only record of what to unlight, so unlight
    /// before dropping it.
    /// </summary>
    private List<Point>? _currentStepAvailablePoints;
    /// <summary>
    /// Routes of the pressed or dragged checker, gathered on press and reused when the drag begins.
    /// </summary>
    private List<CombinedMove>? _pointAvailableCombinedMoves;
    /// <summary>
    /// The path through the tree: entry n is the index taken in the level reached by the entries
    /// before it. A drag of two steps adds two entries but only one unconfirmed move.
    /// </summary>
    private List<byte> _selectedMoveIndices = new();
    private Point? _underDraggingPoint;
    /// <summary>
    /// Places the finger crossed in order, without immediate repeats; ChooseRoute reads it from the
    /// end.
    /// </summary>
    private readonly List<Point> _dragPassedOver = new();
    private List<UnconfirmedMove> _unconfirmedMoves = new();
    /// <summary>
    /// Non-null means the turn's moves have been handed to the server: from then on they are not
    /// taken back, and a reconnection sends them again.
    /// </summary>
    private List<WireMove>? _lastSendedMoves;
    private bool _active;
    /// <summary>
    /// Separate from the input flag: it blocks StartGuidance and the sending of moves once the turn
    /// is over, while the input flag only gates touches.
    /// </summary>
    private bool _turnClosed;
    private Routine? _autoMove;

    /// <summary>Raised when the local turn is over on this side, before its moves go out.</summary>
    public event Action? OnWhiteOwnerTurnEnded;

    /// <summary>
    /// Raised in the teaching match when no step is left to play, in place of the confirm button or
    /// the request.
    /// </summary>
    public event Action? OnTutorialWhiteOwnerGuidanceDone;

    public event Action? OnTutorialWhiteOwnerMove;

    public event Action? OnTutorialWhiteOwnerRevertMove;

    /// <summary>
    /// Raised in the teaching match when the moves are confirmed; no request is sent then.
    /// </summary>
    public event Action? OnTutorialWhiteOwnerMovesConfirmed;

    /// <summary>
    /// Searched by White's numbering, in which 0 is the bar, 1 to 24 are the points and 25 is the
    /// place for checkers borne off.
    /// </summary>
    public IReadOnlyList<Point> Points { get; set; } = [];

    public DicesManager? DicesManager { get; set; }

    public DiceSuggestion? DiceSuggestion { get; set; }

    public AudioClip? NoMoveClip { get; set; }

    public AudioClip? BlockedClip { get; set; }

    public Board? Board { get; set; }

    public RectTransform? FloatingCheckerRectTransform { get; set; }

    /// <summary>
    /// The object that is shown and hidden for undo; it stays hidden while the last move was an
    /// automatic one.
    /// </summary>
    public GameObject? RevertMoveBtnHolderObj { get; set; }

    public ConfirmMovesButton? ConfirmMovesBtn { get; set; }

    public Tip? Tip { get; set; }

    public ToggleButton? AutoMoveToggleBtn { get; set; }

    /// <summary>Whether touches on the board are taken.</summary>
    public bool IsInputActive => _active;

    /// <summary>The turn's moves so far, in play order.</summary>
    public IReadOnlyList<UnconfirmedMove> UnconfirmedMoves => _unconfirmedMoves;

    /// <summary>The roll's tree; none before the turn's guidance started.</summary>
    public IReadOnlyList<CascadeMove>? TotalDetectedAvailableMoves => _totalDetectedAvailableMoves;

    /// <summary>Starts the turn's guidance on the dice shown; in the teaching match the tree may be forced.</summary>
    public async Task StartGuidance(List<CascadeMove>? tutorialForcedAvailableMoves)
    {
        // A closed turn or missing dice end the call before anything changes.
        if (_turnClosed || DicesManager?.ExportForDetector() is not { } dices) return;
        var points = Board?.ExportForDetector(OwnerColor.White) ?? [];
        List<CascadeMove> tree;
        try
        {
            // A forced tree skips the detector, so the steps offered are exactly those handed in.
            tree = tutorialForcedAvailableMoves ?? await _moveDetector.DetectAvailableMovesAsync(points, dices);
        }
        catch (Exception e)
        {
            // The tree field is left as it was. While it is null, RecheckLastStep starts the
            // guidance over instead of replaying.
            Log.Exception(e, "The move detector could not read the board");
            return;
        }
        // Stored even when empty, so that a reconnection can tell a roll without moves from a roll
        // not yet examined.
        _totalDetectedAvailableMoves = tree;
        if (tree.Count > 0)
        {
            _selectedMoveIndices = new List<byte>();
            _unconfirmedMoves = new List<UnconfirmedMove>();
            _active = true;
            UpdateGuidanceStep();
            return;
        }
        Tip?.Show(Tip.TipColor.Gray, "COMPETITION_PLAYER_NO_MOVE");
        SoundManager.Required?.PlaySound(BlockedClip);
        if (AppServices.IsTeachingMatchRunning())
        {
            OnTutorialWhiteOwnerGuidanceDone?.Invoke();
            return;
        }
        // With no legal step the turn ends at once: listeners are told first, then a request with
        // null moves goes out.
        OnWhiteOwnerTurnEnded?.Invoke();
        _ = MatchServices.Server.MoveCheckersRequest(new MovesData { Moves = null });
    }

    /// <summary>Input off: every hint, the floating checker, the chooser and both buttons hidden. The turn's moves are kept.</summary>
    public void StopGuidance()
    {
        StopAutoMove();
        _active = false;
        // Stays set until the turn is reopened, so a late StartGuidance or confirm press does
        // nothing outside the teaching match's own confirm event.
        _turnClosed = true;
        UnlightLitPoints();
        HideDestinationHints();
        HideFloatingChecker();
        _underDraggingPoint = null;
        _dragPassedOver.Clear();
        DiceSuggestion?.Hide();
        RevertMoveBtnHolderObj?.SetActive(false);
        ConfirmMovesBtn?.SetActive(false);
    }

    /// <summary>Forgets the tree, the path and the turn's moves: a new turn begins.</summary>
    public void ClearLastGuidanceRelatedData()
    {
        StopAutoMove();
        // Reopens the turn; without this StartGuidance would return at its first line.
        _turnClosed = false;
        _lastSendedMoves = null;
        _unconfirmedMoves = new List<UnconfirmedMove>();
        _totalDetectedAvailableMoves = null;
        _currentStepAvailableMoves = null;
        _currentStepAvailablePoints = null;
        _pointAvailableCombinedMoves = null;
        _selectedMoveIndices = new List<byte>();
    }

    public void Clear()
    {
        // StopGuidance must run before the data is cleared: it needs the list of lit points to
        // unlight them, and it closes the turn, which the clearing then reopens for the next one.
        SetAutoMoveDisable();
        StopGuidance();
        ClearLastGuidanceRelatedData();
    }

    public void SetAutoMoveDisable() => AutoMoveToggleBtn?.SetActive(false, true, false);

    /// <summary>
    /// The server shows the same turn after a reconnection, on the position before this turn's moves: the moves
    /// are played again at once and, when they had been sent already, sent again.
    /// </summary>
    public void RecheckLastStep()
    {
        // Reopened first, because both StartGuidance and the confirm handler refuse a closed turn.
        _turnClosed = false;
        if (_totalDetectedAvailableMoves is null)
        {
            _ = StartGuidance(null);
            return;
        }
        if (_totalDetectedAvailableMoves.Count == 0)
        {
            OnWhiteOwnerTurnEnded?.Invoke();
            Tip?.Show(Tip.TipColor.Gray, "COMPETITION_PLAYER_BLOCKED");
            SoundManager.Required?.PlaySound(BlockedClip);
            _ = MatchServices.Server.MoveCheckersRequest(new MovesData { Moves = null });
            return;
        }
        if (_unconfirmedMoves.Count > 0)
        {
            // Replayed in play order with the stored dice and hits, so nothing is worked out anew
            // from the board. The path of indices was kept too, so the level reached matches the
            // replayed position.
            foreach (var move in _unconfirmedMoves)
            {
                Board?.MoveWhiteOwnerChecker(move.FromPoint, move.ToPoint, move.HitPoints, true);
                foreach (var value in move.UsedDicesNumber) DicesManager?.MarkDiceAsUsed(OwnerColor.White, value);
            }
            // The moves were already sent, so the same list goes out again and input is not turned
            // on.
            if (_lastSendedMoves is not null)
            {
                OnWhiteOwnerTurnEnded?.Invoke();
                _ = MatchServices.Server.MoveCheckersRequest(new MovesData { Moves = _lastSendedMoves });
                return;
            }
            RevertMoveBtnHolderObj?.SetActive(!_unconfirmedMoves[^1].AutoMove);
        }
        // Input is on before the step update, so a turn the update confirms at once ends with input off.
        _active = true;
        UpdateGuidanceStep();
    }

    /// <summary>
    /// The server ended the turn before it got the moves: they are taken back, so the board shows what the
    /// server has. Moves already sent stay.
    /// </summary>
    public void RevertUnconfirmedMoves()
    {
        if (_lastSendedMoves is not null) return;
        StopAutoMove();
        // Backwards, since a later move may start where an earlier one ended: after 8 to 13 and 13
        // to 15, the checker must go back to 13 before it can go back to 8.
        for (var i = _unconfirmedMoves.Count - 1; i >= 0; i--)
        {
            var move = _unconfirmedMoves[i];
            foreach (var value in move.UsedDicesNumber) DicesManager?.MarkDiceAsUnused(value);
            Board?.RevertWhiteOwnerMovedChecker(move.ToPoint, move.FromPoint, move.HitPoints);
        }
        // Moves and path are emptied together, which puts the current level back at the root of
        // the tree.
        _unconfirmedMoves.Clear();
        _selectedMoveIndices.Clear();
        RevertMoveBtnHolderObj?.SetActive(false);
    }

    /// <summary>Greys the die a step used, in the mover's numbering; returns its value, none when it used none.</summary>
    public byte? UseDiceBaseOnMove(OwnerColor ownerColor, short from, short to) => UseDice(ownerColor, from, to, leaving: null);

    public byte? UseDiceBaseOnMove(OwnerColor ownerColor, Move move) => UseDice(ownerColor, move.From, move.To, leaving: null);

    /// <summary>The board as the detector reads it for a side: every place numbered 0 or more for it, the other side's checkers negated.</summary>
    public void OnPointPointerDown(Point point)
    {
        // A press on a lit point swaps the source hints for the destinations of that checker. A
        // press on another of White's points only gives the refusal animation and sound.
        if (!_active) return;
        DiceSuggestion?.Hide();
        if (point.IsActive())
        {
            // Only the hints go dark; the points stay active, so the release is still accepted as
            // a tap.
            SetLitHints(false);
            if (_currentStepAvailableMoves is { Count: > 0 } level)
            {
                _pointAvailableCombinedMoves = RoutesFrom(level, point);
                foreach (var route in _pointAvailableCombinedMoves) FindPoint(route.Move.To)?.SetPointHintActive(true);
            }
            return;
        }
        if (point.GetOwnerColor() != OwnerColor.White) return;
        // When a checker waits on the bar, the bar plays the animation instead of the pressed
        // point, showing what has to move first.
        if (FindPoint(0) is { } bar && bar.GetCheckersCount() > 0) bar.PlayNoMoveAnimation(true);
        else point.PlayNoMoveAnimation(false);
        SoundManager.Required?.PlaySound(NoMoveClip);
    }

    public void OnPointPointerUp(Point point)
    {
        if (!_active || !point.IsActive()) return;
        HideDestinationHints();
        UnlightLitPoints();
        // A tap plays one step, the longest from this point. With a 5 and a 3 playable from 8, it
        // goes to 13 rather than 11.
        if (LongestStepFrom(point) is not { } step) return;
        PlayStep(step.Move, point, automatic: false);
        UpdateGuidanceStep();
    }

    public void OnPointBeginDrag(Point point, Vector2 position)
    {
        if (!_active) return;
        // Usually the press has gathered the routes already; they are worked out here only when
        // there are none.
        if (_pointAvailableCombinedMoves is null && _currentStepAvailableMoves is { Count: > 0 } level)
        {
            SetLitHints(false);
            _pointAvailableCombinedMoves = RoutesFrom(level, point);
        }
        DiceSuggestion?.Hide();
        _underDraggingPoint = point;
        _dragPassedOver.Clear();
        if (FloatingCheckerRectTransform is { } floating)
        {
            floating.GameObject.SetAsLastSibling();
            floating.GameObject.SetActive(true);
            floating.LocalPosition = position;
        }
        foreach (var route in _pointAvailableCombinedMoves ?? [])
        {
            if (FindPoint(route.Move.To) is not { } destination) continue;
            destination.SetDestinationHintActive(true);
            destination.SetPointHintActive(false);
        }
        SetLitHints(false);
    }

    public void OnPointDrag(Point point, Vector2 position)
    {
        if (!_active) return;
        if (FloatingCheckerRectTransform is { } floating) floating.LocalPosition = position;
        // A place is added only when it differs from the last one, so lingering over it gives one
        // entry while coming back to it gives another.
        if (PlaceUnder(point, position) is { } under && (_dragPassedOver.Count == 0 || _dragPassedOver[^1] != under)) _dragPassedOver.Add(under);
    }

    public void OnPointDrop(Point target)
    {
        // Relies on running before OnPointEndDrag, which clears the dragged point. Dropping a
        // checker on its own place is left for the end of the drag to tidy up.
        if (!_active || _underDraggingPoint is not { } dragged || target == dragged) return;
        HideFloatingChecker();
        HideDestinationHints();
        // With no route to the target nothing is played, and the dragged point stays set so that
        // OnPointEndDrag lights the sources again.
        if (ChooseRoute(dragged, target) is not { } route) return;
        UnlightLitPoints();
        // A route made of several steps is played step by step; one without sub-moves is itself
        // the single step.
        var steps = route.SubMoves.Count > 0 ? route.SubMoves : [route.Move];
        var hits = new List<Point>();
        var values = new List<byte>();
        foreach (var step in steps)
        {
            // Each step is looked up in the level left by the step before it, so the steps must be
            // registered in order.
            Register(step);
            // Read while the board is still unchanged: an opposing checker on a stop of the route
            // is still there, so a drag of two steps can record two hits.
            if (FindPoint(step.To) is { } reached && reached.GetOwnerColor() == OwnerColor.Black) hits.Add(reached);
            // The dragged checker has not left its start on the board yet, so that point is passed
            // on to be discounted.
            if (UseDice(OwnerColor.White, step.From, step.To, dragged) is { } value) values.Add(value);
        }
        // The whole drag is one entry, so one press of undo takes back all its steps.
        _unconfirmedMoves.Add(new UnconfirmedMove
        {
            FromPoint = dragged,
            ToPoint = target,
            UsedDicesNumber = values,
            Moves = [.. steps],
            HitPoints = hits,
        });
        Board?.MoveWhiteOwnerChecker(dragged, target, hits, false);
        AfterPlayerMove();
        UpdateGuidanceStep();
        // Clearing the dragged point makes the following OnPointEndDrag return at once, so it does
        // not relight hints.
        _underDraggingPoint = null;
        _pointAvailableCombinedMoves = null;
    }

    public void OnPointEndDrag(Point point)
    {
        if (!_active || _underDraggingPoint is null) return;
        HideFloatingChecker();
        HideDestinationHints();
        // Reached when the drop played nothing: the same step is still open, so its sources light
        // up again.
        SetLitHints(true);
        _pointAvailableCombinedMoves = null;
        _underDraggingPoint = null;
    }

    public void OnPointLongTouch(Point point)
    {
        if (!_active || _currentStepAvailableMoves is not { Count: > 0 } level) return;
        HideDestinationHints();
        SetLitHints(true);
        var number = point.WhiteNumber;
        var free = DicesManager?.GetDistinctActiveDicesNumber() ?? [];
        if (free.Count == 0) return;
        var values = new List<byte>(2);
        foreach (var step in level)
        {
            if (step.Move.From != number) continue;
            // The value offered is the one UseDice would take for the same step, so the choice and
            // the die greyed agree. Steps that lead to the same value are offered once.
            var value = ChooserValue(step.Move);
            if (value is { } v && !values.Contains(v)) values.Add(v);
        }
        if (values.Count == 0 || DicesManager?.ExportForDetector() is not { } dices) return;
        DiceSuggestion?.Show(point, dices, values);
    }

    public void OnSuggestedDiceSelected(Point point, DiceGenerator diceGenerator)
    {
        if (!diceGenerator.Usable || diceGenerator.DiceNumber is not { } value || _currentStepAvailableMoves is not { Count: > 0 } level) return;
        CascadeMove? chosen = null;
        foreach (var step in level)
        {
            if (step.Move.From != point.WhiteNumber) continue;
            var distance = step.Move.To - step.Move.From;
            // A bear-off also matches a bigger die: from 22 the distance to 25 is 3, so a chosen 6
            // is accepted. The first matching step in the level wins.
            if (distance == value || (step.Move.To == 25 && distance < value))
            {
                chosen = step;
                break;
            }
        }
        if (chosen is null) return;
        HideDestinationHints();
        UnlightLitPoints();
        PlayStep(chosen.Move, point, automatic: false);
        UpdateGuidanceStep();
    }

    public void OnRevertMoveBtnClicked()
    {
        // Automatic moves can't be undone, and they also shield the player's moves made before
        // them.
        if (_unconfirmedMoves.Count == 0 || _unconfirmedMoves[^1].AutoMove)
        {
            RevertMoveBtnHolderObj?.SetActive(false);
            return;
        }
        // A waiting automatic step would otherwise play on the position after the undo.
        StopAutoMove();
        DiceSuggestion?.Hide();
        HideDestinationHints();
        UnlightLitPoints();
        ConfirmMovesBtn?.SetActive(false);
        var move = _unconfirmedMoves[^1];
        _unconfirmedMoves.RemoveAt(_unconfirmedMoves.Count - 1);
        foreach (var value in move.UsedDicesNumber) DicesManager?.MarkDiceAsUnused(value);
        // The path loses as many indices as the move had steps. With 3 indices and a last drag of
        // 2 steps, keep is 1 and the last two are removed.
        var keep = Math.Max(0, _selectedMoveIndices.Count - move.Moves.Count);
        _selectedMoveIndices.RemoveRange(keep, _selectedMoveIndices.Count - keep);
        Board?.RevertWhiteOwnerMovedChecker(move.ToPoint, move.FromPoint, move.HitPoints);
        // The shorter path now leads to the earlier level, whose points are lit again.
        UpdateGuidanceStep();
        RevertMoveBtnHolderObj?.SetActive(_unconfirmedMoves.Count > 0 && !_unconfirmedMoves[^1].AutoMove);
        if (AppServices.IsTeachingMatchRunning()) OnTutorialWhiteOwnerRevertMove?.Invoke();
    }

    public void OnConfirmMovesBtnClicked()
    {
        // Called by the button and also directly by UpdateGuidanceStep when no confirmation is
        // asked for.
        RevertMoveBtnHolderObj?.SetActive(false);
        ConfirmMovesBtn?.SetActive(false);
        if (AppServices.IsTeachingMatchRunning())
        {
            OnTutorialWhiteOwnerMovesConfirmed?.Invoke();
            return;
        }
        // After the turn has closed nothing goes out: the server would refuse it, and the turn is another's.
        if (_turnClosed) return;
        // Flattens the moves into single steps in play order, so a drag of two steps becomes two
        // wire moves. Setting the field also marks the turn as sent.
        _lastSendedMoves = new List<WireMove>();
        foreach (var move in _unconfirmedMoves)
            foreach (var step in move.Moves) _lastSendedMoves.Add(new WireMove { From = step.From, To = step.To });
        OnWhiteOwnerTurnEnded?.Invoke();
        _ = MatchServices.Server.MoveCheckersRequest(new MovesData { Moves = _lastSendedMoves });
    }

    // Queries and button control of the teaching match.

    public async Task<List<WireMove>> GetTutorialBlackOwnerMove()
    {
        // The dice and board are read for Black's side, while the bar count passed along is
        // White's, the opponent from Black's view.
        var dices = DicesManager?.ExportForDetector() ?? [];
        var points = Board?.ExportForDetector(OwnerColor.Black) ?? [];
        var opponentBar = Board?.FindPoint(OwnerColor.White, 0)?.GetCheckersCount() ?? 0;
        return await _moveDetector.DetectBestTutorialMovesAsync(points, dices, opponentBar);
    }

    /// <summary>
    /// A checker on the bar has number 0 and so counts as not home; those already borne off, at 25,
    /// don't matter.
    /// </summary>
    public bool IsWhiteCheckersInHome() => !Points.Any(p => p.GetOwnerColor() == OwnerColor.White && p.WhiteNumber < 19);

    public bool IsWhiteCheckersOnBar() => FindPoint(0)?.GetCheckersCount() > 0;

    public bool IsWhiteOwnerWinner() => Board?.HasBorneOffAll(OwnerColor.White) == true;

    public bool IsBlackOwnerWinner() => Board?.HasBorneOffAll(OwnerColor.Black) == true;

    public bool WhiteOwnerHasCheckerInPoint(short number) => Points.Any(p => p.GetOwnerColor() == OwnerColor.White && p.WhiteNumber == number);

    /// <summary>
    /// Both ends of the range are included.
    /// </summary>
    public bool WhiteOwnerHasCheckersInPointsRange(short min, short max) =>
        Points.Any(p => p.GetOwnerColor() == OwnerColor.White && p.WhiteNumber >= min && p.WhiteNumber <= max);

    public RectTransform? GetPointHintTransform(short number) => FindPoint(number)?.GetHintTransform();

    /// <summary>
    /// Points at the first step of the current level; null when no step is open.
    /// </summary>
    public RectTransform? GetCurrentPointLastCheckerTransform() =>
        _currentStepAvailableMoves is { Count: > 0 } level ? FindPoint(level[0].Move.From)?.GetLastCheckerTransform() : null;

    public RectTransform? GetConfirmMovesButtonTransform() => ConfirmMovesBtn?.Transform;

    public RectTransform? GetRevertMoveButtonTransform() => RevertMoveBtnHolderObj?.Transform;

    public void SetConfirmMovesButtonActive(bool value) => ConfirmMovesBtn?.SetActive(value);

    public void SetRevertMoveButtonActive(bool value) => RevertMoveBtnHolderObj?.SetActive(value);

    /// <summary>
    /// Must run after the path has changed, since it reads only the level the path leads to.
    /// </summary>
    private void UpdateGuidanceStep()
    {
        var level = CurrentLevel();
        _currentStepAvailableMoves = level;
        if (level is { Count: > 0 })
        {
            (_currentStepAvailablePoints ??= new List<Point>()).Clear();
            // While an automatic step waits, no point is lit: the list was just emptied and is not
            // filled.
            if (TryStartAutomaticMove(level)) return;
            foreach (var step in level)
                if (FindPoint(step.Move.From) is { } from) _currentStepAvailablePoints.Add(from);
            foreach (var point in _currentStepAvailablePoints)
            {
                point.SetPointHintActive(true);
                point.SetActive(true);
            }
            return;
        }
        if (AppServices.IsTeachingMatchRunning())
        {
            OnTutorialWhiteOwnerGuidanceDone?.Invoke();
            return;
        }
        // No step is left. The confirm button is offered only with the bar empty, checkers still
        // in play and a last move made by the player; otherwise the turn is sent at once, as with
        // a checker stuck on the bar.
        var barEmpty = (FindPoint(0)?.GetCheckersCount() ?? 0) == 0;
        var allHome = Board?.HasBorneOffAll(OwnerColor.White) == true;
        var lastAutomatic = _unconfirmedMoves.Count > 0 && _unconfirmedMoves[^1].AutoMove;
        if (barEmpty && !allHome && !lastAutomatic && ConfirmMovesBtn is not null) ConfirmMovesBtn.SetActive(true);
        else OnConfirmMovesBtnClicked();
    }

    /// <summary>The automatic bear-off: with the switch on and every checker home, plays a step by itself.</summary>
    private bool TryStartAutomaticMove(IReadOnlyList<CascadeMove> level)
    {
        if (AutoMoveToggleBtn is not { Active: true }) return false;
        var homePoints = new List<Point>();
        foreach (var point in Points)
        {
            if (point.GetOwnerColor() != OwnerColor.White) continue;
            // One checker outside the home points, the bar included, rules out the automatic
            // bear-off.
            if (point.WhiteNumber <= 18) return false;
            if (point.WhiteNumber < 25) homePoints.Add(point);
        }
        if (homePoints.Count == 0) return false;
        var rearmost = homePoints.Min(static p => p.WhiteNumber);
        var opponentReach = OpponentReach();
        int index;
        // With one home point or one legal step there is nothing to weigh, so the first step is
        // taken. The bear-off of the very last checker is still left to the player.
        if (homePoints.Count == 1 || level.Count == 1)
        {
            if (homePoints.Sum(static p => p.GetCheckersCount()) == 1 && level[0].Move.To == 25) return false;
            index = 0;
        }
        else if (opponentReach < rearmost)
        {
            index = IndexOf(level, static s => s.Move.To == 25);
            if (index < 0) return false;
        }
        else
        {
            return false;
        }
        _autoMove = StartRoutine(AutomaticMove(index));
        return true;
    }

    /// <summary>The farthest point (White's number) an opposing checker still stands on; 25 while one waits on its bar.</summary>
    private int OpponentReach()
    {
        // A checker on Black's bar has yet to enter and can still meet any of White's, so it
        // counts as the farthest reach.
        if (Board?.FindPoint(OwnerColor.Black, 0) is { } bar && bar.GetCheckersCount() > 0) return 25;
        var reach = 0;
        foreach (var point in Points)
            if (point.GetOwnerColor() == OwnerColor.Black) reach = Math.Max(reach, point.WhiteNumber);
        return reach;
    }

    private IEnumerator AutomaticMove(int index)
    {
        yield return AutoMoveWait;
        // Looked up again after the wait, because input may have gone off or the path changed
        // meanwhile.
        if (!_active || CurrentLevel() is not { } level || index >= level.Count || FindPoint(level[index].Move.From) is not { } from) yield break;
        PlayStep(level[index].Move, from, automatic: true);
        yield return AutoMoveWait;
        // Cleared before the update, which may start the next automatic step and store its routine
        // here; clearing it afterwards would leave that routine out of StopAutoMove's reach.
        _autoMove = null;
        UpdateGuidanceStep();
    }

    private void StopAutoMove()
    {
        StopRoutine(_autoMove);
        _autoMove = null;
    }

    private void PlayStep(Move step, Point from, bool automatic)
    {
        if (FindPoint(step.To) is not { } to) return;
        // The die and the hit are both worked out before the checker moves, because they depend on
        // who stands where at that moment.
        var value = UseDiceBaseOnMove(OwnerColor.White, step);
        var hits = to.GetOwnerColor() == OwnerColor.Black ? new List<Point> { to } : new List<Point>();
        _unconfirmedMoves.Add(new UnconfirmedMove
        {
            FromPoint = from,
            ToPoint = to,
            UsedDicesNumber = [value ?? 0],
            Moves = [step],
            HitPoints = hits,
            AutoMove = automatic,
        });
        Board?.MoveWhiteOwnerChecker(from, to, hits, false);
        // An automatic step neither shows the undo button nor raises the tutorial's move event.
        if (!automatic) AfterPlayerMove();
        Register(step);
    }

    private void AfterPlayerMove()
    {
        if (AppServices.IsTeachingMatchRunning()) OnTutorialWhiteOwnerMove?.Invoke();
        else RevertMoveBtnHolderObj?.SetActive(true);
    }

    /// <summary>Adds a played step to the path: its index in the level it was taken from.</summary>
    private void Register(Move step)
    {
        if (CurrentLevel() is not { Count: > 0 } level) return;
        // The search runs in the level before the step, as the path has not grown yet.
        var index = IndexOf(level, s => s.Move.Equals(step));
        _selectedMoveIndices.Add((byte)Math.Max(0, index));
    }

    /// <summary>The level reached by the path: the steps that may be played next; none before the turn's guidance.</summary>
    private IReadOnlyList<CascadeMove>? CurrentLevel()
    {
        // Follows the path from the root: with indices 1 and 0 the result is the next moves of the
        // first child of the root's second step. An empty level means the turn is played out; null
        // means there is no tree or an index does not fit it.
        IReadOnlyList<CascadeMove>? level = _totalDetectedAvailableMoves;
        foreach (var index in _selectedMoveIndices)
        {
            if (level is null || index >= level.Count) return null;
            level = level[index].NextMoves;
        }
        return level;
    }

    /// <summary>
    /// The die a step consumes, in the mover's numbering: its distance, or for a bear-off of the rearmost
    /// checker the biggest free die. <paramref name="leaving"/> is where a dragged checker started: it no longer
    /// stands behind the later steps of its own drag.
    /// </summary>
    private byte? UseDice(OwnerColor ownerColor, short from, short to, Point? leaving)
    {
        if (ownerColor == OwnerColor.None) return null;
        byte? value;
        // From 20 to 25 with a checker on 19, the exact 5 is used; with nothing behind, the
        // biggest free die is used, say a 6. A distance outside 1 to 6 greys no die.
        if (to <= 24 || CheckerBehind(ownerColor, from, leaving)) value = to - from is >= 1 and <= 6 ? (byte)(to - from) : null;
        else value = DicesManager?.GetBiggestActiveDiceNumber();
        if (value is { } die) DicesManager?.MarkDiceAsUsed(ownerColor, die);
        return value;
    }

    private bool CheckerBehind(OwnerColor ownerColor, short from, Point? leaving)
    {
        foreach (var point in Points)
        {
            // Behind means a home point with a lower number in the mover's own numbering; the
            // point the step starts from is not counted.
            if (point.GetOwnerColor() != ownerColor || point.GetPointNumber(ownerColor) is not short number || number <= 18 || number >= from) continue;
            // Dragging a lone checker 19 to 21 to 25 with a 2 and a 5: the board still shows it on
            // 19 during the second step. Skipping it lets the 5 be used instead of the distance 4,
            // which was not rolled.
            if (point == leaving && point.GetCheckersCount() == 1) continue;
            return true;
        }
        return false;
    }

    /// <summary>The die the chooser offers for a step: the one playing it would grey.</summary>
    private byte? ChooserValue(Move step)
    {
        if (step.To <= 24 || CheckerBehind(OwnerColor.White, step.From, leaving: null))
            return step.To - step.From is >= 1 and <= 6 ? (byte)(step.To - step.From) : null;
        return DicesManager?.GetBiggestActiveDiceNumber();
    }

    private CascadeMove? LongestStepFrom(Point point)
    {
        CascadeMove? longest = null;
        foreach (var step in _currentStepAvailableMoves ?? [])
        {
            if (step.Move.From != point.WhiteNumber) continue;
            // The comparison is strict, so of two equally long steps the first in the level stays.
            if (longest is null || step.Move.To - step.Move.From > longest.Move.To - longest.Move.From) longest = step;
        }
        return longest;
    }

    private List<CombinedMove> RoutesFrom(IReadOnlyList<CascadeMove> level, Point point) =>
        CheckerRoutes.For(_moveDetector, level, point.WhiteNumber, number => FindPoint(number)?.GetOwnerColor() == OwnerColor.Black);

    /// <summary>The route of a drop: of two ways to one point, the one through the point the finger passed over last.</summary>
    private CombinedMove? ChooseRoute(Point dragged, Point target)
    {
        // The start is checked as well as the target, so routes gathered for another point are not
        // picked.
        var candidates = (_pointAvailableCombinedMoves ?? [])
            .Where(r => r.Move.From == dragged.WhiteNumber && r.Move.To == target.WhiteNumber)
            .ToList();
        if (candidates.Count <= 1) return candidates.FirstOrDefault();
        // From 8 to 16 with a 5 and a 3 the way leads through 13 or 11, which can differ in what
        // they hit. The place crossed last decides; if the finger crossed neither, the first route
        // is taken.
        for (var i = _dragPassedOver.Count - 1; i >= 0; i--)
        {
            var passed = _dragPassedOver[i].WhiteNumber;
            var through = candidates.Find(r => CheckerRoutes.Waypoints(r).Contains(passed));
            if (through is not null) return through;
        }
        return candidates[0];
    }

    private Point? PlaceUnder(Point dragged, Vector2 position)
    {
        if (dragged.GameObject.Parent is not { } parent) return null;
        // The drag position is relative to the dragged point's parent, while the points are tested
        // in world space.
        var world = parent.Transform.LocalToWorld.Apply(position);
        foreach (var point in Points)
            if (point.Transform.ContainsWorldPoint(world)) return point;
        return null;
    }

    private Point? FindPoint(int number)
    {
        foreach (var point in Points)
            if (point.WhiteNumber == number) return point;
        return null;
    }

    private void SetLitHints(bool value)
    {
        // Changes the hints alone and leaves the points active, unlike UnlightLitPoints, which
        // also makes them refuse touches.
        foreach (var point in _currentStepAvailablePoints ?? []) point.SetPointHintActive(value);
    }

    private void UnlightLitPoints()
    {
        foreach (var point in _currentStepAvailablePoints ?? [])
        {
            point.SetPointHintActive(false);
            point.SetActive(false);
        }
    }

    /// <summary>Hides every landing mark and the hints of places that are not lit.</summary>
    private void HideDestinationHints()
    {
        foreach (var point in Points)
        {
            point.SetDestinationHintActive(false);
            // Lit points keep their hint here because they are sources of the current step;
            // callers that want those dark use SetLitHints or UnlightLitPoints.
            if (!point.IsActive()) point.SetPointHintActive(false);
        }
    }

    private void HideFloatingChecker() => FloatingCheckerRectTransform?.GameObject.SetActive(false);

    private static int IndexOf(IReadOnlyList<CascadeMove> level, Func<CascadeMove, bool> match)
    {
        for (var i = 0; i < level.Count; i++)
            if (match(level[i])) return i;
        return -1;
    }
}

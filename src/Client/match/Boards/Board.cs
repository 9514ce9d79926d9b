using System.Collections;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;
using Backgammon.Rules;
using Runtime.Network.Messages.DataModels.Competition;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.TurnInput;

namespace Backgammon.Client.Match.Boards;

/// <summary>
/// The match's view of the position: 28 places holding 30 checkers. Lays the checkers out from the server's
/// layouts, keeps the pip counters, plays the opponent's moves back one by one, moves and reverts the local
/// player's checkers for the turn input, and knows no rules.
/// </summary>
public sealed class Board : Component, IPointerDownHandler
{
    /// <summary>The pause between two of the opponent's moves.</summary>
    public const float MoveWaitTime = 0.6f;

    /// <summary>The pause the turn input waits before and after each automatic move.</summary>
    public const float AutoMoveWaitTime = 0.3f;

    private static readonly WaitForSeconds MoveWait = new(MoveWaitTime);

    private readonly List<Checker> _whiteCheckers = new(BoardNumbering.CheckersPerSide);
    private readonly List<Checker> _blackCheckers = new(BoardNumbering.CheckersPerSide);
    private readonly Position _shown = Position.Empty();
    private List<FilledPoint> _filledPoints = [];
    private Routine? _playback;

    /// <summary>Raised in the teaching match when the opponent's moves have been played back, instead of the network notice.</summary>
    public event Action? OnTutorialBlackOwnerCheckersMoveDone;

    /// <summary>Raised after a playback that had to skip moves the position does not allow; the board no longer matches the server's.</summary>
    public event Action? OnOpponentMovesRejected;

    public Template? CheckerTemplate { get; set; }

    public Image? BoardImage { get; set; }

    public IReadOnlyList<Point> Points { get; set; } = [];

    /// <summary>The image that follows the finger during a drag.</summary>
    public Image? FloatingChecker { get; set; }

    public AudioClip? NoMoveClip { get; set; }

    public MovementGuidance? MovementGuidance { get; set; }

    public Label? WhiteOwnerPipCounterText { get; set; }

    public Label? BlackOwnerPipCounterText { get; set; }

    public IReadOnlyList<Checker> WhiteCheckers => _whiteCheckers;

    public IReadOnlyList<Checker> BlackCheckers => _blackCheckers;

    /// <summary>Dresses the board for a match and lays out its checkers; the local player wears the "one" checkers.</summary>
    public void Init(Sprite? boardSprite, Sprite? checkerOneFront, Sprite? checkerOneSide, Sprite? checkerTwoFront, Sprite? checkerTwoSide,
        IReadOnlyList<FilledPoint>? filledPoints)
    {
        if (BoardImage is not null) BoardImage.Sprite = boardSprite;
        _filledPoints = InitialLayout(filledPoints);
        CreateCheckers(checkerOneFront, checkerOneSide, checkerTwoFront, checkerTwoSide);
        InitCheckersPosition();
    }

    /// <summary>The initial layout again, with the same checkers (a rematch).</summary>
    public void ResetCheckersPosition()
    {
        Clear(false);
        InitCheckersPosition();
    }

    /// <summary>Stops the playback, hides the floating checker and empties every place; a new game also destroys the checkers.</summary>
    public void Clear(bool newGameMode)
    {
        StopRoutine(_playback);
        _playback = null;
        FloatingChecker?.GameObject.SetActive(false);
        foreach (var point in Points) point.Clear();
        if (newGameMode)
        {
            foreach (var checker in _whiteCheckers.Concat(_blackCheckers)) GameObject.Destroy(checker.GameObject);
            _whiteCheckers.Clear();
            _blackCheckers.Clear();
            return;
        }
        foreach (var checker in _whiteCheckers.Concat(_blackCheckers))
        {
            checker.Clear();
            checker.GameObject.SetActive(false);
        }
    }

    /// <summary>Lays out the server's snapshot: each side's occupied places in its own numbering.</summary>
    public void SetCheckersPosition(IReadOnlyList<FilledPoint>? whiteOwnerPlayerPoint, IReadOnlyList<FilledPoint>? blackOwnerPlayerPoint)
    {
        Clear(false);
        Place(whiteOwnerPlayerPoint, OwnerColor.White, _whiteCheckers);
        Place(blackOwnerPlayerPoint, OwnerColor.Black, _blackCheckers);
        UpdatePipCounter(OwnerColor.Black);
        UpdatePipCounter(OwnerColor.White);
    }

    /// <summary>Writes a side's pip count: a checker on the bar counts 25, one borne off 0.</summary>
    public void UpdatePipCounter(OwnerColor ownerColor)
    {
        var text = ownerColor switch
        {
            OwnerColor.White => WhiteOwnerPipCounterText,
            OwnerColor.Black => BlackOwnerPipCounterText,
            _ => null,
        };
        if (text is null) return;
        text.Text = PipCount(ownerColor).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int PipCount(OwnerColor ownerColor) => ownerColor == OwnerColor.None ? 0 : ShownPosition().PipCount(SideOf(ownerColor));

    /// <summary>False only while the side has checkers on its bar and the other side holds all six of its entry points.</summary>
    public bool CanOwnerRollDice(OwnerColor ownerColor) =>
        ownerColor != OwnerColor.None && !ShownPosition().IsBlockedOnBar(SideOf(ownerColor));

    /// <summary>Whether every checker of the side is in its home tray.</summary>
    public bool HasBorneOffAll(OwnerColor ownerColor) =>
        ownerColor != OwnerColor.None && ShownPosition().HasBorneOffAll(SideOf(ownerColor));

    /// <summary>The shown checkers as the move detector reads them for the side; none for <see cref="OwnerColor.None"/>.</summary>
    public MoveDetector.Point[]? ExportForDetector(OwnerColor ownerColor) =>
        ownerColor == OwnerColor.None ? null : ShownPosition().ToDetectorPoints(SideOf(ownerColor));

    public void PlayNoMoveAnimationOnBarPoint(OwnerColor ownerColor)
    {
        if (ownerColor == OwnerColor.None) return;
        FindPoint(ownerColor, 0)?.PlayNoMoveAnimation(true);
        SoundManager.Required?.PlaySound(NoMoveClip);
    }

    /// <summary>Plays the opponent's moves back, 0.6 s apart, then tells the server the step is done.</summary>
    public void MoveBlackOwnerChecker(IReadOnlyList<WireMove>? moves)
    {
        if (moves is null || moves.Count == 0) return;
        StopRoutine(_playback);
        _playback = StartRoutine(PlayBack(new Queue<WireMove?>(moves)));
    }

    /// <summary>Moves one of the local player's checkers one step, sending the checkers it hits to the opponent's bar.</summary>
    public void MoveWhiteOwnerChecker(Point fromPoint, Point toPoint, IReadOnlyList<Point> hitPoints, bool instantly)
    {
        if (fromPoint.ReleaseChecker() is not { } checker) return;
        if (hitPoints.Count > 0 && FindPoint(OwnerColor.Black, 0) is { } blackBar)
        {
            foreach (var hit in hitPoints)
            {
                var victim = hit.ReleaseChecker();
                if (victim is null) continue;
                if (instantly) blackBar.TakeChecker(victim);
                else blackBar.CollectChecker(victim);
            }
            UpdatePipCounter(OwnerColor.Black);
        }
        fromPoint.GameObject.SetAsLastSibling();
        toPoint.GameObject.SetAsLastSibling();
        if (fromPoint.Type != PointType.Home)
        {
            if (instantly)
            {
                toPoint.TakeChecker(checker);
                UpdatePipCounter(OwnerColor.White);
                return;
            }
            PlayLiftOff(checker, fromPoint);
            if (fromPoint.Type == PointType.Bar) checker.PlayCelebrateAnimation();
        }
        if (instantly) toPoint.TakeChecker(checker);
        else toPoint.CollectChecker(checker);
        UpdatePipCounter(OwnerColor.White);
    }

    /// <summary>The turn input's undo: the checker on <paramref name="fromPoint"/> flies back to <paramref name="toPoint"/> and the checkers it hit come back.</summary>
    public void RevertWhiteOwnerMovedChecker(Point fromPoint, Point toPoint, IReadOnlyList<Point> hitPoints)
    {
        if (fromPoint.ReleaseChecker() is not { } checker) return;
        if (hitPoints.Count > 0 && FindPoint(OwnerColor.Black, 0) is { } blackBar)
        {
            foreach (var hit in hitPoints)
            {
                if (blackBar.ReleaseChecker() is not { } victim) continue;
                victim.PlayCelebrateAnimation();
                hit.TakeChecker(victim);
            }
            UpdatePipCounter(OwnerColor.Black);
        }
        fromPoint.GameObject.SetAsLastSibling();
        toPoint.GameObject.SetAsLastSibling();
        if (fromPoint.Type != PointType.Home && toPoint.Type != PointType.Bar) PlayLiftOff(checker, fromPoint);
        toPoint.CollectChecker(checker);
        UpdatePipCounter(OwnerColor.White);
    }

    /// <summary>The first place with that number in a colour's numbering, or none.</summary>
    public Point? FindPoint(OwnerColor ownerColor, int number)
    {
        foreach (var point in Points)
            if (point.GetPointNumber(ownerColor) == number) return point;
        return null;
    }

    public void OnPointerDown(PointerEventData eventData) => MovementGuidance?.DiceSuggestion?.Hide();

    private void CreateCheckers(Sprite? oneFront, Sprite? oneSide, Sprite? twoFront, Sprite? twoSide)
    {
        if (FloatingChecker is not null) FloatingChecker.Sprite = oneFront;
        var count = 0;
        foreach (var entry in _filledPoints) count += entry.Checkers;
        for (var i = 0; i < count; i++)
        {
            _whiteCheckers.Add(NewChecker(oneFront, oneSide, OwnerColor.White));
            _blackCheckers.Add(NewChecker(twoFront, twoSide, OwnerColor.Black));
        }
    }

    private Checker NewChecker(Sprite? front, Sprite? side, OwnerColor owner)
    {
        var template = CheckerTemplate ?? throw new InvalidOperationException("The board has no checker template.");
        var checker = GameObject.Instantiate(template, GameObject).GetComponent<Checker>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' has no checker.");
        checker.Init(front, side, owner);
        checker.GameObject.SetActive(false);
        return checker;
    }

    private void InitCheckersPosition()
    {
        var k = 0;
        foreach (var entry in _filledPoints)
        {
            var white = FindPoint(OwnerColor.White, entry.Number)!;
            var black = FindPoint(OwnerColor.Black, entry.Number)!;
            for (var i = 0; i < entry.Checkers; i++, k++)
            {
                Show(white, _whiteCheckers[k]);
                Show(black, _blackCheckers[k]);
            }
        }
        UpdatePipCounter(OwnerColor.Black);
        UpdatePipCounter(OwnerColor.White);
    }

    // A snapshot entry that names no place of the side, lands on the other side's checkers or needs more checkers
    // than the side has is left out; the rest of the snapshot still shows.
    private void Place(IReadOnlyList<FilledPoint>? layout, OwnerColor owner, List<Checker> checkers)
    {
        var k = 0;
        foreach (var entry in layout ?? [])
        {
            var point = entry is { Number: >= 0 and <= 25 } ? FindPoint(owner, entry.Number) : null;
            if (point is null || point.GetOwnerColor() is var held && held != OwnerColor.None && held != owner
                || entry!.Checkers > checkers.Count - k)
            {
                Log.Warning($"{owner} layout entry {entry?.Number}x{entry?.Checkers} does not fit the board; skipped.");
                continue;
            }
            for (var i = 0; i < entry.Checkers; i++) Show(point, checkers[k++]);
        }
    }

    /// <summary>The entries of a starting layout that fit: each names a place of both sides, keeps the colours apart and stays within 15 checkers.</summary>
    private List<FilledPoint> InitialLayout(IReadOnlyList<FilledPoint>? layout)
    {
        var valid = new List<FilledPoint>();
        var white = new HashSet<Point>();
        var black = new HashSet<Point>();
        var total = 0;
        foreach (var entry in layout ?? [])
        {
            var whitePoint = entry is { Number: >= 0 and <= 25 } ? FindPoint(OwnerColor.White, entry.Number) : null;
            var blackPoint = entry is { Number: >= 0 and <= 25 } ? FindPoint(OwnerColor.Black, entry.Number) : null;
            if (whitePoint is null || blackPoint is null || whitePoint == blackPoint || black.Contains(whitePoint) || white.Contains(blackPoint)
                || total + entry!.Checkers > BoardNumbering.CheckersPerSide)
            {
                Log.Warning($"Starting layout entry {entry?.Number}x{entry?.Checkers} does not fit the board; skipped.");
                continue;
            }
            white.Add(whitePoint);
            black.Add(blackPoint);
            total += entry.Checkers;
            valid.Add(entry);
        }
        return valid;
    }

    // The local player is the rules' first side; one position is refilled so that reading the board allocates nothing.
    private static Side SideOf(OwnerColor ownerColor) => ownerColor == OwnerColor.White ? Side.First : Side.Second;

    private Position ShownPosition()
    {
        _shown.Clear();
        foreach (var point in Points)
        {
            var owner = point.GetOwnerColor();
            if (owner != OwnerColor.None && point.GetPointNumber(owner) is { } number && BoardNumbering.IsPlace(number))
                _shown.SetCheckers(SideOf(owner), number, point.GetCheckersCount());
        }
        return _shown;
    }

    private static void Show(Point point, Checker checker)
    {
        checker.GameObject.SetActive(true);
        point.TakeChecker(checker);
    }

    private IEnumerator PlayBack(Queue<WireMove?> moves)
    {
        var rejected = false;
        while (moves.Count > 0)
        {
            var move = moves.Dequeue();
            if (move is not null && OpponentStep(move.From, move.To) is var (from, to))
            {
                MoveBlackOwnerChecker(from, to);
                MovementGuidance?.UseDiceBaseOnMove(OwnerColor.Black, move.From, move.To);
            }
            else
            {
                rejected = true;
                Log.Warning($"Opponent move {move?.From}->{move?.To} does not fit the board; skipped.");
            }
            if (moves.Count > 0) yield return MoveWait;
        }
        _playback = null;
        if (AppServices.IsTeachingMatchRunning()) OnTutorialBlackOwnerCheckersMoveDone?.Invoke();
        else _ = MatchServices.Server.StepDoneNotify();
        if (rejected) OnOpponentMovesRejected?.Invoke();
    }

    /// <summary>The two places of an opponent step when the position allows it: from its own checker to a place not held by two of ours.</summary>
    private (Point From, Point To)? OpponentStep(short from, short to)
    {
        if (from is < 0 or > 24 || to - from is < 1 or > 6 || to > 25) return null;
        var source = FindPoint(OwnerColor.Black, from);
        var target = FindPoint(OwnerColor.Black, to);
        if (source is null || target is null || source.GetOwnerColor() != OwnerColor.Black) return null;
        if (target.GetOwnerColor() == OwnerColor.White && target.GetCheckersCount() > 1) return null;
        return (source, target);
    }

    private void MoveBlackOwnerChecker(Point from, Point to)
    {
        if (from.ReleaseChecker() is not { } checker) return;
        var hit = to.GetOwnerColor() == OwnerColor.White;
        if (hit) FindPoint(OwnerColor.White, 0)?.CollectChecker(to.ReleaseChecker());
        from.GameObject.SetAsLastSibling();
        to.GameObject.SetAsLastSibling();
        if (from.Type != PointType.Home) PlayLiftOff(checker, from);
        to.CollectChecker(checker);
        UpdatePipCounter(OwnerColor.Black);
        if (hit) UpdatePipCounter(OwnerColor.White);
    }

    private static void PlayLiftOff(Checker checker, Point from)
    {
        if (from.Side == PointSide.Bottom) checker.PlayBottomSideHitAnimation();
        else checker.PlayTopSideHitAnimation();
    }
}

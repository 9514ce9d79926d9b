using Backgammon.Client.Foundation;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Boards;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>
/// The tutorial overlay: a backdrop that takes the taps, the mentor, the tip popups, the hand and the spotlight.
/// It runs one step at a time, tip by tip, and calls back when a step is over; the lobby and the teaching match
/// start its steps.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>The accepted tutorial leads to the teaching match; the lobby's carousel answers.</summary>
    public static Action? OnEducationalGameNeeded;

    /// <summary>The ignored tutorial asks for a nickname; the main scene answers.</summary>
    public static Action? OnChangeNicknameNeeded;

    private int _currentSubstep;
    private TutorialStep? _activeTutorialStep;
    private Action? _onCurrentStepDoneCallback;
    private TutorialData? _tutorialData;

    public Image? BackgroundImg { get; set; }

    public Mentor? Mentor { get; set; }

    public Hand? Hand { get; set; }

    public Focus? Focus { get; set; }

    public GameObject? WhiteMoveDirectionObj { get; set; }

    public GameObject? WhiteHomePointsNumberObj { get; set; }

    public GameObject? BlackHomePointsNumberObj { get; set; }

    public GameObject? MoveCheckerWithDragObj { get; set; }

    public DialogTipPopup? DialogTipPopup { get; set; }

    public NonePointerTipPopup? NonePointerTipPopup { get; set; }

    public PointerTipPopup? UpPointerTipPopup { get; set; }

    public PointerTipPopup? RightPointerTipPopup { get; set; }

    /// <summary>The checkers of the overlay's hints.</summary>
    public IReadOnlyList<TutorialChecker> Checkers { get; set; } = [];

    /// <summary>Where the teaching match stands; made with the overlay.</summary>
    public Competition Competition { get; } = new();

    /// <summary>The step on screen, or none.</summary>
    public TutorialStep? ActiveStep => _activeTutorialStep;

    /// <summary>The record handed over by the strapper.</summary>
    public TutorialData? TutorialData => _tutorialData;

    /// <summary>Starts the step that fits the record: the offer, or the way back to the teaching match.</summary>
    public void SetTutorialData(TutorialData tutorialData)
    {
        ArgumentNullException.ThrowIfNull(tutorialData);
        _onCurrentStepDoneCallback = null;
        _tutorialData = tutorialData;
        if (!tutorialData.Suggested)
        {
            StartTutorialStep(_tutorialSuggestionStep);
            Analytics.DesignEvent(DesignEventId.TutorialInitialStartEventId);
        }
        else if (!tutorialData.Done)
        {
            StartTutorialStep(_tutorialAcceptedStep);
        }
    }

    /// <summary>Takes everything off the screen at once and forgets the running step and its callback.</summary>
    public void Clear()
    {
        SetWhiteHomePointNumberActive(false);
        SetBlackHomePointNumberActive(false);
        Mentor?.GameObject.SetActive(false);
        HideBackground();
        foreach (var popup in Popups) popup?.SetActive(false);
        WhiteMoveDirectionObj?.SetActive(false);
        MoveCheckerWithDragObj?.SetActive(false);
        Hand?.Hide();
        Focus?.Hide();
        _activeTutorialStep = null;
        _onCurrentStepDoneCallback = null;
        _currentSubstep = 0;
    }

    /// <summary>The hints' checkers take the player's checker of the board.</summary>
    public void SetCheckersImage(BoardDependencies boardDependencies)
    {
        foreach (var checker in Checkers) checker.SetCheckerImage(boardDependencies);
    }

    /// <summary>
    /// Lays the board's marks over the board on screen: the way of the checkers across its points, the numbers at
    /// the player's home points (the die that bears off from each) and at the opponent's (the die that enters there).
    /// </summary>
    public void FitToBoard(Board board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var area = board.GameObject.Transform.WorldRect;
        if (WhiteMoveDirectionObj is { } arrow) Cover(arrow.Transform, area.Center, new Vector2(area.Width * 0.8f, area.Height * 0.78f));
        if (MoveCheckerWithDragObj is { } drag) drag.Transform.Position = new Vector2(area.Center.X + area.Width * 0.22f, area.Center.Y - area.Height * 0.2f);
        for (short die = 1; die <= 6; die++)
        {
            PlaceNumber(WhiteHomePointsNumberObj, die, board.FindPoint(OwnerColor.White, (short)(25 - die)));
            PlaceNumber(BlackHomePointsNumberObj, die, board.FindPoint(OwnerColor.White, die));
        }
    }

    public void SetWhiteHomePointNumberActive(bool value) => WhiteHomePointsNumberObj?.SetActive(value);

    public void SetBlackHomePointNumberActive(bool value) => BlackHomePointsNumberObj?.SetActive(value);

    /// <summary>The mentor stands ready: the step's first tip.</summary>
    public void OnMentorIsReady()
    {
        if (_activeTutorialStep is not null) UpdateTutorialStep();
    }

    /// <summary>A popup finished typing its tip.</summary>
    public void OnTipTypingDone()
    {
        if (_activeTutorialStep is not { } step) return;
        Mentor?.Talk(false);
        if (_currentSubstep < step.Tips.Count) step.Tips[_currentSubstep].OnMessageTypingEnded?.Invoke();
    }

    /// <summary>A tap anywhere on the backdrop: hurries the tip being typed, or goes on to the next.</summary>
    public void OnNextBtnClicked()
    {
        if (_activeTutorialStep is not { } step || !Popups.Any(static p => p?.GameObject.ActiveSelf == true)) return;
        if (_currentSubstep < step.Tips.Count && !step.Tips[_currentSubstep].TipPopup.IsReadyForText())
        {
            step.Tips[_currentSubstep].TipPopup.Skip();
            return;
        }
        _currentSubstep++;
        UpdateTutorialStep();
    }

    protected override void Awake()
    {
        BuildSteps();
        if (Mentor is not null) Mentor.OnMentorReady += OnMentorIsReady;
    }

    protected override void OnDestroy()
    {
        if (Mentor is not null) Mentor.OnMentorReady -= OnMentorIsReady;
    }

    private static Platform.IAnalytics Analytics => Platform.PlatformServices.Analytics;

    private BaseTipPopup?[] Popups => [DialogTipPopup, NonePointerTipPopup, UpPointerTipPopup, RightPointerTipPopup];

    // A badge just outside the point's outer end, on the board's frame.
    private static void PlaceNumber(GameObject? holder, short die, Point? point)
    {
        if (holder?.Find(die.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not { } badge || point is null) return;
        var rect = point.GameObject.Transform.WorldRect;
        var outer = point.Side == PointSide.Top ? rect.Y + rect.Height : rect.Y;
        var gap = (point.Side == PointSide.Top ? 1 : -1) * rect.Width * 0.45f;
        badge.Transform.Position = new Vector2(rect.Center.X, outer + gap);
    }

    // Sizes the object to a world size, in its parent's units, centred on a world point.
    private static void Cover(RectTransform transform, Vector2 centre, Vector2 worldSize)
    {
        if (transform.Parent is { } parent)
        {
            var origin = parent.WorldToLocal(Vector2.Zero);
            var corner = parent.WorldToLocal(worldSize);
            transform.SizeDelta = new Vector2(Math.Abs(corner.X - origin.X), Math.Abs(corner.Y - origin.Y));
        }
        transform.Position = centre;
    }

    private void StartTutorialStep(TutorialStep step)
    {
        _activeTutorialStep = step;
        _currentSubstep = 0;
        if (step.BackgroundNeeded) ShowBackground(transparent: false);
        else if (step.TransparentBackgroundNeeded) ShowBackground(transparent: true);
        else HideBackground();
        if (step.MentorNeeded && Mentor is not null) Mentor.Show();
        else UpdateTutorialStep();
    }

    private void UpdateTutorialStep()
    {
        if (_activeTutorialStep is not { } step) return;
        if (_currentSubstep < step.Tips.Count)
        {
            var tip = step.Tips[_currentSubstep];
            if (_currentSubstep > 0 && !ReferenceEquals(step.Tips[_currentSubstep - 1].TipPopup, tip.TipPopup))
                step.Tips[_currentSubstep - 1].TipPopup.SetActive(false);
            tip.TipPopup.SetActive(true);
            Mentor?.Talk(true);
            tip.OnMessageTypingStarted?.Invoke();
            tip.TipPopup.SetText(tip.Message);
            return;
        }
        _activeTutorialStep = null;
        step.OnStepDone?.Invoke();
        // Whatever is stored now runs, even one stored by a step the end action started, and is then forgotten.
        _onCurrentStepDoneCallback?.Invoke();
        _onCurrentStepDoneCallback = null;
    }

    private void ShowBackground(bool transparent)
    {
        if (BackgroundImg is null) return;
        BackgroundImg.Color = BackgroundImg.Color.WithAlpha(transparent ? 0f : 1f);
        BackgroundImg.GameObject.SetActive(true);
    }

    private void HideBackground() => BackgroundImg?.GameObject.SetActive(false);
}

using System.Collections;
using System.Globalization;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.MainScene.Main;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.MainScene.BoardCarousel;

/// <summary>
/// The main menu's board carousel: one item per configured board, the one nearest the centre scaled up and
/// raised as the player drags, a snap to a board when a drag ends, the best affordable board proposed on the
/// first entry, the boards reached by a level-up unlocked one after the other, and the educational board
/// presented during the teaching match. Item i always stands for element i of the shared board list.
/// </summary>
public sealed class Boards : Component
{
    public const string LockedAlertKey = "ALERT_BOARD_LEVEL_CONSTRANT";
    public const float LayoutDistance = 5.2f;
    public const float PreviewDelaySeconds = 0.2f;
    public const float SnapSeconds = 0.3f;

    /// <summary>Content units per world unit: the carousel's distances are measured on a view ten units high over the 1080 reference.</summary>
    public const float ReferenceUnitsPerWorldUnit = 108f;

    /// <summary>Where the content stands, from the scroll view's pivot, when an item is centred: content x = 50 - item x.</summary>
    public const float CentreOffset = 50f;

    private static readonly Color LockedAlertColor = new(0.9716f, 0.8726f, 0.8204f, 1f);

    private readonly WaitForSeconds _boardPreviewDelay = new(PreviewDelaySeconds);
    private List<Board> _playableBoards = [];
    private List<ConfiguredBoard> _boards = [];
    private Routine? _attractRoutine;
    private int? _lastFocusedBoardIndex;
    private bool _bestBoardSuggested;
    private bool _inputBlocked;

    /// <summary>Copied once per board into the scroll content; its width is the item width.</summary>
    public Template? BoardTemplate { get; set; }

    /// <summary>Width of the item template's rectangle.</summary>
    public float BoardWidth { get; set; }

    /// <summary>World distance from the centre within which the nearest board counts as focused.</summary>
    public float FocusSpace { get; set; }

    /// <summary>Gap between two items, in content units.</summary>
    public float Space { get; set; }

    /// <summary>Local y of a fully raised item.</summary>
    public float CeilY { get; set; }

    /// <summary>Local y of an item at rest.</summary>
    public float FloorY { get; set; }

    public float MinScale { get; set; }

    public float MaxScale { get; set; }

    /// <summary>The scene's input; disabled, it blocks every touch on the screen.</summary>
    public EventSystem? CurrentEventSystem { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public Pedestal? Pedestal { get; set; }

    public BoardPreviewPopup? BoardPreviewPopup { get; set; }

    /// <summary>The items, in carousel order.</summary>
    public IReadOnlyList<Board> PlayableBoards => _playableBoards;

    public int? LastFocusedBoardIndex => _lastFocusedBoardIndex;

    public bool BestBoardSuggested => _bestBoardSuggested;

    /// <summary>Pixels of one world unit at the current canvas scale.</summary>
    public float WorldUnit => ReferenceUnitsPerWorldUnit * MathF.Abs(Transform.LocalToWorld.Apply(Vector2.One).X - Transform.LocalToWorld.Apply(Vector2.Zero).X);

    /// <summary>The drag start: the running snap stops where it is.</summary>
    public void OnScrollRectBeginDrag()
    {
        StopAttractRoutine();
        UnblockInput();
    }

    /// <summary>The drag end: snap to the nearest board.</summary>
    public void OnScrollRectEndDrag() => AttractBoard(-1);

    /// <summary>The scroll position changed.</summary>
    public void OnScrollRectDrag() => UpdateBoardsLayout();

    /// <summary>The end of the carousel's entrance, each time the main menu is entered.</summary>
    public void OnBoardsEnterDone()
    {
        if (_bestBoardSuggested)
        {
            if (FocusedBoard() is not { } focused) return;
            focused.SetBoardPreviewActive(true);
            ShowPedestal(focused.BoardIndex);
            UnlockLevelBasedPlayableBoard();
            return;
        }
        if (MainSceneServices.Tutorial.TutorialData is { EducationalGame: false }) SuggestBestNormalBoardChoice();
    }

    public void OnBoardSelected(int boardIndex)
    {
        if (MainSceneServices.IsEducationalGame && boardIndex != 0) return;
        if (boardIndex < 0 || boardIndex >= _playableBoards.Count) return;
        if (boardIndex != GetNearestBoardIndex())
        {
            AttractBoard(boardIndex);
            return;
        }

        var item = _playableBoards[boardIndex];
        var board = _boards[boardIndex];
        if (item.Locked)
        {
            AlertManager.Required?.ShowAlert(new AlertData
            {
                InfoText = TextLookup.Format(LockedAlertKey, board.Level.ToString(CultureInfo.InvariantCulture)),
                TextColor = LockedAlertColor,
            });
            return;
        }

        var coins = Singleton<GameManager>.Required?.PlayerData.Coin ?? 0;
        if (coins < board.Coin)
        {
            Sections.Instance?.ShowNotEnoughCoinMessageBox(board.Coin - coins, null, true);
            return;
        }

        item.SetBoardPreviewActive(false);
        Pedestal?.Clear();
        BoardPreviewPopup?.FillData(board);
        StopAttractRoutine();
        BlockInput();
        _attractRoutine = StartRoutine(ShowBoardPreviewWithDelay());
    }

    public void OnBoardLoaded(int boardIndex)
    {
        if (boardIndex != GetNearestBoardIndex() || _playableBoards[boardIndex].XDistance >= FocusSpace) return;
        _playableBoards[boardIndex].SetBoardPreviewActive(true);
        ShowPedestal(boardIndex);
        _lastFocusedBoardIndex = boardIndex;
    }

    public void OnBoardUnlocked()
    {
        if (FocusedBoard() is not { } focused)
        {
            UnblockInput();
            return;
        }
        focused.SetBoardPreviewActive(true);
        UnlockLevelBasedPlayableBoard();
    }

    public void OnBoardPreviewClosed(bool matchRequested)
    {
        if (FocusedBoard() is not { } focused) return;
        focused.SetBoardPreviewActive(true);
        ShowPedestal(focused.BoardIndex);
        if (!matchRequested && MainSceneServices.IsEducationalGame) ShowHandOnEducationalBoard();
    }

    /// <summary>The tutorial's call for the teaching match: present the educational board and point at it.</summary>
    public void OnEducationalGameNeeded()
    {
        _bestBoardSuggested = true;
        if (ScrollRect is not null) ScrollRect.Horizontal = false;
        StartRoutine(ShowEducationalBoard());
    }

    /// <summary>Snaps to a board; an index out of range snaps to the nearest one.</summary>
    public void AttractBoard(int boardIndex)
    {
        if (_playableBoards.Count == 0)
        {
            UnblockInput();
            return;
        }
        if (boardIndex < 0 || boardIndex > _playableBoards.Count - 1) boardIndex = GetNearestBoardIndex();
        StopAttractRoutine();
        _attractRoutine = StartRoutine(Snap(boardIndex));
    }

    /// <summary>The item nearest the centre; ties go to the leftmost. -1 for an empty carousel.</summary>
    public int GetNearestBoardIndex()
    {
        if (_playableBoards.Count == 0) return -1;
        var centre = Transform.Position.X;
        var unit = WorldUnit;
        var nearest = double.MaxValue;
        foreach (var item in _playableBoards)
        {
            item.CalculateXDistance(centre, unit);
            nearest = Math.Min(nearest, item.XDistance);
        }
        for (var i = 0; i < _playableBoards.Count; i++)
            if (Math.Abs(_playableBoards[i].XDistance - nearest) < 0.01) return i;
        return 0;
    }

    protected override void OnEnable()
    {
        var tutorial = MainSceneServices.Tutorial;
        tutorial.EducationalGameNeeded += OnEducationalGameNeeded;
        if (tutorial.TutorialData is not { } data) return;
        if (data.EducationalGame) OnEducationalGameNeeded();
        else if (ScrollRect is not null) ScrollRect.Horizontal = true;
    }

    protected override void OnDisable()
    {
        MainSceneServices.Tutorial.EducationalGameNeeded -= OnEducationalGameNeeded;
        // Every routine stops with the carousel: none of them may leave the screen's input blocked.
        _attractRoutine = null;
        UnblockInput();
    }

    protected override void Start() => BoardsInitialization();

    private void BoardsInitialization()
    {
        _playableBoards = [];
        _boards = BoardsData.Instance?.GetBoardsData() ?? [];
        LobbyBoardOrder.Apply(_boards, BoardsData.Instance?.GetBoardsInFileOrder() ?? [], PlayerLevel());

        var content = ScrollRect?.Content;
        if (BoardTemplate is null || content is null) return;
        var width = BoardWidth;
        // The content spans the items from its pivot on its left edge, so every item keeps the place it is given.
        content.Pivot = content.Pivot with { X = 0 };
        content.SizeDelta = content.SizeDelta with { X = _boards.Count * width + Math.Max(_boards.Count - 1, 0) * Space };
        for (var i = 0; i < _boards.Count; i++)
        {
            var item = GameObject.Instantiate(BoardTemplate, content.GameObject).GetComponent<Board>();
            if (item is null) continue;
            if (i >= 1) item.Transform.LocalScale = new Vector2(MinScale, MinScale);
            item.Transform.LocalPosition = new Vector2(width / 2 + i * (width + Space), i == 0 ? CeilY : FloorY);
            item.OnBoardLoaded += OnBoardLoaded;
            item.OnBoardSelected += OnBoardSelected;
            item.OnBoardUnlocked += OnBoardUnlocked;
            item.SetData(i, _boards[i]);
            _playableBoards.Add(item);
        }
        content.LocalPosition = new Vector2(-(width / 2 - CentreOffset), 0);
    }

    private void UpdateBoardsLayout()
    {
        var nearest = GetNearestBoardIndex();
        if (nearest < 0) return;
        var distance = _playableBoards[nearest].XDistance;
        if (distance > LayoutDistance) return;

        for (var i = 0; i < _playableBoards.Count; i++)
        {
            var item = _playableBoards[i].Transform;
            if (Math.Abs(i - nearest) <= 1)
            {
                var t = Math.Clamp((_playableBoards[i].XDistance / LayoutDistance - 0.1f) / 0.9f, 0f, 1f);
                var scale = MaxScale + t * (MinScale - MaxScale);
                item.LocalScale = new Vector2(scale, scale);
                item.LocalPosition = item.LocalPosition with { Y = CeilY + t * (FloorY - CeilY) };
            }
            else
            {
                item.LocalScale = new Vector2(MinScale, MinScale);
                item.LocalPosition = item.LocalPosition with { Y = FloorY };
            }
        }

        if (distance <= FocusSpace)
        {
            if (_lastFocusedBoardIndex == nearest) return;
            _lastFocusedBoardIndex = nearest;
            _playableBoards[nearest].SetBoardPreviewActive(true);
            ShowPedestal(nearest);
        }
        else
        {
            _lastFocusedBoardIndex = null;
            Pedestal?.Clear();
        }

        for (var i = 0; i < _playableBoards.Count; i++)
            if (i != _lastFocusedBoardIndex) _playableBoards[i].SetBoardPreviewActive(false);
    }

    /// <summary>Moves the content until the board stands at the centre, in at most 0.3 s; a board already there ends at once.</summary>
    private IEnumerator AttractBoardMotion(int boardIndex)
    {
        var content = ScrollRect?.Content;
        if (content is null) yield break;
        // The distances are measured now: no layout may have run yet (nothing has scrolled since the items were built).
        GetNearestBoardIndex();
        var start = content.LocalPosition;
        var item = _playableBoards[boardIndex];
        var destination = CentreOffset - item.Transform.LocalPosition.X;
        var total = Math.Min(Math.Abs(item.XDistance / LayoutDistance) * SnapSeconds, SnapSeconds);
        var elapsed = 0f;
        while (elapsed < total)
        {
            elapsed += Time.DeltaTime;
            var f = Math.Clamp(elapsed / total, 0f, 1f);
            content.LocalPosition = new Vector2(start.X + (destination - start.X) * f, start.Y);
            yield return null;
        }
    }

    private IEnumerator Snap(int boardIndex)
    {
        yield return AttractBoardMotion(boardIndex);
        _attractRoutine = null;
        UnblockInput();
    }

    private void SuggestBestNormalBoardChoice()
    {
        _bestBoardSuggested = true;
        BlockInput();
        StopAttractRoutine();
        if (_playableBoards.Count == 0)
        {
            UnblockInput();
            return;
        }

        var coins = Singleton<GameManager>.Required?.PlayerData.Coin ?? 0;
        var candidate = 0;
        for (var i = 0; i < _playableBoards.Count; i++)
        {
            if (_playableBoards[i].Locked || _boards[i].Coin > coins) break;
            candidate = i;
        }
        if (_lastFocusedBoardIndex == candidate) UnblockInput();
        else AttractBoard(candidate);
    }

    private void UnlockLevelBasedPlayableBoard()
    {
        BlockInput();
        var level = PlayerLevel();
        for (var i = 1; i < _playableBoards.Count; i++)
        {
            if (!_playableBoards[i].Locked) continue;
            if (level < _boards[i].Level) break;
            StopAttractRoutine();
            _attractRoutine = StartRoutine(UnlockBoard(i));
            return;
        }
        UnblockInput();
    }

    /// <summary>Centres the board with input still blocked, then plays its unlock; its end comes back through <see cref="OnBoardUnlocked"/>.</summary>
    private IEnumerator UnlockBoard(int index)
    {
        yield return AttractBoardMotion(index);
        _attractRoutine = null;
        _playableBoards[index].SetLock(false);
    }

    private IEnumerator ShowBoardPreviewWithDelay()
    {
        yield return _boardPreviewDelay;
        _attractRoutine = null;
        BoardPreviewPopup?.Show();
        UnblockInput();
    }

    private IEnumerator ShowEducationalBoard()
    {
        yield return null;
        var educational = _boards.FindIndex(static board => board.Educational);
        if (educational < 0 || educational >= _playableBoards.Count) educational = 0;
        if (_playableBoards.Count == 0) yield break;
        if (_lastFocusedBoardIndex != educational)
        {
            StopAttractRoutine();
            BlockInput();
            yield return AttractBoardMotion(educational);
            UnblockInput();
        }
        ShowPedestal(educational);
        ShowHandOnEducationalBoard();
    }

    private void ShowHandOnEducationalBoard()
    {
        if (_playableBoards.Count == 0 || MainSceneServices.Tutorial.Hand is not { } hand) return;
        var first = _playableBoards[0].Transform.Position;
        var unit = WorldUnit;
        hand.FarTouchTo(new Vector2(first.X - 0.2f * unit, first.Y + 2.5f * unit), reverse: true, rotation: null);
    }

    /// <summary>
    /// The pedestal under a board; during the teaching match it shows the tutorial's title on every path, so a
    /// close-up that arrives late or a closed preview does not bring the entrance coins back.
    /// </summary>
    private void ShowPedestal(int index) => Pedestal?.ShowData(_boards[index], MainSceneServices.IsEducationalGame);

    private Board? FocusedBoard() =>
        _lastFocusedBoardIndex is { } index && index < _playableBoards.Count ? _playableBoards[index] : null;

    private void StopAttractRoutine()
    {
        StopRoutine(_attractRoutine);
        _attractRoutine = null;
    }

    private void BlockInput()
    {
        _inputBlocked = true;
        if (CurrentEventSystem is not null) CurrentEventSystem.Enabled = false;
    }

    private void UnblockInput()
    {
        if (!_inputBlocked) return;
        _inputBlocked = false;
        if (CurrentEventSystem is not null) CurrentEventSystem.Enabled = true;
    }

    private static int PlayerLevel() => Singleton<GameManager>.Required?.PlayerData.Level ?? 0;
}

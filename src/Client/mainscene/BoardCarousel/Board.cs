using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.MainScene.BoardCarousel;

/// <summary>
/// One board of the carousel: its title, its level requirement while locked, and four close-ups of the board
/// loaded from the remote art. Its animator plays the lock, the opened preview look and the entrance.
/// </summary>
public sealed class Board : Component
{
    public const string LockFlag = "Lock";
    public const string OpenFlag = "Open";
    public const string EnterFlag = "Enter";
    public const string LevelConstraintKey = "LEVEL_CONSTRAINT";

    public static readonly int LockHash = Animator.StringToHash(LockFlag);
    public static readonly int OpenHash = Animator.StringToHash(OpenFlag);
    public static readonly int EnterHash = Animator.StringToHash(EnterFlag);

    /// <summary>The remote keys of the four close-ups, after the board's name.</summary>
    public static readonly IReadOnlyList<string> CloseUpSuffixes = ["/board_close_one", "/board_close_two", "/board_close_three", "/board_close_four"];

    private readonly RemoteSprite[] _boardPreviewSprites = [new(), new(), new(), new()];
    private byte _boardSpriteLoadedCount;

    /// <summary>The four close-up images, in the order of <see cref="CloseUpSuffixes"/>.</summary>
    public IReadOnlyList<Image> CloseUpImages { get; set; } = [];

    public Label? TitleText { get; set; }

    public Label? LevelText { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>Raised with <see cref="BoardIndex"/> once the fourth close-up has arrived (or its load ended).</summary>
    public event Action<int>? OnBoardLoaded;

    /// <summary>Raised with <see cref="BoardIndex"/> when the item's button is pressed.</summary>
    public event Action<int>? OnBoardSelected;

    /// <summary>Raised at the end of the unlock animation.</summary>
    public event Action? OnBoardUnlocked;

    /// <summary>Horizontal distance to the carousel's centre in world units, as last computed.</summary>
    public float XDistance { get; private set; }

    /// <summary>The item's place in the carousel and in the shared board list.</summary>
    public int BoardIndex { get; private set; }

    /// <summary>True while the player's level is below the board's.</summary>
    public bool Locked { get; private set; }

    /// <summary>The four loads, for the carousel's tests and release checks.</summary>
    public IReadOnlyList<RemoteSprite> BoardPreviewSprites => _boardPreviewSprites;

    public void SetData(int boardIndex, ConfiguredBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        BoardIndex = boardIndex;
        Locked = (Singleton<GameManager>.Required?.PlayerData.Level ?? 0) < board.Level;
        if (TitleText is not null) TitleText.Text = TextLookup.Text(board.TitleKey);
        if (Locked)
        {
            if (LevelText is not null) LevelText.Text = TextLookup.Format(LevelConstraintKey, board.Level.ToString(CultureInfo.InvariantCulture));
            UpdateLockState();
        }
        LoadBoardPreviewSprites(board.Name ?? string.Empty);
    }

    public void UpdateLockState() => Animator?.SetBool(LockHash, Locked);

    public void SetLock(bool value)
    {
        Locked = value;
        UpdateLockState();
    }

    /// <summary>The opened preview look; a locked board never opens.</summary>
    public void SetBoardPreviewActive(bool value)
    {
        if (Locked) return;
        Animator?.SetBool(OpenHash, value);
    }

    /// <summary>Measures the item from the carousel's centre; world units are the carousel's, see <see cref="Boards.WorldUnit"/>.</summary>
    public void CalculateXDistance(float baseX, float worldUnit) => XDistance = MathF.Abs(Transform.Position.X - baseX) / worldUnit;

    public void OnBoardButtonClicked() => OnBoardSelected?.Invoke(BoardIndex);

    public void OnUnlockAnimationDone() => OnBoardUnlocked?.Invoke();

    protected override void OnEnable()
    {
        UpdateLockState();
        if (_boardSpriteLoadedCount == CloseUpSuffixes.Count) Animator?.SetBool(EnterHash, true);
    }

    protected override void OnDestroy()
    {
        foreach (var sprite in _boardPreviewSprites) sprite.Release();
    }

    private void LoadBoardPreviewSprites(string boardName)
    {
        _boardSpriteLoadedCount = 0;
        for (var slot = 0; slot < _boardPreviewSprites.Length; slot++)
        {
            var sprite = _boardPreviewSprites[slot];
            // A close-up already in hand counts at once; one still on its way counts when it arrives.
            if (sprite.IsLoaded) _boardSpriteLoadedCount++;
            else if (!sprite.IsLoading) Load(slot, boardName + CloseUpSuffixes[slot]);
        }
        if (_boardSpriteLoadedCount == CloseUpSuffixes.Count) Entered();
    }

    // A close-up that fails is not counted: that board never makes its entrance, and is not asked for again.
    private void Load(int slot, string key) => _boardPreviewSprites[slot].Load(key, picture =>
    {
        _boardSpriteLoadedCount++;
        if (slot < CloseUpImages.Count) CloseUpImages[slot].Sprite = picture;
        if (_boardSpriteLoadedCount == CloseUpSuffixes.Count) Entered();
    });

    private void Entered()
    {
        Animator?.SetBool(EnterHash, true);
        OnBoardLoaded?.Invoke(BoardIndex);
    }
}

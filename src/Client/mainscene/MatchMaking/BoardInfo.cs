/*
 * Fills the board card of the matchmaking screen. MatchMake.Open calls SetData, which writes the
 * texts at once and leaves the picture to a load whose callback sets the sprite and fires the
 * preview trigger. That trigger takes the card built by MatchMakeAnimations.BoardCard from its
 * spinner to the picture. Disabling or destroying the card releases the load.
 */
using System.Globalization;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.MainScene.MatchMaking;

/// <summary>The matchmaking screen's board card: title, entrance coins and the board's demo picture.</summary>
public sealed class BoardInfo : Component
{
    public const string BoardPreviewTrigger = "Board_Preview";
    public const string TutorialTitleKey = "TUTORIAL_TITLE";
    public const string DemoSuffix = "/board_demo";

    private readonly int _boardPreviewHash = Animator.StringToHash(BoardPreviewTrigger);
    private readonly RemoteSprite _boardPreview = new();

    public Animator? Animator { get; set; }

    public Image? BoardImg { get; set; }

    public Label? BoardNameText { get; set; }

    public Label? CoinAmountText { get; set; }

    public GameObject? CoinIconObj { get; set; }

    /// <summary>The demo picture's load, for release checks.</summary>
    public RemoteSprite BoardPreview => _boardPreview;

    public void SetData(ConfiguredBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (BoardNameText is not null) BoardNameText.Text = TextLookup.Text(board.TitleKey);
        var teaching = MainSceneServices.IsEducationalGame;
        // The teaching match shows no entrance price: the icon is hidden and the coin label
        // carries the tutorial title instead.
        CoinIconObj?.SetActive(!teaching);
        if (CoinAmountText is not null)
            CoinAmountText.Text = teaching ? TextLookup.Text(TutorialTitleKey) : board.Coin.ToString(CultureInfo.InvariantCulture);
        // The board's name forms the key: "X" asks for "X/board_demo", and a null name for
        // "/board_demo".
        _boardPreview.Load((board.Name ?? string.Empty) + DemoSuffix, picture =>
        {
            if (BoardImg is not null) BoardImg.Sprite = picture;
            Animator?.SetTrigger(_boardPreviewHash);
        });
    }

    protected override void OnDisable() => _boardPreview.Release();

    protected override void OnDestroy() => _boardPreview.Release();
}

using System.Collections;
using System.Globalization;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.Main;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.MainScene.BoardPreview;

/// <summary>
/// The chosen board's details before a match: title, entrance and maximum coins, turn time and a demo picture,
/// with a Play button that starts matchmaking on the board.
/// </summary>
public sealed class BoardPreviewPopup : Component, IAndroidBackKeyEventHandler
{
    public const string CoinsAmountKey = "BOARD_PREVIEW_COINS_AMOUNT";
    public const string LegalTimeKey = "BOARD_PREVIEW_LEGAL_TIME_SECONDS";
    public const string DemoSuffix = "/board_demo";
    public const string NoAmount = "-";

    private static readonly WaitForSecondsRealtime AppearWait = new(PopupAppear.Seconds);

    private readonly RemoteSprite _boardDemo = new();
    private ConfiguredBoard? _board;

    /// <summary>Raised on every close, before the popup goes away: true when the close asked for a match.</summary>
    public event Action<bool>? OnBoardPreviewClosed;

    public Label? TitleText { get; set; }

    public Label? CoinConstraintText { get; set; }

    public Label? MaxCoinConstraintText { get; set; }

    public Label? LegalTimeText { get; set; }

    /// <summary>The demo picture; its object stays hidden until the picture arrives.</summary>
    public Image? BoardPreviewImg { get; set; }

    /// <summary>The spinner shown while the demo picture loads.</summary>
    public GameObject? CircularProgressBarObj { get; set; }

    /// <summary>Where the tutorial's hand points during the teaching match.</summary>
    public RectTransform? PlayBtnHolderTransform { get; set; }

    /// <summary>The board shown; none while the popup is hidden.</summary>
    public ConfiguredBoard? Board => _board;

    /// <summary>The demo picture's load, for release checks.</summary>
    public RemoteSprite BoardDemo => _boardDemo;

    /// <summary>Fills the popup with a board, shortly before it is shown.</summary>
    public void FillData(ConfiguredBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        _board = board;
        var teaching = MainSceneServices.IsEducationalGame;
        SetText(CoinConstraintText, teaching ? NoAmount : Amount(board.Coin));
        SetText(MaxCoinConstraintText, teaching ? NoAmount : Amount(board.MaxCoin));
        SetText(TitleText, TextLookup.Text(board.TitleKey));
        SetText(LegalTimeText, TextLookup.Format(LegalTimeKey, board.Time.ToString(CultureInfo.InvariantCulture)));
        _boardDemo.Load((board.Name ?? string.Empty) + DemoSuffix, OnBoardPreviewLoaded);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        if (MainSceneServices.IsEducationalGame) StartRoutine(PointAtPlay());
    }

    public void Close(bool matchRequested)
    {
        OnBoardPreviewClosed?.Invoke(matchRequested);
        GameObject.SetActive(false);
    }

    public void OnPlayBtnClicked()
    {
        if (_board is { } board) Sections.Instance?.GotoMatchMake(board);
        if (MainSceneServices.IsEducationalGame) MainSceneServices.Tutorial.Hand?.Hide();
        Close(true);
    }

    public void OnCloseBtnClicked() => Close(false);

    public void OnAndroidBackButtonClicked() => Close(false);

    protected override void OnEnable() => AndroidBackKeyManager.Required?.AddHandler(this);

    protected override void OnDisable()
    {
        AndroidBackKeyManager.Instance?.RemoveHandler(this);
        CircularProgressBarObj?.SetActive(true);
        BoardPreviewImg?.GameObject.SetActive(false);
        _boardDemo.Release();
        _board = null;
    }

    protected override void OnDestroy() => _boardDemo.Release();

    /// <summary>The hand points at Play once the window has come in, where the button then stands.</summary>
    private IEnumerator PointAtPlay()
    {
        yield return AppearWait;
        Canvas.ForceUpdateCanvases();
        if (PlayBtnHolderTransform is not null)
            MainSceneServices.Tutorial.Hand?.NearTouchTo(PlayBtnHolderTransform.Position, reverse: false, rotation: null);
    }

    private void OnBoardPreviewLoaded(Engine.Rendering.Sprite picture)
    {
        CircularProgressBarObj?.SetActive(false);
        if (BoardPreviewImg is null) return;
        BoardPreviewImg.Sprite = picture;
        BoardPreviewImg.GameObject.SetActive(true);
    }

    private static string Amount(int coins) => TextLookup.Format(CoinsAmountKey, coins.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

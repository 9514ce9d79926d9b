/*
 * Keeps the series score of a table and writes it, with the stake and the largest prize, into
 * labels that may each be absent. SetData seeds both counts and the increment methods raise them;
 * these paths end in ShowScore, so the labels stay in step with the counts. The title and the
 * marker take a separate path: the carousel assigned to SlidesScrollRect raises its slide event
 * and OnSlideNumberChanged answers it. Awake loads the titles, so a slide event that comes earlier
 * moves only the marker.
 */
using System.Globalization;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Slides;

/// <summary>
/// The match's info slides above the board: the largest prize, the table's stake and the series score at this
/// table. The score it keeps is the one the result popup shows.
/// </summary>
public sealed class DataSlides : Component
{
    public const string NoAmount = "-";

    /// <summary>
    /// The marker's place for each slide index. The array's length also bounds
    /// OnSlideNumberChanged, so a further slide needs an entry here as well as a title in Awake.
    /// </summary>
    private static readonly Vector2[] HandlePositions = [new(-23, -0.4f), new(0.48f, -0.4f), new(24.5f, -0.4f)];

    private string[] _titles = [];
    private short _whiteOwnerWinCount;
    private short _blackOwnerWinCount;

    public Label? TitleText { get; set; }

    public Label? EntranceCoinText { get; set; }

    public Label? MaxCoinText { get; set; }

    public Label? WhiteOwnerWinText { get; set; }

    public Label? BlackOwnerWinText { get; set; }

    public Image? WhiteOwnerCheckerImg { get; set; }

    public Image? BlackOwnerCheckerImg { get; set; }

    public RectTransform? HandleRectTransform { get; set; }

    public SlidesScrollRect? SlidesScrollRect
    {
        get;
        set
        {
            // The old carousel is let go before the new one is stored, so a replaced carousel
            // can't go on moving the title and the marker. Assigning null only detaches.
            field?.OnSlideNumberChanged.RemoveListener(OnSlideNumberChanged);
            field = value;
            value?.OnSlideNumberChanged.AddListener(OnSlideNumberChanged);
        }
    }

    /// <summary>A new match scores 0 to 0; a resumed one the server's score; a match without a stake shows "-".</summary>
    public void SetData(int? entranceCoinAmount, int? maxCoinAmount, Sprite? whiteOwnerCheckerSprite, Sprite? blackOwnerCheckerSprite,
        short whiteOwnerWin, short blackOwnerWin)
    {
        SetText(EntranceCoinText, Amount(entranceCoinAmount));
        SetText(MaxCoinText, Amount(maxCoinAmount));
        SetChecker(WhiteOwnerCheckerImg, whiteOwnerCheckerSprite);
        SetChecker(BlackOwnerCheckerImg, blackOwnerCheckerSprite);
        _whiteOwnerWinCount = whiteOwnerWin;
        _blackOwnerWinCount = blackOwnerWin;
        ShowScore();
    }

    /// <summary>A rematch's largest prize.</summary>
    public void SetMaxCoin(int maxCoin) => SetText(MaxCoinText, Amount(maxCoin));

    public void IncrementWhiteOwnerWinCount(byte coefficient)
    {
        // The sum is an int, so the cap applies before the cast: 32767 + 3 gives 32770 and is held
        // at 32767, where a bare cast would wrap to -32766.
        _whiteOwnerWinCount = (short)Math.Min(short.MaxValue, _whiteOwnerWinCount + coefficient);
        ShowScore();
    }

    public void IncrementBlackOwnerWinCount(byte coefficient)
    {
        _blackOwnerWinCount = (short)Math.Min(short.MaxValue, _blackOwnerWinCount + coefficient);
        ShowScore();
    }

    public short WhiteOwnerWinCount() => _whiteOwnerWinCount;

    public short BlackOwnerWinCount() => _blackOwnerWinCount;

    public void StartScrollingFromFirstSlide() => SlidesScrollRect?.StartScrollingFromFirstSlide();

    /// <summary>The title and the marker of the slide coming in; an index that is no slide's changes nothing.</summary>
    public void OnSlideNumberChanged(byte slideNumber)
    {
        if (slideNumber >= HandlePositions.Length) return;
        // The titles are empty until Awake has run, hence this second bound beside the one on the
        // marker positions.
        if (slideNumber < _titles.Length) SetText(TitleText, _titles[slideNumber]);
        if (HandleRectTransform is not null) HandleRectTransform.AnchoredPosition = HandlePositions[slideNumber];
    }

    protected override void Awake() => _titles =
    [
        TextLookup.Text("COMPETITION_SLIDE_ONE_TITLE"),
        TextLookup.Text("COMPETITION_SLIDE_TWO_TITLE"),
        TextLookup.Text("COMPETITION_SLIDE_THREE_TITLE"),
    ];

    private void ShowScore()
    {
        SetText(WhiteOwnerWinText, _whiteOwnerWinCount.ToString(CultureInfo.InvariantCulture));
        SetText(BlackOwnerWinText, _blackOwnerWinCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Only null becomes the dash; an amount of 0 is shown as "0".
    /// </summary>
    private static string Amount(int? amount) => amount?.ToString(CultureInfo.InvariantCulture) ?? NoAmount;

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void SetChecker(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        // Without a sprite the image is switched off, and a later call that brings one switches it
        // on again.
        image.Enabled = sprite is not null;
    }
}

using System.Collections;
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match;
using Backgammon.Client.Platform;
using Backgammon.Client.Startup;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;
using Backgammon.Protocol;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.MainScene.RateUsPopups;

/// <summary>
/// Five stars and a coin reward for rating the game: four or five stars lead to the store's review page, fewer
/// offer the support page instead. The rating and the reward count only once the rating reaches the server.
/// </summary>
public sealed class RateUsPopup : Component, IAndroidBackKeyEventHandler
{
    public const string EnterFlag = "Enter";
    private const float StarSeconds = 0.1f;
    private static readonly int EnterHash = Animator.StringToHash(EnterFlag);

    private readonly WaitForSeconds _starWaitTime = new(StarSeconds);
    private ICoinCounter? _coinInventory;
    private int? _lastSelectedStarIndex;
    private int _litStars;
    private Routine? _animation;

    /// <summary>One per star, first star first; a star is lit by its flag "Enter".</summary>
    public IReadOnlyList<Animator> StarsAnimator { get; set; } = [];

    public Label? RewardAmountText { get; set; }

    /// <summary>The coins the rating gives; the server's setting for it must hold the same number.</summary>
    public int CoinReward { get; set; }

    public Button? SendBtn { get; set; }

    /// <summary>The chosen star, from 0; none until a star is pressed.</summary>
    public int? LastSelectedStarIndex => _lastSelectedStarIndex;

    /// <summary>How many stars are lit now, from the first.</summary>
    public int LitStars => _litStars;

    public void SetCoinInventory(ICoinCounter? coinInventory) => _coinInventory = coinInventory;

    public void OnStarBtnClicked(int index)
    {
        if (index < 0 || index >= StarsAnimator.Count || index == _lastSelectedStarIndex) return;
        if (_animation is not null)
        {
            StopRoutine(_animation);
            _animation = null;
            // A star pressed during the preview starts from dark stars; one pressed during a fill keeps what it had lit.
            if (_lastSelectedStarIndex is null) SetLit(0);
        }
        _lastSelectedStarIndex = index;
        _animation = StartRoutine(Fill(index));
        if (SendBtn is { Interactable: false }) SendBtn.Interactable = true;
    }

    public void OnSendBtnClicked()
    {
        if (_lastSelectedStarIndex is not { } chosen)
        {
            if (SendBtn is not null) SendBtn.Interactable = false;
            return;
        }
        if (Singleton<GameManager>.Required?.PlayerData is not { } player || !OneWayNotice.CanSend()) return;
        // What is sent is what the player sees: a fill still on its way is finished first.
        StopRoutine(_animation);
        _animation = null;
        SetLit(chosen + 1);
        var stars = (byte)(chosen + 1);
        player.RatedUs = true;
        MainSceneServices.Server.RateUsSubmitted(new RateData { Star = stars });
        player.Coin += CoinReward;
        _coinInventory?.CollectCoins(Transform.Position);
        if (stars <= 3) ShowSupportBox();
        else OpenReviewPage(ManagementInfo.CurrentMarket(), PlatformServices.StoreReview, StartupServices.StoreLinks.PackageId);
        Close();
    }

    public void OnCloseBtnClicked() => Close();

    public void OnAndroidBackButtonClicked() => Close();

    /// <summary>The store's review page for the build's market, falling back once to the other Iranian store.</summary>
    public static void OpenReviewPage(Market market, IStoreReview review, string packageId)
    {
        ArgumentNullException.ThrowIfNull(review);
        switch (market)
        {
            case Market.CafeBazaar:
                if (!review.OpenCafeBazaarReview(packageId)) review.OpenMyketReview(packageId);
                break;
            case Market.Myket:
                if (!review.OpenMyketReview(packageId)) review.OpenCafeBazaarReview(packageId);
                break;
            default:
                review.RequestInAppReview(packageId);
                break;
        }
    }

    protected override void OnEnable() => AndroidBackKeyManager.Join(this);

    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);

    protected override void Start()
    {
        if (RewardAmountText is not null) RewardAmountText.Text = "+" + CoinReward.ToString(CultureInfo.InvariantCulture);
        _animation = StartRoutine(Preview());
    }

    private IEnumerator Preview()
    {
        for (var star = 1; star <= StarsAnimator.Count; star++)
        {
            SetLit(star);
            yield return _starWaitTime;
        }
        // Out again in the same order, from the first star.
        for (var star = 0; star < StarsAnimator.Count; star++)
        {
            StarsAnimator[star].SetBool(EnterHash, false);
            yield return _starWaitTime;
        }
        _litStars = 0;
        _animation = null;
    }

    // The lit stars move one at a time to the chosen one, from however many are lit: up by lighting, down by putting out.
    private IEnumerator Fill(int index)
    {
        var target = index + 1;
        while (_litStars != target)
        {
            SetLit(_litStars < target ? _litStars + 1 : _litStars - 1);
            yield return _starWaitTime;
        }
        _animation = null;
    }

    /// <summary>Lights the first <paramref name="count"/> stars and puts out the rest.</summary>
    private void SetLit(int count)
    {
        _litStars = count;
        for (var star = 0; star < StarsAnimator.Count; star++) StarsAnimator[star].SetBool(EnterHash, star < count);
    }

    private static void ShowSupportBox() => MessageBoxManager.Required?.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_THANK_YOU_RATE_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_BAD_RATE_REASON"),
        Ignorable = new Ignorable(),
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_CLOSE"), Color = ButtonColor.Green },
        ButtonTwoData = new ButtonData { Text = TextLookup.Text("BUTTON_RATE"), Color = ButtonColor.Green, OnClickAction = ManagementInfo.OpenSupportWebPage },
    });

    private void Close()
    {
        AndroidBackKeyManager.Leave(this);
        GameObject.Destroy(GameObject);
    }
}

/*
 * Shows a match's result and mirrors its coins and experience in the local profile. SetData
 * prepares the cards for a match, and Open turns the winner's or loser's message into one Outcome
 * and starts the summary. Animation callbacks then drive the rest: OnSummeryEnterAnimDone either
 * starts a toast, whose count ends in a collection, or collects directly. Coins and experience
 * proceed independently, and TryShowButtons lets the buttons in when both are done. Since
 * callbacks can arrive late, the steps check _outcome and the collected flags first.
 */
using System.Collections;
using System.Globalization;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;
using Backgammon.Protocol;
using Backgammon.Rules.Profile;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>
/// Closes a match: who won, the coins won or lost and the experience gained, counted up with their bonuses and
/// flown into the counters, the level-up when one was reached, and then rematch, new game, lobby, add friend and
/// report. The server decides every figure; the popup only mirrors them in the local profile.
/// </summary>
public sealed partial class ResultPopup : Component
{
    /// <summary>
    /// These names must match the parameters of the animators. Win, Rematch, Exit and Buttons_Enter
    /// go to the popup's own animator, the bubble names to BubbleAnimator and the toast names to
    /// their own two.
    /// </summary>
    public const string WinFlag = "Win";
    public const string RematchTrigger = "Rematch";
    public const string ExitTrigger = "Exit";
    public const string BubbleEnterTrigger = "Bubble_Enter";
    public const string BubbleExitTrigger = "Bubble_Exit";
    public const string ButtonsEnterTrigger = "Buttons_Enter";
    public const string CoinToastTrigger = "Coin_Toast";
    public const string XpToastTrigger = "XP_Toast";
    private const float CountSeconds = 0.5f;
    private static readonly int WinHash = Animator.StringToHash(WinFlag);
    private static readonly int ButtonsEnterHash = Animator.StringToHash(ButtonsEnterTrigger);
    private static readonly int CoinToastHash = Animator.StringToHash(CoinToastTrigger);
    private static readonly int XpToastHash = Animator.StringToHash(XpToastTrigger);

    /// <summary>
    /// The level when the result opened; CollectXpBonus compares against it to detect a level
    /// gained.
    /// </summary>
    private int _beforeCollectXpBonusLevel;
    /// <summary>
    /// In these flags the black owner is the opponent and the white owner the local player.
    /// </summary>
    private bool _blackOwnerRematchIgnored;
    private bool _whiteOwnerNewMatchRequested;
    private bool _blackOwnerRematchRequested;
    private bool _whiteOwnerRematchRequested;
    /// <summary>
    /// Raised when the buttons have entered; until then the opponent's wishes are stored without a
    /// bubble.
    /// </summary>
    private bool _canShowChatBubble;
    private bool _chatBubbleShowed;
    /// <summary>
    /// Held from SetData until RevertToMainMenu or GotoMatchMake passes it on; the stake is read
    /// from it in between.
    /// </summary>
    private BoardDependencies? _boardDependencies;
    /// <summary>
    /// Null means no result is on show, which turns late animation callbacks into no-ops.
    /// </summary>
    private Outcome? _outcome;
    private bool _coinsCollected;
    /// <summary>
    /// Set by ExperienceDone and not when the experience is added, so the buttons also wait for the
    /// level-up popup to close.
    /// </summary>
    private bool _experienceCollected;
    private bool _buttonsShown;

    public OwnerInfo.PlayerInfo? BlackOwnerPlayerInfo { get; set; }

    public OwnerInfo.PlayerInfo? WhiteOwnerPlayerInfo { get; set; }

    public Label? BoardNameText { get; set; }

    public Label? BlackOwnerWonText { get; set; }

    public Label? WhiteOwnerWonText { get; set; }

    /// <summary>The popup's own animator: the summary's entry, the buttons', the rematch and the exit.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The toasts and the speech bubble move on their own, alongside the summary.</summary>
    public Animator? CoinToastAnimator { get; set; }

    public Animator? XpToastAnimator { get; set; }

    public Animator? BubbleAnimator { get; set; }

    public GameObject? CoinBonusHolderObj { get; set; }

    public Label? CoinBonusAmountText { get; set; }

    public Label? ExtraCoinBonusPercentText { get; set; }

    public GameObject? CoinPenaltyHolderObj { get; set; }

    public Label? CoinPenaltyAmountText { get; set; }

    public GameObject? XpBonusHolderObj { get; set; }

    public Label? XpBonusAmountText { get; set; }

    public Label? ExtraXpBonusAmountText { get; set; }

    public Label? ChatMessageText { get; set; }

    public GameObject? LobbyBtnObj { get; set; }

    public GameObject? DisabledLobbyBtnObj { get; set; }

    public GameObject? RematchBtnObj { get; set; }

    public GameObject? DisabledRematchBtnObj { get; set; }

    public GameObject? NewGameBtnObj { get; set; }

    public GameObject? DisabledNewGameBtnObj { get; set; }

    public GameObject? ReportBtnHolderObj { get; set; }

    public GameObject? AddFriendBtnHolderObj { get; set; }

    public LockableButton? AddFriendBtn { get; set; }

    public LevelUpPopup? LevelUpPopup { get; set; }

    public ICoinCounter? CoinInventory { get; set; }

    public ILevelWidget? Level { get; set; }

    public GameObject? BonusRootObj { get; set; }

    public GameObject? BonusBackgroundObj { get; set; }

    /// <summary>Raised by the rematch animation: the match controller resets the screen for the rematch...</summary>
    public UiEvent OnRestartCurrentCompetition { get; } = new();

    /// <summary>...and then starts it.</summary>
    public UiEvent OnStartCurrentCompetition { get; } = new();

    public BoardDependencies? BoardDependencies => _boardDependencies;

    public bool ButtonsShown => _buttonsShown;

    /// <summary>A result is on show.</summary>
    public bool IsOpen => _outcome is not null && GameObject.ActiveSelf;

    /// <summary>The result on show is a win.</summary>
    public bool Won => _outcome is { Won: true };

    /// <summary>The cards and the board's name of a new or resumed match; the board's assets pass through here.</summary>
    public void SetData(Opponent? opponent, Sprite? whiteOwnerChecker, Sprite? blackOwnerChecker, BoardDependencies boardDependencies)
    {
        ArgumentNullException.ThrowIfNull(boardDependencies);
        _boardDependencies = boardDependencies;
        // Forgotten here and not in Open, because a wish may arrive after the match ends but
        // before its result opens.
        ForgetOpponentWishes();
        if (Singleton<GameManager>.Required?.PlayerData is { } player)
            WhiteOwnerPlayerInfo?.SetData(player.HId, player.Nickname, player.Level, player.AvatarId, player.CountryCode, player.Vip, whiteOwnerChecker);
        // With no opponent the card is filled with id 0, level 0, avatar 0 and no name or country,
        // so nothing of the previous opponent remains.
        BlackOwnerPlayerInfo?.SetData(opponent?.HId ?? 0, opponent?.Nickname, opponent?.Level ?? 0, opponent?.AvatarId ?? 0, opponent?.CountryCode,
            opponent?.Vip ?? false, blackOwnerChecker);
        if (BoardNameText is not null) BoardNameText.Text = Foundation.Ui.TextLookup.Text(boardDependencies.Board.TitleKey);
    }

    public void Open(WinnerResult result, short whiteOwnerWonCount, short blackOwnerWonCount)
    {
        ArgumentNullException.ThrowIfNull(result);
        Open(new Outcome(true, result.Coin, result.ExtraCoinPercent, result.Experience, result.BonusExperience, result.RematchRequested, result.RematchIgnored),
            whiteOwnerWonCount, blackOwnerWonCount);
    }

    public void Open(LoserResult result, short whiteOwnerWonCount, short blackOwnerWonCount)
    {
        ArgumentNullException.ThrowIfNull(result);
        // A loser's result carries no extra percentage, so 0 keeps the coin toast out.
        Open(new Outcome(false, result.Coin, 0, result.Experience, result.BonusExperience, result.RematchRequested, result.RematchIgnored),
            whiteOwnerWonCount, blackOwnerWonCount);
    }

    /// <summary>The match screen is cleared: the popup goes at once.</summary>
    public void Clear()
    {
        // Stopping the counts also drops their follow-up, so a cleared result can no longer
        // collect coins or experience.
        StopAllRoutines();
        StopWaitingForIgnoreDone();
        LevelUpPopup?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        _outcome = null;
        ForgetOpponentWishes();
    }

    /// <summary>
    /// The player's own wishes are left alone; Open resets those.
    /// </summary>
    private void ForgetOpponentWishes() => _blackOwnerRematchIgnored = _blackOwnerRematchRequested = false;

    /// <summary>The summary has entered: the bonuses count up, or the coins and the experience are collected at once.</summary>
    public void OnSummeryEnterAnimDone()
    {
        if (_outcome is not { } outcome) return;
        // The toast path collects after its count has run; the other path collects now. Coins and
        // experience choose separately, so one may count while the other is already done.
        if (outcome.Won && outcome.ExtraCoinPercent > 0)
        {
            SetText(ExtraCoinBonusPercentText, Foundation.Ui.TextLookup.Format("PERCENTAGE", outcome.ExtraCoinPercent));
            CoinToastAnimator?.SetTrigger(CoinToastHash);
        }
        else CollectCoinBonus();

        if (outcome.BonusExperience > 0)
        {
            SetText(ExtraXpBonusAmountText, Foundation.Ui.TextLookup.Format(Slides.XpBonus.AmountKey, outcome.BonusExperience.ToString(CultureInfo.InvariantCulture)));
            XpToastAnimator?.SetTrigger(XpToastHash);
        }
        else if (outcome.Won || outcome.Experience > 0) CollectXpBonus();
        else ExperienceDone();
    }

    /// <summary>The coin toast has entered: the prize counts up to itself with the extra, then flies in.</summary>
    public void OnCoinToastEnterAnimDone()
    {
        if (_outcome is not { } outcome || CoinBonusAmountText is null || _coinsCollected) return;
        // The label already shows the plain coins from Open and runs on to the prize, so the
        // profile is changed after the count and not before.
        StartRoutine(CountThen(CoinBonusAmountText, outcome.Coin, outcome.Prize, CollectCoinBonus));
    }

    /// <summary>The experience toast has entered: the experience counts up with its bonus, then flies in.</summary>
    public void OnXpToastEnterAnimDone()
    {
        if (_outcome is not { } outcome || XpBonusAmountText is null || _experienceCollected) return;
        // With experience 20 and bonus 5 the label runs from 20 to 25, and CollectXpBonus then
        // adds the same 25.
        StartRoutine(CountThen(XpBonusAmountText, outcome.Experience, outcome.Experience + outcome.BonusExperience, CollectXpBonus));
    }

    public void OnButtonsEnterAnimDone()
    {
    }

    public void OnLevelUpPopupClosed() => ExperienceDone();

    private void Open(Outcome outcome, short whiteOwnerWonCount, short blackOwnerWonCount)
    {
        // A count left over from an earlier result would otherwise collect into this one.
        StopAllRoutines();
        StopWaitingForIgnoreDone();
        var player = Singleton<GameManager>.Required?.PlayerData;
        var teaching = AppServices.IsTeachingMatchRunning();
        BonusBackgroundObj?.SetActive(!teaching);
        BonusRootObj?.SetActive(!teaching);
        if (!teaching && player is not null)
        {
            if (outcome.Won)
            {
                Settings.IncrementConsecutiveWins();
                // The stake is taken off first and the whole prize added at collection. With a
                // balance of 1000, a stake of 100 and a prize of 190, the profile goes to 900 and
                // then to 1090. The cast makes the subtraction 64-bit, so Saturated sees the true
                // value.
                player.Coin = Saturated(player.Coin - (long)Stake);
            }
            else
            {
                // A loss is reported now, but the balance drops later in CollectCoinBonus.
                PlatformServices.Analytics.ResourceEvent(ResourceFlow.Sink, "Coin", Saturated(outcome.Coin), "Competition", "Lose");
                Settings.ResetConsecutiveWins();
            }
        }
        // Must be read before any experience is added, or a level gained would go unnoticed.
        _beforeCollectXpBonusLevel = player?.Level ?? 0;

        // The opponent's wishes were forgotten when this match was set up; one pushed in the second between the end
        // of the match and this opening is kept, the result's own flags add to it.
        if (!ManagementInfo.IsCafeBazaarReviewOn())
        {
            // A refusal cancels a request, and a request in the result does not revive a rematch
            // already refused.
            if (outcome.RematchIgnored) (_blackOwnerRematchIgnored, _blackOwnerRematchRequested) = (true, false);
            else if (outcome.RematchRequested && !_blackOwnerRematchIgnored) _blackOwnerRematchRequested = true;
        }
        // The looks start enabled on every opening, since the last result may have left them
        // disabled; ShowButtons then turns off what does not apply.
        SetButton(LobbyBtnObj, DisabledLobbyBtnObj, true);
        SetButton(RematchBtnObj, DisabledRematchBtnObj, true);
        SetButton(NewGameBtnObj, DisabledNewGameBtnObj, true);
        _whiteOwnerNewMatchRequested = _whiteOwnerRematchRequested = _canShowChatBubble = _chatBubbleShowed = false;
        // The flags and the outcome are reset before the object becomes active, so callbacks of
        // the entry animation find this result's state.
        _coinsCollected = _experienceCollected = _buttonsShown = _closing = false;
        _outcome = outcome;

        SetText(XpBonusAmountText, outcome.Experience.ToString(CultureInfo.InvariantCulture));
        CoinBonusHolderObj?.SetActive(outcome.Won);
        CoinPenaltyHolderObj?.SetActive(!outcome.Won);
        SetText(outcome.Won ? CoinBonusAmountText : CoinPenaltyAmountText, outcome.Coin.ToString(CultureInfo.InvariantCulture));
        SetText(WhiteOwnerWonText, whiteOwnerWonCount.ToString(CultureInfo.InvariantCulture));
        SetText(BlackOwnerWonText, blackOwnerWonCount.ToString(CultureInfo.InvariantCulture));

        // The friendship and report buttons come with the others, by the rules of the moment.
        ReportBtnHolderObj?.SetActive(false);
        AddFriendBtnHolderObj?.SetActive(false);
        LevelUpPopup?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        Animator?.SetBool(WinHash, outcome.Won);
    }

    /// <summary>
    /// Becomes 0 once the board's assets have been handed on, so it has to be read before leaving.
    /// </summary>
    private int Stake => _boardDependencies?.Board.Coin ?? 0;

    private void CollectCoinBonus()
    {
        if (_coinsCollected || _outcome is not { } outcome) return;
        // Set before the work so a repeated call cannot pay or charge twice. It is also set in a
        // teaching match or without a profile, where no coins move, because the buttons wait for
        // it.
        _coinsCollected = true;
        if (!AppServices.IsTeachingMatchRunning() && Singleton<GameManager>.Required?.PlayerData is { } player)
        {
            if (outcome.Won)
            {
                player.Coin = Saturated(player.Coin + outcome.Prize);
                if (CoinBonusHolderObj is not null) CoinInventory?.CollectCoins(CoinBonusHolderObj.Transform.Position);
                // Reported net of the player's own stake: coins of 200 with a stake of 100 count
                // as 100 won. The extra is a separate event.
                PlatformServices.Analytics.ResourceEvent(ResourceFlow.Source, "Coin", Saturated(outcome.Coin - Stake), "Competition", "Win");
                if (outcome.Extra > 0) PlatformServices.Analytics.ResourceEvent(ResourceFlow.Source, "Coin", Saturated(outcome.Extra), "Competition", "ExtraWin");
            }
            else player.Coin = Saturated(player.Coin - outcome.Coin);
        }
        TryShowButtons();
    }

    private void CollectXpBonus()
    {
        if (_experienceCollected || _outcome is not { } outcome) return;
        // Nothing is added here, yet the step must still count as done or the buttons would never
        // come.
        if (AppServices.IsTeachingMatchRunning() || Singleton<GameManager>.Required?.PlayerData is not { } player)
        {
            ExperienceDone();
            return;
        }
        if (outcome.Won || outcome.Experience > 0 || outcome.BonusExperience > 0)
        {
            // The sum of two shorts is an int, so it cannot wrap. The experience is added before
            // the fly-in, as ILevelWidget expects, and before the level comparison below.
            player.AddExperience(outcome.Experience + outcome.BonusExperience);
            if (XpBonusHolderObj is not null) Level?.CollectExperience(XpBonusHolderObj.Transform.Position);
        }
        // When the level-up popup opens, the step stays unfinished until OnLevelUpPopupClosed
        // calls ExperienceDone.
        if (player.Level != _beforeCollectXpBonusLevel && LevelUpPopup is not null) LevelUpPopup.Open();
        else ExperienceDone();
    }

    private void ExperienceDone()
    {
        _experienceCollected = true;
        TryShowButtons();
    }

    // The buttons wait for both collections: leaving while a bonus still counts would lose it.
    private void TryShowButtons()
    {
        // Called after each collection; whichever ends last passes, and the shown flag keeps the
        // entry trigger from firing again.
        if (_buttonsShown || !_coinsCollected || !_experienceCollected) return;
        _buttonsShown = true;
        ShowButtons();
    }

    private void ShowButtons()
    {
        var player = Singleton<GameManager>.Required?.PlayerData;
        var teaching = AppServices.IsTeachingMatchRunning();
        // Checked after the coins are collected, so the balance includes this result. With a stake
        // of 100, a player left with 99 can neither rematch nor start a new game from here.
        if (teaching || player is null || player.Coin < Stake)
        {
            SetButton(NewGameBtnObj, DisabledNewGameBtnObj, false);
            SetButton(RematchBtnObj, DisabledRematchBtnObj, false);
        }
        if (teaching || ManagementInfo.IsCafeBazaarReviewOn())
        {
            SetButton(RematchBtnObj, DisabledRematchBtnObj, false);
            ReportBtnHolderObj?.SetActive(false);
            AddFriendBtnHolderObj?.SetActive(false);
        }
        else if (player is not null)
        {
            var needed = OverallData.Required?.FriendshipNeededLevel ?? 0;
            // Below the needed level the button is hidden in the CafeBazaar market and shown
            // locked elsewhere; from that level on it is shown unlocked. Without the overall data
            // the needed level is 0.
            AddFriendBtnHolderObj?.SetActive(player.Level >= needed || ManagementInfo.CurrentMarket() != Market.CafeBazaar);
            AddFriendBtn?.SetLock(player.Level < needed);
            var opponent = BlackOwnerPlayerInfo?.HId ?? 0;
            // Friends and players already invited cannot be invited again; missing statistics or
            // lists count as not known.
            var known = player.FriendshipStats is { } stats
                && ((stats.FriendsHId?.Contains(opponent) ?? false) || (stats.PendingSentRequestsHId?.Contains(opponent) ?? false));
            if (known) AddFriendBtn?.SetInteractable(false);
            ReportBtnHolderObj?.SetActive(true);
        }
        // Fired after the looks are settled, so the buttons enter in their final state.
        Animator?.SetTrigger(ButtonsEnterHash);
        if (teaching) StartTutorialStep();
    }

    private void StartTutorialStep()
    {
        if (Tutorial.TutorialStrapper.Instance?.Manager is not { } manager) return;
        // The position is read when the tutorial calls back, not when the step starts, so the hand
        // goes to where the button is by then.
        void PointAtLobby()
        {
            if (LobbyBtnObj is not null) manager.Hand?.NearTouchTo(LobbyBtnObj.Transform.Position, reverse: false);
        }
        if (_outcome is { Won: true }) manager.StartWinStep(PointAtLobby);
        else manager.StartLoseStep(PointAtLobby);
    }

    private IEnumerator CountThen(Label label, long from, long to, Action then)
    {
        // The follow-up runs after the count has finished; a routine stopped by Open or Clear
        // never reaches it.
        yield return NumberCount.Run(label, from, to, CountSeconds);
        then();
    }

    /// <summary>A 64-bit coin sum as the 32-bit balance and analytics take it, held at the ends instead of wrapping.</summary>
    private static int Saturated(long coins) => (int)Math.Clamp(coins, int.MinValue, int.MaxValue);

    /// <summary>
    /// A button is a pair of objects, and showing one hides the other. Either may be missing.
    /// </summary>
    private static void SetButton(GameObject? enabledLook, GameObject? disabledLook, bool enabled)
    {
        enabledLook?.SetActive(enabled);
        disabledLook?.SetActive(!enabled);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>One result as the popup reads it, winner's or loser's.</summary>
    private readonly record struct Outcome(bool Won, long Coin, int ExtraCoinPercent, short Experience, short BonusExperience, bool RematchRequested, bool RematchIgnored)
    {
        public long Extra => MatchCoins.Extra(Coin, ExtraCoinPercent);

        /// <summary>
        /// Derived from the coins and the percentage on each read, so the count's end and the
        /// amount added to the balance cannot differ.
        /// </summary>
        public long Prize => MatchCoins.WinnerPrize(Coin, ExtraCoinPercent);
    }
}

/*
 * Runs one match screen from set-up to teardown. InitNewCompetition or InitResumedCompetition must
 * come first: both go through Prepare, which wipes the previous match with Clear and then fills
 * the board, slides, popups and player panels. StartCompetition follows and branches on the state
 * Prepare stored: it starts the tutorial, asks for a snapshot or announces the player. From then
 * on control arrives through button callbacks and through the network events that Subscribe
 * attaches while the component is enabled. The pieces of the screen are nullable properties
 * reached with null-conditional calls, so a piece left unset is skipped silently.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Chat;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Match.ResignPopups;
using Backgammon.Client.Match.ResultPopups;
using Backgammon.Client.Match.SettingsPopups;
using Backgammon.Client.Match.Slides;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Response.Competition;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.Match.Competitions;

/// <summary>
/// The controller of the match screen, where the server's match events meet the board, the dice, the player
/// panels, the chat and the end-of-match popups. The server decides everything that matters; the controller
/// shows it, starts the local turn's input when the server hands the turn over, answers the acknowledgements
/// the server waits for, and rebuilds the whole match from a snapshot after a reconnection or a resume.
/// </summary>
public sealed partial class Competition : Component, IAndroidBackKeyEventHandler
{
    /// <summary>
    /// Null until Prepare stores it and again after OnGameExpired releases it, so readers have to
    /// allow for null.
    /// </summary>
    private BoardDependencies? _boardDependencies;
    private CompetitionState _competitionState;
    /// <summary>
    /// The id PlayMusic returned for the board music; null when there is no sound manager or the
    /// music switch was turned off.
    /// </summary>
    private int? _boardMusicId;
    private int _currentSyncNumber;
    /// <summary>
    /// Null after Clear, which tells a match without a local turn so far from one whose turn began
    /// at step 0.
    /// </summary>
    private int? _lastWhiteOwnerTurnSyncNumber;
    /// <summary>
    /// Raised when the local player asks for a roll and dropped by Clear, so a request from one
    /// match does not carry over into the next.
    /// </summary>
    private bool _whitePlayerPendingDices;
    /// <summary>
    /// The most this match can cost the player, taken from maxCoinLost; the shop is opened with it
    /// so that it knows the amount at stake.
    /// </summary>
    private int _blockedCoinAmount;
    /// <summary>
    /// Stays 0 when the match data names no opponent.
    /// </summary>
    private long _opponentHId;
    /// <summary>
    /// Keeps ChatPopup.Init to a single call however often the component is disabled and enabled
    /// again; Clear leaves it alone because it belongs to the screen, not to one match.
    /// </summary>
    private bool _chatInitialized;

    public ChatButton? ChatButton { get; set; }

    public Board? Board { get; set; }

    public DicesManager? DicesManager { get; set; }

    public MovementGuidance? MovementGuidance { get; set; }

    public OwnerInfo? WhiteOwnerInfo { get; set; }

    public OwnerInfo? BlackOwnerInfo { get; set; }

    public IVirtualItems? VirtualItems { get; set; }

    public ChatPopup? ChatPopup { get; set; }

    public SettingsPopup? SettingsPopup { get; set; }

    public SyncPopup? SyncPopup { get; set; }

    public ResultPopup? ResultPopup { get; set; }

    public ResignPopup? ResignPopup { get; set; }

    public Tip? Tip { get; set; }

    public DataSlides? DataSlides { get; set; }

    public XpBonus? XpBonus { get; set; }

    public ToggleButton? AutoRollToggleBtn { get; set; }

    public GameObject? RollDicesBtnHolderObj { get; set; }

    public AudioClip? BlockedClip { get; set; }

    public CompetitionState CompetitionState => _competitionState;

    /// <summary>The client's count of match steps, kept equal to the server's sync number.</summary>
    public int CurrentSyncNumber => _currentSyncNumber;

    /// <summary>The step at which the local player's current (or last) turn began.</summary>
    public int? LastWhiteOwnerTurnSyncNumber => _lastWhiteOwnerTurnSyncNumber;

    public bool WhitePlayerPendingDices => _whitePlayerPendingDices;

    public BoardDependencies? BoardDependencies => _boardDependencies;

    /// <summary>A new match found by matchmaking; the client announces itself when the screen has entered.</summary>
    public void InitNewCompetition(BoardDependencies boardDependencies, Found competition)
    {
        // A teaching match has no entrance coin or reward, so the slides get null for both, while
        // maxCoinLost is still passed on. The two zeros are the win counts, which start afresh
        // with a new opponent; a resumed match brings its own.
        var teaching = AppServices.IsTeachingMatchRunning();
        Prepare(CompetitionState.WaitForOpponent, boardDependencies, competition.InitPoints, competition.Opponent, competition.MaxCoinLost,
            teaching ? null : boardDependencies.Board.Coin, teaching ? null : competition.MaxCoinReward, 0, 0);
    }

    /// <summary>A match that was running when the client started; a snapshot rebuilds it once the screen has entered.</summary>
    public void InitResumedCompetition(BoardDependencies boardDependencies, BasicData basicData) =>
        Prepare(CompetitionState.Syncing, boardDependencies, basicData.InitPoints, basicData.Opponent, basicData.MaxCoinLost,
            boardDependencies.Board.Coin, basicData.MaxCoinReward, basicData.CurrentPlayerWin, basicData.OpponentPlayerWin);

    /// <summary>After the screen's entry animation: the board music, the slides, and the client's first word to the server.</summary>
    public void StartCompetition()
    {
        PlayBoardMusic();
        DataSlides?.StartScrollingFromFirstSlide();
        // Tested before the state, so a teaching match goes to the tutorial and sends neither of
        // the two server messages below.
        if (AppServices.IsTeachingMatchRunning())
        {
            StartTutorial();
            return;
        }
        if (_competitionState == CompetitionState.Syncing)
        {
            // A resumed match shows both panels at once, before the snapshot has been requested.
            WhiteOwnerInfo?.Show(true);
            BlackOwnerInfo?.Show(true);
            // The returned task is discarded; the outcome comes back through OnSyncDataRequestDone
            // or OnSyncDataRequestFailed.
            _ = MatchServices.Server.SyncDataRequest();
        }
        else
        {
            _ = MatchServices.Server.PlayerJoinedNotify();
        }
    }

    public void OnRollDicesButtonClicked()
    {
        // Hidden before the request goes out, so a second press cannot ask for another roll. It
        // also makes OnAutoRollStateChanged pass over a roll that is already under way.
        RollDicesBtnHolderObj?.SetActive(false);
        if (AppServices.IsTeachingMatchRunning())
        {
            RollTutorialDices(OwnerColor.White);
            return;
        }
        // Set ahead of the request so that it already holds when the answer arrives.
        _whitePlayerPendingDices = true;
        _ = MatchServices.Server.RollDicesRequest();
    }

    public void OnAutoRollStateChanged(bool value)
    {
        // Turning the switch on while the roll button is showing presses it for the player, since
        // that turn is already waiting for a roll. With the button hidden or missing the pattern
        // fails and nothing is sent; turning the switch off does nothing here.
        if (value && RollDicesBtnHolderObj is { ActiveSelf: true }) OnRollDicesButtonClicked();
    }

    /// <summary>The in-match music switch: on plays the board music again, off forgets it (the settings popup stops it).</summary>
    public void OnMusicSwitchBtnChanged(bool value)
    {
        if (value) PlayBoardMusic();
        else _boardMusicId = null;
    }

    public void OnVirtualItemsButtonClicked() => MatchServices.MainScene()?.GotoVirtualItems(_blockedCoinAmount);

    public void OnAndroidBackButtonClicked()
    {
        // Resigning makes sense only in a running match, so the press is ignored while waiting,
        // syncing or after the end. The resign icon calls this method too and follows the same
        // rule.
        if (_competitionState == CompetitionState.Started) ResignPopup?.Open();
    }

    protected override void OnEnable()
    {
        // Everything attached here is detached in OnDisable. These events outlive the screen, so a
        // handler left behind would go on reacting while the screen is off, and would run twice
        // per event after the next enable.
        Subscribe();
        Singleton<AndroidBackKeyManager>.Required?.AddHandler(this);
        GameManager.OnGamePause += OnGamePause;
        GameManager.OnGameUnpause += OnGameUnpause;
        GameManager.OnGameExpired += OnGameExpired;
        if (_chatInitialized) return;
        _chatInitialized = true;
        ChatPopup?.Init();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        // Null-conditional, so teardown passes quietly if the key manager is already gone.
        Singleton<AndroidBackKeyManager>.Instance?.RemoveHandler(this);
        GameManager.OnGamePause -= OnGamePause;
        GameManager.OnGameUnpause -= OnGameUnpause;
        GameManager.OnGameExpired -= OnGameExpired;
    }

    /// <summary>
    /// The common set-up for new and resumed matches; the caller chooses the state, and null coin
    /// amounts mean there are none to show on the slides. The order matters: Clear resets the
    /// board, the result popup and both panels, so it has to run before they are filled.
    /// </summary>
    private void Prepare(CompetitionState state, BoardDependencies deps, List<FilledPoint>? initPoints, Opponent? opponent, int maxCoinLost,
        int? entranceCoin, int? maxCoinReward, short whiteWins, short blackWins)
    {
        _competitionState = state;
        SyncPopup?.Show();
        _boardDependencies = deps;
        Clear();
        // Checker one belongs to the local (white) player and checker two to the opponent. The
        // same two sprites go to the board, the slides, the result popup and the cards, so the
        // colours agree all over the screen.
        var oneFront = deps.GetCheckerOneFrontSprite();
        var twoFront = deps.GetCheckerTwoFrontSprite();
        Board?.Init(deps.GetBoardSprite(), oneFront, deps.GetCheckerOneSideSprite(), twoFront, deps.GetCheckerTwoSideSprite(), initPoints);
        DataSlides?.SetData(entranceCoin, maxCoinReward, oneFront, twoFront, whiteWins, blackWins);
        ResultPopup?.SetData(opponent, oneFront, twoFront, deps);
        // Falls back to 0 when the boards data is not available.
        var globalTime = BoardsData.Required?.GetGlobalTime() ?? 0;
        // Only the card depends on the player data; without it the card keeps its cleared look,
        // and the clock below is still set.
        if (Singleton<GameManager>.Required?.PlayerData is { } player)
            WhiteOwnerInfo?.Card?.SetData(player.HId, player.Nickname, player.Level, player.AvatarId, player.CountryCode, player.Vip, oneFront);
        WhiteOwnerInfo?.Clock?.SetGlobalTime(globalTime);
        _opponentHId = opponent?.HId ?? 0;
        // Missing opponent data becomes null texts and zero numbers, so the card is always
        // written.
        BlackOwnerInfo?.Card?.SetData(_opponentHId, opponent?.Nickname, opponent?.Level ?? 0, opponent?.AvatarId ?? 0, opponent?.CountryCode,
            opponent?.Vip ?? false, twoFront);
        BlackOwnerInfo?.Clock?.SetGlobalTime(globalTime);
        ResignPopup?.SetCoinAmount(maxCoinLost);
        _blockedCoinAmount = maxCoinLost;
    }

    /// <summary>
    /// Resets what belongs to a single match, in the fields and on the screen. The state, the board
    /// dependencies, the opponent's id and the blocked amount are left as they are, and Prepare
    /// overwrites them itself.
    /// </summary>
    private void Clear()
    {
        _whitePlayerPendingDices = false;
        // Step counting starts again at 0; a count left from the last match would not agree with
        // the server's numbering of the new one.
        _currentSyncNumber = 0;
        _lastWhiteOwnerTurnSyncNumber = null;
        _pendingSnapshot = false;
        AutoRollToggleBtn?.SetActive(false, true, false);
        ResultPopup?.Clear();
        ChatButton?.Clear();
        Board?.Clear(true);
        DicesManager?.Clear();
        MovementGuidance?.Clear();
        WhiteOwnerInfo?.Clear();
        BlackOwnerInfo?.Clear();
        RollDicesBtnHolderObj?.SetActive(false);
    }

    /// <summary>
    /// Keeps the returned id for later. After the dependencies are released the clip passed is
    /// null.
    /// </summary>
    private void PlayBoardMusic() =>
        _boardMusicId = SoundManager.Required?.PlayMusic(_boardDependencies?.GetBoardMusicAudioClip(), 1f, true, false, 1f, 1f, -1f);

    /// <summary>
    /// Drops the reference along with the release, so a repeated expiry does not release twice and
    /// later readers find null instead of released assets.
    /// </summary>
    private void OnGameExpired()
    {
        _boardDependencies?.Release();
        _boardDependencies = null;
    }

    /// <summary>
    /// Both conditions must hold; the review flag is read only when the market matches.
    /// </summary>
    private static bool IsStoreReview() => ManagementInfo.CurrentMarket() == Protocol.Market.CafeBazaar && ManagementInfo.IsBazaarUnderReview();

    /// <summary>
    /// Each line here has its counterpart in Unsubscribe. A new event must be added to both, or its
    /// handler will pile up with each enable.
    /// </summary>
    private void Subscribe()
    {
        NetEvents.OnCompetitionFailed += OnCompetitionFailed;
        NetEvents.OnCompetitionStartedNotify += OnCompetitionStartedNotify;
        NetEvents.OnDicesRolledNotify += OnDicesRolledNotify;
        NetEvents.OnOpponentMovedNotify += OnOpponentMovedNotify;
        NetEvents.OnOpponentTrivialDicesNotify += OnOpponentTrivialDicesNotify;
        NetEvents.OnTurnChangedNotify += OnTurnChangedNotify;
        NetEvents.OnCompetitionWinnerNotify += OnCompetitionWinnerNotify;
        NetEvents.OnCompetitionLoserNotify += OnCompetitionLoserNotify;
        NetEvents.OnOpponentSendEmojiNotify += OnOpponentSendEmojiNotify;
        NetEvents.OnOpponentSendMessageNotify += OnOpponentSendMessageNotify;
        NetEvents.OnIgnoreRematchRequestDone += OnIgnoreRematchRequestDone;
        NetEvents.OnOpponentIgnoredRematchNotify += OnOpponentIgnoredRematchNotify;
        NetEvents.OnOpponentRematchRequestedNotify += OnOpponentRematchRequestedNotify;
        NetEvents.OnRematchStartedNotify += OnRematchStartedNotify;
        NetEvents.OnTimesUpNotify += OnTimesUpNotify;
        NetEvents.OnSyncDataRequestDone += OnSyncDataRequestDone;
        NetEvents.OnSyncDataRequestFailed += OnSyncDataRequestFailed;
        NetEvents.OnTimeSyncDataRequestDone += OnTimeSyncDataRequestDone;
        NetEvents.OnBonusXpCollectedNotify += OnBonusXpCollectedNotify;
        NetEvents.OnConnectionStateChanged += OnConnectionStateChanged;
        NetEvents.OnReadConnectedPlayerProfileRequestDone += OnReadConnectedPlayerProfileRequestDone;
        NetEvents.OnPlayerProfileStatsReaded += OnPlayerProfileStatsReaded;
        NetEvents.OnDiceChangedNotify += OnDiceChangedNotify;
        NetEvents.OnCupChangedNotify += OnCupChangedNotify;
        NetEvents.OnOpponentConnectionStateChangedNotify += OnOpponentConnectionStateChangedNotify;
    }

    /// <summary>
    /// Mirrors Subscribe line by line. Removing a handler that is not attached does nothing in C#,
    /// so an extra call is harmless.
    /// </summary>
    private void Unsubscribe()
    {
        NetEvents.OnCompetitionFailed -= OnCompetitionFailed;
        NetEvents.OnCompetitionStartedNotify -= OnCompetitionStartedNotify;
        NetEvents.OnDicesRolledNotify -= OnDicesRolledNotify;
        NetEvents.OnOpponentMovedNotify -= OnOpponentMovedNotify;
        NetEvents.OnOpponentTrivialDicesNotify -= OnOpponentTrivialDicesNotify;
        NetEvents.OnTurnChangedNotify -= OnTurnChangedNotify;
        NetEvents.OnCompetitionWinnerNotify -= OnCompetitionWinnerNotify;
        NetEvents.OnCompetitionLoserNotify -= OnCompetitionLoserNotify;
        NetEvents.OnOpponentSendEmojiNotify -= OnOpponentSendEmojiNotify;
        NetEvents.OnOpponentSendMessageNotify -= OnOpponentSendMessageNotify;
        NetEvents.OnIgnoreRematchRequestDone -= OnIgnoreRematchRequestDone;
        NetEvents.OnOpponentIgnoredRematchNotify -= OnOpponentIgnoredRematchNotify;
        NetEvents.OnOpponentRematchRequestedNotify -= OnOpponentRematchRequestedNotify;
        NetEvents.OnRematchStartedNotify -= OnRematchStartedNotify;
        NetEvents.OnTimesUpNotify -= OnTimesUpNotify;
        NetEvents.OnSyncDataRequestDone -= OnSyncDataRequestDone;
        NetEvents.OnSyncDataRequestFailed -= OnSyncDataRequestFailed;
        NetEvents.OnTimeSyncDataRequestDone -= OnTimeSyncDataRequestDone;
        NetEvents.OnBonusXpCollectedNotify -= OnBonusXpCollectedNotify;
        NetEvents.OnConnectionStateChanged -= OnConnectionStateChanged;
        NetEvents.OnReadConnectedPlayerProfileRequestDone -= OnReadConnectedPlayerProfileRequestDone;
        NetEvents.OnPlayerProfileStatsReaded -= OnPlayerProfileStatsReaded;
        NetEvents.OnDiceChangedNotify -= OnDiceChangedNotify;
        NetEvents.OnCupChangedNotify -= OnCupChangedNotify;
        NetEvents.OnOpponentConnectionStateChangedNotify -= OnOpponentConnectionStateChangedNotify;
    }
}

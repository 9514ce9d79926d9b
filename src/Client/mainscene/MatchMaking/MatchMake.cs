using System.Collections;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Response.MatchMake;
using Runtime.Network.Messages.Response.Profile;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;
using Backgammon.Client.Network;

namespace Backgammon.Client.MainScene.MatchMaking;

/// <summary>
/// The screen between the choice of a board and the match: it loads the board's assets, asks the server for an
/// opponent, shows both players and the board, lets the player cancel, carries the search over a reconnection
/// and hands the match to the match screen. The teaching match is built here instead of asked for.
/// </summary>
public sealed partial class MatchMake : Component
{
    public const string OpponentEnterTrigger = "Opponent_Enter";
    public const string OpponentFoundedTrigger = "Opponent_Founded";
    public const string OpponentCancelledTrigger = "Opponent_Cancelled";
    public const string OpponentExitTrigger = "Opponent_Exit";
    public const string CancelButtonExitTrigger = "CancelButton_Exit";
    public const string SearchKey = "MATCH_MAKE_SEARCH";
    public const string FriendKey = "MATCH_MAKE_FRIEND";
    public const string TutorialNicknameKey = "TUTORIAL_NICKNAME";
    public const float HandOverSeconds = 4f;

    private readonly int _opponentEnterHash = Animator.StringToHash(OpponentEnterTrigger);
    private readonly int _opponentFoundedHash = Animator.StringToHash(OpponentFoundedTrigger);
    private readonly int _opponentCancelledHash = Animator.StringToHash(OpponentCancelledTrigger);
    private readonly int _opponentExitHash = Animator.StringToHash(OpponentExitTrigger);
    private readonly int _cancelButtonExitHash = Animator.StringToHash(CancelButtonExitTrigger);
    private readonly WaitForSeconds _waitFourSeconds = new(HandOverSeconds);
    private readonly CancellationTokenSource _destroyed = new();
    private BoardDependencies? _boardDependencies;
    private OpponentState _opponentState;
    private int? _matchMakeMusicId;
    private long? _friendHId;
    private bool _cancelRequested;

    /// <summary>The music while the screen is shown.</summary>
    public AudioClip? MatchMakeAudioClip { get; set; }

    public Animator? Animator { get; set; }

    public BoardInfo? BoardInfo { get; set; }

    /// <summary>The player's own card.</summary>
    public PlayerInfo? WhiteOwnerPlayerInfo { get; set; }

    /// <summary>The opponent's card.</summary>
    public PlayerInfo? BlackOwnerPlayerInfo { get; set; }

    public GameObject? CancelBtnObj { get; set; }

    /// <summary>The cancel button's inactive look, shown instead of it.</summary>
    public GameObject? DisabledCancelBtnObj { get; set; }

    public LoadingText? SearchingText { get; set; }

    public OpponentState OpponentState => _opponentState;

    /// <summary>The assets of the board of this search; none once given up or handed over.</summary>
    public BoardDependencies? BoardDependencies => _boardDependencies;

    /// <summary>A new game right after a match: the board's assets are already loaded.</summary>
    public void SetData(BoardDependencies boardDependencies)
    {
        ArgumentNullException.ThrowIfNull(boardDependencies);
        _friendHId = null;
        AppServices.Connection.SetRetryMode(RetryMode.Normal);
        Hold(boardDependencies);
    }

    /// <summary>A random search on a board: its assets start loading at once.</summary>
    public void SetData(ConfiguredBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        _friendHId = null;
        AppServices.Connection.SetRetryMode(RetryMode.Normal);
        LoadAndHold(new BoardDependencies(board));
    }

    /// <summary>A friendly match on a board with a friend.</summary>
    public void SetData(ConfiguredBoard board, long friendHId)
    {
        ArgumentNullException.ThrowIfNull(board);
        _friendHId = friendHId;
        AppServices.Connection.SetRetryMode(RetryMode.Normal);
        LoadAndHold(new BoardDependencies(board));
    }

    /// <summary>The end of the screen's enter animation.</summary>
    public void Open()
    {
        Animator?.SetTrigger(_opponentEnterHash);
        if (_boardDependencies is { } dependencies) BoardInfo?.SetData(dependencies.Board);
    }

    /// <summary>The end of the screen's exit animation.</summary>
    public void Close()
    {
        if (_opponentState == OpponentState.OpponentFounded) Animator?.SetTrigger(_opponentExitHash);
        else
        {
            Animator?.SetTrigger(_opponentCancelledHash);
            AppServices.Connection.SetRetryMode(RetryMode.Fake);
        }
        Animator?.SetTrigger(_cancelButtonExitHash);
    }

    public void OnCancelBtnClicked()
    {
        SetCancelButtonActive(false);
        if (MainSceneServices.IsEducationalGame) return;
        switch (_opponentState)
        {
            case OpponentState.WaitForOpponent when !_cancelRequested:
                _cancelRequested = true;
                MainSceneServices.Server.CancelMatchRequest();
                break;
            case OpponentState.None:
                _opponentState = OpponentState.Ignored;
                Sections.Instance?.GoToMainMenu();
                break;
        }
    }

    protected override void OnEnable()
    {
        NetEvents.OnCreateMatchRequestDone += OnCreateMatchRequestDone;
        NetEvents.OnCreateMatchRequestFailed += OnCreateMatchRequestFailed;
        NetEvents.OnCancelMatchRequestDone += OnCancelMatchRequestDone;
        NetEvents.OnPendingMatchRequestDone += OnPendingMatchRequestDone;
        NetEvents.OnPendingMatchRequestFailed += OnPendingMatchRequestFailed;
        NetEvents.UnderMaintenance += OnUnderMaintenance;
        NetEvents.OnReadConnectedPlayerProfileRequestDone += OnReadConnectedPlayerProfileRequestDone;
        NetEvents.OnCreateFriendlyMatchRequestFailed += OnCreateFriendlyMatchRequestFailed;

        Sections.Instance?.PauseLobbyMusic();
        _matchMakeMusicId = SoundManager.Required?.PlayMusic(MatchMakeAudioClip, 1f, true, false, 1f, 1f, -1f, null);

        SetCancelButtonActive(true);
        _opponentState = OpponentState.None;
        _cancelRequested = false;
        if (Singleton<GameManager>.Required?.PlayerData is { } player)
            WhiteOwnerPlayerInfo?.SetData(player.Nickname, player.Level, player.AvatarId, player.CountryCode, player.Vip);
        SearchingText?.SetText(TextLookup.Text(_friendHId is null ? SearchKey : FriendKey));

        if (_boardDependencies is not null) RequestOpponent();
        else GiveUp();
    }

    protected override void OnDisable()
    {
        NetEvents.OnCreateMatchRequestDone -= OnCreateMatchRequestDone;
        NetEvents.OnCreateMatchRequestFailed -= OnCreateMatchRequestFailed;
        NetEvents.OnCancelMatchRequestDone -= OnCancelMatchRequestDone;
        NetEvents.OnPendingMatchRequestDone -= OnPendingMatchRequestDone;
        NetEvents.OnPendingMatchRequestFailed -= OnPendingMatchRequestFailed;
        NetEvents.UnderMaintenance -= OnUnderMaintenance;
        NetEvents.OnReadConnectedPlayerProfileRequestDone -= OnReadConnectedPlayerProfileRequestDone;
        NetEvents.OnCreateFriendlyMatchRequestFailed -= OnCreateFriendlyMatchRequestFailed;

        // After a found match the match screen owns the assets; otherwise they go back now.
        if (_opponentState != OpponentState.OpponentFounded) _boardDependencies?.Release();
        _boardDependencies = null;
        if (_matchMakeMusicId is { } music)
        {
            SoundManager.Instance?.GetMusicAudio(music)?.Stop();
            _matchMakeMusicId = null;
        }
    }

    protected override void OnDestroy() => _destroyed.Cancel();

    /// <summary>Asks for an opponent once the screen is shown and the assets are in, whichever comes second.</summary>
    private void RequestOpponent()
    {
        if (_opponentState != OpponentState.None || !GameObject.ActiveInHierarchy || _boardDependencies?.IsDependenciesLoaded() != true) return;
        if (MainSceneServices.IsEducationalGame)
        {
            CreateTutorialMatch();
            return;
        }
        _opponentState = OpponentState.WaitForOpponent;
        SendSearchRequest();
    }

    private void SendSearchRequest()
    {
        var version = BoardsData.Instance?.GetVersion() ?? 0;
        if (_friendHId is { } friend) MainSceneServices.Server.CreateFriendlyMatchRequest(new FriendData { Version = version, HId = friend });
        else MainSceneServices.Server.CreateMatchRequest(new BoardData { Version = version, Name = _boardDependencies?.Board.Name });
    }

    /// <summary>
    /// The search again after a reconnection or a lost pairing. A cancel the player already asked for is asked for
    /// again instead: the connection may have dropped it, and a new create request would undo it.
    /// </summary>
    private void ResumeSearch()
    {
        if (_cancelRequested)
        {
            MainSceneServices.Server.CancelMatchRequest();
            return;
        }
        SetCancelButtonActive(true);
        SendSearchRequest();
    }

    private void Hold(BoardDependencies boardDependencies)
    {
        // A search set up twice before it was shown gives the first board's assets back.
        if (!ReferenceEquals(_boardDependencies, boardDependencies)) _boardDependencies?.Release();
        _boardDependencies = boardDependencies;
    }

    private void LoadAndHold(BoardDependencies boardDependencies)
    {
        Hold(boardDependencies);
        _ = LoadAssetsAsync(boardDependencies);
    }

    private async Task LoadAssetsAsync(BoardDependencies boardDependencies)
    {
        bool loaded;
        try
        {
            loaded = await boardDependencies.LoadAsync(_destroyed.Token);
        }
        catch (Exception e)
        {
            if (e is not OperationCanceledException) Log.Warning($"The assets of the board '{boardDependencies.Board.Name}' did not load: {e.Message}");
            loaded = false;
        }

        // A load this screen no longer holds (it was hidden, or a newer search began) decides nothing.
        if (IsDestroyed || !ReferenceEquals(_boardDependencies, boardDependencies)) return;
        if (loaded)
        {
            RequestOpponent();
            return;
        }
        boardDependencies.Release();
        _boardDependencies = null;
        GiveUp();
    }

    /// <summary>
    /// The search cannot go on: its assets are missing. The teaching match cannot be cancelled, so rather than
    /// leave the player on a screen without a way back, it returns to the main menu, which offers it again.
    /// </summary>
    private void GiveUp()
    {
        if (!MainSceneServices.IsEducationalGame)
        {
            OnCancelBtnClicked();
            return;
        }
        SetCancelButtonActive(false);
        _opponentState = OpponentState.Ignored;
        Sections.Instance?.GoToMainMenu();
    }

    private void OnCreateMatchRequestDone(Competition competition) => OnMatchFound(competition);

    private void OnPendingMatchRequestDone(Competition competition) => OnMatchFound(competition);

    private void OnMatchFound(Competition competition)
    {
        // Only the wait takes a match: a second answer, or one after a cancel came through, would hand over twice.
        if (_opponentState != OpponentState.WaitForOpponent || competition is null) return;
        FoundOpponent(competition);
    }

    private void FoundOpponent(Competition competition)
    {
        SetCancelButtonActive(false);
        _opponentState = OpponentState.OpponentFounded;
        StartRoutine(HandOver(competition));
    }

    private IEnumerator HandOver(Competition competition)
    {
        var opponent = competition.Opponent ?? new Opponent();
        BlackOwnerPlayerInfo?.SetData(PlayerNames.Display(opponent.HId, opponent.Nickname), opponent.Level, opponent.AvatarId, opponent.CountryCode, opponent.Vip);
        Animator?.SetTrigger(_opponentFoundedHash);
        yield return _waitFourSeconds;
        if (_boardDependencies is { } dependencies) Sections.Instance?.GotoCompetition(dependencies, competition);
    }

    private void OnCreateMatchRequestFailed(MatchFailure failure) => EndSearch();

    private void OnCancelMatchRequestDone() => EndSearch();

    private void OnCreateFriendlyMatchRequestFailed(MatchFailure failure)
    {
        if (_opponentState != OpponentState.WaitForOpponent) return;
        if (FriendlyFailureText.For(failure?.Reason ?? MatchFailureReason.Unknown) is { } text) ShowErrorBox(text);
        EndSearch();
    }

    /// <summary>Back to the main menu after the server ended the wait.</summary>
    private void EndSearch()
    {
        if (_opponentState != OpponentState.WaitForOpponent) return;
        _opponentState = OpponentState.None;
        OnCancelBtnClicked();
    }

    private void OnUnderMaintenance()
    {
        _opponentState = OpponentState.None;
        ShowErrorBox(TextLookup.Text("MESSAGEBOX_UNDER_MAINTENANCE"));
        Sections.Instance?.GoToMainMenu();
    }

    private void OnReadConnectedPlayerProfileRequestDone(PlayerProfile profile)
    {
        if (_opponentState != OpponentState.WaitForOpponent) return;
        if (profile?.InCompetition == true)
        {
            SetCancelButtonActive(false);
            MainSceneServices.Server.PendingMatchRequest();
            return;
        }
        ResumeSearch();
    }

    private void OnPendingMatchRequestFailed()
    {
        if (_opponentState != OpponentState.WaitForOpponent) return;
        ResumeSearch();
    }

    private void CreateTutorialMatch()
    {
        var ownAvatar = Singleton<GameManager>.Required?.PlayerData.AvatarId ?? -1;
        short avatar;
        do avatar = (short)Random.Shared.Next(0, Art.SpritePaths.AvatarCount);
        while (avatar == ownAvatar);
        FoundOpponent(new Competition
        {
            MaxCoinReward = 0,
            MaxCoinLost = 0,
            Opponent = new Opponent { CountryCode = "IR", Level = 1, HId = 0, Nickname = TextLookup.Text(TutorialNicknameKey), AvatarId = avatar },
            InitPoints =
            [
                new FilledPoint { Number = 1, Checkers = 2 },
                new FilledPoint { Number = 12, Checkers = 5 },
                new FilledPoint { Number = 17, Checkers = 3 },
                new FilledPoint { Number = 19, Checkers = 5 },
            ],
        });
    }

    private void SetCancelButtonActive(bool active)
    {
        CancelBtnObj?.SetActive(active);
        DisabledCancelBtnObj?.SetActive(!active);
    }

    private static void ShowErrorBox(string text) => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_ERROR_TITLE"),
        InfoText = text,
        PriorityMessage = true,
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_OK"), Color = ButtonColor.Green },
    });
}

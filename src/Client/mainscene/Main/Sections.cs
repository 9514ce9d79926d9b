using System.Collections;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Competitions;
using TutorialManager = Backgammon.Client.Match.Tutorial.TutorialManager;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Client.Platform;
using Backgammon.Engine.Audio;
using Runtime.Network.Messages.DataModels.Profile;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// The controller of the scene "Main": it shows one screen of the scene at a time by setting the scene
/// animator's triggers, takes the player into a match and back, and plays the lobby music.
/// </summary>
public sealed partial class Sections : Component, IMainScene
{
    public const string MainMenuTrigger = "MainMenu";
    public const string CompetitionTrigger = "Competition";
    public const string VirtualItemsTrigger = "VirtualItems";
    public const string MatchMakeTrigger = "MatchMake";

    private bool _mainMenuEnterDone;
    private bool _isStoreOpened;
    private int? _lobbyMusicId;
    private bool _lobbyIntroMusicPlayed;
    private Routine? _introRoutine;
    private BoardDependencies? _boardDependenciesToRelease;

    /// <summary>The screens of the main scene; the skin shop has none, as entering it keeps the screen it covers.</summary>
    public enum Section
    {
        Store = 0,
        MainMenu = 1,
        Chat = 2,
        MatchMake = 3,
        Competition = 4,
        Reward = 5,
    }

    /// <summary>The controller of the main scene now loaded, or none.</summary>
    public static Sections? Instance { get; private set; }

    /// <summary>Raised at the end of each arrival in the main menu.</summary>
    public event Action? OnMainMenuEnterDone;

    public Competition? Competition { get; set; }

    public MatchMake? MatchMake { get; set; }

    public IVirtualItems? VirtualItems { get; set; }

    public Animator? Animator { get; set; }

    public AudioClip? LobbyIntroAudioClip { get; set; }

    public AudioClip? LobbyAudioClip { get; set; }

    public Section CurrentSection { get; private set; }

    /// <summary>The main menu's entry animation has ended since the last return to it.</summary>
    public bool IsMainMenuEnterDone => _mainMenuEnterDone;

    public void GotoCompetition(BoardDependencies boardDependencies, Found competition)
    {
        CurrentSection = Section.Competition;
        Competition?.InitNewCompetition(boardDependencies, competition);
        Animator?.SetTrigger(CompetitionTrigger);
    }

    /// <summary>Matchmaking on a board chosen in the main menu; the board's assets start loading at once.</summary>
    public void GotoMatchMake(ConfigBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        CurrentSection = Section.MatchMake;
        PlatformServices.Analytics.DesignEvent(DesignEventId.GetMatchMakeBoardEventId(board.Name ?? string.Empty));
        MatchMake?.SetData(board);
        Animator?.SetTrigger(MatchMakeTrigger);
    }

    /// <summary>A new game on the board just played: its assets are already loaded.</summary>
    public void GotoMatchMake(BoardDependencies boardDependencies)
    {
        ArgumentNullException.ThrowIfNull(boardDependencies);
        CurrentSection = Section.MatchMake;
        PlatformServices.Analytics.DesignEvent(DesignEventId.GetMatchMakeBoardEventId(boardDependencies.Board.Name ?? string.Empty));
        MatchMake?.SetData(boardDependencies);
        Animator?.SetTrigger(MatchMakeTrigger);
    }

    /// <summary>Back to the running match from the skin shop.</summary>
    public void GotoCompetition() => Animator?.SetTrigger(CompetitionTrigger);

    public void GotoPendingCompetition(PendingCompetition pendingCompetition)
    {
        if (pendingCompetition.BoardDependencies is not BoardDependencies deps)
        {
            // Only the match's own board assets can dress the board; without them the match cannot be shown.
            Log.Error("The running match's board assets are not the match's own; the match is not resumed.");
            pendingCompetition.BoardDependencies.Release();
            GoToMainMenu();
            return;
        }
        CurrentSection = Section.Competition;
        Competition?.InitResumedCompetition(deps, pendingCompetition.BasicData);
        Animator?.SetTrigger(CompetitionTrigger);
    }

    public void GoToMainMenu()
    {
        _mainMenuEnterDone = false;
        CurrentSection = Section.MainMenu;
        _isStoreOpened = false;
        CheckVipExpiration();
        ResumeLobbyMusic();
        Animator?.SetTrigger(MainMenuTrigger);
        CheckRewards();
    }

    /// <summary>Back to the main menu from a match; its board's assets are released once the menu has entered.</summary>
    public void GoToMainMenu(BoardDependencies? boardDependenciesToRelease)
    {
        CurrentSection = Section.MainMenu;
        _mainMenuEnterDone = false;
        CheckVipExpiration();
        // Assets still waiting for an arrival that never came are given back before new ones take their place.
        if (!ReferenceEquals(_boardDependenciesToRelease, boardDependenciesToRelease)) _boardDependenciesToRelease?.Release();
        _boardDependenciesToRelease = boardDependenciesToRelease;
        GoToMainMenu();
    }

    public void GotoVirtualItems(int blockedCoinAmount)
    {
        CheckVipExpiration();
        VirtualItems?.SetCompetitionMode(blockedCoinAmount);
        Animator?.SetTrigger(VirtualItemsTrigger);
    }

    /// <summary>The end of the main menu's entry animation.</summary>
    public void OnMainMenuEnterAnimDone()
    {
        _boardDependenciesToRelease?.Release();
        _boardDependenciesToRelease = null;
        OnMainMenuEnterDone?.Invoke();
        StartTutorialOrPrompts();
        InjectOffersOnce();
        ShowPendingRateUsPopup();
        _mainMenuEnterDone = true;
    }

    /// <summary>The end of the matchmaking screen's entry animation.</summary>
    public void OnMatchMakeEnterAnimDone() => MatchMake?.Open();

    /// <summary>The end of the matchmaking screen's exit animation, whichever way it was left.</summary>
    public void OnMatchMakeExitAnimDone() => MatchMake?.Close();

    /// <summary>The end of the match screen's entry animation.</summary>
    public void OnCompetitionGatewayExitAnimDone() => Competition?.StartCompetition();

    public void PlayLobbyMusic()
    {
        StopLobbyMusic();
        if (_lobbyIntroMusicPlayed)
        {
            _lobbyMusicId = PlayMusic(LobbyAudioClip, loop: true);
            return;
        }
        _introRoutine = StartRoutine(IntroThenLoop());
    }

    public void ResumeLobbyMusic()
    {
        if (_lobbyMusicId is { } id)
        {
            if (SoundManager.Required?.GetMusicAudio(id) is { } audio)
            {
                if (audio.Paused) audio.Resume();
                return;
            }
            _lobbyMusicId = null;
        }
        if (_introRoutine is { IsRunning: true }) return;
        PlayLobbyMusic();
    }

    public void PauseLobbyMusic()
    {
        StopIntro();
        if (_lobbyMusicId is not { } id) return;
        var audio = SoundManager.Required?.GetMusicAudio(id);
        if (audio is null)
        {
            _lobbyMusicId = null;
        }
        else if (ReferenceEquals(audio.Clip, LobbyIntroAudioClip))
        {
            audio.Stop();
            _lobbyMusicId = null;
        }
        else if (audio.IsPlaying)
        {
            audio.Pause();
        }
    }

    /// <summary>Fades the lobby music now playing or paused to the volume; a music entry that has gone is forgotten.</summary>
    public void SetLobbyMusicVolume(float volume)
    {
        if (_lobbyMusicId is not { } id) return;
        if (SoundManager.Required?.GetMusicAudio(id) is { } audio) audio.SetVolume(volume);
        else _lobbyMusicId = null;
    }

    public void StopLobbyMusic()
    {
        StopIntro();
        if (_lobbyMusicId is not { } id) return;
        SoundManager.Required?.GetMusicAudio(id)?.Stop();
        _lobbyMusicId = null;
    }

    protected override void Awake()
    {
        Instance = this;
        CurrentSection = Section.MainMenu;
        TutorialManager.OnChangeNicknameNeeded += OnChangeNicknameNeeded;
    }

    protected override void Start()
    {
        World.Current.Application.TargetFrameRate = 120;
        var gameManager = Singleton<GameManager>.Required;
        if (gameManager?.PendingCompetition is { } pending)
        {
            gameManager.PendingCompetition = null;
            GotoPendingCompetition(pending);
            return;
        }
        PlayLobbyMusic();
        CheckRewards();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        TutorialManager.OnChangeNicknameNeeded -= OnChangeNicknameNeeded;
    }

    private IEnumerator IntroThenLoop()
    {
        _lobbyIntroMusicPlayed = true;
        StopMusicEntry();
        _lobbyMusicId = PlayMusic(LobbyIntroAudioClip, loop: false);
        if (_lobbyMusicId is { } id && SoundManager.Required?.GetMusicAudio(id) is { } intro)
        {
            while (intro.IsPlaying) yield return null;
            intro.Stop();
        }
        _lobbyMusicId = PlayMusic(LobbyAudioClip, loop: true);
        _introRoutine = null;
    }

    private void StopIntro()
    {
        StopRoutine(_introRoutine);
        _introRoutine = null;
    }

    private void StopMusicEntry()
    {
        if (_lobbyMusicId is { } id) SoundManager.Required?.GetMusicAudio(id)?.Stop();
        _lobbyMusicId = null;
    }

    private static int? PlayMusic(AudioClip? clip, bool loop) =>
        SoundManager.Required?.PlayMusic(clip, 1f, loop, false, 1f, 1f, -1f);

    /// <summary>A VIP period that ended by the server's clock ends here too; an admin's never does.</summary>
    private static void CheckVipExpiration()
    {
        if (Singleton<GameManager>.Required is not { } gameManager) return;
        var player = gameManager.PlayerData;
        if (player.Vip && player.Role != Role.Admin && player.VipExpireIn is { } expiry && expiry < gameManager.GetServerEstimatedDateTime())
            player.Vip = false;
    }

    /// <summary>
    /// The scene animator: each screen enters in turn; the match screen's entry starts the match, the menu's runs
    /// its arrival, and matchmaking opens at the end of its entry and closes at the end of its exit, whichever
    /// screen follows it.
    /// </summary>
    internal static AnimatorController CreateController(string mainMenu, string matchMake, string competition, string virtualItems)
    {
        const float matchMakeSeconds = 0.3f;
        var controller = new AnimatorController("Sections");
        var menu = controller.AddState(MainMenuTrigger, new AnimationClip("MainMenuEnter")
            .Active(mainMenu, new Keyframe<bool>(0, true)).Active(competition, new Keyframe<bool>(0, false)).Active(virtualItems, new Keyframe<bool>(0, false))
            .Active(matchMake, new Keyframe<bool>(0, false))
            .Alpha(mainMenu, new(0, 0f, Interpolation.EaseOut), new(0.3f, 1f))
            .Event(0.3f, nameof(OnMainMenuEnterAnimDone)));
        AnimatorState Gateway(string name, bool overMenu)
        {
            var clip = new AnimationClip(name + "Gateway")
                .Active(competition, new Keyframe<bool>(0, true)).Active(virtualItems, new Keyframe<bool>(0, false))
                .Active(matchMake, new Keyframe<bool>(0, false))
                .Alpha(competition, new(0, 0f, Interpolation.EaseOut), new(0.35f, 1f))
                .Event(0.35f, nameof(OnCompetitionGatewayExitAnimDone));
            // From the menu the menu stays under the match screen while it fades in; from matchmaking it is already gone.
            clip.Active(mainMenu, overMenu ? new[] { new Keyframe<bool>(0, true), new Keyframe<bool>(0.35f, false) } : new[] { new Keyframe<bool>(0, false) });
            return controller.AddState(name, clip);
        }
        var match = Gateway(CompetitionTrigger, overMenu: true);
        var matchAfterSearch = Gateway("CompetitionAfterMatchMake", overMenu: false);
        var shop = controller.AddState(VirtualItemsTrigger, new AnimationClip("VirtualItemsEnter")
            .Active(virtualItems, new Keyframe<bool>(0, true))
            .Alpha(virtualItems, new(0, 0f, Interpolation.EaseOut), new(0.25f, 1f)));
        var back = controller.AddState("CompetitionReturn", new AnimationClip("VirtualItemsExit")
            .Active(virtualItems, new Keyframe<bool>(0, false)));
        var search = controller.AddState(MatchMakeTrigger, new AnimationClip("MatchMakeEnter")
            .Active(matchMake, new Keyframe<bool>(0, true))
            .Alpha(matchMake, new(0, 0f, Interpolation.EaseOut), new(matchMakeSeconds, 1f))
            .Alpha(mainMenu, new(0, 1f), new(matchMakeSeconds, 0f))
            .Active(mainMenu, new Keyframe<bool>(matchMakeSeconds, false)).Active(competition, new Keyframe<bool>(matchMakeSeconds, false))
            .Event(matchMakeSeconds, nameof(OnMatchMakeEnterAnimDone)));
        AnimatorState Leaving(string name) => controller.AddState(name, new AnimationClip(name)
            .Alpha(matchMake, new(0, 1f, Interpolation.EaseIn), new(matchMakeSeconds, 0f))
            .Event(matchMakeSeconds, nameof(OnMatchMakeExitAnimDone)));
        var searchToMenu = Leaving("MatchMakeToMainMenu");
        var searchToMatch = Leaving("MatchMakeToCompetition");

        // Every screen returns to the menu on its trigger; matchmaking first plays its own exit.
        foreach (var screen in new[] { menu, match, matchAfterSearch, shop, back })
            screen.AddTransition(menu).WhenTrigger(MainMenuTrigger);
        search.AddTransition(searchToMenu).WhenTrigger(MainMenuTrigger);
        searchToMenu.AddTransition(menu).AfterExitTime();
        search.AddTransition(searchToMatch).WhenTrigger(CompetitionTrigger);
        searchToMatch.AddTransition(matchAfterSearch).AfterExitTime();
        menu.AddTransition(search).WhenTrigger(MatchMakeTrigger);
        match.AddTransition(search).WhenTrigger(MatchMakeTrigger);
        matchAfterSearch.AddTransition(search).WhenTrigger(MatchMakeTrigger);
        menu.AddTransition(match).WhenTrigger(CompetitionTrigger);
        menu.AddTransition(shop).WhenTrigger(VirtualItemsTrigger);
        match.AddTransition(shop).WhenTrigger(VirtualItemsTrigger);
        matchAfterSearch.AddTransition(shop).WhenTrigger(VirtualItemsTrigger);
        back.AddTransition(shop).WhenTrigger(VirtualItemsTrigger);
        // Back from the shop the match goes on where it was: its entry, and the start it runs, do not play again.
        shop.AddTransition(back).WhenTrigger(CompetitionTrigger);
        return controller;
    }
}

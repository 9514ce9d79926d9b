using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.NoConnectionWarning;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Foundation;

/// <summary>
/// The application supervisor: owns the player profile, decides what a return from the background or a lost
/// connection does, restarts the game into a scene, shows the no-connection overlay and boxes, and estimates
/// the server's clock. Elapsed times are read from the engine's monotonic clock, so a change of the wall clock
/// neither restarts the game nor shifts a countdown.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const string SplashScene = "Splash";
    public const string LoadingScene = "Loading";

    private const double FakeModeSplashSeconds = 300;
    private const double NormalModeSplashSeconds = 1800;
    private const double NormalModeLoadingSeconds = 240;

    private bool _paused;
    private double _pauseTime;
    private DateTime _readProfileServerDateTime;
    private double _dataReceivedLocalTime;
    private Template? _noConnectionTemplate;
    private GameObject? _noConnectionInstance;
    private HubConnectionState _lastConnectionState = HubConnectionState.Closed;
    private SceneManager? _sceneManager;

    /// <summary>Raised once when the application goes to the background.</summary>
    public static event Action? OnGamePause;

    /// <summary>Raised on return from the background with the whole seconds away, unless the return restarts the game.</summary>
    public static event Action<double>? OnGameUnpause;

    /// <summary>Raised by a restart just before the next scene starts loading.</summary>
    public static event Action? OnGameExpired;

    /// <summary>The one in-memory profile; never replaced.</summary>
    public PlayerData PlayerData { get; } = new();

    /// <summary>A running match handed from the loading scene to the main scene.</summary>
    public PendingCompetition? PendingCompetition { get; set; }

    public bool UpdateFriendsForced { get; set; } = true;

    public bool UpdateReferralsForced { get; set; } = true;

    /// <summary>The server time of the last profile read plus the time elapsed since it arrived.</summary>
    public DateTime GetServerEstimatedDateTime() =>
        _readProfileServerDateTime + TimeSpan.FromTicks((long)Math.Round((Time.RealtimeSinceStartup - _dataReceivedLocalTime) * TimeSpan.TicksPerSecond));

    /// <summary>Tears the running scene down and loads the named one; an empty name only resets sound and the back key.</summary>
    public void RestartGame(string? sceneName, bool manualReconnect)
    {
        AppServices.Screens.SetSoundSwitches(Settings.GetMusicPlayerState(), Settings.GetSoundPlayerState());
        AppServices.Screens.ClearBackKeyStack();
        if (string.IsNullOrEmpty(sceneName)) return;

        HideNoConnectionWarning();
        AppServices.Connection.Close();
        _lastConnectionState = HubConnectionState.Closed;
        if (sceneName == LoadingScene) AppServices.LoadingScene.ManualConnect = manualReconnect;
        Subscribers.RaiseEach(nameof(OnGameExpired), OnGameExpired, static handler => handler());
        if (PendingCompetition is { } pending)
        {
            PendingCompetition = null;
            try
            {
                pending.BoardDependencies.Release();
            }
            catch (Exception e)
            {
                // Assets that fail to let go must not keep the game from loading its next scene.
                Log.Exception(e, "Releasing the pending match's board assets");
            }
        }
        World.Current.SceneManager.LoadSceneAsync(sceneName);
    }

    /// <summary>The box that cannot be dismissed and whose one button reconnects.</summary>
    public void ShowNoConnectionMessageBox(bool ignoreCode)
    {
        var withCode = !ignoreCode && World.Current.SceneManager.ActiveScene.Name == LoadingScene;
        AppServices.Screens.ShowMessageBox(new MessageData
        {
            TitleText = TextLookup.Text("MESSAGEBOX_ERROR_TITLE"),
            InfoText = withCode
                ? TextLookup.Format("MESSAGEBOX_NO_CONNECTION_WITH_CODE", "A2")
                : TextLookup.Text("MESSAGEBOX_NO_CONNECTION"),
            PriorityMessage = true,
            ButtonOneData = new ButtonData
            {
                Text = TextLookup.Text("BUTTON_RETRY"),
                Color = ButtonColor.Green,
                OnClickAction = static () => AppServices.Connection.Connect(),
            },
        });
    }

    /// <summary>Storage is full; the one button runs the caller's retry, or only closes the box.</summary>
    public void ShowNoInsufficientDiskSpaceMessageBox(Action? callback)
    {
        AppServices.Screens.ShowMessageBox(new MessageData
        {
            TitleText = TextLookup.Text("MESSAGEBOX_ERROR_TITLE"),
            InfoText = TextLookup.Text("MESSAGEBOX_INSUFFICIENT_DISK_SPACE"),
            ButtonOneData = new ButtonData
            {
                Text = TextLookup.Text("BUTTON_RETRY"),
                Color = ButtonColor.Green,
                OnClickAction = callback,
            },
        });
    }

    public void ShowNoConnectionWarning()
    {
        if (_noConnectionInstance is { IsDestroyed: false } || _noConnectionTemplate is null) return;
        _noConnectionInstance = GameObject.Instantiate(_noConnectionTemplate);
        GameObject.DontDestroyOnLoad(_noConnectionInstance);
    }

    public void HideNoConnectionWarning()
    {
        GameObject.Destroy(_noConnectionInstance);
        _noConnectionInstance = null;
    }

    /// <summary>Whether the no-connection overlay is on screen.</summary>
    public bool IsNoConnectionWarningShown => _noConnectionInstance is { IsDestroyed: false };

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        _noConnectionTemplate = RegisteredTemplates.Load(NoConnectionWarningTemplate.Path);
    }

    protected override void OnEnable()
    {
        _sceneManager = World.Current.SceneManager;
        _sceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        // Away in the background, state changes are not handled one by one: the return handles the last one.
        var events = AppServices.Events;
        if (!_paused) events.ConnectionStateChanged += OnConnectionStateChanged;
        events.ProfileRead += ReadConnectedPlayerProfileRequestDone;
        events.ProfileMoved += OnProfileMovedNotify;
    }

    protected override void OnDisable()
    {
        if (_sceneManager is not null) _sceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        _sceneManager = null;
        var events = AppServices.Events;
        events.ConnectionStateChanged -= OnConnectionStateChanged;
        events.ProfileRead -= ReadConnectedPlayerProfileRequestDone;
        events.ProfileMoved -= OnProfileMovedNotify;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) GoToBackground();
        else ReturnFromBackground();
    }

    private void GoToBackground()
    {
        if (_paused) return;
        AppServices.Events.ConnectionStateChanged -= OnConnectionStateChanged;
        _pauseTime = Time.RealtimeSinceStartup;
        _paused = true;
        Subscribers.RaiseEach(nameof(OnGamePause), OnGamePause, static handler => handler());
    }

    private void ReturnFromBackground()
    {
        if (!_paused) return;
        if (IsActiveAndEnabled) AppServices.Events.ConnectionStateChanged += OnConnectionStateChanged;
        _paused = false;
        var secondsAway = WholeSecondsSince(_pauseTime);

        var connection = AppServices.Connection;
        if (connection.State is HubConnectionState.Closed or HubConnectionState.Reconnecting
            && SceneAfterAbsence(connection.GetRetryMode(), secondsAway) is { } scene)
        {
            RestartGame(scene, true);
            return;
        }

        Subscribers.RaiseEach(nameof(OnGameUnpause), OnGameUnpause, handler => handler(secondsAway));
        var state = connection.State;
        if (state != _lastConnectionState) OnConnectionStateChanged(state);
    }

    /// <summary>Where a return with a dropped connection restarts to, or none.</summary>
    internal static string? SceneAfterAbsence(RetryMode mode, double secondsAway) => mode switch
    {
        RetryMode.Fake => secondsAway < FakeModeSplashSeconds ? LoadingScene : SplashScene,
        _ when secondsAway > NormalModeSplashSeconds => SplashScene,
        _ when secondsAway > NormalModeLoadingSeconds => LoadingScene,
        _ => null,
    };

    private static double WholeSecondsSince(double start)
    {
        // Whole milliseconds first: the clock's floating-point noise must not turn 240 s into 241.
        var milliseconds = Math.Round((Time.RealtimeSinceStartup - start) * 1000);
        return Math.Ceiling(Math.Max(0, milliseconds) / 1000);
    }

    private void OnConnectionStateChanged(HubConnectionState state)
    {
        if (state == _lastConnectionState) return;
        _lastConnectionState = state;
        switch (state)
        {
            case HubConnectionState.Reconnecting:
                ShowNoConnectionWarning();
                break;
            case HubConnectionState.Closed:
                HideNoConnectionWarning();
                if (AppServices.Connection.GetRetryMode() == RetryMode.Fake) RestartGame(LoadingScene, true);
                else ShowNoConnectionMessageBox(false);
                break;
            case HubConnectionState.Connected:
                UpdateFriendsForced = true;
                UpdateReferralsForced = true;
                HideNoConnectionWarning();
                break;
        }
    }

    private void ReadConnectedPlayerProfileRequestDone(PlayerProfile profile)
    {
        _dataReceivedLocalTime = Time.RealtimeSinceStartup;
        _readProfileServerDateTime = profile.ServerAt;
        PlayerData.Update(profile);
    }

    private void OnProfileMovedNotify()
    {
        Settings.SetLinkedToBazaarState(false);
        Settings.SetLinkedToGoogleInAppState(false);
        RestartGame(SplashScene, true);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next) =>
        AppServices.Connection.SetRetryMode(next.Name != LoadingScene && PendingCompetition is null ? RetryMode.Fake : RetryMode.Normal);

    /// <summary>Forgets every subscriber of the three events, as in a fresh process.</summary>
    internal static void ForgetSubscribers()
    {
        OnGamePause = null;
        OnGameUnpause = null;
        OnGameExpired = null;
    }
}

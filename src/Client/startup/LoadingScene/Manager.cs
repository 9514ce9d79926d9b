/*
 * Drives start-up from the loading screen to the main scene, or back into a restart. Start syncs
 * the content or goes on with the stored copy; success leads to the language choice or to Connect,
 * failure to the next content address, then a version check, then a retry box. After that, network
 * events carry the flow, and the profile decides between resuming a match, an update box and the
 * main scene. The handlers share _step, by which they ignore late or repeated events, and
 * _teardown, which cancels awaited work when the scene is destroyed.
 */
using System.Collections;
using Backgammon.Client.Configurations;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Localization;
using Backgammon.Content.Localization;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Startup.LoadingScene;

/// <summary>
/// The loading scene's controller: syncs live content over the content addresses in turn, handles
/// maintenance, updates and the first-run language choice, connects, acts on the player's profile and
/// resumes a running match or enters the main scene.
/// </summary>
public sealed class Manager : Component
{
    public const string MainScene = "Main";
    public const string SyncFailedCode = "B3";

    private const float SupportButtonDelaySeconds = 5f;
    /// <summary>
    /// Load progress is divided by this, so the bar is full at 0.9 and a progress of 0.45 shows as
    /// half.
    /// </summary>
    private const float SceneReadyProgress = 0.9f;

    // Resolves the sender at each call, so a test's replacement of it is honoured.
    private static readonly IGameServer Server = HubRequests.Through(static request => StartupServices.SendRequest(request));

    /// <summary>
    /// Static, because the loading scene can be entered again in the same process, for example
    /// through ReloadWithFreshSync, and these facts must outlive the component.
    /// </summary>
    private static bool _analyticsInitialized;
    private static bool _contentSyncedOnce;

    /// <summary>
    /// Cancelled in OnDestroy and passed to the sync, the version check and the board load, which
    /// may outlast the scene.
    /// </summary>
    private readonly CancellationTokenSource _teardown = new();
    private PendingCompetition? _pendingCompetition;
    /// <summary>
    /// Set while start-up is held up by maintenance, a block or an update. Returning to the game
    /// then reloads this scene with a fresh sync, since the cause may be gone. Cleared when
    /// authentication begins or an optional update is declined.
    /// </summary>
    private bool _resetGameOnResume;
    /// <summary>
    /// Stays true until a version check gets an answer, so a check that failed is repeated after
    /// the next failed round of addresses.
    /// </summary>
    private bool _checkForUpdateOnSyncFailed = true;
    /// <summary>
    /// Index of the content address in use; kept between syncs of this scene, so a further try goes
    /// on from it.
    /// </summary>
    private int _lastLoadedCdnIndex;
    private LoadingStep _step = LoadingStep.Syncing;

    /// <summary>Run a content sync when the scene starts; cleared when that sync starts.</summary>
    public static bool SyncNeeded { get; set; }

    /// <summary>After a successful sync show the no-connection box, whose retry connects, instead of connecting.</summary>
    public static bool ManualConnect
    {
        get => AppServices.LoadingScene.ManualConnect;
        set => AppServices.LoadingScene.ManualConnect = value;
    }

    public LanguagePopup? LanguagePopup { get; set; }

    public IContentSync? LiveOpsManager { get; set; }

    public Label? DescriptionText { get; set; }

    public Slider? LoadingSlider { get; set; }

    public GameObject? SupportBtnRootObj { get; set; }

    public GameObject? DescriptionRootObj { get; set; }

    public GameObject? LoadingRootObj { get; set; }

    /// <summary>Where start-up stands; tests read it.</summary>
    internal LoadingStep Step => _step;

    /// <summary>Whether leaving the scene is under way; tests read it.</summary>
    internal bool IsLeaving => _step == LoadingStep.Leaving;

    /// <summary>Continues start-up after the sync and after the language choice.</summary>
    public void Connect()
    {
        if (ManualConnect)
        {
            SetStatus("CLIENT_CONNECTION_FAILED");
            Singleton<GameManager>.Required?.ShowNoConnectionMessageBox(true);
            return;
        }
        AppServices.Connection.Connect();
    }

    public void OnSupportButtonClicked() => ManagementInfo.OpenSupportWebPage();

    protected override void OnEnable()
    {
        // The events are static and outlive this component, so each subscription needs its
        // counterpart in OnDisable. A missing one would leave the manager of a closed scene
        // reacting to the network.
        NetEvents.OnConnectionStateChanged += OnConnectionStateChanged;
        NetEvents.UnderMaintenance += UnderMaintenance;
        NetEvents.OnConnectedPlayerProfileBlocked += ConnectedPlayerProfileBlocked;
        NetEvents.OnReadConnectedPlayerProfileRequestDone += ReadConnectedPlayerProfileRequestDone;
        NetEvents.OnBasicDataRequestDone += OnBasicDataRequestDone;
        NetEvents.OnBasicDataRequestFailed += OnBasicDataRequestFailed;
        GameManager.OnGameUnpause += OnGameUnpause;
        // The widgets start hidden: the bar appears with a sync, the status line with its result
        // and the support button after its delay.
        SupportBtnRootObj?.SetActive(false);
        LoadingRootObj?.SetActive(false);
        DescriptionRootObj?.SetActive(false);
    }

    protected override void OnDisable()
    {
        NetEvents.OnConnectionStateChanged -= OnConnectionStateChanged;
        NetEvents.UnderMaintenance -= UnderMaintenance;
        NetEvents.OnConnectedPlayerProfileBlocked -= ConnectedPlayerProfileBlocked;
        NetEvents.OnReadConnectedPlayerProfileRequestDone -= ReadConnectedPlayerProfileRequestDone;
        NetEvents.OnBasicDataRequestDone -= OnBasicDataRequestDone;
        NetEvents.OnBasicDataRequestFailed -= OnBasicDataRequestFailed;
        GameManager.OnGameUnpause -= OnGameUnpause;
    }

    protected override void Start()
    {
        World.Current.Application.TargetFrameRate = 120;
        InitializeAnalytics();
        // A restart into this scene uses the stored content, but never before one sync has succeeded in this
        // process: otherwise a failure before the first sync would leave the game on stale or no content.
        if (SyncNeeded || !_contentSyncedOnce)
        {
            ManagementInfo.BgStatic = ContentAddress(_lastLoadedCdnIndex);
            // Cleared before the sync, so one request causes one sync. If that sync never
            // succeeds, _contentSyncedOnce still forces another at the next entry.
            SyncNeeded = false;
            _ = SyncFilesAsync();
        }
        else
        {
            // _step still has its initial value Syncing here, so the handler accepts this like the
            // result of a real sync.
            OnSyncFilesDone(SyncStatus.Succeeded);
        }
        StartRoutine(ShowSupportButtonLater());
    }

    // Not disposed: a box's retry may still read the token of a scene that is gone.
    protected override void OnDestroy() => _teardown.Cancel();

    /// <summary>Once per process: the analytics service starts with the loading scene.</summary>
    internal static void InitializeAnalytics()
    {
        if (_analyticsInitialized) return;
        // Set before the call, so an Initialize that throws is not tried again in this process.
        _analyticsInitialized = true;
        PlatformServices.Analytics.Initialize();
    }

    internal async Task SyncFilesAsync()
    {
        // The retry button of a box can run this late; without the test it would take the step
        // back from Leaving to Syncing.
        if (IsLeaving) return;
        _step = LoadingStep.Syncing;
        LoadingRootObj?.SetActive(true);
        DescriptionRootObj?.SetActive(false);
        SyncStatus status;
        try
        {
            // Thrown inside the try, so a missing sync is logged and handled as Failed instead of
            // being lost in a task that Start does not await.
            if (LiveOpsManager is null) throw new InvalidOperationException("The loading scene has no content sync.");
            // Only a cancellation caused by teardown ends quietly. Any other one reaches the
            // general catch and counts as a failed sync.
            status = await LiveOpsManager.SyncAsync(UpdateProgressBar, _teardown.Token);
        }
        catch (OperationCanceledException) when (_teardown.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            Log.Warning($"Content sync failed: {e.Message}");
            status = SyncStatus.Failed;
        }
        // The sync may also end normally after the scene was destroyed; its result must not open a
        // box or connect then.
        if (_teardown.IsCancellationRequested) return;
        await OnSyncFilesDoneAsync(status);
    }

    private void OnSyncFilesDone(SyncStatus status) => _ = OnSyncFilesDoneAsync(status);

    private async Task OnSyncFilesDoneAsync(SyncStatus status)
    {
        // A result is taken only in Syncing and moves the step on at once, so a second one is
        // dropped. Code that wants another result handled must set the step back first.
        if (_step != LoadingStep.Syncing) return;
        _step = LoadingStep.WaitingForProfile;
        Singleton<NotificationsManager>.Required?.ScheduleReminders();
        DescriptionRootObj?.SetActive(true);
        switch (status)
        {
            case SyncStatus.Succeeded:
                if (!TryReadMaintenance(out var underMaintenance))
                {
                    // Back to Syncing, or the nested call would be dropped by the guard above.
                    // Handled as Failed, the unreadable copy leads to the next address.
                    _step = LoadingStep.Syncing;
                    await OnSyncFilesDoneAsync(SyncStatus.Failed);
                    return;
                }
                // Set before the maintenance test, because the content itself has arrived and can
                // be read even when the servers are closed.
                _contentSyncedOnce = true;
                if (underMaintenance)
                {
                    UnderMaintenance();
                    return;
                }
                LocalizationManager.Required?.Reload();
                // Without a LocalizationManager the comparison is null == false, which is not
                // true, so start-up connects instead of opening the popup.
                if (StartupServices.Market() == Market.GooglePlay && LocalizationManager.Required?.IsLanguageSelected() == false && LanguagePopup is not null)
                    LanguagePopup.Open();
                else
                    Connect();
                break;
            case SyncStatus.StorageError:
                SetStatus("CLIENT_CONNECTION_FAILED");
                // A storage error does not move to another address: the retry syncs again from the
                // same one, and no version check is made.
                Singleton<GameManager>.Required?.ShowNoInsufficientDiskSpaceMessageBox(() => _ = SyncFilesAsync());
                break;
            default:
                if (LoadNextContentDeliveryNetworkAddress())
                {
                    // The nested sync handles its own result through this method, so nothing may
                    // follow it here. The address list limits the depth.
                    await SyncFilesAsync();
                    return;
                }
                if (_checkForUpdateOnSyncFailed && await IsAppUpdateNeededAsync())
                {
                    _resetGameOnResume = true;
                    SetStatus("MESSAGEBOX_UPDATE_TITLE");
                    ShowForcedUpdateBox();
                    return;
                }
                // A version check cancelled by teardown reports no update, so this test is what
                // keeps the box from opening for a destroyed scene.
                if (_teardown.IsCancellationRequested) return;
                SetStatus("CLIENT_CONNECTION_FAILED");
                ShowSyncFailedBox();
                break;
        }
    }

    // A stored overall configuration that cannot be read counts as a failed sync: the next address brings a fresh copy.
    private static bool TryReadMaintenance(out bool underMaintenance)
    {
        try
        {
            underMaintenance = StartupServices.Configuration.UnderMaintenance;
            return true;
        }
        catch (ConfigurationFileException e)
        {
            Log.Warning(e.Message);
            underMaintenance = false;
            return false;
        }
    }

    internal bool LoadNextContentDeliveryNetworkAddress()
    {
        // With three addresses, failures move the index from 0 to 1 and then 2. The third failure
        // makes it 3, which resets it to 0 and returns false, so a later retry walks the whole
        // list again.
        _lastLoadedCdnIndex++;
        if (_lastLoadedCdnIndex < ManagementInfo.ContentDeliveryNetwork.Count)
        {
            ManagementInfo.BgStatic = ContentAddress(_lastLoadedCdnIndex);
            return true;
        }
        _lastLoadedCdnIndex = 0;
        ManagementInfo.BgStatic = ContentAddress(0);
        return false;
    }

    private async Task<bool> IsAppUpdateNeededAsync()
    {
        VersionCheckAnswer answer;
        try
        {
            answer = await StartupServices.VersionCheck.CheckAsync(_teardown.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        // Only an answer ends the checks. A time-out or a failed request leaves the flag set.
        if (answer.Answered) _checkForUpdateOnSyncFailed = false;
        return answer.UpdateNeeded;
    }

    private void OnConnectionStateChanged(HubConnectionState state)
    {
        switch (state)
        {
            case HubConnectionState.Authenticating:
                // A connection is under way again, so the reload planned for the player's return
                // is dropped. The other states change only the status text.
                _resetGameOnResume = false;
                SetStatus("CLIENT_CONNECTING");
                break;
            case HubConnectionState.Connected:
                SetStatus("CLIENT_AUTHENTICATION");
                break;
            case HubConnectionState.Closed:
                SetStatus("CLIENT_CONNECTION_FAILED");
                break;
        }
    }

    private void ReadConnectedPlayerProfileRequestDone(PlayerProfile profile)
    {
        // Every reconnect reads the profile again; acting on a second reply would load the board or the main
        // scene twice. Only a request whose reply may have been lost with the connection is sent again.
        switch (_step)
        {
            case LoadingStep.AwaitingBasicData:
                Server.BasicDataRequest();
                return;
            case LoadingStep.ProfileHandled or LoadingStep.LoadingBoard or LoadingStep.Leaving:
                return;
        }
        // Set before any box opens, so a profile read again behind an update box changes nothing.
        // The branch for a running match moves the step on once more.
        _step = LoadingStep.ProfileHandled;
        // A pack missing from the profile leaves the stored version or id as it was.
        if (profile.StarterOfferPack is { } starter) Settings.SetStarterOfferPackVersion(starter.Version);
        if (profile.GeneralOfferPack?.Id is { } general) Settings.SetLastGeneralOfferPackId(general);
        if (profile.OccasionOfferPack?.Id is { } occasion) Settings.SetLastOccasionOfferPackId(occasion);

        // The order decides: a profile with both InCompetition and UpdateNeeded resumes the match,
        // and a forced update comes before an optional one.
        if (profile.InCompetition)
        {
            SetStatus("COMPETITION_LOAD_PENDING_GAME");
            // Set before the request, because the reply is accepted only in this step.
            _step = LoadingStep.AwaitingBasicData;
            Server.BasicDataRequest();
        }
        else if (profile.UpdateNeeded)
        {
            _resetGameOnResume = true;
            SetStatus("MESSAGEBOX_UPDATE_TITLE");
            // A forced update closes the connection. The optional one below keeps it open, so that
            // declining can lead straight to the main scene.
            AppServices.Connection.Close();
            ShowForcedUpdateBox();
        }
        else if (profile.UpdateExist)
        {
            _resetGameOnResume = true;
            SetStatus("MESSAGEBOX_UPDATE_TITLE");
            ShowOptionalUpdateBox();
        }
        else
        {
            GotoMainScene();
        }
    }

    private void OnBasicDataRequestDone(BasicData basicData) => _ = ResumeCompetitionAsync(basicData);

    private async Task ResumeCompetitionAsync(BasicData basicData)
    {
        // The request may be sent again after a reconnect, so two replies can arrive. The first
        // moves the step on and the second is dropped here.
        if (_step != LoadingStep.AwaitingBasicData) return;
        _step = LoadingStep.LoadingBoard;
        var boardName = basicData.BoardName ?? "";
        IBoardAssetsLoad? assets;
        try
        {
            assets = StartupServices.Configuration.CreateBoardAssets(boardName);
        }
        catch (ConfigurationFileException e)
        {
            Log.Warning(e.Message);
            assets = null;
        }
        if (assets is null)
        {
            // The configuration has no such board, and it will not have one after a restart either: the match
            // cannot be shown, so the player goes to the lobby instead of restarting for ever.
            Log.Warning($"The running match is on board '{boardName}', which the boards configuration lacks; it is not resumed.");
            GotoMainScene();
            return;
        }
        // Until the match is handed to the GameManager, this method owns the assets and has to
        // release them on each way out: teardown, failed load or missing GameManager.
        _pendingCompetition = new PendingCompetition(basicData, assets);
        bool loaded;
        try
        {
            loaded = await assets.LoadAsync(_teardown.Token);
        }
        catch (OperationCanceledException) when (_teardown.IsCancellationRequested)
        {
            assets.Release();
            return;
        }
        catch (Exception e)
        {
            Log.Warning($"Loading the running match's board failed: {e.Message}");
            loaded = false;
        }
        // The load may finish in spite of the cancel, so teardown is tested again before the match
        // is handed over.
        if (_teardown.IsCancellationRequested)
        {
            assets.Release();
            return;
        }
        if (loaded && Singleton<GameManager>.Required is { } gameManager)
        {
            // Handed over before the scene load starts; from here on this method no longer
            // releases the assets.
            gameManager.PendingCompetition = _pendingCompetition;
            GotoMainScene();
            return;
        }
        assets.Release();
        _pendingCompetition = null;
        // The step stays at LoadingBoard, so a profile read before the restart takes effect is
        // ignored.
        Singleton<GameManager>.Required?.RestartGame(GameManager.SplashScene, true);
    }

    private void OnBasicDataRequestFailed()
    {
        if (IsLeaving) return;
        // Stepping back lets the profile read after the new connection be handled in full, which
        // asks for the match data again if the match still runs.
        _step = LoadingStep.WaitingForProfile;
        AppServices.Connection.Connect();
    }

    private void UnderMaintenance()
    {
        // Reached from the synced configuration's switch as well as from the network event.
        // Returning to the game reloads the scene, just as the box's button does.
        _resetGameOnResume = true;
        AppServices.Connection.Close();
        SetStatus("CLIENT_CONNECTION_FAILED");
        ShowMaintenanceBox();
    }

    private void ConnectedPlayerProfileBlocked(PlayerBlocked blocked)
    {
        _resetGameOnResume = true;
        StartupServices.ShowBlockedPopup(blocked);
        AppServices.Connection.Close();
        SetStatus("CLIENT_CONNECTION_FAILED");
    }

    private void OnGameUnpause(double secondsAway)
    {
        // The length of the absence plays no part; only the flag decides.
        if (!_resetGameOnResume) return;
        ReloadWithFreshSync();
    }

    private void ReloadWithFreshSync()
    {
        // Both flags must be set before the load, because the next Manager reads them during its
        // own start-up: the first forces a sync, the second lets it connect without a box.
        SyncNeeded = true;
        ManualConnect = false;
        Leave(GameManager.LoadingScene);
    }

    internal void GotoMainScene()
    {
        // Leave makes the same test, but this one also keeps a second call from changing the bar
        // and the status of a load under way.
        if (IsLeaving) return;
        LoadingRootObj?.SetActive(true);
        SetStatus("CLIENT_SUCCESSFULLY_CONNECTED");
        var load = Leave(MainScene);
        if (load is not null) StartRoutine(FollowLoad(load));
    }

    /// <summary>
    /// The first caller wins: it sets Leaving, and later callers get null, so no second scene load
    /// starts from here. No handler takes the step back from Leaving.
    /// </summary>
    private Engine.Scenes.SceneLoadOperation? Leave(string scene)
    {
        if (IsLeaving) return null;
        _step = LoadingStep.Leaving;
        return World.Current.SceneManager.LoadSceneAsync(scene);
    }

    private IEnumerator FollowLoad(Engine.Scenes.SceneLoadOperation load)
    {
        while (!load.IsDone)
        {
            UpdateProgressBar(load.Progress / SceneReadyProgress);
            yield return null;
        }
    }

    private void UpdateProgressBar(float value)
    {
        // Clamped because a load can report more than the bar's full mark: a progress of 1 divided
        // by 0.9 gives about 1.11.
        if (LoadingSlider is not null) LoadingSlider.Value = Math.Clamp(value, 0f, 1f);
    }

    private IEnumerator ShowSupportButtonLater()
    {
        // Counts from Start and looks at no step, so the button also appears when start-up is
        // merely slow.
        yield return new WaitForSeconds(SupportButtonDelaySeconds);
        SupportBtnRootObj?.SetActive(true);
    }

    private void SetStatus(string key)
    {
        if (DescriptionText is not null) DescriptionText.Text = TextLookup.Text(key);
    }

    private static string ContentAddress(int index)
    {
        var addresses = ManagementInfo.ContentDeliveryNetwork;
        // Index 0 is asked for even when the list is empty; that gives an empty address instead of
        // an exception.
        return index < addresses.Count ? addresses[index] : "";
    }

    /// <summary>
    /// By the time this box opens the index is back at 0, so its retry begins with the first
    /// address.
    /// </summary>
    private void ShowSyncFailedBox() => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_ERROR_TITLE"),
        InfoText = TextLookup.Format("MESSAGEBOX_NO_CONNECTION_WITH_CODE", SyncFailedCode),
        ButtonOneData = new ButtonData
        {
            Text = TextLookup.Text("BUTTON_RETRY"),
            Color = ButtonColor.Green,
            OnClickAction = () => _ = SyncFilesAsync(),
        },
    });

    private void ShowMaintenanceBox() => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_ERROR_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_UNDER_MAINTENANCE"),
        PriorityMessage = true,
        ButtonOneData = new ButtonData
        {
            Text = TextLookup.Text("BUTTON_OK"),
            Color = ButtonColor.Green,
            OnClickAction = ReloadWithFreshSync,
        },
    });

    /// <summary>
    /// Offers no way past the update. Callers set _resetGameOnResume first, so coming back from the
    /// store reloads the scene and start-up decides anew.
    /// </summary>
    private static void ShowForcedUpdateBox() => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_UPDATE_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_FORCED_UPDATE"),
        ButtonTwoData = new ButtonData
        {
            Text = TextLookup.Text("BUTTON_DOWNLOAD"),
            Color = ButtonColor.Green,
            OnClickAction = static () => StartupServices.OpenStorePage(),
        },
    });

    private void ShowOptionalUpdateBox() => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_UPDATE_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_OPTIONAL_UPDATE"),
        ButtonTwoData = new ButtonData
        {
            Text = TextLookup.Text("BUTTON_DOWNLOAD"),
            Color = ButtonColor.Green,
            OnClickAction = static () =>
            {
                // _resetGameOnResume stays set on this path, so returning from the store reloads
                // the scene and connects afresh.
                AppServices.Connection.Close();
                StartupServices.OpenStorePage();
            },
        },
        ButtonOneData = new ButtonData
        {
            Text = TextLookup.Text("BUTTON_NOT_NOW"),
            Color = ButtonColor.Red,
            OnClickAction = () =>
            {
                // Declining drops the planned reload and goes on over the connection that was kept
                // open.
                _resetGameOnResume = false;
                GotoMainScene();
            },
        },
    });

    /// <summary>A fresh process as far as this scene is concerned.</summary>
    internal static void ResetProcessState()
    {
        SyncNeeded = false;
        _analyticsInitialized = false;
        _contentSyncedOnce = false;
    }
}

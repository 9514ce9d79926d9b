/*
 * Builds the world in which the start-up tests run and the fakes that stand in for sync,
 * configuration, boards and version check. The constructor puts the fakes into the static service
 * slots, so it must run before a scene is loaded. A test then scripts the fakes, calls
 * StartLoading, raises events or presses buttons, advances time with Frames and reads what was
 * recorded. The fakes answer with success unless told otherwise, so a test sets up only what it
 * wants to go wrong.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Network;
using Backgammon.Client.Composition;
using Backgammon.Client.Startup;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Localization;
using Backgammon.Engine;
using Backgammon.Client.Startup.LoadingScene;
using LoadingManager = Backgammon.Client.Startup.LoadingScene.Manager;
using Backgammon.Protocol;

namespace Backgammon.Client.Tests.Startup;

/// <summary>The three start-up scenes on a headless world, every neighbour a fake that records what it was asked.</summary>
public sealed class StartupWorld : IDisposable
{
    /// <summary>
    /// The fixture owns the engine world. Field initializers run before the constructor body, so
    /// World can already be used there.
    /// </summary>
    private readonly LocalizationFixture _localization = new();

    public StartupWorld(params string[] contentAddresses)
    {
        ManagementInfo.Build = ManagementInfo.Build with { ContentDeliveryNetwork = contentAddresses.Length > 0 ? contentAddresses : ["http://content-a"] };
        AppServices.Connection = Connection;
        AppServices.Screens = Screens;
        StartupServices.ContentSync = _ => Sync;
        StartupServices.Configuration = Configuration;
        StartupServices.VersionCheck = VersionCheck;
        StartupServices.SendRequest = Sent.Add;
        StartupServices.ShowBlockedPopup = Blocked.Add;
        // The lambda reads the property at call time, so a test can change Market after the world
        // has been built.
        StartupServices.Market = () => Market;
        StartupServices.OpenStorePage = () => StorePageOpens++;
        Client.Platform.PlatformServices.Analytics = new NullAnalytics();
        ScreenRegistry.RegisterScenes(World.SceneManager);
        // Expected texts in the tests are English, and a stored language also keeps the first-run
        // language popup from holding up start-up.
        Settings.SetLanguageIso("en");
    }

    public EngineWorld Engine => _localization.Engine;

    public World World => Engine.World;

    public FakeConnection Connection { get; } = new();

    public FakeScreens Screens { get; } = new();

    public FakeSync Sync { get; } = new();

    public FakeConfiguration Configuration { get; } = new();

    public FakeVersionCheck VersionCheck { get; } = new();

    public List<Request> Sent { get; } = new();

    public List<Runtime.Network.Messages.Response.Profile.PlayerBlocked> Blocked { get; } = new();

    public Market Market { get; set; } = Market.CafeBazaar;

    public int StorePageOpens { get; private set; }

    public string ActiveScene => World.SceneManager.ActiveScene.Name;

    /// <summary>
    /// Looked up anew on each read, so after a reload this gives the new controller. Tests compare
    /// it with the one StartLoading returned to detect a reload.
    /// </summary>
    public LoadingManager? Controller => World.FindObjectOfType<LoadingManager>();

    /// <summary>Loads "Loading" as a restart would and runs frames until its controller has started.</summary>
    public LoadingManager StartLoading(bool syncNeeded = true)
    {
        // The flag is static and is read by the scene being loaded, so it has to be set before the
        // load.
        LoadingManager.SyncNeeded = syncNeeded;
        World.SceneManager.LoadSceneAsync(LoadingSceneBuilder.Name);
        Frames(4);
        Assert.Equal(LoadingSceneBuilder.Name, ActiveScene);
        return Controller!;
    }

    /// <summary>
    /// Time is simulated: a frame lasts 0.1 seconds by default, so Frames(52) passes 5.2 seconds
    /// without waiting.
    /// </summary>
    public void Frames(int count = 1, double seconds = 0.1) => Engine.Frames(count, seconds);

    /// <summary>Presses a box's button as the player would; a box's buttons also close it.</summary>
    public static void Press(ButtonData? button)
    {
        // A null button fails the test here. The pressed box stays in Screens.Boxes, so counts
        // there include boxes already answered.
        Assert.NotNull(button);
        button.OnClickAction?.Invoke();
    }

    /// <summary>A short trip to the background that restarts nothing, so the supervisor raises its unpause.</summary>
    public static void PauseAndReturn(StartupWorld world)
    {
        // The return is handled through the running game's objects, so a missing GameManager
        // should fail here and not as a return that has no effect.
        Assert.NotNull(Singleton<GameManager>.Instance);
        world.World.Application.SetPaused(true);
        world.Frames();
        world.World.Application.SetPaused(false);
    }

    public void Dispose()
    {
        _localization.Dispose();
    }

    private sealed class NullAnalytics : Client.Platform.IAnalytics
    {
        public void Initialize()
        {
        }

        public void DesignEvent(string eventId)
        {
        }

        public void ResourceEvent(Client.Platform.ResourceFlow flow, string currency, int amount, string itemType, string itemId)
        {
        }

        public void AdEvent(Client.Platform.AdAction action, Client.Platform.AdType adType, string adNetwork, string placement)
        {
        }
    }
}

/// <summary>Answers each sync with the next scripted result for the address in use, recording the address.</summary>
public sealed class FakeSync : IContentSync
{
    /// <summary>
    /// Each address has its own queue of results, used up from the front. With no queue, or an
    /// empty one, Otherwise answers.
    /// </summary>
    public Dictionary<string, Queue<Func<SyncStatus>>> Script { get; } = new(StringComparer.Ordinal);

    public Func<SyncStatus> Otherwise { get; set; } = static () => SyncStatus.Succeeded;

    public List<string> Addresses { get; } = new();

    /// <summary>
    /// The address is not a parameter but is read from ManagementInfo.BgStatic, so the caller must
    /// select it before syncing. It is recorded before the result is worked out, so failed and
    /// throwing syncs are listed too.
    /// </summary>
    public Task<SyncStatus> SyncAsync(Action<float> onProgressChanged, CancellationToken cancellationToken)
    {
        Addresses.Add(ManagementInfo.BgStatic);
        onProgressChanged(0.5f);
        var step = Script.TryGetValue(ManagementInfo.BgStatic, out var queue) && queue.Count > 0 ? queue.Dequeue() : Otherwise;
        try
        {
            return Task.FromResult(step());
        }
        catch (Exception e)
        {
            // A scripted exception is returned inside the task, so the caller meets it when
            // awaiting and not at the call itself.
            return Task.FromException<SyncStatus>(e);
        }
    }

    /// <summary>
    /// Replaces any script for the address with 50 copies of the status. After the 50th sync the
    /// address falls back to Otherwise.
    /// </summary>
    public void Always(string address, SyncStatus status) =>
        Script[address] = new Queue<Func<SyncStatus>>(Enumerable.Repeat<Func<SyncStatus>>(() => status, 50));
}

public sealed class FakeConfiguration : IStartupConfiguration
{
    private bool _underMaintenance;

    /// <summary>How many more reads find the stored overall configuration damaged.</summary>
    public int DamagedReads { get; set; }

    public bool UnderMaintenance
    {
        get
        {
            // Each read lowers the counter. With DamagedReads at 1 the first read throws and
            // leaves 0, and the second returns the stored value.
            if (DamagedReads-- > 0) throw new Backgammon.Client.Configurations.ConfigurationFileException("overallConfiguration", "not valid JSON");
            return _underMaintenance;
        }
        set => _underMaintenance = value;
    }

    public Dictionary<string, FakeBoardAssets> Boards { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Null for a name not in Boards, which stands for a board the configuration does not have.
    /// Names match by exact case.
    /// </summary>
    public IBoardAssetsLoad? CreateBoardAssets(string boardName) => Boards.GetValueOrDefault(boardName);
}

public sealed class FakeBoardAssets(bool loads) : IBoardAssetsLoad
{
    public int Loads { get; private set; }

    public int Releases { get; private set; }

    /// <summary>A load that ends when the test completes it, instead of at once.</summary>
    public TaskCompletionSource<bool>? Pending { get; init; }

    /// <summary>
    /// The load is counted when it starts, so one that is still pending already shows in Loads. A
    /// Pending task takes precedence over the fixed result.
    /// </summary>
    public Task<bool> LoadAsync(CancellationToken cancellationToken)
    {
        Loads++;
        return Pending?.Task ?? Task.FromResult(loads);
    }

    public void Release() => Releases++;
}

public sealed class FakeVersionCheck : IVersionCheck
{
    public Queue<VersionCheckAnswer> Answers { get; } = new();

    public int Checks { get; private set; }

    /// <summary>
    /// Queued answers go first, in order. After them the reply is (true, false): the server
    /// answered and no update is due.
    /// </summary>
    public Task<VersionCheckAnswer> CheckAsync(CancellationToken cancellationToken)
    {
        Checks++;
        return Task.FromResult(Answers.Count > 0 ? Answers.Dequeue() : new VersionCheckAnswer(true, false));
    }
}

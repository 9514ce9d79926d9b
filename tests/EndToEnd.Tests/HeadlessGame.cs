using System.Reflection;
using Backgammon.Client.Composition;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Network;
using Backgammon.Desktop;
using Backgammon.Engine;
using Backgammon.LocalServer;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// The game with no window and its embedded local server on a free loopback port, in data folders of its
/// own. Frames step a manual clock while real time passes for the server and the network threads.
/// </summary>
public sealed class HeadlessGame : IAsyncDisposable
{
    private const double FrameSeconds = 0.02;
    private static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder;
    private readonly LocalServerOptions _serverOptions;
    private readonly TimeProvider? _serverTime;
    private readonly CapturedLog _log;
    private LocalGameServer? _server;

    private HeadlessGame(
        TempFolder folder, CapturedLog log, LocalServerOptions serverOptions, TimeProvider? serverTime, LocalGameServer server, FreezingProxy? proxy,
        string? contentAddress)
    {
        _folder = folder;
        _log = log;
        _serverOptions = serverOptions;
        _serverTime = serverTime;
        _server = server;
        Proxy = proxy;
        World = new World(Clock);
        World.Application.PersistentDataPath = _folder.Combine("client");
        var address = proxy is null ? server.Address : new UriBuilder(server.Address) { Port = proxy.Port }.Uri;
        GameComposition.Compose(World, address, [contentAddress ?? address.ToString()]);
        AppServices.Screens = Boxes;
    }

    /// <summary>The running server; none between <see cref="StopServerAsync"/> and <see cref="RestartServerAsync"/>.</summary>
    public LocalGameServer Server => _server ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>The relay the game reaches its server through, when started with one.</summary>
    public FreezingProxy? Proxy { get; }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public RecordedBoxes Boxes { get; } = new();

    public string ActiveScene => World.SceneManager.ActiveScene.Name;

    /// <summary>The server's profiles database.</summary>
    public string DatabasePath => _serverOptions.DatabasePath;

    /// <summary>The game's log since its server started.</summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Logged => _log.Lines;

    /// <summary>Where the game is and what it said, for a failed assertion.</summary>
    public string Describe() =>
        $"in '{ActiveScene}' with {Boxes}; log: " + string.Join(" | ", Logged.Where(static l => l.Level != LogLevel.Info).Select(static l => l.Line));

    /// <param name="contentAddress">Where the live content is fetched; by default the local server.</param>
    /// <param name="throughProxy">Reach the server through a <see cref="FreezingProxy"/>.</param>
    /// <param name="contentPath">The server's readable content folder; by default the shipped one.</param>
    /// <param name="hubTraffic">Hears, through the relay, every hub call the game sends.</param>
    /// <param name="configureServer">
    /// Adjusts the server's other settings: <c>BotWaitSeconds</c> 0 pairs a "CreateMatchRequest" with a server bot at
    /// once, and <c>BotPauseScale</c> 0 lets that bot play without its pauses.
    /// </param>
    /// <param name="serverTime">The server's clock, for tests that move its turn clocks and bot pauses by hand; by default the real one.</param>
    public static async Task<HeadlessGame> StartAsync(
        CancellationToken cancellationToken, string? contentAddress = null, bool throughProxy = false, string? contentPath = null,
        Action<LocalServerOptions>? configureServer = null, TimeProvider? serverTime = null, HubTraffic? hubTraffic = null)
    {
        GameComposition.Reset();
        var folder = new TempFolder("backgammon-e2e-");
        var log = new CapturedLog();
        try
        {
            var options = new LocalServerOptions { Port = 0, DatabasePath = folder.Combine("server", "profiles.db") };
            if (contentPath is not null) options.ContentPath = contentPath;
            configureServer?.Invoke(options);
            Directory.CreateDirectory(Path.GetDirectoryName(options.DatabasePath)!);
            var server = await StartServerAsync(options, serverTime, cancellationToken);
            // A restart comes back on the same port, as a restarted server does.
            options.Port = server.Port;
            var proxy = throughProxy || hubTraffic is not null ? new FreezingProxy(server.Port, hubTraffic is null ? null : hubTraffic.Connection) : null;
            return new HeadlessGame(folder, log, options, serverTime, server, proxy, contentAddress);
        }
        catch
        {
            log.Dispose();
            folder.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Stops the server as a killed one goes: its connections drop and nothing listens on its port. Waits on
    /// the thread that owns the world, so no frame runs meanwhile.
    /// </summary>
    public void StopServer() => Wait(StopServerAsync());

    /// <summary>Starts the server again on the same port, with the same database and content; no frame runs meanwhile.</summary>
    public void RestartServer()
    {
        if (_server is not null) throw new InvalidOperationException("The server is running.");
        _server = Wait(StartServerAsync(_serverOptions, _serverTime, CancellationToken.None));
    }

    /// <summary>Steps frames until the condition holds or the time-out passes.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            Step();
            if (condition()) return true;
        }
        return condition();
    }

    /// <summary>Steps exactly this much frame time.</summary>
    public void RunFor(TimeSpan frameTime)
    {
        for (var frames = (int)Math.Round(frameTime.TotalSeconds / FrameSeconds); frames > 0; frames--) Step();
    }

    /// <summary>Presses a box's button, as a click on the main loop does.</summary>
    public void Press(ButtonData? button)
    {
        Assert.NotNull(button?.OnClickAction);
        button.OnClickAction();
    }

    /// <summary>
    /// Ends the hub client's wait for the server as 20 s without a word from it would. The hub client keeps
    /// that timer on the wall clock, out of reach of the game's clock, so the test fires it instead.
    /// </summary>
    public static void ElapseServerTimeout()
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var session = typeof(ClientManager).GetField("_session", Private)?.GetValue(Singleton<ClientManager>.Instance);
        var connection = session?.GetType().GetField("_connection", Private)?.GetValue(session);
        var timeout = connection?.GetType().GetMethod("OnServerTimeout", Private, Type.EmptyTypes);
        Assert.True(timeout is not null, "The hub client's server time-out is no longer where this test fires it.");
        timeout.Invoke(connection, null);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            // Closed first: a closed connection reports nothing, so the next game never hears this one's end.
            Singleton<ClientManager>.Instance?.Close();
            World.Dispose();
            if (Proxy is not null) await Proxy.DisposeAsync();
            await StopServerAsync();
            _log.Dispose();
            GameComposition.Reset();
        }
        finally
        {
            _folder.Dispose();
        }
    }

    /// <summary>One of the running server's services, for tests that look into its matches.</summary>
    internal T ServerService<T>() where T : notnull => (T)Server.Services.GetService(typeof(T))!;

    private static Task<LocalGameServer> StartServerAsync(LocalServerOptions options, TimeProvider? time, CancellationToken cancellationToken) =>
        time is null ? EmbeddedServer.StartAsync(options, cancellationToken) : LocalGameServer.StartCoreAsync(options, time, refuseDamagedContent: false, cancellationToken);

    private static void Wait(Task task) => Assert.True(task.Wait(ServerPatience), "Timed out waiting for the server.");

    private static T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }

    private async Task StopServerAsync()
    {
        var server = Interlocked.Exchange(ref _server, null);
        if (server is not null) await server.DisposeAsync();
    }

    private void Step()
    {
        World.Step(FrameSeconds);
        Thread.Sleep(2);
    }

    /// <summary>Every box the game shows, so a failed start-up says which box stopped it.</summary>
    public sealed class RecordedBoxes : IScreenServices
    {
        public List<MessageData> Shown { get; } = new();

        public void ShowMessageBox(MessageData data) => Shown.Add(data);

        public void ClearBackKeyStack()
        {
        }

        public void SetSoundSwitches(bool canPlayMusic, bool canPlaySound)
        {
        }

        public override string ToString() => Shown.Count == 0
            ? "no box"
            : string.Join("; ", Shown.Select(static b => b.TitleText + ": " + b.InfoText));
    }
}

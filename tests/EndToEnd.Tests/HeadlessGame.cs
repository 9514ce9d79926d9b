using Backgammon.Client.Composition;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Engine;
using Backgammon.LocalServer;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// The game with no window against the real local server on a free loopback port, in data folders of its
/// own. Frames step a manual clock while real time passes for the server and the network threads.
/// </summary>
public sealed class HeadlessGame : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("backgammon-e2e-").FullName;

    private HeadlessGame(LocalGameServer server, string? contentAddress)
    {
        Server = server;
        GameComposition.Reset();
        World = new World(Clock);
        World.Application.PersistentDataPath = Path.Combine(_folder, "client");
        GameComposition.Compose(World, server.Address, [contentAddress ?? server.Address.ToString()]);
        AppServices.Screens = Boxes;
    }

    public LocalGameServer Server { get; }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public RecordedBoxes Boxes { get; } = new();

    public string ActiveScene => World.SceneManager.ActiveScene.Name;

    /// <param name="contentAddress">Where the live content is fetched; by default the local server.</param>
    public static async Task<HeadlessGame> StartAsync(CancellationToken cancellationToken, string? contentAddress = null)
    {
        var folder = Directory.CreateTempSubdirectory("backgammon-e2e-server-").FullName;
        var server = await LocalGameServer.StartAsync(
            new LocalServerOptions { Port = 0, DatabasePath = Path.Combine(folder, "profiles.db") }, cancellationToken);
        return new HeadlessGame(server, contentAddress);
    }

    /// <summary>Steps 20 ms frames until the condition holds or the time-out passes.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            World.Step(0.02);
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return condition();
    }

    public async ValueTask DisposeAsync()
    {
        World.Dispose();
        await Server.DisposeAsync();
        GameComposition.Reset();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file the server or a closing connection still holds; the temporary folder is left behind.
        }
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

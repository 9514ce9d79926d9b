/*
 * Runs the live-content sync end to end against a LocalGameServer that packs a content folder and
 * serves it over HTTP. Each test first calls StartAsync, which starts the server and points the
 * static client settings at its address, and only then creates a LiveOpsManager. Asynchronous
 * client work goes through Run, which starts it under the engine's synchronization context and
 * steps frames until it completes. The tests then inspect the files in the preferences folder or
 * load assets through the same asset system.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;
using Backgammon.LocalServer;
using Backgammon.Content;

namespace Backgammon.Client.Tests.LiveOps;

/// <summary>The sync against the real local server on a loopback port, packing the fixture content at its start.</summary>
[Collection(EngineCollection.Name)]
public sealed class LocalServerSyncTests : IAsyncLifetime
{
    private readonly TempFolder _folder = new("backgammon-liveops-");
    private readonly PreferencesFixture _preferences = new();
    private readonly HttpClient _http = new() { Timeout = Timeout.InfiniteTimeSpan };
    private LocalGameServer? _server;
    private RemoteAssetSystem _assets = null!;

    private async Task StartAsync(string contentPath, IPreloadArtNames artNames)
    {
        // Port 0 lets the operating system pick a free port, so the addresses below are read from
        // the running server.
        _server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(_folder.Path, "profiles.db"),
            ContentPath = contentPath,
        }, CancellationToken.None);
        // AbsoluteUri of a bare host ends in "/", which is cut so that a path starting with a
        // slash can follow.
        ManagementInfo.BgStatic = _server.Address.AbsoluteUri.TrimEnd('/');
        _assets = new RemoteAssetSystem(_http, new Uri(_server.Address, RemoteAssets.AssetsPath));
        LiveOpsServices.Http = _http;
        LiveOpsServices.Assets = () => _assets;
        LiveOpsServices.ArtNames = artNames;
        RemoteAssets.Current = _assets;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The order matters: client first, then the server, which is null if it never started.
        // Pooled SQLite connections can keep profiles.db open after that, so the pools are cleared
        // before the folder is deleted.
        _http.Dispose();
        if (_server is not null) await _server.DisposeAsync();
        _preferences.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public async Task A_sync_from_the_local_server_stores_readable_content_and_caches_the_first_screens_art()
    {
        await StartAsync(LiveOpsFixture.ContentFolder, new FakeArtNames(["Educational", "Bronze"], "Classic", "Ruby"));
        var manager = new GameObject("LiveOps").AddComponent<LiveOpsManager>();

        var status = Run(() => manager.SyncAsync(null, CancellationToken.None));

        Assert.Equal(SyncStatus.Succeeded, status);
        // The stored copy has no ".json" and is still encrypted, so it is decrypted before it is
        // compared with the source.
        var stored = Path.Combine(_preferences.Folder, "generalOfferStoreConfiguration_v4");
        Assert.Equal(File.ReadAllText(Path.Combine(LiveOpsFixture.ContentFolder, "generalOfferStoreConfiguration_v4.json")),
            Crypto.DecryptStringAES(ManagementInfo.EncryptionKey, File.ReadAllText(stored)));
        // The string table is stored unencrypted, so its bytes are compared directly.
        Assert.Equal(File.ReadAllBytes(Path.Combine(LiveOpsFixture.ContentFolder, "localization.csv")),
            File.ReadAllBytes(Path.Combine(_preferences.Folder, "localization")));
        // Only names that are valid catalogue ids count, so other files in the cache folder do not
        // disturb the number.
        Assert.Equal(6, Directory.EnumerateFiles(Path.Combine(_preferences.Folder, LiveOpsManager.AssetCacheFolderName))
            .Count(f => RemoteCatalogueFile.IsValidId(Path.GetFileName(f))));

        var board = Run(() => Load<Sprite>("Bronze/board"));
        var music = Run(() => Load<AudioClip>("Educational/music"));
        Assert.Equal((1600f, 1040f), (board.Size.X, board.Size.Y));
        Assert.True(music.Length > 1);

        // A second sync, with the content already stored, must succeed as well.
        Assert.Equal(SyncStatus.Succeeded, Run(() => manager.SyncAsync(null, CancellationToken.None)));
    }

    [Fact]
    public async Task The_shipped_content_syncs_and_its_boards_and_first_skins_art_is_cached()
    {
        await StartAsync(Path.Combine(AppContext.BaseDirectory, "content"), new HolderArtNames());
        var manager = new GameObject("LiveOps").AddComponent<LiveOpsManager>();

        Assert.Equal(SyncStatus.Succeeded, Run(() => manager.SyncAsync(null, CancellationToken.None)));

        var boards = BoardsData.Instance!.GetBoardsData();
        Assert.Contains(boards, b => b.Educational);
        // The expected keys are built from names in the synced configuration, so the test follows
        // the shipped content when its first board or dice changes.
        var firstDice = VirtualItemsData.Instance!.GetDices()[0].Name!;
        Assert.True(RemoteAssets.IsKeyExist<Texture>("dices_icon/" + firstDice));
        Assert.True(RemoteAssets.IsKeyExist<Texture>(boards[0].Name + "/board"));
    }

    private async Task<T> Load<T>(string key) where T : class
    {
        var handle = _assets.LoadAssetAsync<T>(key);
        await handle.Task;
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        return handle.Result!;
    }

    private T Run<T>(Func<Task<T>> start)
    {
        var previous = SynchronizationContext.Current;
        // Awaits inside start() capture this context, so their continuations run when the engine
        // steps its frames. The earlier context is put back before stepping begins, even if
        // start() throws.
        SynchronizationContext.SetSynchronizationContext(_preferences.Engine.World.SynchronizationContext);
        Task<T> task;
        try
        {
            task = start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        Assert.True(_preferences.Engine.RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(90)), "The work did not finish within 90 s.");
        // The task is complete here, so this does not block; it rethrows a failure as its own
        // exception, not wrapped in an AggregateException.
        return task.GetAwaiter().GetResult();
    }
}

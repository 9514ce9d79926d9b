using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Content;

namespace Backgammon.Client.Tests.LiveOps;

/// <summary>
/// A headless world with a fresh data folder, a <see cref="LiveOpsManager"/>, and an in-memory content server
/// publishing the fixture content (packed by the real packer) and a small asset catalogue.
/// </summary>
public sealed class LiveOpsFixture : IDisposable
{
    public const string ConfigurationsPath = "/v5/configurations/";
    public const string AssetsPath = "/v5/assets/";
    public static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "liveops", "Fixtures", "content");

    /// <summary>Keys of the fixture art: "Gold" has no demo picture.</summary>
    public static readonly string[] ArtKeys = ["Classic/board", "Classic/board_demo", "Gold/board", "dices_icon/Classic", "cups_icon/Classic"];

    private readonly PreferencesFixture _preferences = new();
    private readonly HttpClient _http;

    public LiveOpsFixture()
    {
        _http = new HttpClient(Server) { Timeout = Timeout.InfiniteTimeSpan };
        Directory.CreateDirectory(DataFolder);
        Content = ContentPacker.Pack(ContentFolder, ManagementInfo.EncryptionKey);
        foreach (var (name, bytes) in Content.Files) Server.Publish(ConfigurationsPath + name, bytes);
        PublishArt(ArtKeys);

        ManagementInfo.BgStatic = FakeContentServer.Host;
        LiveOpsServices.Http = _http;
        LiveOpsServices.Time = Time;
        Assets = new RemoteAssetSystem(_http, new Uri(FakeContentServer.Host + AssetsPath));
        LiveOpsServices.Assets = () => Assets;
        LiveOpsServices.ArtNames = ArtNames;
        RemoteAssets.Current = Assets;
        Manager = new GameObject("LiveOps").AddComponent<LiveOpsManager>();
    }

    public FakeContentServer Server { get; } = new();

    public FrameTime Time { get; } = new();

    public PackedContent Content { get; }

    public RemoteAssetSystem Assets { get; }

    public FakeArtNames ArtNames { get; } = new(["Classic", "Gold"], "Classic", "Classic");

    public LiveOpsManager Manager { get; }

    public string DataFolder => _preferences.Folder;

    public EngineWorld Engine => _preferences.Engine;

    public List<float> Progress { get; } = new();

    /// <summary>The remote name ("name_hash") the fixture publishes for a file.</summary>
    public string RemoteName(string fileName) =>
        Content.Files.Keys.Single(k => k.StartsWith(fileName + "_", StringComparison.Ordinal) && LiveContentFiles.IsContentHash(k[(fileName.Length + 1)..]));

    public byte[] PublishedFile(string fileName) => Content.Files[RemoteName(fileName)];

    public string StoredPath(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>Every file of the data folder (the asset cache aside) with its bytes.</summary>
    public Dictionary<string, byte[]> StoredFiles() =>
        Directory.EnumerateFiles(DataFolder)
            .Where(p => Path.GetFileName(p) != Backgammon.Engine.Storage.PlayerPrefs.FileName)
            .ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes, StringComparer.Ordinal);

    /// <summary>Paths the server was asked for under the configurations folder, the manifest included.</summary>
    public List<string> ConfigurationRequests() =>
        Server.Requests.Where(r => r.StartsWith(ConfigurationsPath, StringComparison.Ordinal)).Select(r => r[ConfigurationsPath.Length..]).ToList();

    /// <summary>Publishes a manifest of our own making.</summary>
    public void PublishManifest(string json) =>
        Server.Publish(ConfigurationsPath + LiveContentFiles.Manifest, Encoding.ASCII.GetBytes(Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, json)));

    /// <summary>The published manifest as JSON, to edit and publish again.</summary>
    public System.Text.Json.Nodes.JsonObject ManifestJson() =>
        System.Text.Json.Nodes.JsonNode.Parse(Crypto.DecryptStringAES(ManagementInfo.EncryptionKey,
            Encoding.ASCII.GetString(Content.Files[LiveContentFiles.Manifest])))!.AsObject();

    public static string AssetId(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("test\n" + key)));

    /// <summary>Publishes a catalogue of the keys and their art: "art of " + the key, unless <paramref name="art"/> gives other bytes.</summary>
    public void PublishArt(IEnumerable<string> keys, IReadOnlyDictionary<string, byte[]>? art = null)
    {
        var bytes = keys.ToDictionary(k => k, k => art?.GetValueOrDefault(k) ?? Encoding.UTF8.GetBytes("art of " + k), StringComparer.Ordinal);
        var entries = bytes.Select(static a => new RemoteCatalogueEntry(a.Key, RemoteCatalogueFile.SpriteType, AssetId(a.Key), RemoteCatalogueFile.HashOf(a.Value))).ToList();
        var catalogue = JsonSerializer.SerializeToUtf8Bytes(new RemoteCatalogueFile("test", entries), RemoteCatalogueFile.JsonOptions);
        Server.Publish(AssetsPath + RemoteAssetSystem.CatalogueFileName, catalogue);
        Server.Publish(AssetsPath + RemoteAssetSystem.CatalogueHashFileName, Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(catalogue))));
        foreach (var entry in entries) Server.Publish(AssetsPath + entry.Id, bytes[entry.Key]);
    }

    /// <summary>The asset system a later launch makes: the same server and cache folder, nothing in memory.</summary>
    public RemoteAssetSystem NextLaunchAssets()
    {
        var assets = new RemoteAssetSystem(_http, new Uri(FakeContentServer.Host + AssetsPath));
        foreach (var folder in Assets.Caches.All) assets.Caches.CurrentForWriting = assets.Caches.Add(folder.Path);
        return assets;
    }

    /// <summary>Asset ids fetched from the server, in order.</summary>
    public List<string> AssetDownloads() =>
        Server.Requests.Where(r => r.StartsWith(AssetsPath, StringComparison.Ordinal) && RemoteCatalogueFile.IsValidId(r[AssetsPath.Length..]))
            .Select(r => r[AssetsPath.Length..]).ToList();

    public SyncStatus Sync(CancellationToken cancellationToken = default) => Run(() => Manager.SyncAsync(Progress.Add, cancellationToken));

    /// <summary>Starts async work on the main loop and steps frames (moving the delay clock with them) until it ends.</summary>
    public T Run<T>(Func<Task<T>> start)
    {
        var task = StartOnMainLoop(start);
        Engine.RunUntil(() =>
        {
            Time.Advance(TimeSpan.FromSeconds(0.1));
            return task.IsCompleted;
        }, TimeSpan.FromSeconds(60), frameSeconds: 0.1);
        Assert.True(task.IsCompleted, "The work did not finish within 60 s.");
        return task.GetAwaiter().GetResult();
    }

    public Task<T> StartOnMainLoop<T>(Func<Task<T>> start)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Engine.World.SynchronizationContext);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose()
    {
        _http.Dispose();
        _preferences.Dispose();
    }
}

public sealed class FakeArtNames(IReadOnlyList<string> boards, string dice, string cup) : IPreloadArtNames
{
    public IReadOnlyList<string> Boards { get; set; } = boards;

    public string Dice { get; set; } = dice;

    public string Cup { get; set; } = cup;

    public IReadOnlyList<string> BoardNames() => Boards;

    public string FirstDiceName() => Dice.Length > 0 ? Dice : throw new InvalidOperationException("The dice skin list is empty.");

    public string FirstCupName() => Cup;
}

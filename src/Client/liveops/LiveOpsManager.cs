using System.Net;
using System.Text;
using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Protocol;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Storage;
using Backgammon.Content.LiveContent;
using Backgammon.Content;

namespace Backgammon.Client.LiveOps;

/// <summary>
/// Brings the stored live content up to date: fetches the manifest, downloads each file whose stored copy is
/// missing or stale, then refreshes the asset catalogue and pre-downloads the first screens' art. A download
/// replaces its stored copy only once its bytes match the manifest's hash, and in one step, so a broken
/// transfer never leaves a broken file behind. Runs on the main loop; one instance per loading scene.
/// </summary>
public sealed class LiveOpsManager : Component, IContentSync
{
    public const string AssetCacheFolderName = "AssetCache";

    private const string ConfigurationsPath = "v5/configurations/";
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private readonly int _maxRetryCount = 1;
    private readonly TimeSpan _retryWaitPeriod = TimeSpan.FromSeconds(1);
    private Action<float>? _onProgressChanged;
    private IProgress<float>? _progress;

    private static string DataPath => World.Current.Application.PersistentDataPath;

    /// <summary>One sync; failures outside the status table (an unreadable manifest, cancellation) end it with their exception.</summary>
    public async Task<SyncStatus> SyncAsync(Action<float>? onProgressChanged, CancellationToken cancellationToken)
    {
        _onProgressChanged = onProgressChanged;
        var manifest = await DownloadTextAsync(
            new FileDownloadCommand(LiveContentFiles.Manifest, LiveContentFiles.Manifest, "", ""), cancellationToken, 0);
        if (manifest.IOException) return SyncStatus.StorageError;
        if (string.IsNullOrEmpty(manifest.Text)) return SyncStatus.Failed;

        var queue = GetNeededConfigurationFileDownloadCommands(manifest.Text);
        while (queue.Count > 0)
        {
            var downloaded = await DownloadTextAsync(queue.Dequeue(), cancellationToken, 0);
            if (downloaded.IOException) return SyncStatus.StorageError;
            if (string.IsNullOrEmpty(downloaded.Text)) return SyncStatus.Failed;
            OnConfigurationFileDownloaded(downloaded.FileName);
        }
        return await SyncBundleFilesAsync(cancellationToken);
    }

    /// <summary>
    /// The downloads the manifest calls for, in order. A manifest whose hash or version could not name a file
    /// of the content folder is rejected whole, before anything is fetched.
    /// </summary>
    public Queue<FileDownloadCommand> GetNeededConfigurationFileDownloadCommands(string downloadedContent)
    {
        var json = Crypto.DecryptStringAES(ManagementInfo.EncryptionKey, downloadedContent);
        var manifest = JsonSerializer.Deserialize<LiveOpsManifest>(json, ProtocolJson.Options)
            ?? throw new InvalidDataException("The live-content manifest is empty.");
        var singular = manifest.Singular ?? throw new InvalidDataException("The live-content manifest has no Singular.");
        var multiple = manifest.Multiple ?? throw new InvalidDataException("The live-content manifest has no Multiple.");

        var wanted = new List<(string Name, string Hash)>();
        foreach (var (name, hashOf) in LiveContentFiles.Fixed)
            wanted.Add((name, CheckedHash(name, hashOf(singular))));
        foreach (var (prefix, hashesOf) in LiveContentFiles.Offers)
        {
            var versions = hashesOf(multiple);
            if (versions is null) continue;
            foreach (var (version, hash) in versions)
            {
                if (!LiveContentFiles.IsSafeVersion(version))
                    throw new InvalidDataException($"The live-content manifest names an unusable offer version '{version}' for {prefix}.");
                wanted.Add((prefix + version, CheckedHash(prefix + version, hash)));
            }
        }

        var queue = new Queue<FileDownloadCommand>();
        foreach (var (name, hash) in wanted)
            if (IsFileUpdateNeeded(name, hash)) queue.Enqueue(GetFileDownloadCommand(name, hash));
        return queue;
    }

    /// <summary>True when the stored copy is missing, unreadable or its MD5 differs from the hash (either case).</summary>
    public bool IsFileUpdateNeeded(string filename, string hash)
    {
        var path = ContentPath(filename);
        if (!File.Exists(path)) return true;
        try
        {
            return !string.Equals(Crypto.GetChecksum(Crypto.HashAlgorithm.MD5, path), hash, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stored {filename} unreadable, fetching it again: {e.Message}");
            return true;
        }
    }

    public FileDownloadCommand GetFileDownloadCommand(string filename, string hash) =>
        new(filename, filename + "_" + hash, ContentPath(filename), hash);

    /// <summary>One file with its retries; callers pass 0 for <paramref name="retryCount"/>.</summary>
    public async Task<DownloadedText> DownloadTextAsync(FileDownloadCommand cmd, CancellationToken cancellationToken, int retryCount)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        var result = new DownloadedText(cmd.FileName);
        var body = await ReceiveAsync(cmd, cancellationToken);
        if (body is { Length: > 0 })
        {
            if (cmd.FullSavePath.Length == 0)
                result.Text = Encoding.UTF8.GetString(body);
            else if (!MatchesHash(body, cmd.ContentHash))
                Log.Warning($"Live content {cmd.RemoteFileName} does not match its manifest hash; the stored copy is kept.");
            else
                await StoreAsync(cmd, body, result);
        }
        else if (body is not null)
        {
            Log.Warning($"Live content {cmd.RemoteFileName} came empty.");
        }

        if (result.Text is null && retryCount < _maxRetryCount)
        {
            await Task.Delay(_retryWaitPeriod, LiveOpsServices.Time, cancellationToken);
            return await DownloadTextAsync(cmd, cancellationToken, retryCount + 1);
        }
        return result;
    }

    /// <summary>After each stored file: a new coin store marks the store as having new items.</summary>
    public void OnConfigurationFileDownloaded(string fileName)
    {
        if (fileName == LiveContentFiles.CoinStoreConfiguration) Settings.SetNewShopItemExist(true);
    }

    /// <summary>The art phase: catalogue check and update, then the first screens' art into the cache.</summary>
    public async Task<SyncStatus> SyncBundleFilesAsync(CancellationToken cancellationToken)
    {
        var assets = LiveOpsServices.Assets();
        var initialize = assets.InitializeAsync();
        await WaitAsync(initialize, cancellationToken);
        initialize.Release();

        var check = assets.CheckForCatalogUpdates();
        await WaitAsync(check, cancellationToken);
        IReadOnlyList<string> stale;
        try
        {
            if (check.Status != AssetStatus.Succeeded) return FailureOf(check);
            stale = check.Result ?? [];
        }
        finally
        {
            check.Release();
        }

        if (stale.Count > 0)
        {
            var update = assets.UpdateCatalogs(stale, autoCleanBundleCache: true);
            await WaitAsync(update, cancellationToken);
            try
            {
                if (update.Status != AssetStatus.Succeeded) return FailureOf(update);
            }
            finally
            {
                update.Release();
            }
        }

        var download = assets.DownloadDependenciesAsync(CollectArtKeys());
        await WaitAsync(download, cancellationToken);
        try
        {
            return download.Status == AssetStatus.Succeeded ? SyncStatus.Succeeded : FailureOf(download);
        }
        finally
        {
            download.Release();
        }
    }

    /// <summary>Makes "AssetCache" in the data folder the cache new downloads go to, unless it already is the last one.</summary>
    public void SetBundlesCachePath()
    {
        var folder = Path.GetFullPath(Path.Combine(DataPath, AssetCacheFolderName));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Asset cache folder {folder} cannot be made: {e.Message}");
        }
        var caches = LiveOpsServices.Assets().Caches;
        var last = caches.All.Count > 0 ? caches.All[^1] : null;
        if (last is not null && string.Equals(last.Path.TrimEnd(Path.DirectorySeparatorChar), folder.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
            return;
        var added = caches.Add(folder);
        if (added.Valid) caches.CurrentForWriting = added;
    }

    protected override void Awake()
    {
        SetBundlesCachePath();
        _progress = new ImmediateProgress(value => _onProgressChanged?.Invoke(value));
    }

    private static string CheckedHash(string fileName, string? hash) =>
        LiveContentFiles.IsContentHash(hash)
            ? hash!
            : throw new InvalidDataException($"The live-content manifest gives {fileName} an unusable hash '{hash}'.");

    /// <summary>The stored copy's path; a name that is not a plain file name of the content folder is refused.</summary>
    private static string ContentPath(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var root = Path.GetFullPath(DataPath);
        var path = Path.GetFullPath(Path.Combine(root, fileName));
        if (fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || fileName.Contains('/') || fileName.Contains('\\') || fileName.Trim('.').Length == 0
            || !string.Equals(Path.GetDirectoryName(path), root.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
            throw new ArgumentException($"'{fileName}' is not a file name of the content folder.", nameof(fileName));
        return path;
    }

    private static bool MatchesHash(byte[] body, string hash) =>
        string.Equals(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(body)), hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Stores the body exactly as received. Only a full disk is a storage error, which the player can mend by
    /// freeing space; any other failure to write leaves the file unstored, as a failed download would.
    /// </summary>
    private static async Task StoreAsync(FileDownloadCommand cmd, byte[] body, DownloadedText result)
    {
        try
        {
            await Task.Run(() => CacheFile.Write(cmd.FullSavePath, body));
            result.Text = Encoding.UTF8.GetString(body);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.IOException = StorageFailure.IsDiskFull(e);
            Log.Warning($"Live content {cmd.FileName} could not be stored at {cmd.FullSavePath}: {e.Message}");
        }
    }

    private static SyncStatus FailureOf(AssetHandle handle)
    {
        Log.Warning($"Art sync failed: {handle.OperationException?.Message}");
        return RemoteAssets.IsInsufficientDiskFail(handle) ? SyncStatus.StorageError : SyncStatus.Failed;
    }

    private static List<string> CollectArtKeys()
    {
        var names = LiveOpsServices.ArtNames;
        var keys = new List<string>();
        foreach (var board in names.BoardNames())
        {
            if (RemoteAssets.IsKeyExist<Texture>(board + "/board")) keys.Add(board + "/board");
            if (RemoteAssets.IsKeyExist<Texture>(board + "/board_demo")) keys.Add(board + "/board_demo");
        }
        keys.Add("dices_icon/" + names.FirstDiceName());
        keys.Add("cups_icon/" + names.FirstCupName());
        return keys;
    }

    /// <summary>The body of a 200 answer, or null when the attempt missed; the caller's cancellation ends it.</summary>
    private async Task<byte[]?> ReceiveAsync(FileDownloadCommand cmd, CancellationToken cancellationToken)
    {
        var uri = RemoteUri(cmd.RemoteFileName);
        using var timeout = new CancellationTokenSource(RequestTimeout, LiveOpsServices.Time);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, timeout.Token);
        try
        {
            _progress?.Report(0f);
            using var response = await LiveOpsServices.Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, linked.Token);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                Log.Warning($"Live content {uri} answered {(int)response.StatusCode}.");
                return null;
            }
            return await ReadBodyAsync(response.Content, linked.Token);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            Log.Warning($"Live content {uri} timed out.");
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            Log.Warning($"Live content {uri} not received: {e.Message}");
            return null;
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken cancellationToken)
    {
        var length = content.Headers.ContentLength;
        await using var stream = await content.ReadAsStreamAsync(cancellationToken);
        using var buffer = length is > 0 and <= int.MaxValue ? new MemoryStream((int)length) : new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellationToken)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (length is > 0) _progress?.Report(Math.Min(1f, (float)buffer.Length / length.Value));
        }
        _progress?.Report(1f);
        return buffer.ToArray();
    }

    private static Uri RemoteUri(string remoteFileName)
    {
        var baseAddress = ManagementInfo.BgStatic.TrimEnd('/') + "/";
        return new Uri(new Uri(baseAddress), ConfigurationsPath + Uri.EscapeDataString(remoteFileName));
    }

    /// <summary>Waits for an asset step, passing its progress on while it runs.</summary>
    private async Task WaitAsync(AssetHandle handle, CancellationToken cancellationToken)
    {
        while (!handle.IsDone)
        {
            _progress?.Report(handle.PercentComplete);
            await Task.WhenAny(handle.Task, Task.Delay(TimeSpan.FromMilliseconds(50), LiveOpsServices.Time, cancellationToken));
            cancellationToken.ThrowIfCancellationRequested();
        }
        _progress?.Report(handle.PercentComplete);
    }
}

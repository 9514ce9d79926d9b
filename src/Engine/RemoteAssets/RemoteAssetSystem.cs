/*
 * Turns asset keys into bytes and decoded assets by way of a catalogue of content ids and hashes.
 * Public operations pass their work to Start, which hands back a handle that Run later completes
 * or fails. A load goes through Locate to AssetBytesAsync, which tries the cached copies and then
 * joins or starts a download that is hash-checked and written to the cache before its bytes are
 * returned. Operations share the current catalogue, its hash and the table of running downloads,
 * and their check-then-set steps rely on starting on the main loop. UpdateCatalogs replaces the
 * catalogue; the kept one is read from disk on first need.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Backgammon.Engine.Storage;

namespace Backgammon.Engine.RemoteAssets;

/// <summary>
/// Remote art on demand: the content server's catalogue of keys, downloads into the cache folders, and
/// asynchronous loads that hand back <see cref="AssetHandle"/>s. Keys are only ever looked up in the catalogue;
/// files are named by the catalogue's checked ids, and a file is used only while its bytes match the catalogue's
/// hash. Start operations on the main loop: their completions and events then run there too.
/// </summary>
public sealed class RemoteAssetSystem : IAssetLoader
{
    public const string CatalogueFileName = "catalog.json";
    public const string CatalogueHashFileName = "catalog.hash";
    public const string RemoteLocatorId = "remote";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    // A few transfers at once keep a server that draws or reads each asset busy without flooding it.
    private const int ConcurrentDownloads = 4;

    private readonly HttpClient _http;
    private readonly Func<Uri> _address;
    /// <summary>
    /// Running downloads by asset id, so that loads overlapping on one id await the same task.
    /// DownloadAndForgetAsync removes the entry when the transfer ends, whether it succeeded or
    /// failed, so a later load can try again.
    /// </summary>
    private readonly ConcurrentDictionary<string, Task<byte[]>> _downloads = new(StringComparer.Ordinal);
    /// <summary>
    /// Replaced as a whole and not edited here, so an operation that has already located its assets
    /// carries on with the locations it holds.
    /// </summary>
    private RemoteCatalogue _catalogue = RemoteCatalogue.Empty;
    /// <summary>
    /// Lower-case hex MD5 of the JSON bytes behind _catalogue. The two must change together,
    /// because CheckForCatalogUpdates judges the catalogue by this value alone.
    /// </summary>
    private string _catalogueHash = "";

    public RemoteAssetSystem(HttpClient http, Uri address)
        : this(http, () => address)
    {
        // The lambda passed on above is not null even when the address is, so the other
        // constructor's check cannot catch a null address.
        ArgumentNullException.ThrowIfNull(address);
    }

    /// <summary>With an address asked for at each request, so it can follow the content host in use.</summary>
    public RemoteAssetSystem(HttpClient http, Func<Uri> address)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(address);
        _http = http;
        _address = address;
    }

    /// <summary>The folder address the catalogue and the assets are served under now, ending with "/".</summary>
    public Uri Address
    {
        get
        {
            var address = _address();
            // The slash matters to DownloadBytesAsync: resolving "catalog.json" against a path
            // "/art" gives "/catalog.json", while against "/art/" it gives "/art/catalog.json".
            return address.AbsoluteUri.EndsWith('/') ? address : new Uri(address.AbsoluteUri + "/");
        }
    }

    public AssetCaches Caches { get; } = new();

    public IReadOnlyList<IResourceLocator> ResourceLocators
    {
        get
        {
            EnsureInitialized();
            // A list obtained here keeps the catalogue of that moment; after UpdateCatalogs the
            // property has to be read again to see the new one.
            return [_catalogue];
        }
    }

    /// <summary>
    /// True once reading the kept catalogue has been attempted, even if no usable one was found.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Reads the catalogue kept by the last update, so known keys work before the next check. Other calls do this themselves when needed.</summary>
    public AssetHandle InitializeAsync() => Start(new AssetHandle(), _ =>
    {
        EnsureInitialized();
        return Task.CompletedTask;
    });

    /// <summary>Names the catalogues whose served version differs from the one kept (none when up to date).</summary>
    public AssetHandle<IReadOnlyList<string>> CheckForCatalogUpdates()
    {
        var handle = new AssetHandle<IReadOnlyList<string>>();
        return Start(handle, async h =>
        {
            var served = (await DownloadTextAsync(CatalogueHashFileName, h)).Trim();
            // The kept hash counts as current only when it has a length and equals the served one;
            // without a kept catalogue the answer is therefore stale. Case is ignored since the
            // server may write its hex digits either way.
            IReadOnlyList<string> stale = string.Equals(served, _catalogueHash, StringComparison.OrdinalIgnoreCase) && _catalogueHash.Length > 0
                ? []
                : [RemoteLocatorId];
            handle.Succeed(stale);
        });
    }

    /// <summary>Fetches the named catalogues and keeps them; optionally deletes cached files they no longer name.</summary>
    public AssetHandle<IReadOnlyList<IResourceLocator>> UpdateCatalogs(IEnumerable<string> catalogues, bool autoCleanBundleCache)
    {
        ArgumentNullException.ThrowIfNull(catalogues);
        var wanted = catalogues.ToList();
        var handle = new AssetHandle<IReadOnlyList<IResourceLocator>>();
        return Start(handle, async h =>
        {
            // A request that does not name the remote catalogue succeeds with an empty list and
            // touches neither server nor cache.
            if (!wanted.Contains(RemoteLocatorId, StringComparer.Ordinal))
            {
                handle.Succeed([]);
                return;
            }
            var bytes = await DownloadBytesAsync(CatalogueFileName, h);
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            // Parsed before anything is written, so malformed JSON fails the operation and leaves
            // both the files and the catalogue in use as they were.
            var catalogue = RemoteCatalogue.Parse(RemoteLocatorId, text);
            var hash = Convert.ToHexStringLower(MD5.HashData(bytes));
            var folder = WritingFolder();
            await WriteCacheAsync(Path.Combine(folder, CatalogueFileName), bytes);
            // Written after the catalogue: if this write fails, the old hash no longer fits the
            // new bytes, and ReadCachedCatalogue rejects the pair instead of using it.
            await WriteCacheAsync(Path.Combine(folder, CatalogueHashFileName), System.Text.Encoding.UTF8.GetBytes(hash));
            // Reached only when both files are written, so a failed write leaves the previous
            // catalogue in use.
            _catalogue = catalogue;
            _catalogueHash = hash;
            if (autoCleanBundleCache) CleanCache(catalogue);
            handle.Succeed([catalogue]);
        });
    }

    /// <summary>Downloads into the cache every asset of the union of the keys that is not cached yet.</summary>
    public AssetHandle DownloadDependenciesAsync(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var wanted = keys.Distinct(StringComparer.Ordinal).ToList();
        return Start(new AssetHandle(), async h =>
        {
            EnsureInitialized();
            var locations = new List<ResourceLocation>();
            foreach (var key in wanted)
            {
                // All keys are resolved before the first transfer, so one unknown key fails the
                // operation without downloading anything.
                if (!_catalogue.Locate(key, typeof(object), out var found)) throw new InvalidKeyException(key, typeof(object));
                locations.AddRange(found);
            }
            // Different keys may share an id, and each id needs only one fetch; the count also
            // becomes the divisor for progress.
            var unique = locations.DistinctBy(static l => l.InternalId, StringComparer.Ordinal).ToList();
            using var slots = new SemaphoreSlim(ConcurrentDownloads);
            var done = 0;
            // WhenAll waits for every transfer even after one fails, so the semaphore is not
            // disposed while a task still has to release it.
            await Task.WhenAll(unique.Select(async location =>
            {
                await slots.WaitAsync();
                try
                {
                    await AssetBytesAsync(location, h);
                }
                finally
                {
                    slots.Release();
                }
                // Counts finished assets, cached ones included: the third of eight reports 3 / 8 =
                // 0.375. A failed asset throws before this line and is not counted. The increment
                // is atomic because continuations may run on several threads if no main-loop
                // context is present.
                h.ReportProgress(Interlocked.Increment(ref done) / (float)unique.Count);
            }));
        });
    }

    /// <summary>Loads the asset of type T under the key, from the cache or else the server.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var handle = new AssetHandle<T>();
        return Start(handle, async h =>
        {
            EnsureInitialized();
            if (!_catalogue.Locate(key, typeof(T), out var locations)) throw new InvalidKeyException(key, typeof(T));
            // Locate returns true only with at least one match, so index 0 exists; when a key has
            // several, the first in catalogue order wins.
            var bytes = await AssetBytesAsync(locations[0], h);
            // Decoding runs on the thread pool to keep the main loop free, so the decoder must not
            // depend on main-thread state.
            var asset = await Task.Run(() => AssetDecoder.Decode(key, typeof(T), bytes));
            handle.Succeed((T)asset);
        });
    }

    /// <summary>
    /// Work runs on the caller's thread up to its first incomplete await, so an operation that
    /// never has to wait is finished before its handle is returned.
    /// </summary>
    private static THandle Start<THandle>(THandle handle, Func<THandle, Task> work) where THandle : AssetHandle
    {
        _ = Run(handle, work);
        return handle;
    }

    private static async Task Run<THandle>(THandle handle, Func<THandle, Task> work) where THandle : AssetHandle
    {
        try
        {
            await work(handle);
            // Typed operations have already set their result inside work; this call completes
            // those that have none.
            handle.Succeed();
        }
        catch (Exception failure)
        {
            // Every exception ends up in the handle, including those thrown before the first
            // await, because the task itself is discarded and nobody would observe it.
            handle.Fail(failure);
        }
    }

    private void EnsureInitialized()
    {
        if (IsInitialized) return;
        // Set before reading, so the disk is tried once only, whatever the outcome.
        IsInitialized = true;
        ReadCachedCatalogue();
    }

    private void ReadCachedCatalogue()
    {
        // Goes from the last folder to the first and stops at the first pair whose hash fits and
        // whose JSON parses; a bad pair only moves the search on.
        foreach (var folder in Caches.All.Reverse())
        {
            var catalogue = Path.Combine(folder.Path, CatalogueFileName);
            var hash = Path.Combine(folder.Path, CatalogueHashFileName);
            if (!File.Exists(catalogue) || !File.Exists(hash)) continue;
            try
            {
                var bytes = File.ReadAllBytes(catalogue);
                var kept = File.ReadAllText(hash).Trim();
                if (!string.Equals(Convert.ToHexStringLower(MD5.HashData(bytes)), kept, StringComparison.Ordinal))
                {
                    Log.Warning($"Kept asset catalogue in {folder.Path} does not match its hash, waiting for a fresh one.");
                    continue;
                }
                _catalogue = RemoteCatalogue.Parse(RemoteLocatorId, System.Text.Encoding.UTF8.GetString(bytes));
                _catalogueHash = kept;
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                Log.Warning($"Kept asset catalogue in {folder.Path} unreadable, waiting for a fresh one: {e.Message}");
            }
        }
    }

    private void CleanCache(RemoteCatalogue catalogue)
    {
        var used = catalogue.AllLocations.Select(static l => l.InternalId).ToHashSet(StringComparer.Ordinal);
        var folder = WritingFolder();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            // Only names shaped like asset ids are candidates, which spares the catalogue, its
            // hash file and anything else in the folder.
            if (!RemoteCatalogueFile.IsValidId(name) || used.Contains(name)) continue;
            TryDelete(file);
        }
    }

    /// <summary>
    /// The asset's bytes: from the first cached copy that matches the catalogue's hash, else downloaded (one
    /// download per id at a time). Copies that do not match are removed, so damage in the cache heals itself.
    /// </summary>
    private async Task<byte[]> AssetBytesAsync(ResourceLocation location, AssetHandle handle)
    {
        var cached = await Task.Run(() => SoundCachedCopy(location));
        if (cached is not null) return cached;
        if (!_downloads.TryGetValue(location.InternalId, out var download))
        {
            download = DownloadAndForgetAsync(location, handle);
            // An already completed download has run its removal step, so storing it now would
            // leave an entry that nothing removes, and later loads would get that old result. No
            // await separates lookup and store, so a second load on the main loop cannot slip in
            // between.
            if (!download.IsCompleted) _downloads[location.InternalId] = download;
        }
        return await download;
    }

    private byte[]? SoundCachedCopy(ResourceLocation location)
    {
        // The list is taken up front because the loop deletes files while going through it.
        foreach (var path in Caches.Copies(location.InternalId).ToList())
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                if (string.Equals(RemoteCatalogueFile.HashOf(bytes), location.Hash, StringComparison.Ordinal)) return bytes;
                Log.Warning($"Cached asset '{location.PrimaryKey}' at {path} does not match the catalogue; it is fetched again.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Cached asset '{location.PrimaryKey}' at {path} could not be read; it is fetched again: {e.Message}");
            }
            // Reached after a mismatch as well as after a failed read; a sound copy has already
            // returned.
            TryDelete(path);
        }
        return null;
    }

    private async Task<byte[]> DownloadAndForgetAsync(ResourceLocation location, AssetHandle handle)
    {
        try
        {
            return await DownloadToCacheAsync(location, handle);
        }
        finally
        {
            _downloads.TryRemove(location.InternalId, out _);
        }
    }

    private async Task<byte[]> DownloadToCacheAsync(ResourceLocation location, AssetHandle handle)
    {
        var bytes = await DownloadBytesAsync(location.InternalId, handle);
        var hash = await Task.Run(() => RemoteCatalogueFile.HashOf(bytes));
        // Checked before writing, so bytes that differ from the catalogue do not enter the cache.
        if (!string.Equals(hash, location.Hash, StringComparison.Ordinal))
            throw new RemoteAssetException($"The server's copy of '{location.PrimaryKey}' does not match the catalogue; it was not kept.");
        await WriteCacheAsync(Path.Combine(WritingFolder(), location.InternalId), bytes);
        return bytes;
    }

    private static void TryDelete(string path)
    {
        // Removal is best effort: a locked or protected file is logged and left, and the load or
        // clean-up goes on.
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cached asset file {path} could not be removed: {e.Message}");
        }
    }

    private string WritingFolder()
    {
        var folder = Caches.CurrentForWriting;
        if (folder is null || !folder.Valid)
            throw new RemoteAssetException(RemoteAssetException.UnableToWriteData + ": no writable cache folder is set");
        return folder.Path;
    }

    private static async Task WriteCacheAsync(string path, byte[] bytes)
    {
        try
        {
            await Task.Run(() => CacheFile.Write(path, bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RemoteAssetException(RemoteAssetException.UnableToWriteData + ": " + e.Message, e);
        }
    }

    private async Task<string> DownloadTextAsync(string name, AssetHandle handle) =>
        System.Text.Encoding.UTF8.GetString(await DownloadBytesAsync(name, handle));

    private async Task<byte[]> DownloadBytesAsync(string name, AssetHandle handle)
    {
        var uri = new Uri(Address, name);
        // One time limit spans both the wait for headers and the reading of the body, as both
        // calls take the same token.
        using var timeout = new CancellationTokenSource(RequestTimeout);
        try
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if (!response.IsSuccessStatusCode)
                throw new RemoteAssetException($"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token);
            handle.ReportProgress(1f);
            return bytes;
        }
        catch (OperationCanceledException e) when (timeout.IsCancellationRequested)
        {
            throw new RemoteAssetException($"{uri} did not answer within {RequestTimeout.TotalSeconds} s", e);
        }
        catch (HttpRequestException e)
        {
            throw new RemoteAssetException($"{uri}: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new RemoteAssetException($"{uri}: the download broke off: {e.Message}", e);
        }
    }
}

/*
 * Measures how the live-ops manager checks an encrypted manifest against stored files when all of
 * them match. Setup writes the encrypted files to a temporary folder, gathers their hashes into a
 * manifest and encrypts that too. The benchmark then asks the manager for its download commands,
 * which should be none each time. Cleanup removes the folder.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Protocol;
using Backgammon.Engine;
using Backgammon.Content;

namespace Backgammon.Benchmarks;

/// <summary>
/// The cost of a sync when nothing changed: decrypting the manifest and one MD5 of each stored copy, with
/// stored files of a realistic size (a few kilobytes of encrypted JSON each).
/// </summary>
[MemoryDiagnoser]
public class LiveContentBenchmarks
{
    private World _world = null!;
    private string _folder = null!;
    private LiveOpsManager _manager = null!;
    private string _manifest = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new ManualClock());
        _folder = Directory.CreateTempSubdirectory("live-content-bench-").FullName;
        // The path is set before the manager is created and before any check runs, and Store
        // writes to the same folder, so the manager finds these copies.
        _world.Application.PersistentDataPath = _folder;
        _manager = new GameObject("LiveOps").AddComponent<LiveOpsManager>();

        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, _) in LiveContentFiles.Fixed) hashes[name] = Store(name);
        var offers = new[] { "1", "2", "3" }.ToDictionary(v => v, v => Store(LiveContentFiles.GeneralOfferPrefix + v));
        // Each fixed file's hash goes under its name with a capital first letter and "Hash"
        // appended, so a file "abc" would fill AbcHash; the trip through JSON sets the properties
        // by name.
        var manifest = new LiveOpsManifest
        {
            Singular = JsonSerializer.Deserialize<Singular>(JsonSerializer.Serialize(
                hashes.ToDictionary(h => char.ToUpperInvariant(h.Key[0]) + h.Key[1..] + "Hash", h => h.Value))),
            Multiple = new Multiple { GeneralOfferStoreConfigurationHash = offers },
        };
        _manifest = Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, JsonSerializer.Serialize(manifest, ProtocolJson.Options));
        // Stops the run if any file would be downloaded, since the timing would then no longer
        // describe an up-to-date sync.
        if (_manager.GetNeededConfigurationFileDownloadCommands(_manifest).Count != 0)
            throw new InvalidOperationException("The stored copies should all be up to date.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int UpToDateQueue() => _manager.GetNeededConfigurationFileDownloadCommands(_manifest).Count;

    /// <summary>
    /// Writes 60 small records as encrypted text and returns the MD5 in lower-case hex. The hash
    /// covers the encrypted bytes exactly as they are on disk, not the JSON inside.
    /// </summary>
    private string Store(string name)
    {
        var json = JsonSerializer.Serialize(Enumerable.Range(0, 60).Select(i => new { Name = name + i, Coin = i * 100, Level = i }));
        var served = Encoding.ASCII.GetBytes(Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, json));
        File.WriteAllBytes(Path.Combine(_folder, name), served);
        return Convert.ToHexStringLower(MD5.HashData(served));
    }
}

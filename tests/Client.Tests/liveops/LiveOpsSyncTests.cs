/*
 * Checks the content sync of LiveOpsManager against an in-memory server, a fresh data folder and a
 * clock stepped by hand. xunit builds a new instance of the class for each test case, so each case
 * has its own fixture, and Dispose tears it down. A typical test prepares the server or the stored
 * files, runs Sync, which steps engine frames until the task ends, and then compares the status,
 * the paths requested and the bytes on disk. Tests that begin with a full sync note the request
 * count before the second one, so that they judge only what came later.
 */
using System.Text;
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content;

namespace Backgammon.Client.Tests.LiveOps;

/// <summary>
/// Tests of one xunit collection do not run in parallel. The fixture needs that, because it sets
/// static state such as ManagementInfo.BgStatic and LiveOpsServices.Http.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LiveOpsSyncTests : IDisposable
{
    /// <summary>
    /// Compared in sequence with the requests and the queue, so the order counts. The retry test
    /// also relies on it: chatConfiguration comes before overallConfiguration and
    /// virtualItemsConfiguration after it.
    /// </summary>
    private static readonly string[] FixedOrder =
    [
        "localizationDescriptor", "localization", "boardsConfiguration", "wheelOfFortuneConfiguration",
        "hourlyBonusConfiguration", "coinStoreConfiguration", "gemStoreConfiguration", "chatConfiguration",
        "overallConfiguration", "virtualItemsConfiguration", "referralBonusesConfiguration", "vipStoreConfiguration",
        "miniGameConfiguration",
    ];

    /// <summary>
    /// These come after the fixed files. The ending is "_v" and the version key of the manifest's
    /// table: key "3" gives generalOfferStoreConfiguration_v3.
    /// </summary>
    private static readonly string[] OfferOrder =
    [
        "generalOfferStoreConfiguration_v3", "generalOfferStoreConfiguration_v4",
        "occasionOfferStoreConfiguration_v1", "starterOfferStoreConfiguration_v1",
    ];

    private readonly LiveOpsFixture _live = new();

    public void Dispose() => _live.Dispose();

    [Fact]
    public void A_first_sync_fetches_every_file_in_order_under_its_remote_name_and_stores_the_bytes_served()
    {
        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        // The manifest is asked for under its plain name and must come first, since the hashes in
        // the other remote names are listed in it.
        var expected = new[] { LiveContentFiles.Manifest }.Concat(FixedOrder.Concat(OfferOrder).Select(_live.RemoteName));
        Assert.Equal(expected, _live.ConfigurationRequests());
        var stored = _live.StoredFiles();
        // Both sides are sorted because a directory listing has no promised order. Equality also
        // rules out extra files, such as a temporary one left behind.
        Assert.Equal(FixedOrder.Concat(OfferOrder).Order(StringComparer.Ordinal), stored.Keys.Order(StringComparer.Ordinal));
        foreach (var name in stored.Keys) Assert.Equal(_live.PublishedFile(name), stored[name]);
        // The literal text, with its Persian letters, also catches a change that the packed and
        // the stored copy would share.
        Assert.Equal(Encoding.UTF8.GetBytes("Key,English,Persian\nBUTTON_OK,OK,باشه\n"), stored["localization"]);
    }

    [Fact]
    public void A_second_sync_fetches_only_the_manifest_and_still_runs_the_art_phase()
    {
        _live.Sync();
        var before = _live.Server.Requests.Count;

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        var second = _live.Server.Requests.Skip(before).ToList();
        Assert.Equal([LiveOpsFixture.ConfigurationsPath + LiveContentFiles.Manifest], second.Where(r => r.StartsWith(LiveOpsFixture.ConfigurationsPath, StringComparison.Ordinal)));
        // The catalogue's hash is asked for although no configuration file was needed, which shows
        // that the art phase ran.
        Assert.Contains(LiveOpsFixture.AssetsPath + "catalog.hash", second);
    }

    [Fact]
    public void A_stored_file_that_differs_in_one_byte_is_fetched_again_and_others_are_not()
    {
        _live.Sync();
        var path = _live.StoredPath("chatConfiguration");
        var bytes = File.ReadAllBytes(path);
        // Flipping one bit keeps the length, so only a comparison of the content can notice the
        // change.
        bytes[0] ^= 0x20;
        File.WriteAllBytes(path, bytes);
        var before = _live.ConfigurationRequests().Count;

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        Assert.Equal([LiveContentFiles.Manifest, _live.RemoteName("chatConfiguration")], _live.ConfigurationRequests().Skip(before));
        Assert.Equal(_live.PublishedFile("chatConfiguration"), File.ReadAllBytes(path));
    }

    [Fact]
    public void Hashes_compare_without_regard_to_case()
    {
        _live.Sync();
        var manifest = _live.ManifestJson();
        var singular = manifest["Singular"]!.AsObject();
        // Only the manifest's spelling changes, for one single file and one versioned offer. If
        // case mattered, both would show up as new requests below.
        singular["ChatConfigurationHash"] = singular["ChatConfigurationHash"]!.GetValue<string>().ToUpperInvariant();
        var general = manifest["Multiple"]!["GeneralOfferStoreConfigurationHash"]!.AsObject();
        general["3"] = general["3"]!.GetValue<string>().ToUpperInvariant();
        _live.PublishManifest(manifest.ToJsonString());
        var before = _live.ConfigurationRequests().Count;

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        Assert.Equal([LiveContentFiles.Manifest], _live.ConfigurationRequests().Skip(before));
        // The first hash has the length of an MD5 in hex but is not the stored file's; the second
        // is the right one in capitals.
        Assert.True(_live.Manager.IsFileUpdateNeeded("chatConfiguration", new string('0', 32)));
        Assert.False(_live.Manager.IsFileUpdateNeeded("chatConfiguration", Crypto.GetChecksum(Crypto.HashAlgorithm.MD5, _live.StoredPath("chatConfiguration")).ToUpperInvariant()));
    }

    [Fact]
    public void A_manifest_without_starter_offers_still_queues_the_general_and_occasion_offers_in_listed_order()
    {
        var manifest = _live.ManifestJson();
        var multiple = manifest["Multiple"]!.AsObject();
        multiple.Remove("StarterOfferStoreConfigurationHashes");
        var general = multiple["GeneralOfferStoreConfigurationHash"]!.AsObject();
        // Taken out as plain strings because a JSON node can have only one parent and could not be
        // put into the new object as it is.
        var (three, four) = (general["3"]!.GetValue<string>(), general["4"]!.GetValue<string>());
        // Listing 4 before 3 tells listed order from sorted order: the queue must give _v4 first.
        multiple["GeneralOfferStoreConfigurationHash"] = new System.Text.Json.Nodes.JsonObject { ["4"] = four, ["3"] = three };
        var text = Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, manifest.ToJsonString());

        // Takes the encrypted text directly, without a server. Nothing is stored yet, so each
        // listed file is needed and the whole order shows.
        var queue = _live.Manager.GetNeededConfigurationFileDownloadCommands(text).ToList();

        Assert.Equal(FixedOrder.Concat(["generalOfferStoreConfiguration_v4", "generalOfferStoreConfiguration_v3", "occasionOfferStoreConfiguration_v1"]),
            queue.Select(c => c.FileName));
        var first = queue[0];
        Assert.Equal("localizationDescriptor_" + first.ContentHash, first.RemoteFileName);
        Assert.Equal(_live.StoredPath("localizationDescriptor"), first.FullSavePath);
    }

    /// <summary>
    /// Once a script runs out, the server gives the good file. A third attempt in a failing row
    /// would therefore succeed and break both the expected status and the count of 2.
    /// </summary>
    public static TheoryData<Answer[], SyncStatus, int, bool> RetryTable => new()
    {
        // answers to the file's requests, the sync's end, requests made, whether the new copy is stored
        { [Answer.Empty, Answer.Good], SyncStatus.Succeeded, 2, true },
        { [Answer.ServerError, Answer.Good], SyncStatus.Succeeded, 2, true },
        { [Answer.Damaged, Answer.Good], SyncStatus.Succeeded, 2, true },
        { [Answer.Dropped, Answer.Good], SyncStatus.Succeeded, 2, true },
        { [Answer.Hang, Answer.Good], SyncStatus.Succeeded, 2, true },
        { [Answer.Empty, Answer.Empty], SyncStatus.Failed, 2, false },
        { [Answer.NotFound, Answer.NotFound], SyncStatus.Failed, 2, false },
        { [Answer.Truncated, Answer.Truncated], SyncStatus.Failed, 2, false },
        { [Answer.Damaged, Answer.Damaged], SyncStatus.Failed, 2, false },
        { [Answer.Dropped, Answer.Dropped], SyncStatus.Failed, 2, false },
        { [Answer.Hang, Answer.Hang], SyncStatus.Failed, 2, false },
    };

    [Theory]
    [MemberData(nameof(RetryTable))]
    public void A_file_gets_two_attempts_a_second_apart_and_a_bad_answer_never_replaces_the_stored_copy(Answer[] answers, SyncStatus status, int requests, bool replaced)
    {
        // These bytes do not match the published hash, so the file is due for download, and they
        // show afterwards whether a bad answer overwrote them.
        var old = Encoding.UTF8.GetBytes("the copy from an earlier sync");
        File.WriteAllBytes(_live.StoredPath("overallConfiguration"), old);
        var remote = LiveOpsFixture.ConfigurationsPath + _live.RemoteName("overallConfiguration");
        _live.Server.Script(remote, answers);

        Assert.Equal(status, _live.Sync());

        Assert.Equal(requests, _live.Server.CountRequests(remote));
        Assert.Equal(replaced ? _live.PublishedFile("overallConfiguration") : old, File.ReadAllBytes(_live.StoredPath("overallConfiguration")));
        // Requested holds the request time-outs as well as the pause between attempts, so the test
        // looks for one second among them.
        Assert.Contains(TimeSpan.FromSeconds(1), _live.Time.Requested);
        Assert.DoesNotContain(_live.StoredFiles().Keys, k => k.EndsWith(".tmp", StringComparison.Ordinal));
        // Files before the failing one stay stored; after a failure nothing later is fetched.
        Assert.True(File.Exists(_live.StoredPath("chatConfiguration")));
        // This file comes later in the order, so it exists only if the retry worked: Empty then
        // Good stores it, Empty twice does not.
        Assert.Equal(replaced, File.Exists(_live.StoredPath("virtualItemsConfiguration")));
    }

    [Theory]
    [InlineData(Answer.Empty)]
    [InlineData(Answer.NotFound)]
    [InlineData(Answer.Dropped)]
    [InlineData(Answer.Hang)]
    public void A_manifest_that_misses_twice_fails_the_sync_and_touches_nothing(Answer answer)
    {
        // Two scripted answers cover both attempts; a third request would receive the good
        // manifest and let the sync succeed.
        _live.Server.Script(LiveOpsFixture.ConfigurationsPath + LiveContentFiles.Manifest, answer, answer);

        Assert.Equal(SyncStatus.Failed, _live.Sync());

        Assert.Equal([LiveContentFiles.Manifest, LiveContentFiles.Manifest], _live.ConfigurationRequests());
        Assert.Empty(_live.StoredFiles());
    }

    [Fact]
    public void The_server_being_down_fails_the_sync_and_leaves_the_stored_content_as_it_was()
    {
        _live.Sync();
        var stored = _live.StoredFiles();
        // From here each request is recorded and then throws, so no answer of any status reaches
        // the client.
        _live.Server.Down = true;

        Assert.Equal(SyncStatus.Failed, _live.Sync());

        Assert.Equal(stored, _live.StoredFiles());
    }

    [Fact]
    public void A_folder_where_a_file_belongs_is_removed_and_the_file_stored()
    {
        var path = _live.StoredPath("boardsConfiguration");
        // The folder is not empty, so a delete that is not recursive would fail here.
        Directory.CreateDirectory(Path.Combine(path, "nested"));
        File.WriteAllText(Path.Combine(path, "nested", "left.txt"), "left over");

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        Assert.Equal(_live.PublishedFile("boardsConfiguration"), File.ReadAllBytes(path));
    }

    [Fact]
    public void A_link_to_a_folder_where_a_file_belongs_loses_only_the_link()
    {
        var elsewhere = Path.Combine(_live.DataFolder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        File.WriteAllText(Path.Combine(elsewhere, "kept.txt"), "not ours to remove");
        // The link leads to a folder with a file in it. A recursive delete that followed the link
        // would take kept.txt along.
        Directory.CreateSymbolicLink(_live.StoredPath("boardsConfiguration"), elsewhere);

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        Assert.True(File.Exists(Path.Combine(elsewhere, "kept.txt")));
        Assert.Equal(_live.PublishedFile("boardsConfiguration"), File.ReadAllBytes(_live.StoredPath("boardsConfiguration")));
    }

    [Fact]
    public void A_file_that_cannot_be_written_for_another_reason_than_space_fails_the_sync_after_two_attempts()
    {
        // The writer's temporary file cannot be made where a folder stands.
        Directory.CreateDirectory(_live.StoredPath("boardsConfiguration") + ".tmp");
        var remote = LiveOpsFixture.ConfigurationsPath + _live.RemoteName("boardsConfiguration");
        using var log = new LogCapture();

        Assert.Equal(SyncStatus.Failed, _live.Sync());

        // The download itself is good both times; a failed write uses up an attempt just as a bad
        // answer does.
        Assert.Equal(2, _live.Server.CountRequests(remote));
        // The wheel file is next in the fixed order, so its absence shows that the sync stopped at
        // the failing file.
        Assert.False(File.Exists(_live.StoredPath("wheelOfFortuneConfiguration")));
        // The log has to name the full path that could not be written.
        Assert.Contains(log.Lines, entry => entry.Line.Contains(_live.StoredPath("boardsConfiguration"), StringComparison.Ordinal));
    }

    [FactWithFullDevice]
    public void A_full_disk_is_a_storage_error()
    {
        // The writer's temporary file leads to the full device at every attempt: the disk stays full.
        var temporary = _live.StoredPath("boardsConfiguration") + ".tmp";
        var remote = LiveOpsFixture.ConfigurationsPath + _live.RemoteName("boardsConfiguration");
        // Runs before the request is answered, hence before the write. The link is made again if
        // the earlier attempt removed it.
        _live.Server.Receiving = path =>
        {
            if (path == remote && !File.Exists(temporary)) File.CreateSymbolicLink(temporary, FactWithFullDeviceAttribute.FullDevice);
        };

        // A full disk must end in its own status, unlike the folder in the way above, which ends
        // in Failed.
        Assert.Equal(SyncStatus.StorageError, _live.Sync());

        Assert.Equal(2, _live.Server.CountRequests(remote));

        Assert.False(File.Exists(_live.StoredPath("wheelOfFortuneConfiguration")));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Singular":{}}""")]
    [InlineData("""{"Multiple":{}}""")]
    public void A_manifest_lacking_its_parts_ends_the_sync_with_a_failure(string json)
    {
        _live.PublishManifest(json);

        // Run unwraps the task, so the exception arrives here instead of a status. Its type is
        // left open.
        Assert.ThrowsAny<Exception>(() => _live.Sync());

        Assert.Empty(_live.StoredFiles());
    }

    [Fact]
    public void A_manifest_that_does_not_decrypt_ends_the_sync_with_a_failure()
    {
        // The answer arrives whole with status 200, so the failure comes from reading the text and
        // not from the download.
        _live.Server.Publish(LiveOpsFixture.ConfigurationsPath + LiveContentFiles.Manifest, "not base64 at all"u8.ToArray());

        Assert.ThrowsAny<Exception>(() => _live.Sync());
    }

    /// <summary>
    /// The first value picks the place in the manifest to spoil: a version key, an offer's hash or
    /// a single file's hash. The second is the text put there, where null stands for a JSON null.
    /// </summary>
    [Theory]
    [InlineData("version", "../../escape")]
    [InlineData("version", "..")]
    [InlineData("version", "sub/dir")]
    [InlineData("version", "back\\slash")]
    [InlineData("version", "")]
    [InlineData("hash", "../../../etc/passwd")]
    [InlineData("hash", "0123")]
    [InlineData("hash", null)]
    [InlineData("fixed", "../../../etc/passwd")]
    [InlineData("fixed", null)]
    public void A_manifest_whose_names_could_leave_the_content_folder_is_rejected_before_anything_is_fetched(string where, string? value)
    {
        var manifest = _live.ManifestJson();
        var general = manifest["Multiple"]!["GeneralOfferStoreConfigurationHash"]!.AsObject();
        var hash = general["3"]!.GetValue<string>();
        switch (where)
        {
            case "version":
                // Adds an entry with a valid hash beside the good ones, so the version key alone
                // is at fault.
                general[value!] = hash;
                break;
            case "hash":
                general["3"] = value;
                break;
            default:
                manifest["Singular"]!["MiniGameConfigurationHash"] = value;
                break;
        }
        _live.PublishManifest(manifest.ToJsonString());

        // Throws wants exactly this type, so an exception that a bad path happened to cause in the
        // file system would not pass.
        Assert.Throws<InvalidDataException>(() => _live.Sync());

        // The spoiled entries come late in the order, after files such as localization. A check
        // made file by file would show earlier downloads here, so the whole manifest must be
        // checked first.
        Assert.Equal([LiveContentFiles.Manifest], _live.ConfigurationRequests());
        Assert.Empty(_live.StoredFiles());
        // StoredFiles looks only inside the data folder, so its parent is searched too.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(_live.DataFolder)!, "escape*"));
    }

    [Fact]
    public void Cancelling_ends_the_sync_at_once_and_stores_nothing_further()
    {
        using var cancel = new CancellationTokenSource();
        _live.Server.Script(LiveOpsFixture.ConfigurationsPath + _live.RemoteName("localizationDescriptor"), Answer.Hang);
        // Started without Run, because the test has to act while the sync is still waiting.
        var sync = _live.StartOnMainLoop(() => _live.Manager.SyncAsync(null, cancel.Token));
        // Two requests mean that the manifest has been served and the first file is hanging. The
        // fake clock is not advanced here, so no time-out can fire and only the cancellation can
        // end the wait.
        _live.Engine.RunUntil(() => _live.ConfigurationRequests().Count == 2, TimeSpan.FromSeconds(20));

        cancel.Cancel();
        _live.Engine.RunUntil(() => sync.IsCompleted, TimeSpan.FromSeconds(20));

        // Cancelling must leave the task cancelled, not finished with a Failed status.
        Assert.True(sync.IsCanceled);
        Assert.Empty(_live.StoredFiles());
    }

    [Theory]
    [InlineData("coinStoreConfiguration", true)]
    [InlineData("gemStoreConfiguration", false)]
    public void Only_a_new_coin_store_marks_the_store_as_having_new_items(string downloaded, bool marked)
    {
        // Starts from a known false, so that the gem store row proves the flag was left alone.
        Settings.SetNewShopItemExist(false);

        _live.Manager.OnConfigurationFileDownloaded(downloaded);

        Assert.Equal(marked, Settings.IsNewShopItemExist());
    }

    [Fact]
    public void The_loading_scene_syncs_through_a_live_ops_manager_on_its_own_object()
    {
        var owner = new Backgammon.Engine.GameObject("Loading");

        var sync = Backgammon.Client.Startup.StartupServices.ContentSync(owner);

        // The sync handed out must be the very component attached to the owner, not a separate
        // instance.
        Assert.Same(owner.GetComponent<LiveOpsManager>(), sync);
    }

    [Fact]
    public void Progress_reports_fractions_of_each_step()
    {
        _live.Sync();

        Assert.NotEmpty(_live.Progress);
        Assert.All(_live.Progress, p => Assert.InRange(p, 0f, 1f));
        // Both ends must be reported exactly, not just values near them. The order of the reports
        // is not checked.
        Assert.Contains(0f, _live.Progress);
        Assert.Contains(1f, _live.Progress);
    }
}

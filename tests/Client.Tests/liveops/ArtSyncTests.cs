/*
 * Runs the art step of a live-ops sync against the fixture's server and checks what ends up in the
 * asset cache folder. The fixture publishes a catalogue with its art, and Sync runs one whole sync
 * and returns its status. Cached files carry their asset id as name, so tests damage, replace or
 * look for them by path and then sync or load again. Server requests are counted before a second
 * sync to tell its downloads from those of the first. The last tests cover the cache folder setup,
 * the content address and the recognition of a full disk.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.Client.Tests.LiveOps;

[Collection(EngineCollection.Name)]
public sealed class ArtSyncTests : IDisposable
{
    private readonly LiveOpsFixture _live = new();

    public void Dispose() => _live.Dispose();

    private string CacheFolder => Path.Combine(_live.DataFolder, LiveOpsManager.AssetCacheFolderName);

    [Fact]
    public void The_first_screens_art_is_cached_and_a_board_without_a_demo_picture_gets_only_its_board()
    {
        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        // Compared as sets, so the order of downloads and repeats do not matter, but a file beyond
        // the listed art would fail the test.
        var expected = LiveOpsFixture.ArtKeys.Select(LiveOpsFixture.AssetId).ToHashSet();
        Assert.Equal(expected, _live.AssetDownloads().ToHashSet());
        Assert.All(expected, id => Assert.True(File.Exists(Path.Combine(CacheFolder, id))));
        Assert.True(RemoteAssets.IsKeyExist<Texture>("Gold/board"));
        Assert.False(RemoteAssets.IsKeyExist<Texture>("Gold/board_demo"));
    }

    [Fact]
    public void The_first_screens_art_downloads_four_at_a_time()
    {
        // Answers for art are held until four requests are open, so the downloads must overlap.
        // The id check leaves out the catalogue and its hash, which share the path but are not
        // art.
        _live.Server.HoldUntilOpen(path => path.StartsWith(LiveOpsFixture.AssetsPath, StringComparison.Ordinal)
            && RemoteCatalogueFile.IsValidId(path[LiveOpsFixture.AssetsPath.Length..]), 4);

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        // With four files or fewer, a peak of four would not show that there is a limit.
        Assert.True(LiveOpsFixture.ArtKeys.Length > 4);
        Assert.Equal(4, _live.Server.MostOpen);
    }

    [Fact]
    public void An_unchanged_catalogue_is_not_fetched_again_and_cached_art_is_not_downloaded_again()
    {
        _live.Sync();
        var before = _live.Server.Requests.Count;

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        var second = _live.Server.Requests.Skip(before).ToList();
        // The hash file is not ruled out here: a sync may still ask for it to learn that the
        // catalogue is unchanged.
        Assert.DoesNotContain(LiveOpsFixture.AssetsPath + RemoteAssetSystem.CatalogueFileName, second);
        Assert.DoesNotContain(second, r => r.StartsWith(LiveOpsFixture.AssetsPath, StringComparison.Ordinal) && RemoteCatalogueFile.IsValidId(r[LiveOpsFixture.AssetsPath.Length..]));
    }

    [Fact]
    public void A_new_catalogue_removes_cached_art_it_no_longer_lists()
    {
        _live.Sync();
        var dropped = Path.Combine(CacheFolder, LiveOpsFixture.AssetId("Classic/board_demo"));
        Assert.True(File.Exists(dropped));
        // Publishing the art without this key gives the server a new catalogue. The file for
        // Classic/board, still listed, must survive the clean-up.
        _live.PublishArt(LiveOpsFixture.ArtKeys.Where(k => k != "Classic/board_demo"));

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        Assert.False(File.Exists(dropped));
        Assert.True(File.Exists(Path.Combine(CacheFolder, LiveOpsFixture.AssetId("Classic/board"))));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_for_another_reason_than_space_fails_the_sync()
    {
        // Directory.Delete throws if the folder is missing, so this relies on the fixture having
        // made it. The file then put at its path makes every cache write fail while the disk still
        // has space.
        Directory.Delete(CacheFolder, recursive: true);
        File.WriteAllText(CacheFolder, "a file where the cache folder should be");

        Assert.Equal(SyncStatus.Failed, _live.Sync());
    }

    [Fact]
    public void A_folder_where_a_cached_file_belongs_is_removed_and_the_file_cached()
    {
        var cached = Path.Combine(CacheFolder, LiveOpsFixture.AssetId("Classic/board"));
        Directory.CreateDirectory(cached);

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        // File.Exists is false for a directory, so this proves that the folder gave way to a real
        // file.
        Assert.True(File.Exists(cached));
    }

    [Theory]
    [InlineData(RemoteAssetSystem.CatalogueHashFileName)]
    [InlineData(RemoteAssetSystem.CatalogueFileName)]
    public void A_catalogue_the_server_cannot_give_fails_the_sync(string file)
    {
        _live.Server.Script(LiveOpsFixture.AssetsPath + file, Answer.ServerError);

        Assert.Equal(SyncStatus.Failed, _live.Sync());
    }

    [Fact]
    public void A_first_skin_without_art_fails_the_sync()
    {
        // No art is published under this name, so the keys built from it are not in the catalogue.
        _live.ArtNames.Cup = "Missing";

        Assert.Equal(SyncStatus.Failed, _live.Sync());
    }

    [Fact]
    public void An_empty_dice_list_ends_the_sync_with_its_failure()
    {
        _live.ArtNames.Dice = "";

        // Unlike missing art, which gives a Failed status, this failure leaves Sync as an
        // exception.
        Assert.Throws<InvalidOperationException>(() => _live.Sync());
    }

    [Fact]
    public void A_loaded_sprite_comes_from_the_cache_and_an_unknown_key_fails_its_handle()
    {
        PublishRedBoard();
        _live.Sync();

        var sprite = _live.Run(async () =>
        {
            var handle = _live.Assets.LoadAssetAsync<Sprite>("Gold/board");
            await handle.Task;
            return handle;
        });
        // Awaiting the task of a failed handle does not throw; the failure is read from the
        // handle's Status and OperationException.
        var missing = _live.Run(async () =>
        {
            var handle = _live.Assets.LoadAssetAsync<Sprite>("Nowhere/board");
            await handle.Task;
            return handle;
        });

        Assert.Equal(AssetStatus.Succeeded, sprite.Status);
        Assert.Equal((3f, 2f), (sprite.Result!.Size.X, sprite.Result.Size.Y));
        // Pixels are four bytes each in the order red, green, blue, alpha, so the first one is
        // opaque red, as PublishRedBoard painted it.
        Assert.Equal([255, 0, 0, 255], sprite.Result.Texture.Pixels[..4]);
        Assert.Equal(AssetStatus.Failed, missing.Status);
        Assert.IsType<InvalidKeyException>(missing.OperationException);
        Assert.False(RemoteAssets.IsInsufficientDiskFail(missing));
        sprite.Release();
        Assert.False(sprite.IsValid);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("another asset")]
    public void A_cached_file_that_does_not_match_the_catalogue_is_fetched_again_at_the_next_sync(string damage)
    {
        _live.Sync();
        var board = Path.Combine(CacheFolder, LiveOpsFixture.AssetId("Classic/board"));
        // The last case writes a whole, undamaged file that belongs to another key, so only a
        // comparison with the catalogue's entry can find it out.
        File.WriteAllBytes(board, damage switch
        {
            "garbage" => "\0\xff not the art"u8.ToArray(),
            "empty" => [],
            _ => File.ReadAllBytes(Path.Combine(CacheFolder, LiveOpsFixture.AssetId("Gold/board"))),
        });
        var before = _live.AssetDownloads().Count;
        using var log = new LogCapture();

        Assert.Equal(SyncStatus.Succeeded, _live.Sync());

        // Exactly one download after the first sync: the files that still match are left alone.
        Assert.Equal([LiveOpsFixture.AssetId("Classic/board")], _live.AssetDownloads().Skip(before));
        Assert.Equal("art of Classic/board"u8.ToArray(), File.ReadAllBytes(board));
        Assert.Contains(log.Lines, static l => l.Line.Contains("'Classic/board'", StringComparison.Ordinal) && l.Line.Contains("fetched again", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sprite_whose_cached_copy_is_damaged_loads_the_fetched_one()
    {
        PublishRedBoard();
        _live.Sync();
        var cached = Path.Combine(CacheFolder, LiveOpsFixture.AssetId("Gold/board"));
        var good = File.ReadAllBytes(cached);
        // Half of the image is cut off and no sync follows, so the load itself must notice the
        // damage, fetch the file and put the good copy back in the cache.
        File.WriteAllBytes(cached, good[..(good.Length / 2)]);

        var sprite = _live.Run(async () =>
        {
            var handle = _live.Assets.LoadAssetAsync<Sprite>("Gold/board");
            await handle.Task;
            return handle;
        });

        Assert.Equal(AssetStatus.Succeeded, sprite.Status);
        Assert.Equal([255, 0, 0, 255], sprite.Result!.Texture.Pixels[..4]);
        Assert.Equal(good, File.ReadAllBytes(cached));
    }

    [Fact]
    public void Art_the_server_serves_unlike_its_catalogue_fails_the_sync_and_is_not_kept()
    {
        var id = LiveOpsFixture.AssetId("Gold/board");
        // Replaces the served bytes but not the catalogue, which still describes the earlier art,
        // so the download arrives and then fails its check.
        _live.Server.Publish(LiveOpsFixture.AssetsPath + id, "something else"u8.ToArray());

        Assert.Equal(SyncStatus.Failed, _live.Sync());

        Assert.False(File.Exists(Path.Combine(CacheFolder, id)));
    }

    [Fact]
    public void A_kept_catalogue_that_does_not_match_its_hash_is_not_used_and_a_fresh_one_is_fetched()
    {
        _live.Sync();
        var kept = Path.Combine(CacheFolder, RemoteAssetSystem.CatalogueFileName);
        // The kept hash file is left as it was. Both names have the same length, so the size of
        // the catalogue does not give the change away; only its content does.
        File.WriteAllText(kept, File.ReadAllText(kept).Replace("Gold/board", "Fake/board", StringComparison.Ordinal));
        var next = _live.NextLaunchAssets();

        // The edited key cannot be found, so the kept catalogue was not loaded. The update check
        // must then name the remote locator as out of date, although the server's catalogue has
        // not changed.
        Assert.False(next.ResourceLocators[0].Locate("Fake/board", typeof(Sprite), out _));
        var check = _live.Run(async () =>
        {
            var handle = next.CheckForCatalogUpdates();
            await handle.Task;
            return handle;
        });
        Assert.Equal([RemoteAssetSystem.RemoteLocatorId], check.Result);
    }

    [Fact]
    public void The_asset_cache_folder_is_made_and_added_once_as_the_cache_downloads_go_to()
    {
        _live.Manager.SetBundlesCachePath();
        // The second call must find the folder already added; a second entry would fail
        // Assert.Single below.
        _live.Manager.SetBundlesCachePath();

        var folder = Assert.Single(_live.Assets.Caches.All);
        Assert.Equal(Path.GetFullPath(CacheFolder), folder.Path);
        Assert.True(Directory.Exists(CacheFolder));
        Assert.Same(folder, _live.Assets.Caches.CurrentForWriting);
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://second.test")]
    [InlineData("http://second.test/")]
    public void The_asset_system_follows_the_content_address_in_use(string chosen)
    {
        RemoteAssets.Reset();
        ManagementInfo.BgStatic = chosen;

        // An empty choice falls back to the first configured content address. The other two rows
        // differ only in the final slash and must give the same result, with a single slash before
        // the path.
        var host = chosen.Length > 0 ? chosen : ManagementInfo.ContentDeliveryNetwork[0];
        Assert.Equal(host.TrimEnd('/') + "/v5/assets/", RemoteAssets.Current.Address.AbsoluteUri);
    }

    /// <summary>
    /// Each row holds a name, the failure (null for success) and whether it counts as a full disk.
    /// The message does not decide: several rows say "Unable to write data" and are still false.
    /// The wrapped row has its cause two levels down, so the inner exceptions must be searched.
    /// </summary>
    public static TheoryData<string, Exception?, bool> DiskFailures => new()
    {
        { "succeeded", null, false },
        { "timed out", new RemoteAssetException("http://content.test/x did not answer within 10 s", new TaskCanceledException()), false },
        { "disk full", FullDisk.Cache(), true },
        { "disk full, wrapped", new InvalidOperationException("load failed", new RemoteAssetException("Unable to write data", FullDisk.Write())), true },
        { "a folder in the way", new RemoteAssetException("Unable to write data: Is a directory", new IOException("Is a directory", 21)), false },
        { "no cache folder", new RemoteAssetException("Unable to write data: no writable cache folder is set"), false },
        { "denied", new RemoteAssetException("Unable to write data", new UnauthorizedAccessException()), false },
        { "other I/O", new IOException("Unable to write data"), false },
    };

    [Theory]
    [MemberData(nameof(DiskFailures))]
    public void Only_a_failed_cache_write_in_the_failure_chain_counts_as_a_full_disk(string _, Exception? failure, bool full)
    {
        var handle = failure is null ? AssetHandle<string>.FromResult("done") : AssetHandle.FromFailure(failure);

        Assert.Equal(full, RemoteAssets.IsInsufficientDiskFail(handle));
    }

    /// <summary>
    /// Publishes a real image for Gold/board, because the fixture's default art is plain text such
    /// as "art of Classic/board" and cannot be decoded as a sprite. PNG is lossless, so the 3 by 2
    /// red pixels come back exactly. The other keys keep their default art.
    /// </summary>
    private void PublishRedBoard()
    {
        using var bitmap = new SkiaSharp.SKBitmap(3, 2);
        bitmap.Erase(SkiaSharp.SKColors.Red);
        _live.PublishArt(LiveOpsFixture.ArtKeys, new Dictionary<string, byte[]>
        {
            ["Gold/board"] = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray(),
        });
    }
}

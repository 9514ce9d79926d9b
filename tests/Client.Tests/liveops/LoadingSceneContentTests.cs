/*
 * Drives the loading scene with a content sync whose HTTP requests go to a fake server, and checks
 * what the player sees when the content cannot be fetched. The constructor publishes a packed copy
 * of the fixture content and points the static service hooks at this test's client, clock and
 * assets. A test then breaks something before LoadUntilABoxShows starts the scene and steps frames
 * until a message box appears. Because the hooks are static, the class joins the engine
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Text;
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Startup;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Localization;
using Backgammon.Client.Tests.Startup;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Content;

namespace Backgammon.Client.Tests.LiveOps;

/// <summary>The loading scene with the real sync against a misbehaving content server: each fault ends in the no-connection box.</summary>
[Collection(EngineCollection.Name)]
public sealed class LoadingSceneContentTests : IDisposable
{
    private readonly StartupWorld _world = new(FakeContentServer.Host);
    private readonly FakeContentServer _server = new();
    private readonly FrameTime _time = new();
    private readonly HttpClient _http;
    private readonly PackedContent _content = ContentPacker.Pack(LiveOpsFixture.ContentFolder, ManagementInfo.EncryptionKey);

    public LoadingSceneContentTests()
    {
        // The client's own timeout runs on real time, so it is switched off; the clock handed to
        // the sync is _time, which moves only when a test advances it.
        _http = new HttpClient(_server) { Timeout = Timeout.InfiniteTimeSpan };
        Directory.CreateDirectory(DataFolder);
        foreach (var (name, bytes) in _content.Files) _server.Publish(LiveOpsFixture.ConfigurationsPath + name, bytes);
        var assets = new RemoteAssetSystem(_http, new Uri(FakeContentServer.Host + LiveOpsFixture.AssetsPath));
        LiveOpsServices.Http = _http;
        LiveOpsServices.Time = _time;
        // The factory returns the same instance that RemoteAssets.Current holds, so both routes
        // see one set of assets.
        LiveOpsServices.Assets = () => assets;
        LiveOpsServices.ArtNames = new FakeArtNames(["Classic"], "Classic", "Classic");
        RemoteAssets.Current = assets;
        StartupServices.ContentSync = owner => owner.AddComponent<LiveOpsManager>();
    }

    private string DataFolder => _world.World.Application.PersistentDataPath;

    public void Dispose()
    {
        // Disposing the client also disposes _server, which it owns as its message handler.
        _http.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("truncated")]
    [InlineData("wrong hash")]
    [InlineData("server down")]
    public void A_bad_file_or_a_server_that_is_down_ends_in_the_b3_box_with_the_stored_copy_intact(string fault)
    {
        var stored = Path.Combine(DataFolder, LiveContentFiles.OverallConfiguration);
        var earlier = Encoding.UTF8.GetBytes("the copy from an earlier sync");
        File.WriteAllBytes(stored, earlier);
        // A packed name is the plain name plus "_" and a suffix, so the remote path is found by
        // prefix. Single throws if no file or more than one matches.
        var remote = LiveOpsFixture.ConfigurationsPath + _content.Files.Keys.Single(k => k.StartsWith(LiveContentFiles.OverallConfiguration + "_", StringComparison.Ordinal));
        switch (fault)
        {
            case "damaged":
                // The bad answer is scripted twice, so a second request for the same file gets it
                // too.
                _server.Script(remote, Answer.Damaged, Answer.Damaged);
                break;
            case "truncated":
                _server.Script(remote, Answer.Truncated, Answer.Truncated);
                break;
            case "wrong hash":
                // The replacement is encrypted with the right key and holds valid JSON, so only
                // its difference from the content packed under this name can give it away.
                _server.Publish(remote, Encoding.ASCII.GetBytes(Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, """{ "Other": true }""")));
                break;
            default:
                _server.Down = true;
                break;
        }

        var box = LoadUntilABoxShows();
        Assert.Contains("(code B3)", box.InfoText, StringComparison.Ordinal);
        // Loading must stop before it tries to connect.
        Assert.Equal(0, _world.Connection.Connects);
        Assert.Equal(earlier, File.ReadAllBytes(stored));
        Assert.DoesNotContain(Directory.EnumerateFiles(DataFolder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(DamagedTable.Cases), MemberType = typeof(DamagedTable))]
    public void Offline_with_a_damaged_downloaded_table_the_box_and_the_status_still_read_in_the_players_language(string _, byte[] damaged)
    {
        using var log = new LogCapture();
        // The damaged table is in place before loading starts and the server is down, so no sync
        // can replace it and the texts must come from elsewhere.
        File.WriteAllBytes(Path.Combine(DataFolder, LiveContentFiles.Localization), damaged);
        _server.Down = true;

        var box = LoadUntilABoxShows();
        Assert.Equal("Error", box.TitleText);
        Assert.Equal("There is no connection to the server. Check your internet and try again. (code B3)", box.InfoText);
        Assert.Equal("Retry", box.ButtonOneData!.Text);
        Assert.Equal("Could not connect", _world.Controller!.DescriptionText!.Text);
        Assert.Contains(log.Lines, static l => l.Line.Contains("'localization'", StringComparison.Ordinal));
    }

    private Backgammon.Client.Foundation.MessageBoxes.MessageData LoadUntilABoxShows()
    {
        _world.StartLoading();
        // The sync's clock and the engine's frames both move 0.1 s per step, so waits measured on
        // either keep pace.
        _world.Engine.RunUntil(() =>
        {
            _time.Advance(TimeSpan.FromSeconds(0.1));
            return _world.Screens.Boxes.Count > 0;
        }, TimeSpan.FromSeconds(60), frameSeconds: 0.1);
        return Assert.Single(_world.Screens.Boxes);
    }
}

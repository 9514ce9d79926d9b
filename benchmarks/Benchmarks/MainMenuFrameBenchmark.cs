using BenchmarkDotNet.Attributes;
using Backgammon.Client.Art;
using Backgammon.Client.Composition;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Network;
using Backgammon.Client.Store.Counters;
using Backgammon.Content;
using Backgammon.Content.LiveContent;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Benchmarks;

/// <summary>
/// One whole frame of the real main menu at 1920x1080, as the window runs it: the board carousel swept back and
/// forth as a drag does, and both balance counters always counting, the gems with their fly-in. The budget is
/// 8.33 ms, a frame at 120 frames a second.
/// </summary>
[MemoryDiagnoser]
public class MainMenuFrameBenchmark
{
    private readonly ManualClock _clock = new();
    private readonly RecordingRenderer _renderer = new();
    private string _dataFolder = "";
    private World _world = null!;
    private Boards _carousel = null!;
    private CoinInventory _coins = null!;
    private GemInventory _gems = null!;
    private PlayerData _player = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("backgammon-menu-bench-").FullName;
        GameComposition.Reset();
        _world = new World(_clock);
        _world.Application.ScreenSize = new Vector2(1920, 1080);
        _world.Application.PersistentDataPath = _dataFolder;
        StoreBoards();
        BuiltInArt.RegisterAll();
        RemoteAssets.Loader = new NoRemoteArt();
        MainSceneServices.Server = HubRequests.Through(static _ => { });
        ScreenRegistry.RegisterScenes(_world.SceneManager);
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });
        Settings.SetReferralCodePopupShow(true);
        _player = Singleton<GameManager>.Instance!.PlayerData;
        _player.Update(new PlayerProfile { HId = 100_001, Nickname = "Sara", Level = 5, Experience = 90, Coin = 25_000, Gem = 300, AvatarId = 3 });
        _world.SceneManager.LoadScene(MainSceneBuilder.Name);
        for (var i = 0; i < 240; i++) Frame();
        _carousel = _world.FindObjectOfType<Boards>()!;
        _coins = (CoinInventory)Sections.Instance!.MainCoinInventory!;
        _gems = _world.FindObjectOfType<GemInventory>()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        GameComposition.Reset();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark]
    public int Frame()
    {
        _frame++;
        if (_carousel is { ScrollRect: { } scroll })
        {
            scroll.HorizontalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(_frame * 0.03f);
            _carousel.OnScrollRectDrag();
        }
        // A new count starts every half second, so both counters are always counting.
        if (_coins is not null && _frame % 60 == 0)
        {
            _player.Coin += 137;
            _coins.UpdateCoinAmount();
            _player.Gem += 3;
            _gems.CollectGems(new Vector2(400, 300));
        }
        _clock.Advance(1 / 120.0);
        _world.RunFrame();
        UiRenderer.Render(_world, _renderer, 1920, 1080);
        return _renderer.Quads.Count + _renderer.Texts.Count;
    }

    // The boards of the shipped content, stored as the live-content sync stores them.
    private void StoreBoards()
    {
        var source = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", LiveContentFiles.BoardsConfiguration + ".json"));
        File.WriteAllText(Path.Combine(_dataFolder, LiveContentFiles.BoardsConfiguration), Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, source));
    }

    /// <summary>No catalogue and no downloads: the cards keep their built-in look, as before the remote art arrives.</summary>
    private sealed class NoRemoteArt : IAssetLoader
    {
        public IReadOnlyList<IResourceLocator> ResourceLocators => [];

        public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
        {
            var source = new AssetHandleSource<T>();
            source.SetFailure(new RemoteAssetException("no remote art in the benchmark"));
            return source.Handle;
        }
    }
}

/*
 * Checks how a board's five pictures and its music are loaded, served and given back. The fake
 * loader records what is requested and released, and a test answers each request by hand with
 * Succeed or Fail. After an answer, Settle runs frames until the load asks for the next asset or
 * ends, so the tests can stop at a chosen point in the sequence. They cover a full load, a failed
 * one, a release midway and a cancelled token.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Rendering;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.Tests.Matches;

[Collection(EngineCollection.Name)]
public sealed class BoardDependenciesTests : IDisposable
{
    /// <summary>
    /// Listed in loading order, which the tests rely on when they index or slice it. The prefix is
    /// the name of the board built below.
    /// </summary>
    private static readonly string[] Sprites = ["Gold/board", "Gold/checker_one_front", "Gold/checker_one_side", "Gold/checker_two_front", "Gold/checker_two_side"];

    private readonly EngineWorld _engine = new();
    private readonly FakeAssets _assets = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the context that was
    /// current before the engine's replaces it. Dispose puts it back.
    /// </summary>
    private readonly SynchronizationContext? _context = SynchronizationContext.Current;
    private readonly BoardDependencies _dependencies = new(new ConfigBoard { Name = "Gold" });

    public BoardDependenciesTests()
    {
        RemoteAssets.Loader = _assets;
        // Loads are awaited on the main loop, as the game awaits them.
        SynchronizationContext.SetSynchronizationContext(_engine.World.SynchronizationContext);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        _engine.Dispose();
    }

    /// <summary>Frames until the load has asked for its next asset or ended: its continuations hop through the pool.</summary>
    private void Settle(Task load)
    {
        // The count is taken before any frame runs. Continuations wait for the engine's loop, so
        // the next request can't slip in before it. The five second limit keeps a stuck load from
        // hanging the test.
        var asked = _assets.Requested.Count;
        _engine.RunUntil(() => load.IsCompleted || _assets.Requested.Count > asked, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task The_six_assets_load_one_after_the_other_and_the_getters_serve_them()
    {
        var load = _dependencies.LoadAsync(CancellationToken.None);
        var pictures = new List<Sprite>();
        foreach (var key in Sprites)
        {
            // The last request must be this key, which shows that an asset is asked for only once
            // the one before it has arrived. The first is requested by LoadAsync itself, before
            // any frame.
            Assert.Equal(key, _assets.Requested[^1]);
            var picture = FakeAssets.Picture(key, 4, 4);
            pictures.Add(picture);
            _assets.Succeed(key, picture);
            Settle(load);
        }
        var music = new AudioClip("Gold/music", new short[10], 8000, 1);
        _assets.Succeed("Gold/music", music);
        Settle(load);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.True(await load);
        Assert.True(_dependencies.IsDependenciesLoaded());
        Assert.Equal(pictures, [_dependencies.GetBoardSprite()!, _dependencies.GetCheckerOneFrontSprite()!, _dependencies.GetCheckerOneSideSprite()!,
            _dependencies.GetCheckerTwoFrontSprite()!, _dependencies.GetCheckerTwoSideSprite()!]);
        Assert.Same(music, _dependencies.GetBoardMusicAudioClip());
    }

    [Fact]
    public void A_board_without_music_ends_the_load_with_the_error_and_the_release_gives_the_five_pictures_back()
    {
        var load = _dependencies.LoadAsync(CancellationToken.None);
        foreach (var key in Sprites)
        {
            _assets.Succeed(key, FakeAssets.Picture(key, 4, 4));
            Settle(load);
        }
        // The sixth and last asset fails. The five pictures are already held, so the error must
        // leave them for Release to give back.
        _assets.Fail<AudioClip>("Gold/music", new InvalidKeyException("Gold/music", typeof(AudioClip)));
        Settle(load);

        Assert.True(load.IsFaulted);
        // A task wraps its error in an AggregateException; GetBaseException gets to the loader's
        // own error.
        Assert.IsType<InvalidKeyException>(load.Exception!.GetBaseException());
        _dependencies.Release();
        Assert.Equal(Sprites, _assets.Released);
    }

    [Fact]
    public void A_release_during_the_third_picture_gives_two_back_at_once_the_third_when_it_arrives_and_starts_no_more()
    {
        var load = _dependencies.LoadAsync(CancellationToken.None);
        _assets.Succeed(Sprites[0], FakeAssets.Picture("a", 4, 4));
        Settle(load);
        _assets.Succeed(Sprites[1], FakeAssets.Picture("b", 4, 4));
        Settle(load);

        // At this point two pictures are held and the third is still on its way. The two go back
        // at once and the load ends as cancelled.
        _dependencies.Release();
        Settle(load);

        Assert.Equal(Sprites[..2], _assets.Released);
        Assert.True(load.IsCanceled);
        // The answer comes after the cancellation. The late picture must be released on arrival,
        // or nobody would give it back, and no fourth request may follow.
        _assets.Succeed(Sprites[2], FakeAssets.Picture("c", 4, 4));
        _engine.Frames(3);
        Assert.Equal(Sprites[..3], _assets.Released);
        Assert.Equal(Sprites[..3], _assets.Requested);
    }

    [Fact]
    public async Task A_second_release_gives_nothing_back_twice_and_a_released_board_is_not_loaded_again()
    {
        var load = _dependencies.LoadAsync(CancellationToken.None);
        _assets.Succeed(Sprites[0], FakeAssets.Picture("a", 4, 4));
        Settle(load);

        // The first call gives back the one picture held. The second must find nothing left, so
        // the released list still has one entry.
        _dependencies.Release();
        _dependencies.Release();

        Assert.Equal([Sprites[0]], _assets.Released);
        // Release is final for this object: a new load throws instead of starting over.
        await Assert.ThrowsAsync<ObjectDisposedException>(() => _dependencies.LoadAsync(CancellationToken.None));
        Assert.False(_dependencies.IsDependenciesLoaded());
        Settle(load);
        Assert.True(load.IsCanceled);
    }

    [Fact]
    public void The_owners_token_cancels_the_wait()
    {
        using var owner = new CancellationTokenSource();
        var load = _dependencies.LoadAsync(owner.Token);

        // Cancels while the first picture is pending. The wait ends as cancelled, and the request
        // list shows that no second asset was asked for.
        owner.Cancel();
        Settle(load);

        Assert.True(load.IsCanceled);
        Assert.Equal([Sprites[0]], _assets.Requested);
    }
}

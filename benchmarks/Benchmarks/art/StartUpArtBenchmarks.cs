using BenchmarkDotNet.Attributes;
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;

namespace Backgammon.Benchmarks.Art;

/// <summary>What start-up pays to paint the atlas and synthesise the clips, and what a board and the whole picture set cost the content server.</summary>
[MemoryDiagnoser]
public class StartUpArtBenchmarks
{
    [Benchmark]
    public BuiltInArtSet BuiltInAtlas() => BuiltInArt.Build();

    [Benchmark]
    public int BuiltInSoundsAll() => BuiltInSounds.RenderAll().Count;

    [Benchmark]
    public byte[] BoardPicture() => new RemoteArtCatalogue([BoardThemes.All[1]], [], []).GetBytes(BoardThemes.All[1].Name + "/board")!;

    /// <summary>The content server's background drawing of every picture, as it runs from start-up.</summary>
    [Benchmark]
    public Task WarmAllPictures() =>
        new RemoteArtCatalogue(BoardThemes.All, RemoteArtContent.Skins, RemoteArtContent.Offers)
            .WarmPicturesAsync(4, static (key, e) => throw new InvalidOperationException(key, e), CancellationToken.None);

    [Benchmark]
    public byte[] BoardMusic() => new RemoteArtCatalogue([BoardThemes.All[1]], [], []).GetBytes(BoardThemes.All[1].Name + "/music")!;
}

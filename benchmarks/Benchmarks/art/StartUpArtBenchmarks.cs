using BenchmarkDotNet.Attributes;
using Backgammon.Client.Art;
using Backgammon.Client.Art.Sound;

namespace Backgammon.Benchmarks.Art;

/// <summary>What start-up pays to paint the atlas and synthesise the clips, and what a board costs the content server.</summary>
[MemoryDiagnoser]
public class StartUpArtBenchmarks
{
    [Benchmark]
    public BuiltInArtSet BuiltInAtlas() => BuiltInArt.Build();

    [Benchmark]
    public int BuiltInSoundsAll() => BuiltInSounds.RenderAll().Count;

    [Benchmark]
    public byte[] BoardPicture() => new RemoteArtCatalogue([BoardThemes.All[1]], [], []).GetBytes(BoardThemes.All[1].Name + "/board")!;

    [Benchmark]
    public byte[] BoardMusic() => new RemoteArtCatalogue([BoardThemes.All[1]], [], []).GetBytes(BoardThemes.All[1].Name + "/music")!;
}

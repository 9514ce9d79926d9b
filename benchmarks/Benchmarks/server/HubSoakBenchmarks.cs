using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Backgammon.Benchmarks.Server;

/// <summary>
/// The standalone server's memory under a storm of 30,000 hostile hub invocations: its resident memory when
/// idle (remote art drawn, one login), at the storm's peak and once the storm has passed. The goal is to be back
/// under twice the idle figure. The time column is the whole soak, storm and settling together.
/// </summary>
[Config(typeof(SoakConfig))]
public class HubSoakBenchmarks
{
    private const int Invocations = 30_000;
    private const int Peers = 32;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(200);

    [Benchmark]
    public async Task<SoakFigures> Storm()
    {
        await using var server = await StandaloneServer.StartAsync();
        await ServerProbe.FetchAllArtAsync(server.Address);
        if (!await ServerProbe.LogsInAsync(server.Address)) throw new InvalidOperationException("The idle server does not answer a login.");
        await Task.Delay(Settle);
        var idle = server.ResidentBytes;
        var linesBefore = server.LogLines;

        long peak;
        using (var sampling = new CancellationTokenSource())
        {
            var sampler = SamplePeakAsync(server, sampling.Token);
            await HostileStorm.RunAsync(server.Address, Invocations, Peers);
            sampling.Cancel();
            peak = await sampler;
        }
        var lines = server.LogLines - linesBefore;
        var healthy = await ServerProbe.LogsInAsync(server.Address);
        await Task.Delay(Settle);

        var figures = new SoakFigures(idle, peak, server.ResidentBytes, lines, healthy);
        SoakFigures.Latest = figures;
        Console.WriteLine($"// Soak: {figures}");
        return figures;
    }

    private static async Task<long> SamplePeakAsync(StandaloneServer server, CancellationToken stop)
    {
        var peak = server.ResidentBytes;
        using var timer = new PeriodicTimer(SampleEvery);
        try
        {
            while (await timer.WaitForNextTickAsync(stop)) peak = Math.Max(peak, server.ResidentBytes);
        }
        catch (OperationCanceledException)
        {
            // The storm is over.
        }
        return Math.Max(peak, server.ResidentBytes);
    }

    /// <summary>One soak run: in process, so the figures reach the summary's columns, and once, as a soak is long.</summary>
    private sealed class SoakConfig : ManualConfig
    {
        public SoakConfig()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.ColdStart)
                .WithLaunchCount(1)
                .WithWarmupCount(0)
                .WithIterationCount(1));
            AddColumn(SoakColumn.All);
        }
    }
}

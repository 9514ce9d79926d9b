using System.Diagnostics.CodeAnalysis;
using Backgammon.Client.Foundation;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.Client.LiveOps;

/// <summary>What the sync talks to; the composition resets it to these defaults, tests put fakes here.</summary>
public static class LiveOpsServices
{
    private static readonly HttpClient SharedHttp = new() { Timeout = Timeout.InfiniteTimeSpan };

    static LiveOpsServices() => Reset();

    /// <summary>Requests carry their own time-outs, so the client's own is off.</summary>
    public static HttpClient Http { get; set; }

    /// <summary>Times the retry pause and the request time-outs.</summary>
    public static TimeProvider Time { get; set; }

    public static Func<RemoteAssetSystem> Assets { get; set; }

    public static IPreloadArtNames ArtNames { get; set; }

    [MemberNotNull(nameof(Http), nameof(Time), nameof(Assets), nameof(ArtNames))]
    internal static void Reset()
    {
        Http = SharedHttp;
        Time = TimeProvider.System;
        Assets = static () => RemoteAssets.Current;
        ArtNames = new HolderArtNames();
    }
}

using Backgammon.Engine.RemoteAssets;
using Backgammon.Client.Foundation;

namespace Backgammon.Client.LiveOps;

/// <summary>What the sync talks to, chosen once by the composition root; tests put fakes here.</summary>
public static class LiveOpsServices
{
    private static readonly HttpClient SharedHttp = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Requests carry their own time-outs, so the client's own is off.</summary>
    public static HttpClient Http { get; set; } = SharedHttp;

    /// <summary>Times the retry pause and the request time-outs.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;

    public static Func<RemoteAssetSystem> Assets { get; set; } = static () => RemoteAssets.Current;

    public static IPreloadArtNames ArtNames { get; set; } = new HolderArtNames();

    /// <summary>Tests: back to the defaults.</summary>
    internal static void ResetForTests()
    {
        Http = SharedHttp;
        Time = TimeProvider.System;
        Assets = static () => RemoteAssets.Current;
        ArtNames = new HolderArtNames();
    }
}

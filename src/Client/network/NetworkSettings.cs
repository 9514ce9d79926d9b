using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Network;

/// <summary>
/// Where the game hub, the version check and the live content live. The defaults are the local server's,
/// so a new install plays against the server started in the same process.
/// </summary>
public sealed record NetworkSettings
{
    /// <summary>The port the local server listens on when it runs as its own program.</summary>
    public const int LocalServerPort = HubEndpoint.LocalServerPort;

    /// <summary>"http" or "https"; the hub uses "ws" or "wss" to match.</summary>
    public string Scheme { get; init; } = "http";

    public string HubHost { get; init; } = "127.0.0.1";

    /// <summary>The hub used while the build is under store review and the review server is switched on.</summary>
    public string ReviewHubHost { get; init; } = "127.0.0.1";

    public string ContentHost { get; init; } = "127.0.0.1";

    /// <summary>Null for the scheme's default port.</summary>
    public int? Port { get; init; } = LocalServerPort;

    private bool Secure => string.Equals(Scheme, "https", StringComparison.OrdinalIgnoreCase);

    public Uri HubUri(bool reviewServer) =>
        Build(Secure ? "wss" : "ws", reviewServer ? ReviewHubHost : HubHost, "/" + NetworkConfigurations.Hub, "");

    public Uri CheckVersionUri(string version) =>
        Build(Secure ? "https" : "http", HubHost, "/Versions/Check", "?version=" + Uri.EscapeDataString(version));

    public Uri ContentUri => Build(Secure ? "https" : "http", ContentHost, "/", "");

    private Uri Build(string scheme, string host, string path, string query) =>
        new UriBuilder(scheme, host, Port ?? -1, path, query).Uri;
}

namespace Backgammon.Protocol.Hub;

/// <summary>Where the game hub listens and the header its upgrade requests must carry.</summary>
public static class HubEndpoint
{
    /// <summary>The hub's path segment, "/GameHub" on the server.</summary>
    public const string Path = "GameHub";

    public const string Header = "Quorvanetics";

    public const string HeaderValue = "Backgammon";

    /// <summary>The port a local install's server listens on unless told otherwise.</summary>
    public const int LocalServerPort = 5180;
}

using Backgammon.Client.Network;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.MainScene;

/// <summary>The server the main scene's screens talk to; tests hand it a recorder.</summary>
public static class MainSceneServices
{
    /// <summary>Every call of the main scene's screens goes out through here, fire and forget.</summary>
    public static IGameServer Server { get; set; } = HubRequests.ToClientManager;

    internal static void Reset() => Server = HubRequests.ToClientManager;
}

using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Match;

/// <summary>The server the match talks to, chosen by the composition; tests hand it a recorder.</summary>
public static class MatchServices
{
    private static readonly IGameServer Hub = HubRequests.Through(static request => Singleton<ClientManager>.Instance?.SendRequest(request));

    /// <summary>Every call of the match goes out through here, fire and forget.</summary>
    public static IGameServer Server { get; set; } = Hub;

    internal static void Reset() => Server = Hub;
}

using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Network;

/// <summary>The server-to-client methods of the hub contract, each bound to its <see cref="NetEvents"/> field, in registration order.</summary>
public static class HubMethods
{
    /// <summary>Read from <see cref="IGameClient"/> once; a contract method without its field fails here, at the first connect.</summary>
    public static IReadOnlyList<ServerMethod> ServerToClient { get; } =
        typeof(IGameClient).GetMethods()
            .OrderBy(static method => method.MetadataToken)
            .Select(ServerMethod.For)
            .ToArray();
}

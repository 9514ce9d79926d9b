using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.SignalR;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// What the hub accepts from a peer and holds for it. The game's largest call is a few kilobytes (a status query
/// for a full friends list, or a chat line), so anything near the message limit is hostile and closes the
/// connection; what each connection buffers stays small, because a hostile peer opens connections by the thousand.
/// </summary>
internal static class HubLimits
{
    public const int MaximumReceiveMessageSize = 32 * 1024;

    // Room for one whole message and the start of the next before the socket is no longer read.
    private const int TransportBufferSize = 2 * MaximumReceiveMessageSize;

    public static void Apply(HubOptions hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        hub.MaximumReceiveMessageSize = MaximumReceiveMessageSize;
        hub.MaximumParallelInvocationsPerClient = 1;
        // The game streams nothing.
        hub.StreamBufferCapacity = 1;
        // The game's client gives up a silent server after 20 s and its connect after 10 s.
        hub.KeepAliveInterval = TimeSpan.FromSeconds(10);
        hub.HandshakeTimeout = TimeSpan.FromSeconds(10);
        hub.ClientTimeoutInterval = TimeSpan.FromSeconds(30);
        hub.EnableDetailedErrors = false;
    }

    /// <summary>
    /// What a connection may have read ahead of the server: the default of a megabyte, over the connections a
    /// hostile peer keeps opening, pins a gigabyte of buffers.
    /// </summary>
    public static void Apply(SocketTransportOptions sockets)
    {
        ArgumentNullException.ThrowIfNull(sockets);
        sockets.MaxReadBufferSize = TransportBufferSize;
    }

    public static void Apply(HttpConnectionDispatcherOptions connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        connection.Transports = HttpTransportType.WebSockets;
        connection.TransportMaxBufferSize = TransportBufferSize;
        connection.ApplicationMaxBufferSize = TransportBufferSize;
        // A peer that never answers the close keeps its buffers this long.
        connection.WebSockets.CloseTimeout = TimeSpan.FromSeconds(1);
    }
}

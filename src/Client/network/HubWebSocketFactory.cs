using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections.Client;

namespace Backgammon.Client.Network;

/// <summary>
/// Opens the hub's WebSocket with the game header on the upgrade request. Each attempt is bounded: the
/// hub client would otherwise wait forever for a server that accepts the socket and never answers.
/// </summary>
internal sealed class HubWebSocketFactory(TimeProvider clock)
{
    public async ValueTask<WebSocket> ConnectAsync(WebSocketConnectionContext context, CancellationToken cancellationToken)
    {
        var socket = new ClientWebSocket();
        try
        {
            socket.Options.SetRequestHeader(NetworkConfigurations.Header, NetworkConfigurations.HeaderValue);
            using var deadline = new ConnectDeadline(clock, cancellationToken);
            await socket.ConnectAsync(context.Uri, deadline.Token).ConfigureAwait(false);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

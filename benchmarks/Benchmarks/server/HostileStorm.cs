using System.Net.WebSockets;
using System.Text;
using Backgammon.Protocol.Hub;

namespace Backgammon.Benchmarks.Server;

/// <summary>
/// Hostile invocations against the hub from many peers at once: one-megabyte messages, unreadable and unknown
/// messages, logins that cannot be used and calls of methods that do not exist. A frame that makes the server
/// close the connection is followed by a new connection.
/// </summary>
internal static class HostileStorm
{
    private const char Separator = '\u001e';
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly byte[] Handshake = Encoding.UTF8.GetBytes("""{"protocol":"json","version":1}""" + Separator);

    /// <summary>The frames, in the order each peer sends them; true where the server closes the connection.</summary>
    private static readonly (byte[] Frame, bool Closes)[] Frames =
    [
        (Encoding.UTF8.GetBytes("""{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[""" + "\"" + new string('x', 1024 * 1024) + "\"]}" + Separator), true),
        (Frame("""{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[null]}"""), false),
        (Frame("""{"type":1,"invocationId":"1","target":"NoSuchMethod","arguments":[]}"""), false),
        (Frame("""{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[{"Market":"CafeBazaar"}]}"""), false),
        (Frame("""{"type":1,"target":"""), true),
        (Frame("""{"type":99}"""), true),
        (Frame("""{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[{"DeviceId":""" + "\"" + new string('d', 4000) + "\"}]}"), false),
        (Frame("""{"type":1,"target":"NoSuchMethod","arguments":[1,2,3]}"""), false),
        (Encoding.UTF8.GetBytes(new string('{', 1024 * 1024)), true),
        (Frame("""{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":5}"""), true),
    ];

    /// <summary>Sends <paramref name="invocations"/> frames spread over <paramref name="peers"/> peers at once.</summary>
    public static Task RunAsync(Uri server, int invocations, int peers) =>
        Task.WhenAll(Enumerable.Range(0, peers).Select(peer =>
            RunPeerAsync(server, invocations / peers + (peer < invocations % peers ? 1 : 0), peer)));

    private static async Task RunPeerAsync(Uri server, int invocations, int offset)
    {
        Peer? peer = null;
        try
        {
            for (var i = 0; i < invocations; i++)
            {
                var (frame, closes) = Frames[(i + offset) % Frames.Length];
                peer ??= await Peer.ConnectAsync(server);
                await peer.SendAsync(frame);
                if (!closes) continue;
                await peer.ClosedAsync();
                peer.Dispose();
                peer = null;
            }
        }
        finally
        {
            peer?.Dispose();
        }
    }

    private static byte[] Frame(string json) => Encoding.UTF8.GetBytes(json + Separator);

    /// <summary>A socket that has done the handshake and discards whatever the server sends until it closes.</summary>
    private sealed class Peer : IDisposable
    {
        private readonly ClientWebSocket _socket = new();
        private Task _drained = Task.CompletedTask;

        public static async Task<Peer> ConnectAsync(Uri server)
        {
            var peer = new Peer();
            try
            {
                peer._socket.Options.SetRequestHeader(HubEndpoint.Header, HubEndpoint.HeaderValue);
                using var timeout = new CancellationTokenSource(Patience);
                await peer._socket.ConnectAsync(new Uri($"ws://{server.Authority}/{HubEndpoint.Path}"), timeout.Token);
                await peer.SendAsync(Handshake);
                peer._drained = peer.DrainAsync();
                return peer;
            }
            catch
            {
                peer.Dispose();
                throw;
            }
        }

        /// <summary>Sends one frame; a server that closes in the middle of it ends the send, which is expected.</summary>
        public async Task SendAsync(byte[] frame)
        {
            using var timeout = new CancellationTokenSource(Patience);
            try
            {
                await _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, timeout.Token);
            }
            catch (WebSocketException)
            {
                // Closed by the server before the whole frame was taken.
            }
        }

        public Task ClosedAsync() => _drained.WaitAsync(Patience);

        private async Task DrainAsync()
        {
            var buffer = new byte[4096];
            try
            {
                while ((await _socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
                {
                }
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The server dropped the socket instead of closing it, or the peer gave up on it.
            }
        }

        public void Dispose() => _socket.Dispose();
    }
}

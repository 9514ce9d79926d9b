/*
 * Speaks the hub's JSON protocol over a bare WebSocket, so that a test controls each character
 * sent. ConnectAsync is the only way to get a peer, and it returns one only after the handshake
 * has succeeded. Received text gathers in a buffer shared by successive calls and is cut into
 * records at the separator, whatever the frame boundaries. Sending adds nothing, so the caller
 * puts the separator at the end of each record.
 */
using System.Net.WebSockets;
using System.Text;
using Backgammon.Protocol.Hub;

namespace Backgammon.LocalServer.Tests;

/// <summary>A hub peer that writes SignalR's JSON frames by hand, to send what no well-behaved client would.</summary>
public sealed class RawHubPeer : IDisposable
{
    public const char RecordSeparator = '\u001e';
    private const string PingRecord = """{"type":6}""";

    private readonly ClientWebSocket _socket = new();
    /// <summary>
    /// Text received but not yet returned. One frame may bring several records or part of one, so
    /// what follows a separator must last until the next call.
    /// </summary>
    private readonly StringBuilder _pending = new();
    private readonly byte[] _buffer = new byte[16 * 1024];

    private RawHubPeer()
    {
    }

    /// <summary>Connects with the game's header and completes the JSON protocol's handshake.</summary>
    public static async Task<RawHubPeer> ConnectAsync(LocalGameServer server)
    {
        var peer = new RawHubPeer();
        try
        {
            peer._socket.Options.SetRequestHeader(HubEndpoint.Header, HubEndpoint.HeaderValue);
            using var timeout = new CancellationTokenSource(ServerFixture.Patience);
            await peer._socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}/GameHub"), timeout.Token);
            // The handshake has to be the first record on the connection; "{}" is the answer that
            // accepts it.
            await peer.SendAsync("""{"protocol":"json","version":1}""" + RecordSeparator);
            var handshake = await peer.ReceiveAsync();
            if (handshake != "{}") throw new InvalidOperationException($"Handshake refused: {handshake}");
            return peer;
        }
        catch
        {
            // On failure the caller never receives the peer, so nobody else could dispose the
            // socket.
            peer.Dispose();
            throw;
        }
    }

    public WebSocketState State => _socket.State;

    public async Task SendAsync(string frame)
    {
        using var timeout = new CancellationTokenSource(ServerFixture.Patience);
        await _socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, endOfMessage: true, timeout.Token);
    }

    /// <summary>The next record other than a ping, without its separator; null once the server has closed.</summary>
    public async Task<string?> ReceiveAsync()
    {
        // One time limit covers the whole call, so a server that sends nothing but pings cannot
        // prolong the wait. Running out of time surfaces as a cancellation, not as null.
        using var timeout = new CancellationTokenSource(ServerFixture.Patience);
        while (true)
        {
            var text = _pending.ToString();
            var end = text.IndexOf(RecordSeparator, StringComparison.Ordinal);
            // Buffered records are handed out before the socket is read again, so those that
            // arrived ahead of a close are not lost.
            if (end >= 0)
            {
                _pending.Remove(0, end + 1);
                var record = text[..end];
                if (record == PingRecord) continue;
                return record;
            }
            WebSocketReceiveResult result;
            try
            {
                result = await _socket.ReceiveAsync(_buffer, timeout.Token);
            }
            catch (WebSocketException)
            {
                // A connection dropped without a closing handshake counts as closed too.
                return null;
            }
            if (result.MessageType == WebSocketMessageType.Close) return null;
            _pending.Append(Encoding.UTF8.GetString(_buffer, 0, result.Count));
        }
    }

    /// <summary>Every record until the server closes the connection.</summary>
    public async Task<IReadOnlyList<string>> ReceiveUntilClosedAsync()
    {
        // The time limit starts afresh for each record, so it bounds the silence between records,
        // not the whole reading.
        var records = new List<string>();
        while (await ReceiveAsync() is { } record) records.Add(record);
        return records;
    }

    public void Dispose() => _socket.Dispose();
}

/*
 * Runs a small Kestrel server on loopback whose /GameHub endpoint accepts WebSockets and handles
 * hub frames as text. StartAsync builds and starts it, and a test then connects to Port. For each
 * connection AcceptAsync splits the incoming text into frames, answers the first as the handshake
 * and hands the later ones to Record. Tests read what arrived from Received and send through
 * Current. The request tasks and the test share only concurrent queues and the handshake gate.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Backgammon.Client.Tests.Network;

/// <summary>
/// A hub peer on loopback that speaks the JSON hub protocol by hand, so a test can send any frame
/// (malformed ones included) and see exactly which invocations the client sent.
/// </summary>
public sealed class ScriptedHubPeer : IAsyncDisposable
{
    /// <summary>
    /// Ends each message of the JSON hub protocol; one WebSocket message may hold several frames or
    /// only part of one.
    /// </summary>
    private const char RecordSeparator = '\u001e';
    private readonly WebApplication _app;
    private readonly ConcurrentQueue<PeerSocket> _sockets = new();
    private readonly ConcurrentQueue<Invocation> _received = new();

    private ScriptedHubPeer(WebApplication app) => _app = app;

    /// <summary>
    /// Stays 0 until StartAsync has bound the listener.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>While reset, new connections wait before the handshake answer.</summary>
    public ManualResetEventSlim HandshakeGate { get; } = new(true);

    /// <summary>
    /// A snapshot: later invocations do not appear in a collection already returned, so a waiting
    /// test must read the property again.
    /// </summary>
    public IReadOnlyCollection<Invocation> Received => _received.ToArray();

    public static async Task<ScriptedHubPeer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so peers in parallel tests do not collide.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        var peer = new ScriptedHubPeer(app);
        app.UseWebSockets();
        app.Map("/GameHub", peer.AcceptAsync);
        await app.StartAsync();
        // The chosen port is known only once the server has started, so this has to follow
        // StartAsync on the app.
        peer.Port = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()).Port;
        return peer;
    }

    /// <summary>The newest connection, once its handshake is done.</summary>
    public PeerSocket? Current => _sockets.LastOrDefault();

    public async ValueTask DisposeAsync()
    {
        // Opened first, so that a connection still waiting for its handshake is released and does
        // not hold up the stop.
        HandshakeGate.Set();
        foreach (var socket in _sockets) socket.Abort();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>
    /// Serves one connection for its whole life; returning from here ends the request and disposes
    /// the socket.
    /// </summary>
    private async Task AcceptAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        // Carries an unfinished frame over from one receive to the next.
        var buffer = new StringBuilder();
        var bytes = new byte[16 * 1024];
        var handshakeDone = false;
        PeerSocket? peerSocket = null;
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var result = await socket.ReceiveAsync(bytes, context.RequestAborted);
                if (result.MessageType == WebSocketMessageType.Close) break;
                buffer.Append(Encoding.UTF8.GetString(bytes, 0, result.Count));
                var text = buffer.ToString();
                int end;
                // Takes off each complete frame: text holding A, separator, B, separator, C yields
                // A and B, and leaves C for the next receive.
                while ((end = text.IndexOf(RecordSeparator, StringComparison.Ordinal)) >= 0)
                {
                    var frame = text[..end];
                    text = text[(end + 1)..];
                    if (!handshakeDone)
                    {
                        // The blocking wait goes to a pool thread so that this method stays
                        // asynchronous. It ends after 30 seconds at the latest, and the handshake
                        // is then answered even if the gate is still closed.
                        await Task.Run(() => HandshakeGate.Wait(TimeSpan.FromSeconds(30)));
                        peerSocket = new PeerSocket(socket);
                        // An empty object is the reply for an accepted handshake. It is sent
                        // before the socket is queued, so Current does not offer a connection that
                        // is still in its handshake.
                        await peerSocket.SendRawAsync("{}");
                        _sockets.Enqueue(peerSocket);
                        handshakeDone = true;
                        continue;
                    }
                    Record(frame);
                }
                buffer.Clear().Append(text);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The client went away.
        }
    }

    /// <summary>
    /// Keeps only invocations, which are type 1 in the hub protocol; other frames, such as pings,
    /// are dropped.
    /// </summary>
    private void Record(string frame)
    {
        using var json = JsonDocument.Parse(frame);
        var root = json.RootElement;
        if (root.GetProperty("type").GetInt32() != 1) return;
        // The arguments are copied out as raw text because the document is disposed on return. A
        // frame without arguments gives an empty array.
        var arguments = root.TryGetProperty("arguments", out var list)
            ? list.EnumerateArray().Select(a => a.GetRawText()).ToArray()
            : [];
        _received.Enqueue(new Invocation(root.GetProperty("target").GetString()!, arguments));
    }

    /// <summary>
    /// Arguments hold raw JSON, so a string argument still has its quotes.
    /// </summary>
    public sealed record Invocation(string Target, string[] Arguments);

    /// <summary>
    /// Sends on a socket it does not own; AcceptAsync disposes it when the connection ends.
    /// </summary>
    public sealed class PeerSocket(WebSocket socket)
    {
        /// <summary>
        /// A WebSocket allows only one send at a time, so concurrent callers queue here.
        /// </summary>
        private readonly SemaphoreSlim _sending = new(1, 1);

        /// <summary>Sends one invocation; <paramref name="argumentsJson"/> is the raw JSON array of arguments.</summary>
        public Task InvokeAsync(string target, string argumentsJson = "[]") =>
            SendRawAsync($$"""{"type":1,"target":"{{target}}","arguments":{{argumentsJson}}}""");

        /// <summary>
        /// Appends the separator itself, so callers pass the bare frame. The frame is not checked,
        /// which lets a test send broken JSON.
        /// </summary>
        public async Task SendRawAsync(string frame)
        {
            await _sending.WaitAsync();
            try
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame + RecordSeparator), WebSocketMessageType.Text, true, CancellationToken.None);
            }
            finally
            {
                _sending.Release();
            }
        }

        /// <summary>
        /// Drops the connection at once, without the closing handshake that CloseAsync begins.
        /// </summary>
        public void Abort() => socket.Abort();

        /// <summary>Ends the socket after everything sent so far, without a hub close message.</summary>
        public Task CloseAsync() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }
}

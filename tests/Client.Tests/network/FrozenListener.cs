/*
 * Accepts loopback connections and holds them open in silence, so that a client gets through the
 * TCP connect and then waits for an answer. The constructor starts a background accept loop that
 * adds each socket to a list; Accepted reads that list under the same lock. Dispose ends the loop,
 * then closes the held sockets.
 */
using System.Net;
using System.Net.Sockets;

namespace Backgammon.Client.Tests.Network;

/// <summary>A server that accepts TCP connections and never answers a byte.</summary>
public sealed class FrozenListener : IDisposable
{
    private readonly TcpListener _listener;
    private readonly List<Socket> _accepted = new();
    private readonly CancellationTokenSource _stop = new();

    public FrozenListener(int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        // Has to be set before Start binds the socket; it helps to take over a port that a stopped
        // server has just used.
        _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptForeverAsync();
    }

    public int Port { get; }

    /// <summary>Connections accepted so far; a client counted here is waiting on its own time-out.</summary>
    public int Accepted
    {
        get
        {
            lock (_accepted) return _accepted.Count;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_accepted)
            foreach (var socket in _accepted) socket.Dispose();
    }

    private async Task AcceptForeverAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var socket = await _listener.AcceptSocketAsync(_stop.Token);
                // Keeping the socket referenced stops it from being finalized, which would close
                // the connection.
                lock (_accepted) _accepted.Add(socket);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }
}

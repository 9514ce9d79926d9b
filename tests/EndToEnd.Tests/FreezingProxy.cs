using System.Net;
using System.Net.Sockets;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// A loopback TCP relay in front of the server that can stop forwarding, which is how a server whose
/// process is stopped looks to its peers: connections stay open and accept new ones, nothing moves, and
/// what was sent meanwhile (a close included) arrives once it resumes. A tap, when given, hears every
/// connection's bytes from the game to the server as they pass.
/// </summary>
public sealed class FreezingProxy : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Socket> _sockets = new();
    private readonly Task _accepting;
    private readonly int _targetPort;
    private readonly Func<Action<ReadOnlyMemory<byte>>>? _clientTap;
    private TaskCompletionSource _running = Running();

    /// <param name="clientTap">Makes, for each new connection, what hears its bytes towards the server.</param>
    public FreezingProxy(int targetPort, Func<Action<ReadOnlyMemory<byte>>>? clientTap = null)
    {
        _targetPort = targetPort;
        _clientTap = clientTap;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = AcceptAsync();
    }

    public int Port { get; }

    /// <summary>Stops every byte in both directions until <see cref="Resume"/>.</summary>
    public void Freeze()
    {
        var running = Volatile.Read(ref _running);
        if (running.Task.IsCompleted)
            Interlocked.CompareExchange(ref _running, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), running);
    }

    public void Resume() => Volatile.Read(ref _running).TrySetResult();

    /// <summary>Cuts every connection open now, as a lost network does: what was held while frozen is lost with them.</summary>
    public void Sever()
    {
        lock (_sockets)
        {
            foreach (var socket in _sockets) socket.Dispose();
            _sockets.Clear();
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        Resume();
        lock (_sockets)
            foreach (var socket in _sockets) socket.Dispose();
        await _accepting;
        _stop.Dispose();
    }

    private static TaskCompletionSource Running()
    {
        var running = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        running.SetResult();
        return running;
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptSocketAsync(_stop.Token);
                var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                lock (_sockets)
                {
                    _sockets.Add(client);
                    _sockets.Add(server);
                }
                _ = RelayAsync(client, server);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private async Task RelayAsync(Socket client, Socket server)
    {
        try
        {
            await server.ConnectAsync(new IPEndPoint(IPAddress.Loopback, _targetPort), _stop.Token);
            await Task.WhenAll(PumpAsync(client, server, _clientTap?.Invoke()), PumpAsync(server, client, null));
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // One side went away or the proxy was disposed; the other side is closed below.
        }
        finally
        {
            client.Dispose();
            server.Dispose();
        }
    }

    private async Task PumpAsync(Socket from, Socket to, Action<ReadOnlyMemory<byte>>? tap)
    {
        var buffer = new byte[16 * 1024];
        while (true)
        {
            await Volatile.Read(ref _running).Task.WaitAsync(_stop.Token);
            var read = await from.ReceiveAsync(buffer, SocketFlags.None, _stop.Token);
            await Volatile.Read(ref _running).Task.WaitAsync(_stop.Token);
            if (read == 0)
            {
                to.Shutdown(SocketShutdown.Send);
                return;
            }
            tap?.Invoke(buffer.AsMemory(0, read));
            await to.SendAsync(buffer.AsMemory(0, read), SocketFlags.None, _stop.Token);
        }
    }
}

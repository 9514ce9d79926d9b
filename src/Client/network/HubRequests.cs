using System.Reflection;
using Backgammon.Client.Foundation;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Network;

/// <summary>
/// The client's side of <see cref="IGameServer"/>: each call becomes one <see cref="Request"/> named after the
/// contract's method and handed to a sender, so a call site that names a method or record wrongly does not build.
/// The returned task is complete at once: nothing waits for the server, whose answers arrive as server methods.
/// </summary>
public class HubRequests : DispatchProxy
{
    private Action<Request> _send = static _ => { };

    /// <summary>The contract's calls sent through the process's <see cref="ClientManager"/>, the screens' default server.</summary>
    public static IGameServer ToClientManager { get; } = Through(static request => Singleton<ClientManager>.Instance?.SendRequest(request));

    /// <summary>The contract's calls, each handed to <paramref name="send"/> as a <see cref="Request"/>.</summary>
    public static IGameServer Through(Action<Request> send)
    {
        ArgumentNullException.ThrowIfNull(send);
        var server = Create<IGameServer, HubRequests>();
        ((HubRequests)(object)server)._send = send;
        return server;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        _send(new Request(targetMethod.Name, args is [var argument] ? argument : null));
        return Task.CompletedTask;
    }
}

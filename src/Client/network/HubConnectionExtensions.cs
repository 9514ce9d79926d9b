using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Microsoft.AspNetCore.SignalR.Client;

namespace Backgammon.Client.Network;

/// <summary>Registers every server-to-client method on a new hub connection.</summary>
public static class HubConnectionExtensions
{
    private static readonly Type[] OneArgument = [typeof(JsonElement)];

    /// <summary>
    /// Each handler runs on the hub client's thread: a message nobody subscribes to is dropped there, one
    /// whose argument does not fit its record is logged and skipped, the rest are queued for the main loop.
    /// </summary>
    public static void AddGameEventsListeners(this HubConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        foreach (var method in HubMethods.ServerToClient)
        {
            if (method.PayloadType is null)
                connection.On(method.Name, Type.EmptyTypes, static (_, state) => Deliver((ServerMethod)state), method);
            else
                connection.On(method.Name, OneArgument, static (arguments, state) => Deliver((ServerMethod)state, arguments[0]), method);
        }
    }

    private static Task Deliver(ServerMethod method)
    {
        if (method.HasSubscribers) Singleton<MainThreadDispatcher>.Instance?.Enqueue(method.Dispatch(null));
        return Task.CompletedTask;
    }

    private static Task Deliver(ServerMethod method, object? argument)
    {
        if (!method.HasSubscribers) return Task.CompletedTask;
        if (argument is not JsonElement json)
        {
            Log.Warning($"Skipped server message {method.Name}: its argument could not be read.");
            return Task.CompletedTask;
        }
        if (!method.TryReadPayload(json, out var payload, out var error))
        {
            Log.Warning($"Skipped server message {error}");
            return Task.CompletedTask;
        }
        Singleton<MainThreadDispatcher>.Instance?.Enqueue(method.Dispatch(payload));
        return Task.CompletedTask;
    }
}

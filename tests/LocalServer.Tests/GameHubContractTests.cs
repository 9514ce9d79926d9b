/*
 * Holds the hub and its contract together from two sides. Reflection compares the method names of
 * GameHub with those of IGameServer, so a method added to one alone fails the first test; a live
 * connection then invokes the contract's methods by name before any login.
 */
using System.Reflection;
using Backgammon.LocalServer.Hub;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR;
using HubConnectionState = Microsoft.AspNetCore.SignalR.Client.HubConnectionState;

namespace Backgammon.LocalServer.Tests;

public sealed class GameHubContractTests
{
    [Fact]
    public void Peers_can_call_exactly_the_contracts_methods()
    {
        // GetBaseDefinition filters out overrides of inherited hub methods, and IsSpecialName
        // filters out property accessors.
        var callable = typeof(GameHub).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.GetBaseDefinition().DeclaringType == typeof(GameHub) && !m.IsSpecialName)
            .Select(m => m.Name);

        Assert.Equal(typeof(IGameServer).GetMethods().Select(m => m.Name).Order(StringComparer.Ordinal), callable.Order(StringComparer.Ordinal));
        Assert.True(typeof(Hub<IGameClient>).IsAssignableFrom(typeof(GameHub)));
    }

    [Fact]
    public async Task Every_call_of_the_contract_completes_without_error_before_a_login_and_leaves_the_connection_usable()
    {
        await using var server = await ServerFixture.StartAsync();
        var client = await server.ConnectAsync();

        // The login is held back for the end, where its answer shows that the earlier calls left
        // the connection usable.
        foreach (var method in typeof(IGameServer).GetMethods().Where(m => m.Name != nameof(IGameServer.ReadConnectedPlayerProfileRequest)))
        {
            // Yields empty records, so a parameter type needs a parameterless constructor.
            var arguments = method.GetParameters().Select(p => Activator.CreateInstance(p.ParameterType)).ToArray();
            await client.Connection.InvokeCoreAsync(method.Name, typeof(object), arguments);
        }
        var (answer, _) = await client.LoginAsync(ServerFixture.Login("device-after-every-call"));

        Assert.Equal(nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone), answer);
        Assert.Equal(HubConnectionState.Connected, client.Connection.State);
    }
}

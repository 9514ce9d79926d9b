using Backgammon.LocalServer.Match;
using Backgammon.Protocol;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;

namespace Backgammon.LocalServer.Hub;

/// <summary>The hub's services: its sessions and pushes, its limits, its guard around every call, and the JSON protocol on the wire rules.</summary>
internal static class GameHubServices
{
    public static IServiceCollection AddGameHub(this IServiceCollection services)
    {
        services.AddSingleton<PlayerSessions>();
        services.AddSingleton<HubPushes>();
        services.AddSingleton<IPlayerPushes>(provider => provider.GetRequiredService<HubPushes>());
        services.AddSingleton<GuestAdmission>();
        services.AddSingleton<MalformedCallLog>();
        services.AddSingleton<HubCallGuard>();
        services.AddSignalR(hub =>
        {
            HubLimits.Apply(hub);
            hub.AddFilter<HubCallGuard>();
        });
        // The one protocol, so no plain JSON protocol beside it can be chosen in the handshake.
        services.RemoveAll<IHubProtocol>();
        services.AddSingleton<IHubProtocol>(new StrictJsonHubProtocol(
            new JsonHubProtocol(Options.Create(new JsonHubProtocolOptions { PayloadSerializerOptions = ProtocolJson.Options }))));
        return services;
    }
}

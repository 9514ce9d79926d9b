using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Startup;

/// <summary>Raises hub events on the main loop as the dispatcher would deliver them.</summary>
public static class NetEventsHelper
{
    public static void State(HubConnectionState state) => NetEvents.OnConnectionStateChanged?.Invoke(state);

    public static void Profile(PlayerProfile profile) => NetEvents.OnReadConnectedPlayerProfileRequestDone?.Invoke(profile);

    public static void BasicData(BasicData data) => NetEvents.OnBasicDataRequestDone?.Invoke(data);
}

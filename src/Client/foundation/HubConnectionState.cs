namespace Backgammon.Client.Foundation;

/// <summary>State of the hub connection as reported to the game; the client reports Authenticating, Reconnecting, Connected and Closed.</summary>
public enum HubConnectionState
{
    Initial = 0,
    Authenticating = 1,
    Negotiating = 2,
    Redirected = 3,
    Reconnecting = 4,
    Connected = 5,
    CloseInitiated = 6,
    Closed = 7,
}

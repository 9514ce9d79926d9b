using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Network;

/// <summary>Constants of the hub connection and the endpoints built from the network settings.</summary>
public static class NetworkConfigurations
{
    public const string Header = HubEndpoint.Header;
    public const string HeaderValue = HubEndpoint.HeaderValue;
    public const string Hub = HubEndpoint.Path;
    public const float ConnectTimeOut = 10.0f;
    public const float ConnectionRetryInterval = 0.2f;
    public const byte PingTimeoutInterval = 20;
    public const byte PingInterval = 10;

    /// <summary>Seconds after a loss during which Normal mode keeps reconnecting.</summary>
    public const float ReconnectWindow = 10.0f;

    /// <summary>Seconds of frame time that Fake mode shows Reconnecting before it reports Closed.</summary>
    public const float FakeReconnectSeconds = 10.0f;

    /// <summary>Set by the composition root before the first connect.</summary>
    public static NetworkSettings Settings { get; set; } = new();

    /// <summary>Set by the composition root before the first connect.</summary>
    public static ClientIdentity Identity { get; set; } = new();

    /// <summary>The clock of the connect time-outs and the reconnect window; read when the client manager is made.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Whether the review hub is in use: the review server is switched on and this build is under review.</summary>
    public static Func<bool> ReviewServerInUse { get; set; } = static () => false;

    public static string GetHubUriString() => Settings.HubUri(ReviewServerInUse()).ToString();

    public static string GetCheckVersionUriString() => Settings.CheckVersionUri(Identity.Version).ToString();
}

using Backgammon.Protocol;

namespace Backgammon.Client.Network;

/// <summary>What the login call tells the server about this device and build.</summary>
public sealed class ClientIdentity
{
    public string DeviceId { get; init; } = "";

    public string Version { get; init; } = "1.0.0";

    /// <summary>The store this build serves; the server settles store-specific offers by it.</summary>
    public Market Market { get; init; } = Market.Direct;

    public string TimeZone { get; init; } = TimeZoneInfo.Local.Id;

    /// <summary>ISO code of the current language, read at every login.</summary>
    public Func<string> Language { get; init; } = static () => "fa";
}

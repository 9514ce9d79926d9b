using Backgammon.Protocol;

namespace Runtime.Network.Messages.Request.Profile;

/// <summary>The login call: the device identity.</summary>
public sealed class ConnectedPlayerData
{
    /// <summary>The device's time zone.</summary>
    public string? TimeZone { get; set; }

    public string? DeviceId { get; set; }

    /// <summary>The store this build serves.</summary>
    public Market Market { get; set; }

    /// <summary>The app version.</summary>
    public string? Version { get; set; }

    /// <summary>ISO code of the current language.</summary>
    public string? Lang { get; set; }
}

namespace Backgammon.Client.Platform;

/// <summary>The device's own stable identifier, the same at every launch.</summary>
public interface IDeviceIdentity
{
    string DeviceId { get; }
}

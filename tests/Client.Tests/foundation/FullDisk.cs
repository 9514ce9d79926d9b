using Backgammon.Engine.RemoteAssets;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>The failures a full disk gives on this system: ENOSPC on Unix, ERROR_DISK_FULL as an HRESULT on Windows.</summary>
public static class FullDisk
{
    public static IOException Write() =>
        new("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);

    /// <summary>A remote asset whose cache write failed for want of space.</summary>
    public static RemoteAssetException Cache() => new(RemoteAssetException.UnableToWriteData + ": No space left on device", Write());
}

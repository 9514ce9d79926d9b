namespace Backgammon.Client.Tests.LiveOps;

/// <summary>A test that writes to the device that is always full, skipped where there is none.</summary>
public sealed class FactWithFullDeviceAttribute : FactAttribute
{
    public const string FullDevice = "/dev/full";

    public FactWithFullDeviceAttribute()
    {
        if (!File.Exists(FullDevice)) Skip = "No device that is always full.";
    }
}

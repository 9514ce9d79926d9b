namespace Backgammon.Engine.Storage;

/// <summary>Tells a full disk apart from every other reason a write can fail.</summary>
public static class StorageFailure
{
    // Unix: ENOSPC. Windows: ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL, as raw codes or as HRESULTs of the Win32 facility.
    private const int NoSpaceLeftOnDevice = 28;
    private const int HandleDiskFull = 0x27;
    private const int DiskFull = 0x70;
    private const int Win32Facility = unchecked((int)0x80070000);

    /// <summary>Whether an I/O failure in the chain of <paramref name="failure"/> says the disk is full.</summary>
    public static bool IsDiskFull(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
            if (failure is IOException io && IsDiskFullCode(io.HResult)) return true;
        return false;
    }

    private static bool IsDiskFullCode(int code)
    {
        if (OperatingSystem.IsWindows())
        {
            var win32 = (code & unchecked((int)0xFFFF0000)) == Win32Facility ? code & 0xFFFF : code;
            return win32 is HandleDiskFull or DiskFull;
        }
        return code == NoSpaceLeftOnDevice;
    }
}

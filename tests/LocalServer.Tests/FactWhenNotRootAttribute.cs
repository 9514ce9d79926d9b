namespace Backgammon.LocalServer.Tests;

/// <summary>A test of Unix file permissions: skipped for the superuser, who writes through them, and on Windows.</summary>
public sealed class FactWhenNotRootAttribute : FactAttribute
{
    public FactWhenNotRootAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file permissions only.";
        else if (Environment.IsPrivilegedProcess) Skip = "Running as root, which ignores file permissions.";
    }
}

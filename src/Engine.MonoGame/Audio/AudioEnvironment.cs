using System.Runtime.InteropServices;

namespace Backgammon.Engine.MonoGame.Audio;

/// <summary>
/// Settings the audio library reads from the process environment when it loads. On a Linux machine without an
/// ALSA sound card, OpenAL Soft's ALSA backend makes the ALSA library print a screenful of "cannot find card"
/// errors ahead of the game's own one-line notice; leaving that backend out (ALSOFT_DRIVERS) finds the same
/// thing in silence. A value the user set is never replaced.
/// </summary>
public static partial class AudioEnvironment
{
    public const string DriversVariable = "ALSOFT_DRIVERS";
    public const string WithoutAlsa = "-alsa";

    private const string SoundDevices = "/dev/snd";

    /// <summary>Call first thing in Main: the native environment must not change while other threads may read it.</summary>
    public static void Prepare()
    {
        var drivers = DriversToSet(OperatingSystem.IsLinux(), SoundDevices, Environment.GetEnvironmentVariable(DriversVariable));
        if (drivers is null) return;
        // The audio library reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.
        if (SetEnvironment(DriversVariable, drivers, overwrite: 0) != 0) return;
        Environment.SetEnvironmentVariable(DriversVariable, drivers);
    }

    /// <summary>The drivers setting to make, or null to leave the environment alone.</summary>
    internal static string? DriversToSet(bool linux, string soundDevices, string? userSetting)
    {
        if (!linux || userSetting is not null) return null;
        // The ALSA library finds its cards through their control devices.
        var hasCard = Directory.Exists(soundDevices) && Directory.EnumerateFileSystemEntries(soundDevices, "controlC*").Any();
        return hasCard ? null : WithoutAlsa;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}

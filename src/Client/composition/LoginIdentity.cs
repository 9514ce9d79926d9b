using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;

namespace Backgammon.Client.Composition;

/// <summary>What the login tells the server, taken from the build information and the device.</summary>
public static class LoginIdentity
{
    /// <param name="language">The ISO code of the current language, read at every login.</param>
    public static ClientIdentity Create(Func<string> language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return new ClientIdentity
        {
            DeviceId = PlatformServices.DeviceIdentity.DeviceId,
            Version = ManagementInfo.CurrentVersion(),
            Market = ManagementInfo.CurrentMarket(),
            TimeZone = ManagementInfo.CurrentTimeZone(),
            Language = language,
        };
    }
}

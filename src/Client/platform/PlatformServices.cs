using Backgammon.Engine;

namespace Backgammon.Client.Platform;

/// <summary>
/// The stand-ins for the phone's services, chosen once by the composition root; tests put fakes here.
/// The defaults are the desktop's own.
/// </summary>
public static class PlatformServices
{
    private static IDeviceIdentity? _deviceIdentity;
    private static IAnalytics? _analytics;

    public static IWebBrowser Browser { get; set; } = new DesktopWebBrowser();

    public static IStoreReview StoreReview { get; set; } = new DesktopStoreReview(static () => Browser);

    /// <summary>Kept in the running world's data folder unless the composition root chose otherwise.</summary>
    public static IDeviceIdentity DeviceIdentity
    {
        get => _deviceIdentity ??= new StoredDeviceIdentity(World.Current.Application.PersistentDataPath);
        set => _deviceIdentity = value;
    }

    /// <summary>Written to the running world's data folder unless the composition root chose otherwise.</summary>
    public static IAnalytics Analytics
    {
        get => _analytics ??= new JsonLinesAnalytics(
            Path.Combine(World.Current.Application.PersistentDataPath, JsonLinesAnalytics.FileName), TimeProvider.System);
        set => _analytics = value;
    }

    /// <summary>Builds the notification service the first notifications manager drives.</summary>
    public static Func<ILocalNotificationService> Notifications { get; set; } =
        static () => new DesktopNotificationService(TimeProvider.System, new FreedesktopNotifier());

    /// <summary>Tests: back to the desktop stand-ins.</summary>
    internal static void ResetForTests()
    {
        Browser = new DesktopWebBrowser();
        StoreReview = new DesktopStoreReview(static () => Browser);
        _deviceIdentity = null;
        _analytics = null;
        Notifications = static () => new DesktopNotificationService(TimeProvider.System, new FreedesktopNotifier());
    }

}

using Backgammon.Client.Foundation;
using Backgammon.Client.Localization;
using Backgammon.Content.Localization;
using Backgammon.Client.Network;
using Backgammon.Client.Scenes;
using Backgammon.Engine;

namespace Backgammon.Client.Startup;

/// <summary>
/// What every host of the game composes: where the game server and its content live, the three scenes and
/// the process-wide managers that must hear the server from the first connection on.
/// </summary>
public static class StartupComposition
{
    /// <param name="server">The game hub's and version check's address (scheme, host, port).</param>
    /// <param name="contentAddresses">Content-delivery base addresses, tried in order.</param>
    public static void Compose(World world, Uri server, IReadOnlyList<string> contentAddresses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(server);
        NetworkConfigurations.Settings = new NetworkSettings
        {
            Scheme = server.Scheme,
            HubHost = server.Host,
            ReviewHubHost = server.Host,
            ContentHost = server.Host,
            Port = server.IsDefaultPort ? null : server.Port,
        };
        ManagementInfo.Build = ManagementInfo.Build with
        {
            ContentDeliveryNetwork = contentAddresses,
            SupportPageAddress = server.GetLeftPart(UriPartial.Authority) + "/",
        };
        StartupServices.StoreLinks = StartupServices.StoreLinks with { WebPageAddress = server.GetLeftPart(UriPartial.Authority) + "/" };
        NetworkConfigurations.Identity = LoginIdentity.Create(static () => LanguagesData.CurrentLanguge?.IsoCode ?? LocalizationManager.PersianIso);

        var scenes = world.SceneManager;
        scenes.Register(Splash.Name, static () => new Splash());
        scenes.Register(Loading.Name, static () => new Loading());
        scenes.Register(Main.Name, static () => new Main());

        _ = Singleton<GameManager>.Instance;
        _ = Singleton<ClientManager>.Instance;
    }
}

using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Blocked;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Runtime.Network.Messages.Response.Profile;
using Backgammon.Protocol;

namespace Backgammon.Client.Startup;

/// <summary>
/// The neighbours the start-up scenes drive, chosen once by the composition root; tests put fakes here.
/// </summary>
public static class StartupServices
{
    private static readonly HttpClient SharedHttp = new();

    /// <summary>Adds the live-content sync to the loading scene's controller object.</summary>
    public static Func<GameObject, IContentSync> ContentSync { get; set; } = DefaultContentSync;

    public static IStartupConfiguration Configuration { get; set; } = DefaultConfiguration();

    public static IVersionCheck VersionCheck { get; set; } = new HttpVersionCheck(SharedHttp);

    public static Action<Request> SendRequest { get; set; } = DefaultSendRequest;

    /// <summary>Shows the blocked-account popup for the server's block record.</summary>
    public static Action<PlayerBlocked> ShowBlockedPopup { get; set; } = DefaultBlockedPopup;

    /// <summary>The store this build serves.</summary>
    public static Func<Market> Market { get; set; } = ManagementInfo.CurrentMarket;

    public static StoreLinks StoreLinks { get; set; } = new();

    /// <summary>Opens the store page; by default the one of <see cref="Market"/>.</summary>
    public static Action OpenStorePage { get; set; } = static () => StorePage.ShowOrUpdateGameInRelatedStore(Market(), StoreLinks);

    internal static Action<PlayerBlocked> DefaultBlockedPopupForTests => DefaultBlockedPopup;

    internal static void ResetForTests()
    {
        ContentSync = DefaultContentSync;
        Configuration = DefaultConfiguration();
        VersionCheck = new HttpVersionCheck(SharedHttp);
        SendRequest = DefaultSendRequest;
        ShowBlockedPopup = DefaultBlockedPopup;
        Market = ManagementInfo.CurrentMarket;
        StoreLinks = new StoreLinks();
        OpenStorePage = static () => StorePage.ShowOrUpdateGameInRelatedStore(Market(), StoreLinks);
    }

    // Until the board assets can be loaded here, a running match is not resumed: the player enters the lobby.
    private static HolderConfiguration DefaultConfiguration() => new(static board =>
    {
        Log.Warning($"Board assets cannot be loaded in this build; the running match on '{board.Name}' is not resumed.");
        return null;
    });

    private static IContentSync DefaultContentSync(GameObject owner) => owner.AddComponent<LiveOpsManager>();

    private static void DefaultSendRequest(Request request) => Singleton<ClientManager>.Instance?.SendRequest(request);

    private static void DefaultBlockedPopup(PlayerBlocked blocked)
    {
        var template = Resources.Load<Template>(BlockedPopupTemplate.Path) ?? BlockedPopupTemplate.Create();
        var popup = GameObject.Instantiate(template).GetComponent<BlockedPopupManager>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' has no blocked-player popup.");
        popup.SetData(blocked);
    }
}

using System.Diagnostics.CodeAnalysis;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BlockedPopup;
using Backgammon.Client.LiveOps;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Backgammon.Protocol;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Startup;

/// <summary>
/// The neighbours the start-up scenes drive; the composition resets them to these defaults, tests put fakes here.
/// </summary>
public static class StartupServices
{
    private static readonly HttpClient SharedHttp = new();

    static StartupServices() => Reset();

    /// <summary>Adds the live-content sync to the loading scene's controller object.</summary>
    public static Func<GameObject, IContentSync> ContentSync { get; set; }

    public static IStartupConfiguration Configuration { get; set; }

    public static IVersionCheck VersionCheck { get; set; }

    public static Action<Request> SendRequest { get; set; }

    /// <summary>Shows the blocked-account popup for the server's block record.</summary>
    public static Action<PlayerBlocked> ShowBlockedPopup { get; set; }

    /// <summary>The store this build serves.</summary>
    public static Func<Market> Market { get; set; }

    public static StoreLinks StoreLinks { get; set; }

    /// <summary>Opens the store page; by default the one of <see cref="Market"/>.</summary>
    public static Action OpenStorePage { get; set; }

    internal static Action<PlayerBlocked> DefaultBlockedPopupForTests => DefaultBlockedPopup;

    [MemberNotNull(nameof(ContentSync), nameof(Configuration), nameof(VersionCheck), nameof(SendRequest), nameof(ShowBlockedPopup),
        nameof(Market), nameof(StoreLinks), nameof(OpenStorePage))]
    internal static void Reset()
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

    // Without the composition's board assets a running match cannot be resumed: the player enters the lobby.
    private static HolderConfiguration DefaultConfiguration() => new(static board =>
    {
        Log.Warning($"Board assets cannot be loaded in this build; the running match on '{board.Name}' is not resumed.");
        return null;
    });

    private static IContentSync DefaultContentSync(GameObject owner) => owner.AddComponent<LiveOpsManager>();

    private static void DefaultSendRequest(Request request) => Singleton<ClientManager>.Required?.SendRequest(request);

    private static void DefaultBlockedPopup(PlayerBlocked blocked) =>
        RegisteredTemplates.Instantiate<BlockedPopupManager>(RegisteredTemplates.Load(BlockedPopupTemplate.Path), BlockedPopupTemplate.Path)?.SetData(blocked);
}

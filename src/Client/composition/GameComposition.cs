using System.Reflection;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.LiveOps;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Network;
using Backgammon.Client.Platform;
using Backgammon.Client.Social;
using Backgammon.Client.Startup;
using Backgammon.Engine;
using Backgammon.Engine.Storage;
using Backgammon.Engine.Text;
using LoadingManager = Backgammon.Client.Startup.LoadingScene.Manager;

namespace Backgammon.Client.Composition;

/// <summary>
/// The one place the game's services are put together. Every host composes through here: the desktop
/// program, the headless end-to-end host and the test fixtures, which also <see cref="Reset"/> through here
/// so that each test starts from the state of a fresh process.
/// </summary>
public static class GameComposition
{
    /// <summary>
    /// The game's own neighbours and templates, pointed at a game server and its content, the scenes in the
    /// world and the process-wide managers that must hear the server from the first connection on.
    /// </summary>
    /// <param name="server">The game hub's and version check's address (scheme, host, port).</param>
    /// <param name="contentAddresses">Content-delivery base addresses, tried in order.</param>
    public static void Compose(World world, Uri server, IReadOnlyList<string> contentAddresses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(server);
        ComposeServices();
        NetworkConfigurations.Settings = new NetworkSettings
        {
            Scheme = server.Scheme,
            HubHost = server.Host,
            ReviewHubHost = server.Host,
            ContentHost = server.Host,
            Port = server.IsDefaultPort ? null : server.Port,
        };
        var site = server.GetLeftPart(UriPartial.Authority) + "/";
        ManagementInfo.Build = ManagementInfo.Build with { ContentDeliveryNetwork = contentAddresses, SupportPageAddress = site };
        StartupServices.StoreLinks = StartupServices.StoreLinks with { WebPageAddress = site };
        NetworkConfigurations.Identity = LoginIdentity.Create(static () => LanguagesData.CurrentLanguge?.IsoCode ?? LocalizationManager.PersianIso);
        ScreenRegistry.RegisterScenes(world.SceneManager);

        _ = Singleton<GameManager>.Instance;
        _ = Singleton<ClientManager>.Instance;
    }

    /// <summary>
    /// Everything static back to what a fresh process has, with the game's own neighbours and templates in
    /// place: no manager instances, no subscribers, no loaded tables. Tests call it before and after each
    /// test; then it throws when game code reported a missing service since the previous reset, so the test
    /// that caused it fails.
    /// </summary>
    public static void Reset()
    {
        Singletons.ForgetAll();
        MainThreadDispatcher.ResetQueue();
        GameManager.ForgetSubscribers();
        PlayerData.ForgetSubscribers();
        ForgetNetEventSubscribers();
        SoundManager.ResetSwitches();
        LoadingManager.ResetProcessState();
        TutorialStrapper.ForgetInstance();
        TutorialManager.OnEducationalGameNeeded = null;
        TutorialManager.OnChangeNicknameNeeded = null;
        LanguagesData.ResetForTests();
        LocalizationManager.IsBuildForPersia = ManagementInfo.IsBuildForPersia;
        RemoteAssets.Reset();
        ManagementInfo.Reset();
        NetworkConfigurations.Settings = new NetworkSettings();
        NetworkConfigurations.Identity = new ClientIdentity();
        NetworkConfigurations.Clock = TimeProvider.System;
        NetworkConfigurations.ReviewServerInUse = static () => false;
        TextLookup.Source = null!;
        TextServices.Reset();
        PlayerPrefs.Reset();
        Resources.Clear();
        ComposeServices();

        var missing = MissingServices.Take();
        if (missing.Count > 0)
            throw new InvalidOperationException("Game code reached services that were not there: " + string.Join("; ", missing));
    }

    /// <summary>The game's own neighbours and its screen templates, without a server, scenes or managers.</summary>
    public static void ComposeServices()
    {
        AppServices.Reset();
        AppServices.Connection = new ClientManagerConnection();
        AppServices.Events = new NetConnectionEvents();
        AppServices.Screens = new ScreenServices();
        AppServices.IsTeachingMatchRunning = static () => TutorialStrapper.Instance?.TutorialData.EducationalGame == true;
        StartupServices.Reset();
        StartupServices.Configuration = new HolderConfiguration(static board => new BoardDependencies(board));
        LiveOpsServices.Reset();
        PlatformServices.ResetForTests();
        SocialServices.Reset();
        MainSceneServices.Reset();
        MatchServices.Reset();
        MatchServices.Widgets = new LobbyPlayerWidgets();
        MainSceneServices.Counters = new StoreBalanceCounters();
        SocialServices.ShowNotEnoughGems = static (gems, then) => Sections.Instance?.ShowNotEnoughGemMessageBox(gems, then, redirectToStore: true);
        MatchServices.Reports = new LobbyReportPopups();
        MatchServices.MainScene = static () => Sections.Instance;
        ScreenRegistry.RegisterTemplates();
    }

    // The hub's events are public static fields, one per server method: forgetting their subscribers by
    // reflection keeps this reset right as methods are added.
    private static void ForgetNetEventSubscribers()
    {
        foreach (var field in typeof(NetEvents).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!field.IsInitOnly && !field.IsLiteral) field.SetValue(null, null);
    }
}

/*
 * Assembles the main scene's object tree in a single Build call and wires it around one Sections
 * component on the root canvas. The menu's buttons call into Sections, which in turn receives the
 * matchmaking screen, the match screen, the skin shop, the popups and the animator whose events
 * report finished transitions. Screens and popups made from registered templates are optional:
 * where a template is missing, the reference stays null and the rest of the scene is still built.
 */
using Backgammon.Client.Configurations.Stores;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Competitions;
using TutorialStrapper = Backgammon.Client.Match.Tutorial.TutorialStrapper;
using Backgammon.Content.Art.Sound;
using Backgammon.Client.MainScene.MainMenu;
using Backgammon.Client.MainScene.SocialNetworksPopups;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// "Main": the main menu (the player and the balances above, the screens' buttons below, the board carousel and
/// its preview between them), matchmaking, the match screen and the skin shop, one shown at a time by the scene's
/// controller.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    public const string Name = "Main";
    /// <summary>
    /// Names both the menu object and the controller's first argument in Build, so the two stay
    /// equal.
    /// </summary>
    public const string MainMenuName = "MainMenu";

    private static readonly Vector2 CarouselPlace = new(0, 66);

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("MainCanvas");
        var eventSystem = scene.RootObjects.Select(static o => o.GetComponent<EventSystem>()).FirstOrDefault(static e => e is not null);
        var menu = UiFactory.Fill(MainMenuName, root);
        menu.AddComponent<CanvasGroup>();
        var sections = root.AddComponent<Sections>();
        var social = Popup<SocialNetworksPopup>(SocialNetworksPopupTemplate.Path);
        var settings = Popup<ISettingsPopup>(ISettingsPopup.TemplatePath);
        // Sections has to exist by now, because the actions bind to its methods. The two popups
        // are captured as they are: if one is null, its button does nothing.
        var parts = MainMenuBuilder.Build(menu, new MainMenuActions(
            Store: sections.GoToStore,
            Rewards: sections.GotoRewards,
            Friends: ComingSoon.Show,
            Chat: sections.GotoChat,
            Profile: ComingSoon.Show,
            RateUs: sections.ShowRateUsPopup,
            SocialNetworks: () => social?.Open(),
            Settings: () => settings?.Open()));
        sections.MainCoinInventory = parts.Coins;
        sections.NewChatNotificationIconObj = parts.NewChatBadge;
        sections.StoresData = root.AddComponent<StoresData>();
        // Built ahead of the carousel, which takes the preview as an argument.
        var preview = BoardPreviewPopupBuilder.Build();
        var carousel = BoardCarouselBuilder.Build(parts.Centre, CarouselPlace, preview, eventSystem);
        var matchMake = MatchMakeBuilder.Build(root);
        sections.MatchMake = matchMake;
        // The carousel learns through this event that the menu's entry has ended.
        sections.OnMainMenuEnterDone += carousel.OnBoardsEnterDone;
        sections.Competition = Screen(root, CompetitionTemplate.Path)?.GetComponent<Competition>();
        var shop = Screen(root, IVirtualItems.TemplatePath);
        sections.VirtualItems = shop?.GetComponent<IVirtualItems>();
        // Both screens must have been created before this link; with no shop, the match screen is
        // given null.
        if (sections.Competition is { } competition) competition.VirtualItems = sections.VirtualItems;
        sections.LobbyIntroAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyIntro));
        sections.LobbyAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyLoop));
        var animator = root.AddComponent<Animator>();
        // The controller is given the screens' object names. A missing screen still needs one, so
        // without a shop template the last argument is "VirtualItems".
        animator.Controller = Sections.CreateController(MainMenuName, matchMake.Name, sections.Competition?.Name ?? "Competition", shop?.Name ?? "VirtualItems");
        // Handlers are registered under the names of the Sections methods they call; nameof makes
        // a rename there carry over to the key here.
        animator.AddEventHandler(nameof(Sections.OnMainMenuEnterAnimDone), _ => sections.OnMainMenuEnterAnimDone());
        animator.AddEventHandler(nameof(Sections.OnMatchMakeEnterAnimDone), _ => sections.OnMatchMakeEnterAnimDone());
        animator.AddEventHandler(nameof(Sections.OnMatchMakeExitAnimDone), _ => sections.OnMatchMakeExitAnimDone());
        animator.AddEventHandler(nameof(Sections.OnCompetitionGatewayExitAnimDone), _ => sections.OnCompetitionGatewayExitAnimDone());
        sections.Animator = animator;

        // No reference is kept, since StrapperTutorial reaches this object through
        // TutorialStrapper.Instance.
        new GameObject(nameof(TutorialStrapper)).AddComponent<TutorialStrapper>();
        var referralCodePopup = Popup<IReferralCodePopup>(IReferralCodePopup.TemplatePath);
        var nicknamePopup = Popup<INicknamePopup>(INicknamePopup.TemplatePath);
        // The prompt that follows a first nickname is handed over here, so it is created before
        // the nickname popup.
        if (nicknamePopup is not null) nicknamePopup.ReferralCodePopup = referralCodePopup;
        sections.NicknamePopup = nicknamePopup;
        sections.ReferralCodePopup = referralCodePopup;
    }

    // A popup of the scene, on its own canvas at the scene's top level and hidden until opened.
    private static T? Popup<T>(string path) where T : class =>
        RegisteredTemplates.Load(path) is { } template ? GameObject.Instantiate(template).GetComponent<T>() : null;

    // A screen of the scene from its registered template, under the scene's canvas and hidden until its section enters.
    private static GameObject? Screen(GameObject root, string path)
    {
        // An unregistered path yields null, which the callers in Build pass on with
        // null-conditional access.
        if (RegisteredTemplates.Load(path) is not { } template) return null;
        var screen = GameObject.Instantiate(template, root);
        screen.SetActive(false);
        return screen;
    }
}

using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.MainScene.MatchMaking;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Competitions;
using TutorialStrapper = Backgammon.Client.Match.Tutorial.TutorialStrapper;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// "Main": the main menu (the player's strip over the board carousel and its preview), matchmaking, the match
/// screen and the skin shop, one shown at a time by the scene's controller.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    public const string Name = "Main";
    public const string MainMenuName = "MainMenu";

    private static readonly Vector2 CarouselPlace = new(0, -20);

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("MainCanvas");
        var eventSystem = scene.RootObjects.Select(static o => o.GetComponent<EventSystem>()).FirstOrDefault(static e => e is not null);
        var menu = UiFactory.Fill(MainMenuName, root);
        menu.AddComponent<CanvasGroup>();
        PlayerStrip(menu);
        var preview = BoardPreviewPopupBuilder.Build(root);
        var carousel = BoardCarouselBuilder.Build(menu, CarouselPlace, preview, eventSystem);
        var matchMake = MatchMakeBuilder.Build(root);

        var sections = root.AddComponent<Sections>();
        sections.MatchMake = matchMake;
        sections.OnMainMenuEnterDone += carousel.OnBoardsEnterDone;
        sections.Competition = Screen(root, CompetitionTemplate.Path)?.GetComponent<Competition>();
        var shop = Screen(root, IVirtualItems.TemplatePath);
        sections.VirtualItems = shop?.GetComponent<IVirtualItems>();
        if (sections.Competition is { } competition) competition.VirtualItems = sections.VirtualItems;
        sections.LobbyIntroAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyIntro));
        sections.LobbyAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyLoop));
        var animator = root.AddComponent<Animator>();
        animator.Controller = Sections.CreateController(MainMenuName, matchMake.Name, sections.Competition?.Name ?? "Competition", shop?.Name ?? "VirtualItems");
        animator.AddEventHandler(nameof(Sections.OnMainMenuEnterAnimDone), _ => sections.OnMainMenuEnterAnimDone());
        animator.AddEventHandler(nameof(Sections.OnMatchMakeEnterAnimDone), _ => sections.OnMatchMakeEnterAnimDone());
        animator.AddEventHandler(nameof(Sections.OnMatchMakeExitAnimDone), _ => sections.OnMatchMakeExitAnimDone());
        animator.AddEventHandler(nameof(Sections.OnCompetitionGatewayExitAnimDone), _ => sections.OnCompetitionGatewayExitAnimDone());
        sections.Animator = animator;

        new GameObject(nameof(TutorialStrapper)).AddComponent<TutorialStrapper>();
        var referralCodePopup = Popup<IReferralCodePopup>(IReferralCodePopup.TemplatePath);
        var nicknamePopup = Popup<INicknamePopup>(INicknamePopup.TemplatePath);
        if (nicknamePopup is not null) nicknamePopup.ReferralCodePopup = referralCodePopup;
        sections.NicknamePopup = nicknamePopup;
        sections.ReferralCodePopup = referralCodePopup;
        SettingsButton(menu, Popup<ISettingsPopup>(ISettingsPopup.TemplatePath));
    }

    // The main menu's way to the settings, at its top corner.
    private static void SettingsButton(GameObject menu, ISettingsPopup? popup)
    {
        var holder = UiFactory.At("SettingsBtn", menu, UiFactory.TopRight, new Vector2(-90, -80), new Vector2(112, 112), UiFactory.Middle);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(holder, Look.Sprite(SpritePaths.SettingsIcon), Color.White, raycast: true);
        button.OnClick.AddListener(() => popup?.Open());
    }

    // A popup of the scene, on its own canvas at the scene's top level and hidden until opened.
    private static T? Popup<T>(string path) where T : class =>
        RegisteredTemplates.Load(path) is { } template ? GameObject.Instantiate(template).GetComponent<T>() : null;

    // A screen of the scene from its registered template, under the scene's canvas and hidden until its section enters.
    private static GameObject? Screen(GameObject root, string path)
    {
        if (RegisteredTemplates.Load(path) is not { } template) return null;
        var screen = GameObject.Instantiate(template, root);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The player's name, level, coins and gems along the top of the menu.</summary>
    private static void PlayerStrip(GameObject menu)
    {
        var strip = UiFactory.At("PlayerStrip", menu, UiFactory.TopCenter, new Vector2(0, -18), new Vector2(1500, 116));
        UiFactory.Image(strip, Look.Sprite(SpritePaths.PanelDark), Color.White);
        var placeholder = menu.AddComponent<MainPlaceholder>();
        var nickname = UiFactory.At("Nickname", strip, UiFactory.MiddleLeft, new Vector2(40, 0), new Vector2(560, 80));
        placeholder.NicknameText = UiFactory.Label(nickname, TypeSizes.Heading, Look.Cream, FontFace.Bold, HorizontalAlignment.Left, wrap: false, shrinkToFit: true);
        var level = UiFactory.At("Level", strip, UiFactory.Middle, new Vector2(-40, 0), new Vector2(260, 80));
        placeholder.LevelText = UiFactory.Label(level, TypeSizes.Heading, Look.Gold, FontFace.Bold, wrap: false, shrinkToFit: true);
        placeholder.CoinText = Amount(strip, "Coins", SpritePaths.Coin, new Vector2(-320, 0));
        placeholder.GemText = Amount(strip, "Gems", SpritePaths.Gem, new Vector2(-40, 0));
    }

    private static Label Amount(GameObject strip, string name, string icon, Vector2 position)
    {
        var row = UiFactory.At(name, strip, UiFactory.MiddleRight, position, new Vector2(250, 90));
        var iconObj = UiFactory.At("Icon", row, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(76, 76));
        UiFactory.Image(iconObj, Look.Sprite(icon), Color.White).PreserveAspect = true;
        var text = UiFactory.At("Amount", row, UiFactory.MiddleRight, Vector2.Zero, new Vector2(164, 80));
        return UiFactory.Label(text, TypeSizes.Heading, Look.Cream, FontFace.Bold, wrap: false, shrinkToFit: true);
    }
}

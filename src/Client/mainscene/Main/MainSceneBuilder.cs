using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Competitions;
using TutorialStrapper = Backgammon.Client.Match.Tutorial.TutorialStrapper;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// "Main": the main menu (for now the player's card with its Play button), the match screen and the skin shop,
/// one shown at a time by the scene's controller.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    public const string Name = "Main";
    public const string MainMenuName = "MainMenu";

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("MainCanvas");
        var menu = UiFactory.Fill(MainMenuName, root);
        menu.AddComponent<CanvasGroup>();
        var card = UiFactory.At("PlayerCard", menu, UiFactory.Middle, Vector2.Zero, new Vector2(900, 640));
        UiFactory.Image(card, Look.Popup, Color.White);
        var placeholder = menu.AddComponent<MainPlaceholder>();

        var nickname = UiFactory.At("Nickname", card, UiFactory.Middle, new Vector2(0, 150), new Vector2(780, 100));
        placeholder.NicknameText = UiFactory.Label(nickname, TypeSizes.Title, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
        var level = UiFactory.At("Level", card, UiFactory.Middle, new Vector2(0, 50), new Vector2(780, 70));
        placeholder.LevelText = UiFactory.Label(level, TypeSizes.Heading, Look.Ink, wrap: false, shrinkToFit: true);
        placeholder.CoinText = Amount(card, "Coins", SpritePaths.Coin, new Vector2(-180, -110));
        placeholder.GemText = Amount(card, "Gems", SpritePaths.Gem, new Vector2(180, -110));
        var quickMatch = menu.AddComponent<QuickMatch>();
        quickMatch.PlayButton = UiFactory.TextButton("PlayBtn", card, UiFactory.Middle, new Vector2(0, -235), new Vector2(420, 124), Look.GreenButton, out var playText);
        quickMatch.PlayText = playText;

        var sections = root.AddComponent<Sections>();
        sections.Competition = Screen(root, CompetitionTemplate.Path)?.GetComponent<Competition>();
        var shop = Screen(root, IVirtualItems.TemplatePath);
        sections.VirtualItems = shop?.GetComponent<IVirtualItems>();
        if (sections.Competition is { } competition) competition.VirtualItems = sections.VirtualItems;
        sections.LobbyIntroAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyIntro));
        sections.LobbyAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyLoop));
        var animator = root.AddComponent<Animator>();
        animator.Controller = Sections.CreateController(MainMenuName, sections.Competition?.Name ?? "Competition", shop?.Name ?? "VirtualItems");
        animator.AddEventHandler(nameof(Sections.OnMainMenuEnterAnimDone), _ => sections.OnMainMenuEnterAnimDone());
        animator.AddEventHandler(nameof(Sections.OnCompetitionGatewayExitAnimDone), _ => sections.OnCompetitionGatewayExitAnimDone());
        sections.Animator = animator;

        new GameObject(nameof(TutorialStrapper)).AddComponent<TutorialStrapper>();
        var referralCodePopup = Popup<IReferralCodePopup>(IReferralCodePopup.TemplatePath);
        var nicknamePopup = Popup<INicknamePopup>(INicknamePopup.TemplatePath);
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
        if (RegisteredTemplates.Load(path) is not { } template) return null;
        var screen = GameObject.Instantiate(template, root);
        screen.SetActive(false);
        return screen;
    }

    private static Label Amount(GameObject card, string name, string icon, Vector2 position)
    {
        var row = UiFactory.At(name, card, UiFactory.Middle, position, new Vector2(250, 90));
        var iconObj = UiFactory.At("Icon", row, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(80, 80));
        UiFactory.Image(iconObj, Look.Sprite(icon), Color.White);
        var text = UiFactory.At("Amount", row, UiFactory.MiddleRight, Vector2.Zero, new Vector2(160, 80));
        return UiFactory.Label(text, TypeSizes.Heading, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
    }
}

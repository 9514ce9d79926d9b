/*
 * Two static tables drive start-up registration: one pairs scene names with builder factories, the
 * other pairs resource paths with template factories. RegisterScenes passes the scene factories on
 * uncalled, while RegisterTemplates calls each template factory at once and stores the result
 * under its path. The name and path properties read the same tables, so a new row shows up in both
 * the listing and the registration.
 */
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BlockedPopup;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.NoConnectionWarning;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.MainScene.RateUsPopups;
using Backgammon.Client.MainScene.SocialNetworksPopups;
using Backgammon.Client.Social.NicknamePopups;
using Backgammon.Client.Social.ReferralCodePopups;
using Backgammon.Client.Social.SettingsPopups;
using Backgammon.Client.MainScene.ReportPopups;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Store.SkinShop;
using Backgammon.Client.Startup.LoadingScene;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Composition;

/// <summary>
/// Where every scene and every screen or popup template of the game is registered. A new screen is a folder
/// of its own (builder or template, controller) plus one line in one of these two lists.
/// </summary>
public static class ScreenRegistry
{
    /// <summary>The scenes, by the name they are loaded by.</summary>
    private static readonly (string Name, Func<ISceneBuilder> Builder)[] Scenes =
    [
        (SplashSceneBuilder.Name, static () => new SplashSceneBuilder()),
        (LoadingSceneBuilder.Name, static () => new LoadingSceneBuilder()),
        (MainSceneBuilder.Name, static () => new MainSceneBuilder()),
    ];

    /// <summary>The screen and popup templates, by the resource path they are instantiated from.</summary>
    private static readonly (string Path, Func<Template> Create)[] Templates =
    [
        (MessageBoxTemplate.Path, static () => MessageBoxTemplate.Create(static () => ReadingDirection.IsRightToLeft)),
        (AlertTemplate.Path, AlertTemplate.Create),
        (BlockedPopupTemplate.Path, static () => BlockedPopupTemplate.Create(static () => ReadingDirection.IsRightToLeft)),
        (NoConnectionWarningTemplate.Path, NoConnectionWarningTemplate.Create),
        (TutorialManagerTemplate.Path, TutorialManagerTemplate.Create),
        (NicknamePopupTemplate.Path, NicknamePopupTemplate.Create),
        (ReferralCodePopupTemplate.Path, ReferralCodePopupTemplate.Create),
        (SettingsPopupTemplate.Path, SettingsPopupTemplate.Create),
        (ReportPopupTemplate.Path, ReportPopupTemplate.Create),
        (AdminReportPopupTemplate.Path, AdminReportPopupTemplate.Create),
        (RateUsPopupTemplate.Path, RateUsPopupTemplate.Create),
        (SocialNetworksPopupTemplate.Path, SocialNetworksPopupTemplate.Create),
        (CompetitionTemplate.Path, CompetitionTemplate.Create),
        (VirtualItemsTemplate.Path, VirtualItemsTemplate.Create),
    ];

    /// <summary>
    /// Projected lazily from the table in its order, and readable before RegisterScenes has run.
    /// </summary>
    public static IEnumerable<string> SceneNames => Scenes.Select(static s => s.Name);

    public static IEnumerable<string> TemplatePaths => Templates.Select(static t => t.Path);

    /// <summary>
    /// Hands over factories, so no scene builder is constructed by this loop; each call of a
    /// factory makes a new builder.
    /// </summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        // Checked before the loop, so a null manager fails under its parameter name, even if the
        // table were empty.
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var (name, builder) in Scenes) scenes.Register(name, builder);
    }

    /// <summary>
    /// Message box and blocked popup receive the reading direction as a function, not a value, so
    /// they can ask for it again after registration.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The template is built here, before it is stored. If one factory throws, the rows before
        // it stay registered and the rows after it are not reached.
        foreach (var (path, create) in Templates) Resources.Register(path, create());
    }
}

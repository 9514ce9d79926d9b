/*
 * Checks how the game's services are composed and reset, how missing pieces are reported, and that
 * registered templates and scenes are complete. The services, managers and event subscribers are
 * static, so each test sets up the state it needs inside a fresh engine world. Uses of something
 * missing don't fail on the spot: they are gathered, and the next GameComposition.Reset throws
 * them.
 */
using Backgammon.Client.Composition;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BlockedPopup;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.NoConnectionWarning;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Network;
using Backgammon.Client.Startup;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Composition;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which the shared static
/// state requires.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class GameCompositionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own world and disposes it
    /// afterwards.
    /// </summary>
    private readonly EngineWorld _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Reset_puts_the_game_neighbours_back_and_forgets_managers_and_subscribers()
    {
        // Touching the instance first gives Reset a manager to forget; the lines below likewise
        // replace services, a setting and subscribers with values that must not survive.
        _ = GameManager.Instance;
        AppServices.Connection = new FakeConnection();
        StartupServices.SendRequest = static _ => { };
        ManagementInfo.BgStatic = "http://content.test";
        NetEvents.OnProfileMovedNotify += static () => { };
        GameManager.OnGameExpired += static () => { };

        GameComposition.Reset();

        Assert.IsType<ClientManagerConnection>(AppServices.Connection);
        Assert.IsType<NetConnectionEvents>(AppServices.Events);
        Assert.IsType<ScreenServices>(AppServices.Screens);
        Assert.Equal("", ManagementInfo.BgStatic);
        Assert.Null(NetEvents.OnProfileMovedNotify);
        Assert.False(GameManager.Exists);
    }

    [Fact]
    public void A_missing_service_fails_the_next_reset_by_its_name_and_only_that_one()
    {
        AppServices.Connection = new FakeConnection();
        GameComposition.ComposeServices();
        // Composing first puts the real services in place; clearing the resources then removes the
        // templates, so the message box has nothing to load.
        Resources.Clear();

        _ = MessageBoxManager.Instance!.ShowMessageBox(new MessageData { TitleText = "title" });

        var failure = Assert.Throws<InvalidOperationException>(GameComposition.Reset);
        Assert.Contains(MessageBoxTemplate.Path, failure.Message, StringComparison.Ordinal);
        // The failure was handed over by the first throw, so this second reset must pass; a report
        // that lingered would fail unrelated later tests.
        GameComposition.Reset();
    }

    [Fact]
    public void The_stand_ins_report_every_use_until_the_game_neighbours_are_composed()
    {
        // Leaves AppServices without the game's own services, so the two calls below are recorded
        // instead of carried out.
        AppServices.Reset();

        AppServices.Connection.Connect();
        AppServices.Screens.ShowMessageBox(new MessageData { TitleText = "lost box" });

        var failure = Assert.Throws<InvalidOperationException>(GameComposition.Reset);
        // One exception carries both uses, down to the title of the box that was never shown.
        Assert.Contains("the hub connection", failure.Message, StringComparison.Ordinal);
        Assert.Contains("lost box", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_manager_asked_for_while_the_application_quits_is_absent_without_a_report()
    {
        _engine.World.Application.Quit();

        Assert.Null(Singleton<ProbeManager>.Required);
    }

    public static TheoryData<string, Type> Templates => new()
    {
        { MessageBoxTemplate.Path, typeof(MessageBox) },
        { AlertTemplate.Path, typeof(Alert) },
        { BlockedPopupTemplate.Path, typeof(BlockedPopupManager) },
        { NoConnectionWarningTemplate.Path, typeof(Spinner) },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_registered_template_builds_its_screen_with_its_controller(string path, Type controller)
    {
        // Builds the screen from the registered template, so a path without a registration fails
        // here.
        var root = GameObject.Instantiate(Resources.Load<Template>(path)!);

        // Inactive children are searched too, since a controller may sit on a hidden part. Derived
        // types of the controller also match.
        Assert.Contains(root.GetComponentsInChildren<Component>(includeInactive: true), controller.IsInstanceOfType);
    }

    [Fact]
    public void Every_template_and_scene_has_one_line_of_its_own()
    {
        // Equal counts with and without duplicates mean that no path is registered twice.
        Assert.Equal(ScreenRegistry.TemplatePaths.Count(), ScreenRegistry.TemplatePaths.Distinct(StringComparer.Ordinal).Count());
        ScreenRegistry.RegisterScenes(_engine.World.SceneManager);
        Assert.All(ScreenRegistry.SceneNames, name => Assert.True(_engine.World.SceneManager.IsRegistered(name), name));
    }

    /// <summary>
    /// A manager type private to this test, so no other code can have created an instance of it.
    /// </summary>
    private sealed class ProbeManager : Singleton<ProbeManager>;
}

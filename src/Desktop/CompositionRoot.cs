using System.Runtime.InteropServices;
using Backgammon.Client.Art;
using Backgammon.Client.Composition;
using Backgammon.Client.Foundation;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Desktop.Demo;
using Backgammon.Engine;
using Backgammon.Engine.MonoGame;
using Backgammon.Engine.MonoGame.Platform;
using Backgammon.LocalServer;

namespace Backgammon.Desktop;

/// <summary>
/// Puts the program together: the engine world, the game server (the local one inside this process unless
/// the settings name another), the scenes and the window. Services the game reaches are chosen here and
/// nowhere else.
/// </summary>
internal sealed class CompositionRoot(DesktopSettings settings)
{
    /// <summary>The exit code of a run that found no display to open its window on.</summary>
    public const int NoWindowExitCode = 2;

    public int Run()
    {
        // Started first, on a worker, so its few hundred milliseconds pass while the built-in art is painted;
        // it is listening before the window opens, so the first scene finds it.
        var startingServer = settings.Demo || settings.Server is not null
            ? null
            : Task.Run(static () => EmbeddedServer.StartAsync(new LocalServerOptions { Port = 0 }, CancellationToken.None));
        using var world = new World();
        using var signals = QuitOnTerminationSignals(world);
        BuiltInArt.RegisterAll();
        if (settings.Demo)
        {
            GameComposition.ComposeServices();
            world.SceneManager.Register(DemoScene.Name, () => new DemoScene(settings.ShowPopups));
            world.SceneManager.LoadSceneAsync(DemoScene.Name);
            return RunWindow(world);
        }

#pragma warning disable RS0030 // Before the main loop starts: the first scene needs the server listening.
        var localServer = startingServer?.GetAwaiter().GetResult();
#pragma warning restore RS0030
        try
        {
            var server = settings.Server ?? localServer!.Address;
            var content = settings.Content ?? server;
            GameComposition.Compose(world, server, [content.ToString()]);
            if (settings.Language is { } language) Settings.SetLanguageIso(language);
            if (settings.MatchDemo is { } step) StartMatchDemo(step);
            // Built now, so the very first frame already shows the splash.
            world.SceneManager.LoadScene(SplashSceneBuilder.Name);
            return RunWindow(world);
        }
        finally
        {
#pragma warning disable RS0030 // After the main loop ended: the server stops before the process exits.
            localServer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
        }
    }

    private void StartMatchDemo(MatchDemoStep step)
    {
        var holder = new GameObject(nameof(MatchDemo));
        GameObject.DontDestroyOnLoad(holder);
        var demo = holder.AddComponent<MatchDemo>();
        demo.Step = step;
        MatchDemo.Prepare();
    }

    /// <summary>
    /// Ctrl+C and SIGTERM quit the game the way closing its window does, on the main loop; without this the
    /// embedded server would be the only thing to hear them.
    /// </summary>
    private static CompositeDisposable QuitOnTerminationSignals(World world)
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            world.SynchronizationContext.Post(static state => ((World)state!).Application.Quit(), world);
        }

        return new CompositeDisposable(
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit));
    }

    private sealed class CompositeDisposable(params IDisposable[] parts) : IDisposable
    {
        public void Dispose()
        {
            foreach (var part in parts) part.Dispose();
        }
    }

    private int RunWindow(World world)
    {
        GameHost host;
        try
        {
            var options = new HostOptions
            {
                ScreenshotPath = settings.ScreenshotPath,
                ScreenshotAfterSeconds = settings.ScreenshotAfterSeconds,
            };
            if (settings.WindowSize is var (width, height)) options = options with { Width = width, Height = height };
            host = new GameHost(world, options);
        }
        catch (NoWindowException e)
        {
            Console.Error.WriteLine(e.Message);
            return NoWindowExitCode;
        }
        using (host)
        {
            host.Run();
            return host.ExitCode;
        }
    }
}

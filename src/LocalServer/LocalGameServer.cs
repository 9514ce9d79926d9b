using System.Net;
using Backgammon.Content.LiveContent;
using Backgammon.Protocol.Hub;
using Backgammon.LocalServer.Publishing;
using Backgammon.LocalServer.Hub;
using Backgammon.LocalServer.Match;
using Backgammon.LocalServer.Profiles;
using Backgammon.LocalServer.Versions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Backgammon.LocalServer;

/// <summary>The local game server on a loopback port: the game hub, the version check and the content delivery.</summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);
    private readonly WebApplication _app;

    private LocalGameServer(WebApplication app, Uri address, string? contentProblem)
    {
        _app = app;
        Address = address;
        ContentProblem = contentProblem;
    }

    /// <summary>The bound address, such as http://127.0.0.1:5180/.</summary>
    public Uri Address { get; }

    public int Port => Address.Port;

    /// <summary>The server's services, for tests that reach past the hub.</summary>
    internal IServiceProvider Services => _app.Services;

    /// <summary>Why no live content is served, in one line naming the files at fault; none while it is.</summary>
    public string? ContentProblem { get; }

    /// <summary>Starts listening on the options' loopback port (0 picks a free one).</summary>
    /// <exception cref="ContentPackException">The content folder cannot be published; the message is the one line that says why.</exception>
    public static Task<LocalGameServer> StartAsync(LocalServerOptions options, CancellationToken cancellationToken) =>
        StartAsync(options, TimeProvider.System, cancellationToken);

    /// <summary>
    /// Starts inside the game's own process: a content folder that cannot be published leaves the server up
    /// serving no content, and <see cref="ContentProblem"/> says why, for the game to report where it reports.
    /// </summary>
    public static Task<LocalGameServer> StartEmbeddedAsync(LocalServerOptions options, CancellationToken cancellationToken) =>
        StartCoreAsync(options, TimeProvider.System, refuseDamagedContent: false, cancellationToken);

    /// <summary>Starts on a given clock; tests move it by hand.</summary>
    internal static Task<LocalGameServer> StartAsync(LocalServerOptions options, TimeProvider time, CancellationToken cancellationToken) =>
        StartCoreAsync(options, time, refuseDamagedContent: true, cancellationToken);

    /// <summary>
    /// Starts on a given clock, refusing content that cannot be published or serving none; tests pass an extra
    /// log to read.
    /// </summary>
    internal static async Task<LocalGameServer> StartCoreAsync(
        LocalServerOptions options, TimeProvider time, bool refuseDamagedContent, CancellationToken cancellationToken,
        ILoggerProvider? extraLog = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.FindProblem() is { } settingsProblem) throw new ArgumentException(settingsProblem, nameof(options));
        // Packed before anything listens, so a server refusing its content never serves a request.
        var content = PublishedContent.Load(options);
        if (refuseDamagedContent && content.Problem is { } problem) throw new ContentPackException(problem);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        ConfigureLogging(builder.Logging, extraLog);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));
        builder.WebHost.UseSockets(HubLimits.Apply);
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        // Whoever hosts the server owns the process's signals: inside the game, Ctrl+C must quit the game,
        // not silently stop the server under it.
        builder.Services.AddSingleton<IHostLifetime, OwnerControlledLifetime>();
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(time);
        builder.Services.AddSingleton<ProfileStore>();
        builder.Services.AddSingleton<NicknameLedger>();
        builder.Services.AddSingleton<ReferralLedger>();
        builder.Services.AddSingleton<ProfileOffers>();
        builder.Services.AddSingleton<RatingLedger>();
        builder.Services.AddSingleton<ReportLedger>();
        builder.Services.AddSingleton<ModerationLedger>();
        builder.Services.AddSingleton<ProfileStatsReader>();
        builder.Services.AddGameHub();
        builder.Services.AddSingleton<MatchLedger>();
        builder.Services.AddMatchEngine();
        builder.Services.AddContentDelivery(content);

        var app = builder.Build();
        app.Services.GetRequiredService<ProfileStore>().Initialize();
        app.UseWebSockets();
        app.UseHubHeaderCheck();
        app.MapHub<GameHub>("/" + HubEndpoint.Path, HubLimits.Apply);
        app.MapVersionCheck(options);
        app.MapContentDelivery();

        await app.StartAsync(cancellationToken);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LocalGameServer(app, new Uri(bound), content.Problem);
    }

    private const string HostLog = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <summary>One line per entry, warnings and errors on standard error; the server's own information too.</summary>
    private static void ConfigureLogging(ILoggingBuilder logging, ILoggerProvider? extraLog)
    {
        logging.SetMinimumLevel(LogLevel.Warning);
        logging.AddFilter(typeof(LocalGameServer).Namespace, LogLevel.Information);
        // Hostile peers' malformed messages get one line each from HubCallGuard, not a stack trace.
        logging.AddFilter(HubCallGuard.FrameworkConnectionLog, LogLevel.None);
        // A failed start (most often a port already taken) reaches the caller, which reports it in one line; the
        // host's own error would repeat it with a stack trace. A faulted background service still logs its
        // critical line that stops the host.
        logging.AddFilter(HostLog, LogLevel.Critical);
        logging.AddSimpleConsole(console => console.SingleLine = true);
        logging.Services.Configure<ConsoleLoggerOptions>(console => console.LogToStandardErrorThreshold = LogLevel.Warning);
        if (extraLog is not null) logging.AddProvider(extraLog);
    }

    private sealed class OwnerControlledLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await _app.StopAsync();
        }
        finally
        {
            await _app.DisposeAsync();
        }
    }
}

using Backgammon.Engine;
using Backgammon.LocalServer;

namespace Backgammon.Desktop;

/// <summary>
/// The local server inside the game's process. Content it cannot publish leaves the player at the usual
/// no-connection box; the line that names the files at fault goes to the game's log (standard error) first,
/// so whoever edited the content knows why.
/// </summary>
internal static class EmbeddedServer
{
    public static async Task<LocalGameServer> StartAsync(LocalServerOptions options, CancellationToken cancellationToken)
    {
        var server = await LocalGameServer.StartEmbeddedAsync(options, cancellationToken);
        if (server.ContentProblem is { } problem) Log.Error(problem);
        return server;
    }
}

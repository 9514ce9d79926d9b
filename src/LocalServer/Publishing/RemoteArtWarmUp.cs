using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// Draws the remote art's pictures in the background from start-up on, so a fresh client's first downloads
/// find them ready instead of waiting for each to be drawn in turn. Stops with the server.
/// </summary>
internal sealed class RemoteArtWarmUp(RemoteArtPublisher art, ILogger<RemoteArtWarmUp> logger) : BackgroundService
{
    // Leaves cores to the game's main loop and the requests that share this process.
    private static readonly int Parallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            await art.WarmAsync(Parallelism, (key, e) => logger.LogError(e, "Remote art {Key} could not be drawn", key), stoppingToken);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // Shutting down: the pictures not drawn yet are drawn at their first request, if any comes.
        }
    }
}

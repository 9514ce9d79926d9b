namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// Draws the remote art's pictures in the background from start-up on, then makes the catalogue (which needs
/// every asset's bytes), so a fresh client's first requests find both ready instead of waiting for each picture
/// to be drawn in turn. Stops with the server.
/// </summary>
internal sealed class RemoteArtWarmUp(RemoteArtPublisher art) : BackgroundService
{
    // Leaves cores to the game's main loop and the requests that share this process.
    private static readonly int Parallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            await art.WarmAsync(Parallelism, stoppingToken);
            await art.GetCatalogueAsync(stoppingToken);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // Shutting down: the pictures not drawn yet are drawn at their first request, if any comes.
        }
    }
}

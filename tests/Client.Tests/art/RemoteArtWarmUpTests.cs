/*
 * Checks that warming a catalogue generates its pictures ahead of time, leaves its sounds alone
 * and obeys cancellation. Each test builds its own one-board catalogue, since what has been
 * generated is state that the catalogue keeps.
 */
using Backgammon.Content.Art;

namespace Backgammon.Client.Tests.Art;

public sealed class RemoteArtWarmUpTests
{
    private static RemoteArtCatalogue OneBoard() => new([BoardThemes.All[1]], [], []);

    [Fact]
    public async Task Warming_draws_every_picture_once_and_leaves_the_sounds_to_their_first_request()
    {
        var catalogue = OneBoard();
        var failures = new List<string>();
        var duringWarmUp = new Dictionary<string, byte[]>();
        var board = BoardThemes.All[1].Name + "/board";

        // Not awaited yet, so the request on the next line can overlap the warm-up. Both must end
        // up with one shared array, which the reference check at the end proves.
        var warming = catalogue.WarmPicturesAsync(3, (key, _) => failures.Add(key), CancellationToken.None);
        duringWarmUp[board] = catalogue.GetBytes(board)!;
        await warming.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Empty(failures);
        Assert.All(catalogue.Entries, e => Assert.Equal(e.Kind == RemoteAssetKind.Sprite, catalogue.IsGenerated(e.Key)));
        Assert.Same(duringWarmUp[board], catalogue.GetBytes(board));
    }

    [Fact]
    public async Task A_warm_up_cancelled_before_it_starts_draws_nothing()
    {
        var catalogue = OneBoard();

        // ThrowsAny also accepts derived types such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(
            () => catalogue.WarmPicturesAsync(2, (_, _) => { }, new CancellationToken(canceled: true)));

        Assert.DoesNotContain(catalogue.Entries, e => catalogue.IsGenerated(e.Key));
    }
}

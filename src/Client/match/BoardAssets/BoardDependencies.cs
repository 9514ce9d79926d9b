using Backgammon.Client.Foundation;
using Backgammon.Client.Startup;
using Backgammon.Engine.Audio;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Rendering;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.Match.BoardAssets;

/// <summary>
/// The six remote assets of one board: its picture, the two checkers seen from above and from the side, and its
/// music. Loaded one after the other before a match is shown, held while it runs, given back when it is left.
/// </summary>
public sealed class BoardDependencies(ConfigBoard board) : IBoardAssetsLoad
{
    private const string BoardKey = "/board";
    private const string CheckerOneFrontKey = "/checker_one_front";
    private const string CheckerOneSideKey = "/checker_one_side";
    private const string CheckerTwoFrontKey = "/checker_two_front";
    private const string CheckerTwoSideKey = "/checker_two_side";
    private const string MusicKey = "/music";

    private readonly CancellationTokenSource _release = new();
    private AssetHandle<Sprite>? _boardHandle;
    private AssetHandle<Sprite>? _checkerOneFrontHandle;
    private AssetHandle<Sprite>? _checkerOneSideHandle;
    private AssetHandle<Sprite>? _checkerTwoFrontHandle;
    private AssetHandle<Sprite>? _checkerTwoSideHandle;
    private AssetHandle<AudioClip>? _musicHandle;
    private bool _released;

    /// <summary>The board these assets belong to.</summary>
    public ConfigBoard Board { get; } = board;

    /// <summary>Whether the assets were given back; released assets are not loaded again.</summary>
    public bool IsReleased => _released;

    /// <summary>
    /// Loads the six assets one after the other; true when all six are there. A failed asset ends the load with
    /// its error, and the caller's token or a release during the load ends it with a cancellation.
    /// </summary>
    public async Task<bool> LoadAsync(CancellationToken cancellationToken)
    {
        ObjectDisposedException.ThrowIf(_released, this);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _release.Token);
        await Load<Sprite>(AssetKey(BoardKey), h => _boardHandle = h, stop.Token);
        await Load<Sprite>(AssetKey(CheckerOneFrontKey), h => _checkerOneFrontHandle = h, stop.Token);
        await Load<Sprite>(AssetKey(CheckerOneSideKey), h => _checkerOneSideHandle = h, stop.Token);
        await Load<Sprite>(AssetKey(CheckerTwoFrontKey), h => _checkerTwoFrontHandle = h, stop.Token);
        await Load<Sprite>(AssetKey(CheckerTwoSideKey), h => _checkerTwoSideHandle = h, stop.Token);
        await Load<AudioClip>(AssetKey(MusicKey), h => _musicHandle = h, stop.Token);
        return IsDependenciesLoaded();
    }

    public bool IsDependenciesLoaded() => Handles().All(static h => h is { IsValid: true, Status: AssetStatus.Succeeded });

    public Sprite? GetBoardSprite() => _boardHandle?.Result;

    public Sprite? GetCheckerOneFrontSprite() => _checkerOneFrontHandle?.Result;

    public Sprite? GetCheckerOneSideSprite() => _checkerOneSideHandle?.Result;

    public Sprite? GetCheckerTwoFrontSprite() => _checkerTwoFrontHandle?.Result;

    public Sprite? GetCheckerTwoSideSprite() => _checkerTwoSideHandle?.Result;

    public AudioClip? GetBoardMusicAudioClip() => _musicHandle?.Result;

    /// <summary>
    /// Gives the assets back: loaded ones at once, one still loading when it completes, failed ones never. A load
    /// under way stops before its next asset. Releasing again does nothing.
    /// </summary>
    public void Release()
    {
        if (_released) return;
        _released = true;
        _release.Cancel();
        foreach (var handle in Handles())
        {
            if (handle is not { IsValid: true }) continue;
            switch (handle.Status)
            {
                case AssetStatus.Succeeded:
                    handle.Release();
                    break;
                case AssetStatus.InProgress:
                    handle.Completed += static h => h.Release();
                    break;
            }
        }
    }

    private IEnumerable<AssetHandle?> Handles() =>
        [_boardHandle, _checkerOneFrontHandle, _checkerOneSideHandle, _checkerTwoFrontHandle, _checkerTwoSideHandle, _musicHandle];

    private string AssetKey(string asset) => (Board.Name ?? "") + asset;

    // The handle is kept before the wait, so a release during the load finds it.
    private static async Task Load<T>(string key, Action<AssetHandle<T>> keep, CancellationToken cancellationToken) where T : class
    {
        cancellationToken.ThrowIfCancellationRequested();
        var handle = RemoteAssets.Loader.LoadAssetAsync<T>(key);
        keep(handle);
        await handle.Task.WaitAsync(cancellationToken);
        if (handle.Status != AssetStatus.Succeeded)
            throw handle.OperationException ?? new RemoteAssetException($"The board asset '{key}' did not load.");
    }
}

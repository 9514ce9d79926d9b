using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.Client.Foundation;

/// <summary>Remote assets of a board that their holder must release.</summary>
public interface IBoardAssets
{
    void Release();
}

/// <summary>A match already running at start-up, carried from the loading scene to the main scene.</summary>
public sealed class PendingCompetition(BasicData basicData, IBoardAssets boardDependencies)
{
    public BasicData BasicData { get; } = basicData;

    /// <summary>The board's assets, already loaded.</summary>
    public IBoardAssets BoardDependencies { get; } = boardDependencies;
}

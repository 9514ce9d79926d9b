using Backgammon.Client.Foundation;

namespace Backgammon.Client.Startup;

/// <summary>What the loading scene reads of the downloaded configuration.</summary>
public interface IStartupConfiguration
{
    /// <summary>The overall configuration's maintenance switch.</summary>
    bool UnderMaintenance { get; }

    /// <summary>The assets of a board of the boards configuration, not yet loaded; none for a board it does not list.</summary>
    IBoardAssetsLoad? CreateBoardAssets(string boardName);
}

/// <summary>A board's remote assets, loaded before a running match is resumed.</summary>
public interface IBoardAssetsLoad : IBoardAssets
{
    /// <summary>True once every asset is loaded; false when one failed.</summary>
    Task<bool> LoadAsync(CancellationToken cancellationToken);
}

using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Content.Configurations.Boards;

namespace Backgammon.Client.Startup;

/// <summary>The start-up's view of the configuration holders, which read the stored files at their first use.</summary>
public sealed class HolderConfiguration(Func<Board, IBoardAssetsLoad?> boardAssets) : IStartupConfiguration
{
    public bool UnderMaintenance => OverallData.Required?.UnderMaintenance ?? false;

    public IBoardAssetsLoad? CreateBoardAssets(string boardName) =>
        BoardsData.Required?.GetBoardData(boardName) is { } board ? boardAssets(board) : null;
}

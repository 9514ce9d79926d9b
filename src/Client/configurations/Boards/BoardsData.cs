using Backgammon.Content.Configurations.Boards;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.Boards;

/// <summary>The boards configuration, read once per process.</summary>
public sealed class BoardsData : ConfigurationSingleton<BoardsData, BoardsConfiguration>
{
    public const string ConfigurationFileName = LiveContentFiles.BoardsConfiguration;

    private readonly List<Board> _noBoards = [];
    private Board[]? _fileOrder;

    public BoardsData()
        : base(ConfigurationFileName)
    {
    }

    /// <summary>The boards in file order; one list for the whole process, which the lobby may reorder in place.</summary>
    public List<Board> GetBoardsData()
    {
        var boards = Configuration?.Boards ?? _noBoards;
        _fileOrder ??= [.. boards];
        return boards;
    }

    /// <summary>The boards as the file has them, whatever order the shared list was put in since.</summary>
    public IReadOnlyList<Board> GetBoardsInFileOrder()
    {
        GetBoardsData();
        return _fileOrder!;
    }

    /// <summary>The first board of that exact name (case-sensitive), or none.</summary>
    public Board? GetBoardData(string? boardName) =>
        GetBoardsData().Find(board => string.Equals(board.Name, boardName, StringComparison.Ordinal));

    public byte GetGlobalTime() => Configuration?.GlobalTime ?? 0;

    public int GetVersion() => Configuration?.Version ?? 0;
}

using Backgammon.Content.Configurations.Boards;
using Backgammon.Content.LiveContent;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The boards of the server's own content folder, read through the record the game reads, so matches are
/// played by the stakes, turn times and reserve every client is shown.
/// </summary>
public sealed class ContentBoards
{
    private readonly List<Board> _boards;

    private ContentBoards(BoardsConfiguration configuration)
    {
        Version = configuration.Version;
        GlobalTime = configuration.GlobalTime;
        _boards = configuration.Boards ?? [];
    }

    /// <summary>No boards: what a server whose content could not be published plays by.</summary>
    public static ContentBoards None { get; } = new(new BoardsConfiguration());

    /// <summary>Edition of the boards file; clients send it with their match requests.</summary>
    public int Version { get; }

    /// <summary>Each player's time reserve for a whole match, in seconds.</summary>
    public byte GlobalTime { get; }

    /// <summary>The boards in lobby order.</summary>
    public IReadOnlyList<Board> Boards => _boards;

    /// <summary>Reads "boardsConfiguration.json" of a content folder.</summary>
    /// <exception cref="ContentPackException">The file is missing or the game would not read it; the message names it.</exception>
    public static ContentBoards Load(string contentFolder) =>
        new(ContentSource.Read<BoardsConfiguration>(contentFolder, LiveContentFiles.BoardsConfiguration));

    /// <summary>The first board of that exact name (case-sensitive, as the game looks it up), or none.</summary>
    public Board? Find(string? name) => _boards.Find(board => string.Equals(board.Name, name, StringComparison.Ordinal));
}

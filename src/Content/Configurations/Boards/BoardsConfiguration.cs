namespace Backgammon.Content.Configurations.Boards;

/// <summary>The boards file: the lobby's boards in order and the match-wide time reserve.</summary>
public sealed class BoardsConfiguration
{
    /// <summary>Edition of the file, sent with match requests.</summary>
    public int Version { get; set; }

    /// <summary>Percent of the pot the house keeps; no screen shows it.</summary>
    public byte Tax { get; set; }

    /// <summary>Each player's time reserve for a whole match, in seconds.</summary>
    public byte GlobalTime { get; set; }

    /// <summary>The boards in lobby order.</summary>
    public List<Board>? Boards { get; set; }
}

namespace Runtime.Network.Messages.Request.MatchMake;

/// <summary>Asks for a match on a board.</summary>
public sealed class BoardData
{
    /// <summary>Boards configuration version.</summary>
    public int Version { get; set; }

    /// <summary>The chosen board's name.</summary>
    public string? Name { get; set; }
}

using Runtime.Network.Messages.DataModels.Competition;

namespace Runtime.Network.Messages.Request.Competition;

/// <summary>The moves of the local player's turn.</summary>
public sealed class MovesData
{
    /// <summary>The moves in the order played.</summary>
    public List<Move>? Moves { get; set; }
}

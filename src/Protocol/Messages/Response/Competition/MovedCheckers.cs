using Runtime.Network.Messages.DataModels.Competition;

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>The opponent's moves.</summary>
public sealed class MovedCheckers
{
    /// <summary>The moves in order; may be empty.</summary>
    public List<Move>? Moves { get; set; }
}

namespace Backgammon.LocalServer.Match;

/// <summary>Where the turn of the side that owns it stands.</summary>
internal enum TurnPhase
{
    /// <summary>No turn runs: the match has not started or is over.</summary>
    None,

    /// <summary>The owner's clock runs until it rolls, or declares that it cannot enter from the bar.</summary>
    AwaitingRoll,

    /// <summary>The dice are rolled; the owner's clock runs until its moves arrive.</summary>
    AwaitingMoves,

    /// <summary>The other side plays the moves back (or shows the blocked turn) and confirms.</summary>
    AwaitingConfirm,
}

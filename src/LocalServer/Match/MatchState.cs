namespace Backgammon.LocalServer.Match;

/// <summary>The life of a match object, through its rematches.</summary>
internal enum MatchState
{
    /// <summary>Paired (or rematched), waiting for both sides to join.</summary>
    Pending,

    Started,

    /// <summary>A result is out; a rematch may still start while the series is open.</summary>
    Ended,

    /// <summary>Discarded or finished for good; no call reaches it any more.</summary>
    Closed,
}

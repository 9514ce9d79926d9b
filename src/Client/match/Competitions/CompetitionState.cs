namespace Backgammon.Client.Match.Competitions;

/// <summary>Where the match screen stands with the server.</summary>
public enum CompetitionState
{
    /// <summary>A new match is shown; the client has announced itself and waits for the server to start it.</summary>
    WaitForOpponent = 0,

    /// <summary>The client waits for a snapshot of the match; the sync overlay is up.</summary>
    Syncing = 1,

    Started = 2,

    /// <summary>A result arrived; reconnections no longer resync.</summary>
    Ended = 3,
}

namespace Backgammon.Client.LiveOps;

/// <summary>The outcome of a live-content sync.</summary>
public enum SyncStatus
{
    /// <summary>Manifest, files and art are all up to date.</summary>
    Succeeded = 0,

    /// <summary>Something was not fetched or not readable; the next content address is tried.</summary>
    Failed = 1,

    /// <summary>Storing a file or the art failed; the player is told to free some space.</summary>
    StorageError = 2,
}

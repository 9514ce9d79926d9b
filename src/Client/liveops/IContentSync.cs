namespace Backgammon.Client.LiveOps;

/// <summary>The loading scene's live-content sync: one run at a time, against <c>ManagementInfo.BgStatic</c>.</summary>
public interface IContentSync
{
    /// <summary>Brings the stored content up to date; a failure the sync cannot name ends the task with that failure.</summary>
    Task<SyncStatus> SyncAsync(Action<float> onProgressChanged, CancellationToken cancellationToken);
}

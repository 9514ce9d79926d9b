using Runtime.Network.Messages.DataModels.Chat;
using Runtime.Network.Messages.Request.Chat;

namespace Backgammon.LocalServer.Profiles;

/// <summary>What an admin's decision changed: the player's chat messages removed, a chat block begun, or both.</summary>
internal sealed record Moderation(bool MessagesRemoved, ChatBlocked? Block);

/// <summary>
/// An admin's moderation of a player in the global chat: every message the player sent so far is marked removed,
/// and a temporary block keeps the player out of the chat (not out of the game) with the admin's reason. Each
/// decision is logged with its admin.
/// </summary>
internal sealed class ModerationLedger(ProfileStore store)
{
    /// <summary>Longer than the game's reason field allows; a longer text is not stored.</summary>
    public const int MaxMessageLength = 500;

    /// <summary>Applies a decision the caller has checked comes from an admin.</summary>
    /// <returns>What changed, or none when the player is unknown or the decision is not one the game sends.</returns>
    public Moderation? Apply(long adminId, AdminReportData report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var reason = report.Message?.Trim() ?? "";
        var ban = report.TemporaryBan ? new TimeSpan(report.Day, report.Hour, report.Minute, 0) : TimeSpan.Zero;
        if (reason.Length > MaxMessageLength || (!report.RemoveMessages && ban == TimeSpan.Zero)) return null;
        var now = store.Now;
        using var connection = store.Open();
        using var transaction = connection.BeginTransaction();
        using (var update = ProfileStore.Command(connection, transaction, """
            UPDATE Profiles
            SET ChatMessagesRemovedAt = CASE WHEN $remove THEN $now ELSE ChatMessagesRemovedAt END,
                ChatBlockedUntil = CASE WHEN $ban THEN $until ELSE ChatBlockedUntil END,
                ChatBlockReason = CASE WHEN $ban THEN $reason ELSE ChatBlockReason END
            WHERE Id = $player
            """))
        {
            update.Parameters.AddWithValue("$remove", report.RemoveMessages);
            update.Parameters.AddWithValue("$ban", ban > TimeSpan.Zero);
            update.Parameters.AddWithValue("$now", ProfileStore.Format(now));
            update.Parameters.AddWithValue("$until", ProfileStore.Format(now + ban));
            update.Parameters.AddWithValue("$reason", reason);
            update.Parameters.AddWithValue("$player", report.HId);
            if (update.ExecuteNonQuery() != 1) return null;
        }
        using (var log = ProfileStore.Command(connection, transaction, """
            INSERT INTO AdminReports (AdminId, PlayerId, RemoveMessages, BanSeconds, Message, CreatedAt)
            VALUES ($admin, $player, $remove, $seconds, $reason, $now)
            """))
        {
            log.Parameters.AddWithValue("$admin", adminId);
            log.Parameters.AddWithValue("$player", report.HId);
            log.Parameters.AddWithValue("$remove", report.RemoveMessages);
            log.Parameters.AddWithValue("$seconds", (long)ban.TotalSeconds);
            log.Parameters.AddWithValue("$reason", reason);
            log.Parameters.AddWithValue("$now", ProfileStore.Format(now));
            log.ExecuteNonQuery();
        }
        transaction.Commit();
        var block = ban > TimeSpan.Zero ? new ChatBlocked { RemainSeconds = (int)ban.TotalSeconds, Message = reason } : null;
        return new Moderation(report.RemoveMessages, block);
    }
}

using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>Players' reports on other players, kept for the people who read them; nothing is decided here.</summary>
internal sealed class ReportLedger(ProfileStore store)
{
    /// <summary>Longer than the game's report field allows; a longer text is not stored.</summary>
    public const int MaxMessageLength = 500;

    /// <returns>Whether the report was stored: one without a known category or with an overlong text is not.</returns>
    public bool Add(long reporterId, ReportData report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var message = report.Message?.Trim() ?? "";
        if (!Enum.IsDefined(report.Category) || report.HId <= 0 || message.Length > MaxMessageLength) return false;
        using var connection = store.Open();
        using var insert = connection.CreateCommand();
        insert.CommandText = """
            INSERT INTO Reports (ReporterId, ReportedId, Category, Message, CreatedAt)
            VALUES ($reporter, $reported, $category, $message, $now)
            """;
        insert.Parameters.AddWithValue("$reporter", reporterId);
        insert.Parameters.AddWithValue("$reported", report.HId);
        insert.Parameters.AddWithValue("$category", (int)report.Category);
        insert.Parameters.AddWithValue("$message", message);
        insert.Parameters.AddWithValue("$now", ProfileStore.Format(store.Now));
        return insert.ExecuteNonQuery() == 1;
    }
}

using Backgammon.LocalServer.Bots;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.Request.Chat;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>Profile statistics, news, nickname and avatar changes, rating and reports.</summary>
internal sealed partial class GameHub
{
    /// <summary>
    /// Any player's or bot's statistics card. An id that is neither goes unanswered, as does a read the database
    /// refuses: the card asks again on a later tap.
    /// </summary>
    public Task ReadPlayerProfileStatsRequest(ProfileData profileData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        if (profileData is null)
        {
            malformedCalls.Warn(Context, "Statistics request without a player dropped");
            return Task.CompletedTask;
        }

        long asked = profileData.HId;
        PlayerProfileStats? stats;
        try
        {
            stats = BotStats.IsBot(asked) ? botStats.Read(asked, player) : profileStats.Read(asked);
        }
        catch (SqliteException e)
        {
            logger.LogWarning(e, "Statistics of {Asked} could not be read for {Player}", asked, player);
            return Task.CompletedTask;
        }
        // Through the outbox, so the answer keeps its place among the match's pushes to this connection.
        if (stats is not null) pushes.ToConnection(Context.ConnectionId, client => client.OnPlayerProfileStatsReaded(stats));
        return Task.CompletedTask;
    }

    public Task ReadNewsRequest(LangData langData) => NotServed();

    public Task InboxLastSeenUpdatedNotify(InboxSeenData inboxSeenData) => NotServed();

    public Task PlayerAvatarChangedNotify(AvatarData avatarData) => NotServed();

    /// <summary>Unanswered: the first rating is rewarded, a later one only logged.</summary>
    public Task RateUsSubmitted(RateData rateData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        if (rateData is not { Star: >= 1 and <= 5 })
            malformedCalls.Warn(Context, "Rating without 1 to 5 stars dropped");
        else if (!ratings.Rate(player))
            logger.LogInformation("{Player} rated the game again; no second reward", player);
        return Task.CompletedTask;
    }

    /// <summary>Unanswered: the report is kept; one the game would not send is dropped.</summary>
    public Task ReportSubmittedNotify(ReportData reportData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        if (reportData is null || !reports.Add(player, reportData)) malformedCalls.Warn(Context, "Report without a player, a known category or a short text dropped");
        return Task.CompletedTask;
    }

    /// <summary>
    /// An admin's moderation of a player in the global chat, heard only from a player the settings make an admin:
    /// the game's own role check is not enough. The blocked player hears of the block at once.
    /// </summary>
    public Task AdminReportSubmittedNotify(AdminReportData adminReportData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } admin) return Task.CompletedTask;
        if (!options.AdminIds.Contains(admin))
        {
            logger.LogWarning("Moderation by {Player}, who is not an admin, refused", admin);
            return Task.CompletedTask;
        }
        if (adminReportData is null || moderation.Apply(admin, adminReportData) is not { } decision)
        {
            logger.LogInformation("Moderation by {Admin} changed nothing: no such player, nothing decided or an overlong reason", admin);
            return Task.CompletedTask;
        }
        logger.LogInformation("{Admin} moderated {Player}: messages removed {Removed}, chat blocked for {Seconds} s",
            admin, adminReportData.HId, decision.MessagesRemoved, decision.Block?.RemainSeconds ?? 0);
        if (decision.Block is { } block) pushes.ToPlayer(adminReportData.HId, client => client.OnPlayerBlockedNotify(block));
        return Task.CompletedTask;
    }
}

using Runtime.Network.Messages.Request.Chat;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>Profile statistics, news, nickname and avatar changes, rating and reports.</summary>
internal sealed partial class GameHub
{
    public Task ReadPlayerProfileStatsRequest(ProfileData profileData) => NotServed();

    public Task ReadNewsRequest(LangData langData) => NotServed();

    public Task InboxLastSeenUpdatedNotify(InboxSeenData inboxSeenData) => NotServed();

    public Task PlayerAvatarChangedNotify(AvatarData avatarData) => NotServed();

    public Task RateUsSubmitted(RateData rateData) => NotServed();

    public Task ReportSubmittedNotify(ReportData reportData) => NotServed();

    public Task AdminReportSubmittedNotify(AdminReportData adminReportData) => NotServed();
}

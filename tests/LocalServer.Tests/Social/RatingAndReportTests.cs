/*
 * Tests star ratings, player reports and admin moderation by sending each notice over the hub and
 * checking what it left behind. RateAsync, ReportAsync and ModerateAsync go through
 * SendThenHearAsync, which returns only once the server has handled the notice. Results are then
 * read from a fresh login, from the tables as joined text, or from the block pushed to a
 * ModeratedPeer. The moderation tests depend on login order, because admin rights are given by id
 * before any player exists.
 */
using System.Text.Json;
using System.Threading.Channels;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR.Client;
using Runtime.Network.Messages.DataModels.Chat;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Chat;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Tests.Social;

/// <summary>"RateUsSubmitted", "ReportSubmittedNotify" and "AdminReportSubmittedNotify" over the hub.</summary>
public sealed class RatingAndReportTests
{
    /// <summary>
    /// Starting at 1000 coins, the first rating adds 300 and the second adds nothing: 1300, where a
    /// repeated reward would give 1600.
    /// </summary>
    [Fact]
    public async Task The_first_rating_is_rewarded_once_with_the_settings_coins()
    {
        await using var server = await ServerFixture.StartAsync(o => (o.StartCoins, o.RateUsCoins) = (1000, 300));
        var peer = await SocialPeer.LoginAsync(server, "device-a");
        Assert.False(peer.Profile.RatedUs);

        await RateAsync(peer, 5);
        await RateAsync(peer, 4);

        var after = await SocialPeer.ReadProfileAsync(peer.Client, peer.DeviceId);
        Assert.Equal((true, 1300), (after.RatedUs, after.Coin));
    }

    /// <summary>
    /// 0 and 6 are the nearest values outside the range. The coins are compared with those of the
    /// login answer, so the test holds for any starting amount.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public async Task A_rating_without_one_to_five_stars_changes_nothing(byte stars)
    {
        await using var server = await ServerFixture.StartAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");

        await RateAsync(peer, stars);

        var after = await SocialPeer.ReadProfileAsync(peer.Client, peer.DeviceId);
        Assert.Equal((false, peer.Profile.Coin), (after.RatedUs, after.Coin));
    }

    [Fact]
    public async Task A_report_is_kept_with_its_reporter_category_and_trimmed_text()
    {
        await using var server = await ServerFixture.StartAsync();
        var reporter = await SocialPeer.LoginAsync(server, "reporter");

        await ReportAsync(reporter, new ReportData { HId = 7, Category = ReportCategory.DelayedMove, Message = "  waits every turn \n" });
        await ReportAsync(reporter, new ReportData { HId = 100001, Category = ReportCategory.UnsuitableName, Message = null });

        // Rows appear in the order they were sent. DelayedMove is stored as 2 and UnsuitableName
        // as 0, and the null message is stored as empty text: a NULL would make the whole joined
        // row NULL and GROUP_CONCAT would drop it.
        Assert.Equal($"{reporter.Id}|7|2|waits every turn;{reporter.Id}|100001|0|", Reports(server));
    }

    /// <summary>
    /// Each row breaks one rule and keeps the other values acceptable: category 9, reported id 0,
    /// or a text of 501 characters.
    /// </summary>
    [Theory]
    [InlineData(100001L, 9, 10)]
    [InlineData(0L, 0, 10)]
    [InlineData(100001L, 0, 501)]
    public async Task A_report_the_game_would_not_send_is_not_kept(long reported, int category, int messageLength)
    {
        await using var server = await ServerFixture.StartAsync();
        var reporter = await SocialPeer.LoginAsync(server, "reporter");

        await ReportAsync(reporter, new ReportData { HId = reported, Category = (ReportCategory)category, Message = new string('x', messageLength) });

        Assert.Equal("", Reports(server));
    }

    [Fact]
    public async Task An_admin_blocks_a_player_from_the_chat_who_hears_it_at_once()
    {
        // The id is granted before anyone logs in, so the admin has to be the first to log in to
        // receive it.
        await using var server = await ServerFixture.StartAsync(o => o.AdminIds = [ProfileStoreFirstId]);
        var admin = await SocialPeer.LoginAsync(server, "admin");
        var player = await ModeratedPeer.LoginAsync(server, "player");

        // One day and five hours add up to 24 + 5 = 29 hours, or 104400 seconds, which the push,
        // the profile and the admin log must agree on.
        await ModerateAsync(admin, new AdminReportData { HId = player.Peer.Id, TemporaryBan = true, Day = 1, Hour = 5, Message = " spam " });

        var block = await player.NextBlockAsync();
        Assert.Equal((29 * 3600, "spam"), (block.RemainSeconds, block.Message));
        // The end of the block is worked out from the server's own clock, since it is compared to
        // the second.
        var now = server.Time.GetUtcNow().UtcDateTime;
        Assert.Equal($"{now.AddHours(29):yyyy-MM-ddTHH:mm:ss}|spam|", Moderation(server, player.Peer.Id));
        Assert.Equal($"{admin.Id}|{player.Peer.Id}|0|{29 * 3600}|spam", AdminReports(server));
    }

    [Fact]
    public async Task An_admin_removes_a_players_messages_without_blocking_them()
    {
        await using var server = await ServerFixture.StartAsync(o => o.AdminIds = [ProfileStoreFirstId]);
        var admin = await SocialPeer.LoginAsync(server, "admin");
        var player = await ModeratedPeer.LoginAsync(server, "player");

        // Hour is filled in but TemporaryBan stays false, so the duration must be ignored: only
        // the removal time is written and no block is pushed.
        await ModerateAsync(admin, new AdminReportData { HId = player.Peer.Id, RemoveMessages = true, Hour = 3, Message = "" });

        var now = server.Time.GetUtcNow().UtcDateTime;
        Assert.Equal($"||{now:yyyy-MM-ddTHH:mm:ss}", Moderation(server, player.Peer.Id));
        Assert.False(await player.HearsBlockWithinAsync(TimeSpan.FromMilliseconds(300)));
    }

    /// <summary>
    /// The caller logs in first and gets 100000, the player gets 100001. The second row therefore
    /// makes the target an admin, which must not help the caller; the first has no admins at all.
    /// </summary>
    [Theory]
    [InlineData(new long[0])]
    [InlineData(new long[] { 100001 })]
    public async Task Moderation_from_a_player_who_is_not_an_admin_is_refused_by_the_server(long[] adminIds)
    {
        await using var server = await ServerFixture.StartAsync(o => o.AdminIds = [.. adminIds]);
        var caller = await SocialPeer.LoginAsync(server, "caller");
        var player = await ModeratedPeer.LoginAsync(server, "player");

        await ModerateAsync(caller, new AdminReportData { HId = player.Peer.Id, RemoveMessages = true, TemporaryBan = true, Minute = 30, Message = "x" });

        Assert.Equal("||", Moderation(server, player.Peer.Id));
        Assert.Equal("", AdminReports(server));
        Assert.False(await player.HearsBlockWithinAsync(TimeSpan.FromMilliseconds(300)));
        // The single log line shows that the call reached the admin check and was turned down
        // there, not lost on the way.
        Assert.Single(server.Log.Containing("not an admin, refused"));
    }

    /// <summary>
    /// The id given to the first profile of a new server; later logins count up from it.
    /// </summary>
    private const long ProfileStoreFirstId = 100000;

    private static Task RateAsync(SocialPeer peer, byte stars) =>
        SendThenHearAsync(peer, nameof(IGameServer.RateUsSubmitted), new RateData { Star = stars });

    private static Task ReportAsync(SocialPeer peer, ReportData report) =>
        SendThenHearAsync(peer, nameof(IGameServer.ReportSubmittedNotify), report);

    private static Task ModerateAsync(SocialPeer peer, AdminReportData report) =>
        SendThenHearAsync(peer, nameof(IGameServer.AdminReportSubmittedNotify), report);

    /// <summary>The hub runs one connection's calls in order: once a later call is answered, the notice was handled.</summary>
    private static async Task SendThenHearAsync(SocialPeer peer, string method, object argument)
    {
        // SendAsync returns when the message has been sent, not when it has been handled, so the
        // request and answer below act as the barrier.
        await peer.Client.Connection.SendAsync(method, argument);
        await peer.ReadReferralsAsync();
        await peer.NextAsync<Runtime.Network.Messages.Response.Referral.Referrals>();
    }

    /// <summary>
    /// Joins each report as reporter|reported|category|message, with ';' between rows. The inner
    /// query fixes the order by Id, and COALESCE gives "" for an empty table, where GROUP_CONCAT
    /// alone returns NULL.
    /// </summary>
    private static string Reports(ServerFixture server) =>
        (string)server.Scalar("SELECT COALESCE(GROUP_CONCAT(ReporterId || '|' || ReportedId || '|' || Category || '|' || Message, ';'), '') FROM (SELECT * FROM Reports ORDER BY Id)")!;

    /// <summary>
    /// Rows are not sorted here, which is enough while the tests using it expect one row or none.
    /// </summary>
    private static string AdminReports(ServerFixture server) =>
        (string)server.Scalar("SELECT COALESCE(GROUP_CONCAT(AdminId || '|' || PlayerId || '|' || RemoveMessages || '|' || BanSeconds || '|' || Message, ';'), '') FROM AdminReports")!;

    /// <summary>
    /// Gives blocked-until|reason|messages-removed-at with NULL shown as nothing, so "||" means the
    /// profile was never moderated.
    /// </summary>
    private static string Moderation(ServerFixture server, long player) =>
        (string)server.Scalar("SELECT COALESCE(ChatBlockedUntil, '') || '|' || COALESCE(ChatBlockReason, '') || '|' || COALESCE(ChatMessagesRemovedAt, '') FROM Profiles WHERE Id = $id",
            ("$id", player))!;

    /// <summary>A logged-in player who hears the chat block pushed to it.</summary>
    private sealed class ModeratedPeer
    {
        /// <summary>
        /// Holds pushes until a test asks for them, so a block that arrives before NextBlockAsync
        /// is called is not lost.
        /// </summary>
        private readonly Channel<ChatBlocked> _blocks = Channel.CreateUnbounded<ChatBlocked>();

        /// <summary>
        /// The handler is added only after the login has been answered, so the player must be
        /// logged in here before an admin acts on it.
        /// </summary>
        private ModeratedPeer(SocialPeer peer)
        {
            Peer = peer;
            peer.Client.Connection.On<JsonElement>(nameof(IGameClient.OnPlayerBlockedNotify), payload =>
            {
                Assert.True(ProtocolJson.TryDeserialize(payload, typeof(ChatBlocked), out var read, out var error), error);
                _blocks.Writer.TryWrite((ChatBlocked)read);
            });
        }

        public SocialPeer Peer { get; }

        public static async Task<ModeratedPeer> LoginAsync(ServerFixture server, string deviceId) => new(await SocialPeer.LoginAsync(server, deviceId));

        public async Task<ChatBlocked> NextBlockAsync()
        {
            // Ends the wait with a cancellation when no block comes, so a missing push fails the
            // test instead of hanging it.
            using var timeout = new CancellationTokenSource(ServerFixture.Patience);
            return await _blocks.Reader.ReadAsync(timeout.Token);
        }

        public Task<bool> HearsBlockWithinAsync(TimeSpan wait) => _blocks.Reader.AnyWithinAsync(wait);
    }
}

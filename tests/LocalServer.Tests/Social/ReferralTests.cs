/*
 * Follows a referral code from its owner to the caller who enters it, and checks the answers,
 * pushes, pending rewards and stored link that result. CodeOfAsync reads a player's code,
 * CheckReferralCodeAsync sends it, and NextAsync takes the replies from each SocialPeer's queue in
 * order of arrival. Every reply must be consumed before the next step, because a leftover one
 * would be taken for the next answer or would spoil a check for silence. Refusals and storage
 * errors must leave both players as they were.
 */
using Microsoft.AspNetCore.SignalR.Client;
using System.Text.Json.Nodes;
using Backgammon.Protocol.Hub;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.Response.Referral;

namespace Backgammon.LocalServer.Tests.Social;

/// <summary>"CheckReferralCodeRequest" and "ReadReferralsRequest" over the hub.</summary>
public sealed class ReferralTests
{
    private const string RewardAnswer = nameof(IGameClient.OnCheckedReferralCodeReward);
    private const string NewReferral = nameof(IGameClient.OnNewReferralPlayerRewardNotify);
    private const string NotUsable = nameof(IGameClient.OnCheckedReferralCodeNotUsable);
    private const string NotFound = nameof(IGameClient.OnCheckedReferralCodeNotFound);

    /// <summary>
    /// Each reward is typed and labelled after the other player: the caller gets a Referrer reward
    /// of 300 naming "Owner", the owner a Referral reward of 700 naming "Caller" and carrying the
    /// caller's id.
    /// </summary>
    [Fact]
    public async Task A_valid_code_links_the_players_and_gives_each_a_pending_reward()
    {
        await using var server = await ServerFixture.StartAsync(o => (o.ReferrerRewardCoins, o.ReferralRewardCoins) = (300, 700));
        var owner = await SocialPeer.LoginAsync(server, "owner");
        var caller = await SocialPeer.LoginAsync(server, "caller");
        // The rewards carry nicknames as metadata and new profiles have none, so both are named
        // before the code is used.
        server.Execute("UPDATE Profiles SET Nickname = CASE Id WHEN $owner THEN 'Owner' ELSE 'Caller' END", ("$owner", owner.Id));

        await caller.CheckReferralCodeAsync(await CodeOfAsync(owner));

        var (method, reward) = await caller.NextAsync<Reward>();
        Assert.Equal(RewardAnswer, method);
        Assert.Equal((RewardType.Referrer, "Owner"), (reward!.Type, reward.Metadata));
        Assert.Equal((CardType.Coin, 300), (reward.Cards!.Single().Type, reward.Cards!.Single().Amount));
        var (pushed, referral) = await owner.NextAsync<Reward>();
        Assert.Equal(NewReferral, pushed);
        Assert.Equal((RewardType.Referral, caller.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "Caller", 700),
            (referral!.Type, referral.Id, referral.Metadata, referral.Cards!.Single().Amount));

        // Logging in again shows that the rewards are stored as pending and not only pushed, and
        // that the caller can no longer be referred.
        var callerAgain = await SocialPeer.ReadProfileAsync(caller.Client, "caller");
        Assert.False(callerAgain.Referable);
        Assert.Equal(RewardType.Referrer, Assert.Single(callerAgain.Rewards!).Type);
        Assert.Equal(RewardType.Referral, Assert.Single((await SocialPeer.ReadProfileAsync(owner.Client, "owner")).Rewards!).Type);

        await owner.ReadReferralsAsync();
        var (_, list) = await owner.NextAsync<Referrals>();
        var listed = Assert.Single(list!.ReferralPlayers!);
        Assert.Equal((caller.Id, "Caller", 1, "IR", (byte)0, false), (listed.HId, listed.Nickname, listed.Level, listed.CountryCode, listed.BonusStep, listed.Vip));
    }

    [Fact]
    public async Task The_owner_offline_finds_the_referral_reward_at_the_next_login()
    {
        await using var server = await ServerFixture.StartAsync();
        var owner = await SocialPeer.LoginAsync(server, "owner");
        var code = await CodeOfAsync(owner);
        // With the connection stopped the push cannot reach the owner, so the reward found at the
        // next login must come from storage.
        await owner.Client.Connection.StopAsync();
        var caller = await SocialPeer.LoginAsync(server, "caller");

        await caller.CheckReferralCodeAsync(code);

        Assert.Equal(RewardAnswer, (await caller.NextAsync<Reward>()).Method);
        var back = await SocialPeer.LoginAsync(server, "owner");
        var pending = Assert.Single(back.Profile.Rewards!);
        // The owner logged in first and the caller second, so the caller's id, which the reward
        // carries, is the owner's plus one.
        Assert.Equal((RewardType.Referral, back.Profile.HId + 1), (pending.Type, long.Parse(pending.Id!, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Pairs each situation with its expected answer. A caller already referred gets NotUsable even
    /// for an unknown or short code, so the caller's state outranks the code lookup. The lower-case
    /// row shows that codes are case-sensitive.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "own code", NotUsable },
        { "unknown code", NotFound },
        { "lower-case code", NotFound },
        { "short code", NotFound },
        { "caller already referred", NotUsable },
        { "caller already referred, unknown code", NotUsable },
        { "caller already referred, short code", NotUsable },
        { "owner at the maximum", NotUsable },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_code_that_cannot_be_used_is_refused_and_changes_nothing(string situation, string answer)
    {
        // With a maximum of one, a single earlier referral is enough to fill the owner's quota.
        var content = ContentWithMaxReferred(1);
        try
        {
            // Declared inside the try so that the server is disposed before the finally block
            // deletes the content folder it was started with.
            await using var server = await ServerFixture.StartAsync(o => o.ContentPath = content);
            var owner = await SocialPeer.LoginAsync(server, "owner");
            var caller = await SocialPeer.LoginAsync(server, "caller");
            var ownerCode = await CodeOfAsync(owner);
            // The prefix matches all three "already referred" rows. Only the flag is cleared and
            // ReferrerId stays NULL, so the check at the end of the test holds for them too.
            if (situation.StartsWith("caller already referred", StringComparison.Ordinal)) server.Execute("UPDATE Profiles SET Referable = 0 WHERE Id = $id", ("$id", caller.Id));
            if (situation == "owner at the maximum")
            {
                var first = await SocialPeer.LoginAsync(server, "first");
                await first.CheckReferralCodeAsync(ownerCode);
                Assert.Equal(RewardAnswer, (await first.NextAsync<Reward>()).Method);
                // Takes the push caused by the first referral off the owner's queue; left there,
                // it would make the later check for silence fail.
                Assert.Equal(NewReferral, (await owner.NextAsync<Reward>()).Method);
            }
            // "ZZZZZZZZ" has the valid form of a code, so it fails on lookup alone, while the
            // short code keeps five of the eight characters. The default arm sends the owner's
            // real code for the plain "already referred" and "maximum" rows.
            var code = situation switch
            {
                "own code" => await CodeOfAsync(caller),
                "unknown code" or "caller already referred, unknown code" => "ZZZZZZZZ",
                "lower-case code" => ownerCode.ToLowerInvariant(),
                "short code" or "caller already referred, short code" => ownerCode[..5],
                _ => ownerCode,
            };

            await caller.CheckReferralCodeAsync(code);

            Assert.Equal(answer, (await caller.NextAsync<Reward>()).Method);
            Assert.False(await owner.HearsWithinAsync(TimeSpan.FromMilliseconds(300)));
            Assert.Null((await SocialPeer.ReadProfileAsync(caller.Client, "caller")).Rewards);
            Assert.Equal(DBNull.Value, server.Scalar($"SELECT ReferrerId FROM Profiles WHERE Id = {caller.Id}"));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public async Task A_storage_error_during_the_check_is_answered_as_failed_and_undoes_the_link()
    {
        await using var server = await ServerFixture.StartAsync();
        var owner = await SocialPeer.LoginAsync(server, "owner");
        var caller = await SocialPeer.LoginAsync(server, "caller");
        var code = await CodeOfAsync(owner);
        // The caller is linked first in the same transaction; the rewards' rows then fail to be written.
        server.Execute("CREATE TRIGGER FailRewards BEFORE INSERT ON PendingRewards BEGIN SELECT RAISE(ABORT, 'disk I/O error'); END");

        await caller.CheckReferralCodeAsync(code);

        Assert.Equal(nameof(IGameClient.OnCheckedReferralCodeFailed), (await caller.NextAsync<Reward>()).Method);
        Assert.False(await owner.HearsWithinAsync(TimeSpan.FromMilliseconds(300)));
        // ReferrerId is NULL and Referable still 1, so the link made before the failed insert was
        // rolled back with it.
        Assert.Equal((DBNull.Value, 1L), (server.Scalar($"SELECT ReferrerId FROM Profiles WHERE Id = {caller.Id}"),
            server.Scalar($"SELECT Referable FROM Profiles WHERE Id = {caller.Id}")));

        // Once inserts work again the same caller and code succeed, which shows that the failure
        // did not use up the caller's one referral.
        server.Execute("DROP TRIGGER FailRewards");
        await caller.CheckReferralCodeAsync(code);

        Assert.Equal(RewardAnswer, (await caller.NextAsync<Reward>()).Method);
    }

    [Fact]
    public async Task Calls_without_a_login_get_no_answer()
    {
        await using var server = await ServerFixture.StartAsync();
        var stranger = await server.ConnectAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");
        var listener = await SocialPeer.LoginAsync(server, "device-b");

        // The code is a real one, so only the missing login can stop the call. Reading it also
        // empties the peer's queue before the check for silence.
        await stranger.Connection.InvokeAsync(nameof(IGameServer.CheckReferralCodeRequest),
            new Runtime.Network.Messages.Request.Friendship.ReferralCodeData { ReferralCode = await CodeOfAsync(peer) });
        await stranger.Connection.InvokeAsync(nameof(IGameServer.ReadReferralsRequest));

        Assert.False(await peer.HearsWithinAsync(TimeSpan.FromMilliseconds(300)));
        // A short wait is enough here, as the check above has already let 300 ms pass.
        Assert.False(await listener.HearsWithinAsync(TimeSpan.FromMilliseconds(10)));
        Assert.Equal(0L, server.Scalar("SELECT COUNT(*) FROM PendingRewards"));
    }

    /// <summary>
    /// Takes the oldest queued answer as the referrals, so the peer's queue must be empty when this
    /// is called. A code is eight characters from A-Z and 2-9.
    /// </summary>
    private static async Task<string> CodeOfAsync(SocialPeer peer)
    {
        await peer.ReadReferralsAsync();
        var (_, referrals) = await peer.NextAsync<Referrals>();
        Assert.Matches("^[A-Z2-9]{8}$", referrals!.ReferralCode);
        return referrals.ReferralCode!;
    }

    /// <summary>A copy of the shipped content whose owners may refer only <paramref name="max"/> players.</summary>
    private static string ContentWithMaxReferred(int max)
    {
        // Every call makes its own folder, so changing the setting never touches the shared
        // content; the caller must delete it.
        var folder = Directory.CreateTempSubdirectory("backgammon-referrals-").FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var path = Path.Combine(folder, "overallConfiguration.json");
        var overall = JsonNode.Parse(File.ReadAllText(path))!;
        overall["MaxReferredPlayerCount"] = max;
        File.WriteAllText(path, overall.ToJsonString());
        return folder;
    }
}

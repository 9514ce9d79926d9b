/*
 * Checks which timed offers a profile carries, by logging in to a running test server and moving
 * its clock. The starter offer comes with a new profile, while the general and occasion offers are
 * set in the options before the server starts. Each is carried until two days after its end,
 * unless the player gives it up or the published content lacks it.
 */
using Backgammon.LocalServer.Tests.Social;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR.Client;
using Runtime.Network.Messages.Request.Store;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Tests.Profiles;

/// <summary>The timed offers of the profile read: the starter offer of a new profile and the offers the settings name.</summary>
public sealed class OfferTests
{
    private static readonly DateTime End = new(2027, 1, 3, 12, 0, 0);

    [Fact]
    public async Task A_new_profile_carries_the_newest_starter_offer_until_two_days_past_its_end()
    {
        await using var server = await ServerFixture.StartAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");
        // The clock stands still between calls to Advance, so this is also the moment at which the
        // login made the profile.
        var created = server.Time.GetUtcNow().UtcDateTime;

        var starter = peer.Profile.StarterOfferPack!;
        Assert.Equal((1, created.AddDays(3)), (starter.Version, starter.ExpireIn));
        // The offer ends after three days and is carried for two more, so the limit is day five:
        // one second before it the offer is there, on it the offer is gone.
        server.Time.Advance(TimeSpan.FromDays(5) - TimeSpan.FromSeconds(1));
        Assert.NotNull((await ReadAsync(peer)).StarterOfferPack);
        server.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Null((await ReadAsync(peer)).StarterOfferPack);
    }

    [Theory]
    [InlineData(OfferType.General, "general_minnows_v1")]
    [InlineData(OfferType.Occasion, "occasion_nonpayer_v1")]
    public async Task An_offer_of_the_settings_is_carried_by_every_profile_until_two_days_past_its_end(OfferType kind, string id)
    {
        await using var server = await ServerFixture.StartAsync(o => Offer(o, kind, 1, id, End));
        var peer = await SocialPeer.LoginAsync(server, "device-a");

        var offer = (Runtime.Network.Messages.DataModels.Profile.OfferPack)OfferOf(peer.Profile, kind)!;
        Assert.Equal((1, id, End), (offer.Version, offer.Id, offer.ExpireIn));
        // Only one kind was set, so the other must stay empty; this catches the two being mixed
        // up.
        Assert.Null(OfferOf(peer.Profile, kind == OfferType.General ? OfferType.Occasion : OfferType.General));
        // The step is worked out from the server's present time, so that it lands one second
        // before End plus two days wherever the clock starts.
        server.Time.Advance(End.AddDays(2) - server.Time.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(1));
        Assert.NotNull(OfferOf(await ReadAsync(peer), kind));
        server.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(OfferOf(await ReadAsync(peer), kind));
    }

    [Theory]
    [InlineData(OfferType.Starter)]
    [InlineData(OfferType.General)]
    [InlineData(OfferType.Occasion)]
    public async Task An_offer_given_up_is_no_longer_carried_and_the_others_stay(OfferType kind)
    {
        await using var server = await ServerFixture.StartAsync(o =>
        {
            Offer(o, OfferType.General, 1, "general_nonpayer_v1", End);
            Offer(o, OfferType.Occasion, 1, "occasion_nonpayer_v1", End);
        });
        var peer = await SocialPeer.LoginAsync(server, "device-a");
        var other = await SocialPeer.LoginAsync(server, "device-b");

        // SendAsync does not wait for the server to finish, so the test relies on the read that
        // follows over the same connection being handled after it.
        await peer.Client.Connection.SendAsync(nameof(IGameServer.OfferLastChanceIgnoredNotify), new IgnoredOffer { OfferType = kind });

        var after = await ReadAsync(peer);
        // Goes through the three kinds: the one given up must be missing and the other two
        // present.
        foreach (var each in Enum.GetValues<OfferType>())
            Assert.Equal(each != kind, OfferOf(after, each) is not null);
        Assert.All(Enum.GetValues<OfferType>(), each => Assert.NotNull(OfferOf(other.Profile, each)));
    }

    /// <summary>
    /// The first case names a pack that does not exist; the second names one that is offered at
    /// version 1 elsewhere in these tests, but at version 2.
    /// </summary>
    [Theory]
    [InlineData(1, "no_such_pack")]
    [InlineData(2, "general_nonpayer_v1")]
    public async Task An_offer_the_published_content_cannot_show_is_not_carried(int version, string id)
    {
        await using var server = await ServerFixture.StartAsync(o => Offer(o, OfferType.General, version, id, End));
        var peer = await SocialPeer.LoginAsync(server, "device-a");

        Assert.Null(peer.Profile.GeneralOfferPack);
        // The login still succeeds, and the log names the id so that the wrong setting can be
        // found.
        Assert.Contains(server.Log.Containing(id), entry => entry.Message.Contains("not offered", StringComparison.Ordinal));
    }

    private static Task<PlayerProfile> ReadAsync(SocialPeer peer) => SocialPeer.ReadProfileAsync(peer.Client, peer.DeviceId);

    private static object? OfferOf(PlayerProfile profile, OfferType kind) => kind switch
    {
        OfferType.Starter => profile.StarterOfferPack,
        OfferType.General => profile.GeneralOfferPack,
        _ => profile.OccasionOfferPack,
    };

    /// <summary>
    /// Sets the id, version and end of one kind together. A kind other than General goes to the
    /// occasion settings, so Starter must not be passed: it has no settings here.
    /// </summary>
    private static void Offer(LocalServerOptions options, OfferType kind, int version, string id, DateTime end)
    {
        if (kind == OfferType.General) (options.GeneralOfferVersion, options.GeneralOfferId, options.GeneralOfferExpireIn) = (version, id, end);
        else (options.OccasionOfferVersion, options.OccasionOfferId, options.OccasionOfferExpireIn) = (version, id, end);
    }
}

/*
 * Wraps one logged-in connection so that tests can send requests and read the server's replies as
 * a simple queue. LoginAsync connects, reads the profile and then builds the peer, whose
 * constructor routes six client methods into one channel. The sending methods return without
 * waiting for the server; NextAsync then takes the oldest reply, and HearsWithinAsync checks for
 * silence. Replies stay queued until read, so tests must consume them in order.
 */
using System.Text.Json;
using System.Threading.Channels;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR.Client;
using Runtime.Network.Messages.Request.Friendship;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Tests.Social;

/// <summary>A logged-in hub client that hears the nickname and referral answers.</summary>
internal sealed class SocialPeer
{
    /// <summary>
    /// Answers that carry one argument. They are kept apart from the empty ones because a SignalR
    /// handler is registered with the parameters it expects.
    /// </summary>
    private static readonly string[] PayloadAnswers =
    [
        nameof(IGameClient.OnReadReferralsRequestDone),
        nameof(IGameClient.OnCheckedReferralCodeReward),
        nameof(IGameClient.OnNewReferralPlayerRewardNotify),
    ];

    private static readonly string[] EmptyAnswers =
    [
        nameof(IGameClient.OnCheckedReferralCodeFailed),
        nameof(IGameClient.OnCheckedReferralCodeNotFound),
        nameof(IGameClient.OnCheckedReferralCodeNotUsable),
    ];

    /// <summary>
    /// One queue for all methods keeps the order in which replies arrived. A null payload marks an
    /// answer sent without an argument.
    /// </summary>
    private readonly Channel<(string Method, JsonElement? Payload)> _answers = Channel.CreateUnbounded<(string, JsonElement?)>();

    /// <summary>
    /// Runs after the login was answered, so replies pushed to the connection before that point are
    /// not queued.
    /// </summary>
    private SocialPeer(ServerFixture.Client client, string deviceId, PlayerProfile profile)
    {
        Client = client;
        DeviceId = deviceId;
        Profile = profile;
        foreach (var method in PayloadAnswers)
            client.Connection.On<JsonElement>(method, payload => _answers.Writer.TryWrite((method, payload)));
        foreach (var method in EmptyAnswers)
            client.Connection.On(method, () => _answers.Writer.TryWrite((method, null)));
    }

    public ServerFixture.Client Client { get; }

    public string DeviceId { get; }

    /// <summary>The profile the login answered with.</summary>
    public PlayerProfile Profile { get; }

    public long Id => Profile.HId;

    public static async Task<SocialPeer> LoginAsync(ServerFixture server, string deviceId)
    {
        var client = await server.ConnectAsync();
        return new SocialPeer(client, deviceId, await ReadProfileAsync(client, deviceId));
    }

    /// <summary>Logs the same device in again and returns the new profile answer.</summary>
    public static async Task<PlayerProfile> ReadProfileAsync(ServerFixture.Client client, string deviceId)
    {
        var (method, payload) = await client.LoginAsync(ServerFixture.Login(deviceId));
        // Any other answer to the login fails here, before its payload is read as a profile.
        Assert.Equal(nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone), method);
        Assert.True(ProtocolJson.TryDeserialize(payload!.Value, typeof(PlayerProfile), out var read, out var error), error);
        return (PlayerProfile)read;
    }

    public Task ChangeNicknameAsync(string? nickname) =>
        Client.Connection.SendAsync(nameof(IGameServer.PlayerNicknameChangedNotify), new NicknameData { Nickname = nickname });

    public Task CheckReferralCodeAsync(string? code) =>
        Client.Connection.SendAsync(nameof(IGameServer.CheckReferralCodeRequest), new ReferralCodeData { ReferralCode = code });

    public Task ReadReferralsAsync() => Client.Connection.SendAsync(nameof(IGameServer.ReadReferralsRequest));

    /// <summary>
    /// Returns the oldest reply, waiting up to the fixture's patience. T is not matched against the
    /// method name, so the caller must know which reply is due; an answer without payload gives
    /// null, which lets refusals be read as Reward.
    /// </summary>
    public async Task<(string Method, T? Payload)> NextAsync<T>() where T : class
    {
        using var timeout = new CancellationTokenSource(ServerFixture.Patience);
        var (method, payload) = await _answers.Reader.ReadAsync(timeout.Token);
        if (payload is null) return (method, null);
        Assert.True(ProtocolJson.TryDeserialize(payload.Value, typeof(T), out var read, out var error), error);
        return (method, (T)read);
    }

    /// <summary>Whether any answer arrives within a short while; for calls that must go unanswered.</summary>
    public Task<bool> HearsWithinAsync(TimeSpan wait) => _answers.Reader.AnyWithinAsync(wait);
}

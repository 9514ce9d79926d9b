using System.Runtime.CompilerServices;
using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Match;
using Backgammon.LocalServer.Matchmaking;
using Backgammon.LocalServer.Profiles;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// The game hub: one partial file per area of the protocol. Methods return nothing: every outcome the client
/// needs travels as a server-to-client method, and a call that cannot be handled is logged and dropped with the
/// connection left open.
/// </summary>
internal sealed partial class GameHub(
    ProfileStore profiles, MatchLedger ledger, PlayerSessions sessions, GuestAdmission guests, MalformedCallLog malformedCalls,
    NicknameLedger nicknames, ReferralLedger referrals, HubPushes pushes, MatchDesk desk, Matchmaker matchmaker,
    ProfileOffers offers, RatingLedger ratings, ReportLedger reports, ModerationLedger moderation,
    ProfileStatsReader profileStats, BotStats botStats, LocalServerOptions options, ILogger<GameHub> logger)
    : Hub<IGameClient>, IGameServer
{
    private const int MaxDeviceIdLength = 128;
    private const int MaxLoginTextLength = 64;

    /// <summary>The login, first on every connect: the profile, the block notice or the maintenance notice.</summary>
    public async Task ReadConnectedPlayerProfileRequest(ConnectedPlayerData? login)
    {
        if (!IsValid(login))
        {
            malformedCalls.Warn(Context, "Login without a usable device identity dropped");
            return;
        }
        if (options.UnderMaintenance)
        {
            await Clients.Caller.UnderMaintenance();
            return;
        }

        StoredProfile? profile;
        try
        {
            profile = await profiles.LoginAsync(login, () => guests.TryAdmit(Context), Context.ConnectionAborted);
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // The loading scene waits for one of the three answers without a time-out; a lost connection
            // at least gives the player the retry box.
            logger.LogError(e, "Login could not be stored; closing {Connection}", Context.ConnectionId);
            Context.Abort();
            return;
        }
        if (profile is null)
        {
            // Refused, and logged where it was decided; a closed connection gives the player the retry box.
            Context.Abort();
            return;
        }

        var now = profiles.Now;
        var block = ProfileReply.Block(profile, now);
        if (block is not null)
        {
            await Clients.Caller.OnConnectedPlayerProfileBlocked(block);
            return;
        }
        sessions.Bind(Context.ConnectionId, profile.Id);
        var reply = ProfileReply.Build(profile, ledger.ReadVirtualItems(profile.Id), offers.For(profile, now), login.Version, options, now);
        // Through the outbox, so the reply keeps its place among the match's pushes to this connection.
        pushes.ToConnection(Context.ConnectionId, client => client.OnReadConnectedPlayerProfileRequestDone(reply));
        desk.LoggedIn(profile.Id);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        // A connection a later login has replaced is no longer the player's: its close changes nothing.
        if (sessions.Release(Context.ConnectionId) is { } player) desk.Disconnected(player);
        pushes.Closed(Context.ConnectionId);
        return base.OnDisconnectedAsync(exception);
    }

    /// <summary>Hands a call of a logged-in player to the engine; a connection without a login is not heard.</summary>
    private Task Serve(Action<Caller> call)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is { } player) call(new Caller(player, Context.ConnectionId));
        return Task.CompletedTask;
    }

    /// <summary>A call of the protocol this server does not answer yet: noted quietly and dropped.</summary>
    private Task NotServed([CallerMemberName] string method = "")
    {
        logger.LogDebug("{Method} is not served yet; dropped on {Connection}", method, Context.ConnectionId);
        return Task.CompletedTask;
    }

    private static bool IsValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ConnectedPlayerData? login) =>
        login is not null
        && !string.IsNullOrWhiteSpace(login.DeviceId)
        && login.DeviceId.Length <= MaxDeviceIdLength
        && Fits(login.Lang) && Fits(login.Version) && Fits(login.TimeZone)
        && Enum.IsDefined(login.Market);

    private static bool Fits(string? text) => text is null || text.Length <= MaxLoginTextLength;
}

using Backgammon.LocalServer.Profiles;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>
/// The game hub. Methods return nothing: every outcome the client needs travels as a server-to-client
/// method, and a call that cannot be handled is logged and dropped with the connection left open.
/// </summary>
internal sealed class GameHub(ProfileStore profiles, PlayerSessions sessions, LocalServerOptions options, ILogger<GameHub> logger) : Microsoft.AspNetCore.SignalR.Hub
{
    private const int MaxDeviceIdLength = 128;
    private const int MaxLoginTextLength = 64;

    /// <summary>The login, first on every connect: the profile, the block notice or the maintenance notice.</summary>
    public async Task ReadConnectedPlayerProfileRequest(ConnectedPlayerData? login)
    {
        if (!IsValid(login))
        {
            logger.LogWarning("Login without a usable device identity dropped on {Connection}", Context.ConnectionId);
            return;
        }
        if (options.UnderMaintenance)
        {
            await Clients.Caller.SendAsync("UnderMaintenance");
            return;
        }

        StoredProfile profile;
        try
        {
            profile = await profiles.LoginAsync(login, Context.ConnectionAborted);
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // The loading scene waits for one of the three answers without a time-out; a lost connection
            // at least gives the player the retry box.
            logger.LogError(e, "Login could not be stored; closing {Connection}", Context.ConnectionId);
            Context.Abort();
            return;
        }

        var now = profiles.Now;
        var block = ProfileReply.Block(profile, now);
        if (block is not null)
        {
            await Clients.Caller.SendAsync("OnConnectedPlayerProfileBlocked", block);
            return;
        }
        sessions.Bind(Context.ConnectionId, profile.Id);
        await Clients.Caller.SendAsync("OnReadConnectedPlayerProfileRequestDone", ProfileReply.Build(profile, login.Version, options, now));
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        sessions.Release(Context.ConnectionId);
        return base.OnDisconnectedAsync(exception);
    }

    private static bool IsValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ConnectedPlayerData? login) =>
        login is not null
        && !string.IsNullOrWhiteSpace(login.DeviceId)
        && login.DeviceId.Length <= MaxDeviceIdLength
        && Fits(login.Lang) && Fits(login.Version) && Fits(login.TimeZone)
        && Enum.IsDefined(login.Market);

    private static bool Fits(string? text) => text is null || text.Length <= MaxLoginTextLength;
}

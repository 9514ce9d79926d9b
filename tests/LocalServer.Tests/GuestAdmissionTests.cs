/*
 * Checks the limits on new guest profiles: one for a connection, and a configurable number per
 * address and hour. A login that would exceed either closes its connection, while a device that
 * already has a profile still gets in. Outcomes are read from the answer, the log and the Profiles
 * table.
 */
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Tests;

public sealed class GuestAdmissionTests
{
    private const string ProfileDone = "OnReadConnectedPlayerProfileRequestDone";

    [Fact]
    public async Task A_connection_creates_one_guest_and_is_closed_when_it_asks_for_another()
    {
        await using var server = await ServerFixture.StartAsync();
        // Created over another connection, so that it does not use up the one guest the tested
        // connection may create.
        await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("known"));
        var client = await server.ConnectAsync();

        Assert.Equal(ProfileDone, (await client.LoginAsync(ServerFixture.Login("first"))).Method);
        Assert.Equal(ProfileDone, (await client.LoginAsync(ServerFixture.Login("known"))).Method);
        await client.SendLoginAsync(ServerFixture.Login("second"));

        await client.Closed;
        var line = await server.Log.WaitForAsync("already created one");
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal(0L, server.Scalar("SELECT COUNT(*) FROM Profiles WHERE DeviceId = 'second'"));
    }

    [Fact]
    public async Task Guests_from_one_address_are_limited_per_hour_while_known_devices_still_log_in()
    {
        await using var server = await ServerFixture.StartAsync(o => o.GuestsPerAddressPerHour = 2);
        foreach (var device in new[] { "a", "b" })
            Assert.Equal(ProfileDone, (await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login(device))).Method);

        var refused = await server.ConnectAsync();
        await refused.SendLoginAsync(ServerFixture.Login("c"));
        await refused.Closed;
        var again = await server.ConnectAsync();
        await again.SendLoginAsync(ServerFixture.Login("d"));
        await again.Closed;
        var known = await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("a"));
        // At 2 guests an hour, half an hour gives back one place, so device c now gets in without
        // waiting out the full hour.
        server.Time.Advance(TimeSpan.FromMinutes(30));
        var refilled = await (await server.ConnectAsync()).LoginAsync(ServerFixture.Login("c"));

        Assert.Equal(ProfileDone, known.Method);
        Assert.Equal(ProfileDone, refilled.Method);
        // Two logins were refused, c and d, yet a single line is expected for the address.
        var line = Assert.Single(server.Log.Containing("New guests refused for"));
        Assert.Contains("127.0.0.1", line.Message, StringComparison.Ordinal);
        Assert.Equal(0L, server.Scalar("SELECT COUNT(*) FROM Profiles WHERE DeviceId = 'd'"));
    }
}

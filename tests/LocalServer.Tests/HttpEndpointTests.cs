/*
 * Tests what the server does at the HTTP level: the header check on the hub's WebSocket upgrade,
 * the version check, and the binding of the port. ClientWebSocket and HttpClient are used
 * directly, without the hub client, so that status codes and bodies can be checked as sent. Most
 * tests need only a running fixture; the one for a taken port starts a second server by hand
 * against the first one's port.
 */
using System.Net;
using System.Net.WebSockets;
using Backgammon.Protocol.Hub;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Tests;

public sealed class HttpEndpointTests
{
    /// <summary>
    /// Covers a missing header and two wrong values; the lower-case one shows that a near match is
    /// not enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("backgammon")]
    [InlineData("Other")]
    public async Task A_hub_upgrade_without_the_game_header_is_refused(string? header)
    {
        await using var server = await ServerFixture.StartAsync();
        using var socket = new ClientWebSocket();
        if (header is not null) socket.Options.SetRequestHeader(HubEndpoint.Header, header);
        // Without this option the socket does not keep the response status, and the check for 403
        // below would have nothing to read.
        socket.Options.CollectHttpResponseDetails = true;

        await Assert.ThrowsAsync<WebSocketException>(() =>
            socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Server.Port}/GameHub"), CancellationToken.None).WaitAsync(ServerFixture.Patience));

        Assert.Equal(HttpStatusCode.Forbidden, socket.HttpStatusCode);
    }

    [Fact]
    public async Task A_hub_upgrade_with_the_game_header_is_accepted_without_negotiation()
    {
        await using var server = await ServerFixture.StartAsync();
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader(HubEndpoint.Header, HubEndpoint.HeaderValue);

        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Server.Port}/GameHub"), CancellationToken.None).WaitAsync(ServerFixture.Patience);

        Assert.Equal(WebSocketState.Open, socket.State);
    }

    /// <summary>
    /// Versions compare as dotted numbers: 2.0.0 meets a minimum of 2.0, and 2.1 is above 2.0.5.
    /// Text that is no version, or is empty, gets a 400, whose body is not compared.
    /// </summary>
    [Theory]
    [InlineData("1.9.9", "2.0", HttpStatusCode.OK, """{"UpdateNeeded":true}""")]
    [InlineData("2.0.0", "2.0", HttpStatusCode.OK, """{"UpdateNeeded":false}""")]
    [InlineData("2.1", "2.0.5", HttpStatusCode.OK, """{"UpdateNeeded":false}""")]
    [InlineData("two", "2.0", HttpStatusCode.BadRequest, "")]
    [InlineData("", "2.0", HttpStatusCode.BadRequest, "")]
    public async Task The_version_check_says_whether_the_build_must_update(string version, string min, HttpStatusCode status, string body)
    {
        await using var server = await ServerFixture.StartAsync(o => o.MinVersion = min);
        using var http = new HttpClient { BaseAddress = server.Server.Address, Timeout = ServerFixture.Patience };

        using var response = await http.GetAsync("/Versions/Check?version=" + Uri.EscapeDataString(version));

        Assert.Equal(status, response.StatusCode);
        if (status == HttpStatusCode.OK) Assert.Equal(body, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_server_binds_a_free_loopback_port_when_asked_for_port_zero()
    {
        // Both servers run at the same time, so equal ports would mean that one had not bound its
        // own.
        await using var first = await ServerFixture.StartAsync();
        await using var second = await ServerFixture.StartAsync();

        Assert.Equal(IPAddress.Loopback.ToString(), first.Server.Address.Host);
        Assert.NotEqual(0, first.Server.Port);
        Assert.NotEqual(first.Server.Port, second.Server.Port);
    }

    [Fact]
    public async Task A_port_already_taken_fails_the_start_without_a_logged_stack_trace()
    {
        await using var running = await ServerFixture.StartAsync();
        using var folder = new TempFolder("backgammon-port-taken-");
        var log = new LogCapture();
        // The database has a folder of its own, which leaves the port as the only thing the two
        // servers contend for.
        var options = new LocalServerOptions { Port = running.Server.Port, DatabasePath = folder.Combine("profiles.db") };
        try
        {
            var refused = await Assert.ThrowsAsync<IOException>(() => LocalGameServer.StartCoreAsync(
                options, TimeProvider.System, refuseDamagedContent: true, CancellationToken.None, log));

            Assert.Contains("address already in use", refused.Message, StringComparison.OrdinalIgnoreCase);
            // The caller reports the failure in one line; the host's own error would repeat it with a stack trace.
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        }
        finally
        {
            // Releases pooled database handles before the temporary folder is deleted.
            SqliteConnection.ClearAllPools();
        }
    }
}

/*
 * Speaks the hub's JSON protocol by hand through RawHubPeer, so that it can send frames a SignalR
 * client would not produce. One table lists frames that end the connection, the other frames after
 * which it goes on; in both cases a sound login sent afterwards shows that the hub still serves.
 * The last two tests send bad frames in numbers and count the log lines, whose limit holds across
 * connections from one address.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Tests;

/// <summary>What the hub does with frames the game never sends: it closes the connection or answers and goes on, never stalls.</summary>
public sealed class HostilePeerTests
{
    private const char Separator = RawHubPeer.RecordSeparator;
    private const string Login = """{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[{"DeviceId":"raw-device","Market":1,"Version":"2.0"}]}""";
    private const string ProfileDone = "OnReadConnectedPlayerProfileRequestDone";

    /// <summary>
    /// The 33 KiB padding here and the 30 KiB one among the answered frames enclose the size limit
    /// from both sides. The last row never ends its message, so the hub has to close on size alone,
    /// without waiting for a separator.
    /// </summary>
    public static TheoryData<string, string> ClosingFrames => new()
    {
        { "a message of an unknown type", """{"type":99}""" + Separator },
        { "a message without a type", """{"target":"ReadConnectedPlayerProfileRequest","arguments":[]}""" + Separator },
        { "unreadable JSON", """{"type":1,"target":""" + Separator },
        { "a one-megabyte message", Padded(1024 * 1024) + Separator },
        { "a message just over the limit", Padded(33 * 1024) + Separator },
        { "a megabyte with no separator at all", new string('x', 1024 * 1024) },
    };

    [Theory]
    [MemberData(nameof(ClosingFrames))]
    public async Task A_malformed_message_closes_its_connection_with_one_line_and_the_hub_serves_on(string fault, string frame)
    {
        await using var server = await ServerFixture.StartAsync();
        using var peer = await RawHubPeer.ConnectAsync(server.Server);

        await peer.SendAsync(frame);
        var records = await peer.ReceiveUntilClosedAsync();

        // Type 7 is the protocol's close message. It must be the only record sent before the
        // socket ends, and it must carry an error.
        var close = JsonDocument.Parse(Assert.Single(records)).RootElement;
        Assert.Equal(7, close.GetProperty("type").GetInt32());
        Assert.True(close.TryGetProperty("error", out _), fault);
        // Waits for the line because the peer may see the close before the line is written.
        var line = await server.Log.WaitForAsync("Closed for a malformed message");
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Null(line.Exception);
        Assert.DoesNotContain(server.Log.Entries, e => e.Level >= LogLevel.Error);
        using var next = await RawHubPeer.ConnectAsync(server.Server);
        await next.SendAsync(Login + Separator);
        Assert.Contains(ProfileDone, await next.ReceiveAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The third value is text the reply must contain, or null where no reply is due. Type 3 is a
    /// completion, which answers only a call that carries an invocationId; the same unknown method
    /// without an id is dropped in silence.
    /// </summary>
    public static TheoryData<string, string, string?> AnsweredFrames => new()
    {
        { "an unknown method", """{"type":1,"invocationId":"1","target":"NoSuchMethod","arguments":[]}""", "\"type\":3" },
        { "an unknown method without an id", """{"type":1,"target":"NoSuchMethod","arguments":[{"x":1}]}""", null },
        { "a login of the wrong shape", """{"type":1,"invocationId":"2","target":"ReadConnectedPlayerProfileRequest","arguments":[{"Market":"one"}]}""", "\"type\":3" },
        { "a login with too many arguments", """{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[1,2,3]}""", null },
        { "a completion nobody asked for", """{"type":3,"invocationId":"77","result":1}""", null },
        { "a login just under the limit", Padded(30 * 1024), ProfileDone },
    };

    [Theory]
    [MemberData(nameof(AnsweredFrames))]
    public async Task A_call_the_hub_cannot_serve_is_answered_or_dropped_and_the_connection_goes_on(string fault, string frame, string? answer)
    {
        await using var server = await ServerFixture.StartAsync();
        using var peer = await RawHubPeer.ConnectAsync(server.Server);

        await peer.SendAsync(frame + Separator);
        // For the null rows nothing is read here, so a stray reply would be the next record
        // received and fail the profile check below.
        if (answer is not null) Assert.Contains(answer, await peer.ReceiveAsync(), StringComparison.Ordinal);
        await peer.SendAsync(Login + Separator);

        Assert.Contains(ProfileDone, await peer.ReceiveAsync(), StringComparison.Ordinal);
        Assert.True(peer.State == System.Net.WebSockets.WebSocketState.Open, fault);
    }

    [Fact]
    public async Task Malformed_calls_are_logged_a_few_a_minute_per_address_and_the_rest_counted()
    {
        await using var server = await ServerFixture.StartAsync();
        using var peer = await RawHubPeer.ConnectAsync(server.Server);
        const string unusable = """{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[null]}""";

        await SendAndSettleAsync(peer, 10, unusable);
        // Of ten bad calls three are logged and seven only counted. Twenty seconds at three lines
        // a minute free one more line, so of the next three calls one is logged, as the fourth
        // line, and it reports the seven held back before it.
        Assert.Equal(3, server.Log.Containing("Login without a usable device identity").Count);
        server.Time.Advance(TimeSpan.FromSeconds(20));
        await SendAndSettleAsync(peer, 3, unusable);

        var lines = server.Log.Containing("Login without a usable device identity");
        Assert.Equal(4, lines.Count);
        Assert.Contains("(7 more not logged)", lines[3].Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_peer_that_reconnects_for_every_malformed_message_is_limited_alike()
    {
        await using var server = await ServerFixture.StartAsync();

        // Each round uses a new connection; a limit kept per connection would log ten lines
        // instead of three.
        for (var i = 0; i < 10; i++)
        {
            using var peer = await RawHubPeer.ConnectAsync(server.Server);
            await peer.SendAsync("""{"type":99}""" + Separator);
            await peer.ReceiveUntilClosedAsync();
        }
        await server.Log.WaitForAsync(_ => server.Log.Containing("Closed for a malformed message").Count >= 3);

        Assert.Equal(3, server.Log.Containing("Closed for a malformed message").Count);
    }

    /// <summary>Sends the frame a number of times, then a login whose answer shows the hub has handled them all.</summary>
    private static async Task SendAndSettleAsync(RawHubPeer peer, int times, string frame)
    {
        // The closing login works as a marker because the hub handles the calls of one connection
        // in the order they arrive.
        for (var i = 0; i < times; i++) await peer.SendAsync(frame + Separator);
        await peer.SendAsync(Login + Separator);
        Assert.Contains(ProfileDone, await peer.ReceiveAsync(), StringComparison.Ordinal);
    }

    /// <summary>A sound login frame of about the given size, padded with a key the record does not have.</summary>
    private static string Padded(int size) =>
        """{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[{"DeviceId":"raw-device","Market":1,"Padding":"""
        + "\"" + new string('x', size) + "\"}]}";
}

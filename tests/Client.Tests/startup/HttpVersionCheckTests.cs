/*
 * Checks the start-up version check in three ways: a full request to a local game server, the
 * parsing of literal reply bodies, and a reply with an error status. The server test points the
 * static NetworkConfigurations at its own server for one request and then puts the former values
 * back, because other code in the process reads the same statics. An answer holds two flags:
 * whether a reply was obtained, and whether an update is needed.
 */
using System.Net;
using Backgammon.Client.Network;
using Backgammon.Client.Startup;
using Backgammon.LocalServer;
using Foundation = Backgammon.Client.Tests.Foundation;

namespace Backgammon.Client.Tests.Startup;

/// <summary>The version check against the local server's real endpoint, and against replies it cannot read.</summary>
[Collection(Foundation.EngineCollection.Name)]
public sealed class HttpVersionCheckTests
{
    [Theory]
    [InlineData("0", "1.0.0", false)]
    [InlineData("2.0.0", "1.9.9", true)]
    public async Task Asks_the_server_whether_this_version_must_update(string minVersion, string version, bool updateNeeded)
    {
        using var folder = new TempFolder("version-check-");
        await using var server = await LocalGameServer.StartAsync(
            new LocalServerOptions { Port = 0, MinVersion = minVersion, DatabasePath = folder.Combine("p.db") }, CancellationToken.None);
        // The settings and identity are static, so they are saved here and restored in the finally
        // block even when the assertion fails.
        var settings = NetworkConfigurations.Settings;
        var identity = NetworkConfigurations.Identity;
        // The server was started with port 0, which lets the system choose a free one, so the real
        // port has to be read from the running server.
        NetworkConfigurations.Settings = new NetworkSettings { HubHost = "127.0.0.1", Port = server.Port };
        NetworkConfigurations.Identity = new ClientIdentity { Version = version };
        try
        {
            using var http = new HttpClient();
            var answer = await new HttpVersionCheck(http).CheckAsync(CancellationToken.None);
            Assert.Equal(new VersionCheckAnswer(true, updateNeeded), answer);
        }
        finally
        {
            NetworkConfigurations.Settings = settings;
            NetworkConfigurations.Identity = identity;
        }
    }

    /// <summary>
    /// Property names match in any letter case and extra properties are ignored. Text that is not
    /// JSON, JSON that is not an object, and an empty body read as no update needed instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"UpdateNeeded\":true}", true)]
    [InlineData("{\"updateneeded\":true,\"Other\":1}", true)]
    [InlineData("not json", false)]
    [InlineData("[1,2]", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void Reads_the_reply_body(string body, bool updateNeeded) =>
        Assert.Equal(updateNeeded, HttpVersionCheck.ReadUpdateNeeded(body));

    /// <summary>
    /// A 503 gives (false, false), which differs from the (true, false) of a server that replied
    /// that no update is due.
    /// </summary>
    [Fact]
    public async Task A_refused_request_is_no_answer()
    {
        using var http = new HttpClient(new Refusing());
        var answer = await new HttpVersionCheck(http).CheckAsync(CancellationToken.None);
        Assert.Equal(new VersionCheckAnswer(false, false), answer);
    }

    private sealed class Refusing : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
    }
}

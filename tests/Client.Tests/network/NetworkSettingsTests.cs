/*
 * Checks how NetworkSettings combines scheme, hosts and port into the hub, version check and
 * content addresses. Each test builds its own settings and compares the resulting text, so a
 * change to a default shows up here.
 */
using Backgammon.Client.Network;

namespace Backgammon.Client.Tests.Network;

public sealed class NetworkSettingsTests
{
    [Fact]
    public void The_defaults_point_at_the_local_server()
    {
        var settings = new NetworkSettings();

        // The hub address takes the ws scheme while the other two keep http, with the same host
        // and port.
        Assert.Equal("ws://127.0.0.1:5180/GameHub", settings.HubUri(reviewServer: false).ToString());
        Assert.Equal("http://127.0.0.1:5180/Versions/Check?version=1.2.3", settings.CheckVersionUri("1.2.3").ToString());
        Assert.Equal("http://127.0.0.1:5180/", settings.ContentUri.ToString());
    }

    [Theory]
    [InlineData(false, "wss://play.example.test/GameHub")]
    [InlineData(true, "wss://review.example.test/GameHub")]
    public void A_secure_setting_uses_wss_and_the_review_host_only_when_asked(bool review, string expected)
    {
        var settings = new NetworkSettings
        {
            Scheme = "https",
            HubHost = "play.example.test",
            ReviewHubHost = "review.example.test",
            ContentHost = "cdn.example.test",
            Port = null,
        };

        Assert.Equal(expected, settings.HubUri(review).ToString());
        // Expected on the normal hub host in both rows, since only HubUri takes the review flag.
        Assert.Equal("https://play.example.test/Versions/Check?version=2.0", settings.CheckVersionUri("2.0").ToString());
        Assert.Equal("https://cdn.example.test/", settings.ContentUri.ToString());
    }

    [Fact]
    public void A_version_is_escaped_into_the_query()
    {
        var uri = new NetworkSettings().CheckVersionUri("1.0&admin=1");

        // With & as %26 and = as %3D, the whole text stays the value of version and adds no second
        // parameter.
        Assert.Equal("?version=1.0%26admin%3D1", uri.Query);
    }
}

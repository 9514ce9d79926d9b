/*
 * Checks the two-way link between connections and profiles when logins overlap: the latest login
 * holds the profile, and Release hands back the profile only to the connection that still holds
 * it.
 */
using Backgammon.LocalServer.Hub;

namespace Backgammon.LocalServer.Tests;

public sealed class PlayerSessionsTests
{
    [Fact]
    public void A_later_login_replaces_the_binding_and_the_replaced_connection_closing_changes_nothing()
    {
        var sessions = new PlayerSessions();
        sessions.Bind("old", 100000);
        sessions.Bind("new", 100000);

        // The replaced connection closes after the new login; null tells the caller that no player
        // has left.
        Assert.Null(sessions.Release("old"));

        Assert.Null(sessions.ProfileOf("old"));
        Assert.Equal(100000, sessions.ProfileOf("new"));
        Assert.Equal("new", sessions.ConnectionOf(100000));

        Assert.Equal(100000, sessions.Release("new"));
        Assert.Null(sessions.ProfileOf("new"));
        Assert.Null(sessions.ConnectionOf(100000));
        Assert.Null(sessions.Release("new"));
    }

    [Fact]
    public void A_connection_that_logs_in_as_another_profile_speaks_only_for_the_new_one()
    {
        var sessions = new PlayerSessions();
        sessions.Bind("connection", 100000);
        sessions.Bind("connection", 100001);
        sessions.Bind("other", 100000);

        // The connection gave up 100000 when it logged in as 100001, so its release must leave the
        // later binding of 100000 alone.
        Assert.Equal(100001, sessions.Release("connection"));

        Assert.Equal(100000, sessions.ProfileOf("other"));
    }
}

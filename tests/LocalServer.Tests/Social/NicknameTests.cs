/*
 * Exercises nickname changes through a running hub and judges them by the Profiles row. A test
 * starts its own server, logs a SocialPeer in, sends the name, waits in HeardAsync until the
 * server has worked through the notice, and then reads nickname and gems with Row. Without that
 * wait the row could be read before the change was handled.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Runtime.Network.Messages.Response.Referral;

namespace Backgammon.LocalServer.Tests.Social;

/// <summary>"PlayerNicknameChangedNotify" over the hub: the shipped limits are 3 to 16 characters and 20 gems a change.</summary>
public sealed class NicknameTests
{
    /// <summary>
    /// The three- and sixteen-letter names sit exactly on the limits, so both ends are inclusive.
    /// U+200C is not white space to string.Trim, so the second case needs trimming that also strips
    /// that character.
    /// </summary>
    [Theory]
    [InlineData("Sara", "Sara")]
    [InlineData("  \u200CDarya Kamali\u200C ", "Darya Kamali")]
    [InlineData("abc", "abc")]
    [InlineData("abcdefghijklmnop", "abcdefghijklmnop")]
    [InlineData("علی رضایی", "علی رضایی")]
    public async Task A_first_nickname_is_stored_trimmed_and_free_even_without_gems(string sent, string stored)
    {
        await using var server = await ServerFixture.StartAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");

        await peer.ChangeNicknameAsync(sent);
        await HeardAsync(peer);

        Assert.Equal((stored, 0L), Row(server, peer.Id));
    }

    /// <summary>
    /// The first two names have 2 and 17 characters. The emoji, combining accent and die face names
    /// are 4 or 5 UTF-16 units long, so their length fits and the characters themselves cause the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("ab")]
    [InlineData("abcdefghijklmnopq")]
    [InlineData(" \u200C \u200C ")]
    [InlineData("ab\U0001F600")]
    [InlineData("cafe\u0301")]
    [InlineData("dice\u2680")]
    [InlineData("")]
    [InlineData(null)]
    public async Task A_nickname_the_field_would_not_take_is_not_stored(string? sent)
    {
        await using var server = await ServerFixture.StartAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");

        await peer.ChangeNicknameAsync(sent);
        await HeardAsync(peer);

        Assert.Equal((null, 0L), Row(server, peer.Id));
    }

    [Theory]
    [InlineData(20, "Second", 0)]
    [InlineData(25, "Second", 5)]
    [InlineData(19, "First", 19)]
    public async Task A_later_change_costs_the_price_and_is_ignored_without_it(int gems, string kept, long gemsLeft)
    {
        await using var server = await ServerFixture.StartAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");
        // Writing a nickname straight into the row makes the next change a later, paid one: 25
        // gems leave 5, while 19 stay untouched.
        server.Execute("UPDATE Profiles SET Nickname = 'First', Gem = $gems WHERE Id = $id", ("$gems", gems), ("$id", peer.Id));

        await peer.ChangeNicknameAsync("Second");
        await HeardAsync(peer);

        Assert.Equal((kept, gemsLeft), Row(server, peer.Id));
        Assert.Equal(kept, (await SocialPeer.ReadProfileAsync(peer.Client, "device-a")).Nickname);
    }

    [Fact]
    public async Task A_connection_without_a_login_changes_no_nickname()
    {
        await using var server = await ServerFixture.StartAsync();
        var stranger = await server.ConnectAsync();
        var peer = await SocialPeer.LoginAsync(server, "device-a");

        // InvokeAsync completes only after the hub method has ended, so no HeardAsync is needed
        // before reading the row.
        await stranger.Connection.InvokeAsync(nameof(Backgammon.Protocol.Hub.IGameServer.PlayerNicknameChangedNotify),
            new Runtime.Network.Messages.Request.Profile.NicknameData { Nickname = "Intruder" });

        Assert.Equal((null, 0L), Row(server, peer.Id));
    }

    /// <summary>The hub runs one connection's calls in order: an answered call after the notice means the notice was handled.</summary>
    private static async Task HeardAsync(SocialPeer peer)
    {
        await peer.ReadReferralsAsync();
        await peer.NextAsync<Referrals>();
    }

    /// <summary>
    /// A NULL nickname comes back as DBNull, which the "as string" turns into null; SQLite integers
    /// arrive boxed as long, hence the direct cast.
    /// </summary>
    private static (string? Nickname, long Gem) Row(ServerFixture server, long id) =>
        ((string?)(server.Scalar($"SELECT Nickname FROM Profiles WHERE Id = {id}") as string),
            (long)server.Scalar($"SELECT Gem FROM Profiles WHERE Id = {id}")!);
}

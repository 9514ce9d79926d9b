/*
 * Checks that a pretended friendship invitation reaches the player's pending sent requests only
 * after a delay and only while connected. Each test calls Sections directly, steps the fake
 * world's clock and then reads the pending list from the player's friendship stats.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;
using Runtime.Network.Messages.DataModels.Friendship;

namespace Backgammon.Client.Tests.MainScene;

[Collection(EngineCollection.Name)]
public sealed class FakeInvitationTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();
    private readonly FakeConnection _connection = new() { State = HubConnectionState.Connected };
    private readonly Sections _sections;

    public FakeInvitationTests()
    {
        AppServices.Connection = _connection;
        _sections = new GameObject("Sections").AddComponent<Sections>();
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private List<long>? Sent => _ui.Player.FriendshipStats?.PendingSentRequestsHId;

    [Fact]
    public void An_invitation_to_a_house_player_shows_as_sent_after_a_humans_pace_and_nothing_reaches_the_server()
    {
        _sections.FakeFriendshipInvitationSent(new FriendProfile { HId = 42, Nickname = "Bot" });
        _ui.Run(0.4);
        Assert.Null(Sent);

        // With the 0.4 seconds above, about 2.1 have passed since the call, so the delay is pinned
        // between those two bounds.
        _ui.Run(1.7);

        Assert.Equal([42L], Sent);
        Assert.Empty(_ui.Sent);
    }

    [Fact]
    public void Without_a_connection_the_invitation_does_not_show()
    {
        _connection.State = HubConnectionState.Reconnecting;

        _sections.FakeFriendshipInvitationSent(new FriendProfile { HId = 42 });
        // Longer than the 2.1 seconds that suffice when connected, so a null list cannot just mean
        // that the delay is still running.
        _ui.Run(2.5);

        Assert.Null(Sent);
    }
}

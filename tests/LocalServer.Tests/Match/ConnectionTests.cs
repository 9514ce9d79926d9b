/*
 * Checks how a match treats a player whose connection drops. The push recorder and the desk are
 * told separately: the first stops or resumes delivery, the second lets the match report the
 * change to the opponent. Play continues meanwhile, and a bot counts as connected throughout.
 */
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class ConnectionTests
{
    [Fact]
    public void A_lost_connection_and_the_next_login_are_reported_to_the_opponent_once_each()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();

        engine.Pushes.Disconnect(first);
        engine.Desk.Disconnected(first);
        // The repeated call, like the second login below, must not produce another push.
        engine.Desk.Disconnected(first);
        var lost = engine.Pushes.Take(second);
        // Asked for while the first player is still away, so the snapshot has to show the opponent
        // as disconnected.
        engine.Desk.SyncData(engine.Caller(second));
        var snapshot = (SyncData)engine.Pushes.Take(second).Single().Payload!;
        engine.Pushes.Connect(first);
        engine.Desk.LoggedIn(first);
        engine.Desk.LoggedIn(first);

        Assert.Equal([false], lost.Select(p => ((ConnectionState)p.Payload!).Connected));
        Assert.False(snapshot.OpponentIsConnected);
        Assert.Equal([true], engine.Pushes.Take(second).Select(p => ((ConnectionState)p.Payload!).Connected));
    }

    [Fact]
    public void Play_goes_on_while_a_side_is_away_and_its_pushes_still_count()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        engine.Pushes.Disconnect(second);
        engine.Desk.Disconnected(second);

        engine.PlayFirstPath(first, 6, 5);
        // The absent side sends no StepDone, yet by 4.2 s the turn has passed to it.
        engine.Advance(4.2);

        Assert.Equal(second, match.Owner!.PlayerId);
        Assert.Equal(1, match.SeatOf(second)!.SyncNumber);
        engine.Pushes.Connect(second);
        // Reconnecting alone does not replay what was pushed in the meantime.
        Assert.Empty(engine.Pushes.Take(second));
    }

    [Fact]
    public void A_bots_opponent_always_sees_it_connected()
    {
        using var engine = new EngineFixture();
        var (human, _, _) = engine.BotMatch();

        engine.Desk.SyncData(engine.Caller(human));

        Assert.True(((SyncData)engine.Pushes.Take(human).Single().Payload!).OpponentIsConnected);
    }
}

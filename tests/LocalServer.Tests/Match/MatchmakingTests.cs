/*
 * Tests how requests become matches by calling the matchmaker and the match desk directly through
 * an EngineFixture, without a network. A test creates players, sends requests, moves the fixture's
 * clock with Advance and reads the recorded pushes. Pushes.Take also removes what it returns, so a
 * second Take sees only what was sent since the first. The results are checked both in the pushes
 * and in the registry, which holds a match from the moment of pairing.
 */
using Backgammon.LocalServer.Match;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Response.MatchMake;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class MatchmakingTests
{
    /// <summary>
    /// Bronze needs its stake of 100 covered, while Educational stakes nothing and so admits a
    /// player with 0 coins.
    /// </summary>
    [Theory]
    [InlineData("Bronze", 1000, 300, 100)]
    [InlineData("Educational", 0, 0, 0)]
    public void A_lone_player_meets_a_bot_after_the_bot_wait_with_the_boards_stakes_and_the_standard_start(
        string board, int coins, int prize, int stake)
    {
        using var engine = new EngineFixture();
        long player = engine.Player(coins, level: 4);

        engine.Create(player, board);
        // The steps of 4.9 and 0.1 seconds pin the bot's arrival to the fifth second: nothing
        // before it, the pairing on it.
        engine.Advance(4.9);
        Assert.Empty(engine.Pushes.Take(player));
        engine.Advance(0.1);

        var done = Assert.Single(engine.Pushes.Take(player));
        Assert.Equal("OnCreateMatchRequestDone", done.Method);
        var competition = (Competition)done.Payload!;
        Assert.Equal((prize, stake), (competition.MaxCoinReward, competition.MaxCoinLost));
        Assert.Equal("1:2 12:5 17:3 19:5", Layouts.Text(competition.InitPoints));
        Opponent bot = competition.Opponent!;
        Assert.InRange(bot.HId, 1, 99);
        // The player is level 4, so the range allows a bot up to two levels away on either side.
        Assert.InRange(bot.Level, 2, 6);
        Assert.InRange(bot.AvatarId, 0, 17);
        Assert.Equal(("IR", false), (bot.CountryCode, bot.Vip));
        Assert.False(string.IsNullOrEmpty(bot.Nickname));
        Assert.True(engine.InCompetition(player));
        // Pairing alone does not start the match; it stays pending until the players have joined.
        Assert.Equal(MatchState.Pending, engine.MatchOf(player).State);
    }

    [Fact]
    public void On_an_intelligent_board_the_bot_comes_at_once()
    {
        // The clock is never advanced here, so the pairing has to come out of the request itself.
        // Level 3 is needed because Silver refuses level 2.
        using var engine = new EngineFixture();
        long player = engine.Player(level: 3);

        engine.Create(player, "Silver");

        Assert.Equal("OnCreateMatchRequestDone", Assert.Single(engine.Pushes.Take(player)).Method);
    }

    [Theory]
    [InlineData("Bronze")]
    [InlineData("Educational")]
    public void Two_players_on_one_board_are_paired_at_once_each_shown_the_other(string board)
    {
        using var engine = new EngineFixture();
        var (first, second) = engine.Paired(board: board);

        var toFirst = (Competition)Assert.Single(engine.Pushes.Take(first)).Payload!;
        var toSecond = (Competition)Assert.Single(engine.Pushes.Take(second)).Payload!;
        Assert.Equal(second, toFirst.Opponent!.HId);
        Assert.Equal(first, toSecond.Opponent!.HId);
        Assert.Same(engine.MatchOf(first), engine.MatchOf(second));
        // Ten seconds is past the bot wait. A player left in the queue after the pairing would now
        // be sent a bot as well.
        engine.Advance(10);
        Assert.Empty(engine.Pushes.Take(first));
    }

    /// <summary>
    /// Each row breaks one condition and keeps the others valid, so the reason can only come from
    /// that one. Board names are compared with their case, and 99 coins is one short of the Bronze
    /// stake of 100. The first column only describes the row.
    /// </summary>
    public static TheoryData<string, int, string, int, int, MatchFailureReason> Refusals => new()
    {
        { "an old boards version", EngineFixture.BoardsVersion - 1, "Bronze", 1000, 1, MatchFailureReason.InconsistentData },
        { "no such board", EngineFixture.BoardsVersion, "Diamond", 1000, 1, MatchFailureReason.InconsistentData },
        { "a name in another case", EngineFixture.BoardsVersion, "bronze", 1000, 1, MatchFailureReason.InconsistentData },
        { "a level below the board's", EngineFixture.BoardsVersion, "Silver", 1000, 2, MatchFailureReason.Unknown },
        { "fewer coins than the stake", EngineFixture.BoardsVersion, "Bronze", 99, 1, MatchFailureReason.InsufficientCoins },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_request_that_cannot_be_played_fails_with_its_reason_and_queues_nothing(
        string fault, int version, string board, int coins, int level, MatchFailureReason reason)
    {
        using var engine = new EngineFixture();
        long player = engine.Player(coins, level);

        engine.Create(player, board, version);

        var failure = Assert.Single(engine.Pushes.Take(player));
        Assert.Equal("OnCreateMatchRequestFailed", failure.Method);
        Assert.Equal(reason, ((MatchFailure)failure.Payload!).Reason);
        // Thirty seconds would bring a bot to anyone who had been queued in spite of the refusal.
        engine.Advance(30);
        Assert.Empty(engine.Pushes.Take(player));
        Assert.Null(engine.Registry.Find(player));
        // Uses the parameter that otherwise serves only to label the row in the test's name.
        Assert.NotNull(fault);
    }

    [Fact]
    public void A_request_without_a_record_is_inconsistent()
    {
        using var engine = new EngineFixture();
        long player = engine.Player();

        // Goes to the matchmaker directly so that null can be passed in place of the request
        // record.
        engine.Matchmaker.Create(engine.Caller(player), null);

        Assert.Equal(MatchFailureReason.InconsistentData, ((MatchFailure)Assert.Single(engine.Pushes.Take(player)).Payload!).Reason);
    }

    [Fact]
    public void A_player_in_a_pending_match_gets_its_pairing_again_and_one_in_a_started_match_is_refused()
    {
        using var engine = new EngineFixture();
        var (first, second) = engine.Paired();
        var pairing = engine.Pushes.Take(first).Single().Payload;

        // The request names another board, yet the existing pairing is repeated under the pending
        // method's name. Assert.Same requires the very record sent before, not an equal one built
        // anew.
        engine.Create(first, "Silver");
        var again = Assert.Single(engine.Pushes.Take(first));
        Assert.Equal("OnPendingMatchRequestDone", again.Method);
        Assert.Same(pairing, again.Payload);

        // Both joins are needed to start the match. The pushes they cause are then thrown away so
        // that only the refusal is left to read.
        engine.Desk.PlayerJoined(engine.Caller(first));
        engine.Desk.PlayerJoined(engine.Caller(second));
        engine.Pushes.Take(first);
        engine.Create(first);
        var refused = Assert.Single(engine.Pushes.Take(first));
        Assert.Equal(("OnCreateMatchRequestFailed", MatchFailureReason.Unknown), (refused.Method, ((MatchFailure)refused.Payload!).Reason));
    }

    [Fact]
    public void A_cancel_takes_a_queued_player_out_and_is_answered_even_when_nothing_was_queued()
    {
        using var engine = new EngineFixture();
        long queued = engine.Player();
        long unknown = engine.Player();
        engine.Create(queued);

        engine.Matchmaker.Cancel(engine.Caller(queued));
        engine.Matchmaker.Cancel(engine.Caller(unknown));
        // Waiting past the bot's arrival shows that the cancel emptied the place in the queue and
        // did not merely send an answer.
        engine.Advance(10);

        Assert.Equal(["OnCancelMatchRequestDone"], engine.Pushes.Take(queued).Select(p => p.Method));
        Assert.Equal(["OnCancelMatchRequestDone"], engine.Pushes.Take(unknown).Select(p => p.Method));
        Assert.Null(engine.Registry.Find(queued));
    }

    [Fact]
    public void A_cancel_after_the_pairing_is_not_answered_the_match_arrives_instead()
    {
        using var engine = new EngineFixture();
        var (first, second) = engine.Paired();
        engine.Pushes.Take(first);

        // The pairing has already gone out, so the cancel comes too late. It changes nothing, and
        // its silence tells the client to go on with the match.
        engine.Matchmaker.Cancel(engine.Caller(first));

        Assert.Empty(engine.Pushes.Take(first));
        Assert.Equal(MatchState.Pending, engine.MatchOf(first).State);
    }

    [Fact]
    public void A_pending_request_after_a_reconnect_gets_the_pairing_record_or_fails()
    {
        using var engine = new EngineFixture();
        long paired = engine.Player();
        long other = engine.Player();
        // This player never asks for a match, so there is no pairing to repeat and its pending
        // request must fail.
        long alone = engine.Player();
        engine.Create(paired);
        engine.Create(other);
        var pairing = engine.Pushes.Take(paired).Single().Payload;

        engine.Matchmaker.Pending(engine.Caller(paired));
        engine.Matchmaker.Pending(engine.Caller(alone));

        var done = Assert.Single(engine.Pushes.Take(paired));
        Assert.Equal("OnPendingMatchRequestDone", done.Method);
        Assert.Same(pairing, done.Payload);
        Assert.Equal("OnPendingMatchRequestFailed", Assert.Single(engine.Pushes.Take(alone)).Method);
    }

    [Fact]
    public void A_player_whose_connection_closes_no_longer_waits_for_an_opponent()
    {
        using var engine = new EngineFixture();
        long player = engine.Player();
        long later = engine.Player();
        engine.Create(player);

        // The later request is sent after the ten seconds and the clock then stands still, so only
        // a leftover entry of the first player could pair it at once.
        engine.Desk.Disconnected(player);
        engine.Advance(10);
        engine.Create(later);

        Assert.Null(engine.Registry.Find(player));
        Assert.Empty(engine.Pushes.Take(later));
    }

    [Fact]
    public void A_new_request_replaces_the_players_place_in_the_queue()
    {
        // Silver brings a bot at once by default, which would take the player before the others
        // ask. An explicit wait keeps the player in the queue.
        using var engine = new EngineFixture(options => options.BotWaitSeconds = 10);
        long player = engine.Player(level: 3);
        long silver = engine.Player(level: 3);
        long bronze = engine.Player(level: 3);
        engine.Create(player);

        engine.Create(player, "Silver");
        // This request would be paired with the player if the first Bronze entry were still there.
        // It has to stay unmatched, while the Silver request after it finds the player.
        engine.Create(bronze);
        engine.Create(silver, "Silver");

        Assert.Same(engine.MatchOf(player), engine.MatchOf(silver));
        Assert.Equal("Silver", engine.MatchOf(player).Board.Name);
        Assert.Null(engine.Registry.Find(bronze));
    }
}

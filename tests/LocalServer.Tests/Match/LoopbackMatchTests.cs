/*
 * Plays backgammon matches through the hub as a client would: each test starts its own
 * ServerFixture, logs in MatchPeer players, invokes IGameServer methods and checks the IGameClient
 * pushes that come back. Pushes must be read in exactly the order they arrive, because NextAsync
 * fails on any other method, so a test has to consume even those it does not check. DrainAsync
 * makes a round trip to the server and so can show that nothing was sent. Game time moves only
 * through server.Time.Advance, while the WaitAsync limits are real time. StartedAsync gives most
 * two-player tests a running match with the player to move first in the pair.
 */
using Backgammon.LocalServer.Match;
using Backgammon.Protocol.Hub;
using Backgammon.Rules;
using Backgammon.Rules.Profile;
using Runtime.Network.Messages.DataModels.Competition;
using Move = Runtime.Network.Messages.DataModels.Competition.Move;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;
using Response = Runtime.Network.Messages.Response;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>Matches played over real SignalR connections against the running server, its clock faked.</summary>
public sealed class LoopbackMatchTests
{
    private const string Bronze = "Bronze";

    /// <summary>
    /// The two changes are what a win or a loss does to the balance; on Educational both are zero,
    /// so the coins must come out as they went in.
    /// </summary>
    [Theory]
    [InlineData(Bronze, 80, -100)]
    [InlineData("Educational", 0, 0)]
    public async Task A_whole_match_against_a_server_bot_ends_with_coins_and_experience_settled(string board, int winChange, int lossChange)
    {
        // Nothing in this test advances the faked clock, so a bot that waited before joining or
        // before a move would leave the match hanging. Both waits are therefore set to zero.
        await using var server = await ServerFixture.StartAsync(o => { o.BotWaitSeconds = 0; o.BotPauseScale = 0; });
        var peer = await MatchPeer.LoginAsync(server, "bot-match");
        int startCoins = peer.Profile.Coin;

        await peer.CallAsync(nameof(IGameServer.CreateMatchRequest), Board(board));
        // The two minutes are real time and turn a stalled match into a failure instead of an
        // endless run.
        var result = await new AutoPlayer(peer).PlayToTheEndAsync().WaitAsync(TimeSpan.FromMinutes(2));

        // Either outcome is accepted: the payload type tells which one happened, and the expected
        // coins, experience and stored row follow from it.
        bool won = result.Payload is WinnerResult;
        // Profile is filled at login, so peer still holds the balance from before the match. A
        // second login of the same device reads the settled one.
        var again = await MatchPeer.LoginAsync(server, "bot-match");
        PlayerProfile profile = again.Profile;
        Assert.False(profile.InCompetition);
        Assert.Equal(startCoins + (won ? winChange : lossChange), profile.Coin);
        int experience = won ? ((WinnerResult)result.Payload!).Experience + ((WinnerResult)result.Payload).BonusExperience
                             : ((LoserResult)result.Payload!).Experience + ((LoserResult)result.Payload).BonusExperience;
        // The sum starts from level 1 with 0 experience, which holds only for a profile that has
        // not played before.
        Assert.Equal(Experience.Add(1, 0, experience), (profile.Level, profile.Experience));
        // Scalar returns an object, and a boxed long equals only another long, hence 1L and 0L.
        Assert.Equal(won ? 1L : 0L, server.Scalar("SELECT Won FROM MatchResults WHERE ProfileId = $id", ("$id", peer.Id)));
    }

    [Fact]
    public async Task Two_players_play_each_other_to_the_end()
    {
        // The bot wait keeps its default and the clock stands still, so no bot can take the first
        // player before the second one asks.
        await using var server = await ServerFixture.StartAsync();
        var first = await MatchPeer.LoginAsync(server, "first");
        var second = await MatchPeer.LoginAsync(server, "second");

        await first.CallAsync(nameof(IGameServer.CreateMatchRequest), Board());
        await second.CallAsync(nameof(IGameServer.CreateMatchRequest), Board());
        // Both players must run at the same time, since each one's turn can only come after the
        // other has finished.
        var results = await Task.WhenAll(new AutoPlayer(first).PlayToTheEndAsync(), new AutoPlayer(second).PlayToTheEndAsync())
            .WaitAsync(TimeSpan.FromMinutes(2));

        Assert.Single(results, r => r.Payload is WinnerResult);
        Assert.Single(results, r => r.Payload is LoserResult);
        // The sum does not depend on who wins: 1000 + 1000 + 80 - 100 = 1980.
        Assert.Equal(1000 + 1000 + 80 - 100, (long)server.Scalar("SELECT SUM(Coin) FROM Profiles")!);
    }

    /// <summary>
    /// The mover rolls and loses the connection before sending moves. After the reconnect the
    /// server must still hold the same unplayed roll, and the same list sent twice must reach the
    /// opponent once.
    /// </summary>
    [Fact]
    public async Task A_turn_whose_moves_were_lost_to_a_disconnect_is_resynced_and_its_resend_accepted_once()
    {
        await using var server = await ServerFixture.StartAsync();
        var (mover, other) = await StartedAsync(server);
        await mover.CallAsync(nameof(IGameServer.RollDicesRequest));
        var rolled = await mover.NextAsync<RolledDices>(nameof(IGameClient.OnDicesRolledNotify));
        // Reading the roll here clears the way for the connection notice, which has to be the
        // opponent's next push.
        await other.NextAsync<RolledDices>(nameof(IGameClient.OnDicesRolledNotify));

        await mover.DropAsync();
        Assert.False((await other.NextAsync<ConnectionState>(nameof(IGameClient.OnOpponentConnectionStateChangedNotify))).Connected);
        await mover.ReconnectAsync();
        Assert.True(mover.Profile.InCompetition);
        Assert.True((await other.NextAsync<ConnectionState>(nameof(IGameClient.OnOpponentConnectionStateChangedNotify))).Connected);
        await mover.CallAsync(nameof(IGameServer.SyncDataRequest));
        var snapshot = await mover.NextAsync<SyncData>(nameof(IGameClient.OnSyncDataRequestDone));

        Assert.True(snapshot.Turn!.Owner);
        // The dice belong to the mover and are still to be played; expired dice would mean the
        // turn was lost with the connection.
        Assert.Equal((true, false), (snapshot.Dices!.Owner, snapshot.Dices.Expired));
        Assert.Equal(rolled.Dices, snapshot.Dices.Values);
        // Each pair is point:checkers, here the untouched opening with 2 + 5 + 3 + 5 = 15
        // checkers, so the roll moved nothing.
        Assert.Equal("1:2 12:5 17:3 19:5", Layouts.Text(snapshot.CurrentPlayerPoints));
        // The standard position is the right start for the search because this is the first turn
        // of the match.
        var moves = Play(Position.Standard(), rolled.Dices!);
        await mover.CallAsync(nameof(IGameServer.MoveCheckersRequest), new MovesData { Moves = moves });
        // The resend finds the turn already played. The call itself still completes, so only the
        // opponent's pushes can show that it had no second effect.
        await mover.CallAsync(nameof(IGameServer.MoveCheckersRequest), new MovesData { Moves = moves });

        var moved = await other.NextAsync<MovedCheckers>(nameof(IGameClient.OnOpponentMovedNotify));
        Assert.Equal(moves.Select(m => (m.From, m.To)), moved.Moves!.Select(m => (m.From, m.To)));
        Assert.DoesNotContain(await other.DrainAsync(), p => p.Method == nameof(IGameClient.OnOpponentMovedNotify));
    }

    [Fact]
    public async Task A_turn_left_idle_times_out_on_the_servers_clock_and_loses_the_match()
    {
        await using var server = await ServerFixture.StartAsync();
        var (idle, other) = await StartedAsync(server);

        // No faked time has passed since the match started. At 90.9 seconds the turn must still be
        // open, and the further 0.1 brings it to 91, where it ends; together the two steps pin the
        // limit to a tenth of a second.
        server.Time.Advance(TimeSpan.FromSeconds(30 + 60 + 0.9));
        Assert.Empty(await idle.DrainAsync());
        server.Time.Advance(TimeSpan.FromSeconds(0.1));

        // Both players are told of the timeout before the result, and Owner tells each of them
        // whether the time was their own.
        Assert.True((await idle.NextAsync<TimesUp>(nameof(IGameClient.OnTimesUpNotify))).Owner);
        Assert.Equal(FinishReason.TimeUp, (await idle.NextAsync<LoserResult>(nameof(IGameClient.OnCompetitionLoserNotify))).Reason);
        Assert.False((await other.NextAsync<TimesUp>(nameof(IGameClient.OnTimesUpNotify))).Owner);
        Assert.Equal(FinishReason.TimeUp, (await other.NextAsync<WinnerResult>(nameof(IGameClient.OnCompetitionWinnerNotify))).Reason);
    }

    [Fact]
    public async Task A_profile_read_in_the_match_shows_the_whole_balance_and_a_resign_settles_it()
    {
        await using var server = await ServerFixture.StartAsync();
        var (resigner, other) = await StartedAsync(server);
        // The new login reads the profile again in mid-match and moves the resigner to a fresh
        // push channel, where its result will arrive. The opponent hears nothing of this, as its
        // next push must be the win.
        await resigner.ReconnectAsync();
        Assert.Equal((1000, true), (resigner.Profile.Coin, resigner.Profile.InCompetition));

        await resigner.CallAsync(nameof(IGameServer.CompetitionResignRequest));

        Assert.Equal(FinishReason.PlayerLeft, (await other.NextAsync<WinnerResult>(nameof(IGameClient.OnCompetitionWinnerNotify))).Reason);
        // Coin in the loser's result is the amount lost, not the balance: 1000 - 100 leaves the
        // 900 read from the database below.
        Assert.Equal(100, (await resigner.NextAsync<LoserResult>(nameof(IGameClient.OnCompetitionLoserNotify))).Coin);
        Assert.Equal(900L, server.Scalar("SELECT Coin FROM Profiles WHERE Id = $id", ("$id", resigner.Id)));
    }

    [Fact]
    public async Task A_rematch_starts_when_both_ask_and_a_decline_from_a_new_connection_discards_it()
    {
        await using var server = await ServerFixture.StartAsync();
        var (first, second) = await StartedAsync(server);
        await first.CallAsync(nameof(IGameServer.CompetitionResignRequest));
        await first.NextAsync<LoserResult>(nameof(IGameClient.OnCompetitionLoserNotify));
        await second.NextAsync<WinnerResult>(nameof(IGameClient.OnCompetitionWinnerNotify));

        // A request is announced only to the other player. The rematch starts with the second
        // request, so the first player reads that announcement and then the start, while the
        // second reads just the start.
        await first.CallAsync(nameof(IGameServer.RematchRequest));
        await second.NextAsync<object?>(nameof(IGameClient.OnOpponentRematchRequestedNotify));
        await second.CallAsync(nameof(IGameServer.RematchRequest));
        await first.NextAsync<object?>(nameof(IGameClient.OnOpponentRematchRequestedNotify));
        Assert.Equal(100, (await first.NextAsync<Rematch>(nameof(IGameClient.OnRematchStartedNotify))).MaxCoinLost);
        await second.NextAsync<Rematch>(nameof(IGameClient.OnRematchStartedNotify));
        // The decline comes over a connection that did not exist when the rematch was agreed, so
        // the server has to find the match by player and not by connection.
        await first.ReconnectAsync();
        await first.CallAsync(nameof(IGameServer.IgnoreRematchRequest), new IgnoreRematch { ConfirmNeeded = true });

        await first.NextAsync<object?>(nameof(IGameClient.OnIgnoreRematchRequestDone));
        await second.NextAsync<object?>(nameof(IGameClient.OnCompetitionFailed));
        // Joining the discarded rematch is answered with the same failure again, so a client that
        // was late to hear of it does not wait for a start.
        await second.CallAsync(nameof(IGameServer.PlayerJoinedNotify));
        await second.NextAsync<object?>(nameof(IGameClient.OnCompetitionFailed));
    }

    [Fact]
    public async Task A_bot_closed_out_on_its_bar_shows_the_player_the_blocked_turn()
    {
        // Only the wait for a bot is removed. Its pause before a turn stays, which leaves time to
        // rearrange the board before the clock is advanced.
        await using var server = await ServerFixture.StartAsync(o => o.BotWaitSeconds = 0);
        var peer = await MatchPeer.LoginAsync(server, "closed-out");
        await peer.CallAsync(nameof(IGameServer.CreateMatchRequest), Board());
        var pairing = await peer.NextAsync<Response.MatchMake.Competition>(nameof(IGameClient.OnCreateMatchRequestDone));
        // The live match is taken from the server's own registry, because no hub method can set up
        // a position.
        ServerMatch match = server.Service<MatchRegistry>().Find(peer.Id)!;
        Seat bot = match.SeatOf(pairing.Opponent!.HId)!;
        await peer.CallAsync(nameof(IGameServer.PlayerJoinedNotify));
        var start = await peer.NextAsync<Response.Competition.Match>(nameof(IGameClient.OnCompetitionStartedNotify));
        // Either side may open. If the player does, that turn is played out first, so that in both
        // cases the bot is next to act when the board is arranged.
        if (start.CurrentPlayerTurn)
        {
            // The player's opening first; the bot's turn then waits for its pause.
            await peer.CallAsync(nameof(IGameServer.RollDicesRequest));
            var rolled = await peer.NextAsync<RolledDices>(nameof(IGameClient.OnDicesRolledNotify));
            await peer.CallAsync(nameof(IGameServer.MoveCheckersRequest), new MovesData { Moves = Play(Position.Standard(), rolled.Dices!) });
            Assert.False((await peer.NextAsync<ChangedTurn>(nameof(IGameClient.OnTurnChangedNotify))).Owner);
        }

        // The layouts go in as first side, then second side, so the bot's seat decides the order.
        // The bot has one checker on its bar (0), and the player holds points 19 to 24 with two
        // each. Those are the bot's entry points 6 to 1, since the sides count in opposite
        // directions (25 - 19 = 6), so no roll can enter.
        EngineFixture.Arrange(match, bot.Side == Side.First ? "0:1 13:14" : "19:2 20:2 21:2 22:2 23:2 24:2 1:3",
            bot.Side == Side.First ? "19:2 20:2 21:2 22:2 23:2 24:2 1:3" : "0:1 13:14");
        server.Time.Advance(TimeSpan.FromSeconds(2));

        await peer.NextAsync<object?>(nameof(IGameClient.OnOpponentTrivialDicesNotify));
        // The turn does not pass by itself after a blocked roll; it returns to the player once the
        // player reports the step as done.
        await peer.CallAsync(nameof(IGameServer.StepDoneNotify));
        Assert.True((await peer.NextAsync<ChangedTurn>(nameof(IGameClient.OnTurnChangedNotify))).Owner);
    }

    [Fact]
    public async Task A_reconnect_that_logs_in_before_the_old_close_is_noticed_loses_nothing()
    {
        await using var server = await ServerFixture.StartAsync();
        var (first, second) = await StartedAsync(server);

        // ReconnectAsync leaves the old connection open, so the new login comes first and the
        // close second. That late close must not mark the player as gone.
        var old = await first.ReconnectAsync();
        await old.DisposeAsync();
        // The sync answer is the one push expected here, so the single entry in the drain also
        // rules out any connection notice before it.
        await second.CallAsync(nameof(IGameServer.SyncDataRequest));

        var pushes = await second.DrainAsync();
        Assert.DoesNotContain(pushes, p => p.Method == nameof(IGameClient.OnOpponentConnectionStateChangedNotify));
        Assert.True(((SyncData)Assert.Single(pushes).Payload!).OpponentIsConnected);
        // A player outside a match gets an answer to a cancel, so silence here shows that the
        // reconnected player still counts as being in one.
        await first.CallAsync(nameof(IGameServer.CancelMatchRequest));
        Assert.Empty(await first.DrainAsync());
    }

    [Fact]
    public async Task A_cancel_with_nothing_queued_is_answered_and_one_that_leaves_the_queue_prevents_the_pairing()
    {
        await using var server = await ServerFixture.StartAsync();
        var peer = await MatchPeer.LoginAsync(server, "cancel");

        await peer.CallAsync(nameof(IGameServer.CancelMatchRequest));
        await peer.NextAsync<object?>(nameof(IGameClient.OnCancelMatchRequestDone));
        await peer.CallAsync(nameof(IGameServer.CreateMatchRequest), Board());
        await peer.CallAsync(nameof(IGameServer.CancelMatchRequest));
        await peer.NextAsync<object?>(nameof(IGameClient.OnCancelMatchRequestDone));
        // A player still in the queue would be given a bot in this time, and the pairing would
        // show up in the drain.
        server.Time.Advance(TimeSpan.FromSeconds(10));

        Assert.Empty(await peer.DrainAsync());
    }

    [Fact]
    public async Task An_illegal_move_list_over_the_wire_is_refused_without_an_answer()
    {
        await using var server = await ServerFixture.StartAsync();
        var (mover, other) = await StartedAsync(server);
        await mover.CallAsync(nameof(IGameServer.RollDicesRequest));
        await other.NextAsync<RolledDices>(nameof(IGameClient.OnDicesRolledNotify));

        // One step of a single pip is wrong for every opening roll: without a 1 no die fits it,
        // and with a 1 the rest of the roll can still be played.
        await mover.CallAsync(nameof(IGameServer.MoveCheckersRequest), new MovesData { Moves = [new Move { From = 1, To = 2 }] });
        // The cast makes null the one argument of the call. A bare null would be taken as the
        // whole params array.
        await mover.CallAsync(nameof(IGameServer.MoveCheckersRequest), (object?)null);

        Assert.Empty(await other.DrainAsync());
        await mover.CallAsync(nameof(IGameServer.SyncDataRequest));
        // The mover has not read its own roll, so that push is still ahead of the snapshot and
        // Last skips it.
        var snapshot = (SyncData)(await mover.DrainAsync()).Last().Payload!;
        Assert.False(snapshot.Dices!.Expired);
    }

    /// <summary>Two players paired on Bronze and started, the first of them to move; the pushes so far read.</summary>
    private static async Task<(MatchPeer Mover, MatchPeer Other)> StartedAsync(ServerFixture server)
    {
        var first = await MatchPeer.LoginAsync(server, "mover-device");
        var second = await MatchPeer.LoginAsync(server, "other-device");
        await first.CallAsync(nameof(IGameServer.CreateMatchRequest), Board());
        await second.CallAsync(nameof(IGameServer.CreateMatchRequest), Board());
        // The match starts when both have joined, so the start is read only after this loop. The
        // pairing has to be read first because it is each player's first push.
        foreach (var peer in new[] { first, second })
        {
            await peer.NextAsync<Response.MatchMake.Competition>(nameof(IGameClient.OnCreateMatchRequestDone));
            await peer.CallAsync(nameof(IGameServer.PlayerJoinedNotify));
        }

        var firstStart = await first.NextAsync<Response.Competition.Match>(nameof(IGameClient.OnCompetitionStartedNotify));
        await second.NextAsync<Response.Competition.Match>(nameof(IGameClient.OnCompetitionStartedNotify));
        return firstStart.CurrentPlayerTurn ? (first, second) : (second, first);
    }

    /// <summary>
    /// The version must agree with the server's boards; a request with an older one is refused as
    /// InconsistentData.
    /// </summary>
    private static BoardData Board(string name = Bronze) => new() { Version = 1, Name = name };

    /// <summary>
    /// Returns one complete play for the roll, counted along the mover's own path. Side.First
    /// serves either seat here because callers pass the standard position, which looks the same
    /// from both sides.
    /// </summary>
    private static List<Move> Play(Position position, byte[] dice) =>
        EngineFixture.FirstPath(new MoveDetector().DetectAvailableMoves(
            position.ToDetectorPoints(Side.First),
            Roll.ToDetectorDice(dice[0], dice[1])));
}

/*
 * Checks what a client is told when it asks for the state of its match again, as after a lost
 * message or a reconnect. Most tests bring an EngineFixture to a chosen moment, before the roll,
 * after it, after moves or before the joins, and read the answer to SyncData through Snapshot.
 * Others cover BasicData, late joins and requests without a match. Layouts are written as
 * point:count in the numbering of the player who owns the checkers, with 0 for the bar and 25 for
 * checkers borne off.
 */
using Backgammon.LocalServer.Match;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class ResumeTests
{
    /// <summary>
    /// The server has seen the roll but no moves, so the snapshot still shows the starting layout,
    /// sync number 0 and dice that can be played. Of the 10 seconds for the turn, 3 have passed,
    /// which leaves 7.
    /// </summary>
    [Fact]
    public void Moves_that_never_arrived_leave_the_turn_its_clock_and_unexpired_dice_and_the_resend_is_accepted_once()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        engine.Random.QueueDice(6, 5);
        engine.Desk.RollDices(engine.Caller(first));
        engine.Advance(3);

        var snapshot = Snapshot(engine, first);

        Assert.Equal(State.Started, snapshot.State);
        Assert.False(snapshot.NextStepConfirmNeeded);
        Assert.Equal((true, (byte)10, 7f), (snapshot.Turn!.Owner, snapshot.Turn.Time, snapshot.Turn.RemainTime));
        Assert.Equal((true, false), (snapshot.Dices!.Owner, snapshot.Dices.Expired));
        Assert.Equal([6, 5], snapshot.Dices.Values);
        Assert.Equal("1:2 12:5 17:3 19:5", Layouts.Text(snapshot.CurrentPlayerPoints));
        Assert.Equal(0, snapshot.SyncNumber);

        var moves = EngineFixture.FirstPath(match.Tree!);
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = moves });
        // Sends the same moves again, as a client unsure of delivery would; the opponent must hear
        // of them once.
        engine.Desk.MoveCheckers(engine.Caller(first), new() { Moves = moves });
        Assert.Single(engine.Pushes.Take(second), p => p.Method == "OnOpponentMovedNotify");
    }

    /// <summary>
    /// Between the moves and the opponent's confirmation neither side has the turn, and only the
    /// opponent is asked to confirm. The 6 and 5 take one checker from point 1 to point 12, so 1:2
    /// 12:5 becomes 1:1 12:6. The confirmer sees the same text under OpponentPlayerPoints, since it
    /// is not mirrored.
    /// </summary>
    [Fact]
    public void Accepted_moves_not_yet_confirmed_leave_no_turn_the_moved_position_and_the_confirm_to_the_other_side()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        engine.PlayFirstPath(first, 6, 5);

        var mover = Snapshot(engine, first);
        var confirmer = Snapshot(engine, second);

        Assert.Null(mover.Turn);
        Assert.False(mover.NextStepConfirmNeeded);
        Assert.True(mover.Dices!.Expired);
        Assert.Equal("1:1 12:6 17:3 19:5", Layouts.Text(mover.CurrentPlayerPoints));
        Assert.Null(confirmer.Turn);
        Assert.True(confirmer.NextStepConfirmNeeded);
        Assert.Equal((false, true), (confirmer.Dices!.Owner, confirmer.Dices.Expired));
        Assert.Equal("1:1 12:6 17:3 19:5", Layouts.Text(confirmer.OpponentPlayerPoints));
        Assert.Equal(TurnPhase.AwaitingConfirm, match.Phase);
    }

    /// <summary>
    /// Missing dice beside an owned turn are what mark the roll as still to come. Both reserves are
    /// untouched at 30 seconds, and the list of used dice is empty rather than null.
    /// </summary>
    [Fact]
    public void Before_the_roll_the_snapshot_has_the_turn_and_no_dice_so_the_client_rolls_again()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();

        var owner = Snapshot(engine, first);
        var other = Snapshot(engine, second);

        Assert.Null(owner.Dices);
        Assert.True(owner.Turn!.Owner);
        Assert.False(other.Turn!.Owner);
        Assert.True(other.OpponentIsConnected);
        Assert.Equal((30f, 30f), (owner.CurrentPlayerRemainGlobalTime, owner.OpponentPlayerRemainGlobalTime));
        Assert.Empty(owner.CurrentPlayerUsedDicesId!);
    }

    /// <summary>
    /// The first player has a checker on the bar, and the second holds points 19 to 24, which are
    /// the first player's entry points 6 to 1, so no roll could enter. The turn passes without dice
    /// but still counts as a step: it needs confirming and raises the sync number to 1.
    /// </summary>
    [Fact]
    public void A_blocked_turn_carries_no_dice()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        EngineFixture.Arrange(match, "0:1 13:14", "19:2 20:2 21:2 22:2 23:2 24:2 1:3");
        engine.Desk.TrivialDices(engine.Caller(first));

        var confirmer = Snapshot(engine, second);

        Assert.Null(confirmer.Dices);
        Assert.Null(confirmer.Turn);
        Assert.True(confirmer.NextStepConfirmNeeded);
        Assert.Equal(1, confirmer.SyncNumber);
    }

    /// <summary>
    /// Having asked for a snapshot changes how a player hears of the failure: the syncing seat gets
    /// OnSyncDataRequestFailed where the absent one gets OnCompetitionFailed. The choice outlives
    /// the match, since a join after the discard gets the same answer.
    /// </summary>
    [Fact]
    public void A_pending_snapshot_is_remembered_and_its_seat_told_the_sync_failed_when_the_match_is_discarded()
    {
        using var engine = new EngineFixture();
        var (syncing, absent) = engine.Paired();
        engine.Desk.PlayerJoined(engine.Caller(syncing));
        engine.Desk.SyncData(engine.Caller(syncing));
        Assert.Equal(State.Pending, ((SyncData)engine.Pushes.Take(syncing).Last().Payload!).State);
        // Joining again brings no push and does not extend the 20-second limit.
        engine.Desk.PlayerJoined(engine.Caller(syncing));
        engine.Pushes.Take(absent);

        engine.Advance(19.9);
        Assert.Empty(engine.Pushes.Take(syncing));
        engine.Advance(0.1);

        Assert.Equal(["OnSyncDataRequestFailed"], engine.Pushes.Take(syncing).Select(p => p.Method));
        Assert.Equal(["OnCompetitionFailed"], engine.Pushes.Take(absent).Select(p => p.Method));
        Assert.False(engine.InCompetition(syncing));
        Assert.False(engine.InCompetition(absent));
        Assert.Null(engine.Registry.Find(syncing));
        engine.Desk.PlayerJoined(engine.Caller(syncing));
        Assert.Equal(["OnSyncDataRequestFailed"], engine.Pushes.Take(syncing).Select(p => p.Method));
    }

    /// <summary>
    /// The late player is offline when the match is discarded, so that notice is never recorded.
    /// The single failure it takes afterwards is the answer to its own join.
    /// </summary>
    [Fact]
    public void A_join_that_comes_after_the_join_time_out_is_told_the_match_failed()
    {
        using var engine = new EngineFixture();
        var (early, late) = engine.Paired();
        engine.Desk.PlayerJoined(engine.Caller(early));
        engine.Pushes.Take(early);
        engine.Pushes.Take(late);
        engine.Pushes.Disconnect(late);

        engine.Advance(20);
        engine.Pushes.Connect(late);
        engine.Desk.PlayerJoined(engine.Caller(late));

        Assert.Equal(["OnCompetitionFailed"], engine.Pushes.Take(early).Select(p => p.Method));
        Assert.Equal(["OnCompetitionFailed"], engine.Pushes.Take(late).Select(p => p.Method));
        Assert.False(engine.InCompetition(late));
    }

    /// <summary>
    /// SyncData and BasicData each answer with their own failure, while TimeSyncData gets no answer
    /// at all.
    /// </summary>
    [Fact]
    public void Without_a_running_match_the_resume_requests_fail()
    {
        using var engine = new EngineFixture();
        long player = engine.Player();

        engine.Desk.SyncData(engine.Caller(player));
        engine.Desk.BasicData(engine.Caller(player));
        engine.Desk.TimeSyncData(engine.Caller(player));

        Assert.Equal(["OnSyncDataRequestFailed", "OnBasicDataRequestFailed"], engine.Pushes.Take(player).Select(p => p.Method));
    }

    /// <summary>
    /// The request is made while the rematch is Pending, before anyone has joined. The score of 1
    /// to 0 comes from the match the second player resigned.
    /// </summary>
    [Fact]
    public void The_basic_data_names_the_board_the_stakes_the_opponent_and_the_series_score_before_this_match()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();
        engine.Desk.Resign(engine.Caller(second));
        engine.Desk.Rematch(engine.Caller(first));
        engine.Desk.Rematch(engine.Caller(second));
        engine.Pushes.Take(first);

        engine.Desk.BasicData(engine.Caller(first));

        var basic = (BasicData)Assert.Single(engine.Pushes.Take(first)).Payload!;
        Assert.Equal(("Bronze", 100, 300), (basic.BoardName, basic.MaxCoinLost, basic.MaxCoinReward));
        Assert.Equal(((short)1, (short)0), (basic.CurrentPlayerWin, basic.OpponentPlayerWin));
        Assert.Equal(second, basic.Opponent!.HId);
        Assert.Equal("1:2 12:5 17:3 19:5", Layouts.Text(basic.InitPoints));
    }

    /// <summary>
    /// Discards what the player had received so far, then requires SyncData to produce exactly one
    /// push. Pushes a test still needs must be taken before this call.
    /// </summary>
    private static SyncData Snapshot(EngineFixture engine, long player)
    {
        engine.Pushes.Take(player);
        engine.Desk.SyncData(engine.Caller(player));
        return (SyncData)Assert.Single(engine.Pushes.Take(player)).Payload!;
    }
}

/*
 * Drives a whole match screen through the events the server would raise and checks the state of
 * the competition, its clocks, popups and tips, and the messages sent back. Enter puts the client
 * in the waiting state and Start begins the match for one side; both have to come before events of
 * a running match. The helpers at the end build longer situations: two unsent moves, a
 * reconnection, a snapshot and a return from the background. Every change of turn and blocked step
 * raises a step number, and a snapshot's number decides whether local moves are kept or dropped.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches;

[Collection(EngineCollection.Name)]
public sealed class CompetitionTests : IDisposable
{
    /// <summary>
    /// Built anew for each test case, because xUnit creates an instance of the class for every one.
    /// Dispose then takes the screen down.
    /// </summary>
    private readonly MatchScreen _screen = new();

    public void Dispose() => _screen.Dispose();

    private Competition Match => _screen.Competition;

    /// <summary>
    /// White is the local player and Black the opponent on this screen, so these two clocks stand
    /// for own turn and opponent's turn.
    /// </summary>
    private OwnerInfo.Timer WhiteClock => Match.WhiteOwnerInfo!.Clock!;

    private OwnerInfo.Timer BlackClock => Match.BlackOwnerInfo!.Clock!;

    /// <summary>
    /// Looks at the holder object rather than at a flag, so it tells what the player sees.
    /// </summary>
    private bool RollShown => Match.RollDicesBtnHolderObj!.ActiveSelf;

    [Fact]
    public void A_new_match_announces_the_client_and_waits_under_the_overlay_until_the_server_starts_it()
    {
        _screen.Enter();

        Assert.Equal(CompetitionState.WaitForOpponent, Match.CompetitionState);
        Assert.Equal(["PlayerJoinedNotify"], _screen.SentNames);
        Assert.True(Match.SyncPopup!.IsShown);
        // Sorted by the number before the colon, parsed as an integer, so that the text does not
        // depend on the order of Board.Points.
        Assert.Equal("1:2 12:5 17:3 19:5", string.Join(" ", _screen.Board.Points.Where(p => p.GetOwnerColor() == OwnerColor.White)
            .Select(p => $"{p.WhiteNumber}:{p.GetCheckersCount()}").OrderBy(s => int.Parse(s.Split(':')[0]))));
        Assert.Equal(7, Match.BlackOwnerInfo!.Card!.HId);
    }

    [Fact]
    public void The_opponent_starting_shows_the_red_tip_and_runs_the_opponents_clock_with_the_boards_turn_time()
    {
        _screen.Enter().Start(localFirst: false);

        Assert.Equal(CompetitionState.Started, Match.CompetitionState);
        Assert.False(Match.SyncPopup!.IsShown);
        Assert.Equal(("COMPETITION_OPPONENT_FIRST", Tip.TipColor.Red), (Match.Tip!.ShownKey, Match.Tip.ShownColor));
        Assert.True(BlackClock.IsActive());
        // A range is used because the clock may already have run a little while the match was
        // starting.
        Assert.InRange(BlackClock.GetRemainLegalTime(), MatchScreen.TurnTime - 1, MatchScreen.TurnTime);
        Assert.False(WhiteClock.IsActive());
        Assert.False(RollShown);
    }

    [Fact]
    public void The_local_player_starting_gets_the_blue_tip_the_clock_and_the_roll_button_which_asks_for_dice()
    {
        _screen.Enter().Start(localFirst: true);

        Assert.Equal(("COMPETITION_YOU_FIRST", Tip.TipColor.Blue), (Match.Tip!.ShownKey, Match.Tip.ShownColor));
        Assert.True(WhiteClock.IsActive());
        Assert.True(RollShown);
        // The first turn belongs to step 0. The reconnection tests rely on this when they send a
        // snapshot with number 0.
        Assert.Equal(0, Match.LastWhiteOwnerTurnSyncNumber);

        Match.OnRollDicesButtonClicked();

        Assert.False(RollShown);
        // The request is remembered until dice arrive, so that a reconnection in between can ask
        // again.
        Assert.True(Match.WhitePlayerPendingDices);
        Assert.Equal("RollDicesRequest", _screen.SentNames.Last());
    }

    [Fact]
    public void A_turn_blocked_on_the_bar_is_reported_without_a_clock_or_a_roll()
    {
        _screen.Enter().Start(localFirst: false);
        // White has a checker on its bar, and Black's points 19 to 24 are White's entry points 6
        // to 1, each held by two. No roll could bring the checker in.
        _screen.Board.SetCheckersPosition(MatchTable.Layout("0:1 19:14"), MatchTable.Layout("19:2 20:2 21:2 22:2 23:2 24:2 1:3"));
        // Forgets the messages of the start, so the exact list below holds only what the blocked
        // turn sends.
        _screen.Sent.Clear();

        // The server's events are delegates raised with ?.Invoke, which does nothing when no one
        // has subscribed. The screen must therefore have been entered before.
        NetEvents.OnTurnChangedNotify?.Invoke(new ChangedTurn { Owner = true, Time = MatchScreen.TurnTime });

        Assert.Equal("COMPETITION_PLAYER_BLOCKED", Match.Tip!.ShownKey);
        Assert.Equal(["TrivialDicesNotify"], _screen.SentNames);
        Assert.False(WhiteClock.IsActive());
        Assert.False(RollShown);
    }

    [Fact]
    public void Auto_roll_switched_on_rolls_only_while_the_roll_button_shows()
    {
        _screen.Enter().Start(localFirst: false);
        Match.AutoRollToggleBtn!.SetActive(true, true, false);
        // It is the opponent's turn, so switching on must not ask for dice. The roll follows only
        // when the next event gives the turn to the local player.
        Assert.DoesNotContain("RollDicesRequest", _screen.SentNames);

        NetEvents.OnTurnChangedNotify?.Invoke(new ChangedTurn { Owner = true, Time = MatchScreen.TurnTime });

        Assert.Equal("RollDicesRequest", _screen.SentNames.Last());
        Assert.False(RollShown);
    }

    [Fact]
    public void Auto_roll_switched_on_while_the_roll_button_shows_rolls_at_once()
    {
        _screen.Enter().Start(localFirst: true);

        Match.AutoRollToggleBtn!.SetActive(true, true, false);

        Assert.Equal("RollDicesRequest", _screen.SentNames.Last());
    }

    [Fact]
    public void An_opponent_move_without_moves_plays_the_blocked_sound_tips_and_confirms_at_once()
    {
        _screen.Enter().Start(localFirst: false);

        // An empty list means the opponent could not move. There is nothing to play back, so the
        // step is confirmed without running a frame.
        NetEvents.OnOpponentMovedNotify?.Invoke(new MovedCheckers { Moves = [] });

        Assert.Equal("COMPETITION_OPPONENT_NO_MOVE", Match.Tip!.ShownKey);
        Assert.Equal("StepDoneNotify", _screen.SentNames.Last());
        Assert.False(BlackClock.IsActive());
    }

    [Fact]
    public void Two_turn_changes_and_one_blocked_opponent_count_three_steps()
    {
        _screen.Enter().Start(localFirst: true);

        // The count goes from 0 to 1 with the turn, to 2 with the opponent's blocked roll and to 3
        // with the next turn. That last turn is White's, so both numbers end at 3.
        NetEvents.OnTurnChangedNotify?.Invoke(new ChangedTurn { Owner = false, Time = MatchScreen.TurnTime });
        NetEvents.OnOpponentTrivialDicesNotify?.Invoke();
        NetEvents.OnTurnChangedNotify?.Invoke(new ChangedTurn { Owner = true, Time = MatchScreen.TurnTime });

        Assert.Equal(3, Match.CurrentSyncNumber);
        Assert.Equal(3, Match.LastWhiteOwnerTurnSyncNumber);
    }

    [Fact]
    public void A_reconnection_in_the_middle_of_the_local_turn_replays_the_moves_of_the_same_turn()
    {
        PlayTwoMoves();

        Reconnect();
        // Number 0 is the step in which the local turn began, so it is the same turn. The snapshot
        // has the starting layout because the server has not heard of the two moves.
        Snapshot(syncNumber: 0, ownTurn: true, dice: [6, 2]);

        Assert.Equal(CompetitionState.Started, Match.CompetitionState);
        Assert.False(Match.SyncPopup!.IsShown);
        Assert.Equal(2, Match.MovementGuidance!.UnconfirmedMoves.Count);
        // The dice 6 and 2 give 12 to 18 and 17 to 19. Point 12 goes from 5 to 4, 17 from 3 to 2,
        // 18 from 0 to 1 and 19 from 5 to 6.
        Assert.Equal((4, 2, 1, 6), (_screen.White(12).GetCheckersCount(), _screen.White(17).GetCheckersCount(),
            _screen.White(18).GetCheckersCount(), _screen.White(19).GetCheckersCount()));
        Assert.True(Match.MovementGuidance.IsInputActive);
        // Replaying only rebuilds the position. The moves stay unconfirmed and the player can
        // still change them.
        Assert.DoesNotContain("MoveCheckersRequest", _screen.SentNames);
        Assert.True(WhiteClock.IsActive());
        // The clock takes the turn's remaining 20 from the snapshot, not the full turn time.
        Assert.Equal(20, WhiteClock.GetRemainLegalTime());
    }

    [Fact]
    public void A_snapshot_of_another_turn_starts_the_turn_input_afresh_on_the_servers_dice()
    {
        PlayTwoMoves();

        Reconnect();
        // Step 4 is not the step in which the moves were made, so they are dropped. Keeping them
        // would mix moves of an old turn with the new dice.
        Snapshot(syncNumber: 4, ownTurn: true, dice: [3, 1]);

        Assert.Empty(Match.MovementGuidance!.UnconfirmedMoves);
        Assert.True(Match.MovementGuidance.IsInputActive);
        Assert.Equal([3, 1], _screen.Competition.DicesManager!.ExportForDetector()!.Select(static d => (int)d.Number));
        Assert.Equal(4, Match.CurrentSyncNumber);
        Assert.Equal(4, Match.LastWhiteOwnerTurnSyncNumber);
    }

    [Fact]
    public void A_reconnection_after_the_roll_was_asked_for_asks_again_even_without_auto_roll()
    {
        _screen.Enter().Start(localFirst: true);
        Match.OnRollDicesButtonClicked();

        Reconnect();
        _screen.Sent.Clear();
        // It is still the local turn and the snapshot has no dice, so the earlier request got no
        // result. Asking again spares the player a second press.
        Snapshot(syncNumber: 0, ownTurn: true, dice: null);

        Assert.Equal(["RollDicesRequest"], _screen.SentNames);
    }

    [Fact]
    public void A_pending_snapshot_only_announces_the_client_again_and_the_overlay_stays_until_the_start()
    {
        _screen.Enter();
        Reconnect();
        _screen.Sent.Clear();

        // Pending means the match has not begun on the server. The client can only announce itself
        // again and stay in Syncing until the start event lifts the overlay.
        NetEvents.OnSyncDataRequestDone?.Invoke(new SyncData { State = State.Pending });

        Assert.Equal(["PlayerJoinedNotify"], _screen.SentNames);
        Assert.Equal(CompetitionState.Syncing, Match.CompetitionState);
        Assert.True(Match.SyncPopup!.IsShown);
        _screen.Start(localFirst: true);
        Assert.False(Match.SyncPopup.IsShown);
    }

    [Fact]
    public void A_failed_start_is_left_from_waiting_and_from_a_pending_snapshot_but_not_after_a_resync_of_a_running_match()
    {
        _screen.Enter();
        Reconnect();
        // A started snapshot makes this a running match. The failure during the next resync is
        // then ignored and no box opens.
        Snapshot(syncNumber: 0, ownTurn: false, dice: null);
        Reconnect();
        NetEvents.OnCompetitionFailed?.Invoke();
        Assert.Empty(_screen.Boxes.Boxes);

        // The pending snapshot puts the client back before the start, so the same failure event
        // now counts.
        NetEvents.OnSyncDataRequestDone?.Invoke(new SyncData { State = State.Pending });
        NetEvents.OnCompetitionFailed?.Invoke();

        var box = Assert.Single(_screen.Boxes.Boxes);
        Assert.Null(box.Ignorable);
        // The player leaves only on pressing the box's button, and the main menu receives the same
        // asset object the match was using.
        box.ButtonOneData!.OnClickAction!();
        Assert.Same(_screen.Assets, Assert.Single(_screen.MainScene.MainMenus));
    }

    [Fact]
    public void A_refused_snapshot_goes_back_to_the_main_menu_with_the_boards_assets()
    {
        _screen.Enter();

        NetEvents.OnSyncDataRequestFailed?.Invoke();

        Assert.Same(_screen.Assets, Assert.Single(_screen.MainScene.MainMenus));
    }

    /// <summary>
    /// Time away uses up the turn time first and then the reserve. 12 s takes all 8 and 4 of the
    /// 30, leaving 26; 5 s leaves 3 and the full reserve; 50 s exceeds the 38 available, and both
    /// stop at 0 rather than going below.
    /// </summary>
    [Theory]
    [InlineData(12, 8, 30, 0, 26)]
    [InlineData(5, 8, 30, 3, 30)]
    [InlineData(50, 8, 30, 0, 0)]
    public void A_return_from_the_background_spends_the_time_away_from_the_running_clock(double away, float legal, float reserve, float legalLeft, float reserveLeft)
    {
        _screen.Enter().Start(localFirst: true);
        WhiteClock.SetRemainLegalTime(legal);
        WhiteClock.SetRemainGlobalTime(reserve);

        RaiseUnpause(away);

        Assert.Equal((legalLeft, reserveLeft), (WhiteClock.GetRemainLegalTime(), WhiteClock.GetRemainGlobalTime()));
        // The clock stays active even with nothing left, as in the third row. Ending the turn is
        // left to the server's time-out event.
        Assert.True(WhiteClock.IsActive());
        Assert.DoesNotContain("TimeSyncDataRequest", _screen.SentNames);
    }

    [Fact]
    public void A_return_from_the_background_with_the_local_clock_idle_asks_the_server_for_the_clocks()
    {
        _screen.Enter().Start(localFirst: false);

        // With the local clock idle there is no own time to deduct, so the client asks for the
        // clocks instead of working them out.
        RaiseUnpause(12);

        Assert.Equal("TimeSyncDataRequest", _screen.SentNames.Last());
    }

    [Fact]
    public void A_time_out_of_the_local_turn_ends_it_on_screen_and_takes_back_the_unsent_moves()
    {
        PlayTwoMoves();
        var sent = _screen.Sent.Count;

        NetEvents.OnTimesUpNotify?.Invoke(new TimesUp { Owner = true });
        // One second of frames gives the checkers time to fly back before the points are counted.
        _screen.Screen.Frames(20, 0.05);

        Assert.False(WhiteClock.IsActive());
        Assert.False(RollShown);
        Assert.False(Match.MovementGuidance!.IsInputActive);
        // Comparing the counts shows that the time-out neither sends the two moves nor reports
        // anything else.
        Assert.Equal(sent, _screen.Sent.Count);
        Assert.Equal(5, _screen.White(12).GetCheckersCount());
        Assert.Equal(3, _screen.White(17).GetCheckersCount());
    }

    /// <summary>
    /// Only the opponent's leaving has a tip of its own. After a normal win the tip from the start
    /// is still the last one shown.
    /// </summary>
    [Theory]
    [InlineData(FinishReason.PlayerLeft, "COMPETITION_PLAYER_RESIGN")]
    [InlineData(FinishReason.Normal, "COMPETITION_OPPONENT_FIRST")]
    public void A_win_ends_the_match_and_opens_the_result_a_second_later(FinishReason reason, string tip)
    {
        _screen.Enter().Start(localFirst: false);
        _screen.Shop.Shown = true;

        NetEvents.OnCompetitionWinnerNotify?.Invoke(new WinnerResult { Reason = reason, Coefficient = 2, Coin = 300 });

        Assert.Equal(CompetitionState.Ended, Match.CompetitionState);
        Assert.Equal(tip, Match.Tip!.ShownKey);
        Assert.Equal(1, _screen.Shop.Closes);
        Assert.False(BlackClock.IsActive());
        // A win adds its coefficient to the tally, so one match with coefficient 2 counts as 2.
        Assert.Equal(2, Match.DataSlides!.WhiteOwnerWinCount());
        // The result opens one second after the event: not yet at 0.9 s, but by 1.1 s.
        _screen.Screen.Frames(9, 0.1);
        Assert.False(Match.ResultPopup!.IsOpen);
        _screen.Screen.Frames(2, 0.1);
        Assert.True(Match.ResultPopup.IsOpen);
        Assert.True(Match.ResultPopup.Won);
    }

    [Fact]
    public void After_the_end_a_reconnection_a_snapshot_and_a_refusal_change_nothing()
    {
        _screen.Enter().Start(localFirst: false);
        NetEvents.OnCompetitionLoserNotify?.Invoke(new LoserResult { Coefficient = 1 });
        _screen.Sent.Clear();

        // Each of these events would change a running match. An ended one must stay ended,
        // otherwise the result would be replaced by a resync or by the main menu.
        NetEvents.OnConnectionStateChanged?.Invoke(HubConnectionState.Connected);
        NetEvents.OnReadConnectedPlayerProfileRequestDone?.Invoke(new PlayerProfile { InCompetition = true });
        Snapshot(syncNumber: 9, ownTurn: true, dice: [6, 6]);
        NetEvents.OnSyncDataRequestFailed?.Invoke();

        Assert.Equal(CompetitionState.Ended, Match.CompetitionState);
        Assert.Empty(_screen.Sent);
        Assert.Empty(_screen.MainScene.MainMenus);
        Assert.Null(Match.DicesManager!.CurrentDices);
    }

    [Fact]
    public void The_back_key_opens_the_resign_popup_only_while_the_match_runs()
    {
        _screen.Enter();
        Match.OnAndroidBackButtonClicked();
        Assert.False(Match.ResignPopup!.GameObject.ActiveSelf);

        _screen.Start(localFirst: true);
        Match.OnAndroidBackButtonClicked();

        Assert.True(Match.ResignPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rematch_resets_the_board_keeps_the_step_count_and_forgets_an_unanswered_roll()
    {
        _screen.Enter().Start(localFirst: true);
        NetEvents.OnTurnChangedNotify?.Invoke(new ChangedTurn { Owner = false, Time = MatchScreen.TurnTime });
        NetEvents.OnTurnChangedNotify?.Invoke(new ChangedTurn { Owner = true, Time = MatchScreen.TurnTime });
        Match.OnRollDicesButtonClicked();
        NetEvents.OnCompetitionLoserNotify?.Invoke(new LoserResult { Coefficient = 1 });
        // The rematch event arrives before the reset, and its stakes have to survive it: 150 is
        // expected in the resign popup after the new start.
        NetEvents.OnRematchStartedNotify?.Invoke(new Rematch { MaxCoinLost = 150, MaxCoinReward = 400 });

        Match.ResetCompetition();
        Match.StartCompetition();

        Assert.Equal(CompetitionState.WaitForOpponent, Match.CompetitionState);
        // The two turn changes are still counted. The step number runs on across a rematch, while
        // the pending roll is cleared.
        Assert.Equal(2, Match.CurrentSyncNumber);
        Assert.False(Match.WhitePlayerPendingDices);
        Assert.Equal("PlayerJoinedNotify", _screen.SentNames.Last());
        Assert.Equal(150, Match.ResignPopup!.CoinAmount);
    }

    [Fact]
    public void Dice_that_are_no_roll_ask_for_the_match_again()
    {
        _screen.Enter().Start(localFirst: true);

        // A die shows 1 to 6, so neither 0 nor 9 can be used. The client does not store such dice
        // but asks for the whole match state.
        NetEvents.OnDicesRolledNotify?.Invoke(new RolledDices { Dices = [0, 9], Owner = true });

        Assert.Equal("SyncDataRequest", _screen.SentNames.Last());
        Assert.Equal(CompetitionState.Syncing, Match.CompetitionState);
        Assert.Null(Match.DicesManager!.CurrentDices);
    }

    [Fact]
    public void Opponent_moves_the_board_cannot_play_are_confirmed_and_the_match_is_asked_for_again()
    {
        _screen.Enter().Start(localFirst: false);

        // Black has no checker on its 3 in the starting layout, so the move cannot be played. The
        // step is confirmed first and the snapshot is asked for after that, in this order.
        NetEvents.OnOpponentMovedNotify?.Invoke(new MovedCheckers { Moves = [new Move { From = 3, To = 5 }] });
        _screen.Screen.Frame();

        Assert.Equal(["StepDoneNotify", "SyncDataRequest"], _screen.SentNames.TakeLast(2));
    }

    /// <summary>
    /// The two values are opposites: with the review switched on, the animator flag for the lost
    /// connection stays off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_opponents_lost_connection_shows_unless_the_store_reviews_the_build(bool review, bool shown)
    {
        ManagementInfo.ReviewConfiguration = () => new BazaarReview(review, ManagementInfo.CurrentVersion());
        _screen.Enter().Start(localFirst: false);

        NetEvents.OnOpponentConnectionStateChangedNotify?.Invoke(new ConnectionState { Connected = false });

        Assert.Equal(shown, Match.BlackOwnerInfo!.Animator!.GetBool(OwnerInfo.ConnectionLostFlag));
    }

    [Fact]
    public void A_restart_of_the_game_releases_the_boards_assets()
    {
        _screen.Enter();

        // A restart does not pass through the main menu, so the match itself has to release the
        // assets and drop its reference to them.
        Singleton<GameManager>.Required!.RestartGame(Foundation.EngineWorld.SceneName, false);

        Assert.True(_screen.Assets.IsReleased);
        Assert.Null(Match.BoardDependencies);
    }

    /// <summary>
    /// Leaves the local turn in step 0 with two moves made on screen and not sent. The tests of
    /// reconnection and time-out start from here.
    /// </summary>
    private void PlayTwoMoves()
    {
        _screen.Enter().Start(localFirst: true);
        Match.OnRollDicesButtonClicked();
        NetEvents.OnDicesRolledNotify?.Invoke(new RolledDices { Dices = [6, 2], Owner = true });
        // Two seconds of frames pass before the input is checked, because taps count only once it
        // is active.
        _screen.Screen.Frames(40, 0.05);
        var input = Match.MovementGuidance!;
        Assert.True(input.IsInputActive);
        // A tap on a point moves a checker from it by a die still unused: the first takes the 6,
        // the second is left with the 2.
        input.OnPointPointerUp(_screen.White(12));
        input.OnPointPointerUp(_screen.White(17));
        Assert.DoesNotContain("MoveCheckersRequest", _screen.SentNames);
    }

    /// <summary>
    /// The order matters: the connection comes back first, then the profile says that the player is
    /// still in a match. A Snapshot call usually follows as the server's answer.
    /// </summary>
    private void Reconnect()
    {
        NetEvents.OnConnectionStateChanged?.Invoke(HubConnectionState.Connected);
        NetEvents.OnReadConnectedPlayerProfileRequestDone?.Invoke(new PlayerProfile { InCompetition = true });
    }

    /// <summary>
    /// Both layouts are the starting one, each in its side's own numbering. The dice belong to
    /// whoever has the turn, and null stands for a turn not yet rolled.
    /// </summary>
    private void Snapshot(int syncNumber, bool ownTurn, byte[]? dice) =>
        NetEvents.OnSyncDataRequestDone?.Invoke(new SyncData
        {
            State = State.Started,
            CurrentPlayerPoints = MatchTable.Layout("1:2 12:5 17:3 19:5"),
            OpponentPlayerPoints = MatchTable.Layout("1:2 12:5 17:3 19:5"),
            CurrentPlayerRemainGlobalTime = 40,
            OpponentPlayerRemainGlobalTime = 40,
            OpponentIsConnected = true,
            Turn = new Turn { Owner = ownTurn, Time = MatchScreen.TurnTime, RemainTime = 20 },
            Dices = dice is null ? null : new Dices { Owner = ownTurn, Values = dice },
            SyncNumber = syncNumber,
        });

    /// <summary>The application goes to the background for the given seconds, over a connection that stayed up.</summary>
    private void RaiseUnpause(double seconds)
    {
        // The connection must count as up, since the case tested is a return without a
        // reconnection.
        AppServices.Connection = new FakeConnection { State = HubConnectionState.Connected };
        _ = Singleton<GameManager>.Required;
        var application = _screen.Screen.World.Application;
        application.SetPaused(true);
        // The clock is moved between the two pause calls, so the whole span counts as time away.
        _screen.Screen.Clock.Advance(seconds);
        application.SetPaused(false);
    }
}

/*
 * Drives a player's turn on a test table, from the roll through taps, drags, undo and automatic
 * bear-off to the confirmed move list. A test usually calls Lay to set both sides and Roll to
 * start input, then touches points either through the table's gestures or by calling the guidance
 * handlers directly, and compares the board, the lit points, the dice and the sent messages.
 * Positions read point:count from each side's own view, with 0 for the bar and 25 for checkers
 * borne off, so white's point p is black's 25 - p. Time moves only when a test runs frames on the
 * table's screen.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Matches;

[Collection(EngineCollection.Name)]
public sealed class TurnInputTests : IDisposable
{
    private readonly MatchTable _table = new();

    public void Dispose() => _table.Dispose();

    private MovementGuidance Input => _table.Guidance;

    /// <summary>
    /// The used flags in dice order, read again on each access: after Roll(6, 2) the first flag
    /// belongs to the 6 and the second to the 2. A double gives four flags.
    /// </summary>
    private IEnumerable<bool> DiceUsed => _table.Dice.ExportForDetector()!.Select(static d => d.Used);

    /// <summary>
    /// From 5 the 6 leads to 11 and the 2 to 7. A tap takes the 6 at once, while a hold of 2.1 s
    /// moves nothing until a die is picked in the chooser, which then lets go of its candidate
    /// point.
    /// </summary>
    [Fact]
    public void A_tap_plays_the_larger_die_and_a_long_touch_lets_the_player_choose_the_smaller()
    {
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);
        Assert.Equal([5, 19], _table.Lit);

        _table.Tap(_table.White(5));

        Assert.Equal("11:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal([true, false], DiceUsed);
        Assert.True(_table.Undo.GameObject.ActiveSelf);
        Input.OnRevertMoveBtnClicked();
        Assert.Equal("5:1 19:14", _table.Shown(OwnerColor.White));

        _table.Hold(_table.White(5), 2.1);
        var chooser = Input.DiceSuggestion!;
        Assert.Same(_table.White(5), chooser.CandidatePoint);
        Assert.True(chooser.LeftDiceButton!.Interactable && chooser.RightDiceButton!.Interactable);
        Assert.Equal("5:1 19:14", _table.Shown(OwnerColor.White));
        chooser.OnDiceGeneratorSelected(chooser.RightDice!);

        Assert.Equal("7:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal([false, true], DiceUsed);
        Assert.Null(chooser.CandidatePoint);
    }

    /// <summary>
    /// Black's 18 is white's 7, so playing 1-7-9 hits the blot there and puts it on black's bar.
    /// Both steps are stored as one unconfirmed move, which is why a single undo also brings the
    /// hit checker back and frees both dice.
    /// </summary>
    [Fact]
    public void A_drop_two_dice_away_is_one_move_that_hits_on_the_way_and_one_undo_takes_it_all_back()
    {
        _table.Lay("1:1 19:14", "18:1 2:14").Roll(6, 2);

        Drop(_table.White(1), _table.White(9));

        Assert.Equal("9:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal("0:1 2:14", _table.Shown(OwnerColor.Black));
        Assert.Equal([true, true], DiceUsed);
        Assert.Single(Input.UnconfirmedMoves);
        Assert.Equal(2, Input.UnconfirmedMoves[0].Moves.Count);

        Input.OnRevertMoveBtnClicked();

        Assert.Equal("1:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal("2:14 18:1", _table.Shown(OwnerColor.Black));
        Assert.Equal([false, false], DiceUsed);
        Assert.False(_table.Undo.GameObject.ActiveSelf);
        Assert.Equal([1, 19], _table.Lit);
    }

    [Fact]
    public void Of_two_ways_to_one_point_the_drag_takes_the_one_through_the_point_the_finger_passed_over()
    {
        _table.Lay("1:1 19:14", "18:1 2:14").Roll(6, 2);

        // Past point 3, not the blot on 7: the checker goes 1-3-9 and hits nothing.
        _table.Drag(_table.White(1), _table.White(2), _table.White(3), _table.White(9));

        Assert.Equal("9:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal("2:14 18:1", _table.Shown(OwnerColor.Black));
        Assert.Equal("1/3 3/9", MatchTable.Moves(Input.UnconfirmedMoves[0].Moves.Select(static m => new Runtime.Network.Messages.DataModels.Competition.Move { From = m.From, To = m.To })));
    }

    /// <summary>
    /// With no point passed on the way, the 6 goes first: 1-7-9, which shows only in the hit on 7,
    /// since going 1-3-9 would end on the same point.
    /// </summary>
    [Fact]
    public void A_drag_straight_to_the_point_takes_the_way_that_plays_the_larger_die_first()
    {
        _table.Lay("1:1 19:14", "18:1 2:14").Roll(6, 2);

        _table.Drag(_table.White(1), _table.White(9));

        Assert.Equal("0:1 2:14", _table.Shown(OwnerColor.Black));
    }

    /// <summary>
    /// From 5 the roll reaches 7, 11 and 13, so neither 5 itself nor 6 is a destination. Besides
    /// leaving the board alone, a failed drop must restore the hints, clear the destination mark on
    /// 11 and hide the floating checker.
    /// </summary>
    [Fact]
    public void A_drop_on_the_dragged_point_or_off_every_destination_plays_nothing_and_lights_the_points_again()
    {
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);

        Drop(_table.White(5), _table.White(5));
        Drop(_table.White(5), _table.White(6));

        Assert.Equal("5:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Empty(Input.UnconfirmedMoves);
        Assert.Equal([5, 19], _table.Lit);
        Assert.True(_table.White(5).HintObject!.ActiveSelf);
        Assert.False(_table.White(11).Animator!.GetBool(Point.DestinationHintFlag));
        Assert.False(Input.FloatingCheckerRectTransform!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_shows_where_the_checker_can_go_and_a_refused_touch_shakes_the_checker()
    {
        _table.Lay("5:1 19:13 24:1", "1:15").Roll(6, 2);

        Input.OnPointPointerDown(_table.White(5));
        Assert.True(_table.White(11).HintObject!.ActiveSelf && _table.White(7).HintObject!.ActiveSelf);
        Assert.False(_table.White(5).HintObject!.ActiveSelf);

        // The checker on 24 could only bear off, which is not allowed while another white checker
        // still stands on 5, so the touch is refused.
        Input.OnPointPointerDown(_table.White(24));
        Assert.True(_table.White(24).Checkers[0].Animator!.IsTriggerSet(Checker.NoMoveTrigger));
    }

    /// <summary>
    /// Bar checkers must enter before anything else moves, so touching 19 is refused and the shake
    /// goes to both checkers on 0 instead of the one touched.
    /// </summary>
    [Fact]
    public void With_checkers_on_the_bar_a_touch_elsewhere_shakes_the_bar()
    {
        _table.Lay("0:2 19:13", "1:15").Roll(6, 2);

        Input.OnPointPointerDown(_table.White(19));

        Assert.All(_table.White(0).Checkers, static c => Assert.True(c.Animator!.IsTriggerSet(Checker.NoMoveTrigger)));
    }

    /// <summary>
    /// No point lights up while an automatic step is pending. Nothing has moved after 0.2 s, and by
    /// 0.35 s the 2 has borne off the checker on 23. The checker on 24 then lights up for the
    /// player, and undo cannot bring back the automatic step.
    /// </summary>
    [Fact]
    public void Automatic_bear_off_plays_one_step_at_a_time_and_leaves_the_last_checker_to_the_player()
    {
        _table.AutoMove.SetActive(true, true, false);
        _table.Lay("23:1 24:1 25:13", "19:15").Roll(2, 1);

        Assert.Empty(_table.Lit);
        _table.Screen.Frames(2, 0.1);
        Assert.Equal("23:1 24:1 25:13", _table.Shown(OwnerColor.White));
        _table.Screen.Frame(0.15);
        Assert.Equal("24:1 25:14", _table.Shown(OwnerColor.White));
        Assert.Empty(_table.Lit);
        Assert.False(_table.Undo.GameObject.ActiveSelf);
        _table.Screen.Frames(4, 0.1);
        Assert.Equal([24], _table.Lit);

        Input.OnRevertMoveBtnClicked();
        Assert.Equal("24:1 25:14", _table.Shown(OwnerColor.White));
    }

    /// <summary>
    /// Black's 3 and 1 are white's 22 and 24, both still ahead of the checkers on 20, so the sides
    /// are in contact. The automatic move still plays the 3, 20 to 23, because all white checkers
    /// left on the board share one point.
    /// </summary>
    [Fact]
    public void With_one_home_point_left_the_automatic_move_plays_even_with_contact()
    {
        _table.AutoMove.SetActive(true, true, false);
        _table.Lay("20:3 25:12", "3:1 1:14").Roll(3, 1);

        _table.Screen.Frames(4, 0.1);

        Assert.Equal("20:2 23:1 25:12", _table.Shown(OwnerColor.White));
    }

    /// <summary>
    /// The 6 bears off 19 automatically. The 1 can then be played from 20 or from 21, so it is left
    /// to the player. The first undo takes back 20 to 21, and the second finds only the automatic
    /// move and changes nothing.
    /// </summary>
    [Fact]
    public void An_undo_stops_at_the_latest_automatic_move()
    {
        _table.AutoMove.SetActive(true, true, false);
        _table.Lay("19:1 20:1 21:1 25:12", "19:15").Roll(6, 1);
        _table.Screen.Frames(7, 0.1);
        Assert.Equal("20:1 21:1 25:13", _table.Shown(OwnerColor.White));

        Input.OnPointPointerUp(_table.White(20));
        Assert.Equal("21:2 25:13", _table.Shown(OwnerColor.White));

        Input.OnRevertMoveBtnClicked();
        Input.OnRevertMoveBtnClicked();
        Assert.Equal("20:1 21:1 25:13", _table.Shown(OwnerColor.White));
    }

    /// <summary>
    /// The 6 takes off 19 and the 5 takes off one checker from 20, so the player had no part in the
    /// roll and the list goes out without a press.
    /// </summary>
    [Fact]
    public void A_roll_played_out_by_an_automatic_move_confirms_without_the_button()
    {
        _table.AutoMove.SetActive(true, true, false);
        _table.Lay("19:1 20:2 25:12", "19:15").Roll(6, 5);

        _table.Screen.Frames(14, 0.1);

        Assert.Equal("20:1 25:14", _table.Shown(OwnerColor.White));
        Assert.Equal(["19/25 20/25"], _table.SentMoves.Select(static m => MatchTable.Moves(m.Moves)));
        Assert.False(_table.Confirm.IsActive);
    }

    /// <summary>
    /// In the first case black holds white's points 1 to 5, so the 6 enters one checker on point 6
    /// and the 5 cannot enter the two still on the bar. In the second, the last checker goes off
    /// with one die, leaving the other without a use. Both turns are over after one tap, so no
    /// button is shown.
    /// </summary>
    [Theory]
    [InlineData("0:3 19:12", "20:2 21:2 22:2 23:2 24:2 1:5", 0, "0/6")]
    [InlineData("24:1 25:14", "19:15", 24, "24/25")]
    public void A_turn_that_ends_with_checkers_on_the_bar_or_all_borne_off_confirms_at_once(string white, string black, int tapped, string sent)
    {
        _table.Lay(white, black).Roll(6, 5);

        Input.OnPointPointerUp(_table.White(tapped));

        Assert.Equal([sent], _table.SentMoves.Select(static m => MatchTable.Moves(m.Moves)));
        Assert.False(_table.Confirm.IsActive);
    }

    [Fact]
    public void A_played_out_roll_shows_the_confirm_button_which_sends_every_step_in_play_order()
    {
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);
        var ended = 0;
        Input.OnWhiteOwnerTurnEnded += () => ended++;
        // Time on the clock keeps the confirm button waiting; with none left the moves would go
        // out by themselves before the press below.
        _table.Clock.StartTimer(30);

        Input.OnPointPointerUp(_table.White(5));
        Input.OnPointPointerUp(_table.White(11));
        Assert.True(_table.Confirm.IsActive);
        Assert.Empty(_table.Sent);

        _table.Confirm.ConfirmMovesBtn!.OnClick.Invoke();

        Assert.Equal(["5/11 11/13"], _table.SentMoves.Select(static m => MatchTable.Moves(m.Moves)));
        Assert.Equal(1, ended);
        Assert.False(_table.Confirm.IsActive);
        Assert.False(_table.Undo.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The wait is the smaller of five seconds and the time left on both clocks together: 3 + 0.2
    /// gives 3.2 s, or 32 frames of 0.1 s, while 30 + 10 is cut to 5 s, or 50 frames. With no time
    /// at all the moves go out in the same call as the last tap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, 0)]
    [InlineData(3f, 0.2f, true, 32)]
    [InlineData(30f, 10f, true, 50)]
    public void The_confirm_button_presses_itself_after_at_most_five_seconds_never_beyond_the_clock(float legal, float reserve, bool running, int frames)
    {
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);
        if (running) _table.Clock.StartTimer((byte)legal);
        // StartTimer takes whole seconds as a byte, so the exact remaining times are set after it.
        _table.Clock.SetRemainLegalTime(legal);
        _table.Clock.SetRemainGlobalTime(reserve);
        Input.OnPointPointerUp(_table.White(5));
        Input.OnPointPointerUp(_table.White(11));

        if (frames > 0)
        {
            // Checks one frame short of the deadline and one frame past it, so rounding in the
            // summed 0.1 s steps cannot decide the result.
            _table.Screen.Frames(frames - 1, 0.1);
            Assert.Empty(_table.SentMoves);
            _table.Screen.Frames(2, 0.1);
        }

        Assert.Single(_table.SentMoves);
    }

    /// <summary>
    /// The teaching match replaces sending with an event: even the player's own confirm raises
    /// OnTutorialWhiteOwnerMovesConfirmed and puts nothing in Sent.
    /// </summary>
    [Fact]
    public void In_the_teaching_match_the_countdown_does_not_press_and_a_confirm_only_tells_the_tutorial()
    {
        AppServices.IsTeachingMatchRunning = static () => true;
        var confirmed = 0;
        Input.OnTutorialWhiteOwnerMovesConfirmed += () => confirmed++;
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);
        Input.OnPointPointerUp(_table.White(5));
        Input.OnPointPointerUp(_table.White(11));

        Input.SetConfirmMovesButtonActive(true);
        _table.Screen.Frames(3, 0.1);
        Assert.Equal(0, confirmed);
        Input.OnConfirmMovesBtnClicked();

        Assert.Equal(1, confirmed);
        Assert.Empty(_table.Sent);
    }

    [Fact]
    public void A_roll_without_a_legal_move_says_so_and_sends_the_turn_without_moves()
    {
        // The handler must be attached before the roll, because a turn without a legal move ends
        // inside Roll itself.
        var ended = 0;
        Input.OnWhiteOwnerTurnEnded += () => ended++;

        // Black's two checkers on 19 hold white's 6, the only point a 6 can enter on. The message
        // still goes out, with null for its moves and not an empty list.
        _table.Lay("0:1 19:14", "19:2 1:13").Roll(6, 6);

        Assert.Equal("COMPETITION_PLAYER_NO_MOVE", _table.Tip.ShownKey);
        Assert.Equal(1, ended);
        var sent = Assert.Single(_table.SentMoves);
        Assert.Null(sent.Moves);
        Assert.False(Input.IsInputActive);
    }

    /// <summary>
    /// Black's 14 is white's 11, so the replay of 5/11 11/13 must hit that blot again. The moves
    /// had been sent before the resync, so they go out a second time as the same list, and the
    /// player gets no chance to change them.
    /// </summary>
    [Fact]
    public void A_resync_after_the_moves_were_sent_plays_them_again_and_sends_the_same_list_with_input_off()
    {
        _table.Clock.StartTimer(30);
        _table.Lay("5:1 19:14", "14:1 1:14").Roll(6, 2);
        Input.OnPointPointerUp(_table.White(5));
        Input.OnPointPointerUp(_table.White(11));
        Input.OnConfirmMovesBtnClicked();
        Input.StopGuidance();

        Resync("5:1 19:14", "14:1 1:14", 6, 2);
        Input.RecheckLastStep();

        Assert.Equal("13:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal("0:1 1:14", _table.Shown(OwnerColor.Black));
        Assert.Equal(2, _table.SentMoves.Count);
        Assert.Equal(MatchTable.Moves(_table.SentMoves[0].Moves), MatchTable.Moves(_table.SentMoves[1].Moves));
        Assert.False(Input.IsInputActive);
        Assert.Equal([true, true], DiceUsed);
    }

    /// <summary>
    /// The resync puts the board back to the start of the turn, and RecheckLastStep plays the
    /// unconfirmed step over it. Assert.Same shows that the tree found at the roll is kept and not
    /// worked out again.
    /// </summary>
    [Fact]
    public void A_resync_before_the_moves_were_sent_replays_them_and_goes_on_with_the_same_tree()
    {
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);
        Input.OnPointPointerUp(_table.White(5));
        var tree = Input.TotalDetectedAvailableMoves;
        Input.StopGuidance();

        Resync("5:1 19:14", "1:15", 6, 2);
        Input.RecheckLastStep();

        Assert.Equal("11:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Same(tree, Input.TotalDetectedAvailableMoves);
        Assert.True(Input.IsInputActive);
        Assert.True(_table.Undo.GameObject.ActiveSelf);
        Assert.Equal([11, 19], _table.Lit);
        Assert.Empty(_table.Sent);
    }

    [Fact]
    public void A_resync_before_any_move_resumes_the_same_tree_and_leaves_undo_hidden()
    {
        _table.Lay("5:1 19:14", "1:15").Roll(6, 2);
        var tree = Input.TotalDetectedAvailableMoves;
        Input.StopGuidance();

        Resync("5:1 19:14", "1:15", 6, 2);
        Input.RecheckLastStep();

        Assert.Same(tree, Input.TotalDetectedAvailableMoves);
        Assert.Equal([5, 19], _table.Lit);
        Assert.False(_table.Undo.GameObject.ActiveSelf);
    }

    /// <summary>
    /// On a double the left face covers the first two of the four dice and the right face the last
    /// two. One 3 is already spent, so the left face is half used, and picking it plays the second
    /// die of that pair: 8:2 with flags true, true, false, false.
    /// </summary>
    [Fact]
    public void On_a_double_each_face_of_the_chooser_stands_for_two_dice_and_a_half_used_pair_can_be_chosen()
    {
        _table.Lay("5:2 19:13", "1:15").Roll(3, 3);
        Input.OnPointPointerUp(_table.White(5));

        Input.OnPointLongTouch(_table.White(5));

        var chooser = Input.DiceSuggestion!;
        Assert.True(chooser.LeftDice!.IsHalfUsed);
        Assert.True(chooser.LeftDiceButton!.Interactable);
        Assert.True(chooser.RightDiceButton!.Interactable);
        chooser.OnDiceGeneratorSelected(chooser.LeftDice);
        Assert.Equal("8:2 19:13", _table.Shown(OwnerColor.White));
        Assert.Equal([true, true, false, false], DiceUsed);
    }

    /// <summary>
    /// From 23 the 2 bears off exactly. The 6 would overshoot, which is allowed only when no
    /// checker stands farther back, and here one is on 19, so the left face is disabled.
    /// </summary>
    [Fact]
    public void The_chooser_offers_the_die_that_really_bears_off_a_checker_that_is_not_the_rearmost()
    {
        _table.Lay("19:1 23:1 25:13", "1:15").Roll(6, 2);

        Input.OnPointLongTouch(_table.White(23));

        var chooser = Input.DiceSuggestion!;
        Assert.False(chooser.LeftDiceButton!.Interactable);
        Assert.True(chooser.RightDiceButton!.Interactable);
        chooser.OnDiceGeneratorSelected(chooser.RightDice!);
        Assert.Equal("19:1 25:14", _table.Shown(OwnerColor.White));
        Assert.Equal([false, true], DiceUsed);
    }

    [Fact]
    public void Stopping_the_turn_cancels_a_waiting_automatic_move_and_nothing_is_sent_after()
    {
        _table.AutoMove.SetActive(true, true, false);
        _table.Lay("19:1 20:2 25:12", "19:15").Roll(6, 5);

        Input.StopGuidance();
        // Two seconds is ample: the same position and roll play out and are sent within 1.4 s when
        // the turn is not stopped.
        _table.Screen.Frames(20, 0.1);

        Assert.Equal("19:1 20:2 25:12", _table.Shown(OwnerColor.White));
        Assert.Empty(_table.Sent);
    }

    [Fact]
    public void An_undo_cancels_the_automatic_move_it_would_otherwise_race()
    {
        _table.AutoMove.SetActive(true, true, false);
        _table.Lay("19:1 20:1 21:1 25:12", "19:15").Roll(6, 1);
        _table.Screen.Frames(7, 0.1);
        Input.OnPointPointerUp(_table.White(20));
        Assert.Equal("21:2 25:13", _table.Shown(OwnerColor.White));

        // A full second of frames after the undo shows that nothing plays the freed 1 again.
        Input.OnRevertMoveBtnClicked();
        _table.Screen.Frames(10, 0.1);

        Assert.Equal("20:1 21:1 25:13", _table.Shown(OwnerColor.White));
    }

    [Fact]
    public void Dice_that_land_after_the_turn_was_ended_start_no_input()
    {
        _table.Lay("5:1 19:14", "1:15");
        // The dice are thrown without instant, so they are still rolling when StopGuidance runs,
        // and their landing during the next two seconds must not switch input on.
        _table.Dice.SetDices(OwnerColor.White, [6, 2], instant: false, ignoreAutoGuidance: false);
        Input.StopGuidance();

        _table.Screen.Frames(40, 0.05);

        Assert.False(Input.IsInputActive);
        Assert.Empty(_table.Lit);
    }

    /// <summary>
    /// Both steps are played but unsent, as 30 s on the clock keeps the countdown going. Stopping
    /// alone does not take them back; RevertUnconfirmedMoves does, and it also returns the blot hit
    /// on white's 11 and frees both dice.
    /// </summary>
    [Fact]
    public void A_time_out_takes_back_the_moves_the_server_never_got()
    {
        _table.Clock.StartTimer(30);
        _table.Lay("5:1 19:14", "14:1 1:14").Roll(6, 2);
        Input.OnPointPointerUp(_table.White(5));
        Input.OnPointPointerUp(_table.White(11));
        Input.StopGuidance();

        Input.RevertUnconfirmedMoves();
        _table.Settle();

        Assert.Equal("5:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal("1:14 14:1", _table.Shown(OwnerColor.Black));
        Assert.Equal([false, false], DiceUsed);
        Assert.Empty(_table.Sent);
    }

    [Fact]
    public void The_turn_input_ignores_every_touch_while_it_is_off()
    {
        // Lay without Roll leaves input off, so the handlers are called before any turn has begun.
        _table.Lay("5:1 19:14", "1:15");

        Input.OnPointPointerDown(_table.White(5));
        Input.OnPointPointerUp(_table.White(5));
        Input.OnPointLongTouch(_table.White(5));
        Input.OnConfirmMovesBtnClicked();

        Assert.Equal("5:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Null(Input.DiceSuggestion!.CandidatePoint);
    }

    [Fact]
    public void The_teaching_helpers_read_the_board()
    {
        _table.Lay("0:1 19:4 20:10", "25:15");

        Assert.True(Input.IsWhiteCheckersOnBar());
        Assert.False(Input.IsWhiteCheckersInHome());
        Assert.True(Input.IsBlackOwnerWinner());
        Assert.False(Input.IsWhiteOwnerWinner());
        Assert.True(Input.WhiteOwnerHasCheckerInPoint(20));
        // The range includes its upper end: the four checkers on 19 count for 1 to 19 but not for
        // 1 to 18, and the checker on the bar at 0 lies outside both.
        Assert.True(Input.WhiteOwnerHasCheckersInPointsRange(1, 19));
        Assert.False(Input.WhiteOwnerHasCheckersInPointsRange(1, 18));
    }

    /// <summary>
    /// Sends the drag events straight to the guidance, with the drop on the target before the end
    /// of the drag on its source. No points are passed on the way, so use the table's Drag where
    /// the path matters.
    /// </summary>
    private void Drop(Point from, Point to)
    {
        Input.OnPointPointerDown(from);
        Input.OnPointBeginDrag(from, Vector2.Zero);
        Input.OnPointDrop(to);
        Input.OnPointEndDrag(from);
    }

    /// <summary>
    /// Puts back the position and dice from the start of the turn. The dice are set at once and
    /// with automatic guidance ignored, so no new turn starts here; the caller must follow with
    /// RecheckLastStep to resume the old one.
    /// </summary>
    private void Resync(string white, string black, byte first, byte second)
    {
        _table.Board.SetCheckersPosition(MatchTable.Layout(white), MatchTable.Layout(black));
        _table.Dice.SetDices(OwnerColor.White, [first, second], instant: true, ignoreAutoGuidance: true);
    }
}

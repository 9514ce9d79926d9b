/*
 * Checks the board through a MatchTable: a test lays checkers with strings of number:count
 * entries, one string for each side, calls the board or a single place, runs frames by hand and
 * reads the result back. Shown gives a side's checkers in the same notation, while Sent and
 * SentNames hold the messages that went out. Each side counts upwards from its bar at 0 to its
 * tray at 25, so a point has a different number for each side. Flights and the opponent's playback
 * advance with the frames, so the frames run before an assertion decide what it sees.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.Client.Tests.Matches;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because the tests
/// reach static state such as SoundManager.Instance and AppServices.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BoardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no layout, subscription or
    /// sent message carries over through this field.
    /// </summary>
    private readonly MatchTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void The_starting_layout_sets_both_sides_each_in_its_own_numbering()
    {
        _table.Start();

        Assert.Equal("1:2 12:5 17:3 19:5", _table.Shown(OwnerColor.White));
        Assert.Equal("1:2 12:5 17:3 19:5", _table.Shown(OwnerColor.Black));
        Assert.Equal(15, _table.Board.WhiteCheckers.Count);
        Assert.Equal(15, _table.Board.BlackCheckers.Count);
        // A checker on point n has 25 - n pips left, so the layout gives 2 * 24 + 5 * 13 + 3 * 8 +
        // 5 * 6 = 167 for either side.
        Assert.Equal("167", _table.Board.WhiteOwnerPipCounterText!.Text);
        Assert.Equal("167", _table.Board.BlackOwnerPipCounterText!.Text);
        // One place, two numbers: the standard board, where White's point n is Black's 25 - n.
        Assert.Same(_table.White(1), _table.Black(24));
        Assert.Same(_table.White(19), _table.Black(6));
    }

    [Theory]
    [InlineData(0, OwnerColor.White, PointType.Bar)]
    [InlineData(25, OwnerColor.White, PointType.Home)]
    [InlineData(0, OwnerColor.Black, PointType.Bar)]
    [InlineData(25, OwnerColor.Black, PointType.Home)]
    public void Each_side_has_its_own_bar_and_tray_which_the_other_numbers_below_zero(int number, OwnerColor side, PointType type)
    {
        var place = _table.Board.FindPoint(side, number)!;
        var other = side == OwnerColor.White ? OwnerColor.Black : OwnerColor.White;

        Assert.Equal(type, place.Type);
        // Bars and trays do not follow the 25 - n rule. The negative number keeps the other side's
        // bar or tray from being mistaken for one of its own places 0 to 25.
        Assert.True(place.GetPointNumber(other) < 0);
    }

    [Fact]
    public void A_place_with_fifteen_checkers_fills_its_slots_and_answers_the_fifth_slot_as_its_top()
    {
        _table.Lay("5:15", "19:15");
        var place = _table.White(5);

        Assert.Equal(15, place.GetCheckersCount());
        // Fifteen different parents mean that each checker hangs in a slot of its own, with none
        // sharing.
        Assert.Equal(15, place.Checkers.Select(static c => c.GameObject.Parent).Distinct().Count());
        // Index 4 is the fifth slot. The place answers that position although ten more checkers
        // lie there, so the answer is not the position of the fifteenth one.
        Assert.Equal(place.PlaceHolders[4].Transform.Position, place.GetLastCheckerPosition());
    }

    [Fact]
    public void A_snapshot_lays_out_bars_trays_and_points_with_both_pip_counts()
    {
        _table.Lay("0:1 20:4 25:10", "0:2 24:3 25:10");

        Assert.Equal("0:1 20:4 25:10", _table.Shown(OwnerColor.White));
        Assert.Equal("0:2 24:3 25:10", _table.Shown(OwnerColor.Black));
        // A checker on the bar counts 25 and one in the tray 0. White has 25 + 4 * 5 + 0 = 45,
        // Black 2 * 25 + 3 * 1 + 0 = 53.
        Assert.Equal("45", _table.Board.WhiteOwnerPipCounterText!.Text);
        Assert.Equal("53", _table.Board.BlackOwnerPipCounterText!.Text);
        // Checkers in the tray lie with their front hidden, which a snapshot has to set as well as
        // a move.
        Assert.All(_table.White(25).Checkers, static c => Assert.False(c.IsFrontShown));
    }

    [Fact]
    public void Bad_snapshot_entries_are_left_out_and_the_rest_still_shows()
    {
        // Entries are judged one by one. White's 3:2 leaves thirteen checkers, so 6:14 fails as a
        // whole and is not cut down to thirteen. Black's 22 is the place 25 - 22 = 3 that White
        // holds, so of Black's entries only 3:1 remains.
        _table.Lay("3:2 30:1 -4:1 6:14", "22:2 3:1");

        // 30 and -4 name no place; 6:14 needs more checkers than are left; Black's 3 is White's 22, already White's.
        Assert.Equal("3:2", _table.Shown(OwnerColor.White));
        Assert.Equal("3:1", _table.Shown(OwnerColor.Black));
        // The checkers no entry placed stay in the list but are inactive, so the length of the
        // list does not tell how many are on show.
        Assert.All(_table.Board.WhiteCheckers.Skip(2), static c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_starting_layout_with_entries_that_do_not_fit_creates_checkers_only_for_the_good_ones()
    {
        // Init takes one list and applies it to both sides, each in its own numbering. An entry
        // can therefore collide with the other side's copy of an earlier entry.
        _table.Board.Init(null, null, null, null, null,
        [
            new FilledPoint { Number = 1, Checkers = 2 },
            new FilledPoint { Number = 40, Checkers = 5 },
            new FilledPoint { Number = 24, Checkers = 1 },
            new FilledPoint { Number = 12, Checkers = 14 },
        ]);

        // 24 is the place Black's entry 1 already holds; 40 names no place; 12:14 would pass fifteen.
        Assert.Equal("1:2", _table.Shown(OwnerColor.White));
        Assert.Equal(2, _table.Board.WhiteCheckers.Count);
    }

    [Fact]
    public void The_rules_read_each_colour_in_its_own_numbering_from_the_places_shown()
    {
        // White on its bar against Black's closed board: Black's 19 to 24 are White's entry points 6 to 1.
        _table.Lay("0:1 7:14", "19:2 20:2 21:2 22:2 23:2 24:2 1:3");

        // White must enter first, and each entry point holds two black checkers, so no roll could
        // help. Black has no checker on its bar and may roll, and None is no player, so it gets
        // false.
        Assert.False(_table.Board.CanOwnerRollDice(OwnerColor.White));
        Assert.True(_table.Board.CanOwnerRollDice(OwnerColor.Black));
        Assert.False(_table.Board.CanOwnerRollDice(OwnerColor.None));
        Assert.Equal(25 + 14 * 18, _table.Board.PipCount(OwnerColor.White));
        var detector = _table.Board.ExportForDetector(OwnerColor.Black)!;
        // The export has 26 places in order, from the bar at 0 to the tray at 25, so the index
        // equals the place's number for the side asked for.
        Assert.Equal(Enumerable.Range(0, 26), detector.Select(static p => (int)p.Number));
        // Opposing checkers are exported as negative counts. White's fourteen on its 7 stand on
        // Black's 25 - 7 = 18.
        Assert.Equal(-14, detector[18].Checkers);
        Assert.Equal(2, detector[24].Checkers);
        Assert.Null(_table.Board.ExportForDetector(OwnerColor.None));
    }

    [Fact]
    public void A_hit_by_the_local_player_shocks_the_victim_then_lands_it_on_the_bar_with_the_captured_sound()
    {
        // Black's 20 is White's 5, so the move from 1 to 5 meets a lone checker. Victim and mover
        // are picked before the move because the stacks change during the call.
        _table.Lay("1:15", "20:1 21:14");
        var victim = _table.White(5).Checkers[0];
        var mover = _table.White(1).Checkers[^1];

        _table.Board.MoveWhiteOwnerChecker(_table.White(1), _table.White(5), [_table.White(5)], instantly: false);

        // The stacks change at once; the flights follow.
        Assert.Same(mover, _table.White(5).Checkers[0]);
        Assert.Same(victim, _table.Black(0).Checkers[0]);
        Assert.True(victim.Animator!.IsTriggerSet(Checker.ShockwaveTrigger));
        var barSlot = _table.Black(0).PlaceHolders[0];
        var targetSlot = _table.White(5).PlaceHolders[0];
        // After 0.05 s the mover has not reached its slot's parent yet. After 0.10 s it hangs
        // under the slot but is still flying, so the parent alone does not show that a checker has
        // landed.
        _table.Screen.Frames(5, 0.01);
        Assert.NotSame(targetSlot, mover.GameObject.Parent);
        _table.Screen.Frames(5, 0.01);
        Assert.Same(targetSlot, mover.GameObject.Parent);
        Assert.True(mover.IsMoving);
        // At 0.31 s the mover has landed while the victim is still on its way. Its shock comes
        // first, and only by 0.61 s does it hang in the bar slot.
        _table.Screen.Frames(21, 0.01);
        Assert.False(mover.IsMoving);
        Assert.NotSame(barSlot, victim.GameObject.Parent);
        _table.Screen.Frames(30, 0.01);
        Assert.Same(barSlot, victim.GameObject.Parent);
        var capturedOpponent = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.CheckerHitOpponent))!;
        Assert.NotNull(SoundManager.Instance!.GetSoundAudio(capturedOpponent));
    }

    [Fact]
    public void A_hit_refreshes_the_pip_counts_of_both_sides()
    {
        _table.Lay("1:15", "20:1 21:14");
        // Black starts with 5 + 14 * 4 = 61.
        Assert.Equal("61", _table.Board.BlackOwnerPipCounterText!.Text);

        _table.Board.MoveWhiteOwnerChecker(_table.White(1), _table.White(5), [_table.White(5)], instantly: false);

        // White has 14 * 24 + 20 = 356. Black's hit checker now counts 25 instead of 5, so 61
        // becomes 81. Both texts are right without a frame being run.
        Assert.Equal("356", _table.Board.WhiteOwnerPipCounterText!.Text);
        Assert.Equal("81", _table.Board.BlackOwnerPipCounterText!.Text);
    }

    [Fact]
    public void A_checker_entering_from_the_bar_cheers_for_the_local_player_only()
    {
        _table.Lay("0:1 6:14", "0:1 19:14");
        var white = _table.White(0).Checkers[0];
        var black = _table.Black(0).Checkers[0];

        // Both sides enter from the bar in the same way, so the trigger can differ only by whose
        // checker it is.
        _table.Board.MoveWhiteOwnerChecker(_table.White(0), _table.White(3), [], instantly: false);
        _table.Board.MoveBlackOwnerChecker([new Move { From = 0, To = 2 }]);

        Assert.True(white.Animator!.IsTriggerSet(Checker.CelebrateTrigger));
        Assert.False(black.Animator!.IsTriggerSet(Checker.CelebrateTrigger));
    }

    [Fact]
    public void An_undo_flies_the_checker_back_and_returns_the_hit_checker_from_the_bar()
    {
        _table.Lay("1:15", "20:1 21:14");
        _table.Board.MoveWhiteOwnerChecker(_table.White(1), _table.White(5), [_table.White(5)], instantly: true);

        // The undo takes the place the checker stands on first, then the one it came from, then
        // the places where it hit. The last list is what brings Black's checker back from the bar
        // to its 20.
        _table.Board.RevertWhiteOwnerMovedChecker(_table.White(5), _table.White(1), [_table.White(5)]);

        Assert.Equal("1:15", _table.Shown(OwnerColor.White));
        Assert.Equal("20:1 21:14", _table.Shown(OwnerColor.Black));
        Assert.Equal("61", _table.Board.BlackOwnerPipCounterText!.Text);
    }

    [Fact]
    public void The_opponents_moves_play_six_tenths_apart_and_end_with_one_step_notice()
    {
        _table.Lay("19:15", "1:3 2:12");
        var moves = new List<Move> { new() { From = 1, To = 4 }, new() { From = 1, To = 4 }, new() { From = 1, To = 4 } };

        // The first move is played inside this call. Each later one waits 0.6 s, which is twelve
        // frames of 0.05 s, so eleven frames must change nothing.
        _table.Board.MoveBlackOwnerChecker(moves);

        Assert.Equal("1:2 2:12 4:1", _table.Shown(OwnerColor.Black));
        _table.Screen.Frames(11, 0.05);
        Assert.Equal("1:2 2:12 4:1", _table.Shown(OwnerColor.Black));
        _table.Screen.Frame(0.05);
        Assert.Equal("1:1 2:12 4:2", _table.Shown(OwnerColor.Black));
        _table.Screen.Frames(11, 0.05);
        // With 0.55 s gone since the second move, the step is not reported yet. The notice goes
        // out with the last move, and the further second of frames shows that it is not repeated.
        Assert.Empty(_table.Sent);
        _table.Screen.Frame(0.05);
        Assert.Equal("2:12 4:3", _table.Shown(OwnerColor.Black));
        Assert.Equal(["StepDoneNotify"], _table.SentNames);
        _table.Screen.Frames(20, 0.05);
        Assert.Single(_table.Sent);
    }

    [Fact]
    public void An_empty_opponent_list_sends_nothing()
    {
        _table.Lay("19:15", "1:15");

        _table.Board.MoveBlackOwnerChecker([]);
        _table.Screen.Frames(20, 0.05);

        Assert.Empty(_table.Sent);
    }

    [Fact]
    public void An_opponent_move_that_does_not_fit_is_skipped_the_step_notice_still_goes_and_a_resync_is_asked_for()
    {
        _table.Lay("19:13 22:2", "1:15");
        var rejected = 0;
        // Three of the four moves are refused, yet the event is expected once: it stands for the
        // whole list, not for a single move.
        _table.Board.OnOpponentMovesRejected += () => rejected++;

        // 5 is empty, 3 is held by two of White's checkers, 30 names no place; only 1/2 fits.
        _table.Board.MoveBlackOwnerChecker([new Move { From = 5, To = 7 }, new Move { From = 1, To = 3 }, new Move { From = 1, To = 30 }, new Move { From = 1, To = 2 }]);
        _table.Screen.Frames(60, 0.05);

        Assert.Equal("1:14 2:1", _table.Shown(OwnerColor.Black));
        Assert.Equal(["StepDoneNotify"], _table.SentNames);
        Assert.Equal(1, rejected);
    }

    [Fact]
    public void An_opponent_hit_sends_the_local_checker_to_its_bar_and_refreshes_both_counts()
    {
        _table.Lay("19:14 20:1", "1:15");

        _table.Board.MoveBlackOwnerChecker([new Move { From = 1, To = 5 }]);

        // Black's 5 is White's 20. White then has 25 + 14 * 6 = 109 pips and Black 14 * 24 + 20 =
        // 356.
        Assert.Equal("0:1 19:14", _table.Shown(OwnerColor.White));
        Assert.Equal("109", _table.Board.WhiteOwnerPipCounterText!.Text);
        Assert.Equal("356", _table.Board.BlackOwnerPipCounterText!.Text);
    }

    [Fact]
    public void The_teaching_match_hears_the_end_of_the_playback_instead_of_the_server()
    {
        // With this switch on, the end of the playback raises the tutorial event and no
        // StepDoneNotify is sent.
        AppServices.IsTeachingMatchRunning = static () => true;
        _table.Lay("19:15", "1:15");
        var done = 0;
        _table.Board.OnTutorialBlackOwnerCheckersMoveDone += () => done++;

        _table.Board.MoveBlackOwnerChecker([new Move { From = 1, To = 3 }]);
        _table.Screen.Frame();

        Assert.Equal(1, done);
        Assert.Empty(_table.Sent);
    }

    [Fact]
    public void Holding_a_lit_place_two_seconds_is_a_long_touch_and_no_tap()
    {
        _table.Lay("1:15", "1:15");
        var place = _table.White(1);
        // Only a lit place turns a press into a tap or a long touch, so it is lit before the
        // press.
        place.SetActive(true);
        var (downs, ups, longs) = Listen(place);

        // Holding past 2 s raises the long touch, and the release that follows must not count as a
        // tap too. That is why the middle number is 0.
        _table.Hold(place, 2.05);

        Assert.Equal((1, 0, 1), (downs.Count, ups.Count, longs.Count));
    }

    [Fact]
    public void Letting_go_of_a_lit_place_before_two_seconds_is_a_tap()
    {
        _table.Lay("1:15", "1:15");
        var place = _table.White(1);
        place.SetActive(true);
        var (downs, ups, longs) = Listen(place);

        // 1.9 s stays just under the limit, so the release counts as a tap.
        _table.Hold(place, 1.9);

        Assert.Equal((1, 1, 0), (downs.Count, ups.Count, longs.Count));
    }

    [Fact]
    public void A_place_that_is_not_lit_reports_its_press_but_neither_a_tap_nor_a_long_touch()
    {
        _table.Lay("1:15", "1:15");
        var place = _table.White(1);
        var (downs, ups, longs) = Listen(place);

        // The hold is longer than 2 s, so it would be a long touch if the place were lit.
        _table.Hold(place, 2.2);

        Assert.Equal((1, 0, 0), (downs.Count, ups.Count, longs.Count));
    }

    [Fact]
    public void Dragging_the_last_checker_of_a_place_away_ends_the_drag_without_an_error()
    {
        _table.Lay("1:1 19:14", "1:15");
        var place = _table.White(1);
        place.SetActive(true);
        var ends = 0;
        place.OnPointEndDrag += _ => ends++;
        // The handler takes the only checker off as the drag begins, so the place is empty while
        // the drag goes on and when it ends.
        place.OnPointBeginDrag += (p, _) => p.ReleaseChecker();

        _table.Drag(place, _table.White(4));

        Assert.Equal(1, ends);
        Assert.Equal(0, place.GetCheckersCount());
    }

    [Fact]
    public void A_landing_hint_marks_a_lone_opposing_checker_with_the_hit_mark()
    {
        _table.Lay("1:15", "20:1 21:14");

        // White's 5 is Black's 20 with one checker, which can be hit. White's 3 is Black's 22 and
        // empty, so it gets the hint without the swords.
        _table.White(5).SetDestinationHintActive(true);
        _table.White(3).SetDestinationHintActive(true);

        Assert.True(_table.White(5).Animator!.GetBool(Point.SwordsFlag));
        Assert.False(_table.White(3).Animator!.GetBool(Point.SwordsFlag));
        _table.White(5).SetDestinationHintActive(false);
        Assert.False(_table.White(5).Animator!.GetBool(Point.DestinationHintFlag));
        Assert.False(_table.White(5).Animator!.GetBool(Point.SwordsFlag));
    }

    /// <summary>
    /// Must be called before the press, since the lists fill only from events raised after
    /// subscribing. The tests compare the counts in the order downs, ups, longs.
    /// </summary>
    private static (List<Point> Downs, List<Point> Ups, List<Point> Longs) Listen(Point place)
    {
        var downs = new List<Point>();
        var ups = new List<Point>();
        var longs = new List<Point>();
        place.OnPointPointerDown += downs.Add;
        place.OnPointPointerUp += ups.Add;
        place.OnPointLongTouch += longs.Add;
        return (downs, ups, longs);
    }
}

/*
 * Tests the backgammon board model: layouts, steps, hits, bearing off, wins and the export to the
 * move detector. Each side counts its own path from the bar at 0 to the home tray at 25, so one
 * point has two numbers that add up to 25. Build turns short texts such as "0:1 5:14"
 * (place:checkers) into a position through TryFromLayouts, and Text turns a layout back for
 * comparison. The first text is always the First side's, the second the Second side's, each in its
 * own numbering.
 */
using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.Rules.Tests;

public sealed class PositionTests
{
    [Fact]
    public void The_standard_start_sets_both_sides_on_the_same_layout_in_their_own_numbering()
    {
        var position = Position.Standard();

        foreach (Side side in new[] { Side.First, Side.Second })
        {
            Assert.Equal("1:2 12:5 17:3 19:5", Text(position.Layout(side)));
            // A checker on n has 25 - n pips to go: 2×24 + 5×13 + 3×8 + 5×6 = 167.
            Assert.Equal(167, position.PipCount(side));
        }

        // The First side's point 6 is the Second side's 19, where the start puts five checkers.
        Assert.Equal(5, position.OpposingCheckers(Side.First, 6));
        Assert.True(Position.TryFromLayouts(BoardNumbering.StandardStart(), BoardNumbering.StandardStart(), out var rebuilt, out var problem), problem);
        Assert.Equal(position.ToString(), rebuilt.ToString());
    }

    [Theory]
    [InlineData(1, 24)]
    [InlineData(6, 19)]
    [InlineData(12, 13)]
    [InlineData(24, 1)]
    public void A_path_point_is_the_other_sides_25_minus_n(int point, int other)
    {
        Assert.Equal(other, BoardNumbering.ForOtherSide(point));
        Assert.Equal(point, BoardNumbering.ForOtherSide(other));
    }

    /// <summary>
    /// Places 0 and 25 belong to one side alone, so they cannot be converted; -1 and 26 are not
    /// places at all.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(26)]
    public void Bars_and_home_trays_have_no_counterpart(int place)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardNumbering.ForOtherSide(place));
    }

    [Fact]
    public void A_step_onto_a_lone_opposing_checker_sends_it_to_its_own_bar()
    {
        var position = Build("0:1 5:14", "17:1 1:14");

        // The Second side's 17 is the First side's 8, so this step hits and Play returns true. The
        // entry from the bar then lands on an own checker and returns false.
        Assert.True(position.Play(Side.First, 5, 8));
        Assert.False(position.Play(Side.First, 0, 8));

        Assert.Equal("5:13 8:2", Text(position.Layout(Side.First)));
        Assert.Equal("0:1 1:14", Text(position.Layout(Side.Second)));
        Assert.Equal(0, position.OpposingCheckers(Side.First, 8));
    }

    [Fact]
    public void A_step_into_the_home_tray_bears_the_checker_off()
    {
        var position = Build("22:15", "1:15");

        Assert.False(position.Play(Side.First, 22, 25));

        Assert.Equal(1, position.Checkers(Side.First, 25));
        // The fourteen checkers left on 22 need 3 pips each; the one borne off needs none.
        Assert.Equal(14 * 3 + 0, position.PipCount(Side.First));
    }

    [Fact]
    public void A_view_refills_one_position_with_what_it_shows_and_is_refused_an_impossible_place_or_count()
    {
        var position = Position.Empty();
        position.SetCheckers(Side.First, 0, 2);
        position.SetCheckers(Side.Second, 25, 15);

        // A checker on the bar counts the full 25 pips. SetCheckers does not ask for fifteen
        // checkers a side: the First side has only two here.
        Assert.Equal(50, position.PipCount(Side.First));
        Assert.True(position.HasBorneOffAll(Side.Second));
        Assert.Throws<ArgumentOutOfRangeException>(() => position.SetCheckers(Side.First, 26, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => position.SetCheckers(Side.First, 3, -1));

        position.Clear();

        Assert.Empty(position.Layout(Side.First));
        Assert.Empty(position.Layout(Side.Second));
    }

    /// <summary>
    /// Point 9 is held because the Second side has two checkers on its 16. Steps that start or end
    /// off the path, such as 25 to 26 or -1 to 2, are refused with the same "forward" reason as
    /// standing still.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "no checker")]
    [InlineData(5, 9, "held")]
    [InlineData(5, 4, "forward")]
    [InlineData(5, 5, "forward")]
    [InlineData(25, 26, "forward")]
    [InlineData(-1, 2, "forward")]
    public void Impossible_steps_are_refused_and_change_nothing(int from, int to, string reason)
    {
        var position = Build("5:15", "16:2 1:13");
        string before = position.ToString();

        var error = Assert.Throws<InvalidOperationException>(() => position.Play(Side.First, from, to));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, position.ToString());
    }

    /// <summary>
    /// The First side enters on 1 to 6, the Second side's 24 to 19, and a point is closed by two or
    /// more checkers. A single checker on 21, or none, leaves an entry open; so does a block on 18
    /// to 23, which misses 24. With no checker on the bar the answer is false even against six
    /// closed points.
    /// </summary>
    [Theory]
    [InlineData("13:15", "19:2 20:2 21:2 22:2 23:2 24:2 1:3", false)]
    [InlineData("0:1 13:14", "19:2 20:2 21:2 22:2 23:2 24:2 1:3", true)]
    [InlineData("0:3 13:12", "19:2 20:3 21:2 22:4 23:2 24:2", true)]
    [InlineData("0:1 13:14", "19:2 20:2 21:1 22:2 23:2 24:2 1:4", false)]
    [InlineData("0:1 13:14", "19:2 20:2 22:2 23:2 24:2 1:5", false)]
    [InlineData("0:1 13:14", "18:2 19:2 20:2 21:2 22:2 23:2 1:3", false)]
    public void A_side_is_blocked_on_its_bar_only_while_every_entry_point_is_closed(string first, string second, bool blocked)
    {
        var position = Build(first, second);

        Assert.Equal(blocked, position.IsBlockedOnBar(Side.First));
        Assert.False(position.IsBlockedOnBar(Side.Second));
    }

    /// <summary>
    /// One checker borne off by the loser makes it a single win, even with another on the bar.
    /// Otherwise a loser's checker on the bar or on its own 1 to 6, the winner's home, makes a
    /// backgammon; with the rearmost on 7 it is a gammon.
    /// </summary>
    [Theory]
    [InlineData("25:15", "25:1 12:14", WinKind.Single)]
    [InlineData("25:15", "7:10 24:5", WinKind.Gammon)]
    [InlineData("25:15", "0:1 24:14", WinKind.Backgammon)]
    [InlineData("25:15", "3:1 24:14", WinKind.Backgammon)]
    [InlineData("25:15", "6:1 24:14", WinKind.Backgammon)]
    [InlineData("25:15", "25:1 0:1 3:13", WinKind.Single)]
    public void The_win_counts_single_gammon_or_backgammon_by_where_the_loser_stands(string winner, string loser, WinKind kind)
    {
        var position = Build(winner, loser);

        Assert.True(position.HasBorneOffAll(Side.First));
        Assert.Equal(kind, position.WinKindOf(Side.First));
        Assert.Equal((byte)kind, (byte)position.WinKindOf(Side.First));
    }

    [Fact]
    public void Only_a_side_with_every_checker_home_has_won()
    {
        var position = Build("25:14 24:1", "2:15");

        Assert.False(position.HasBorneOffAll(Side.First));
        // WinKindOf needs a side that has borne off all fifteen; with one checker left it throws
        // instead of guessing.
        Assert.Throws<InvalidOperationException>(() => position.WinKindOf(Side.First));
    }

    [Fact]
    public void The_detector_sees_every_place_of_the_movers_numbering_with_the_opponent_negated()
    {
        var position = Build("0:2 6:3 25:10", "0:1 24:2 20:4 25:8");

        MoveDetector.Point[] points = position.ToDetectorPoints(Side.First);

        // All 26 places are present and in order, including empty ones, which the texts below
        // filter out.
        Assert.Equal(Enumerable.Range(0, 26), points.Select(p => (int)p.Number));
        // The Second side's 24 and 20 appear as -2 on 1 and -4 on 5. Its bar and tray checkers are
        // left out, having no number on the mover's path.
        Assert.Equal(
            "0:2 1:-2 5:-4 6:3 25:10",
            string.Join(" ", points.Where(p => p.Checkers != 0).Select(p => $"{p.Number}:{p.Checkers}")));
        Assert.Equal(
            "0:1 19:-3 20:4 24:2 25:8",
            string.Join(" ", position.ToDetectorPoints(Side.Second).Where(p => p.Checkers != 0).Select(p => $"{p.Number}:{p.Checkers}")));
    }

    [Fact]
    public void The_detector_finds_the_plays_of_an_exported_position()
    {
        // For the First side points 2 to 5 are closed, and 6 holds a lone opposing checker. The 3
        // therefore cannot enter and the 6 can, leaving 0-6 as the only first move.
        var position = Build("0:1 13:14", "19:1 20:2 21:2 22:2 23:2 1:6");

        var roots = new MoveDetector().DetectAvailableMoves(position.ToDetectorPoints(Side.First), Roll.ToDetectorDice(6, 3));

        Assert.Equal("0-6", string.Join(" ", roots.Select(r => $"{r.Move.From}-{r.Move.To}")));
    }

    [Theory]
    [InlineData(6, 3, "6 3")]
    [InlineData(2, 2, "2 2 2 2")]
    public void A_roll_gives_the_detector_its_two_dice_or_four_on_a_double(byte first, byte second, string dice)
    {
        Assert.Equal(dice, string.Join(" ", Roll.ToDetectorDice(first, second).Select(d => d.Used ? "used" : d.Number.ToString())));
    }

    /// <summary>
    /// One row has the bad face first, the other second, so both dice must be checked.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 7)]
    public void A_face_outside_one_to_six_is_no_roll(byte first, byte second)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Roll.ToDetectorDice(first, second));
    }

    /// <summary>
    /// Each row has one fault and a fragment of the message expected for it. In the sixteen-checker
    /// row the extra one lies in the tray, so borne-off checkers count towards the fifteen. In the
    /// last row the Second side's 19 is the First side's 6.
    /// </summary>
    public static TheoryData<string, List<FilledPoint?>?, List<FilledPoint?>?, string> BadLayouts => new()
    {
        { "no first layout", null, Layout("1:15"), "first layout is missing" },
        { "an empty entry", Layout("1:15"), [.. Layout("1:15"), null], "second layout has an empty entry" },
        { "place 26", Layout("26:15"), Layout("1:15"), "names place 26" },
        { "a negative place", Layout("-1:15"), Layout("1:15"), "names place -1" },
        { "a place twice", Layout("1:10 1:5"), Layout("1:15"), "lists place 1 twice" },
        { "fourteen checkers", Layout("1:14"), Layout("1:15"), "holds 14 checkers" },
        { "sixteen checkers", Layout("1:15"), Layout("1:15 25:1"), "second layout holds 16" },
        { "one point for both", Layout("6:15"), Layout("19:1 1:14"), "both sides hold the first side's point 6" },
    };

    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void Layouts_that_describe_no_position_are_refused_with_the_reason(
        string fault, List<FilledPoint?>? first, List<FilledPoint?>? second, string reason)
    {
        Assert.False(Position.TryFromLayouts(first, second, out var position, out var problem), fault);
        Assert.Null(position);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clone_is_independent_of_its_original()
    {
        var original = Position.Standard();
        var copy = original.Clone();

        // The step is played on the copy alone; if the two shared storage, the original would show
        // it as well.
        copy.Play(Side.First, 1, 3);

        Assert.Equal("1:2 12:5 17:3 19:5", Text(original.Layout(Side.First)));
        Assert.Equal("1:1 3:1 12:5 17:3 19:5", Text(copy.Layout(Side.First)));
    }

    /// <summary>
    /// Takes only layouts that TryFromLayouts accepts, fifteen checkers a side, and throws with its
    /// reason otherwise, so a mistyped test position is not mistaken for a rule failure.
    /// </summary>
    private static Position Build(string first, string second) =>
        Position.TryFromLayouts(Layout(first), Layout(second), out var position, out var problem)
            ? position
            : throw new ArgumentException(problem);

    /// <summary>
    /// Checks nothing about the board, so that BadLayouts can write places such as -1 or 26. The
    /// entries are nullable because TryFromLayouts takes lists that may have gaps.
    /// </summary>
    private static List<FilledPoint?> Layout(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => (FilledPoint?)new FilledPoint { Number = short.Parse(pair[0]), Checkers = byte.Parse(pair[1]) })
            .ToList();

    /// <summary>
    /// Prints the entries in the order given, so comparisons also cover the order in which Layout
    /// lists the places.
    /// </summary>
    private static string Text(List<FilledPoint> layout) => string.Join(" ", layout.Select(p => $"{p.Number}:{p.Checkers}"));
}

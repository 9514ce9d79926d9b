using static Backgammon.Rules.Tests.Detector.Positions;

namespace Backgammon.Rules.Tests.TeachingBot;

public class TutorialBotTests
{
    private readonly MoveDetector _detector = new();

    public static TheoryData<string, byte, int, double> Scores => new()
    {
        // A blot on 3 or lower costs nothing; above, more within the opponent's reach than beyond it.
        { "1:1 3:1 10:-2 25:13", 0, 0, 0 },
        { "1:1 10:1 12:-2 25:13", 0, 0, 10 / -1.2 },
        { "1:1 10:1 8:-2 25:13", 0, 0, 10 / -1.9 },
        // Made points in a row score as one run; the opponent's points do not break it, a blot does.
        { "5:2 6:2 20:-2 25:11", 0, 0, Math.Pow(3.2, 0.73) },
        { "5:2 6:-2 7:2 20:-2 25:11", 0, 0, Math.Pow(3.2, 0.73) },
        { "5:2 6:2 8:1 9:2 20:-2 25:10", 0, 0, Math.Pow(3.2, 0.73) + (8 / -1.2) + Math.Pow(1.6, 0.73) },
        // Each hit costs 10000, and the hit checker on the bar reaches every point.
        { "1:1 10:1 8:-2 25:13", 2, 0, -20000 + (10 / -1.2) },
        { "1:1 10:1 8:-2 25:13", 0, 1, 10 / -1.2 },
        // A race: every checker home costs 10000; home-board points and checkers, and pips outside, add.
        { "12:2 20:3 25:10 10:-2", 0, 0, -100000 + 24 + 2 + 210 + 2 + 700 },
        // The opponent has nothing on the board: a race, unless a checker waits on its bar.
        { "19:2 22:1 25:12", 0, 0, -120000 + 142 + 72 + 842 },
        { "19:2 22:1 25:12", 0, 1, Math.Pow(1.6, 0.73) + (22 / -1.2) },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void Evaluate_checkers_scores_the_position(string board, byte hits, int opponentBar, double expected)
    {
        Assert.Equal(expected, _detector.EvaluateCheckers(Board(board), hits, opponentBar), 9);
    }

    [Fact]
    public void Runs_follow_the_order_of_the_array_not_the_numbering()
    {
        MoveDetector.Point[] points = Board("5:2 6:1 7:2 20:-2 25:10");
        MoveDetector.Point[] reordered = [.. points.Where(p => p.Number != 6), points[6]];

        Assert.Equal(Math.Pow(3.2, 0.73) + (6 / -1.2), _detector.EvaluateCheckers(reordered, 0), 9);
    }

    [Fact]
    public void Scoring_fails_clearly_without_the_movers_checkers_or_a_home_point_in_a_race()
    {
        Assert.Throws<InvalidOperationException>(() => _detector.EvaluateCheckers(Board("10:-2"), 0));
        Assert.Throws<InvalidOperationException>(() => _detector.EvaluateCheckers(Board("20:3")[..25], 0));
    }

    [Theory]
    // The quiet step beats the hit.
    [InlineData("5:2 10:2 8:-1 20:-2 25:11", "3 1u", 0, "10-13")]
    // In a race the bot moves inside its home board rather than bear off...
    [InlineData("20:1 21:1 25:13", "4 1u", 0, "20-24")]
    // ...but with the opponent's checker on the bar the sides still meet, and bearing off leaves fewer blots.
    [InlineData("20:1 21:1 25:13", "4 1u", 1, "21-25")]
    // Equal scores: the earlier root step.
    [InlineData("1:1 2:1 25:13", "3 1u", 0, "1-4")]
    // A double gives two steps only: the root step and its first continuation.
    [InlineData("1:1 25:14", "2 2 2 2", 0, "1-3 3-5")]
    [InlineData("0:1 1:-2 2:-2 3:-2 4:-2 5:-2 6:-2 25:14", "6 1", 0, "")]
    public void The_bot_plays_the_best_scoring_choice(string board, string dice, int opponentBar, string expected)
    {
        MoveDetector.Point[] points = Board(board);
        string before = Snapshot(points, Dice(dice));

        var moves = _detector.DetectBestTutorialMoves(points, Dice(dice), opponentBar);

        Assert.Equal(expected, string.Join(" ", moves.Select(m => $"{m.From}-{m.To}")));
        Assert.Equal(before, Snapshot(points, Dice(dice)));
    }

    [Fact]
    public async Task A_scoring_error_reaches_the_task_and_the_points_are_restored()
    {
        MoveDetector.Point[] points = Board("1:2")[..25];
        string before = Snapshot(points, Dice("3 1u"));

        Task<List<Runtime.Network.Messages.DataModels.Competition.Move>> task =
            _detector.DetectBestTutorialMovesAsync(points, Dice("3 1u"));

        await Assert.ThrowsAsync<InvalidOperationException>(() => task);
        Assert.Equal(before, Snapshot(points, Dice("3 1u")));
    }
}

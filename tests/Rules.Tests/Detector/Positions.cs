namespace Backgammon.Rules.Tests.Detector;

/// <summary>Small builders for positions and rolls in the mover's numbering.</summary>
internal static class Positions
{
    /// <summary>All 26 points 0 to 25, empty but for the given (number, checkers) pairs.</summary>
    public static MoveDetector.Point[] Board(params (int Number, int Checkers)[] occupied)
    {
        var points = new MoveDetector.Point[26];
        for (int number = 0; number < points.Length; number++)
        {
            points[number] = new MoveDetector.Point((short)number, 0);
        }

        foreach ((int number, int checkers) in occupied)
        {
            points[number].Checkers = checkers;
        }

        return points;
    }

    /// <summary>All 26 points with the given counts, indexed by number.</summary>
    public static MoveDetector.Point[] Board(int[] counts) =>
        counts.Select((checkers, number) => new MoveDetector.Point((short)number, checkers)).ToArray();

    /// <summary>A board from text such as "0:1 6:-2 12:2": number and checkers, the opponent's negated.</summary>
    public static MoveDetector.Point[] Board(string occupied) =>
        Board(occupied.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => (int.Parse(pair[0]), int.Parse(pair[1])))
            .ToArray());

    /// <summary>Dice from text such as "6 1" or "4 1u" (u: already used).</summary>
    public static MoveDetector.Dice[] Dice(string dice) =>
        dice.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(face => new MoveDetector.Dice(byte.Parse(face.TrimEnd('u')), face.EndsWith('u')))
            .ToArray();

    /// <summary>Dice from faces, those given negated already played.</summary>
    public static MoveDetector.Dice[] Dice(int[] faces) =>
        faces.Select(face => new MoveDetector.Dice((byte)Math.Abs(face), face < 0)).ToArray();

    /// <summary>The dice of a roll as the dice export gives them: four entries for a double.</summary>
    public static MoveDetector.Dice[] Roll(int first, int second)
    {
        int count = first == second ? 4 : 2;
        var dice = new MoveDetector.Dice[count];
        for (int i = 0; i < count; i++)
        {
            dice[i] = new MoveDetector.Dice((byte)(i % 2 == 0 ? first : second));
        }

        return dice;
    }

    /// <summary>The tree as text: "from-to" per node, children in brackets, siblings separated by spaces.</summary>
    public static string Text(IReadOnlyList<CascadeMove> level) =>
        string.Join(" ", level.Select(node =>
            node.NextMoves.Count == 0
                ? $"{node.Move.From}-{node.Move.To}"
                : $"{node.Move.From}-{node.Move.To}[{Text(node.NextMoves)}]"));

    public static string Snapshot(MoveDetector.Point[] points, MoveDetector.Dice[] dices) =>
        string.Join(",", points.Select(p => $"{p.Number}:{p.Checkers}")) + "|"
        + string.Join(",", dices.Select(d => $"{d.Number}:{d.Used}"));
}

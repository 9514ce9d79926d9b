namespace Backgammon.Rules;

/// <summary>Reads one checker's whole paths out of a level of the move tree.</summary>
internal static class CheckerPaths
{
    public static List<CombinedMove> From(IReadOnlyList<CascadeMove> level, short pointNumber)
    {
        var paths = new List<CombinedMove>();
        var chain = new List<Move>();
        foreach (CascadeMove node in level)
        {
            if (node.Move.From != pointNumber)
            {
                continue;
            }

            chain.Clear();
            AppendChain(node, chain);
            paths.Add(new CombinedMove(chain[0]));
            for (int i = 1; i < chain.Count; i++)
            {
                var path = new CombinedMove(Move.Of(chain[0].From, chain[i].To));
                path.SubMoves.AddRange(chain.GetRange(0, i + 1));
                paths.Add(path);
            }
        }

        RemoveDuplicates(paths);
        return paths;
    }

    public static void AppendChain(CascadeMove node, List<Move> chain)
    {
        chain.Add(node.Move);
        foreach (CascadeMove next in node.NextMoves)
        {
            if (next.Move.From == node.Move.To)
            {
                AppendChain(next, chain);
            }
        }
    }

    // Of two paths to one point the one that plays the larger die first stays; a single step counts a first step
    // of 0, so a path that plays more dice replaces it.
    private static void RemoveDuplicates(List<CombinedMove> paths)
    {
        var removed = new bool[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            int j = paths.FindIndex(i + 1, paths[i].Equals);
            if (j < 0)
            {
                continue;
            }

            if (FirstStep(paths[i]) < FirstStep(paths[j]))
            {
                removed[i] = true;
            }
            else
            {
                removed[j] = true;
            }
        }

        int kept = 0;
        for (int i = 0; i < paths.Count; i++)
        {
            if (!removed[i])
            {
                paths[kept++] = paths[i];
            }
        }

        paths.RemoveRange(kept, paths.Count - kept);
    }

    private static int FirstStep(CombinedMove path) =>
        path.SubMoves.Count == 0 ? 0 : path.SubMoves[0].To - path.SubMoves[0].From;
}

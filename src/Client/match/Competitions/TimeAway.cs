namespace Backgammon.Client.Match.Competitions;

/// <summary>What a running clock has left after time away: the turn time goes first, then the reserve, neither below zero.</summary>
internal static class TimeAway
{
    public static (float Legal, float Reserve) Spend(float legal, float reserve, float elapsed)
    {
        if (elapsed <= legal) return (legal - elapsed, reserve);
        // What the turn time could not cover is measured against the turn time that was left, not the emptied one.
        var overflow = elapsed - legal;
        return (0, overflow < reserve ? reserve - overflow : 0);
    }
}

namespace Backgammon.Rules.Profile;

/// <summary>Levels from experience: leaving level L takes L × 40 points, and one amount may cross several levels.</summary>
public static class Experience
{
    public static int NeededToLeave(int level) => level * 40;

    /// <summary>The level and the experience within it after <paramref name="amount"/> more; never below level 1 or 0 points.</summary>
    public static (int Level, int Experience) Add(int level, int experience, int amount)
    {
        level = Math.Max(level, 1);
        long total = Math.Max(0L, (long)experience + amount);
        while (total >= NeededToLeave(level))
        {
            total -= NeededToLeave(level);
            level++;
        }

        return (level, (int)total);
    }
}

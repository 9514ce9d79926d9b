/*
 * Checks that experience carries over several levels in one call, each level costing forty times
 * its number: 40 + 80 + 120 lifts level 1 to exactly level 4.
 */
using Backgammon.Rules.Profile;

namespace Backgammon.Rules.Tests.Profile;

public sealed class ExperienceTests
{
    [Theory]
    [InlineData(1, 0, 2, 1, 2)]
    [InlineData(1, 39, 1, 2, 0)]
    [InlineData(1, 0, 40 + 80 + 120, 4, 0)]
    [InlineData(5, 199, 0, 5, 199)]
    public void Leaving_a_level_takes_forty_times_the_level(int level, int experience, int amount, int newLevel, int left)
    {
        Assert.Equal((newLevel, left), Experience.Add(level, experience, amount));
    }
}

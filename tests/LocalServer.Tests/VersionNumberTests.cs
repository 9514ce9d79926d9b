/*
 * Checks that version parts compare as numbers, so 1.9 is below 1.10, and that text unreadable on
 * either side gives false.
 */
using Backgammon.LocalServer.Versions;

namespace Backgammon.LocalServer.Tests;

public sealed class VersionNumberTests
{
    /// <summary>
    /// Nine parts, or a part such as 99999999999 that overflows a 32-bit integer, count as
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("2", "2.0.1", true)]
    [InlineData("0.9.99", "1", true)]
    [InlineData("1.-1", "2", false)]
    [InlineData("1.x", "2", false)]
    [InlineData(" ", "2", false)]
    [InlineData(null, "2", false)]
    [InlineData("1.0", "bad", false)]
    [InlineData("1.2.3.4.5.6.7.8.9", "2", false)]
    [InlineData("99999999999", "2", false)]
    public void IsBelow_compares_numbers_part_by_part_and_never_flags_unreadable_text(string? version, string bound, bool below) =>
        Assert.Equal(below, VersionNumber.IsBelow(version, bound));
}

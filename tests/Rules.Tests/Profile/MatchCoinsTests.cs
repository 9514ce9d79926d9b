/*
 * Pins the coin change of both sides after a match; the extra percent is taken of the whole prize,
 * so 300 - 100 + 30 gives 230.
 */
using Backgammon.Rules.Profile;

namespace Backgammon.Rules.Tests.Profile;

public sealed class MatchCoinsTests
{
    /// <summary>
    /// The last change is larger than an int can hold, so it is a long.
    /// </summary>
    [Theory]
    [InlineData(100, 300, 10, 230)]
    [InlineData(100, 300, 0, 200)]
    [InlineData(2500, 4500, 25, 3125)]
    [InlineData(2_000_000_000, 2_100_000_000, 100, 2_200_000_000)]
    public void The_winner_pays_the_stake_and_takes_the_prize_with_its_extra_percent(int stake, int prize, int extra, long change)
    {
        Assert.Equal(change, MatchCoins.WinnerChange(stake, prize, extra));
    }

    /// <summary>
    /// A balance below zero costs nothing, just like an empty one.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 100)]
    [InlineData(100, 60, 60)]
    [InlineData(100, 0, 0)]
    [InlineData(100, -5, 0)]
    public void The_loser_loses_the_stake_at_most_its_balance(int stake, int balance, int loss)
    {
        Assert.Equal(loss, MatchCoins.LoserLoss(stake, balance));
    }
}

/*
 * Checks the statistics that BotStats computes from a bot's id, a level and a list of boards. The
 * same input must give the same card, so nothing needs to be stored for a bot. The bounds are
 * tested over the whole roster, the board choice on a small fixed list.
 */
using System.Globalization;
using Backgammon.Content.Configurations.Boards;
using Backgammon.LocalServer.Bots;

namespace Backgammon.LocalServer.Tests.Profiles;

/// <summary>The made-up statistics cards of the server's bots.</summary>
public sealed class BotStatsTests
{
    /// <summary>
    /// The educational board opens at level 1 as Bronze does, so it would show up among the
    /// favourites if it were not left out.
    /// </summary>
    private static readonly Board[] Boards =
    [
        new() { Name = "Educational", Level = 1, Educational = true },
        new() { Name = "Bronze", Level = 1 },
        new() { Name = "Silver", Level = 3 },
        new() { Name = "Gold", Level = 8 },
        new() { Name = "Emerald", Level = 15 },
        new() { Name = "Royal", Level = 25 },
    ];

    [Fact]
    public void Every_bot_at_every_level_gets_a_plausible_card_without_last_games()
    {
        for (long id = BotRoster.FirstId; id <= BotRoster.LastId; id++)
        {
            for (int level = 1; level <= 40; level++)
            {
                var stats = BotStats.For(id, level, Boards);
                Assert.Equal(id, stats.HId);
                Assert.InRange(stats.WinRate, (byte)20, (byte)80);
                // The streak can be no longer than the wins, and its cap grows by one every six
                // levels: 4 at level 1, 10 at level 40.
                Assert.InRange(stats.HighestConsecutiveWin, (short)1, (short)Math.Min(stats.TotalWins, 1 + 3 + (level / 6)));
                // Integer arithmetic: level 1 allows 11 + 20 = 31 wins, level 40 allows 448 + 20 =
                // 468.
                Assert.InRange(stats.TotalWins, 1, level * 14 * 80 / 100 + 20);
                Assert.Empty(stats.LastResults!);
                var firstOpen = DateTime.ParseExact(stats.FirstOpen!, "MM/dd/yyyy", CultureInfo.InvariantCulture);
                Assert.InRange(firstOpen, new DateTime(2023, 1, 1), new DateTime(2025, 1, 1));
                Assert.All(stats.FavoriteBoards!, name => Assert.Contains(Boards, b => b.Name == name && !b.Educational && b.Level <= level));
                // Fewer than three boards are open at low levels: one at level 1, two from level
                // 3, three from level 8.
                Assert.Equal(Math.Min(3, Boards.Count(b => !b.Educational && b.Level <= level)), stats.FavoriteBoards!.Count);
            }
        }
    }

    [Fact]
    public void A_bot_keeps_its_card_at_a_level_and_more_games_come_with_a_higher_one()
    {
        Assert.Equivalent(BotStats.For(17, 6, Boards), BotStats.For(17, 6, Boards), strict: true);
        Assert.True(BotStats.For(17, 30, Boards).TotalWins > BotStats.For(17, 2, Boards).TotalWins);
        Assert.Equal(BotStats.For(17, 2, Boards).FirstOpen, BotStats.For(17, 30, Boards).FirstOpen);
        // The cards must also differ between bots, not just between levels.
        Assert.True(Enumerable.Range(1, 99).Select(id => BotStats.For(id, 10, Boards).TotalWins).Distinct().Count() > 20);
    }

    public static TheoryData<int, string[]> Favourites => new()
    {
        { 0, ["Bronze"] },
        { 1, ["Bronze"] },
        { 5, ["Silver", "Bronze"] },
        { 14, ["Gold", "Silver", "Bronze"] },
        { 99, ["Royal", "Emerald", "Gold"] },
    };

    [Theory]
    [MemberData(nameof(Favourites))]
    public void Favourite_boards_are_the_highest_the_level_opens_the_highest_first(int level, string[] expected) =>
        Assert.Equal(expected, BotStats.For(3, level, Boards).FavoriteBoards!);

    [Fact]
    public void No_boards_to_play_leave_the_favourites_empty() => Assert.Empty(BotStats.For(3, 10, []).FavoriteBoards!);
}

using Backgammon.Content.Configurations.Boards;
using Backgammon.LocalServer.Match;
using Backgammon.LocalServer.Profiles;
using Backgammon.LocalServer.Publishing;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Bots;

/// <summary>
/// A bot's statistics card. Bots keep no results, so the figures are made up: the same for a bot at the same
/// level, and those of a player of that level. A bot's card never shows last games.
/// </summary>
internal sealed class BotStats(MatchRegistry registry, MatchLedger ledger, ContentBoards boards)
{
    private static readonly DateTime EarliestFirstOpen = new(2023, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    private const int FirstOpenSpreadDays = 730;

    public static bool IsBot(long playerId) => playerId is >= BotRoster.FirstId and <= BotRoster.LastId;

    /// <summary>
    /// The bot's card as the asker sees it: at the level the bot plays the asker's match with, or, outside one,
    /// at the asker's own level, which is what a bot is given to play it.
    /// </summary>
    public PlayerProfileStats Read(long botId, long askerId)
    {
        int level = registry.Find(askerId)?.SeatOf(botId)?.Player.Level ?? ledger.ReadPlayer(askerId)?.Level ?? 1;
        return For(botId, level, boards.Boards);
    }

    internal static PlayerProfileStats For(long botId, int level, IReadOnlyList<Board> boards)
    {
        level = Math.Max(level, 1);
        var random = new Random(unchecked((int)botId));
        int games = (level * random.Next(6, 15)) + random.Next(0, 20);
        int percent = Math.Clamp(40 + (Math.Min(level, 30) / 2) + random.Next(-5, 11), 20, 80);
        int wins = (int)Math.Round(games * percent / 100.0, MidpointRounding.AwayFromZero);
        int streak = Math.Min(wins, 1 + random.Next(0, 4) + (level / 6));
        return new PlayerProfileStats
        {
            HId = botId,
            FirstOpen = ProfileStore.FormatDay(EarliestFirstOpen.AddDays(random.Next(FirstOpenSpreadDays))),
            WinRate = ProfileStatsReader.WinRate(wins, games),
            TotalWins = wins,
            HighestConsecutiveWin = (short)streak,
            LastResults = [],
            FavoriteBoards = Favorites(level, boards),
        };
    }

    // The highest boards the level opens, the highest first: where a player of that level plays most.
    private static List<string> Favorites(int level, IReadOnlyList<Board> boards) =>
        boards
            .Where(board => !board.Educational && !string.IsNullOrEmpty(board.Name) && board.Level <= level)
            .OrderByDescending(board => board.Level)
            .Select(board => board.Name!)
            .Distinct(StringComparer.Ordinal)
            .Take(ProfileStatsReader.FavoriteBoardsShown)
            .ToList();
}

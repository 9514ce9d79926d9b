using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>
/// A player's statistics card from the results log: win rate, wins, best winning streak, the last six games
/// oldest first and the three boards played most.
/// </summary>
internal sealed class ProfileStatsReader(ProfileStore store)
{
    public const int LastResultsShown = 6;
    public const int FavoriteBoardsShown = 3;

    /// <summary>The statistics of a profile, or none when no profile has that id.</summary>
    public PlayerProfileStats? Read(long playerId)
    {
        using var connection = store.Open();
        // One snapshot for the profile and its results, so a settlement landing in between cannot split them.
        using var transaction = connection.BeginTransaction(deferred: true);
        SqliteCommand About(string sql)
        {
            var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            command.Parameters.AddWithValue("$id", playerId);
            return command;
        }

        using var firstOpen = About("SELECT FirstOpen FROM Profiles WHERE Id = $id");
        if (firstOpen.ExecuteScalar() is not string opened) return null;

        var stats = new PlayerProfileStats { HId = playerId, FirstOpen = opened, FavoriteBoards = [] };
        var tally = new ResultTally();
        using (var results = About("SELECT Won FROM MatchResults WHERE ProfileId = $id ORDER BY Id"))
        using (var reader = results.ExecuteReader())
        {
            while (reader.Read()) tally.Add(reader.GetBoolean(0));
        }
        tally.Fill(stats);

        // Equal counts: the board played more recently comes first.
        using var boards = About("""
            SELECT Board FROM MatchResults WHERE ProfileId = $id AND Board <> ''
            GROUP BY Board ORDER BY COUNT(*) DESC, MAX(Id) DESC LIMIT $limit
            """);
        boards.Parameters.AddWithValue("$limit", FavoriteBoardsShown);
        using var names = boards.ExecuteReader();
        while (names.Read()) stats.FavoriteBoards.Add(names.GetString(0));
        return stats;
    }

    /// <summary>Share of games won in whole percent, halves rounded up; no games is 0.</summary>
    public static byte WinRate(long wins, long games) =>
        games <= 0 ? (byte)0 : (byte)Math.Clamp(((200 * wins) + games) / (2 * games), 0, 100);

    /// <summary>The figures of one player's results, fed oldest first.</summary>
    private sealed class ResultTally
    {
        private readonly Queue<bool> _last = new(LastResultsShown + 1);
        private long _games;
        private long _wins;
        private long _streak;
        private long _bestStreak;

        public void Add(bool won)
        {
            _games++;
            if (won)
            {
                _wins++;
                _bestStreak = Math.Max(_bestStreak, ++_streak);
            }
            else
            {
                _streak = 0;
            }
            _last.Enqueue(won);
            if (_last.Count > LastResultsShown) _last.Dequeue();
        }

        public void Fill(PlayerProfileStats stats)
        {
            stats.WinRate = WinRate(_wins, _games);
            stats.TotalWins = (int)Math.Min(_wins, int.MaxValue);
            stats.HighestConsecutiveWin = (short)Math.Min(_bestStreak, short.MaxValue);
            stats.LastResults = [.. _last];
        }
    }
}
